namespace Cloudpeak.Framework.Data;

/// <summary>A daily task.</summary>
public sealed class TaskSetting : SettingRow
{
    public string? des { get; init; }

    /// <summary>The kind of deed that counts, as a TaskType.</summary>
    public string? taskType { get; init; }

    /// <summary>The target count, preceded by "kind|" for map events and secret realms.</summary>
    public string? param { get; init; }

    /// <summary>Activity points for finishing it.</summary>
    public string? huoYueDuAdd { get; init; }

    // For the authors: no rule reads this.
    public string? type { get; init; }
}
