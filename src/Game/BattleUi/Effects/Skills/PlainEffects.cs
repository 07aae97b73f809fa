using static Cloudpeak.BattleUi.Block;
using static Cloudpeak.BattleUi.Cues;

namespace Cloudpeak.BattleUi;

/// <summary>撕咬: the marks of claws.</summary>
public sealed class pugong_siyao() : SkillEffect(Hue.Blood, [OnTarget(Claw).At(0.1f), OnTarget(Spark).Sized(0.6f).At(PlainHit)]);

/// <summary>劈砍: the arc of a blade.</summary>
public sealed class pugong_pikan() : SkillEffect(Hue.Smoke,
    [OnTarget(Slash).At(0.1f), OnTarget(Spark).In(Hue.Orange).Sized(0.6f).At(PlainHit)]);

/// <summary>重击: a thud that raises dust.</summary>
public sealed class pugong_zhongji() : SkillEffect(Hue.Orange,
    [OnTarget(Spark).At(PlainHit), OnTarget(Ring).Sized(0.7f).At(PlainHit), UnderTarget(Mist).In(Hue.Smoke).Sized(0.8f, 0.4f).At(PlainHit)]);
