using static Cloudpeak.BattleUi.Block;
using static Cloudpeak.BattleUi.Cues;

namespace Cloudpeak.BattleUi;

/// <summary>幽影击: a shadow with claws.</summary>
public sealed class jili_pugong() : SkillEffect(Hue.Dark, [Thrown(Orb).Sized(0.6f), OnTarget(Claw).At(0.14f)]);

/// <summary>鞭笞魂: three lashes.</summary>
public sealed class skill_bianchihun1() : SkillEffect(Hue.Dark,
[
    OnTarget(Mist).Sized(1.2f),
    .. EachHit(3, hit => OnTarget(Slash).Turned(Scatter(hit, 55)).Sized(1.4f), lead: 0.1f),
    .. EachHit(3, _ => OnTarget(Spark).In(Hue.Blood).Sized(0.8f)),
]);

/// <summary>厄运咒: a curse is written on the target.</summary>
public sealed class skill_bianchihun2() : SkillEffect(Hue.Dark,
    [OnTarget(Sigil), OnTarget(Gather).In(Hue.Blood), OnTarget(Ring).Sized(1.3f).At(FirstHit)]);

/// <summary>蚀骨印: black bones break from the ground.</summary>
public sealed class skill_bianchihun3() : SkillEffect(Hue.Dark,
    [UnderTarget(Aura).Sized(1.2f), UnderTarget(Shard).Sized(1.2f).At(0.1f), OnTarget(Claw).In(Hue.Blood).Sized(1.2f).At(0.18f)]);

/// <summary>迷魂雾瘴: poisonous fog rolls across.</summary>
public sealed class jili_mihuanwuzhang() : SkillEffect(Hue.Dark,
[
    new Cue(Mist, Hand).Moved(100, -80),
    .. EachHit(2, hit => OnTarget(Mist).In(hit == 0 ? Hue.Green : Hue.Dark).Moved(0, Scatter(hit, 80)).Sized(1.4f), lead: 0.15f),
]);

/// <summary>识海暴动: a mind out of control, in three shocks.</summary>
public sealed class jili_shihaibaodong_1() : SkillEffect(Hue.Dark,
[
    OnCaster(Vortex).Sized(1.3f),
    .. EachHit(3, _ => OnCaster(Ring).In(Hue.Purple).Sized(3), lead: 0.25f),
    .. EachHit(3, hit => OnTarget(Block.Burst).Moved(Scatter(hit, 60), 0)),
]);

/// <summary>玉石俱焚 and 临终一击: a blast that spares neither side.</summary>
public sealed class jili_shihaibaodong_2() : SkillEffect(Hue.Dark,
[
    UnderCaster(Flame).In(Hue.Blood), Thrown(Orb).Sized(1.4f).At(FirstHit), OnTarget(Block.Burst).Sized(1.7f).At(FirstHit),
    OnTarget(Ring).In(Hue.Blood).Sized(1.8f).At(FirstHit),
]);

/// <summary>噬魂: a devouring cloud.</summary>
public sealed class jili_guitianyunzhang() : SkillEffect(Hue.Dark,
    [OnTarget(Vortex).Sized(1.5f), .. EachHit(2, hit => OnTarget(Claw).In(Hue.Blood).Turned(70 * hit).Sized(1.2f), lead: 0.1f)]);

/// <summary>致幻光束: a dazzling ray.</summary>
public sealed class jili_zhihuanguangshu_1() : SkillEffect(Hue.Purple,
    [new Cue(Beam, Hand).Sized(0.85f), OnTarget(Vortex).Moved(0, 200).Sized(0.6f).At(FirstHit), OnTarget(Spark).At(FirstHit)]);

/// <summary>天音护体: rings of sound close into a shell.</summary>
public sealed class jili_shishenhuwei() : SkillEffect(Hue.Purple,
    [.. EachHit(3, hit => OnCaster(Ring).Sized(1.8f - 0.3f * hit), lead: FirstHit), OnCaster(Shield).At(0.3f)], ShieldSound);

/// <summary>A guardian spirit, summoned behind the caster.</summary>
public sealed class jili_shishenhuwei_11() : SkillEffect(Hue.Dark, [UnderCaster(Pillar), OnCaster(Sigil)], ShieldSound);

/// <summary>The guardian spirit strikes.</summary>
public sealed class jili_shishenhuwei_22() : SkillEffect(Hue.Dark, [Thrown(Sword).Sized(1.3f), OnTarget(Slash).Sized(1.3f).At(0.15f)]);

/// <summary>The guardian spirit fades.</summary>
public sealed class jili_shishenhuwei_33() : SkillEffect(Hue.Dark, [OnCaster(Mist).Sized(1.3f), UnderCaster(Rise)]);

/// <summary>The shadow of <see cref="tianbaohuajing"/>.</summary>
public sealed class jili_tianbaohuaj() : SkillEffect(Hue.Dark, [OnCaster(Sigil).Sized(1.2f), OnCaster(Shield).At(0.3f)], ShieldSound);

/// <summary>阴风: a monster's ill wind.</summary>
public sealed class yaoshu_yin() : SkillEffect(Hue.Dark, [UnderTarget(Tornado).Sized(1.1f), OnTarget(Claw).At(0.18f)]);
