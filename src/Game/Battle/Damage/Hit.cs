/*
 * Carries a hit from its raw damage to the loss of hit points and reports the outcome.
 * BattleManager.CalcAttack makes a new object for each hit and calls Deal, which runs the steps in
 * a fixed order, each taking the damage that the last one left. The stats are settled before the
 * damage is worked out, while shields and covers are looked up on the defender's side only when
 * the hit reaches them.
 */
using static Cloudpeak.Battle.BattleBuffType;
using static Cloudpeak.Battle.HitStats;

namespace Cloudpeak.Battle;

/// <summary>
/// One hit on its way: its raw damage, what reductions and levels make of it, and what shields, covers and reflection take.
/// </summary>
sealed partial class Hit(
    BattleManager battle, PeopleData attacker, PeopleData defender, SingleSkillNeiCunData? skill, int damageIndex, bool xieZhan)
{
    const float PastShield = 0.6666667f;
    const float Vulnerable = 1.5f;

    readonly BattleSide defenders = battle.SideOf(defender);
    readonly HitStats stats = new(attacker, battle.SideOf(attacker), defender, battle.SideOf(defender));
    bool critical;
    ReactionType reaction;

    static RoleManager Roles => RoleManager.Instance;

    public AttackResData Deal(BattleBuff? buffAttack, ReactionType reactionAttack)
    {
        if (skill is not null)
            stats.AddSkill(attacker, skill, damageIndex, battle.Skills);

        // Has to follow AddSkill, which can raise the chance, and precede RawDamage, which reads
        // the result. A chance of 0.25 is critical on rolls below 25.
        critical = stats.CritChance * 100 > RandomManager.Next(0, 100);
        reaction = reactionAttack;
        int damage = Weigh(RawDamage(buffAttack));
        // Damage from TianLongTaoZhenShang is not aggravated, unless that buff's kind is
        // HurtEnemy.
        if (buffAttack is not { Id: BattleBuffIdType.TianLongTaoZhenShang, Kind: not HurtEnemy })
            damage = Aggravate(damage);

        damage = PierceShield(damage);
        WakeAttackersSets(damage);
        int loss = StrikeCover(damage) ? 0 : damage;
        var reflected = Reflect(loss);
        Roles.DeBattleProperty(PropertyIdType.Hp, -loss, defender);
        battle.GiveSetBuffs(defender, EquipTaoZhuangType.XuanWu);
        return new(-loss, critical, !defender.IsStanding, defender, skill, damageIndex)
        {
            showDeHP = -damage,
            fanShangResData = reflected,
            reactionType = reaction,
        };
    }

    static int Ceil(float value) => (int)MathF.Ceiling(value);

    /// <summary>Applies the defender's reduction, a co-fighter's share and the gap in levels. No hit ever heals.</summary>
    int Weigh(int raw)
    {
        // The reduction rounds up and the later steps round down: 102 less 25 percent is 76.5, so
        // 77, and a co-fighter's half of that is 38.
        int damage = Ceil((1 - Fraction(defender.BattleValue(PropertyIdType.DeDamage))) * Math.Max(0, raw));
        if (xieZhan)
            damage = (int)(battle.XieZhanRate(attacker) * damage);

        return Math.Max(0, (int)(LevelPressure() * damage));
    }

    /// <summary>A gap wider than the table counts as its last row.</summary>
    float LevelPressure()
    {
        int gap = attacker.trainIndex - defender.trainIndex;
        if (gap == 0)
            return 1;

        var row = DataTable._levelPressList[Math.Min(Math.Abs(gap), DataTable._levelPressList.Count) - 1];
        return gap > 0 ? 1 + Fraction(row.addDamage.ToFloat()) : 1 - Fraction(row.deDamage.ToFloat());
    }

    int Aggravate(int damage)
    {
        // Both increases can apply: 101 becomes 202 and then 303. Doubling as a long keeps a huge
        // hit at the largest int instead of wrapping round to a negative.
        if (defenders.Holds(BattleBuffIdType.Eyi))
            damage = int.CreateSaturating(2L * damage);

        return defenders.Holds(YiShang) ? Ceil(damage * Vulnerable) : damage;
    }

    int PierceShield(int damage)
    {
        if (defenders.First(Shield) is not { } shield)
            return damage;

        // Of 90 damage the shield's share is 30. With 50 left it drops to 20 and 60 goes on; with
        // 20 left it breaks and 70 goes on.
        int share = (int)MathF.Round(damage - damage * PastShield);
        if (share >= shield.reMainShieldNum)
        {
            battle.RemoveBuff(defender, shield);
            return damage - shield.reMainShieldNum;
        }

        shield.reMainShieldNum -= share;
        return damage - share;
    }

    /// <summary>
    /// Runs before the cover is struck, so the drain heals even when a cover then takes the whole
    /// hit. Damage from a buff can be critical here too.
    /// </summary>
    void WakeAttackersSets(int damage)
    {
        if (critical
            && attacker.FullSet(EquipTaoZhuangType.DiXue)?.param2.SplitCfgOneDepth() is [var leastChance, var drain, ..]
            && stats.CritChance >= Fraction(leastChance))
        {
            battle.AddHP(attacker, Fraction(drain) * damage);
        }

        if (stats.IsBasicAttack)
            battle.GiveSetBuffs(attacker, EquipTaoZhuangType.TianLong);
    }

    /// <summary>Whether there is a cover, which takes all of the hit that breaks it too.</summary>
    bool StrikeCover(int damage)
    {
        if (defenders.First(HuZhao) is not { } cover)
            return false;

        // A cover of 100 that the element wears by 18 has 82 left: a hit of 81 leaves it 1, and
        // one of 82 breaks it.
        int left = cover.remainHuZhaoNum - (skill is null ? 0 : battle.PoYuanSuDun(skill.yuanSuType, cover));
        if (left > damage)
        {
            cover.remainHuZhaoNum = left - damage;
            return true;
        }

        battle.RemoveBuff(defender, cover);
        if (cover.Id is BattleBuffIdType.TianYinHuDun or BattleBuffIdType.HuoDun or BattleBuffIdType.GuangDun)
        {
            // Stripping comes first, or the buff added next would be swept away with the rest.
            battle.RemoveAllBuff(defender);
            battle.AddBattleBuff(defender, cover.buffSetting.param2.SplitCfgOneDepth()[1]);
        }

        return true;
    }

    AttackResData? Reflect(int loss)
    {
        if (xieZhan || defenders.First(FanShang) is not { } thorns)
            return null;

        // Capped at what the attacker has left: 25 percent of 200 is 50, but an attacker with 30
        // loses 30. Behind a cover the loss is 0, and so is the reflection.
        int reflected = Math.Min((int)(Fraction(thorns.buffSetting.param.ToFloat()) * loss), attacker.HitPoints);
        Roles.DeBattleProperty(PropertyIdType.Hp, -reflected, attacker);
        return new(-reflected, critical, someoneDead: true, attacker, skill, damageIndex);
    }
}
