/*
 * Leads the player through a contest that the manager has already drawn. Init takes that contest
 * and builds the empty positions, OnOpenIng shows the choice of disciples, and OnStartXuanXiu
 * enters the group and starts the first round. From then on the manager's events drive the panel:
 * one for each round of the player's, one for its result and one for the end of the contest.
 * ShowOnly switches between the three screens.
 */
namespace Cloudpeak.Contests;

/// <summary>
/// The selection contest (xuanxiu) in three screens: the choice of disciples, the player's timed rounds, and the results.
/// </summary>
public sealed partial class XuanXiuPanel : PanelBase
{
    const float PrizeSize = 128;

    /// <summary>The disciple at each position, or null.</summary>
    readonly List<PeopleData?> choosedPList = [];
    /// <summary>
    /// Runs parallel to choosedPList: the view at an index shows the disciple at the same index.
    /// </summary>
    readonly List<SingleXuanXiuStudentPosView> posList = [];

    public XuanXiuData data { get; private set; } = new();

    static XuanXiuManager Contest => XuanXiuManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // The contest must be taken first, since Columns, PortraitSize and the number of positions
        // all come from it.
        data = Contest.curXuanXiuData;
        grid_pos.Columns = Columns;
        for (int position = 0; position < data.pNum; position++)
        {
            choosedPList.Add(null);
            posList.Add(AddSingle<SingleXuanXiuStudentPosView>(grid_pos, PortraitSize));
        }

        addBtnListener(btn_startXuanXiu, OnStartXuanXiu);
        addBtnListener(btn_award, ShowPrizes);
        addBtnListener(btn_closeAwardDesPanel, () => trans_awardDesPanel.Active = false);
        addBtnListener(btn_next, AnnounceOutcome);
        addBtnListener(btn_quit, Close);
        RegisterEvent(TheEventType.OnStartPlayerSingleRangeXuanXiu, OnStartSinglePlayerXuanXiu);
        RegisterEvent(TheEventType.OnFinishRangeXuanXiu, OnFinishRangeXuanXiu);
        RegisterEvent(TheEventType.FinishXuanXiu, OnFinishXuanXiu);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowPrepareXuanXiu();
    }

    public override void Clear()
    {
        // With no round under way, a result that arrives late is dropped. Both lists must be
        // emptied as well, because Init only appends to them.
        round = RoundState.None;
        choosedPList.Clear();
        posList.Clear();
        trans_awardDesPanel.Active = false;
    }

    public bool IsChosen(PeopleData p) => choosedPList.Contains(p);

    /// <summary>Sends a chosen disciple back, or gives a candidate the first free position.</summary>
    public void OnChoosed(XuanXiuPrepareStudentView view)
    {
        var p = view.p;
        bool leaves = IsChosen(p);
        // Looking for null finds the first gap, so nobody else moves. With A, nobody and C seated,
        // D takes index 1, and a tap on A then empties index 0. In a full group the search gives
        // -1 and the tap does nothing.
        int position = choosedPList.IndexOf(leaves ? p : null);
        if (position < 0)
            return;

        choosedPList[position] = leaves ? null : p;
        posList[position].Seat(choosedPList[position], this);
        ShowCandidateP();
    }

    void ShowOnly(Node screen)
    {
        foreach (var each in (Node[])[trans_prepareXuanXiu, trans_startXuanXiu, trans_finish])
            each.Active = each == screen;
    }

    void ShowPrepareXuanXiu()
    {
        ShowOnly(trans_prepareXuanXiu);
        ShowDes();
        ShowCandidateP();
        candidates.ScrollToStart();
    }

    void ShowDes()
    {
        // A condition that is not set gives an empty text, which adds nothing to the title and
        // gets no chip.
        string[] conditions =
        [
            data.rarity == Rarity.None ? "" : $"需要{ConstantVal.QualityName((Quality)data.rarity)}级弟子",
            data.talent == StudentTalent.All ? "" : $"需要{StudentManager.Instance.TalentNameByTalent(data.talent)}弟子",
            CommonUtil.Nth((int)data.gender, "", "需要男弟子", "需要女弟子"),
        ];
        Refill<XuanXiuConditionView>(trans_xuanXiuConditionGrid, conditions.Where(text => !text.IsBlank()));
        txt_des.Text = $"{data.pNum}人{string.Concat(conditions)}团";
    }

    void ShowCandidateP()
    {
        // True sorts above false, so those who meet the conditions come first, each part ordered
        // by looks. The others stay in the list and can be chosen too.
        var ordered = Live.Roster.allStudentList.Where(p => !IsChosen(p))
            .OrderByDescending(p => Contest.CheckIfValid(p, data))
            .ThenByDescending(FaceScoreManager.Instance.CalcFaceScore);
        Refill<XuanXiuPrepareStudentView>(grid_candidate, ordered, this, true);
    }

    void ShowPrizes()
    {
        trans_awardDesPanel.Active = true;
        // Both run from the lowest place to the champion, so position alone matches a prize to its
        // row.
        foreach (var (holder, prize) in trans_awardList.Zip(data.awardList))
            holder.ShowItems(prize.SplitPairs(), PrizeSize);
    }

    void OnStartXuanXiu()
    {
        if (Ui.Refused(choosedPList.Contains(null) ? "参赛人数不足" : null))
            return;

        // The group must enter before the first round: with only 15 groups the last chunk would
        // hold one, and reading its second would throw. No position is null by now, so OfType
        // drops nobody.
        Contest.Participate([.. choosedPList.OfType<PeopleData>()]);
        ShowOnly(trans_startXuanXiu);
        Contest.EnterNextRange();
    }

    void OnFinishXuanXiu()
    {
        ShowOnly(trans_finish);
        grid_finishGroups.CloseViews();
        // Ranks sort as 0, 2, 4, 8, 16, with 0 for the champion, which matches the place names
        // read backwards. The places hold 1, 1, 2, 4 and 8 groups.
        var byPlace = data.enemyList.OrderBy(group => group.rank).GroupBy(group => group.rank);
        foreach (var (place, groups) in Enumerable.Reverse(PrizePlaces).Zip(byPlace))
        {
            AddSingle<LabelTxtView>(grid_finishGroups, place);
            foreach (var group in groups)
                AddSingle<SingleXuanXiuGroupView>(grid_finishGroups, group, this);
        }

        places.ScrollToStart();
        ItemManager.Instance.GetItemWithAwardPanel(data.PrizesOf(me.Group));
    }
}
