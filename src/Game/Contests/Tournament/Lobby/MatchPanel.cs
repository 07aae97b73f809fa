/*
 * Connects the lobby's buttons and events with MatchManager and shows the day's state from the
 * save. Enter checks the team and then the entries left; it asks for matchmaking, whose group
 * comes back in the StartPiPei event, or opens the panel that sells entries. ShowMyStatus redraws
 * counts, chests and the daily award on opening and after three events, so the handlers that claim
 * an award need not touch the display. ShowRank fills the list from MatchManager.Standings.
 * OnUpdate drives the shop's countdown and the timer of the matchmaking screen.
 */
namespace Cloudpeak.Contests;

/// <summary>The door to the tournament: the day's entries and awards, the sects by rating, and matchmaking (pipei).</summary>
public sealed partial class MatchPanel : PanelBase
{
    const int TeamSize = 4, RowsShown = 10;

    static MatchManager Matches => MatchManager.Instance;

    static MatchData Today => Live.Save.MatchData;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_startPiPei, Enter);
        addBtnListener(btn_ready, () => DeclareReady(true));
        addBtnListener(btn_cancelReady, () => DeclareReady(false));
        addBtnListener(todayWinAwardBtnList, OpenChest);
        addBtnListener(btn_duanWeiRank, () => ShowRank(curDuanWei: true));
        addBtnListener(btn_totalRank, () => ShowRank(curDuanWei: false));
        addBtnListener(btn_shop, () => Ui.Open<ShopPanel>(ShopTag.FangShi).Select(ShopType.Match));
        addBtnListener(btn_closeShop, () => trans_shop.Active = false);
        addBtnListener(btn_getDailyJieSuan, Matches.GetJieSuanAward);
        RegisterEvent(TheEventType.StartPiPei, StartPiPei);
        RegisterEvents(ShowMyStatus,
            TheEventType.OnAddMatchParticipateNum, TheEventType.OnGetDailyWinAward, TheEventType.GetMatchDailyJieSuanAward);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // The tab's own handler fills the list, so Init must have attached it before this click.
        btn_duanWeiRank.Click();
        ShowMyStatus();
    }

    public override void Clear()
    {
        trans_piPeiPanel.Active = trans_shop.Active = false;
        // OnUpdate would otherwise carry a countdown on after the matchmaking screen has been put
        // away.
        enterBattleReadyTimer = null;
    }

    public void ShowShop()
    {
        trans_shop.Active = true;
        ShowShopCountdown();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (trans_shop.Active)
            ShowShopCountdown();
        CountDownToStart(deltaTime);
    }

    static void Enter()
    {
        // The team is checked first, so a player with too few fighters gets this hint even when no
        // entries are left.
        if (TeamManager.Instance.FindMyTeam1PNum() < TeamSize)
            Ui.Toast("队伍人数不满4人，先去上阵一些修武弟子吧");
        else if (Today.TodayParticipateMatchNum < Matches.EntriesToday)
            Matches.PiPei();
        else
            Ui.Open<MatchParticipateTimeAddADPanel>();
    }

    void OpenChest(int index)
    {
        // Only a chest that is earned and not yet claimed reacts. The claim waits for the end of
        // the opening clip.
        if (Matches.WinChestStatus(index) == AccomplishStatus.Accomplished)
            chests[index].Play("baoxiang_dakai", completed: () => Matches.OnGetDailiWinMatchAward(index));
    }

    void ShowMyStatus()
    {
        txt_todayRemain.Text = $"今日参赛次数：{Today.TodayParticipateMatchNum}/{Matches.EntriesToday}";
        img_todayRemainBar.FillAmount = (float)Today.TodayParticipateMatchNum / ConstantVal.maxMatchParticipatePerDay;

        // Wins beyond the number of chests are cut off, so the text and the bar stop at full.
        int wins = Math.Min(Today.TodayWinNum, chests.Length);
        txt_todayWinNum.Text = $"{wins}/{chests.Length}";
        // The cast applies before the division; whole numbers would leave the bar empty until the
        // last win. With 2 wins and 5 chests it stands at 0.4.
        img_todayWinRemainBar.FillAmount = (float)wins / chests.Length;
        foreach (var (index, chest) in chests.Index())
            chest.Play(ChestClip(Matches.WinChestStatus(index)), loop: true);

        var sect = Live.Save.AllZongMenData;
        img_dailyAward.SetSprite(CommonUtil.ItemIconOf(DataTable.itemDic[ItemIdType.RongYuBi]));
        txt_dailyAward.Text = $"{Matches.JieSuanAwardNum(sect.CurRankLevel, sect.CurStar)}";
        btn_getDailyJieSuan.Active = !Today.GetJieSuanAward;
        trans_getJieSuanAwarded.Active = Today.GetJieSuanAward;
    }

    /// <summary>
    /// A status other than Accomplished or GetAward falls through to baoxiang_1.
    /// </summary>
    static string ChestClip(AccomplishStatus status) => status switch
    {
        AccomplishStatus.Accomplished => "baoxiang_huangdong",
        AccomplishStatus.GetAward => "baoxiang_2",
        _ => "baoxiang_1",
    };

    /// <param name="curDuanWei">Begin at the player's rank level (duanwei), and not at the top.</param>
    void ShowRank(bool curDuanWei)
    {
        trans_selfRank.CloseViews();
        grid_rank.CloseViews();
        // This does more than read: Standings also shuffles and sorts the shared pool, from which
        // the next matchmaking draws.
        var (rows, own, ownPlace) = Matches.Standings(curDuanWei);
        // The place is the position within rows. With curDuanWei it therefore counts from the
        // first sect at the player's rank level, or from the top if the pool has none there.
        foreach (var (index, sect) in rows.Take(RowsShown).Index())
            AddSingle<SingleRankView>(grid_rank, sect, index + 1, false);
        AddSingle<SingleRankView>(trans_selfRank, own, ownPlace, true);
        scroll.ScrollToStart();
    }

    void ShowShopCountdown()
    {
        long last = Today.LastParticipateMatchTime;
        // The first call has to give a span that begins at last: adding last makes it a point in
        // time, and taking off the present leaves the time to go.
        long left = CGameTime.GetTo24TimeStampByTimeStamp(last) + last - CGameTime.GetTimeStamp();
        // The time is in seconds and the odd seconds are dropped: 7500 gives 2时5分.
        txt_brushCD.Text = $"下次刷新：{left / 3600}时{left % 3600 / 60}分";
    }
}
