/*
 * Checks what a finished battle or a sweep changes in a real game: awards, stamina, wounds, kills
 * and NPCs. The constructor enters a new game with 100 stamina. Fight then starts a battle and
 * reports its winner at once, so no blows are needed. Afterwards the tests compare
 * Manager.roleAward, read through Award, with the tables and with what the player owns.
 */
namespace Cloudpeak.Tests.Battle;

/// <summary>What each kind of battle, and a sweep, does to a real game.</summary>
public sealed class ResultTests : GameTest
{
    const int FirstMap = 10000, StoryLevel = 1001, RiftLevel = 2001, Realm = 10001, GuardLevel = 10101, BirdEvent = 10004;

    public ResultTests()
    {
        game.EnterNewGame();
        // Guard battles and sweeps are refused without network time, so the tests must wait for
        // the connection.
        game.Until(() => GameTimeManager.Instance.connectedToFuWuQiTime);
        SetStamina(100);
    }

    static BattleManager Manager => BattleManager.Instance;

    static int Stamina => Live.Leader.BaseValue(PropertyIdType.Tili);

    static ulong Stones => ItemManager.Instance.FindItemCount(ItemIdType.LingShi);

    /// <summary>
    /// Gives an empty list for a null roleAward, so tests that expect no award at all look at
    /// roleAward itself.
    /// </summary>
    static List<(int Id, int Value)> Award => [.. Manager.roleAward?.Select(item => (item.settingId, (int)item.count)) ?? []];

    [Fact]
    public void ARiftLevelLeavesItsAwardWithTheMapAndItsWoundsWithTheTeam()
    {
        MapManager.Instance.EnterRift(FirstMap);
        var row = DataTable.levelDic[RiftLevel];
        ulong before = Stones;

        Fight(() => Manager.StartLevelBattle(RiftLevel), win: true);
        // The first win pays the level's award and its first award together.
        Assert.Equal([.. row.award.SplitPairs(), .. row.firstAward.SplitPairs()], Award);
        Fight(() => Manager.StartLevelBattle(RiftLevel), win: true);
        // A repeat pays two fifths of each item, multiplied before the division: 12 becomes 24 / 5
        // = 4.
        Assert.Equal(row.award.SplitPairs().Select(item => (item.Id, item.Value * 2 / 5)), Award);
        Fight(() => Manager.StartLevelBattle(RiftLevel), win: false);

        Assert.Null(Manager.roleAward);
        // The three fights cost 11 stamina in all. The leader keeps the single hit point that
        // Fight left, and the player's own stones have not moved.
        Assert.Equal((89, 1, before), (Stamina, Live.Leader.HitPoints, Stones));
        var stones = Assert.Single(MapManager.Instance.CurrentMap.CurAwardList, item => item.SettingId == ItemIdType.LingShi);
        // The map has gathered one full award and one of two fifths, hence 7/5: 100 stones would
        // give 100 + 40 = 140. The lost fight adds nothing.
        Assert.Equal(row.award.SplitPairs()[0].Value * 7 / 5, (int)stones.Count);
    }

    [Fact]
    public void AStoryLevelPaysAtOnceAndOnlyOnceAndHeals()
    {
        MapManager.Instance.EnterFixedMap(FirstMap);
        ulong before = Stones;

        Fight(() => Manager.StartFixedLevelBattle(StoryLevel), win: true);
        // Reports the end of the same battle a second time, which must not pay again.
        Manager.OnSingleBattleEnd(Manager.Left.Current, Manager.Right.Current, Live.Leader.onlyId);

        Assert.Equal(DataTable.levelDic[StoryLevel].award.SplitPairs()[0].Value, (int)(Stones - before));
        // Fight left the leader at 1 hit point, so full health here comes from the end of the
        // battle.
        Assert.Equal((95, Live.Leader.MaxHitPoints), (Stamina, Live.Leader.HitPoints));

        Fight(() => Manager.StartFixedLevelBattle(StoryLevel), win: true);
        // When the level is won again, the list holds the items of the award column and no others.
        Assert.Equal(DataTable.levelDic[StoryLevel].award.SplitPairs(), Award);
    }

    [Fact]
    public void AMapEventPaysWithinItsRanges()
    {
        var mapEvent = new SingleMapEventData { SettingId = BirdEvent, MapEventType = (int)MapEventType.Enemy };

        Fight(() => Manager.StartMapEventBattle(mapEvent, [Live.Leader], [Fighters.Plain()]), win: true);

        Assert.Equal(DataTable.mapEventDic[BirdEvent].param.SplitCfg().Count, Award.Count);
        // Each entry of param gives a lowest amount and an upper limit that is itself not reached:
        // 3 and 6 allow 3 to 5.
        foreach (var (range, item) in DataTable.mapEventDic[BirdEvent].param.SplitCfg().Zip(Award))
            Assert.InRange(item.Value, range[1], range[2] - 1);
    }

    [Theory]
    [InlineData(BattleType.QieCuoBattle)]
    [InlineData(BattleType.NPCKillBattle)]
    [InlineData(BattleType.TouZiFirstBattle)]
    [InlineData(BattleType.DiShuFirstBattle)]
    [InlineData(BattleType.LiMaoZhangMenBattle)]
    public void AFightWithAnNpcShowsNoAwardOfAnEarlierOne(BattleType kind)
    {
        // Leaves an award behind on purpose. Without it, the check for null below would pass even
        // if starting a fight did not clear the old one.
        Manager.SaoDang(BattleType.MiJingGuardBattle, $"{GuardLevel}");
        var npc = TaskManager.Instance.AddNPC(DataTable.NPCArr.Single(record => record.id == NPCIDType.SongJiNengShanZei));
        // The other kinds of fight take the NPC's id. The last one takes the person loaded from
        // the NPC's record and ignores the id.
        Action<ulong> start = kind switch
        {
            BattleType.QieCuoBattle => Manager.StartQieCuoBattle,
            BattleType.NPCKillBattle => Manager.StartNPCKillBattle,
            BattleType.TouZiFirstBattle => Manager.StartTouziFirstBattle,
            BattleType.DiShuFirstBattle => Manager.StartDiShuFirstBattle,
            _ => _ => Manager.StartLiMaoZhangMenBattle(NeiCunModel.LoadPeopleNeiCunData(npc.PeopleProtoData)),
        };

        Fight(() => start(npc.OnlyId), win: true);

        Assert.Equal(kind, Manager.curBattleType);
        Assert.Null(Manager.roleAward);
        // Comparing two truths checks both directions: a QieCuoBattle leaves the leader at 1 hit
        // point, and the other four kinds do not.
        Assert.Equal(kind == BattleType.QieCuoBattle, Live.Leader.HitPoints == 1);
        Assert.Equal(kind == BattleType.NPCKillBattle, TaskManager.Instance.FindNPCByOnlyId(npc.OnlyId) is null);
        Assert.Equal(kind == BattleType.NPCKillBattle ? 1 : 0, TaskManager.Instance.Kills(npc.Setting.enemyId));
    }

    [Fact]
    public void RebelsWhoWinTakeSpiritStones()
    {
        // With so large a stock, rounding to whole stones hardly moves the ratio below.
        ItemManager.Instance.GetItem(ItemIdType.LingShi, 100_000);
        float before = Stones;

        Fight(() => Manager.StartPanZongBattle([Live.Leader], [Fighters.Plain()]), win: false);

        // The player keeps between 70.5 and 85.5 percent of the stones.
        Assert.InRange(Stones / before, 0.705f, 0.855f);
    }

    /// <summary>
    /// With a high-yield run left, the materials are paid in full; with none left, a tenth is paid,
    /// rounded down, so 25 would give 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 10)]
    public void AGuardSweepPaysExactlyWhatItShows(int highYieldRuns, int divisor)
    {
        MiJingManager.Instance.GetSingleMiJingPaiQianDataById(Realm)?.DayliHighNum = highYieldRuns;
        var day = MiJingDay.Of(DataTable.miJingLevelDic[GuardLevel], CurWeekType.Week135);
        // Counts all items in the table beforehand, because the award is not known until the sweep
        // has run.
        var before = DataTable._itemList.ToDictionary(row => row.Id, row => ItemManager.Instance.FindItemCount(row.Id));

        Manager.SaoDang(BattleType.MiJingGuardBattle, $"{GuardLevel}");

        Assert.True(game.IsOpen<GetAwardPanel>());
        // Each entry must explain the whole gain of its item, so an item listed twice would fail
        // here.
        Assert.All(Award, item => Assert.Equal(before[item.Id] + (ulong)item.Value, ItemManager.Instance.FindItemCount(item.Id)));
        var materials = Award.Where(item => day.Materials.SplitIds().Contains(item.Id));
        Assert.Equal(day.MaterialNum.ToInt32() / divisor, materials.Sum(item => item.Value));
        // The sweep takes 20 stamina and counts as one kill of the day's first enemy.
        Assert.Equal((80, 1), (Stamina, TaskManager.Instance.Kills(day.Enemies.SplitIds()[0])));
    }

    [Fact]
    public void ARiftSweepNeedsStaminaAndIsPaidOnceOnLeaving()
    {
        MapManager.Instance.EnterRift(FirstMap);
        // All levels are marked as won, so that the whole rift can be swept.
        foreach (var level in MapManager.Instance.CurrentMap.LevelList)
            level.HaveAccomplished = true;
        var sweeps = Fixture.Hear(TheEventType.OnSaoDang);
        ulong before = Stones;

        // One short of the 5 that the sweep takes: the stamina panel opens and no sweep is
        // announced.
        SetStamina(4);
        Manager.SaoDang(BattleType.LevelBattle, "");
        Assert.True(game.IsOpen<TiliRevivePanel>());
        Assert.Empty(sweeps);

        SetStamina(5);
        Manager.SaoDang(BattleType.LevelBattle, "");
        // With exactly 5 the sweep runs and leaves 0. The stones are not paid until LeaveMap.
        Assert.Equal((0, 1, before), (Stamina, sweeps.Count, Stones));
        MapManager.Instance.LeaveMap();
        Assert.Equal(Award[0].Value, (int)(Stones - before));
    }

    static void SetStamina(int amount) => RoleManager.Instance.FindMyProperty(PropertyIdType.Tili)?.num = amount;

    /// <summary>Starts a battle and ends it at once, with the leader at one hit point.</summary>
    static void Fight(Action start, bool win)
    {
        start();
        // Set after the start, so that preparing the battle cannot heal it away and a test can
        // tell whether the result did.
        Live.Leader.With(PropertyIdType.Hp, 1);
        Manager.OnSingleBattleEnd(Manager.Left.Current, Manager.Right.Current, Manager.Side(win).Current.onlyId);
    }
}
