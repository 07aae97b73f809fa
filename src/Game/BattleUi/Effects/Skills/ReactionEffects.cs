using static Cloudpeak.BattleUi.Block;
using static Cloudpeak.BattleUi.Cues;

namespace Cloudpeak.BattleUi;

/// <summary>The elemental reaction (yuansu fanying) of water and storm: a current runs through the bearer.</summary>
public sealed class yuansufanyi_1() : SkillEffect(Hue.Storm,
    [OnCaster(Ring).In(Hue.Water), UnderCaster(Bolt).Sized(0.7f), OnCaster(Spark).At(0.2f)]);

/// <summary>The bearer freezes.</summary>
public sealed class yuansufanyi_2ice() : SkillEffect(Hue.Ice, [UnderCaster(Shard).Sized(1.1f, 1.4f), UnderCaster(Mist).Sized(1.2f, 0.4f)]);

/// <summary>The bearer is drenched.</summary>
public sealed class yuansufanyi_3water() : SkillEffect(Hue.Water, [UnderCaster(Ring).Sized(1.3f, 0.4f), UnderCaster(Tornado).Sized(0.9f)]);

/// <summary>Light blesses the bearer.</summary>
public sealed class yuansufanyi_4light() : SkillEffect(Hue.Light, [UnderCaster(Pillar).Sized(0.8f), UnderCaster(Rise)]);

/// <summary>The fire marks explode (baozha).</summary>
public sealed class yuansufanyi_baoza() : SkillEffect(Hue.Fire,
    [OnCaster(Block.Burst).Sized(1.6f), OnCaster(Ring).Sized(1.7f), UnderCaster(Flame).At(0.1f)], "Audio/hit_fire");

/// <summary>A magnetic storm (cibao).</summary>
public sealed class yuansufanyi_cibao() : SkillEffect(Hue.Storm, [OnCaster(Vortex).Sized(1.2f), OnCaster(Ring).Sized(1.4f), OnCaster(Spark)]);

/// <summary>A spear of ice (bingqiang) charged with lightning.</summary>
public sealed class yuansufanyi_bingqiang() : SkillEffect(Hue.Ice,
[
    OnCaster(Sword).From(new Vector2(100, 900), PlainHit).Sized(1.6f).At(PlainHit),
    UnderCaster(Bolt).In(Hue.Storm).Sized(0.7f).At(PlainHit), OnCaster(Spark).At(PlainHit),
]);
