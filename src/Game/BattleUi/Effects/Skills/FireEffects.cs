using static Cloudpeak.BattleUi.Block;
using static Cloudpeak.BattleUi.Cues;

namespace Cloudpeak.BattleUi;

/// <summary>引火诀: a ball of fire.</summary>
public sealed class yanhuo_huoyangongji() : SkillEffect(Hue.Fire, [Thrown(Orb).Sized(0.7f), OnTarget(Block.Burst).Sized(0.7f).At(PlainHit), OnTarget(Flame).Moved(0, -80).Sized(0.45f).At(PlainHit)]);

/// <summary>烈火焚天: three pillars of fire.</summary>
public sealed class yanhuo_firefengtian() : SkillEffect(Hue.Fire,
[
    UnderTarget(Aura).Sized(1.3f),
    .. EachHit(3, hit => UnderTarget(Pillar).Moved(Scatter(hit, 130), 0).Sized(0.8f, 1), lead: 0.12f),
    .. EachHit(3, hit => UnderTarget(Flame).Moved(Scatter(hit, 130), 0).Sized(0.9f, 1.3f), lead: 0.05f),
]);

/// <summary>真元赤阳诀: a red sun whose ray sets the target alight.</summary>
public sealed class skill_zhenyuanchiyangjue() : SkillEffect(Hue.Fire,
[
    OnCaster(Sigil).Moved(60, 330).Sized(0.7f), OnCaster(Block.Glow).Moved(60, 330),
    OnCaster(Beam).Moved(60, 330).Turned(-36).At(0.05f), UnderTarget(Flame).Sized(1.3f).At(FirstHit),
]);

/// <summary>陨星爆: a meteor.</summary>
public sealed class yanhuo_firebaolei() : SkillEffect(Hue.Fire,
[
    OnTarget(Orb).From(new Vector2(-250, 1150), FirstHit).Sized(1.7f).At(FirstHit),
    OnTarget(Block.Burst).Sized(1.7f).At(FirstHit), UnderTarget(Ring).Sized(1.8f, 0.5f).At(FirstHit),
    UnderTarget(Flame).Sized(1.4f, 0.9f).At(FirstHit), OnTarget(Mist).In(Hue.Smoke).Moved(0, 160).At(0.5f),
]);

/// <summary>燃魂: the caster's own blood catches fire.</summary>
public sealed class skill_ranhun() : SkillEffect(Hue.Fire,
    [OnCaster(Gather).In(Hue.Blood), UnderCaster(Flame).Sized(1.2f, 1.6f).At(0.2f), OnCaster(Ring).Sized(1.4f).At(0.3f)], "Audio/hit_fire");

/// <summary>炎狱棘甲: thorns of fire under both fighters.</summary>
public sealed class skill_jijia() : SkillEffect(Hue.Fire,
    [UnderCaster(Shard), OnCaster(Shield).At(0.2f), UnderTarget(Shard).Sized(1.2f).At(0.12f), OnTarget(Spark).At(FirstHit)]);

/// <summary>喷火: a monster's breath.</summary>
public sealed class yaoshu_huo() : SkillEffect(Hue.Fire, [new Cue(Beam, Hand).Sized(0.8f, 1.4f), UnderTarget(Flame).At(FirstHit)]);
