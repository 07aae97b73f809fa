/*
 * Sends the sample game's disciples out and stops at the screens met on the way: choosing a team,
 * the maps, a journey and its settlement, the abyss teams. The exploration shots start from
 * Explore, which enters a chapter's map and fills the team's bag. The others build on one another,
 * each calling the shot before it and going a step further, so a change to an early one carries
 * into those after it.
 */
using Cloudpeak.Framework.Data;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>Where disciples are sent: explorations, trials and the abyss.</summary>
static class OutingShots
{
    const int First = SampleGame.FirstMap;

    /// <summary>
    /// Looked up at each use rather than kept in a field, so it follows the manager if the instance
    /// is replaced.
    /// </summary>
    static MapManager Maps => MapManager.Instance;

    [Shot]
    static void GotoExplorePreparePanel(Driver game)
    {
        GotoExplorePreparePanel_Choosing(game);
        game.Tap("btn_closeChooseStudent");
    }

    [Shot]
    static void GotoExplorePreparePanel_Choosing(Driver game)
    {
        game.EnterSampleGame();
        var panel = Ui.Open<GotoExplorePreparePanel>(First);
        game.Tap("btn_openChooseStudent");
        // The disciple is put up directly on the panel, with the chooser already open; the sample
        // must have at least one who can explore, or the index fails.
        panel.PrepareExplore(Maps.CheckIfStudentCanExplore()[0], up: true);
    }

    [Shot]
    static void ExplorePanel_0(Driver game)
    {
        Explore(game, 0);
        // Hidden points are passed over, and Last throws if the map shows none.
        game.Tap(game.FindAll<ExplorePointView>().Last(point => !point.eventData.IsHide));
    }

    [Shot]
    static void ExplorePanel_1(Driver game)
    {
        Explore(game, 1);
        var grid = Maps.GridOf(First + 1);
        // The target is the last of the map's events whose second logic coordinate is 2, so the
        // map must hold one there.
        Maps.OnGoMiJingExplore(grid, Maps.FindAllExploreMapEventById(grid.SettingId).Last(target => target.LogicPos[1] == 2));
        game.Tap("btn_guWu");
        game.Wait(1);
    }

    [Shot]
    static void ExplorePanel_2(Driver game) => Explore(game, 2);

    [Shot]
    static void ExplorePanel_3(Driver game) => Explore(game, 3);

    [Shot]
    static void ExplorePanel_4(Driver game) => Explore(game, 4);

    [Shot]
    static void ExplorePanel_5(Driver game) => Explore(game, 5);

    [Shot]
    static void MapEventPanel_Guardian(Driver game)
    {
        Explore(game, 0);

        // A grid's events are drawn by chance, and need not include a guarded one.
        var found = Maps.FindAllExploreMapEventById(First).First();
        // The event is turned into a guarded one by pointing it at the first table row of that
        // kind, before the panel is opened on it.
        found.SettingId = DataTable._mapEventList.First(row => row.Kind == MapEventType.CheDiSouSuo).Id;
        Ui.Open<MapEventPanel>(found);
    }

    [Shot]
    static void MiJingExploreResultPanel(Driver game)
    {
        Explore(game, 0);
        game.Tap("btn_back");
        game.Tap("btn_ok");
        game.Wait(1);
    }

    [Shot]
    static void LiLianPanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<LiLianPanel>(DataTable._liLianList[1].Id);
        game.Tap("btn_up");
    }

    [Shot]
    static void LiLianPanel_Pair(Driver game)
    {
        LiLianPanel(game);
        // LiLianPanel has already tapped this button once; the second tap makes the pair that the
        // later shots need.
        game.Tap("btn_up");
    }

    [Shot]
    static void HaoGanDesPanel(Driver game)
    {
        LiLianPanel_Pair(game);
        game.Tap("btn_haoGanDes");
    }

    [Shot]
    static void LiLianPanel_Journey(Driver game)
    {
        LiLianPanel_Pair(game);
        game.Tap("btn_start");
        game.Wait(23);
        game.Hold("btn_fly", 0.7f);
    }

    [Shot]
    static void LiLianPanel_Settlement(Driver game)
    {
        LiLianPanel_Journey(game);
        // These seconds come on top of the 23 and the held button in LiLianPanel_Journey, so the
        // two waits must be changed together.
        game.Wait(50);
        game.ReadDialogue();
        game.Wait(1);
    }

    [Shot]
    static void ShenYuanTeamPanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<ShenYuanTeamPanel>();
        game.Tap("编入二队");
        game.Tap("btn_up");
    }

    static void Explore(Driver game, int chapter)
    {
        game.EnterSampleGame();
        // Everyone able to explore is sent, by id; chapter 0 is the map First, and each later
        // chapter the next id.
        Maps.EnterNewExplore(First + chapter, Maps.CheckIfStudentCanExplore().ConvertAll(p => p.onlyId));
        var grid = Maps.GridOf(First + chapter);
        // At most four of the map's possible awards are given, each a quarter of the one before,
        // rounded down: 240, 60, 15, 3.
        foreach (var (index, id) in grid.Setting.possibleAward.SplitIds().Take(4).Index())
            MapEventManager.Instance.GetExploreItem(grid.ExploreTeamData, id, (ulong)(240 >> (2 * index)));
        game.Wait(1);
    }
}
