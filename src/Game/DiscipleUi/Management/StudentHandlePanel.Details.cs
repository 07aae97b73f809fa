/*
 * Runs the detail page of the chosen person, curChoosedP. ShowSingleStudentTypeInfo closes the
 * panels of the tab being left, picks a tab that the person can have and calls its Show method,
 * which first calls TurnTo and then fills the page. TurnTo records the tab, so that the arrows can
 * keep it for the next person, and redraws the header through UpViewShow. CloseDetails goes back
 * to the list and refreshes the person's row.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>The tabs of a person's detail page.</summary>
public enum SingleStudentInfoTagType { None, Info, Skill, Equip, Social }

// The page of the chosen person's details: its header, tabs and arrows.
public sealed partial class StudentHandlePanel
{
    /// <summary>
    /// The tab really shown, not the one asked for. Stepping from a fighter on Equip to somebody
    /// who does not cultivate falls back to Info, and the next fighter then opens on Info as well.
    /// </summary>
    SingleStudentInfoTagType curInfoTagType;

    /// <summary>The big card's info button was pressed.</summary>
    public void OnStudentInfoClickStudent(PeopleData p)
    {
        // The order matters: the tab's methods read curChoosedP, and GuideInInfoTab points only at
        // a target that is active in the hierarchy, so the page has to be shown before its tab.
        curChoosedP = p;
        ShowDetailPage(true);
        ShowSingleStudentTypeInfo(SingleStudentInfoTagType.Info);
        // Comes after the tab is shown, because GuideInInfoTab may already have pointed the finger
        // somewhere else.
        if (Tasks.guide_equipEquip && p.Cultivates)
            Panels.ShowTaskGuidePanel(btn_weaponTag);
    }

    /// <summary>Shows a tab, or the first if the person has no such tab.</summary>
    public void ShowSingleStudentTypeInfo(SingleStudentInfoTagType type)
    {
        if (curChoosedP is not { } p)
            return;

        // Done for every tab, even the one already open, so that Skill and Equip open a fresh
        // panel instead of adding a second.
        Panels.CloseAllPanel(trans_sonPanelParent);
        switch (type)
        {
            case SingleStudentInfoTagType.Skill when p.Cultivates:
                ShowSkillPanel(p);
                break;
            case SingleStudentInfoTagType.Equip when p.Cultivates:
                ShowEquipPanel(p);
                break;
            case SingleStudentInfoTagType.Social when !p.isPlayer:
                ShowSocialPanel(p);
                break;
            default:
                ShowStudentInfoPanel(p);
                break;
        }
    }

    void BindDetails()
    {
        addBtnListener(btn_infoTag, () => ShowSingleStudentTypeInfo(SingleStudentInfoTagType.Info));
        addBtnListener(btn_weaponTag, () => ShowSingleStudentTypeInfo(SingleStudentInfoTagType.Equip));
        addBtnListener(btn_skillTag, () => ShowSingleStudentTypeInfo(SingleStudentInfoTagType.Skill));
        // When the leader is refused, the current tab is shown again, and its TurnTo switches that
        // tab's button on.
        BindToChosen(btn_social, p => ShowSingleStudentTypeInfo(
            Ui.Refused(p.isPlayer ? "掌门无法查看社交属性" : null) ? curInfoTagType : SingleStudentInfoTagType.Social));
        addBtnListener(btn_closeStudentDetailPanel, CloseDetails);
        addBtnListener(btn_left, () => StepBy(-1));
        addBtnListener(btn_right, () => StepBy(1));
    }

    void ShowDetailPage(bool shown)
    {
        trans_studentDetailPanel.Active = shown;
        // The list is only made unseen, so that it keeps its place.
        rosterPage.Alpha = shown ? 0 : 1;
        if (!shown)
            Panels.CloseAllPanel(trans_sonPanelParent);
    }

    /// <summary>What was done on the page may have changed the person's power or rank.</summary>
    void CloseDetails()
    {
        ShowDetailPage(false);
        if (curChoosedP is not { } p)
            return;
        OnChoosedStudent(p);
        // A person without a row in the list gives null here and is skipped.
        RowOf(p.onlyId)?.RefreshShow();
    }

    void TurnTo(SingleStudentInfoTagType type, TabButton tab, Node page)
    {
        curInfoTagType = type;
        tab.IsOn = true;
        // Skill and Equip pass the same page, so three nodes serve four tabs, and the comparison
        // leaves just the given one active.
        foreach (var each in (Node[])[trans_infoPanel, trans_socialPanel, trans_sonPanelParent])
            each.Active = each == page;
        trans_showStudent.Active = page != trans_sonPanelParent;
        trans_proGrid.Active = page == trans_infoPanel;
        // The facts take the place of the property grid on Social. For somebody who does not
        // cultivate they also stand beside the grid on Info.
        trans_facts.Active = page == trans_socialPanel || curChoosedP is { Cultivates: false };
        // Where the portrait block is hidden, the title carries the person's name instead.
        txt_detailTitle.Text = trans_showStudent.Active ? "弟子详情" : curChoosedP?.name ?? "";
        UpViewShow();
    }

    void StepBy(int rows)
    {
        if (curChoosedP is not { } p)
            return;

        // A person who is not in the list gives -1, which is raised to 0, so that a step right
        // leads to the second row.
        int position = Math.Max(0, curShowStudentViewList.FindIndex(row => row.peopleData.onlyId == p.onlyId));
        // The arrows stop at the ends and do not wrap: with 5 rows, 4 + 1 = 5 is out of range and
        // gives null, as does 0 - 1.
        if (curShowStudentViewList.ElementAtOrDefault(position + rows) is not { } next)
            return;
        OnChoosedStudent(next.peopleData);
        ShowSingleStudentTypeInfo(curInfoTagType);
    }

    /// <summary>
    /// Rebuilds the whole tab only on Info. On the others just the header is redrawn, because
    /// showing the tab again would close an open skill or equipment panel.
    /// </summary>
    void RefreshDetails()
    {
        if (trans_infoPanel.ActiveInHierarchy)
            ShowSingleStudentTypeInfo(SingleStudentInfoTagType.Info);
        else
            UpViewShow();
    }

    void UpViewShow()
    {
        if (curChoosedP is not { } p)
            return;

        face.Refresh(p);
        txt_studentName.Text = p.name;
        txt_rarity.Text = p.isPlayer ? "掌门" : $"{CommonUtil.RarityName(p.studentRarity)}品";
        img_rarity.Color = p.isPlayer ? Palette.Cinnabar : Palette.Of(p.studentRarity);
        img_yuanSu.Active = p.Cultivates;
        img_yuanSu.Sprite = p.Cultivates ? ConstantVal.YuanSuIcon(p.yuanSu) : null;
        txt_standing.Text = p.Cultivates ? $"战力 {RoleManager.Instance.CalcZhanDouLi(p)}" : Students.TalentNameByTalent(p.talent);
        txt_xingGe.Text = StudentTexts.Temperament(p);
        txt_xingGe.Active = txt_xingGe.Text != "";
        txt_yanZhi.Text = StudentTexts.Looks(p);
        ShowFacts(p);
    }

    /// <summary>Fills the room beside the portrait that a fighter's properties would take.</summary>
    void ShowFacts(PeopleData p)
    {
        txt_talent.Text = p.talent == StudentTalent.None ? "未觉醒" : StudentTexts.Talent(p.talent, p.yuanSu);
        txt_levelLimit.Text = LevelName(p, Students.GetStudentLevelLimit(p));
        txt_curWork.Text = StudentTexts.Work(p) is { Length: > 0 } work ? work : "空闲";
        txt_talentDes.Text = p.talent == StudentTalent.None ? "经验积满之后，便可测试天赋" : ConstantVal.TalentFunction(p.talent);
    }

    void ShowSkillPanel(PeopleData p)
    {
        TurnTo(SingleStudentInfoTagType.Skill, btn_skillTag, trans_sonPanelParent);
        Panels.OpenPanel<SkillPanel>(trans_sonPanelParent, p);
    }

    void ShowEquipPanel(PeopleData p)
    {
        TurnTo(SingleStudentInfoTagType.Equip, btn_weaponTag, trans_sonPanelParent);
        Panels.OpenPanel<EquipPanel>(trans_sonPanelParent, p);
    }

    void ShowSocialPanel(PeopleData p)
    {
        TurnTo(SingleStudentInfoTagType.Social, btn_social, trans_socialPanel);
        socialLists.Open(p);
    }

    void ShowStudentInfoPanel(PeopleData p)
    {
        TurnTo(SingleStudentInfoTagType.Info, btn_infoTag, trans_infoPanel);
        ShowXiuLianPanel();
        trans_proGrid.CloseViews();
        // A fighter's properties are filtered by their alwaysShow flag. One without a setting
        // compares null with true, which is false, and is left out. Everybody else shows the full
        // propertyList.
        var cells = p.Cultivates
            ? p.curBattleProList.Where(cell => DataTable.FindPropertySetting((int)cell.id)?.alwaysShow.IsFlag() == true)
            : p.propertyList;
        foreach (var cell in cells)
            AddSingle<BigStudentSinglePropertyView>(trans_proGrid, cell.id, cell.num, cell.quality);
        InitRedPoint();
        // Comes last, because ShowXiuLianPanel decides whether the test and breakthrough buttons
        // are active, and the finger goes only to an active one.
        GuideInInfoTab(p);
    }
}
