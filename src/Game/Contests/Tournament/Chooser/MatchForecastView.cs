namespace Cloudpeak.Contests;

/// <summary>The top bar's place for news of a contest that the sect has enrolled in. No contest takes enrolments yet.</summary>
public sealed class MatchForecastView : SingleViewBase
{
    public MatchForecastView() => Add(Label(out var txt, TextStyle.OverArt));
}
