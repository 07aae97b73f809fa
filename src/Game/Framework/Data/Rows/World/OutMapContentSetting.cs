namespace Cloudpeak.Framework.Data;

/// <summary>Something to fight or to pick up at a place below the mountain.</summary>
public sealed class OutMapContentSetting : SettingRow
{
    public string? name { get; init; }
    public string? des { get; init; }

    /// <summary>2 when it comes with the periodic refresh, 3 through a task.</summary>
    public string? appearType { get; init; }

    /// <summary>1 for a fight, 2 for something to receive.</summary>
    public string? contentType { get; init; }

    /// <summary>The enemy or the item.</summary>
    public string? param { get; init; }
}
