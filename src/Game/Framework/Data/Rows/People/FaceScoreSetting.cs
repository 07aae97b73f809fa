namespace Cloudpeak.Framework.Data;

/// <summary>The score of every face part for one gender (the row id); each part is a "|" list indexed by the choice.</summary>
public sealed class FaceScoreSetting : SettingRow
{
    /// <summary>Eyebrows.</summary>
    public string? meiMao { get; init; }

    /// <summary>Front hair.</summary>
    public string? qianFa { get; init; }

    /// <summary>Eyes.</summary>
    public string? yanJing { get; init; }

    /// <summary>Back hair.</summary>
    public string? houFa { get; init; }

    /// <summary>Face shape.</summary>
    public string? lianXing { get; init; }

    /// <summary>Mouth.</summary>
    public string? zui { get; init; }

    /// <summary>Nose.</summary>
    public string? biZi { get; init; }

    /// <summary>Body.</summary>
    public string? shenTi { get; init; }

    /// <summary>Face ornament.</summary>
    public string? lianShi { get; init; }

    /// <summary>In the first row the grade bands "min|max$…", in the second the grade names by "|".</summary>
    public string? judge { get; init; }
}
