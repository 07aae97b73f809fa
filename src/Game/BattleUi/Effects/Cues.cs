namespace Cloudpeak.BattleUi;

/// <summary>
/// The places and beats of a fight, for composing effects. The origin is on the ground between the fighters, with the caster (or
/// a buff's bearer) on the left; the scene mirrors the whole for the enemy.
/// </summary>
static class Cues
{
    public const float FighterX = 270;

    /// <summary>When the one blow of a plain attack lands.</summary>
    public const float PlainHit = 0.2f;

    /// <summary>When a big skill's first blow lands. Both times are those of the skill table.</summary>
    public const float FirstHit = 0.25f;

    const float BetweenHits = 0.16f;
    const float ChestHeight = 290;

    public static readonly Vector2 Hand = new(-FighterX + 150, ChestHeight + 30);

    public static Cue OnCaster(Block block) => new(block, new Vector2(-FighterX, ChestHeight));

    public static Cue UnderCaster(Block block) => new(block, new Vector2(-FighterX, 0));

    public static Cue OnTarget(Block block) => new(block, new Vector2(FighterX, ChestHeight - 30));

    public static Cue UnderTarget(Block block) => new(block, new Vector2(FighterX, 0));

    /// <summary>Leaves the caster's hand and reaches the target with the blow.</summary>
    public static Cue Thrown(Block block) => OnTarget(block).From(Hand, PlainHit).At(PlainHit);

    /// <summary>One cue for each blow of a big skill, told which blow it is, and started <paramref name="lead"/> before it.</summary>
    public static IEnumerable<Cue> EachHit(int hits, Func<int, Cue> cue, float lead = 0) =>
        Enumerable.Range(0, hits).Select(hit => cue(hit).At(FirstHit + hit * BetweenHits - lead));

    /// <summary>A sideways step for each of several blows: left, right and middle in turn.</summary>
    public static float Scatter(int hit, float reach) => reach * (hit % 3) switch { 0 => -1, 1 => 1, _ => 0 };
}
