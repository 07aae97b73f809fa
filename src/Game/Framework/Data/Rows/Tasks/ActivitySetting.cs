namespace Cloudpeak.Framework.Data;

/// <summary>An activity that the sect can sign up for.</summary>
public sealed class ActivitySetting : SettingRow
{
    public string? name { get; init; }
    public string? des { get; init; }

    /// <summary>"a|b": it is announced after a to b - 1 weeks.</summary>
    public string? nextAppearWaitTime { get; init; }

    /// <summary>Weeks from the announcement to the activity.</summary>
    public string? prepareWeek { get; init; }
}
