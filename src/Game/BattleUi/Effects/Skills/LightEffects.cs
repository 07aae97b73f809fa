using static Cloudpeak.BattleUi.Block;
using static Cloudpeak.BattleUi.Cues;

namespace Cloudpeak.BattleUi;

/// <summary>纯阳剑气: a golden sword.</summary>
public sealed class SkillEffect_SwordAttack() : SkillEffect(Hue.Light,
    [Thrown(Sword).Sized(0.8f), OnTarget(Slash).At(0.14f), OnTarget(Spark).Sized(0.7f).At(PlainHit)]);

/// <summary>天罡镇邪: three great swords fall from a seal in the sky.</summary>
public sealed class baiming_tiangangzhengya() : SkillEffect(Hue.Light,
[
    UnderTarget(Sigil).Moved(0, 820).Sized(1.1f, 0.4f), UnderTarget(Swordrain).At(0.1f),
    .. EachHit(3, hit => OnTarget(Sword).Moved(Scatter(hit, 70), -60).From(new Vector2(FighterX, 820), 0.18f).Sized(1.5f)),
    .. EachHit(3, hit => OnTarget(Spark).Moved(Scatter(hit, 70), -60).Sized(1.2f)),
]);

/// <summary>三花聚顶诀: three flowers open over the caster's head.</summary>
public sealed class skill_sanhuajudingjue() : SkillEffect(Hue.Light,
[
    OnCaster(Lotus).Moved(-130, 290).Sized(0.4f), OnCaster(Lotus).Moved(0, 360).Sized(0.5f),
    OnCaster(Lotus).Moved(130, 290).Sized(0.4f), Thrown(Orb).At(FirstHit), OnTarget(Block.Burst).At(FirstHit),
    UnderCaster(Rise).In(Hue.Blue).At(0.4f),
]);

/// <summary>莲台守身诀: a lotus throne.</summary>
public sealed class skill_liantaishoushenjie() : SkillEffect(Hue.Light,
    [UnderCaster(Pillar), UnderCaster(Lotus).Sized(1.3f), OnCaster(Ring).Sized(1.4f).At(0.3f)], ShieldSound);

/// <summary>金风玉露: a golden wind that carries dew.</summary>
public class EffectjinFengYuLu() : SkillEffect(Hue.Light,
    [OnCaster(Vortex).Sized(1.3f), UnderCaster(Aura), UnderCaster(Rise).In(Hue.Green).Sized(1.3f).At(0.25f)], HealSound);

/// <summary>The pool's name for <see cref="EffectjinFengYuLu"/>.</summary>
public sealed class Effect_jinFengYuLu : EffectjinFengYuLu;

/// <summary>天宝华经: a wheel of scripture, whose light both shields and strikes.</summary>
public sealed class tianbaohuajing() : SkillEffect(Hue.Light,
    [OnCaster(Sigil).Sized(1.2f), new Cue(Beam, Hand).Sized(0.8f), OnTarget(Spark).At(FirstHit), OnCaster(Shield).At(0.4f)]);

/// <summary>金光: a monster's shaft of light.</summary>
public sealed class yaoshu_yang() : SkillEffect(Hue.Light, [UnderTarget(Pillar).At(0.1f), OnTarget(Spark).At(FirstHit)]);
