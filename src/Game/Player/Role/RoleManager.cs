namespace Cloudpeak.Player;

/// <summary>
/// The hub of the player's state. It holds the one live save, enters a game on a slot, and is where the properties of people
/// are read and changed.
/// </summary>
public sealed partial class RoleManager : CommonInstance<RoleManager>
{
    /// <summary>The game being played; before one is entered, the most recent save or an empty one.</summary>
    public GameInfo _CurGameInfo { get; set; } = new();

    /// <summary>Loads every slot at start-up. Damaged ones wait for <see cref="ArchiveManager.OfferRestores"/>.</summary>
    public void CheckArchive()
    {
        ArchiveManager.Instance.LoadAllArchive(offerRestores: false);
        _CurGameInfo = ArchiveManager.Instance.recentArchive ?? new GameInfo();
    }

    /// <summary>Enters the game of a slot: its save if it has one, else a new game.</summary>
    public void Init(int index)
    {
        var saved = ArchiveManager.Instance.allArchiveList[index];
        bool newPlayer = saved is null;
        _CurGameInfo = saved ?? NewGameInfo(index);
        ArchiveManager.Instance.Enter(_CurGameInfo, newPlayer);
        TDGALogin();

        InitSections(newPlayer);
        InitFeatures();
        if (newPlayer)
        {
            SendItem();
            SendEquipPicture();
            SendEquipMakeTeam();
        }

        InitVersionName();
        initOk = true;
        NewGuideManager.Instance.Init();
    }

    /// <summary>Leaves a game whose entry failed half-way: nothing of it is played or saved.</summary>
    public void Leave()
    {
        initOk = false;
        Clear();
    }

    /// <summary>Forgets the current save.</summary>
    public void Clear() => _CurGameInfo = new GameInfo();

    /// <summary>Tells the analytics service whose game this is.</summary>
    public void TDGALogin() => Analytics.SetProfile(_CurGameInfo.TheGuid);

    /// <summary>
    /// Creates the sections that the save lacks, and brings the others into line with the tables. The order matters.
    /// </summary>
    void InitSections(bool newPlayer)
    {
        InitAllUIComponentUnlockStatus();
        InitAllPeople();
        if (newPlayer)
        {
            InitPlayerPeople();
            InitRoleSkill();
        }

        InitAllNPC();
        InitItem();
        InitAllAchievement();
        InitAllEquipmentData();
        InitAllMatch();
        InitAllBuff();
        InitBuilding();
        InitStudent();
        InitNotedPeople();
        InitLianDanData();
        InitAllMap();
        InitMiJing();
        InitZongMenProduce();
        InitResearchData();
        InitDanFarm();
        InitAllMapEvent(newPlayer);
        InitAllExploreData();
        InitAllZongmenData();
        InitAllOtherZongMenData();
        InitTime(newPlayer);
        InitQianDao();
        InitShop();
    }

    /// <summary>Starts the managers, each after the sections that it reads.</summary>
    void InitFeatures()
    {
        ShopManager.Instance.Init();
        DuiHuanMaManager.Instance.Init();
        InitMail();
        TeamManager.Instance.Init();
        InitAllTeamData();
        InitAllADData();
        InitAllActivity();
        ChouJiangManager.Instance.Init();
        RangeManager.Instance.Init();
        InitScene();
        LianDanManager.Instance.Init();
        MailManager.Instance.Init();
        MatchManager.Instance.Init();
        NeiCunModel.Instance.Init();
        ShareManager.Instance.Init();
        InitAllDailyTaskData();
        InitAllGuideBookData();
        BuildingManager.Instance.Init();
        RedPointManager.Instance.Init();
        InitNewGuide();
        TaskManager.Instance.Init();
    }

    void InitVersionName() => _CurGameInfo.VersionName = ConstantVal.AppVersion;
}
