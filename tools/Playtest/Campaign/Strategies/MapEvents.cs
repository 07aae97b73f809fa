/*
 * Makes a round of the map events in reach, at most every two minutes unless a task asks for one.
 * Each event is weighed just before its visit, because earlier visits change the stamina and the
 * leader's progress. Visit travels there, looks for the marker and opens the event, and for a camp
 * also musters stamina and fights.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Breathes in the spirit clusters that are worth the walk, and clears the camps of monsters whose spoils are needed.</summary>
sealed class MapEvents(Hands hands) : IStrategy
{
    /// <summary>A player does not comb the maps all the time.</summary>
    static readonly TimeSpan between = TimeSpan.FromMinutes(2);

    TimeSpan nextRound;

    public void Play()
    {
        if (hands.Journal.PlayTime < nextRound && !Errands.AskFor(TaskType.AccomplishMapEvent))
            return;

        nextRound = hands.Journal.PlayTime + between;
        // Sorting by map keeps events on one map together, and the copy lets visits change the
        // saved list.
        foreach (var found in Live.Save.AllMapEventData.SingleMapEventList.Where(IsInReach).OrderBy(each => each.FixedMapId).ToList())
        {
            if (IsWorthIt(found))
                hands.Do(Deed.MapEvent, () => Visit(found));
        }
    }

    static bool IsInReach(SingleMapEventData found) =>
        found.Scene == SceneType.OutsideMap || (found.Scene == SceneType.FixedMap && Story.OpenMaps.Any(map => map.MapId == found.FixedMapId));

    /// <summary>
    /// The same name serves Dares and Fight, so both refer to one camp.
    /// </summary>
    static string NameOf(SingleMapEventData camp) => $"camp {camp.SettingId}";

    bool IsWorthIt(SingleMapEventData found) => found.Setting.Kind switch
    {
        MapEventType.XiuLian => found.Param >= StepSize(Live.Leader) / 5,
        MapEventType.Enemy => Story.IsOpen && hands.Dares(NameOf(found)) && IsWithinStrength(found) && HasWantedSpoils(found),
        _ => false,
    };

    /// <summary>
    /// The table holds running totals: if this step needs 250 and the one before 100, the size is
    /// 150, and a cluster must offer at least 30. The first step has none before it and counts in
    /// full.
    /// </summary>
    static long StepSize(PeopleData p) => DataTable._trainList[p.trainIndex].xiuWeiNeed.ToInt64()
        - (DataTable._trainList.ElementAtOrDefault(p.trainIndex - 1)?.xiuWeiNeed.ToInt64() ?? 0);

    /// <summary>
    /// The strongest enemy decides: a leader at step 10 accepts a camp up to 13.
    /// </summary>
    static bool IsWithinStrength(SingleMapEventData camp) => camp.Setting.enemyGroupLevel.SplitCfgOneDepth().Max() <= Live.Leader.trainIndex + 3;

    static bool HasWantedSpoils(SingleMapEventData camp)
    {
        const int Cost = ConstantVal.mapEventBattleTiliConsume;
        // Spoils the sect lacks need stamina for three fights but may use up the reserve; other
        // camps must leave it. When no relic is lacking, the comparison with null matches nothing.
        if (camp.Setting.param.SplitPairs().Exists(spoil => spoil.Id == Building.LackingRelic?.Id))
            return Stamina.InReach >= 3 * Cost;

        return Stamina.CanSpare(Cost) && (Errands.AskFor(TaskType.AccomplishMapEvent) || camp.FixedMapId == Story.OpenMaps.Last().MapId);
    }

    void Visit(SingleMapEventData found)
    {
        if (found.Scene == SceneType.FixedMap)
            hands.GoToStoryMap(found.FixedMapId);
        else
            hands.GoTo(found.Scene);

        // It may have gone meanwhile.
        if (hands.Game.FindAll<MapEventView>().FirstOrDefault(view => view.eventData.OnlyId == found.OnlyId) is not { } marker)
            return;

        bool isCamp = found.Setting.Kind == MapEventType.Enemy;
        if (isCamp)
            Stamina.Muster(ConstantVal.mapEventBattleTiliConsume);
        hands.Press(marker, "btn");
        hands.Attend();
        hands.Press(Hands.Top<MapEventPanel>(), "btn1");
        if (isCamp)
            hands.Fight(NameOf(found));
    }
}
