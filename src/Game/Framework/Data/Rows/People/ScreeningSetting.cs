namespace Cloudpeak.Framework.Data;

/// <summary>A word that names typed by the player may not contain. The only table without ids.</summary>
public sealed class ScreeningSetting
{
    public string? screeningStr { get; init; }
}
