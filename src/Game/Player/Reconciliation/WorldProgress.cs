namespace Cloudpeak.Player;

/// <summary>
/// The rules of the world that entering a game shares with playing it: what is unlocked, and when a day is new.
/// </summary>
public static class WorldProgress
{
    const int Beaten = (int)AccomplishStatus.Accomplished;

    /// <summary>The first map is open, and each other once the rift of the one before it is beaten.</summary>
    public static bool IsMapUnlocked(IEnumerable<SingleMapData> maps, int mapId) =>
        DataTable.FindMapSetting(mapId) is { } row
        && (row.isFirstMap.IsFlag() || maps.Any(map => map.MapId == row.foreMap.ToInt32() && map.LieXiMapStatus == Beaten));

    /// <summary>The first level of a chain is open, and each other once the one before it is beaten.</summary>
    public static bool IsLevelUnlocked(IEnumerable<SingleLevelData> chain, int levelId) =>
        DataTable.FindLevelSetting(levelId) is { } row
        && (row.isFirst.IsFlag() || chain.Any(level => level.LevelId == row.foreLevel.ToInt32() && level.LevelStatus == Beaten));

    /// <summary>From the last second of the day of its last win, a secret realm has its high-reward fights back.</summary>
    public static void RefreshMiJingDay(SingleMiJingPaiQianData realm, long now)
    {
        if (now < realm.LastKillMonsterTime + CGameTime.GetTo24TimeStampByTimeStamp(realm.LastKillMonsterTime))
            return;

        realm.LastKillMonsterTime = now;
        realm.DayliHighNum = realm.MaxDayliHighNum = ShopManager.Instance.CheckIfHaveMoonCard2(now) is not null ? 3 : 2;
        realm.WeekType = (int)WeekTypeOf(CGameTime.GetDayOfWeekByTimeStamp(now));
        EventCenter.Broadcast(TheEventType.RefreshMiJingGuardShow);
    }

    public static CurWeekType WeekTypeOf(int weekDay) => (DayOfWeek)weekDay switch
    {
        DayOfWeek.Monday or DayOfWeek.Wednesday or DayOfWeek.Friday => CurWeekType.Week135,
        DayOfWeek.Tuesday or DayOfWeek.Thursday or DayOfWeek.Saturday => CurWeekType.Week246,
        _ => CurWeekType.Week7,
    };
}
