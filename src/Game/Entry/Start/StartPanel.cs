namespace Cloudpeak.Entry;

/// <summary>The first screen. It follows the logins step by step, and then offers the chosen zone's (qu) save or a new game.</summary>
public sealed partial class StartPanel : PanelBase
{
    const string LoggingIn = "服务器登陆中……";

    static Game Game => Game.Instance;

    static GameInfo? ChosenSave => ArchiveManager.Instance.allArchiveList[Game.curServerIndex];

    public override void Clear()
    {
        txt_playerName.Text = "正在检查版本……";
        trans_qu.Active = false;
        btn_login.Active = true;
        btn_newGame.Active = btn_continueGame.Active = btn_archiveManager.Active = false;
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_login, Login);
        addBtnListener(btn_newGame, NewGame);
        addBtnListener(btn_continueGame, ContinueGame);
        addBtnListener(btn_archiveManager, () => Ui.Open<ArchivePanel>());
        addBtnListener(btn_uploadArchive, OpenCloudSaves);
        addBtnListener(btn_shiLing, () => Ui.Open<ShiLingTiShiPanel>());

        RegisterEvent(TheEventType.OnDeleteArchive, InitShow);
        RegisterEvent(TheEventType.FinishCheckEdition, OnFinishCheckEdition);
        RegisterEvent(TheEventType.SuccessLogIn, SuccessLogIn);
        RegisterEvent(TheEventType.SuccessSDKLogin, InitShow);
        RegisterEvent(TheEventType.TableOK, InitShow);
        RegisterEvent(TheEventType.StartLogin, OnStartLogin);
        RegisterEvent(TheEventType.ChooseQu, zone => OnChooseQu(zone.Arg<int>(0)));
        RegisterEvent(TheEventType.SuccessDownloadArchive, InitShow);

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

    public void InitShow()
    {
        switch (Game.Login.View)
        {
            case StartView.LoginButton:
                return;

            // A login that has gone and not yet been answered is waited for, not sent again on a new link.
            case StartView.AwaitingAnswer:
                txt_playerName.Text = LoggingIn;
                return;
            case StartView.ChooseZone:
                OnChooseQu(ChosenSave is null ? M_ServerData.DefaultZone(Game.neiCeFu) : Game.curServerIndex);
                return;
        }

        txt_playerName.Text = ChosenSave is { } save ? $"[掌门：{save.PlayerPeople.Name}]" : "无角色";
        btn_continueGame.Active = ChosenSave is not null;
        btn_newGame.Active = ChosenSave is null;
        btn_archiveManager.Active = true;
        ShowZone();
    }

    /// <summary>Makes a zone the current one, and logs in to it.</summary>
    public void OnChooseQu(int quIndex)
    {
        ArchiveManager.Instance.curArchiveIndex = Game.curServerIndex = quIndex;
        ShowZone();
        txt_playerName.Text = LoggingIn;
        btn_login.Active = false;
        Game.ChooseZone();
    }

    void ShowZone()
    {
        trans_qu.Active = true;
        txt_quName.Text = M_ServerData.Title(Game.curServerIndex);
    }

    void Login()
    {
        txt_playerName.Text = "正在唤起sdk登录";
        btn_login.Active = false;
        Game.TapLogin();
    }

    /// <summary>Without the server a banned save goes no further: the screen goes on saying why once the toast has gone.</summary>
    void OnStartLogin()
    {
        txt_playerName.Text = Game.Login.TurnsAwayOffline(Live.Save.IsBanned) ? Game.BannedOffline : "登陆中";
        btn_login.Active = false;
    }

    /// <summary>The tables are read next, unless they have been: then the login goes on here.</summary>
    void OnFinishCheckEdition()
    {
        txt_playerName.Text = "版本检查完毕";
        if (Game.Login.TablesLoaded)
            InitShow();
    }

    void SuccessLogIn()
    {
        if (Game.Login.TablesLoaded)
            InitShow();
    }

    void NewGame()
    {
        FangChenMiManager.Instance.Init();
        if (FangChenMiManager.Instance.canEnter)
            Enter();
    }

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
        if (Game.Login.Entered && IsOpen)
            Close();
    }

    static void OpenCloudSaves()
    {
        if (Game.isLogin)
            Ui.Open<YunCunDangPanel>();
        else
            Ui.Toast("请先登录后使用");
    }
}
