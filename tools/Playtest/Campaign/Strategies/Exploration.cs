/*
 * Chooses a grid, musters the stamina, sends up to four fighters and visits finds until none is
 * affordable, then returns. The costs are worked out again after each visit, so the route is
 * chosen one find at a time. Journal.Day and lastDay keep it to one trip a day.
 */
namespace Cloudpeak.Playtest.Campaign;

/// <summary>Once a day sends the fighters who are not in the team over the newest grid, from each find to the nearest.</summary>
sealed class Exploration(Hands hands) : IStrategy
{
    const int PartySize = 4;

    /// <summary>The supplies kept back for what is found at the end of a trip.</summary>
    const int SuppliesForAFind = 6;

    int lastDay;

    static MapManager Maps => MapManager.Instance;

    public void Play()
    {
        // A lack of stamina or fighters leaves lastDay alone, so a later round on the same day can
        // still send a party.
        if (lastDay == hands.Journal.Day || !Stamina.CanSpare(ConstantVal.miJingExploreNeedTiLi) || Maps.CheckIfStudentCanExplore().Count == 0)
            return;

        var grids = Live.Save.AllExploreData.ExploreList.Where(grid => grid.Unlocked && grid.SettingId <= MapIdType.LastOpen).ToList();
        // The first unlocked grid that was never explored goes first; when all have been, the last
        // in the list is repeated.
        if ((grids.Find(grid => TaskManager.Instance.CountOf(AchievementType.Explore, grid.SettingId) == 0) ?? grids.LastOrDefault()) is not { } next)
            return;

        lastDay = hands.Journal.Day;
        hands.Do(Deed.Explore, () => Explore(next));
    }

    void Explore(SingleExploreData grid)
    {
        hands.GoTo(SceneType.WorldMap);
        Stamina.Muster(ConstantVal.miJingExploreNeedTiLi);
        var party = Ui.Open<GotoExplorePreparePanel>(grid.SettingId);
        foreach (var p in Maps.CheckIfStudentCanExplore().Take(PartySize))
            party.PrepareExplore(p, up: true);
        hands.Press(party, "btn_go");
        hands.Spend(2);
        hands.Tidy();
        while (NearestFind(grid) is { } find)
            Visit(grid, find);

        hands.Press(Hands.Top<ExploreUIPanel>(), "btn_back");
        hands.Confirm();
    }

    /// <summary>
    /// With 10 supplies left, a find that costs 4 qualifies, since 4 + 6 = 10, but one that costs 5
    /// does not. Finds with a cost of zero or less are passed over, and null ends the trip.
    /// </summary>
    static SingleMapEventData? NearestFind(SingleExploreData grid) => Maps.FindAllExploreMapEventById(grid.SettingId)
        .Where(find => !find.IsHide && Maps.TripCost(grid, find) is > 0 and var cost && cost + SuppliesForAFind <= grid.ExploreTeamData.RemainBuJi)
        .MinBy(find => Maps.TripCost(grid, find));

    void Visit(SingleExploreData grid, SingleMapEventData find)
    {
        Maps.OnGoMiJingExplore(grid, find);
        hands.WaitFor(() => Hands.Top<MapEventPanel>() is not null, frameSeconds: 1);
        hands.Press(Hands.Top<MapEventPanel>(), "btn1");
        hands.Spend(2);
        hands.Attend();
        hands.TryPress(Hands.Top<MapEventPanel>(), "btn_leave");
        hands.Tidy();
    }
}
