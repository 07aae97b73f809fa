namespace Cloudpeak.Framework.Data;

/// <summary>A reward for watching adverts; its id is the number to watch.</summary>
public sealed class TotalADAwardSetting : SettingRow
{
    /// <summary>"item|count$…".</summary>
    public string? award { get; init; }
}
