namespace Cloudpeak.Framework.Data;

/// <summary>A step of the tutorial.</summary>
public sealed class NewGuideSetting : SettingRow
{
    /// <summary>The step to be finished first.</summary>
    public string? lastGuideTask { get; init; }

    /// <summary>Node paths by "|" that it highlights in turn.</summary>
    public string? highLightObjPath { get; init; }

    /// <summary>Scale of the pointing finger.</summary>
    public string? PointScale { get; init; }

    /// <summary>A dialog shown before it; may be blank.</summary>
    public string? DialogId { get; init; }

    /// <summary>How each node is pointed out, as a GuidePointType, by "|".</summary>
    public string? guideType { get; init; }

    /// <summary>Texts by "|" shown beside the nodes; may be blank.</summary>
    public string? txt { get; init; }

    // For the authors: no rule reads these.
    public string? des { get; init; }
    public string? nextGuideTask { get; init; }
    public string? forceLocate { get; init; }
    public string? focusbtnPath { get; init; }
    public string? AfterNPCIndex { get; init; }
}
