namespace Cloudpeak.Playtest.Samples;

public static partial class SampleGame
{
    public const int FirstMap = MapIdType.YunHaiZong, SecondMap = FirstMap + 1;

    static MapManager Maps => MapManager.Instance;

    /// <summary>The first map lies behind, story and rift; the second is begun; events have had a year to appear.</summary>
    public static void DevelopWorld()
    {
        TaskManager.Instance.GetAchievement(AchievementType.KillEnmey, $"{EnemyIdType.HunHunTouZi}");
        WinStory(FirstMap);
        WinRift(FirstMap);
        Maps.UnlockExploreMap(FirstMap);
        WinStory(SecondMap, levels: 4);
        for (int month = 0; month < GameTimeManager.MonthsInYear; month++)
            MapEventManager.Instance.OnMonthPassed();

        MiJingManager.Instance.curBattleMijingLevelId = Live.Save.AllMiJingPaiQianData.PaiqianList[0].LevelList[0].LevelId;
        MiJingManager.Instance.BeatedGuard();

        PanelManager.Instance.curYieldShowInMainPanelType = YieldShowInMainPanelType.None;
        PanelManager.Instance.ClearLayer2Panel();
        PanelManager.Instance.CloseAllPanel(PanelManager.Instance.trans_layer3);
    }

    /// <summary>Records wins over a map's first story levels, or over all of them.</summary>
    public static void WinStory(int mapId, int levels = int.MaxValue)
    {
        foreach (var level in Maps.MapOf(mapId).FixedLevelList.Take(levels))
            Maps.AccomplishFixedLevel(level.LevelId);
    }

    public static void WinRift(int mapId, int levels = int.MaxValue)
    {
        foreach (var level in Maps.MapOf(mapId).LevelList.Take(levels))
            Maps.AccomplishLevel(level.LevelId);
    }
}
