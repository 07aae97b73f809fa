using static Cloudpeak.Battle.BattleBuffType;

namespace Cloudpeak.Battle;

/// <summary>
/// The numbers that go into a hit: the two fighters' properties under the buffs of both sides, as they stand when it is
/// struck. Everything is in single precision, and all but attack, defence and mastery are fractions.
/// </summary>
sealed class HitStats
{
    const float CritPerBurn = 0.1f;
    const float SoakedBonus = 1.3f;

    readonly BattleSide own, other;

    public HitStats(PeopleData attacker, BattleSide attackers, PeopleData defender, BattleSide defenders)
    {
        (own, other) = (attackers, defenders);
        var soul = own.First(BattleBuffIdType.HuoHun);

        CritChance = other.AddUp(Fraction(attacker.BattleValue(PropertyIdType.CritRate)), Amount, BeCritRate);
        CritChance = own.AddUp(CritChance, buff => Fraction(buff.beCritRate), ZhangMu);
        CritChance = own.AddUp(CritChance, Amount, GuanZhu) + (soul?.critRateAdd ?? 0);
        CritBonus = own.AddUp(Fraction(attacker.BattleValue(PropertyIdType.CritNum)), Amount, GuoJue, GuaDuan);
        DamageBonus = own.AddUp(Fraction(attacker.xueMai.BonusOf(XueMaiType.ShangHai)), Amount, LiJie, HaoRan);
        Mastery = (int)other.AddUp(attacker.BattleValue(PropertyIdType.JingTong), buff => buff.commonParam, JingTong);

        // The property is the defender's own, as a weakness; the buffs are the attacker's.
        Penetration = own.AddUp(Fraction(defender.BattleValue(PropertyIdType.PoJia)), buff => Fraction(buff.poJiaRate), PoJia);

        float attackAdd = own.AddUp(soul?.jiangGongRate ?? 0, buff => buff.jiangGongRate, JiaGong, JiangGongNoSkillLevel, ShenSu);
        attackAdd = own.AddUp(attackAdd, buff => buff.commonParam, JiaGongNoSkillLevel);
        Attack = (1 + Fraction(attackAdd)) * attacker.BattleValue(PropertyIdType.Attack);
        if (Attack < 0)
        {
            Log.Info("攻击为0");
            Attack = 0;
        }

        float defenseAdd = other.AddUp(0, buff => buff.commonParam, PoFang, TieBi);
        Defense = (1 + Fraction(defenseAdd)) * defender.BattleValue(PropertyIdType.Defense);
    }

    public float Attack { get; }
    public float Defense { get; }
    public float Penetration { get; }
    public int Mastery { get; }
    public float CritChance { get; private set; }
    public float CritBonus { get; private set; }
    public float DamageBonus { get; private set; }
    public float SkillBonus { get; private set; }
    public float ElementBonus { get; private set; }
    public bool IsBasicAttack { get; private set; }

    /// <summary>A product, not a quotient: the two differ in the last place, which shows when damage is rounded up.</summary>
    public static float Fraction(float percent) => percent * 0.01f;

    /// <summary>The damage of the attack against a defence, before any bonus.</summary>
    public float Against(float defense) => Attack * Attack / (defense + Attack is > 0 and var sum ? sum : 0.01f);

    public void AddSkill(PeopleData attacker, SingleSkillNeiCunData skill, int damageIndex, SkillCache skills)
    {
        var percents = skills.LevelOf(skill).damage.SplitCfgFloatOneDepth();
        SkillBonus = Fraction(percents[Math.Min(damageIndex, percents.Count - 1)]);
        ElementBonus = attacker.YuanSuDamageAdd(skill.yuanSuType);
        if (skill.skillId == SkillIdType.LieHuoFenTian)
            CritChance = other.AddUp(CritChance, _ => CritPerBurn, ZhuoShao);
        else if (skill.skillId == SkillIdType.ShuangBao && other.Holds(BattleBuffIdType.ChaoShi))
            SkillBonus *= SoakedBonus;

        IsBasicAttack = skills.RowOf(skill.skillId)?.puGong.IsFlag() == true;
        if (!IsBasicAttack)
            return;

        if (other.First(YiGan) is { } tender)
            DamageBonus += Amount(tender);

        if (own.First(FengYing) is { buffSetting: var shadow })
        {
            CritChance += Fraction(shadow.param.ToFloat());
            CritBonus += Fraction(shadow.param2.ToFloat());
        }
    }

    static float Amount(BattleBuff buff) => Fraction(buff.commonParam);
}
