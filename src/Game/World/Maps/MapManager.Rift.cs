namespace Cloudpeak.World;

// A run through a rift: its awards are collected on the way and paid on leaving.
public sealed partial class MapManager
{
    public void XianMenOpen()
    {
        Live.Save.XianMenOpen = true;
        EventCenter.Broadcast(TheEventType.XianMenOpen);
    }

    /// <summary>Starts a run, with the battle team's energy full.</summary>
    public void EnterRift(int mapId)
    {
        Maps.CurChoosedMapId = mapId;
        Analytics.MissionBegun(RiftName(CurrentMap));
        curMapIndex = 1;
        RoleManager.Instance.FindMyBattleTeamList().ForEach(RoleManager.Instance.FullMP);
        GameSceneManager.Instance.GoToScene(SceneType.SingleMap, refresh: true);
    }

    /// <summary>
    /// Re-arms a rift so that the run resumes after the last rest station reached, or from the start once cleared.
    /// </summary>
    public void InitAllLieXiLevel(int mapId)
    {
        var chain = MapOf(mapId).LevelList;
        if (chain.All(level => level.IsCleared))
        {
            InitAllLevel(mapId);
            return;
        }

        var level = chain.Last(level => level.Setting.isEndLevel.IsFlag());
        while (!level.Setting.isFirst.IsFlag() && level is not { IsCleared: true, IsRestStation: true })
        {
            if (level.IsCleared)
                level.Status = AccomplishStatus.Locked;
            RefillEnemies(level);
            level = LevelOf(chain, level.Setting.foreLevel.ToInt32());
        }

        if (level.Setting.isFirst.IsFlag())
        {
            RefillEnemies(level);
            level.Status = AccomplishStatus.UnAccomplished;
        }
        else if (Find(chain, level.Setting.nextLevel.ToInt32()) is { } afterStation)
        {
            afterStation.Status = AccomplishStatus.UnAccomplished;
        }

        curChoosedLevelId = level.LevelId;
    }

    /// <summary>Puts a rift back to its first level.</summary>
    public void InitAllLevel(int mapId)
    {
        var map = MapOf(mapId);
        map.CurAwardList.Clear();
        foreach (var level in map.LevelList)
        {
            bool isFirst = level.Setting.isFirst.IsFlag();
            level.Status = isFirst ? AccomplishStatus.UnAccomplished : AccomplishStatus.Locked;
            if (isFirst)
                curChoosedLevelId = level.LevelId;
            RefillEnemies(level);
        }
    }

    /// <summary>A rift level was won, swept or rested at.</summary>
    public void AccomplishLevel(int levelId)
    {
        var row = DataTable.levelDic[levelId];
        var map = MapOf(row.belongMap.ToInt32());
        var level = LevelOf(map.LevelList, levelId);
        (level.Status, level.HaveAccomplished) = (AccomplishStatus.Accomplished, true);
        TaskManager.Instance.GetAchievement(AchievementType.PassedMaxLieXiLevel, $"{map.Setting.mapLevel}-{row.level}");

        if (!row.nextLevel.IsBlank())
            OpenIfLocked(map.LevelList, row.nextLevel);
        else if (row.isEndLevel.IsFlag())
            CompleteRift(map);

        TaskManager.Instance.TryAccomplishGuideBook(TaskType.PassLevel);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.PassedMaxLieXiLevel);
        TaskManager.Instance.GetDailyAchievement(TaskType.PassedMaxLieXiLevel, "1");
        Analytics.MissionCompleted(row.level);
        EventCenter.Broadcast(TheEventType.RefreshLevelShow);
    }

    /// <summary>A rest station (zhongzhuanzhan) restores the battle team, and counts as cleared.</summary>
    public void ZhongZhuanZhanRest(int levelId)
    {
        foreach (var member in RoleManager.Instance.FindMyBattleTeamList())
        {
            RoleManager.Instance.FullHp(member);
            RoleManager.Instance.FullMP(member);
        }

        AccomplishLevel(levelId);
    }

    /// <summary>
    /// The next open level of the run, if every level of this rift has been cleared before: it can be swept (saodang).
    /// </summary>
    public SingleLevelData? FindCanSaoDangLieXiLevel()
    {
        if (FindMapById(Maps.CurChoosedMapId)?.LevelList is not { } chain || !chain.All(level => level.HaveAccomplished))
            return null;

        var next = chain.LastOrDefault(level => level.Setting.isFirst.IsFlag());
        while (next is { IsCleared: true })
            next = next.Setting.isEndLevel.IsFlag() ? null : Find(chain, next.Setting.nextLevel.ToInt32());
        return next is { Status: AccomplishStatus.UnAccomplished } ? next : null;
    }

    /// <summary>What the run has collected, with like items summed.</summary>
    public List<ItemNeiCunData> CollectedAwards() =>
        ItemManager.Instance.CombineItemList(NeiCunModel.LoadItems(CurrentMap.CurAwardList));

    /// <summary>Ends the run: shows what it has collected, and leaves when that is closed.</summary>
    public void MapResult() => ShowAwardsAndLeave(CollectedAwards());

    public void ShowAwardsAndLeave(List<ItemNeiCunData> awards) =>
        Ui.Open<GetAwardWithCloseActionPanel>(awards, (Action)LeaveMap);

    /// <summary>Pays the run's awards, heals the team and closes the gate for the year. The way home takes a day.</summary>
    public void LeaveMap()
    {
        // Emptied first: the day that passes may end a month and so save the game, which must not hold the awards twice.
        var awards = NeiCunModel.LoadItems(CurrentMap.CurAwardList);
        CurrentMap.CurAwardList.Clear();

        foreach (var award in awards)
            ItemManager.Instance.GetItem(award.settingId, award.count);
        RoleManager.Instance.FindMyBattleTeamList().ForEach(RoleManager.Instance.FullHp);
        Live.Save.XianMenOpen = false;
        GameTimeManager.Instance.StartMove();

        // Home before the day passes, or the switch would close whatever that day announces.
        GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
        GameTimeManager.Instance.DayPlus();
        AnnounceGains(awards);
    }

    void CompleteRift(SingleMapData map)
    {
        map.RiftStatus = AccomplishStatus.Accomplished;
        Analytics.MissionCompleted(RiftName(map));
        if (FindMapById(map.Setting.nextMap.ToInt32()) is not { StoryStatus: AccomplishStatus.Locked } next)
            return;

        Analytics.MissionBegun(next.Setting.name);
        next.StoryStatus = AccomplishStatus.UnAccomplished;
        Ui.Toast("解锁了新的世界");
        UnlockExploreMap(next.MapId);
        if (map.MapId == MapIdType.YunHaiZong)
            PanelManager.Instance.curYieldShowInMainPanelType = YieldShowInMainPanelType.ShowTaoFaUnlock;
    }

    static string RiftName(SingleMapData map) => $"{map.Setting.name}裂隙";

    static void AnnounceGains(IEnumerable<ItemNeiCunData> items)
    {
        foreach (var item in items)
            PanelManager.Instance.AddTongZhi(TongZhiType.Consume, "", ConsumeType.Item, item.settingId, (int)item.count);
    }
}
