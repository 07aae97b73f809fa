/*
 * Draws one skill as a row and offers what its state allows: study, upgrade, equip or unequip.
 * Presses go to the skill panel or to SkillManager, and the row doesn't redraw itself after them;
 * it waits for the skill events registered in Init, which call RefreshShow. That method swaps in
 * the person's own record if there is one, then redraws the picture, texts, dots and buttons from
 * it. The person acted on is the panel's p.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>
/// A skill in the skill panel's list, with what can be done about it. Arguments: its record (of level 0 while it is not learnt),
/// that panel.
/// </summary>
public sealed class BigSkillView : SingleViewBase
{
    /// <summary>
    /// Equipping is refused from this count on: with 3 carried a fourth is accepted, with 4 it is
    /// not.
    /// </summary>
    const int MostCarried = 4;

    readonly Surface img_bg;
    readonly Image img_yuanSu;
    readonly Label txt_name, txt_des;
    readonly Node trans_skillGrid, trans_studyConsumeGrid, obj_equipped, obj_redPoint, obj_upgradeRedPoint;
    readonly Button btn_detail, btn_unEquip;

    public BigSkillView()
    {
        // Properties can't be passed as out arguments, so the buttons that other classes may reach
        // are caught in locals and assigned at the end. The nameof arguments give them the
        // property names instead of the locals' names.
        img_bg = ListRow(
            Stack().As(out trans_skillGrid),
            Lines(
                Row(Icon(out img_yuanSu, 44), Label(out txt_name, TextStyle.Name).Shrink(), Chip("已携带").As(out obj_equipped),
                    Spacer(), SignButton(out btn_detail, Sign.Help)).Gap(Metrics.SmallGap).Height(56),
                Label(out txt_des, TextStyle.Small).FillWidth().Align(Anchor.TopLeft)).Gap(14),
            Column(
                Slot(out trans_studyConsumeGrid),
                SmallButton(out var study, "学习", Glaze.Amber, nameof(btn_study)),
                SmallButton(out var upgrade, "升级", Glaze.Amber, nameof(btn_upgrade)).WithRedDot(out obj_upgradeRedPoint),
                SmallButton(out var equip, "携带", Glaze.Jade, nameof(btn_equip)),
                SmallButton(out btn_unEquip, "卸下", Glaze.Red)).Gap(0)).WithRedDot(out obj_redPoint);
        // The tap area covers the whole row, so it goes to the back; in front it would take the
        // presses meant for the row's buttons.
        img_bg.Add(TapArea(out var whole, nameof(btn)).Fill().Float()).SendToBack();
        (btn, btn_study, btn_upgrade, btn_equip) = (whole, study, upgrade, equip);
    }

    public Button btn { get; }
    public Button btn_study { get; }
    public Button btn_upgrade { get; }
    public Button btn_equip { get; }

    /// <summary>
    /// Starts as a blank record so that it isn't null before Init supplies the real one.
    /// </summary>
    public SingleSkillNeiCunData singleSkillData { get; private set; } = new();

    static SkillManager Skills => SkillManager.Instance;

    SkillPanel skillPanel => Arg<SkillPanel>(1);

    /// <summary>
    /// Looked up on each use, so it follows the record whenever that is replaced.
    /// </summary>
    SkillSetting skillSetting => DataTable.skillDic[singleSkillData.skillId];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        singleSkillData = Arg<SingleSkillNeiCunData>(0);
        // The lambdas read the record when pressed, so they pass on the one RefreshShow last put
        // in place.
        addBtnListener(btn, () => skillPanel.OnChoosedSkill(singleSkillData));
        addBtnListener(btn_detail, () => Ui.Open<SkillTipsPanel>(skillSetting, singleSkillData.skillLevel));
        addBtnListener(btn_upgrade, () => skillPanel.ShowUpgradePanel(singleSkillData));
        addBtnListener(btn_equip, Equip);
        addBtnListener(btn_unEquip, UnEquip);
        addBtnListener(btn_study, Study);
        RegisterEvent(TheEventType.RefreshSkillRedPoint, RefreshRedPoint);
        RegisterEvents(RefreshShow,
            TheEventType.OnEquipSkill, TheEventType.OnUnEquipSkill, TheEventType.StudySkill, TheEventType.SkillUpgrade);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Which row is chosen is the panel's business, so a row opens unmarked.
        OnChoose(false);
        RefreshShow();
    }

    public void OnChoose(bool chosen) => img_bg.ShowChosen(chosen);

    public void RefreshShow()
    {
        // A skill that isn't learnt has no record here, and the one from the arguments stays.
        // After studying, the StudySkill event leads back here, the learnt record replaces it, and
        // the buttons change from study to upgrade and equip.
        if (skillPanel.p.allSkillData.Find(singleSkillData.skillId) is { } learnt)
        {
            singleSkillData = learnt;
            // Marked before the red point is refreshed, so that the refresh works with the new
            // value.
            learnt.show = true;
            Skills.RefreshRedPointShow(learnt.skillId);
        }

        Refill<SingleSkillView>(trans_skillGrid, (SingleSkillNeiCunData[])[singleSkillData], SkillViewType.SkillKnapsack);
        txt_name.Text = skillSetting.name;
        txt_des.SetText(skillSetting.des);
        obj_equipped.Active = singleSkillData.isEquipped;
        img_yuanSu.Sprite = ConstantVal.YuanSuIcon(skillSetting.yuanSu.ToEnum<YuanSuType>());
        RefreshRedPoint();
        ShowBtns();
    }

    void ShowBtns()
    {
        // Level 0 offers only study, with one book as its cost. From level 1 on, upgrade is
        // offered together with either equip or unequip, and no cost is shown.
        bool learnt = singleSkillData.skillLevel >= 1;
        btn_study.Active = !learnt;
        btn_upgrade.Active = learnt;
        btn_equip.Active = learnt && !singleSkillData.isEquipped;
        btn_unEquip.Active = learnt && singleSkillData.isEquipped;
        // A skill's book has the skill's id.
        trans_studyConsumeGrid.ShowCost(learnt ? [] : [(singleSkillData.skillId, 1)]);
    }

    void RefreshRedPoint()
    {
        ShowDot(obj_redPoint, RedPointType.MainPanel_Btn_Knapsack_SkillTag_Mai_Skill);
        RefreshUpgradeRedPoint();
    }

    void RefreshUpgradeRedPoint() => ShowDot(obj_upgradeRedPoint, RedPointType.MainPanel_Btn_Knapsack_SkillTag_Mai_Skill_Upgrade);

    /// <summary>
    /// Dots are kept per skill id, so each row shows the state of its own skill.
    /// </summary>
    void ShowDot(Node dot, RedPointType type) => RedPointManager.Instance.SetRedPointUI(dot, type, singleSkillData.skillId);

    void Equip()
    {
        // The guide is closed even if the equipping is then refused.
        PanelManager.Instance.CloseTaskGuidePanel();
        if (!Ui.Refused(skillPanel.p.allSkillData.equippedSkillIdList.Count >= MostCarried ? "不能再携带更多功法了" : null))
            Skills.EquipSkill(skillPanel.p, singleSkillData);
    }

    void UnEquip()
    {
        PanelManager.Instance.CloseTaskGuidePanel();
        Skills.UnEquipSkill(skillPanel.p, singleSkillData);
    }

    void Study()
    {
        // Studying comes first, so that the task check at the end runs after it.
        Skills.OnStudySkill(singleSkillData.skillId, skillPanel.p);
        PanelManager.Instance.CloseTaskGuidePanel();
        TaskManager.Instance.guide_studySkill = false;
        TaskManager.Instance.TryAccomplishAllTask();
    }
}
