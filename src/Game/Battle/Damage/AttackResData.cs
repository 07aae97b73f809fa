namespace Cloudpeak.Battle;

/// <summary>The result of one hit, or of a heal, for the screens to show.</summary>
/// <param name="deHp">The real change of hit points: negative for a hit, and 0 behind a cover.</param>
/// <param name="deHpPeople">The fighter who was hit.</param>
/// <param name="damageIndex">Which hit of the skill it was.</param>
public sealed record AttackResData(
    int deHp, bool ifCrit, bool someoneDead, PeopleData deHpPeople, SingleSkillNeiCunData? skill, int damageIndex)
{
    /// <summary>The change to show, which counts what a cover took too.</summary>
    public int showDeHP { get; init; } = deHp;

    /// <summary>The hit that was reflected (fanshang) on the attacker.</summary>
    public AttackResData? fanShangResData { get; init; }

    /// <summary>The reaction that the hit caused, or whose damage it is.</summary>
    public ReactionType reactionType { get; init; }
}
