/*
 * Settles battles by kind, whether they were played or swept. Level and realm results read the
 * current id from MapManager or MiJingManager, so it must be set before the call. Most awards go
 * into the inventory through Pay and are returned for showing, while a rift's go to the map's
 * pending list instead. Records from the save come through Found, which throws when one is
 * missing. The methods that can pay return null after a defeat.
 */
namespace Cloudpeak.Battle;

/// <summary>What winning or losing each kind of battle does to the game. Those that can pay give back what they paid.</summary>
static class BattleResults
{
    const int LevelDefeatCost = 1, GuardDefeatCost = 2;
    const float RepeatShare = 0.4f;

    static MapManager Maps => MapManager.Instance;

    static MiJingManager Realms => MiJingManager.Instance;

    static TaskManager Tasks => TaskManager.Instance;

    /// <summary>The award waits with the map until the player leaves it.</summary>
    public static List<ItemNeiCunData>? LevelBattleDataResult(bool win)
    {
        var row = DataTable.levelDic[Maps.curChoosedLevelId];
        if (!win)
            return Fail(row.level, LevelDefeatCost);

        // Read ahead of AccomplishLevel, so the share and the first award rest on how the level
        // stood before this win.
        bool repeat = RiftLevel(row.Id).HaveAccomplished;
        // The cast rounds down: on a repeat 10 becomes 4, while 2 becomes 0.8 and then 0, which
        // Items leaves out.
        int Due(int count) => repeat ? (int)(count * RepeatShare) : count;
        var usual = Items(row.award.SplitPairs().Select(item => (item.Id, Due(item.Value))));
        var bonus = Items(repeat ? [] : row.firstAward.SplitPairs());
        var pending = Maps.CurrentMap.CurAwardList;
        foreach (var item in usual)
        {
            // An item already waiting grows in place, so 3 held and 4 won make one entry of 7.
            if (pending.FirstOrDefault(held => held.SettingId == item.settingId) is { } same)
                same.Count += item.count;
            else
                pending.Add(NeiCunModel.SaveItemData(item));
        }

        // First-win items are added as entries of their own, without the merging done for the
        // usual ones.
        pending.AddRange(bonus.Select(NeiCunModel.SaveItemData));
        Maps.AccomplishLevel(row.Id);
        Tire(ConstantVal.levelBattleTiliConsume);
        return [.. usual, .. bonus];
    }

    public static List<ItemNeiCunData>? FixedLevelBattleDataResult(bool win)
    {
        var row = DataTable.levelDic[Maps.curChoosedLevelId];
        if (!win)
            return Fail(row.level, LevelDefeatCost);

        var record = StoryLevel(row.Id);
        // IsCleared is read before AccomplishFixedLevel runs, so the first award is judged by the
        // state before this win. An item in both awards makes two entries, and both are paid.
        var award = Pay(Items([.. row.award.SplitPairs(), .. record.IsCleared ? [] : row.firstAward.SplitPairs()]));
        Maps.AccomplishFixedLevel(row.Id);
        // Looks at the first enemy alone; an empty list doesn't match.
        if (record.Enemy is [{ EnemySettingId: EnemyIdType.ShanHaiZongZhangMen }, ..])
            ShowNext(YieldShowInMainPanelType.AfterKillShanHaiZongZhangMen);

        Tire(ConstantVal.fixedlevelBattleTiliConsume);
        return award;
    }

    public static List<ItemNeiCunData>? MapEventBattleDataResult(bool win, SingleMapEventData mapEvent)
    {
        if (!win)
        {
            Tire(LevelDefeatCost);
            return null;
        }

        // An entry holds an item id, a lowest count and an upper bound that is itself not reached:
        // 7, 2, 5 gives 2 to 4 of item 7. Shorter entries are skipped, as the indexing below needs
        // all three numbers.
        var ranges = DataTable.mapEventDic[mapEvent.SettingId].param.SplitCfg().Where(entry => entry.Count >= 3);
        var award = Pay(Items(ranges.Select(entry => (entry[0], RandomManager.Next(entry[1], entry[2])))));
        MapEventManager.Instance.ExecuteMapEvent(mapEvent);
        Tire(ConstantVal.mapEventBattleTiliConsume);
        return award;
    }

    public static List<ItemNeiCunData>? MiJingGuardBattleDataResult(bool win)
    {
        var row = DataTable.miJingLevelDic[Realms.curBattleMijingLevelId];
        if (!win)
            return Fail(row.des, GuardDefeatCost);

        // Both lookups come before any payment, so a missing record throws with nothing paid out.
        var level = Found(Realms.FindMiJingLevelDataById(row.Id), row.Id);
        var guards = new GuardDrops(row, Found(Realms.GetSingleMiJingPaiQianDataById(level.MiJingId), level.MiJingId));
        // Rolled before BeatedGuard, so the yield follows the day's count of high-yield runs as it
        // stood before this win.
        var award = Pay(Items(guards.Roll()));
        Realms.BeatedGuard();
        CountRaid(row, guards.EnemyIds);
        Analytics.MissionCompleted(row.des);
        Tire(ConstantVal.taoFaNeedTiLi);
        return award;
    }

    public static List<ItemNeiCunData>? OutsideBattleDataResult(bool win, PeopleData enemy)
    {
        if (!win)
            return null;

        var row = DataTable.enemyDic[enemy.enemySettingId];
        var award = Pay(row.award.SplitPairs().ConvertAll(Item));
        Tasks.GetAchievement(AchievementType.KillEnmey, row.id);
        return award;
    }

    public static void QieCuoBattleDataResult(bool win, PeopleData opponent)
    {
        if (win)
            Tasks.GetAchievement(AchievementType.QieCuo, $"{Npc(opponent.onlyId).PeopleProtoData.OnlyId}");
    }

    public static void NPCKillBattleDataResult(bool win, PeopleData enemy)
    {
        if (!win)
            return;

        // Fetched before RemoveNPC, because the lookup goes through the same TaskManager and the
        // achievement still needs the enemy id.
        var npc = Npc(enemy.onlyId);
        Tasks.RemoveNPC(npc.OnlyId);
        Tasks.GetAchievement(AchievementType.KillEnmey, $"{npc.Setting.enemyId}");
    }

    public static void DiShuFirstBattleDataResult() => ShowNext(YieldShowInMainPanelType.DiShuFirstFarewell);

    public static void LiMaoZhangMenBattleDataResult(bool win) =>
        ShowNext(win ? YieldShowInMainPanelType.WinLiMaoZhangMen : YieldShowInMainPanelType.LoseLiMaoZhangMen);

    /// <summary>Rebels who win are remembered, and make off with 15 to 29 percent of the spirit stones.</summary>
    public static void PanZongBattleDataResult(bool win, List<PeopleData> rebels)
    {
        // The flag tells of the player's side, so the rebels act only when it is false.
        if (win)
            return;

        foreach (var rebel in rebels)
            RoleManager.Instance.AddNotedPeople(rebel, NotedPeopleType.PanZong);

        // A roll of 25 against 1001 stones gives 250.25, and the cast below drops the fraction, so
        // 250 are lost.
        float stolen = RandomManager.Next(15, 30) * 0.01f * ItemManager.Instance.FindItemCount(ItemIdType.LingShi);
        ItemManager.Instance.LoseItem(ItemIdType.LingShi, (ulong)stolen);
    }

    public static SingleLevelData RiftLevel(int id) => Found(Maps.FindLevelById(id), id);

    public static SingleLevelData StoryLevel(int id) => Found(Maps.FindFixedLevelById(id), id);

    public static SingleNPCData Npc(ulong onlyId) => Found(Tasks.FindNPCByOnlyId(onlyId), onlyId);

    /// <summary>
    /// Turns a null record into an exception naming its type and id, so callers use the result
    /// without a check.
    /// </summary>
    static T Found<T>(T? record, object id) =>
        record ?? throw new KeyNotFoundException($"The save has no {typeof(T).Name} {id}.");

    static void CountRaid(MiJingLevelSetting row, List<string> guardIds)
    {
        foreach (string id in guardIds)
            Tasks.GetAchievement(AchievementType.KillEnmey, id);

        // Joins the realm's type and the level with a bar, as in 3|12, for the achievements that
        // count both.
        string realmAndLevel = $"{row.taoFaType}|{row.level}";
        Tasks.GetAchievement(AchievementType.TaoFa, row.taoFaType);
        Tasks.GetAchievement(AchievementType.MaxTaoFa, realmAndLevel);
        Tasks.GetDailyAchievement(TaskType.TaoFa, realmAndLevel);
        Tasks.TryAccomplishGuideBook(TaskType.TaoFa);
        Tasks.TryAccomplishGuideBook(TaskType.MaxTaoFa);
    }

    static List<ItemNeiCunData>? Fail(string? mission, int stamina)
    {
        Analytics.MissionFailed(mission);
        Tire(stamina);
        return null;
    }

    /// <summary>
    /// Callers pass the cost as a positive number, and it is negated here: 2 reaches DeProperty as
    /// -2.
    /// </summary>
    static void Tire(int stamina) => RoleManager.Instance.DeProperty(PropertyIdType.Tili, -stamina);

    /// <summary>
    /// A single slot, so a later scene replaces one that is still waiting.
    /// </summary>
    static void ShowNext(YieldShowInMainPanelType scene) => PanelManager.Instance.curYieldShowInMainPanelType = scene;

    static ItemNeiCunData Item((int Id, int Count) entry) => new() { settingId = entry.Id, count = (ulong)entry.Count };

    /// <summary>
    /// Dropping counts of zero and below also keeps negative numbers from the cast to ulong in
    /// Item.
    /// </summary>
    static List<ItemNeiCunData> Items(IEnumerable<(int Id, int Count)> entries) =>
        [.. entries.Where(entry => entry.Count > 0).Select(Item)];

    static List<ItemNeiCunData> Pay(List<ItemNeiCunData> award)
    {
        foreach (var item in award)
            ItemManager.Instance.GetItem(item.settingId, item.count);

        return award;
    }
}
