namespace Cloudpeak.StandIns;

/// <summary>Stands in for the analytics service: reports go to the log, and nothing leaves the machine.</summary>
public sealed class LoggedAnalytics : IAnalyticsService
{
    public void Report(string action, params ReadOnlySpan<object> values) =>
        Log.Info($"Analytics, {action}: {string.Join(", ", values)}");
}
