namespace Cloudpeak.World;

/// <summary>
/// The secret realms (mijing): chains of guard levels, fought (taofa) for drops that change with the weekday and are rich only
/// a few times a day.
/// </summary>
public sealed class MiJingManager : CommonInstance<MiJingManager>
{
    const int LevelsPerRarity = 3;
    const int MoonCardHighWins = 3;

    /// <summary>The level whose guards are being fought or swept.</summary>
    public int curBattleMijingLevelId { get; set; }

    static IList<SingleMiJingPaiQianData> Realms => Live.Save.AllMiJingPaiQianData.PaiqianList;

    public SingleMiJingPaiQianData? GetSingleMiJingPaiQianDataById(int id) =>
        Realms.FirstOrDefault(realm => realm.SettingId == id);

    /// <summary>The record of a realm of the table, which entering a game has made.</summary>
    public SingleMiJingPaiQianData RealmOf(int id) => Realms.First(realm => realm.SettingId == id);

    public SingleMiJingLevelData? FindMiJingLevelDataById(int levelId) =>
        Realms.SelectMany(realm => realm.LevelList).FirstOrDefault(level => level.LevelId == levelId);

    public CurWeekType GetWeekTypeByWeekDay(int dayOfWeek) => WorldProgress.WeekTypeOf(dayOfWeek);

    public Rarity AwardRarityByMiJingLevel(int level) => (Rarity)((level - 1) / LevelsPerRarity + 1);

    /// <summary>Starts a new day in the realms that have been beaten, when one is due by network time.</summary>
    public void TimeProcess(long curTime)
    {
        foreach (var realm in Realms.Where(realm => realm.HighestLevelLevel > 0))
            WorldProgress.RefreshMiJingDay(realm, curTime);
    }

    /// <summary>Raises the allowance; the wins left follow at the next reset.</summary>
    public void OnMoonCardAddTaoFaLimit()
    {
        foreach (var realm in Realms)
            realm.MaxDayliHighNum = MoonCardHighWins;
    }

    /// <summary>Records a win over the guards of <see cref="curBattleMijingLevelId"/>.</summary>
    public void BeatedGuard()
    {
        if (FindMiJingLevelDataById(curBattleMijingLevelId) is not { } level)
            return;

        var realm = RealmOf(level.MiJingId);
        if (level.AccomplishStatus == (int)MiJingLevelAccomplishType.UnAccomplished)
        {
            level.AccomplishStatus = (int)MiJingLevelAccomplishType.Accomplished;
            realm.HighestLevelLevel = DataTable.miJingLevelDic[level.LevelId].level.ToInt32();
            realm.LevelList.ElementAtOrDefault(realm.HighestLevelLevel)?.AccomplishStatus =
                (int)MiJingLevelAccomplishType.UnAccomplished;
        }

        realm.DayliHighNum = Math.Max(0, realm.DayliHighNum - 1);
        CGameTime.WhenTimeIsKnown(now => realm.LastKillMonsterTime = now);
    }
}
