/*
 * Moves the player into and out of a map's story scene, and records each story win.
 * CurChoosedMapId names the map being played from EnterFixedMap until LogicLeaveFixedMap sets it
 * back to 0. A win goes through AccomplishFixedLevel, which opens the level after it or, at the
 * end of the chain, hands over to CompleteStory.
 */
namespace Cloudpeak.World;

// The story levels, each of which is won once.
public sealed partial class MapManager
{
    public void EnterFixedMap(int mapId)
    {
        Maps.CurChoosedMapId = mapId;
        GameSceneManager.Instance.GoToScene(SceneType.FixedMap, refresh: true);
    }

    public void LeaveFixedMap()
    {
        LogicLeaveFixedMap();
        GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
    }

    public void LogicLeaveFixedMap() => Maps.CurChoosedMapId = 0;

    /// <summary>Gives every story level of a map fresh enemies.</summary>
    public void InitAllFixedLevel(int mapId)
    {
        // An unknown map has no levels to refill and passes quietly, whereas AccomplishFixedLevel
        // throws for one.
        foreach (var level in FindMapById(mapId)?.FixedLevelList ?? [])
            RefillEnemies(level);
    }

    public void AccomplishFixedLevel(int levelId)
    {
        var row = DataTable.levelDic[levelId];
        var map = MapOf(row.belongMap.ToInt32());
        LevelOf(map.FixedLevelList, levelId).Status = AccomplishStatus.Accomplished;
        TaskManager.Instance.GetAchievement(AchievementType.PassedMaxLevel, row.level);

        // A level that names a next one never completes the story, even when flagged as the end.
        if (!row.nextLevel.IsBlank())
            OpenIfLocked(map.FixedLevelList, row.nextLevel);
        else if (row.isEndLevel.IsFlag())
            CompleteStory(map);

        Analytics.MissionCompleted(row.level);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.PassLevel);
        EventCenter.Broadcast(TheEventType.RefreshLevelShow);
    }

    static void CompleteStory(SingleMapData map)
    {
        map.StoryStatus = AccomplishStatus.Accomplished;
        TaskManager.Instance.GetAchievement(AchievementType.PassedMaxMap, map.Setting.mapLevel);
        // This opens only the map's own rift; the next map's story waits for CompleteRift.
        map.RiftStatus = AccomplishStatus.UnAccomplished;
        Analytics.MissionCompleted(map.Setting.name);
    }
}
