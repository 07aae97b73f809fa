namespace Cloudpeak.Framework.Data;

/// <summary>A task of the guide book.</summary>
public sealed class GuideBookSetting : SettingRow
{
    public string? chapter { get; init; }
    public string? des { get; init; }

    /// <summary>The task revealed when this one is done; may be blank.</summary>
    public string? nextTask { get; init; }

    /// <summary>The task to be done first; blank for one that opens with its chapter.</summary>
    public string? foreTask { get; init; }

    /// <summary>The kind of deed that completes it, as a TaskType.</summary>
    public string? type { get; init; }

    /// <summary>Its condition: ids of its kind and then a count, by "|".</summary>
    public string? param { get; init; }

    /// <summary>"item|count$…".</summary>
    public string? award { get; init; }

    /// <summary>In a chapter's first row, "item|count$…,…" with one group for each step of progress.</summary>
    public string? chapterAward { get; init; }
}
