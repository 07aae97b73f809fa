namespace Cloudpeak.Framework.Data;

/// <summary>A place on the map at the foot of the mountain.</summary>
public sealed class OutMapSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>Ids of its <see cref="OutMapContentSetting"/> rows, by "|".</summary>
    public string? content { get; init; }
}
