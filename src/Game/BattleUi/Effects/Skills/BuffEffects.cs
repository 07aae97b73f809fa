using static Cloudpeak.BattleUi.Block;
using static Cloudpeak.BattleUi.Cues;

namespace Cloudpeak.BattleUi;

/// <summary>Raised attack: golden motes rise for as long as it lasts.</summary>
public sealed class buff_jiagong() : SkillEffect(Hue.Gold, [UnderCaster(Aura).Lasting(), UnderCaster(Rise).Lasting()]);

/// <summary>The fire soul: flames at the feet.</summary>
public sealed class buff_huohun() : SkillEffect(Hue.Fire, [UnderCaster(Flame).Sized(1, 0.55f).Lasting(0.7f), UnderCaster(Rise).Lasting()]);

/// <summary>Armour of ice.</summary>
public sealed class buff_bingjia() : SkillEffect(Hue.Ice,
    [OnCaster(Shield).Lasting(0.6f), UnderCaster(Shard).Sized(1, 0.45f).Lasting(0.85f)], ShieldSound);

/// <summary>A curtain of water.</summary>
public sealed class buff_shuimu() : SkillEffect(Hue.Water, [OnCaster(Shield).Lasting(0.8f)], ShieldSound);

/// <summary>Thorns that return damage.</summary>
public sealed class FanShangBuff() : SkillEffect(Hue.Blood, [UnderCaster(Aura).Lasting(), UnderCaster(Shard).Sized(1.1f, 0.5f).Lasting(0.85f)]);

/// <summary>The lotus that stays under a fighter whom it protects.</summary>
public sealed class skill_liantaishoushenjue_chixu() : SkillEffect(Hue.Light, [UnderCaster(Lotus).Sized(1, 0.6f).Lasting(0.85f)]);

/// <summary>A shield (dun) of light.</summary>
public sealed class dun_guangdun() : SkillEffect(Hue.Light, [OnCaster(Shield).Sized(1.1f).Lasting(0.8f)], ShieldSound);

/// <summary>The shield of light shatters.</summary>
public sealed class dun_guangdun_1() : SkillEffect(Hue.Light, [OnCaster(Shield).Sized(1.1f), OnCaster(Block.Burst).Sized(1.4f)]);

/// <summary>A shield of fire.</summary>
public sealed class dun_huodun() : SkillEffect(Hue.Fire, [OnCaster(Shield).Sized(1.1f).Lasting(0.8f)], ShieldSound);

/// <summary>The shield of fire shatters.</summary>
public sealed class dun_huodun_1() : SkillEffect(Hue.Fire, [OnCaster(Shield).Sized(1.1f), OnCaster(Block.Burst).Sized(1.4f)]);

/// <summary>A shell of sound, which keeps ringing.</summary>
public class jili_tianyinhudun_chixu() : SkillEffect(Hue.Purple,
    [OnCaster(Shield).Sized(1.1f).Lasting(0.8f), OnCaster(Ring).Sized(1.5f).Lasting(0.4f)]);

/// <summary>The pool's name for <see cref="jili_tianyinhudun_chixu"/>.</summary>
public sealed class jili_tianyinhudun : jili_tianyinhudun_chixu;

/// <summary>Weakness (xuruo) settles on a fighter.</summary>
public sealed class jili_xuruo1() : SkillEffect(Hue.Dark, [OnCaster(Mist).Moved(0, 330).Sized(0.7f, 0.5f), UnderCaster(Rise).Moved(0, 520).Turned(180)]);
