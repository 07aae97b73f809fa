namespace Cloudpeak.Entry;

/// <summary>The buttons, chat and status lines that lie over the sect's scenes.</summary>
public sealed partial class MainPanel : PanelBase
{
    /// <summary>The leader's realm step from which the tournament (dabi) is open.</summary>
    const int TournamentStep = 20;

    const int MostTopRecords = 9;

    static PanelManager Panels => PanelManager.Instance;

    static bool TournamentIsOpen => Live.Leader.trainIndex >= TournamentStep;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Listen();
        BindButtons();
        if (TakeNotice(YieldShowInMainPanelType.UnlockNewMatch))
            Ui.Alert("解锁了新的赛事，快去看看吧！");
        InitShow();
    }

    public override void OnClose()
    {
        HeadUpCover.Closing(this);
        base.OnClose();
    }

    void Listen()
    {
        RegisterEvents(Close, TheEventType.CloseMainPanel, TheEventType.EnterBuildingMode, TheEventType.EnterOnlyMoveBuildingMode);
        RegisterEvents(ShowBuffs, TheEventType.AddBuff, TheEventType.RemoveBuff);
        RegisterEvent(TheEventType.AddTopRecord, record => AddTopRecord(record.Arg<string>(0)));
        RegisterEvents(ShowTalentShortcut, TheEventType.RareStudentExpFull, TheEventType.EndowTalent);
        RegisterEvents(ShowBreakthroughShortcut,
            TheEventType.TalentStudentExpFull, TheEventType.StudentBreakthroughSuccess, TheEventType.FailStudentBreakThrough);
        RegisterEvent(TheEventType.OnActivityBaoMing, ShowActivities);
        RegisterEvent(TheEventType.FinishCloudMove, ShowBtns);
        RegisterEvent(TheEventType.ChangeTaskStatus, ShowTaskBtnGuarded);
        RegisterEvent(TheEventType.ShowNPC, npc => OnShowNPC(npc.Arg<SingleNPCData>(0)));
        RegisterEvents(ShowGuideBookRedPoint, TheEventType.RefreshGuideBookRedPoint, TheEventType.RefreshDailyTaskRedPoint);
        this.FollowChat<SingleChatView>(grid_chat);
        RegisterEvent(TheEventType.OnAddShowChat, ShowChatStrip);
        RegisterEvent(TheEventType.OnRemoveShowChat, () => this.NextFrame(ShowWholeLines));
        RegisterEvent(TheEventType.SuccessBreakThrough, () => btn_dabi.Active |= TournamentIsOpen);
        RegisterEvent(TheEventType.GetShouChongAward, () => btn_shouChong.Active = false);
        RegisterEvent(TheEventType.RefreshRedPointShow, ShowRedPoints);
        RegisterEvent(TheEventType.RefreshMainPanelBtnShow, InitShow);

        // The mail manager has listened for longer, and so takes the list after this.
        RegisterEvent(TheEventType.OnSearchedMyAllMail, () => this.NextFrame(ShowMailRedPoint));
    }

    void BindButtons()
    {
        addBtnListener(btn_save, Save);
        addBtnListener(btn_knapsack, () => Ui.Open<PlayerPeoplePanel>(1));
        addBtnListener(btn_mountain, GoToMountain);
        addBtnListener(btn_outside, () => GoTo(SceneType.OutsideMap));
        addBtnListener(btn_tianFuTest, () => Ui.Open<StudentHandlePanel>().AutoClickCanTalentTestStudent());
        addBtnListener(btn_tuPo, () => Ui.Open<StudentHandlePanel>().AutoClickCanTuPoStudent());
        addBtnListener(btn_team, () => Ui.Open<TeamPanel>());
        addBtnListener(btn_student, () => Ui.Open<StudentHandlePanel>());
        addBtnListener(btn_economy, () => Ui.Open<EconomyPanel>());
        addBtnListener(btn_task, TalkToMainlineNPC);
        addBtnListener(btn_guideBook, () => Ui.Open<GuideBookPanel>());
        addBtnListener(btn_dabi, OpenTournament);
        addBtnListener(btn_chat, () => Ui.Open<ChatPanel>());
        addBtnListener(btn_shop, () => Ui.Open<ShopPanel>(ShopTag.FangShi));
        addBtnListener(btn_qianDao, () => Ui.Open<SevenDayQianDaoPanel>());
        addBtnListener(btn_mail, () => Ui.Open<MailPanel>());
        addBtnListener(btn_building, () => Ui.Open<NewDanFarmBuildPanel>());
        addBtnListener(btn_leiChong, () => Ui.Open<LeiChongPanel>());
        addBtnListener(btn_shouChong, () => Ui.Open<ShouChongPanel>());
        addBtnListener(btn_huoDong, () => Ui.Open<HuoDongPanel>());
        addBtnListener(btn_share, () => Ui.Open<SharePanel>());
    }

    static void OpenTournament()
    {
        if (!MatchManager.Instance.IsGenerating)
            Ui.Open<MatchPanel>();
    }

    void InitShow()
    {
        trans_leftBtns.Active = trans_topBtns.Active = trans_rightBtns.Active = GameSceneManager.Current != SceneType.MiJingExplore;
        Refill<ExploreTeamStatusView>(
            trans_exploreGrid, Live.Save.AllExploreData.ExploreList.Where(grid => grid.ExploreTeamData is not null));
        ShowBuffs();
        ShowTalentShortcut();
        ShowBreakthroughShortcut();
        if (FirstFight.IsWon)
            ShowBtns();
        else
            HideBtns();
        ShowTaskBtnGuarded();
        trans_chatContent.Active = GameSceneManager.Instance.toGoSceneType != SceneType.MiJingExplore;
        ShowChatStrip();
        ShowRedPoints();
        if (TakeNotice(YieldShowInMainPanelType.ShowTaoFaUnlock))
        {
            Panels.AddUnlockFunction("讨伐");
            Panels.ShowUnlockFunction();
        }
    }

    void ShowBtns()
    {
        foreach (var node in Standing)
            node.Active = true;
        btn_shouChong.Active = !Live.Save.AllShopData.ShouChongAwardGet;
        ShowNewcomerTask();
        btn_dabi.Active = TournamentIsOpen;
    }

    void HideBtns()
    {
        foreach (var node in (Node[])[.. Standing, btn_task, btn_dabi, btn_shouChong])
            node.Active = false;
    }

    void ShowBuffs() => Refill<SingleBuffView>(trans_buffGrid, Live.Save.AllBuffData.BuffList);

    /// <summary>
    /// Spans the screen while there are lines to read, a strip tapped as one, and else shrinks to the button at its right end;
    /// over the bar, or where that lies on what another head-up display shows there, at the first height clear of it.
    /// </summary>
    void ShowChatStrip()
    {
        chatReading = trans_chatContent.Active && ChatManager.Instance.showChatQueue.Count > 0;
        btn_chat.Role = chatReading ? Role.TapArea : Role.Control;
        PlaceChatStrip(reshaped: true);
    }

    bool chatReading;

    /// <summary>How high above the bottom of the screen the chat strip's foot stands; none before it is first placed.</summary>
    float chatFoot = float.NaN;

    /// <summary>
    /// When the strip looks again at its place: on its tenth of a second (<see cref="Recheck.Every"/>) once what it weighs may
    /// have changed since it last looked, as the screen laid out anew within its band of lanes or a scene dragged under it.
    /// </summary>
    Recheck chatRecheck;

    Recheck.ByLayout chatLaidOut = Recheck.ByLayout.Opening();
    Recheck.ByViews chatViews;
    bool chatStale = true;

    /// <summary>
    /// Sets the chat strip at the first of its heights (<see cref="Placement.ChatStrip"/>) of least cost among what lies around
    /// it (<see cref="HeadUpCover.ChatStripCosts"/>): the texts and controls of the head-up displays, as a story map's leader and
    /// team, and then the names, plates and bars of the scene under it, as a field's growth bar that the player drags there.
    /// The usual one while that is clear, so that it comes back down once they go. Once placed it keeps its lane as what has a
    /// home does (<see cref="Placement.HomeMargin"/>), moving only for one that does less harm or lies on fewer of the scene's
    /// things, or for home come clear, so that it does not hop between lanes alike as the scene under it stirs.
    /// </summary>
    void PlaceChatStrip(bool reshaped = false)
    {
        var cost = HeadUpCover.ChatStripCosts(trans_chatStrip);
        // Before it is first placed the strip stands nowhere that it may keep.
        Cost? CostAt(float foot) => float.IsNaN(foot) ? null : cost(StripAt(foot));
        // A line that comes in reshapes the strip where it stands: its lane is weighed as its new shape, not dropped.
        float foot = Placement.Next(chatFoot, Placement.ChatStrip.On(Stage.Bounds), CostAt, Placement.HomeMargin)?.Place ?? chatFoot;
        if (foot == chatFoot && !reshaped)
            return;
        chatFoot = foot;
        if (chatReading)
            trans_chatStrip.Width(Stage.Width - 2 * Metrics.Gap).Anchor(Anchor.Bottom, 0, foot);
        else
            trans_chatStrip.Width(ChatHeight).Anchor(Anchor.BottomRight, -Metrics.Gap, foot);
        ShowWholeLines();
    }

    /// <summary>The chat strip's box, in world space, with its foot at a height above the bottom of the screen.</summary>
    Rect StripAt(float foot)
    {
        var screen = Stage.Bounds;
        return chatReading
            ? new Rect(screen.Left + Metrics.Gap, screen.Bottom + foot, screen.Width - 2 * Metrics.Gap, ChatHeight)
            : new Rect(screen.Right - Metrics.Gap - ChatHeight, screen.Bottom + foot, ChatHeight, ChatHeight);
    }

    protected override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        if (!trans_chatStrip.ActiveInHierarchy)
            return;
        chatStale |= chatLaidOut.IsDue(deltaTime, ChatBand, harmless: true);
        chatStale |= chatViews.Moved();
        // A scene that the player drags, or that glides on after he let go, is weighed once it rests.
        if (chatRecheck.IsDue(deltaTime) && chatStale && !ScrollViewNevigation.OnStage.Any(view => view.StirredByThePlayer))
        {
            chatStale = false;
            PlaceChatStrip();
        }
    }

    /// <summary>
    /// All that the strip may cover at any of its heights, in world space: what lies off it cannot change what any of them
    /// costs, however it is laid out.
    /// </summary>
    Rect ChatBand => Placement.ChatStrip.On(Stage.Bounds).Select(StripAt).Aggregate((band, lane) => band.Union(lane));

    /// <summary>
    /// Shows only the lines that the strip holds whole: the newest stand at its foot, and an older one that a long line has
    /// pushed half out of the top goes, rather than show the lower half of its words.
    /// </summary>
    void ShowWholeLines()
    {
        var strip = trans_chatContent.WorldBounds;
        foreach (var line in grid_chat.Children.OfType<SingleChatView>())
            line.Alpha = Placement.Holds(strip, line.WorldBounds, Placement.Blur) ? 1 : 0;
    }

    void ShowActivities() => Refill<ActivityCountdownView>(trans_activityGrid, Live.Save.AllActivityData.BaoMingActivityList);

    void AddTopRecord(string text)
    {
        AddSingle<TopRecordTxtView>(trans_TopRecordGrid, text);
        if (trans_TopRecordGrid is { ChildCount: > MostTopRecords, Children: [TopRecordTxtView oldest, ..] })
            oldest.Close();
    }

    /// <summary>Whether another subsystem has left this notice for the main screen, which has then used it up.</summary>
    static bool TakeNotice(YieldShowInMainPanelType notice)
    {
        if (Panels.curYieldShowInMainPanelType != notice)
            return false;

        Panels.curYieldShowInMainPanelType = YieldShowInMainPanelType.None;
        return true;
    }

    /// <summary>Saves the game, and says so once it has really been written.</summary>
    public static void Save() => ArchiveManager.Instance.SaveArchive(landed: written =>
    {
        if (written)
            Ui.Alert("保存成功！");
    });

    static void GoToMountain()
    {
        if (GoTo(SceneType.Mountain))
            EventCenter.Broadcast(TheEventType.AccomplishNewGuide, NewGuideIdType.GoToMountain);
    }

    static bool GoTo(SceneType scene)
    {
        if (GameSceneManager.Current == scene)
            return false;

        GameSceneManager.Instance.GoToScene(scene, refresh: true);
        return true;
    }
}
