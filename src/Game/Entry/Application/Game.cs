namespace Cloudpeak.Entry;

/// <summary>
/// The entry of the game's scene. It leads the player from the start screen through the logins into a save, keeps the online
/// state that others read, and is whom the server and the phone call.
/// </summary>
public sealed partial class Game : MonoInstance<Game>
{
    public const string SceneName = "Game";

    const string CoverPath = "Scenery/cover";

    Node? cover;

    /// <summary>An internal test (neice) offers only its own zone.</summary>
    public bool neiCeFu { get; } = GameSettings.Current.NeiCeFu;

    /// <summary>Runs the calendar four times as fast.</summary>
    public bool gameSpeedAdd { get; set; } = GameSettings.Current.GameSpeedAdd;

    /// <summary>Whether the tutorial runs and the story's people appear week by week.</summary>
    public bool openNewGuide { get; set; } = GameSettings.Current.OpenNewGuide;

    /// <summary>The one network client. Until it has connected, what is sent through it is dropped.</summary>
    public ClientManager clientManager => field ??= ClientManager.Instance ?? NetworkLink.Start();

    /// <summary>The current zone, which is also the number of the save slot: the login's chosen zone.</summary>
    public int curServerIndex => Login.ChosenZone;

    /// <summary>Builds the game's scene: loads the saves and opens the start screen.</summary>
    public static void LoadScene()
    {
        if (GameSettings.Current.OpenGame)
            Instance.Init();
    }

    public override void Init()
    {
        base.Init();
        RoleManager.Instance.CheckArchive();
        SDKManager.Instance.Init();
        PanelManager.Instance.Init();
        AuditionManager.Instance.Init();
        ListenToServer();
        ShowCover();
        PanelManager.Instance.OpenLoginPanel();
        ArchiveManager.Instance.OfferRestores();
    }

    /// <summary>Enters the save of a slot, or a new game if it has none.</summary>
    public void StartGame(int archiveIndex)
    {
        ArchiveManager.Instance.curArchiveIndex = archiveIndex;
        if (!EnterSave(archiveIndex))
            return;
        cover?.Destroy();
        GameSceneManager.Instance.GoToScene(SceneToResume((SceneType)Live.Save.SceneData.CurSceneType));

        // Only now, since the switch of scene would close the day's notices.
        GameTimeManager.Instance.DayStartEvent();
        TaskManager.Instance.CheckIfNPCAppear();
        TaskManager.Instance.ResumeExtortion();
        TakeUpOpening();
        RoleManager.Instance.InitOffLineIncome();
        RoleManager.Instance.SendTouXiangAndKuangInfoToServer();
        RequestMailList();
        if (isLogin)
            AddQQManager.Instance.ReportRole("enterServer");
        Raise(LoginEvent.GameEntered);
        DeliverWaitingGrants();
    }

    /// <summary>
    /// Enters the slot's save, or a new game. A save that proved sound but that the game cannot enter, such as one edited by
    /// hand into a figure that no rule allows, is as damaged: the start screen stays, and the player is offered its backup.
    /// </summary>
    static bool EnterSave(int slot)
    {
        bool saved = ArchiveManager.Instance.allArchiveList[slot] is not null;
        try
        {
            RoleManager.Instance.Init(slot);
            GameTimeManager.Instance.Init();
            return true;
        }
        catch (Exception fault) when (saved)
        {
            RoleManager.Instance.Leave();
            ArchiveManager.Instance.CannotEnter(slot, fault);
            return false;
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        clientManager.Update();
        WatchLogin();
        if (RoleManager.Instance.initOk)
            RunRealTime(deltaTime);
        if (isLogin)
            ReportProgress(deltaTime);
    }

    /// <summary>Some scenes live on state that is not saved, and a number that names no scene leads nowhere.</summary>
    static SceneType SceneToResume(SceneType saved) =>
        saved is SceneType.Battle or SceneType.MiJingExplore or SceneType.MatchPrepare || !Enum.IsDefined(saved) ? SceneType.Mountain : saved;

    /// <summary>
    /// A new game begins with the choice of element, which leads on to the naming of the leader. Its first save is written
    /// before either, so a game quit there is continued where it stopped: a leader never goes on without an element, a name
    /// and a face.
    /// </summary>
    static void TakeUpOpening()
    {
        var leader = Live.Leader;
        if (leader.yuanSu == YuanSuType.None)
            Ui.Open<XueMaiChoosePanel>();
        else if (leader.name.IsBlank())
            XueMaiChoosePanel.Awaken();
    }

    void ShowCover()
    {
        cover = new Image(CoverPath).Named("fengMian").Fill();
        cover.SetParent(PanelManager.Instance.trans_sceneLayer.Parent);
        cover.SendToBack();
    }
}
