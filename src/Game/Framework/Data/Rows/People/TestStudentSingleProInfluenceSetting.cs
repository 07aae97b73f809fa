namespace Cloudpeak.Framework.Data;

/// <summary>The odds of each pill quality, by one property of one disciple.</summary>
public sealed class TestStudentSingleProInfluenceSetting : SettingRow
{
    /// <summary>"min|max" of the property, max excluded.</summary>
    public string? proRange { get; init; }

    /// <summary>Five weights by "|", for the qualities green to gold.</summary>
    public string? influence { get; init; }
}
