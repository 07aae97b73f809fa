using static Cloudpeak.BattleUi.Block;
using static Cloudpeak.BattleUi.Cues;

namespace Cloudpeak.BattleUi;

/// <summary>流水诀: a ball of water that breaks in rings.</summary>
public sealed class RingAttack() : SkillEffect(Hue.Water,
    [Thrown(Orb).Sized(0.7f), OnTarget(Ring).Sized(0.9f).At(PlainHit), OnTarget(Spark).Sized(0.7f).At(PlainHit)]);

/// <summary>九水连环: three waves, each higher than the last.</summary>
public sealed class jiuShuiLianDaZhao() : SkillEffect(Hue.Water,
[
    UnderCaster(Aura),
    .. EachHit(3, hit => UnderTarget(Block.Wave).Moved(-150 + 60 * hit, 0).Sized(1 + 0.3f * hit), lead: 0.25f),
    .. EachHit(3, hit => OnTarget(Ring).Sized(0.8f + 0.25f * hit)),
]);

/// <summary>太上净身诀: a column of sweet rain.</summary>
public sealed class skill_taishangjingshenjue() : SkillEffect(Hue.Water,
    [UnderCaster(Aura), UnderCaster(Pillar), UnderCaster(Rise).In(Hue.Green).Sized(1.3f).At(0.3f)], HealSound);

/// <summary>弱水三千: a whirlpool that drags the target down.</summary>
public sealed class skill_ruoshui() : SkillEffect(Hue.Water,
    [UnderTarget(Vortex).Sized(1.5f, 0.5f), UnderTarget(Tornado).Sized(1.2f).At(0.1f), OnTarget(Ring).At(FirstHit)]);

/// <summary>镜花水月: a moon of water, and its ray.</summary>
public sealed class skill_jinghua() : SkillEffect(Hue.Water,
    [UnderCaster(Lotus), OnCaster(Ring).Sized(1.4f), new Cue(Beam, Hand).Sized(0.8f), OnTarget(Spark).At(FirstHit)]);

/// <summary>百川归海: streams meet at the caster and roll on as two waves.</summary>
public sealed class skill_baichuan() : SkillEffect(Hue.Water,
[
    OnCaster(Gather).Sized(1.4f),
    .. EachHit(2, hit => UnderTarget(Block.Wave).Moved(-220 + 170 * hit, 0).Sized(1.5f, 1), lead: 0.25f),
    .. EachHit(2, _ => OnTarget(Spark)),
    UnderCaster(Rise).At(0.5f),
]);

/// <summary>浊浪: a monster's single wave.</summary>
public sealed class yaoshu_shui() : SkillEffect(Hue.Water, [UnderTarget(Block.Wave).Moved(-60, 0).Sized(1.3f), OnTarget(Block.Burst).At(FirstHit)]);
