/*
 * Keeps the figures of an exploration's team current and turns the player's orders into calls to
 * MapManager. OnOpenIng fills everything once, and afterwards each event registered in Init renews
 * its own portion. The markers on the picture and this overlay meet only through
 * ShowExploreDetail, which sets curEventData and shows or hides the detail; Go then sends the team
 * to that event.
 */
namespace Cloudpeak.World;

/// <summary>
/// Lies over an exploration: the team and its finds, the chosen event, the drum that urges it on (guwu) and its recall. Opened
/// with the grid's id.
/// </summary>
public sealed partial class ExploreUIPanel : PanelBase
{
    SingleMapEventData? curEventData;

    SingleExploreData exploreData => Maps.GridOf(Arg<int>(0));

    ExploreTeamData Team => exploreData.ExploreTeamData;

    static MapManager Maps => MapManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.RefreshExploreBuJiShow, ShowBuji);
        RegisterEvent(TheEventType.GetExploreItem, ShowItems);
        RegisterEvent(TheEventType.StudentStatusChange, ShowPower);
        RegisterEvent(TheEventType.ShowExploreDetail, OnShowDetail);
        RegisterEvent(TheEventType.RemoveMapEvent, ShowRemainEventNum);
        addBtnListener(btn_go, Go);
        addBtnListener(btn_guWu, BeatDrum);
        // The finds are loaded inside the callback, so the result panel gets them as they stand
        // when the player agrees, not when the listener was added.
        addBtnListener(btn_back, () => Ui.Confirm(
            "确定召回弟子吗？", () => Ui.Open<MiJingExploreResultPanel>(NeiCunModel.LoadItems(Team.ItemList), exploreData)));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        Refill<SingleStudentView>(trans_studetnGrid, Team.Members).ForEach(card => card.Resize(CardSize));
        ShowPower();
        ShowBuji();
        ShowItems();
        ShowRemainEventNum();
        trans_detail.Active = false;
    }

    public void ShowBuji()
    {
        // The cast keeps the fraction, which whole division would cut to 0 for a partly used
        // supply.
        img_bujiBar.FillAmount = (float)Team.RemainBuJi / MapManager.FullSupplies;
        txt_buji.Text = $"{Team.RemainBuJi}";
    }

    public void ShowItems()
    {
        trans_itemGrid.ShowItems(NeiCunModel.LoadItems(Team.ItemList), FindSize);
        trans_finds.Active = Team.ItemList.Count > 0;
    }

    /// <summary>
    /// Counted anew at each call, so an event must already be out of MapManager's list when
    /// RemoveMapEvent is broadcast, or it is still counted.
    /// </summary>
    public void ShowRemainEventNum() =>
        txt_remain.Text = $"{Maps.FindAllExploreMapEventById(exploreData.SettingId).Count}/{exploreData.AllEventNum}";

    void ShowPower() => txt_zhanDouLi.Text = $"战斗力：{Maps.CalcExploreTeamZhanDouLi(Team)}";

    void OnShowDetail(object?[] args)
    {
        // The broadcast names its grid, and details of another grid must not appear here.
        if (args.Arg<SingleExploreData>(0).SettingId != exploreData.SettingId)
            return;

        // Remembered even when the broadcast hides the detail, so curEventData is the event last
        // named, not necessarily one on display.
        curEventData = args.Arg<SingleMapEventData>(1);
        trans_detail.Active = args.Arg<bool>(2);
        // There is no trip to the cell where the team stands; the button's state then also chooses
        // between the cost and the notice of arrival.
        btn_go.Active = Team.LogicPosIndex != curEventData.PosIndex;
        txt_desName.Text = curEventData.KnownName;
        txt_needDay.Text = btn_go.Active ? $"需要{Maps.TripCost(exploreData, curEventData)}体力" : "已到达目的地";
    }

    void Go()
    {
        trans_detail.Active = false;
        if (curEventData is not null)
            Maps.OnGoMiJingExplore(exploreData, curEventData);
    }

    /// <summary>A free step for every team that is on its way, in any grid.</summary>
    void BeatDrum()
    {
        AuditionManager.Instance.PlayVoice(AudioClipType.Gu);
        ske.Play("donghua");
        Maps.OnExploreTeamMoving();
    }
}
