namespace Cloudpeak.Framework.Data;

/// <summary>A line of scripted dialogue or of chat.</summary>
public sealed class DialogSetting : SettingRow
{
    /// <summary>The speaker; may be blank.</summary>
    public string? name { get; init; }

    /// <summary>The speaker's <see cref="Gender"/>; may be blank.</summary>
    public string? gender { get; init; }

    /// <summary>The speaker's portrait; may be blank.</summary>
    public string? specialPortrait { get; init; }

    /// <summary>The line, or alternatives by "|".</summary>
    public string? content { get; init; }

    /// <summary>The group that it belongs to.</summary>
    public string? type { get; init; }

    /// <summary>For a chat line, 1 when it is text and 2 when it is a picture.</summary>
    public string? param { get; init; }
}
