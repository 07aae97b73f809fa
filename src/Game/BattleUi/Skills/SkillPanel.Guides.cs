namespace Cloudpeak.BattleUi;

// The tutorial's finger, for the steps that teach studying, equipping and upgrading a skill.
public sealed partial class SkillPanel
{
    static int? SkillToUpgrade => TaskManager.Instance.guide_upgradeSkill ? TaskManager.Instance.guide_upgradeSkillId : null;

    static int? SkillToEquip => TaskManager.Instance.guide_equipSkill ? TaskManager.Instance.guide_equipSkillId : null;

    static void EndGuides()
    {
        TaskManager.Instance.guide_equipSkill = TaskManager.Instance.guide_upgradeSkill = false;
        PanelManager.Instance.CloseTaskGuidePanel();
    }

    static void PointAt(Node? target)
    {
        if (target is not null)
            PanelManager.Instance.ShowTaskGuidePanel(target);
    }

    BigSkillView? EntryOf(int? skillId) => bigSkillViewList.Find(view => view.singleSkillData.skillId == skillId);

    void ShowGuide()
    {
        if (SkillToUpgrade is not null)
        {
            // Opening lists the skills once more, so the entry is looked up when that is done.
            this.NextFrame(() =>
            {
                if (EntryOf(SkillToUpgrade) is { } entry)
                    PanelManager.Instance.LocateScrollAndTaskPoint(nevigation, entry.btn_upgrade);
            });
        }
        else if (SkillToEquip is { } skillId and not 0)
        {
            PointAt(ButtonOf(DataTable.skillDic[skillId].yuanSu.ToEnum<YuanSuType>()));
        }
    }

    void PointBackToGuidedSkill()
    {
        if (curChoosedSkill is not { skillId: var chosen })
            return;
        if (SkillToUpgrade is { } toUpgrade && toUpgrade != chosen)
            PointAt(EntryOf(toUpgrade));
        else if (SkillToEquip is { } toEquip && toEquip != chosen)
            PointAt(EntryOf(toEquip));
    }

    void PointAtGuidedEquipButton() => PointAt(EntryOf(SkillToEquip)?.btn_equip);

    /// <summary>
    /// The skill that the study lesson asks for: the one it names, or else, when it asks for any, the first whose book this
    /// person holds and has not yet learnt.
    /// </summary>
    SkillSetting? SkillToStudy()
    {
        if (!TaskManager.Instance.guide_studySkill)
            return null;
        int named = TaskManager.Instance.guide_studySkillId;
        return named > 0
            ? DataTable.skillDic.Find(named)
            : DataTable._skillList.FirstOrDefault(row => !row.canStudy.IsBlank() && p.allSkillData.Find(row.Id) is null
                && ItemManager.Instance.CheckIfHaveItemBySettingId(row.Id));
    }

    /// <summary>From the tab to the book's skill: its element's button first when another element is on show.</summary>
    void PointAtGuidedStudyButton()
    {
        if (SkillToStudy() is not { } skill)
            return;
        if (EntryOf(skill.Id) is { btn_study.Active: true } entry)
            PanelManager.Instance.LocateScrollAndTaskPoint(nevigation, entry.btn_study);
        else if (skill.yuanSu.ToEnum<YuanSuType>() is var element && element != curChoosedYuanSuType)
            PointAt(ButtonOf(element));
    }
}
