namespace Cloudpeak.Framework.Data;

/// <summary>A secret realm (mijing).</summary>
public sealed class MiJingSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>Its level ids by "|", in order.</summary>
    public string? param { get; init; }

    // For the authors: no rule reads these.
    public string? award { get; init; }
    public string? totalDay { get; init; }
}
