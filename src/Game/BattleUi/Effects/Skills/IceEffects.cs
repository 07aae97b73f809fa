using static Cloudpeak.BattleUi.Block;
using static Cloudpeak.BattleUi.Cues;

namespace Cloudpeak.BattleUi;

/// <summary>凝冰诀: an icicle.</summary>
public sealed class PS_IceAttack_TUT() : SkillEffect(Hue.Ice,
    [Thrown(Sword).Sized(0.7f), OnTarget(Spark).Sized(0.8f).At(PlainHit), UnderTarget(Shard).Sized(0.55f).At(0.15f)]);

/// <summary>霜爆: cold gathers in the target and bursts twice.</summary>
public sealed class skill_pianhonglingdongjue() : SkillEffect(Hue.Ice,
    [OnTarget(Gather), .. EachHit(2, hit => OnTarget(Block.Burst).Sized(1 + 0.6f * hit)), UnderTarget(Shard).At(0.35f)]);

/// <summary>千里冰封: ice runs along the ground and closes over the target.</summary>
public sealed class skill_bingfeng() : SkillEffect(Hue.Ice,
[
    UnderTarget(Shard).Moved(-360, 0).Sized(0.5f), UnderTarget(Shard).Moved(-200, 0).Sized(0.8f).At(0.08f),
    UnderTarget(Shard).Sized(1.3f, 1.7f).At(0.16f), UnderTarget(Mist).Sized(1.6f, 0.5f).At(FirstHit),
]);

/// <summary>玄冰甲: ice closes round the caster, and a splinter flies.</summary>
public sealed class skill_xuanbingjia() : SkillEffect(Hue.Ice,
    [UnderCaster(Shard), OnCaster(Shield), Thrown(Orb).At(FirstHit), OnTarget(Spark).At(FirstHit)]);

/// <summary>冰魄银针: five needles.</summary>
public sealed class skill_yinzhen() : SkillEffect(Hue.Ice,
[
    new Cue(Sigil, Hand).Sized(0.3f, 0.7f),
    .. EachHit(5, hit => Thrown(Sword).Moved(0, Scatter(hit, 90)).Sized(0.8f, 0.4f)),
    .. EachHit(5, hit => OnTarget(Spark).Moved(0, Scatter(hit, 90)).Sized(0.7f)),
]);

/// <summary>寒梅映雪: a cut, from which a red blossom opens in the snow.</summary>
public sealed class skill_hanmei() : SkillEffect(Hue.Ice,
    [UnderCaster(Rise), OnTarget(Slash).Sized(1.4f).At(0.15f), OnTarget(Lotus).In(Hue.Blood).Moved(0, -80).Sized(0.8f).At(FirstHit)]);

/// <summary>冰刺: a monster's spikes.</summary>
public sealed class yaoshu_bing() : SkillEffect(Hue.Ice, [UnderTarget(Shard).Sized(1.2f).At(0.12f), OnTarget(Spark).At(FirstHit)]);
