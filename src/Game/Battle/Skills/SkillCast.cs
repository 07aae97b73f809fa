using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Battle;

/// <summary>What one use of a skill does to the battle, from its cost to its after-effects. The attack state says when.</summary>
sealed class SkillCast(PeopleData caster, SingleSkillNeiCunData skill, SkillSetting skillSetting)
{
    public const int EnergyCost = 100;
    const float BloodCost = 0.3f;

    /// <summary>The weapon whose attacks may give its wielder a buff.</summary>
    const int CharmedWeapon = 24201;

    /// <summary>What a critical hit of <see cref="SkillIdType.XuanLeiJie"/> leaves on the enemy.</summary>
    const int CritBuff = 10005;

    readonly SkillCues hits = new(skillSetting.haveAttack.IsFlag() ? skillSetting.damageTimeArr : "");
    readonly SkillCues energyGains = new(skillSetting.energyAddTimeArr);
    readonly List<AttackResData?> thisAttackResList = [];

    static BattleManager Manager => BattleManager.Instance;

    SkillUpgradeSetting Level => Manager.Skills.LevelOf(skill);

    /// <summary>Sets the skill's sounds and its cooldown, after the team's other skills have cooled by a round.</summary>
    public void Begin()
    {
        var sounds = skillSetting.hitAudio.IsBlank() ? [] : skillSetting.hitAudio.SplitCfgStringOneDepth();
        Manager.curSkillAudioClip = sounds.ConvertAll(name => AudioClip.Load(ConstantVal.audioFolderPath + name));
        Manager.DeSkillCD(caster);
        if (!skillSetting.cd.IsBlank())
            skill.cd = skillSetting.cd.ToInt32();
    }

    /// <summary>Two equipment sets answer a big skill.</summary>
    public void WakeSets()
    {
        if (caster.FullSet(EquipTaoZhuangType.YiMu) is { } set)
            Manager.AddHP(caster, MathF.Round(set.param2.ToFloat() / 100 * caster.HitPoints));

        if (caster.FullSet(EquipTaoZhuangType.HongHuang) is { } other)
            Manager.AddBattleBuffs(caster, other.param2.SplitIds().Take(2));
    }

    public void Release()
    {
        if (skill.skillId == SkillIdType.RanHun)
        {
            int loss = -(int)(caster.HitPoints * BloodCost);
            RoleManager.Instance.DeBattleProperty(Hp, loss, caster);
            EventCenter.Broadcast(TheEventType.AddBattleHp, caster, loss);
        }

        Manager.AddBattleBuffs(caster, skillSetting.beforeAddBuff.SplitIds());
    }

    /// <summary>Deals the hit and gains the energy that are due. Energy that falls after the last hit is lost.</summary>
    public void Strike(float time)
    {
        if (hits.AllTaken)
            return;

        if (hits.Take(time) is { } hit)
            thisAttackResList.Add(Manager.SingleAttack(caster, skill, hit, xieZhan: false));

        if (energyGains.Take(time) is { } gain)
        {
            Manager.AddMP(caster, skillSetting.energyAddArr.SplitCfgFloatOneDepth()[gain]);
            BattleLessons.ExplainEnergy(caster);
        }
    }

    public void Finish(PeopleData enemy)
    {
        if (!skillSetting.haveBuff.IsBlank())
            GiveBuffs(enemy);

        if (skillSetting.skillType.ToEnum<SkillType>() == SkillType.QuSan)
            Cleanse();

        if (skill.skillId == SkillIdType.LeiDongJiuXiao)
            Manager.AddMP(caster, EnergyCost);
        else if (skill.skillId == SkillIdType.SanHuaJuDing)
            Manager.AddMP(caster, Level.param2.ToFloat());
        else if (skill.skillId == SkillIdType.XuanLeiJie && thisAttackResList.Exists(hit => hit is { ifCrit: true }))
            Manager.AddBattleBuff(enemy, CritBuff);

        if (!skillSetting.haveAttack.IsFlag())
            return;

        TryWeaponCharm();
        if (Manager.FindBuffTypeBuff(caster, BattleBuffType.HuoHun) is { } soul)
            Manager.AddBattleBuff(enemy, BattleBuffIdType.HuoYin, soul.skillData);
    }

    void GiveBuffs(PeopleData enemy)
    {
        foreach (int id in skillSetting.param.SplitCfgOneDepth().Take(skillSetting.haveBuff.SplitCfgOneDepth().Count))
        {
            var buff = DataTable.battleBuffDic[id];
            Manager.AddBattleBuff(buff.toSelf.IsFlag() ? caster : enemy, buff, skill);
        }
    }

    void Cleanse()
    {
        var heal = Level.param2.SplitCfgFloatOneDepth();
        Manager.AddHP(caster, MathF.Round(heal[0]) + MathF.Round(heal[1] * caster.MaxHitPoints / 100));
        Manager.RemoveAllBadBuff(Manager.CheckIfLeftP(caster));
    }

    void TryWeaponCharm()
    {
        if (caster.curEquipItemList[0] is { settingId: CharmedWeapon, equipNeiCunData.setting: var weapon }
            && RandomManager.Chance(weapon.param.SplitCfgOneDepth()[0]))
        {
            Manager.AddBattleBuff(caster, weapon.param2.SplitCfgOneDepth()[0]);
        }
    }
}
