/*
 * Works out what a hit is worth before reductions, shields and covers, from the stats that the hit
 * already holds. Deal calls RawDamage once: a buff brings its own formula, and without one the hit
 * is a blow or the blast of a reaction. A blow may also set the reaction field, which Deal reports
 * afterwards.
 */
using static Cloudpeak.Battle.HitStats;

namespace Cloudpeak.Battle;

// The raw damage of each kind of hit. Only a blow can be critical or bring an element.
sealed partial class Hit
{
    /// <summary>
    /// The first arm that fits wins, so a buff with a burn value counts as a burn whatever its
    /// kind. Its hit adds up all burns on the side, each rounded up by itself.
    /// </summary>
    int RawDamage(BattleBuff? buff) => buff switch
    {
        null => reaction == ReactionType.None ? Blow() : Blast(),
        { burnVal: not 0 } => defenders.Buffs.Where(burn => burn.burnVal != 0).Sum(burn => Scorch(burn.burnVal)),
        { reactionType: not ReactionType.None } when buff.reactionType == reaction => ReactionDamage(buff.reactionDamageRate),
        { Kind: BattleBuffType.HurtEnemy } or { Id: BattleBuffIdType.TianLongTaoZhenShang } =>
            (int)(stats.Attack * buff.buffSetting.param.ToFloat() / 100),
        { Id: BattleBuffIdType.HuoYin } => FireMarks(),
        _ => 0,
    };

    int Blow()
    {
        // This has to come before the damage, because the reaction that lands here decides the
        // factor below.
        if (skill is not null && !defenders.HasElementCover)
            reaction = new ElementStrike(battle, attacker, defender, skill).Land();

        float bonus = stats.DamageBonus;
        if (xieZhan && attacker.FullSet(EquipTaoZhuangType.YuanShi) is { } set)
            bonus += Fraction(set.param2.ToFloat());

        float critFactor = critical ? 1 + stats.CritBonus : 1;
        float plain = stats.Against(stats.Defense * (1 - stats.Penetration));
        return Ceil(
            ElementStrike.DamageFactor(reaction) * critFactor * plain
            * (1 + stats.SkillBonus) * (1 + stats.ElementBonus) * (1 + bonus));
    }

    /// <summary>The separate hit that two of the reactions deal.</summary>
    int Blast()
    {
        switch (reaction)
        {
            case ReactionType.LeiQiang:
                battle.AddBattleBuff(defender, BattleBuffIdType.LeiQiangMaBi);
                return ReactionDamage(ConstantVal.LeiQiangBase);
            case ReactionType.BaoZha:
                Roles.DeBattleProperty(PropertyIdType.MpNum, -ConstantVal.BaoZhaEnergyLose, defender);
                return ReactionDamage(ConstantVal.BaoZhaBase);
            default:
                return 0;
        }
    }

    int FireMarks()
    {
        var marks = defenders.All(BattleBuffIdType.HuoYin);
        // The first mark sets the percent for all of them: three marks at 10 make one hit with 30
        // percent added.
        float perMark = MathF.Round(marks.FirstOrDefault()?.SkillLevel?.param2.SplitCfgFloatOneDepth()[0] ?? 0);
        return Scorch(marks.Count * perMark);
    }

    /// <summary>
    /// With attack and defence both 100 the base is 50, and 25 percent more makes 62.5, so 63.
    /// Penetration plays no part.
    /// </summary>
    int Scorch(float percent) => Ceil(stats.Against(stats.Defense) * (1 + Fraction(percent)));

    int ReactionDamage(int rate) => YuanSuReactionManager.Instance.CalcJuBianDamage(attacker, rate, stats.Mastery);
}
