using static Cloudpeak.Battle.BattleBuffType;

namespace Cloudpeak.Battle;

/// <summary>A buff that a side holds, with its amounts worked out. Rates are percents, negative for a loss.</summary>
public sealed class BattleBuff
{
    public BattleBuff(BattleBuffSetting setting, PeopleData p, SingleSkillNeiCunData? skill)
    {
        (buffSetting, people, skillData) = (setting, p, skill);
        Kind = setting.buffType.ToEnum<BattleBuffType>();
        remainHuiHe = setting.huiHe.ToInt32() + 1;
        if (skill is not null)
        {
            SkillLevel = BattleManager.Instance.Skills.LevelOf(skill);
            skillSetting = BattleManager.Instance.FindSkillSetting(skill.skillId);
            ReadSkillLevel(SkillLevel);
        }

        ReadParam(setting.param);
    }

    public BattleBuffSetting buffSetting { get; }
    public BattleBuffType Kind { get; }
    public int Id => buffSetting.Id;

    /// <summary>The fighter on whom it was put, who may since have left the field.</summary>
    public PeopleData people { get; }

    /// <summary>The skill that gave it, if one did.</summary>
    public SingleSkillNeiCunData? skillData { get; }
    public SkillSetting? skillSetting { get; }
    public SkillUpgradeSetting? SkillLevel { get; }

    /// <summary>Rounds (huihe) passed and left.</summary>
    public int existHuiHe { get; internal set; }
    public int remainHuiHe { get; internal set; }

    public int reMainShieldNum { get; internal set; }

    /// <summary>What is left of a cover (huzhao), and what it began with.</summary>
    public int remainHuZhaoNum { get; internal set; }
    public int totalHuZhaoNum { get; private set; }

    /// <summary>The change of attack, either way.</summary>
    public int jiangGongRate { get; private set; }
    public int speedAddRate { get; private set; }

    /// <summary>Critical chance in whole units: 1 makes every hit critical.</summary>
    public int critRateAdd { get; private set; }
    public int beCritRate { get; private set; }
    public int burnVal { get; private set; }
    public int reactionDamageRate { get; private set; }

    /// <summary>The change in how fast resistance (kang) builds up.</summary>
    public int kangAdd { get; private set; }
    public int poJiaRate { get; private set; }

    /// <summary>The amount of the kinds that have no property of their own.</summary>
    public float commonParam { get; private set; }

    /// <summary>The reaction whose damage it deals each round.</summary>
    public ReactionType reactionType => Id == BattleBuffIdType.DianLiu ? ReactionType.DianLiu : ReactionType.None;

    public bool IsElementCover => Kind == HuZhao && !buffSetting.param4.IsBlank();
    public bool IsCurableHarm => buffSetting.bad.IsFlag() && buffSetting.canQu.IsFlag();
    public bool IsDispellableBoon => buffSetting.bad.IsBlank() && buffSetting.canQu.IsFlag();

    static int Round(float value) => (int)MathF.Round(value);

    static float Field(string? cell, int index) => cell.SplitCfgFloatOneDepth().ElementAtOrDefault(index);

    void ReadSkillLevel(SkillUpgradeSetting level)
    {
        switch (Kind)
        {
            case Shield:
                reMainShieldNum = Round(Field(level.param2, 0) + Round(Field(level.param2, 1) / 100 * people.MaxHitPoints));
                break;
            case ShenSu:
                (speedAddRate, jiangGongRate) = (Round(Field(level.damage, 0)), -Round(Field(level.damage, 1)));
                break;
            case JiaGong:
                jiangGongRate = Round(Field(level.damage, 0));
                break;
            case ZhuoShao:
                burnVal = Round(Field(level.param2, 0));
                break;
        }
    }

    void ReadParam(string? param)
    {
        int amount = param.ToInt32();
        switch (Kind)
        {
            case HuoHun:
                (jiangGongRate, critRateAdd, kangAdd) = ((int)Field(param, 0), (int)Field(param, 1), (int)Field(param, 2));
                break;
            case HuZhao:
                remainHuZhaoNum = totalHuZhaoNum = (int)(amount / 100f * people.MaxHitPoints);
                break;
            case JuBian:
                reactionDamageRate = amount;
                break;
            case JianSu or ZhenFen:
                speedAddRate = Kind == JianSu ? -amount : amount;
                break;
            case JiangGongNoSkillLevel:
                jiangGongRate = -amount;
                break;
            case ZhangMu:
                beCritRate = -amount;
                break;
            case PoJia:
                poJiaRate = amount;
                break;
            case PoFang or LiJie or LuanShen or GuaDuan:
                commonParam = -param.ToFloat();
                break;
            case JiaGongNoSkillLevel or TieBi or GuanZhu or BeCritRate or GuoJue or HaoRan or JiZhong or JingTong or YiGan:
                commonParam = param.ToFloat();
                break;
        }
    }
}
