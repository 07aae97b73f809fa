namespace Cloudpeak.Framework.Data;

/// <summary>A trial (lilian) that two disciples go on; its position indexes the day's participation counters.</summary>
public sealed class LiLianSetting : SettingRow
{
    /// <summary>Its backdrop.</summary>
    public string? bg { get; init; }

    /// <summary>Item id that it gives.</summary>
    public string? item { get; init; }

    /// <summary>"a|b": it gives a to b - 1.</summary>
    public string? itemNum { get; init; }

    /// <summary>"a|b": the two gain a to b - 1 favour.</summary>
    public string? haoGanAdd { get; init; }

    /// <summary>Lines by "|", of which a run shows a few.</summary>
    public string? eventDes { get; init; }

    // For the authors: no rule reads these.
    public string? name { get; init; }
    public string? des { get; init; }
}
