/*
 * Brings maps and their levels, secret realms, map events and explorations into line with the
 * tables. Most lists go through Reconcile, which drops entries without a row and appends new ones;
 * WorldProgress then decides which maps and levels are open and when a realm's day is over. Map
 * events are only pruned here, and MapEventManager does the rest.
 */
namespace Cloudpeak.Player;

// The sections of maps, secret realms (mijing), events and explorations.
public sealed partial class RoleManager
{
    /// <summary>
    /// Stored as int because the saved records hold their statuses so. The task and guide book
    /// sections use these two as well.
    /// </summary>
    const int Locked = (int)AccomplishStatus.Locked;
    const int Open = (int)AccomplishStatus.UnAccomplished;

    void InitAllMap()
    {
        // A map that a later version adds to a running game keeps its levels locked until the next entry opens them.
        bool fresh = _CurGameInfo.AllMapData is null;
        var maps = (_CurGameInfo.AllMapData ??= new()).MapList;
        HashSet<int> added = [];
        // The callback runs only for ids that the save lacks, so added holds just the new maps. It
        // reads maps as they stand at that moment: a new map opens if its foreMap is saved with a
        // beaten rift, but stays locked if that foreMap is itself new, since its rift starts
        // Locked.
        maps.Reconcile(DataTable._mapList.Ids(), map => map.MapId, id =>
        {
            added.Add(id);
            return new()
            {
                MapId = id,
                MapStatus = WorldProgress.IsMapUnlocked(maps, id) ? Open : Locked,
                LieXiMapStatus = Locked,
            };
        });
        // Reconcile appends new maps at the end; this moves them to their place in the table's
        // order.
        maps.SortLike(DataTable._mapList.Ids(), map => map.MapId);

        foreach (var map in maps)
        {
            var row = DataTable.mapDic[map.MapId];
            bool unlock = fresh || !added.Contains(map.MapId);
            ReconcileLevels(map.LevelList, row.levelIdList, unlock);
            ReconcileLevels(map.FixedLevelList, row.fixedLevelIdList, unlock);
        }
    }

    /// <summary>
    /// Matches one chain of levels to its ids and, if unlock is set, opens each locked level whose
    /// condition is met. With level 1 beaten, a new level 2 that follows it opens, but level 3
    /// stays locked, because an open level is not a beaten one.
    /// </summary>
    static void ReconcileLevels(IList<SingleLevelData> chain, string? ids, bool unlock)
    {
        chain.Reconcile(ids.SplitIds(), level => level.LevelId, id => new() { LevelId = id, LevelStatus = Locked });
        foreach (var level in chain.Where(level => unlock && level.LevelStatus == Locked))
        {
            if (WorldProgress.IsLevelUnlocked(chain, level.LevelId))
                level.LevelStatus = Open;
        }
    }

    void InitMiJing()
    {
        var realms = (_CurGameInfo.AllMiJingPaiQianData ??= new()).PaiqianList;
        realms.Reconcile(DataTable._miJingList.Ids(), realm => realm.SettingId, id => new() { SettingId = id });
        foreach (var realm in realms)
        {
            var ids = DataTable.miJingDic[realm.SettingId].param.SplitIds();
            // Only a level being added gets a status here. ids[0] is read inside the callback, so
            // a realm with no levels never reaches it.
            realm.LevelList.Reconcile(ids, level => level.LevelId, id => new()
            {
                MiJingId = realm.SettingId,
                LevelId = id,
                AccomplishStatus =
                    (int)(id == ids[0] ? MiJingLevelAccomplishType.UnAccomplished : MiJingLevelAccomplishType.Locked),
            });
        }

        // The refresh compares against the present time, so it is handed over as a callback that
        // receives it. It works on the saved realms themselves and leaves alone those whose day
        // has not ended.
        CGameTime.WhenTimeIsKnown(now =>
        {
            foreach (var realm in realms)
                WorldProgress.RefreshMiJingDay(realm, now);
        });
    }

    void InitAllMapEvent(bool newPlayer)
    {
        var events = _CurGameInfo.AllMapEventData ??= new();
        events.SingleMapEventList.RemoveWhere(placed => !DataTable.mapEventDic.ContainsKey(placed.SettingId));
        events.WaitToAppearList.RemoveWhere(waiting => !DataTable.mapEventDic.ContainsKey(waiting.SettingId));
        // The unlocking for a new player comes after the pruning and before Init.
        if (newPlayer)
            MapEventManager.Instance.UnlockMapWaitToAppearList(0);
        MapEventManager.Instance.Init();
    }

    void InitAllExploreData() => (_CurGameInfo.AllExploreData ??= new()).ExploreList.Reconcile(
        DataTable._exploreMapList.Ids(), grid => grid.SettingId, id => new() { SettingId = id });
}
