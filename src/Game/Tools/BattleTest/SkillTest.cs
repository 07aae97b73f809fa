namespace Cloudpeak.Tools;

/// <summary>
/// A real battle between two teams written down here, for trying skills, elements and phases without a save. W and S dress the
/// figure in the corner in its two skins.
/// </summary>
public sealed class SkillTest : Node
{
    /// <summary>
    /// The developer scene that shows it. It plays no title music, its fight gives no lessons, and the battle screen leaves the
    /// fighters' views to this test.
    /// </summary>
    public const string SceneName = "SkillEffect";

    const string Sturdy = "10001|9000$10002|20$10003|420$10004|300$10006|50$10008|40";
    const int StepsInPhase = 10, BloodlineLevelsInPhase = 5, Hatred = -100;

    readonly Figure ske = new("People/skin_test");
    readonly BattlePeopleView p1View = new(), p2View = new();

    /// <summary>The leader first, and at least three.</summary>
    public List<TestBattleStudentData> myBattleStudentList { get; } =
    [
        new("云归子", Sturdy, "", Gender.Male, YuanSuType.Fire, 37),
        new("苏晚晴", Sturdy, "", Gender.Female, YuanSuType.Water, 25),
        new("陆青崖", Sturdy, "", Gender.None, YuanSuType.Storm, 12),
    ];

    public List<TestBattleStudentData> enemyStudentList { get; } =
        [new("试剑傀儡", "10001|6000$10002|20$10003|300$10004|300", "", Gender.Male, YuanSuType.Dark, 20, EnemyIdType.HunHun)];

    /// <summary>The skill of a fighter whose entry names none; with 0, the basic attack of its element.</summary>
    public int testSkillId { get; set; }

    public int enemySkillLevel1 { get; set; } = 1;

    /// <summary>How many phases each enemy has.</summary>
    public int phase { get; set; } = 2;

    public List<PeopleData> p1List { get; private set; } = [];

    public List<PeopleData> p2List { get; private set; } = [];

    /// <summary>The value of a property in a list of "id|value" entries, or 0.</summary>
    public static int SetProNumByStr(int idType, string str) => str.SplitPairs().Find(entry => entry.Id == idType).Value;

    /// <summary>The harness enabled last.</summary>
    public static SkillTest? Instance { get; private set; }

    /// <summary>
    /// Puts an empty save in place of the live one, so that the running id hands the fighters 1, 2, 3 and so on, the own
    /// fighters first, and no sect, rival or calendar of a real game takes part. It records only that a battle shows, so that
    /// leaving the end screen has a scene to leave.
    /// </summary>
    protected override void OnEnable()
    {
        Instance = this;
        TestSceneManager.SetTable();
        RoleManager.Instance._CurGameInfo =
            new GameInfo { MatchData = new(), SceneData = new() { CurSceneType = (int)SceneType.Battle } };
        p1List = myBattleStudentList.ConvertAll(BuildOwn);
        p2List = enemyStudentList.ConvertAll(BuildEnemy);
        NeiCunModel.Instance.ReplacePeople(p1List[0], p1List[1..]);
        Acquaint(p1List);
        foreach (var enemy in p2List)
            enemy.socializationData = new() { xingGe = RandomXingGe() };
        BattleManager.Instance.BattlePrepare(p1List, p2List, continueBattle: false);
        BattleManager.Instance.BattleViewPrepare();
        OpenScreens();
        this.Fill().Add(ske.Scaled(0.4f).At(-400, 300));
        Dress("l");
        BringToFront();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (Keyboard.WasPressed(Key.W))
            Dress("l");
        if (Keyboard.WasPressed(Key.S))
            Dress("pifu2_l");
    }

    /// <summary>The battle screen and its scene, opened afresh each time, then the two fighters' views of this test.</summary>
    void OpenScreens()
    {
        Ui.Find<BattlePanel>()?.Close();
        Ui.Find<BattleScenePanel>()?.Close();
        Ui.Open<BattlePanel>(p1List[0], p2List[0]);
        PanelManager.Instance.OpenPanel<BattleScenePanel>(PanelManager.Instance.trans_sceneLayer).HoldTestViews(p1View, p2View);
        var (left, right) = (p1List[0], p2List[0]);
        p1View.Open(left, right.onlyId, true, 0);
        p1View.enemyOnlyId = right.onlyId;
        p2View.Open(right, left.onlyId, false, 0);
        p2View.enemyOnlyId = left.onlyId;
    }

    /// <summary>All know one another and feel nothing, but that the second hates the third. Each then gets a character.</summary>
    static void Acquaint(List<PeopleData> team)
    {
        foreach (var p in team)
        {
            foreach (var other in team.Where(other => other != p))
            {
                p.socializationData.knowPeopleList.Add(other.onlyId);
                p.socializationData.haoGanDu.Add(p == team[1] && other == team[2] ? Hatred : 0);
            }

            p.socializationData.xingGe = RandomXingGe();
        }
    }

    static XingGeType RandomXingGe() => (XingGeType)RandomManager.Next(1, 11);

    PeopleData BuildOwn(TestBattleStudentData entry)
    {
        var p = entry.Build(isMyTeam: true, DefaultSkillOf(entry), defaultLevel: 1);
        int level = entry.trainIndex / StepsInPhase * BloodlineLevelsInPhase;
        p.xueMai = new() { xueMaiTypeList = [XueMaiType.JingTong, XueMaiType.ShangHai], xueMaiLevelList = [level, level] };
        return p;
    }

    PeopleData BuildEnemy(TestBattleStudentData entry)
    {
        var p = entry.Build(isMyTeam: false, DefaultSkillOf(entry), enemySkillLevel1);
        p.studentType = StudentType.Enemy;
        if (phase > 1)
            (p.curPhase, p.totalPhase) = (1, phase);
        return p;
    }

    int DefaultSkillOf(TestBattleStudentData entry) => testSkillId != 0 ? testSkillId : ConstantVal.PuGongIdByYuanSu(entry.yuanSuType);

    void Dress(string skin)
    {
        ske.Skin = skin;
        ske.Play("feixing1", loop: false);
    }
}
