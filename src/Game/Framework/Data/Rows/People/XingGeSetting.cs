namespace Cloudpeak.Framework.Data;

/// <summary>A disciple's temperament (xingge); its id is a <see cref="XingGeType"/>.</summary>
public sealed class XingGeSetting : SettingRow
{
    public string? name { get; init; }

    /// <summary>"other temperament|favour change$…" when the two meet.</summary>
    public string? haoGanDu { get; init; }

    /// <summary>Lines by "|" on being recruited.</summary>
    public string? zhaoMuDialog { get; init; }

    /// <summary>"other temperament|dialog id$…", parallel to <see cref="haoGanDu"/>.</summary>
    public string? haoGanDuDialog { get; init; }

    /// <summary>Id of the dialog row that holds its idle chat.</summary>
    public string? rdmDialog { get; init; }

    /// <summary>Id of the dialog row that holds its lines on being dismissed.</summary>
    public string? ciTuiDialog { get; init; }

    /// <summary>Lines by "|" on coming in to assist in battle.</summary>
    public string? zhuZhanDialog { get; init; }
}
