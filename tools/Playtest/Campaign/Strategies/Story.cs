namespace Cloudpeak.Playtest.Campaign;

/// <summary>Fights the levels of the story until one is lost or barred.</summary>
sealed class Story(Hands hands) : IStrategy
{
    /// <summary>When a level that the story still bars is next worth a look.</summary>
    TimeSpan nextLook;

    public static bool IsOpen => TaskManager.Instance.Kills(EnemyIdType.HunHunTouZi) > 0;

    public static IEnumerable<SingleMapData> OpenMaps =>
        Live.Save.AllMapData.MapList.Where(map => IsOpen && map.MapId <= MapIdType.LastOpen && MapManager.Instance.CheckIfUnlockMap(map.MapId));

    public static string MilestoneOf(int mapId) => $"story of {mapId}";

    /// <summary>Taps a level of the map on show, and says whether a fight is being prepared.</summary>
    public static bool Approach(Hands hands, SingleLevelData level)
    {
        hands.Press(Stage.Root.FindAll<SingleLevelView>(activeOnly: true).FirstOrDefault(view => view.settingId == level.LevelId)
            ?? TurnLayer(hands, level), "btn");
        hands.Attend();
        return Hands.Top<BattlePreparePanel>() is not null;
    }

    public void Play()
    {
        while (OpenMaps.LastOrDefault() is { } map && map.FixedLevelList.FirstOrDefault(level => !level.IsCleared) is { } next
            && hands.Journal.PlayTime >= nextLook && hands.Dares(next.Setting.level ?? "")
            && Stamina.Muster(ConstantVal.fixedlevelBattleTiliConsume))
        {
            Try(map, next);
        }
    }

    void Try(SingleMapData map, SingleLevelData next)
    {
        hands.GoToStoryMap(map.MapId);
        if (Approach(hands, next))
            hands.Do(Deed.StoryLevel, () => hands.Fight(next.Setting.level ?? ""));
        else
            nextLook = hands.Journal.PlayTime + TimeSpan.FromMinutes(1);

        if (map.StoryStatus == AccomplishStatus.Accomplished)
            hands.Journal.CloseChapter(MilestoneOf(map.MapId));
    }

    static SingleLevelView TurnLayer(Hands hands, SingleLevelData level)
    {
        hands.Press(Hands.Top<LayeredMapScenePanel>(), MapManager.Instance.curMapIndex == 1 ? "btn_enter" : "btn_out");
        hands.Attend();
        return hands.Game.FindAll<SingleLevelView>().First(view => view.settingId == level.LevelId);
    }
}
