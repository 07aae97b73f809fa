/*
 * Builds the header and the disciples page that workshop panels place in their own layouts, and
 * fills in the building's picture and description on opening. A subclass supplies Skill, from
 * which the quality odds are redrawn whenever the disciples are shown.
 */
namespace Cloudpeak.Sect;

/// <summary>What the forge and the gem furnace share: a page of disciples, whose skill sets the odds of each quality.</summary>
public abstract class WorkshopPanel : SeatedBuildingPanel
{
    protected readonly Node header, trans_studentPage;

    readonly Label txt_des;
    readonly Node trans_studentInfluenceGrid;

    protected WorkshopPanel()
    {
        header = Row(
            img_farm,
            Lines(RedPlate(txt_curLevel), Paragraph(out txt_des), Row(btn_remove, btn_upgrade))).Gap(Metrics.WideGap);
        trans_studentPage = Column(seats, Section("成品品质"), GridSlot(out trans_studentInfluenceGrid, 5), candidates)
            .Gap(12).Named(nameof(trans_studentPage));
    }

    /// <summary>The joint skill that sets the odds.</summary>
    protected abstract int Skill { get; }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        img_farm.SetSprite(danFarmSetting.Picture);
        txt_des.Text = danFarmSetting.des;
    }

    protected override void RefuseExplorer() => Ui.Confirm("该弟子正在秘境探险，请等待探险完成", null);

    protected override void ShowAllStudent()
    {
        base.ShowAllStudent();
        // The old views are closed before the grid is filled for the current Skill.
        trans_studentInfluenceGrid.CloseViews();
        CommonUtil.ShowStudentInfulenceRateByTotalPro(trans_studentInfluenceGrid, Skill);
    }

    protected override void OnUpgradeClicked()
    {
        // With five levels in upgradeRent, a building at level 5 is refused with the message,
        // while level 4 passes null and goes on to the base upgrade.
        if (!Ui.Refused(Farm.CurLevel >= danFarmSetting.upgradeRent.LevelCount() ? LianDanManager.TopLevelMessage : null))
            base.OnUpgradeClicked();
    }
}
