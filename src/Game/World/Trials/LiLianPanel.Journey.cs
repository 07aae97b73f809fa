/*
 * Runs the middle stage of a trial, from departure to the moment of settlement. ReallyGo has the
 * manager draw the whole plan, and then TweenMoving, ReachStep and HandleEvent call each other in
 * a ring, one turn for each leg, until no leg is left and JieSuan takes over. Beside that ring
 * OnUpdate sends out extra awards, which report back through OnGetUltraItem. The two sides share
 * curMoveIndex and startYieldShowFlyAnim, which tell when awards may appear and move.
 */
namespace Cloudpeak.World;

// The journey: legs of flight, each ending in a step with its gains, while extra awards drift by to be caught.
public sealed partial class LiLianPanel
{
    const int ShortestLeg = 8, LongestLeg = 9;
    const float yieldShowFlyAnimTime = 1, flyUltraAwardTime = 1.6f;

    /// <summary>The upward force of the fly button.</summary>
    const float vAdd = 2000;

    /// <summary>Entries of item, count and weight.</summary>
    static readonly List<List<int>> UltraAwards = ConstantVal.liLianUltraPossibleItem.SplitCfg();

    /// <summary>The gains of the step reached that are still to be shown.</summary>
    readonly Queue<ItemNeiCunData> stepGains = [];

    SingleLiLianData liLianData = new();

    /// <summary>The leg being flown, from 1, and the number of legs.</summary>
    int curMoveIndex, totalMoveIndex;

    /// <summary>
    /// Seconds flown since the last extra award. It stands still during a halt and on the last leg,
    /// because the check in OnUpdate stops before adding to it.
    /// </summary>
    float flyUltraAwardTimer;

    /// <summary>Whether the travellers have halted over a gain.</summary>
    public bool startYieldShowFlyAnim { get; private set; }

    /// <summary>What catches the extra awards.</summary>
    public Rect CatcherBounds => rb1.WorldBounds;

    public void ReallyGo(List<PeopleData> pList)
    {
        // Asked before anything changes, so a refusal leaves the panel in its choosing stage and
        // draws no journey.
        if (!GameTimeManager.Instance.RequireNetworkTime("该功能必须在联网情况下进行"))
            return;

        bgSke.Load(ConstantVal.liLianFolderPath + liLianSetting.bg);
        bgSke.Play("animation", loop: true).Paused = false;
        // This must come before TweenMoving: the number of legs and the gains of each are read
        // from this plan. The manager also keeps this very list of travellers for the claim, so it
        // must not change during the journey.
        liLianData = Trial.OnGenerate(liLianId, pList);
        xiaoRenSkeList[1].Active = pList.Count > 1;
        // Zip stops at the shorter list, so a lone traveller loads only the first figure; the
        // second was hidden above.
        foreach (var (figure, traveller) in xiaoRenSkeList.Zip(pList))
            figure.Load(FigureOf(traveller));

        (trans_chooseStudent.Active, trans_liLianProcess.Active) = (false, true);
        (trans_travelling.Active, trans_jieSuan.Active) = (true, false);
        (curMoveIndex, totalMoveIndex) = (1, liLianData.itemList.Count);
        img_process.FillAmount = 0;
        rb1.Land();
        TweenMoving();
        // The daily task counts a departure, whereas the day's run is used up only at the claim,
        // in OnGetAward.
        TaskManager.Instance.GetDailyAchievement(TaskType.LiLian, "1");
    }

    /// <summary>
    /// The force lasts one frame, so it must be added anew in each frame of a push. Against a
    /// gravity of 900, one push of 2000 leaves a net lift of 1100.
    /// </summary>
    public void OnFly() => rb1.AddForce(vAdd);

    public void OnGetUltraItem(LiLianUltraAwardView view)
    {
        // The award is only noted here; OnGetAward pays it together with the planned items. The
        // flight below is mere show.
        Trial.receivedItemList.Add(view.item);
        FlyUp(view.WorldPosition, view.item);
    }

    protected override void OnUpdate(float deltaTime)
    {
        // With five legs, awards appear on legs 1 to 4 only. Before a journey and after Clear both
        // indices are 0, which also ends the method here.
        if (startYieldShowFlyAnim || curMoveIndex >= totalMoveIndex || (flyUltraAwardTimer += deltaTime) < flyUltraAwardTime)
            return;

        flyUltraAwardTimer = 0;
        var place = new Vector2(SkyWidth / 2 + LiLianUltraAwardView.Side, RandomManager.Next(LowestFlight, HighestFlight));
        var award = UltraAwards[CommonUtil.GetIndexByWeight(UltraAwards.ConvertAll(entry => entry[2]))];
        AddSingle<LiLianUltraAwardView>(trans_ultraAwardParent, place, ItemNeiCunData.Of(award[0], award[1]), this);
    }

    /// <summary>
    /// Starts the next leg, or the settlement once ReachStep has moved the index past the last one.
    /// With four legs the bar runs to 0.25, 0.5, 0.75 and 1.
    /// </summary>
    void TweenMoving()
    {
        if (curMoveIndex > totalMoveIndex)
        {
            JieSuan();
            return;
        }

        Pose("feixing");
        img_process.FillTo((float)curMoveIndex / totalMoveIndex, RandomManager.Next(ShortestLeg, LongestLeg + 1))
            .Ease(Ease.Linear).OnComplete(ReachStep);
    }

    void ReachStep()
    {
        // Legs count from 1 and the plan's lists from 0: at the end of leg 1 this gives step 0 and
        // leaves the index at 2.
        int step = curMoveIndex++ - 1;
        if (Trial.curParticipatedPList.Count > 1)
        {
            AddSingle<SingleLiLianDesView>(trans_eventGrid, LiLianDesStr(liLianData.eventStrList[step]));
            eventScroll.VerticalPosition = 0;
        }

        if (liLianData.itemList[step] is { } item)
            stepGains.Enqueue(item);

        // Favour has no icon of its own here: it flies up as spirit stones.
        if (liLianData.haoGanList[step] is > 0 and int favour)
            stepGains.Enqueue(ItemNeiCunData.Of(ItemIdType.LingShi, favour));
        HandleEvent();
    }

    /// <summary>
    /// Shows one gain for each halt and calls itself until the queue is empty, then flies on. A
    /// step with both an item and favour thus halts twice, for a second each, and a step with
    /// neither does not halt at all.
    /// </summary>
    void HandleEvent()
    {
        if (!stepGains.TryDequeue(out var gain))
        {
            TweenMoving();
            return;
        }

        startYieldShowFlyAnim = bgSke.Paused = true;
        Pose("jingzhi");
        this.After(yieldShowFlyAnimTime, () =>
        {
            startYieldShowFlyAnim = bgSke.Paused = false;
            FlyUp(trans_flyItemAnimParent.WorldPosition, gain);
            HandleEvent();
        });
    }

    void FlyUp(Vector2 worldPlace, ItemNeiCunData gain) =>
        AddSingle<GetItemFlyUpAnimView>(trans_flyItemAnimParent, worldPlace, gain);

    void Pose(string clip)
    {
        foreach (var figure in xiaoRenSkeList)
            figure.Play(clip, loop: true);
    }

    static string FigureOf(PeopleData traveller) =>
        ConstantVal.battlePeoplePath + (traveller.gender == Gender.Male
            ? ConstantVal.liLianMaleSke
            : ConstantVal.liLianFemaleSke);
}
