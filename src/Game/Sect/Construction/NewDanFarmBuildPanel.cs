/*
 * Offers one row for each unlocked kind of building and leads from the chosen row to placing it on
 * the mountain. Opening fills the list and clicks the first row; a row's click comes back through
 * OnChoosedSingleNewDanFarm, which keeps the choice that Build later reads. The same panel buys
 * further plots, and its count and price are redrawn on the UnlockDanFarm event. While a task
 * guide is active, the pointer moves between the wanted row, the build button and the unlock
 * button.
 */
namespace Cloudpeak.Sect;

/// <summary>The kinds of building that the sect may put up, and the buying of plots for them.</summary>
public sealed class NewDanFarmBuildPanel : PanelBase
{
    readonly Node trans_newDanFarmGrid, trans_canUnlock, trans_cannotUnlock, trans_unlockConsumeParent;
    readonly ScrollViewNevigation scrollViewNevigation;
    readonly Label txt_curBuildingNum;
    readonly Button btn_buildNewDanFarm, btn_unlock;

    List<NewDanFarmSingleView> newDanFarmSingleViewList = [];
    NewDanFarmSingleView? choosedNewDanFarmSingleView;

    /// <summary>As many rows as this show at once; the scroll is no taller than the kinds that it lists.</summary>
    const float ListHeight = 1130;

    public NewDanFarmBuildPanel() => Popup("建造",
        ScrollList(out trans_newDanFarmGrid).WhenEmpty("暂无可建造的建筑").WithNavigation(out scrollViewNevigation).MaxHeight(ListHeight),
        Well(Row(
            Label(out txt_curBuildingNum, TextStyle.Name).NoWrap(),
            Spacer(),
            Row(Slot(out trans_unlockConsumeParent), SmallButton(out btn_unlock, "扩建")).As(out trans_canUnlock),
            Caption("提升宗门等级可再扩建").As(out trans_cannotUnlock)).MinHeight(Metrics.TouchTarget)),
        PrimaryButton(out btn_buildNewDanFarm, "建造"));

    /// <summary>
    /// Read from the live save at each use, so the counts and limits checked in Build are those of
    /// the moment of the tap.
    /// </summary>
    static AllDanFarmData Estate => Live.Save.AllDanFarmData;

    /// <summary>The kind that a task asks for, or 0.</summary>
    static int GuidedKind => TaskManager.Instance.guide_buildFarm ? TaskManager.Instance.guide_buildFarmId : 0;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_buildNewDanFarm, Build);
        // The listener redraws nothing itself: the new count and price come through the
        // UnlockDanFarm event.
        addBtnListener(btn_unlock, () =>
        {
            ZongMenManager.Instance.UnlockDanFarmPos();
            PanelManager.Instance.CloseTaskGuidePanel();
        });
        RegisterEvent(TheEventType.UnlockDanFarm, ShowUnlock);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // An id with no row in the table gives null, which OfType drops, so each row of the list
        // has a setting to read.
        var kinds = ZongMenManager.Instance.FindAllUnlockedFarmIdList()
            .Select(DataTable.FindDanFarmSetting).OfType<DanFarmSetting>();
        // Forgotten before the list is refilled, so that with no kinds on offer Build finds no
        // choice and does nothing.
        choosedNewDanFarmSingleView = null;
        newDanFarmSingleViewList = Refill<NewDanFarmSingleView>(trans_newDanFarmGrid, kinds, this);
        scrollViewNevigation.scrollRect.ScrollToStart();
        // Goes through the row's own listener, so the choice, the marks and the guide are set as
        // by a tap. The list must be assigned before this, since the handler marks the rows in it.
        newDanFarmSingleViewList.FirstOrDefault()?.btn.Click();
        TaskManager.Instance.CloseTaskGuide(TaskType.DanFarmNum);
        ShowUnlock();
        ShowGuide();
    }

    public override void OnClose()
    {
        base.OnClose();
        PanelManager.Instance.CloseTaskGuidePanel();
        // With the flag down GuidedKind is 0, so a later opening points at no kind unless the flag
        // is raised again.
        TaskManager.Instance.guide_buildFarm = false;
    }

    public void OnChoosedSingleNewDanFarm(NewDanFarmSingleView entry)
    {
        choosedNewDanFarmSingleView = entry;
        newDanFarmSingleViewList.ForEach(other => other.OnChoose(other == entry));
        // With kind 3 guided, choosing 3 points on to the build button, while choosing 5 points
        // back to the row of 3. With no guided kind, a choice leaves the pointer alone.
        if (GuidedKind == entry.danFarmSetting.Id)
            PanelManager.Instance.ShowTaskGuidePanel(btn_buildNewDanFarm);
        else if (GuidedKind != 0)
            ShowGuide();
    }

    void ShowGuide()
    {
        // A guided kind that is missing from the list shows no pointer; the unlock button is
        // pointed at only when no kind is guided.
        if (newDanFarmSingleViewList.Find(entry => entry.danFarmSetting.Id == GuidedKind) is { } guided)
            PanelManager.Instance.LocateScrollAndTaskPoint(scrollViewNevigation, guided);
        else if (GuidedKind == 0 && TaskManager.Instance.guide_unlockPos)
            PanelManager.Instance.ShowTaskGuidePanel(btn_unlock);
    }

    void ShowUnlock()
    {
        txt_curBuildingNum.Text = $"建筑数量：({Estate.DanFarmList.Count}/{Estate.UnlockedFarmNum})";
        // With 4 plots unlocked of a limit of 6 the price and button show; at 6 of 6 the caption
        // about the sect's level takes their place.
        trans_canUnlock.Active = Estate.UnlockedFarmNum < Estate.UnlockedDanFarmNumLimit;
        trans_cannotUnlock.Active = !trans_canUnlock.Active;
        trans_unlockConsumeParent.ShowCost([(ItemIdType.LingShi, Estate.UnlockFarmNeedLingShiNum)]);
    }

    void Build()
    {
        // The id is null while nothing is chosen. It is copied here, so the steps after Close
        // don't depend on the rows.
        if (choosedNewDanFarmSingleView?.danFarmSetting.Id is not { } kindId)
            return;

        // The plots are checked before the limit of the kind, so with 5 buildings on 5 plots the
        // player hears of the plots even if the kind is full too.
        if (Estate.DanFarmList.Count >= Estate.UnlockedFarmNum)
        {
            Ui.Toast("当前建造数量已达上限");
        }
        else if (LianDanManager.Instance.IsAtKindLimit(kindId))
        {
            Ui.Toast(LianDanManager.KindLimitMessage);
        }
        else
        {
            Close();
            // A building goes up on the mountain: chosen anywhere else, it takes the player there to be placed.
            if (GameSceneManager.Current != SceneType.Mountain)
                GameSceneManager.Instance.GoToScene(SceneType.Mountain);
            BuildingManager.Instance.EnterBuildingBuildingMove(kindId);
        }
    }
}
