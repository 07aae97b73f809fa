namespace Cloudpeak.Disciples;

/// <summary>The rules of skills (gongfa): learning them from their books, carrying them and raising them.</summary>
public sealed partial class SkillManager : CommonInstance<SkillManager>
{
    internal const string AlreadyKnown = "已经学习了该功法";

    const int LevelsPerBookCost = 5;

    /// <summary>The books that it takes, besides the usual cost, to reach level 5, 10, 15 and so on.</summary>
    static readonly int[] extraBooks = [1, 3, 5, 8, 11, 15, 19, 23, 27, 32];

    /// <summary>Learns a skill from its book, which is the item of the same id.</summary>
    public void OnStudySkill(int skillId, PeopleData p)
    {
        if (Ui.Refused(WhyNotStudy(skillId, p)))
            return;

        ItemManager.Instance.LoseItem(skillId, 1);
        EventCenter.Broadcast(TheEventType.StudySkill, AddSkill(skillId, p));
    }

    /// <summary>The new skill at level 1; null when the person knows it already.</summary>
    public SingleSkillNeiCunData? AddSkill(int skillId, PeopleData p)
    {
        if (CheckIfHaveSkill(skillId, p))
            return null;

        var skill = new SingleSkillNeiCunData { skillId = skillId, skillLevel = 1 };
        p.allSkillData.skillList.Add(skill);
        RefreshRedPointShow(skillId);
        return skill;
    }

    public bool CheckIfHaveSkill(int skillId, PeopleData p) => FindSkillById(skillId, p) is not null;

    public SingleSkillNeiCunData? FindSkillById(int skillId, PeopleData p) => p.allSkillData.Find(skillId);

    public SingleSkillNeiCunData? GetSingleSkillDataByEquippedSkillId(int skillId, AllSkillNeiCunData skills) =>
        skills.Find(skillId);

    /// <summary>A person carries their basic attack and at most one more skill, which must be of their element.</summary>
    public void EquipSkill(PeopleData p, SingleSkillNeiCunData skill)
    {
        if (YuanSuOf(skill.skillId) != p.yuanSu)
        {
            Ui.Confirm("该功法与您当前属性不符,是否切换属性？", JumpPageManager.Instance.JumpToChangeYuanSu);
            return;
        }

        if (!TryCarry(p.allSkillData.equippedSkillIdList, skill.skillId))
            return;

        skill.isEquipped = true;
        AnnounceEquipped(skill);
    }

    public void UnEquipSkill(PeopleData p, SingleSkillNeiCunData skill)
    {
        if (p.allSkillData.Find(skill.skillId) is not { } known || !p.allSkillData.equippedSkillIdList.Remove(skill.skillId))
            return;

        known.isEquipped = false;
        EventCenter.Broadcast(TheEventType.OnUnEquipSkill, skill);
    }

    public bool IsMaxLevel(SingleSkillNeiCunData skill) => UpgradeRow(skill) is null;

    /// <summary>Whether the skill has a next level, and the bag what that costs.</summary>
    public bool CanUpgrade(SingleSkillNeiCunData skill) =>
        UpgradeRow(skill) is { } row && ItemManager.Instance.CanPay(CostOf(skill, row));

    /// <summary>What the next level costs; nothing at the last.</summary>
    public List<ItemNeiCunData> GetSkillUpgradeConsume(SingleSkillNeiCunData skill) =>
        UpgradeRow(skill) is { } row ? ItemNeiCunData.ListOf(CostOf(skill, row)) : [];

    /// <summary>Raises the skill a level. Its cost is the caller's to take.</summary>
    public void OnUpgradeSkill(SingleSkillNeiCunData skill)
    {
        if (IsMaxLevel(skill))
            return;

        skill.skillLevel++;
        EventCenter.Broadcast(TheEventType.SkillUpgrade, skill);
        TaskManager.Instance.TryAccomplishAllTask();
        RefreshRedPointShow(skill.skillId);
        Live.Roster.allStudentList.ForEach(StudentManager.Instance.RefreshRedPointShow);
    }

    public string LevelTagStr(int level) => level switch
    {
        >= 1 and <= 10 => "初学",
        >= 11 and <= 20 => "小成",
        >= 21 and <= 30 => "娴熟",
        >= 31 and <= 40 => "精通",
        _ => "完美",
    };

    /// <summary>The basic attack of an element, or 0.</summary>
    public int SkillIdByYuanSu(YuanSuType element) => ConstantVal.PuGongIdByYuanSu(element);

    /// <summary>A level's description, with its numbers filled in.</summary>
    public string ShowSkillFunctionDes(SkillUpgradeSetting row) => row.desReplace.SplitCell('|').Index().Aggregate(
        row.upgradeDes.IsBlank() ? "" : row.upgradeDes, (text, piece) => text.Replace($"[{piece.Index}]", piece.Item));

    internal static YuanSuType YuanSuOf(int skillId) => DataTable.skillDic[skillId].yuanSu.ToEnum<YuanSuType>();

    string? WhyNotStudy(int skillId, PeopleData p)
    {
        if (!ItemManager.Instance.CheckIfItemEnough(skillId, 1))
            return "功法书不够";
        return CheckIfHaveSkill(skillId, p) ? AlreadyKnown : null;
    }

    /// <summary>Adds a skill to those carried, unless it is among them or one after the first has its element.</summary>
    static bool TryCarry(IList<int> carried, int skillId)
    {
        if (carried.Contains(skillId))
            return false;
        if (Ui.Refused(carried.Skip(1).Any(id => YuanSuOf(id) == YuanSuOf(skillId)) ? "无法携带同类功法" : null))
            return false;

        carried.Add(skillId);
        return true;
    }

    static void AnnounceEquipped(object skill)
    {
        EventCenter.Broadcast(TheEventType.OnEquipSkill, skill);
        TaskManager.Instance.TryAccomplishAllTask();
    }

    /// <summary>The row that leads to the skill's next level; null at the last.</summary>
    static SkillUpgradeSetting? UpgradeRow(SingleSkillNeiCunData skill) =>
        DataTable.FindSkillUpgradeListBySkillId(skill.skillId) is var rows && skill.skillLevel < rows.Count
            ? rows[Math.Max(0, skill.skillLevel - 1)]
            : null;

    static List<(int Id, int Value)> CostOf(SingleSkillNeiCunData skill, SkillUpgradeSetting row)
    {
        var cost = row.consume.SplitPairs();
        if (Math.DivRem(skill.skillLevel + 1, LevelsPerBookCost) is (var nth, 0))
            cost.Add((skill.skillId, extraBooks[nth - 1]));
        return cost;
    }
}
