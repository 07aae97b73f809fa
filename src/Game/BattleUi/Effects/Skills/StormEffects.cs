using static Cloudpeak.BattleUi.Block;
using static Cloudpeak.BattleUi.Cues;

namespace Cloudpeak.BattleUi;

/// <summary>掌心雷: lightning from the palm.</summary>
public sealed class jili_shenniangongji_ji() : SkillEffect(Hue.Storm,
    [OnTarget(Bolt).Turned(82).Sized(0.6f, 0.52f).At(0.12f), OnTarget(Spark).Sized(0.8f).At(PlainHit)]);

/// <summary>九天玄雷劫: four bolts from a thundercloud.</summary>
public sealed class skill_ljiutianxuanleijie() : SkillEffect(Hue.Storm,
[
    UnderTarget(Aura).Sized(1.3f),
    .. EachHit(4, hit => UnderTarget(Bolt).Moved(Scatter(hit, 110), 0).Sized(0.9f + 0.15f * hit, 1.05f), lead: 0.05f),
    UnderTarget(Mist).Moved(0, 830).Sized(1.7f, 0.7f),
]);

/// <summary>雷动九霄: the caster draws lightning down and hurls it on as a ball.</summary>
public sealed class jili_shenniangongji_ballxuanhuan() : SkillEffect(Hue.Storm,
[
    UnderCaster(Bolt), Thrown(Orb).Sized(1.3f).At(FirstHit), OnTarget(Vortex).At(FirstHit), OnTarget(Spark).At(FirstHit),
    OnCaster(Gather).At(0.3f),
]);

/// <summary>疾风迅雷: the caster stands in a whirlwind.</summary>
public sealed class skill_jifeng() : SkillEffect(Hue.Storm,
    [UnderCaster(Tornado).Sized(1.2f), UnderCaster(Bolt).Sized(0.7f).At(0.2f), UnderCaster(Rise).At(0.3f)], "Audio/hit_storm");

/// <summary>锁脉雷印: a seal, and two bolts across it.</summary>
public sealed class skill_suomai() : SkillEffect(Hue.Storm,
    [OnTarget(Sigil), .. EachHit(2, hit => OnTarget(Bolt).Turned(Scatter(hit, 35)).Sized(0.8f), lead: 0.05f)]);

/// <summary>紫电剑阵: a ring of purple swords.</summary>
public sealed class skill_jianzhen() : SkillEffect(Hue.Storm,
    [UnderTarget(Sigil).Sized(1.1f, 0.35f), UnderTarget(Swordrain).Sized(1.1f), OnTarget(Spark).At(FirstHit)]);

/// <summary>落雷: a monster's single bolt.</summary>
public sealed class yaoshu_lei() : SkillEffect(Hue.Storm, [UnderTarget(Aura), UnderTarget(Bolt).Sized(1.2f).At(0.2f)]);

/// <summary>毁屋之风: the storm bird's four whirlwinds.</summary>
public sealed class dafeng_texiao_1() : SkillEffect(Hue.Storm,
[
    .. EachHit(4, hit => UnderTarget(Tornado).From(new Vector2(-150, 0), FirstHit).Sized(1 + 0.15f * hit)),
    .. EachHit(4, hit => OnTarget(Slash).Turned(50 * hit), lead: 0.1f),
    UnderTarget(Tornado).In(Hue.Smoke).Sized(1.5f).At(0.7f),
]);
