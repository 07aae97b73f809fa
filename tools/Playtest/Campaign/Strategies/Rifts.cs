/*
 * Runs one rift per turn, if the gate is open and stamina is in reach. ChooseMap picks the map,
 * and Run enters it, takes its unfinished levels in order until one is lost or stamina fails, then
 * leaves and records the rift if it is accomplished.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Enters the year's rift: the one that bars the next map, or else the one whose stones the sect needs.</summary>
sealed class Rifts(Hands hands) : IStrategy
{
    const int StaminaForARun = 20;

    static MapManager Maps => MapManager.Instance;

    public void Play()
    {
        if (Live.Save.XianMenOpen && Stamina.InReach >= StaminaForARun && ChooseMap() is { } map)
            hands.Do(Deed.Rift, () => Run(map));
    }

    static string NameOf(SingleMapData map) => $"rift {map.Setting.mapLevel}";

    SingleMapData? ChooseMap()
    {
        var open = Story.OpenMaps.Where(map => map.StoryStatus == AccomplishStatus.Accomplished).ToList();
        // An unfinished rift that hands dares comes first. Otherwise a finished one serves if its
        // map level is one below the lacking relic's rarity, so level 2 serves rarity 3; with no
        // relic lacking, the right side is null and nothing matches.
        return open.Find(map => map.RiftStatus != AccomplishStatus.Accomplished && hands.Dares(NameOf(map)))
            ?? open.Find(map => map.RiftStatus == AccomplishStatus.Accomplished && map.Setting.mapLevel.ToInt32() + 1 == (int?)Building.LackingRelic?.Rarity);
    }

    void Run(SingleMapData map)
    {
        hands.GoTo(SceneType.WorldMap);
        Maps.EnterRift(map.MapId);
        // Muster stands last so that stamina is sought only when there is a level to spend it on.
        while (IsInRift && map.LevelList.FirstOrDefault(level => level.Status == AccomplishStatus.UnAccomplished) is { } next
            && Stamina.Muster(ConstantVal.levelBattleTiliConsume))
        {
            bool won = Take(map, next);
            hands.Spend(1);
            hands.Tidy();
            if (!won)
                break;
        }

        // The play may already have left the rift's scene, and then there is no leave button to
        // press.
        if (IsInRift)
        {
            hands.Press(Hands.Top<MainMapUIPanel>(), "btn_leave");
            hands.Confirm();
        }

        if (map.RiftStatus == AccomplishStatus.Accomplished)
            hands.Journal.Reach($"rift of {map.MapId}");
    }

    static bool IsInRift => GameSceneManager.Current == SceneType.SingleMap;

    /// <summary>
    /// Only a lost fight gives false. A successful sweep, or a tap that leads to no battle, counts
    /// as taken and lets the run go on.
    /// </summary>
    bool Take(SingleMapData map, SingleLevelData level) =>
        hands.TryPress(Hands.Top<MainMapUIPanel>(), "btn_saoDang") || !Story.Approach(hands, level) || hands.Fight(NameOf(map));
}
