namespace Cloudpeak.Framework;

/// <summary>The outside service that gathers statistics of play.</summary>
public interface IAnalyticsService
{
    void Report(string action, params ReadOnlySpan<object> values);
}

/// <summary>What the game tells the analytics service. Without a service, nothing is told.</summary>
public static class Analytics
{
    static Analytics() => StaticState.OnReset(() => Service = null);

    public static IAnalyticsService? Service { get; set; }

    public static void Start(string appId, string channel) => Service?.Report("start", appId, channel);

    /// <summary>Names the registered account to which the reports after this belong.</summary>
    public static void SetProfile(string accountId) => Service?.Report("profile", accountId, "registered");

    public static void SetProfileName(string name) => Service?.Report("profile name", name);

    public static void SetLevel(int level) => Service?.Report("level", level);

    public static void MissionBegun(string? mission) => Service?.Report("mission begun", mission ?? "");

    public static void MissionCompleted(string? mission) => Service?.Report("mission completed", mission ?? "");

    public static void MissionFailed(string? mission, string cause = "") =>
        Service?.Report("mission failed", mission ?? "", cause);

    public static void Purchase(string item, int count = 1, double price = 1) => Service?.Report("purchase", item, count, price);
}
