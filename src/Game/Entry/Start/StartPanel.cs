namespace Cloudpeak.Entry;

/// <summary>
/// The first screen. It shows where the login stands, as the login's state says, and then offers the chosen zone's (qu) save
/// or a new game; the player's choice of a zone goes to the game, which logs in to it, as it does to the zone that the login
/// offers once the tables are read.
/// </summary>
public sealed partial class StartPanel : PanelBase
{
    static Game Game => Game.Instance;

    static GameInfo? ChosenSave => ArchiveManager.Instance.allArchiveList[Game.curServerIndex];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_login, Login);
        addBtnListener(btn_newGame, NewGame);
        addBtnListener(btn_continueGame, ContinueGame);
        addBtnListener(btn_archiveManager, () => Ui.Open<ArchivePanel>());
        addBtnListener(btn_uploadArchive, OpenCloudSaves);
        addBtnListener(btn_shiLing, () => Ui.Open<ShiLingTiShiPanel>());

        // Each moves the login on, or changes the chosen zone's save.
        foreach (var shown in (TheEventType[])[TheEventType.OnDeleteArchive, TheEventType.FinishCheckEdition,
                     TheEventType.SuccessLogIn, TheEventType.TableOK, TheEventType.StartLogin, TheEventType.SuccessDownloadArchive])
            RegisterEvent(shown, InitShow);
        RegisterEvent(TheEventType.ChooseQu, zone => OnChooseQu(zone.Arg<int>(0)));

        // A continue goes straight to the mountain and to what the time away brought, whose code would otherwise compile
        // at its first call while their first screens show; the player reads the title meanwhile. The mountain's notices and
        // its disciples' chat come a few seconds later, and the roster is the screen most often opened first: the lists and
        // queries that they make of the game's own kinds would stop those frames as they compile; so would the bag's, those
        // of what checks where a new node may lie, battle preparation's, which opens before it compiles the fight, and those
        // with which the calendar's turn sets the world's events.
        CompileAhead.Namespaces(typeof(StartPanel).Assembly,
            "Cloudpeak.Entry", "Cloudpeak.Sect", "Cloudpeak.Items", "Cloudpeak.Player", "Cloudpeak.Look", "Cloudpeak.Framework");
        CompileAhead.Types(typeof(TongZhiPanel), typeof(ChatManager), typeof(SingleChatView), typeof(StudentHandlePanel),
            typeof(InfoBigStudentView), typeof(PlayerPeoplePanel), typeof(KnapsackPanel), typeof(KnapsackItemView), typeof(Placement),
            typeof(BattlePreparePanel), typeof(MapEventManager));
        CompileAhead.Namespaces(typeof(CompileAhead).Assembly, "Cloudpeak.Engine");
        // Compiled code still has its types to load and its calls to bind at their first use, and the notices' placement is
        // much of it: a notice laid out here takes that off the frame of the first month's turn.
        if (Host.Services.CompilesAhead)
            TongZhiPanel.Rehearse();
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_editionTxt.Text = ConstantVal.AppVersion;
        InitShow();
    }

    /// <summary>
    /// Shows where the login stands, and again once the game has logged in to the zone that the login offers, if it does. A
    /// login that has gone and not yet been answered is waited for, not sent again on a new link.
    /// </summary>
    public void InitShow()
    {
        Show();
        if (Game.TakeZoneOffer())
            Show();
    }

    /// <summary>The player's choice of a zone, which the game logs in to.</summary>
    public void OnChooseQu(int quIndex)
    {
        Game.ChooseZone(quIndex);
        Show();
    }

    /// <summary>The screen as the login's state says: its line, its buttons and the zone.</summary>
    void Show()
    {
        var login = Game.Login;
        bool mayEnter = login.OffersEntry;
        txt_playerName.Text = login.State.Line switch
        {
            StartLine.Checking => "正在检查版本……",
            StartLine.CallingPartner => "正在唤起sdk登录",
            StartLine.LoggingIn => "登陆中",
            StartLine.BannedOffline => Game.BannedOffline,
            StartLine.EditionChecked => "版本检查完毕",
            _ when mayEnter => ChosenSave is { } save ? $"[掌门：{save.PlayerPeople.Name}]" : "无角色",
            _ => "服务器登陆中……",
        };
        btn_login.Active = login.Stage == LoginStage.AwaitingPartner;
        btn_continueGame.Active = mayEnter && ChosenSave is not null;
        btn_newGame.Active = mayEnter && ChosenSave is null;
        btn_archiveManager.Active = mayEnter;
        trans_qu.Active = login.ShowsZones;
        txt_quName.Text = M_ServerData.Title(Game.curServerIndex);
    }

    void Login()
    {
        Game.TapLogin();
        Show();
    }

    void NewGame()
    {
        FangChenMiManager.Instance.Init();
        if (FangChenMiManager.Instance.canEnter)
            Enter();
    }

    /// <summary>
    /// Loading has already emptied the slots of saves older than <see cref="ArchiveFile.OldestVersion"/> by their whole
    /// number; this refuses, besides, a save whose major version is 1 or less, as 1.20.0, whose parts count as much as 3.0.0.
    /// </summary>
    void ContinueGame()
    {
        if (ChosenSave?.VersionName.Split('.')[0].ToInt32() <= 1)
            Ui.Alert("该存档为旧版本存档，与新版本不兼容，请在存档管理中删除");
        else
            Enter();
    }

    void Enter()
    {
        Game.StartGame(Game.curServerIndex);
        if (Game.gameEntered && IsOpen)
            Close();
    }

    static void OpenCloudSaves()
    {
        if (Game.Login.Online)
            Ui.Open<YunCunDangPanel>();
        else
            Ui.Toast("请先登录后使用");
    }
}
