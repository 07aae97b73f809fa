/*
 * Sets up the kinds of battle. A public method picks the two teams, brings enemies to their level
 * where needed and hands over to Start, which records the kind, prepares the fighters, then the
 * view, and enters the battle scene. Level battles pass through StartLevel, which leaves the
 * level's id with MapManager; a realm battle leaves its own with MiJingManager. BattleResults
 * reads those ids back when the battle is settled, so they must hold until then.
 */
namespace Cloudpeak.Battle;

// The way into each kind of battle. All but one are fought with the wounds of the last.
public sealed partial class BattleManager
{
    const int DiShuFirstLevel = 10;

    /// <summary>The event over which a map event battle is fought.</summary>
    public SingleMapEventData? curBattleMapEvent { get; private set; }

    public void StartLevelBattle(int levelId)
    {
        var row = DataTable.levelDic[levelId];
        StartLevel(BattleType.LevelBattle, row, BattleResults.RiftLevel(levelId), row.enemyLevel.ToInt32());
    }

    /// <summary>
    /// The null level leaves an enemy at the level of its own enemy row, whereas a rift passes one
    /// level for all of them.
    /// </summary>
    public void StartFixedLevelBattle(int levelId) =>
        StartLevel(BattleType.FixedLevelBattle, DataTable.levelDic[levelId], BattleResults.StoryLevel(levelId), enemyLevel: null);

    public void StartMapEventBattle(SingleMapEventData singleMapEventData, List<PeopleData> team1, List<PeopleData> team2)
    {
        // Settle pays for a map event battle only while this is set; with null it would take the
        // branch without an award.
        curBattleMapEvent = singleMapEventData;
        Start(BattleType.MapEventBattle, team1, team2);
    }

    public void StartPanZongBattle(List<PeopleData> team1, List<PeopleData> team2) =>
        Start(BattleType.PanZongStudentBattle, team1, team2);

    public void StartQieCuoBattle(ulong npcId)
    {
        var npc = LoadNpc(npcId);
        // The opponent is brought one above its trainIndex, so an index of 4 gives level 5.
        Start(BattleType.QieCuoBattle, [Live.Leader], [Relevelled(npc, npc.trainIndex + 1)]);
    }

    public void StartNPCKillBattle(ulong npcId) =>
        Start(BattleType.NPCKillBattle, BattleTeam(), [Relevelled(LoadNpc(npcId))], continueBattle: false);

    public void StartTouziFirstBattle(ulong npcId) =>
        Start(BattleType.TouZiFirstBattle, [Live.Leader], [Relevelled(LoadNpc(npcId))]);

    public void StartDiShuFirstBattle(ulong npcId)
    {
        var npc = LoadNpc(npcId);
        // Must come before Relevelled, which looks up the enemy's row by this id.
        npc.enemySettingId = EnemyIdType.DiShu;
        Start(BattleType.DiShuFirstBattle, [Live.Leader], [Relevelled(npc, DiShuFirstLevel)]);
    }

    public void StartLiMaoZhangMenBattle(PeopleData p) => Start(BattleType.LiMaoZhangMenBattle, BattleTeam(), [Relevelled(p)]);

    public void StartMiJingGuardBattle(MiJingLevelSetting levelSetting, IEnumerable<int> enemyIdList)
    {
        // Checked before anything is recorded, so a refusal leaves the current realm level and
        // battle kind untouched.
        if (!RequireNetworkTime())
            return;

        Analytics.MissionBegun(levelSetting.des);
        MiJingManager.Instance.curBattleMijingLevelId = levelSetting.Id;
        int level = levelSetting.relevantLevel.ToInt32();
        var guards = enemyIdList.Select(id => GenerateMiJingBattleEnemy(DataTable.FindEnemySetting(id), level));
        // The lazy query runs here, and OfType drops the nulls for which no guard was generated.
        Start(BattleType.MiJingGuardBattle, BattleTeam(), [.. guards.OfType<PeopleData>()]);
    }

    static bool RequireNetworkTime() => GameTimeManager.Instance.RequireNetworkTime("必须在联网环境下进行");

    /// <summary>The player's team; the leader stands in for an empty one.</summary>
    static List<PeopleData> BattleTeam() => Roles.FindMyBattleTeamList() is [_, ..] team ? team : [Live.Leader];

    static PeopleData LoadNpc(ulong npcId) => NeiCunModel.LoadPeopleNeiCunData(BattleResults.Npc(npcId).PeopleProtoData);

    /// <summary>An enemy brought to a level, by default that of its row.</summary>
    static PeopleData Relevelled(PeopleData enemy, int? level = null)
    {
        var row = DataTable.enemyDic[enemy.enemySettingId];
        EnemyBuilder.Relevel(enemy, row, level ?? row.level.ToInt32());
        return enemy;
    }

    void StartLevel(BattleType kind, LevelSetting row, SingleLevelData record, int? enemyLevel)
    {
        Analytics.MissionBegun(row.level);
        MapManager.Instance.curChoosedLevelId = row.Id;
        // ToList loads the enemies once, so the refill for a boss level acts on the same objects
        // that go into the battle.
        var enemies = record.Enemy.Select(saved => Relevelled(NeiCunModel.LoadPeopleNeiCunData(saved), enemyLevel)).ToList();
        if (row.leveltype.ToEnum<LevelType>() == LevelType.BossBattle)
            enemies.ForEach(Roles.FullMP);

        Start(kind, BattleTeam(), enemies);
    }

    void Start(BattleType kind, List<PeopleData> left, List<PeopleData> right, bool continueBattle = true)
    {
        curBattleType = kind;
        BattlePrepare(left, right, continueBattle);
        BattleViewPrepare();
        GameSceneManager.Instance.GoToScene(SceneType.Battle, refresh: true);
    }
}
