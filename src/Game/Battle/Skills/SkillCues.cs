namespace Cloudpeak.Battle;

/// <summary>The moments of a skill at which something happens, such as its hits.</summary>
/// <param name="moments">Ascending seconds by "|"; blank for none.</param>
public sealed class SkillCues(string? moments)
{
    readonly List<float> times = moments.IsBlank() ? [] : moments.SplitCfgFloatOneDepth();
    int lastTaken = -1;

    public bool AllTaken => lastTaken >= times.Count - 1;

    /// <summary>The index of the cue that has newly come due. Of several passed in one frame, only the latest counts.</summary>
    public int? Take(float time)
    {
        int due = CommonUtil.GetPhaseIndex(time, times);
        return due > lastTaken ? lastTaken = due : null;
    }
}
