/*
 * Shows one person's skills and lets the player browse them by element. Opening draws the equipped
 * slots, then clicks an element's button; ChooseElement checks that the element may be seen, and
 * ShowMySkill refills the grid and clicks its first skill. OnChoosedSkill marks the view that
 * matches and keeps the skill in curChoosedSkill, which the upgrade event later reads. Equip and
 * unequip events redraw just the slots.
 */
namespace Cloudpeak.BattleUi;

/// <summary>
/// One person's skills (gongfa): the equipped slots, the skills of each element and the upgrade of one of them.
/// It has no frame and fills its parent. Arguments: the person.
/// </summary>
public sealed partial class SkillPanel : PanelBase
{
    const string ChosenMark = "img_chosen";

    /// <summary>
    /// The views of the last refill. OnChoosedSkill walks this list to move the mark, so it has to
    /// match what the grid shows.
    /// </summary>
    List<BigSkillView> bigSkillViewList = [];

    public PeopleData p => Arg<PeopleData>(0);

    public YuanSuType curChoosedYuanSuType { get; private set; }

    public SingleSkillNeiCunData? curChoosedSkill { get; private set; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // Buttons count from 0 and elements from 1, so button 0 stands for element value 1.
        // ButtonOf does the reverse.
        addBtnListener(yuanSuBtnList, index => ChooseElement((YuanSuType)(index + 1)));
        addBtnListener(btn_left, () => StepElement(-1));
        addBtnListener(btn_right, () => StepElement(1));
        addBtnListener(btn_confirmUpgrade, Upgrade);
        addBtnListener(btn_backUpgrade, LeaveUpgrade);
        // The lambda reads curChoosedSkill when the event fires, so it shows the skill chosen then
        // and not the one at Init.
        RegisterEvent(TheEventType.SkillUpgrade, () => ShowUpgradePanel(curChoosedSkill));
        RegisterEvents(ShowEquippedSkill, TheEventType.OnEquipSkill, TheEventType.OnUnEquipSkill);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        trans_chooseSkillPanel.Active = false;
        ShowEquippedSkill();
        ShowCommonPanel();
        ShowGuide();
        // The player starts at the lowest unlocked element, anyone else at their own. With nothing
        // unlocked, DefaultIfEmpty yields value 0, ButtonOf finds no button and no click follows.
        ButtonOf(p.isPlayer ? p.curUnlockedYuanSuList.DefaultIfEmpty().Min() : p.yuanSu)?.Click();
    }

    public override void Clear()
    {
        base.Clear();
        curChoosedSkill = null;
        bigSkillViewList = [];
    }

    public override void OnClose()
    {
        base.OnClose();
        EndGuides();
    }

    public void OnChoosedSkill(SingleSkillNeiCunData skill)
    {
        // Compares ids and not records, because SkillsOf makes a new record for an unlearnt skill
        // each time it runs.
        foreach (var view in bigSkillViewList)
            view.OnChoose(view.singleSkillData.skillId == skill.skillId);
        curChoosedSkill = skill;
        PointBackToGuidedSkill();
    }

    /// <summary>Bubbles the entries that pass the test to the front. Among themselves they do not keep their order.</summary>
    internal static void BringForward<T>(List<T> entries, Func<T, bool> test)
    {
        for (int last = entries.Count - 1; last > 0; last--)
        {
            for (int i = 0; i < last; i++)
            {
                // Swaps even when both neighbours pass, which is what upsets their order: with B
                // and D passing, a B c D ends as D B a c.
                if (test(entries[i + 1]))
                    (entries[i], entries[i + 1]) = (entries[i + 1], entries[i]);
            }
        }
    }

    /// <summary>
    /// Gives null for a value below 1 or past the last button, and callers rely on that instead of
    /// checking the range.
    /// </summary>
    Button? ButtonOf(YuanSuType element) => yuanSuBtnList.ElementAtOrDefault((int)element - 1);

    void ShowEquippedSkill()
    {
        var skills = p.allSkillData;
        foreach (var (index, slot) in curEquippedSkillGridList.Index())
        {
            // The slot index counts from 0: with unlockedSkillPos at 2, slots 0 and 1 are open and
            // the lock shows from slot 2 on. SkillAt counts from 1.
            equipSkillLockList[index].Active = index >= skills.unlockedSkillPos;
            // This runs again after each equip event, so the old view has to go before a new one
            // is added.
            slot.CloseViews();
            if (p.SkillAt(index + 1) is { } skill)
                AddSingle<SingleSkillView>(slot, skill, SkillViewType.EquippedSkill, this);
        }
    }

    void ShowCommonPanel()
    {
        trans_upgrade.Active = false;
        trans_commonPanel.Active = true;
        foreach (var (index, button) in yuanSuBtnList.Index())
            button.Grey = !p.curUnlockedYuanSuList.Contains((YuanSuType)(index + 1));
        // Calls ShowMySkill directly, past the check in ChooseElement, so the person's own element
        // shows even if the unlocked list is empty.
        if (p.curUnlockedYuanSuList.Count <= 1)
            ShowMySkill(p.yuanSu);
    }

    void ChooseElement(YuanSuType element)
    {
        // Someone other than the player may be viewed at their own element even when their
        // unlocked list lacks it.
        if (p.curUnlockedYuanSuList.Contains(element) || (!p.isPlayer && element == p.yuanSu))
            ShowMySkill(element);
        else
            Ui.Toast(p.isPlayer ? "该属性功法未解锁，请突破下个大境界" : "弟子只有一种灵根");
    }

    void StepElement(int step)
    {
        // A step past either end finds no button and leaves the current element as it is.
        if (ButtonOf(curChoosedYuanSuType + step) is not null)
            ShowMySkill(curChoosedYuanSuType + step);
    }

    void ShowMySkill(YuanSuType element)
    {
        foreach (var button in yuanSuBtnList)
            button.Find(ChosenMark)?.SetActive(button == ButtonOf(element));
        curChoosedYuanSuType = element;
        trans_chooseSkillPanel.Active = true;
        img_curYuanSu.Sprite = ConstantVal.YuanSuIcon(element);
        txt_curYuanSu.Text = $"{ConstantVal.YuanSuName(element)}系功法";

        bigSkillViewList = Refill<BigSkillView>(trans_skillGrid, SkillsOf(element), this);
        trans_skillGrid.FindInParents<ScrollView>()?.ScrollToStart();
        // An element without learnable skills stops here, as there is no first view to click.
        if (bigSkillViewList is not [var first, ..])
            return;
        PointBackToGuidedSkill();
        first.btn.Click();
        PointAtGuidedEquipButton();
        PointAtGuidedStudyButton();
    }

    /// <summary>An element's learnable skills: those that the leader carries, then the learnt, then the rest at level 0.</summary>
    List<SingleSkillNeiCunData> SkillsOf(YuanSuType element)
    {
        // The blank checks come before ToEnum, so a row without an element is never parsed. The
        // record made for an unlearnt skill is not added to the person's data, so the Find below
        // still tells learnt from unlearnt.
        var entries = DataTable._skillList
            .Where(row => !row.canStudy.IsBlank() && !row.yuanSu.IsBlank() && row.yuanSu.ToEnum<YuanSuType>() == element)
            .Select(row => p.allSkillData.Find(row.Id) ?? new SingleSkillNeiCunData { skillId = row.Id })
            .ToList();
        BringForward(entries, skill => p.allSkillData.Find(skill.skillId) is not null);
        // Runs second so that it outranks the learnt test: what it moves ends up ahead of
        // everything the first call moved.
        BringForward(entries, skill => Live.Leader.allSkillData.equippedSkillIdList.Contains(skill.skillId));
        return entries;
    }
}
