namespace Cloudpeak.Battle;

// Skills in play: their rows, cooldowns and the energy that pays for them.
public sealed partial class BattleManager
{
    /// <summary>The sound of each hit of the skill being cast.</summary>
    public List<AudioClip?> curSkillAudioClip { get; set; } = [];

    internal SkillCache Skills { get; } = new();

    /// <summary>Whether the guide has stepped into this battle to teach the reactions.</summary>
    internal bool ElementLessonBegun { get; set; }

    public void ClearHuanCunSkill() => Skills.Clear();

    public void HuanCunSkillSetting(List<PeopleData> list1, List<PeopleData> list2)
    {
        foreach (int skillId in list1.Concat(list2).SelectMany(p => p.allSkillData.equippedSkillIdList))
            Skills.Add(skillId);
    }

    /// <summary>Null for a skill that is not in play.</summary>
    public SkillSetting? FindSkillSetting(int skillId) => Skills.RowOf(skillId);

    public IReadOnlyList<SkillUpgradeSetting> FindSkillUpgradeListBySkillId(int skillId) => Skills.LevelsOf(skillId);

    public void ShowBattleEffect(PeopleData p, SingleSkillNeiCunData skill) =>
        EventCenter.Broadcast(TheEventType.ShowBattleEffect, p, FindSkillSetting(skill.skillId)?.effectName ?? "");

    /// <summary>The player asks for the big skill in a slot of the fighter on the field.</summary>
    public void OnBigAttack(int index)
    {
        if (!Left.Current.HasFullEnergy)
            return;

        if (Left.Holds(BattleBuffType.FengMai))
            Ui.Toast("已被封脉，无法使用功法");
        else
            EventCenter.Broadcast(TheEventType.ReadyToBig, index);
    }

    /// <summary>Gives a fighter energy, and each standing teammate a share, all at the fighter's own speed.</summary>
    public void AddMP(PeopleData p, float energyNum)
    {
        var side = Side(p.isMyTeam);
        float change = SideOf(p).AddUp(0, buff => buff.commonParam / 100, BattleBuffType.LuanShen, BattleBuffType.JiZhong);
        float gain = 1 + Math.Max(-1, change);
        float speed = 1 + p.BattleValue(PropertyIdType.MPSpeed) / 100f;
        foreach (var member in side.Team.Where(member => member.IsStanding))
        {
            float amount = member.Is(p) ? gain * speed * energyNum : gain * side.TeamShare * energyNum * speed;
            Roles.AddBattleProperty(PropertyIdType.MpNum, (int)amount, member);
        }
    }

    /// <summary>Cools the skills of a fighter's whole team by a round.</summary>
    public void DeSkillCD(PeopleData p)
    {
        foreach (var skill in SideOf(p).Team.SelectMany(member => member.EquippedSkills).Where(skill => skill.cd > 0))
            skill.cd--;
    }

    static void ReadySkills(PeopleData p)
    {
        foreach (var skill in p.EquippedSkills)
        {
            skill.cd = 0;
            if (DataTable.FindSkillSetting(skill.skillId) is { } row && !row.yuanSu.IsBlank())
                skill.yuanSuType = row.yuanSu.ToEnum<YuanSuType>();
        }
    }
}
