/*
 * Redraws and changes take separate paths here: ShowSkillButtons, ShowEnergy and ShowPlayerRow
 * rebuild the controls from p1 and the team, while AnimateEnergy moves the gauge from what is
 * shown to the new value. The two view lists mirror the buttons now on screen and are emptied
 * whenever their row is rebuilt. Wishes go out as calls to the battle manager or as broadcasts
 * carrying p1's id, and the flee box holds the logic pause while it is open.
 */
namespace Cloudpeak.BattleUi;

// What the player can do in a fight: cast a big skill, switch fighters (qieren) and flee.
public sealed partial class BattlePanel
{
    readonly List<SkillBtnView> skillBtnViewList = [];
    readonly List<QieRenStudentView> qieRenStudentViewList = [];

    /// <summary>
    /// The percentage last written, which AnimateEnergy counts on from, so a count cut short
    /// resumes at the number the player sees.
    /// </summary>
    int shownEnergy;

    /// <summary>Asks for the big skill (fangda) with this id.</summary>
    public void OnFangDa(int skillId) => Battle.OnBigAttack(p1.allSkillData.equippedSkillIdList.IndexOf(skillId));

    /// <summary>
    /// Choosing the fighter already on the field withdraws a pending switch; another one is
    /// announced by its index in p1List.
    /// </summary>
    public void OnReadyToQieRen(QieRenStudentView view)
    {
        var chosen = view.peopleData;
        foreach (var button in qieRenStudentViewList)
            button.OnChoose(chosen.Is(button.peopleData));
        if (IsLeft(chosen))
            EventCenter.Broadcast(TheEventType.CancelReadyToQieRen, p1.onlyId);
        else
            EventCenter.Broadcast(TheEventType.ReadyToQieRen, p1.onlyId, Battle.p1List.FindIndex(chosen.Is));
    }

    public void QieRenHandleShow()
    {
        ShowPlayerRow();
        ShowEnemyRow();
    }

    void BindControls()
    {
        RegisterEvent(TheEventType.OnAddQieRenP, args => AddSwitchButton(args.Arg<PeopleData>(0)));
        addBtnListener(btn_openEscape, OpenEscape);
        addBtnListener(btn_closeEscape, CloseEscape);
        addBtnListener(btn_confirmEscape, () =>
        {
            CloseEscape();
            Battle.Escape(p1.onlyId);
        });
    }

    void ShowSkillButtons()
    {
        // A single equipped skill is the plain attack alone, so the hint takes the place of the
        // slots.
        trans_fangDa.Active = p1.allSkillData.equippedSkillIdList.Count != 1;
        obj_noSkill.Active = !trans_fangDa.Active;
        skillBtnViewList.Clear();
        foreach (var (index, slot) in trans_skillBtnViewParentList.Index())
        {
            slot.CloseViews();
            // Index 0 is the plain attack and has no button here: slots 0, 1 and 2 show skills 1,
            // 2 and 3, and a slot without a skill stays empty.
            if (p1.SkillAt(index + 1) is { } skill)
                skillBtnViewList.Add(AddSingle<SkillBtnView>(slot, skill, this));
        }
    }

    void ShowEnergy()
    {
        // A count still running would write over the number set here.
        txt_mp.KillTweens();
        WriteEnergy(p1.Energy);
        img_mp.SetFill(p1.EnergyGauge.Share);
        ShowBigButton();
    }

    void AnimateEnergy()
    {
        // Read before the refill starts to move the gauge. The flash marks the step from not full
        // to full, and the callback asks again because the energy may have been spent meanwhile.
        bool wasFull = img_mp.FillAmount >= 1;
        txt_mp.KillTweens();
        txt_mp.TweenNumber(shownEnergy, p1.Energy, FighterStatus.ChangeTime, WriteEnergy);
        img_mp.Refill(p1.EnergyGauge.Share, FighterStatus.ChangeTime).OnComplete(() =>
        {
            if (!wasFull && p1.HasFullEnergy && btn_big.Active)
                skillBtnViewList.ForEach(button => AddSingle<zhandouCD>(trans_allEffectParent, button.WorldPosition));
        });
        ShowBigButton();
    }

    void WriteEnergy(float energy)
    {
        // The cast drops the fraction: 99.7 reads 99%, so the label does not round up to full.
        shownEnergy = (int)energy;
        txt_mp.Text = $"{shownEnergy}%";
    }

    void ShowBigButton()
    {
        btn_big.Active = p1.HasFullEnergy;
        skillBtnViewList.ForEach(button => button.RefreshShow());
    }

    void ShowPlayerRow()
    {
        // Buttons are named by the list's count before they join it, so it must be empty here for
        // the names to run 0, 1, 2.
        qieRenStudentViewList.Clear();
        grid_meQieRen.CloseViews();
        foreach (var p in Battle.p1List)
            AddSwitchButton(p);
    }

    /// <summary>The button is named after its place in the row, by which the tutorial finds it.</summary>
    void AddSwitchButton(PeopleData p) => qieRenStudentViewList.Add(
        AddSingle<QieRenStudentView>(grid_meQieRen, p, this, true).Named($"{qieRenStudentViewList.Count}"));

    void ShowEnemyRow() => Refill<QieRenStudentView>(grid_enemyQieRen, Battle.p2List, this, false);

    void OpenEscape()
    {
        // Fleeing stays closed until the player has at least one HunHun kill on record.
        if (TaskManager.Instance.Kills(EnemyIdType.HunHun) < 1)
        {
            Ui.Toast("本次战斗无法逃跑");
        }
        else
        {
            trans_escape.Active = true;
            escapePause.Take();
            if (PanelManager.Instance.curTaskGuidePanel?.targetObj == btn_openEscape)
                PanelManager.Instance.CloseTaskGuidePanel();
        }
    }

    void CloseEscape()
    {
        trans_escape.Active = false;
        escapePause.Release();
    }
}
