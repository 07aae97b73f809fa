namespace Cloudpeak.Framework.Data;

/// <summary>The odds of each quality for a team of disciples, by the sum of their properties.</summary>
public sealed class TestStudentTotalProInfluenceSetting : SettingRow
{
    /// <summary>"min|max" of the sum, max excluded.</summary>
    public string? proRange { get; init; }

    /// <summary>Five weights by "|", for the qualities green to gold.</summary>
    public string? influence { get; init; }
}
