/*
 * Plays expeditions into the grid of one map, First, from choosing the team through travel and
 * events to the payment of the finds. The constructor adds one fighter, the scout, who makes up
 * each team sent out here. Most tests begin with SetOutWith, which swaps the generated events for
 * a single one that Put places on a known cell, so that travel and costs can be foretold. Control
 * then goes through taps on the panels or straight to Maps and Events, and results are read back
 * from the grid and its team.
 */
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.World;

public sealed class ExploreTests : WorldTest
{
    const int Ore = 111001;

    readonly PeopleData scout;

    public ExploreTests() => scout = AddFighter();

    static SingleExploreData Grid => Maps.GridOf(First);

    /// <summary>
    /// Looked up anew at each use, so it follows a reload; null while no team is out, both before
    /// setting out and after a recall.
    /// </summary>
    static ExploreTeamData Team => Grid.ExploreTeamData;

    static List<SingleMapEventData> Placed => Maps.FindAllExploreMapEventById(First);

    /// <summary>
    /// The refusals are met one at a time: nobody chosen, then an injured student, then 19 stamina
    /// where 20 are needed. A refused start must leave both stamina and grid as they were.
    /// </summary>
    [Fact]
    public void SettingOutNeedsSomeoneFreeAndTwentyStamina()
    {
        var second = AddFighter();
        Maps.UnlockExploreMap(First);
        GoTo(SceneType.WorldMap);
        TapIsland(0);
        game.Tap("btn_enterMiJing");
        Stamina = 19;
        game.Tap("btn_go");
        game.Tap("btn_ok");
        ExpectToast("您至少选择一名弟子");

        second.seriousInjury = true;
        game.Tap("btn_openChooseStudent");
        PutUp(second);
        ExpectToast($"{second.name}伤势未痊愈，请掌门见谅");
        PutUp(scout);
        // The scout is chosen now, so only the stamina, one short, stands in the way. This tap
        // brings up the TiliRevivePanel, which is closed before the second try.
        game.Tap("btn_go");
        Assert.Equal((19, null), (Stamina, Grid.ExploreTeamData));

        game.Find<TiliRevivePanel>().Close();
        Stamina = 20;
        game.Tap("btn_go");
        Assert.Equal((0, SceneType.MiJingExplore, StudentStatusType.AtExplore),
            (Stamina, GameSceneManager.Current, scout.studentStatusType));
        Assert.Equal([scout.onlyId], Team.StudentOnlyIdList);

        void PutUp(PeopleData p) =>
            game.Tap(game.FindAll<ExplorePrepareStudentView>().First(card => card.p == p).FindAll<GlazedButton>().First());
    }

    /// <summary>
    /// LogicPos[1] is the row, counted from 0, so five rows would give the keys 1 to 4. GroupBy
    /// keeps the order of first sight, so the events must also be listed row by row.
    /// </summary>
    [Fact]
    public void AGridLeavesItsFirstRowEmptyFillsNoOtherAndShowsOnlyTheNext()
    {
        Maps.EnterNewExplore(First, [scout.onlyId]);

        var rows = Placed.GroupBy(placed => placed.LogicPos[1]).ToList();
        Assert.Equal(Enumerable.Range(1, Grid.Setting.hangNum.ToInt32() - 1), rows.Select(row => row.Key));
        Assert.All(rows, row => Assert.InRange(row.Count(), 1, 4));
        Assert.Equal(Grid.AllEventNum, Placed.DistinctBy(placed => placed.PosIndex).Count());
        Assert.All(Placed, placed => Assert.Equal(placed.LogicPos[1] > 1, placed.IsHide));
    }

    /// <summary>
    /// Drum taps carry the team forward without passing a day, and three of them reach cell 7.
    /// Finds stay in the team's ItemList, with none owned yet, until the recall pays them out and
    /// clears both team and events.
    /// </summary>
    [Fact]
    public void TheDrumBringsATeamToItsEventWhoseFindsArePaidOnRecall()
    {
        var ore = SetOutWith(MapEventType.Kuang, cell: 7);
        int day = Live.Save.TimeData.Day;
        TapOnMap(game.Find<ExplorePointView>($"{ore.OnlyId}"));
        game.Until("需要6体力");
        game.Tap("btn_go");
        game.Tap("btn_guWu");
        TapOnMap(game.Find<ExplorePointView>($"{ore.OnlyId}"));
        ExpectToast("弟子正在前往目的地，请等待");
        game.Tap("btn_guWu");
        game.Tap("btn_guWu");
        Assert.Equal((ore.Place, false, day), (Team.Place, ore.WenHao, Live.Save.TimeData.Day));

        game.Tap("MapEventPanel/btn1");
        WaitOutFade();
        game.Find<GetAwardPanel>().Close();
        game.Tap("MapEventPanel/btn_leave");
        var find = Assert.Single(Team.ItemList);
        // Setting out cost the 6 that the panel named, which leaves 94, and the event's own Cost
        // comes off that.
        Assert.Equal((94 - ore.Setting.Cost, 0), (Team.RemainBuJi, Owned(find.SettingId)));

        game.Tap("btn_back");
        game.Until("确定召回弟子吗？");
        game.Tap("btn_ok");
        game.Tap("btn_get");
        Assert.Equal(((long)find.Count, StudentStatusType.None), (Owned(find.SettingId), scout.studentStatusType));
        Assert.Equal((null, 0, SceneType.Mountain), (Grid.ExploreTeamData, Placed.Count, GameSceneManager.Current));
    }

    [Fact]
    public void AFoeOfTheGridIsFoughtInTheGridsLand()
    {
        var foe = SetOutWith(MapEventType.Enemy, cell: 7);
        TapOnMap(game.Find<ExplorePointView>($"{foe.OnlyId}"));
        game.Tap("btn_go");
        // The loop ends only once Place equals the foe's, so it relies on the drum to bring the
        // team all the way.
        while (Team.Place != foe.Place)
            game.Tap("btn_guWu");

        game.Tap("MapEventPanel/btn1");
        game.Tap("btn_startBattle");
        game.Until(game.IsOpen<BattlePanel>);
        Assert.Equal((Grid.Setting.name, "Scenery/battle_0"),
            (game.TextOf("BattlePanel/txt_place"), game.Find<Image>("BattleScenePanel/img_bg").Sprite?.Path));
    }

    [Fact]
    public void AnAdvertDoublesTheFinds()
    {
        SetOutWith(MapEventType.Kuang, cell: 7);
        // Put straight among the team's finds with no event visited: 2 + 3 = 5, which the advert
        // turns into 10.
        Events.GetExploreItem(Team, Ore, 2);
        Events.GetExploreItem(Team, Ore, 3);
        game.Tap("btn_back");
        game.Tap("btn_ok");
        game.Tap("btn_adGet");
        game.Until(() => Grid.ExploreTeamData is null);

        Assert.Equal(10, Owned(Ore));
    }

    [Fact]
    public void ATripGoesOnFromTheSamePlaceAfterAReload()
    {
        var target = SetOutWith(MapEventType.Rest, cell: 9);
        Maps.OnGoMiJingExplore(Grid, target);
        game.PassDays(2);
        // Kept before the reload, since Team is looked up again after it. Two of the trip's five
        // days are gone by now, so 3 remain.
        var place = Team.Place;

        game.SaveAndReload();
        game.Tap("ExploreTeamStatusView/btn");
        Assert.Equal((place, 3), (game.Find<ExploreTeamView>().Position, Team.RemainDay));

        game.PassDays(3);
        Assert.True(game.IsOpen<MapEventPanel>());
        Assert.Equal([4, 1], Team.LogicPos);
    }

    [Fact]
    public void ATripNeedsItsSuppliesAndEndsIfItsTargetExpires()
    {
        var target = SetOutWith(MapEventType.Rest, cell: 7);
        Team.RemainBuJi = 5;
        Maps.OnGoMiJingExplore(Grid, target);
        ExpectToast("体力不够！");

        // Exactly the cost of the way to cell 7 is enough and leaves 0, where 5 was refused.
        Team.RemainBuJi = 6;
        Maps.OnGoMiJingExplore(Grid, target);
        Assert.Equal((true, 0), (Team.IsMoving, Team.RemainBuJi));

        Events.RemoveMapEvent(target);
        // The loss of the target takes effect as the day passes: the team turns idle and its
        // target id goes back to 0.
        game.PassDays(1);
        Assert.Equal((true, 0ul), (Team.IsIdle, Team.TargetEventOnlyId));
    }

    [Theory]
    [InlineData(500, 1000, 0)]
    [InlineData(1000, 1000, 100)]
    [InlineData(100, 1000, -80)]
    [InlineData(9999, 1, int.MinValue)]
    [InlineData(0, 0, int.MinValue)]
    public void AGuardianIsSureToFallAtTheRecommendedPower(int power, int recommended, int chance) =>
        Assert.Equal(chance, Guardian.ChanceOf(power, recommended));

    /// <summary>
    /// The recommended power goes into param2 and settles the odds: 2 gives 100%, 9999999 gives 0%.
    /// The ore found must lie between leastOre and a tenth more, so 20 allows up to 22 and 0 allows
    /// none.
    /// </summary>
    [Theory]
    [InlineData(2, "仓皇逃走(体力-7.5)", 93, 0, "费劲九牛二虎之力")]
    [InlineData(2, "上前迎战(体力-7.5，成功率100%)", 93, 20, "队伍大获全胜")]
    [InlineData(9999999, "上前迎战(体力-7.5，成功率0%)", 88, 0, "对方过于强大")]
    public void AGuardianChargesWholeSuppliesAndRewardsStrength(
        int recommended, string answer, int supplies, int leastOre, string ending)
    {
        DataTable.mapEventDic.Load(new MapEventSetting
        {
            id = "1", type = "5", consume = "5", sustain = "-1", btn2Txt = "深入", param = $"{Ore}|1|2,{Ore}|10|11",
            param2 = $"站住|{recommended}",
        });
        // Two rows of one column: the first row stays empty, so the grid holds exactly one event,
        // which can only be the one with id 1.
        DataTable.exploreMapDic.Load(
            new ExploreMapSetting { id = $"{First}", hangNum = "2", lieNum = "1", distance = "200|220", possibleEventId = "1" });
        Live.Save.AllMapEventData.WaitToAppearList.Clear();
        Maps.EnterNewExplore(First, [scout.onlyId]);
        // Handled without a trip, so no travel cost mixes with what the guardian takes from the
        // supplies.
        Events.ExploreHandleMapEvent(Assert.Single(Placed), Team);

        game.Tap("深入（预计体力-7.5)");
        game.ReadDialogue();
        game.Tap(answer);

        game.Until(ending);
        Assert.Equal((supplies, 0), (Team.RemainBuJi, Placed.Count));
        Assert.InRange(Team.ItemList.Sum(item => (int)item.Count), leastOre, leastOre * 1.1);
    }

    [Fact]
    public void ALookoutRevealsTheEventsWithinItsRadius()
    {
        var lookout = SetOutWith(MapEventType.Reveal, cell: 5);
        int radius = lookout.Setting.param.ToInt32();
        // Cells run five to a row. With a radius of 2, near is 5 * 3 + 2 = 17, two rows and two
        // columns from the lookout at cell 5, and far is 20, three rows off. The radius thus
        // reaches the corners of a square.
        var (near, far) = (Put(MapEventType.Kuang, 5 * (1 + radius) + radius), Put(MapEventType.Kuang, 5 * (2 + radius)));
        GoTo(SceneType.MiJingExplore);
        Maps.OnGoMiJingExplore(Grid, lookout);
        game.Tap("btn_guWu");
        game.Tap("MapEventPanel/btn1");

        Assert.Equal((false, false, true, true), (near.IsHide, near.WenHao, far.IsHide, far.WenHao));
        Assert.False(game.IsOpen<MapEventPanel>());
    }

    /// <summary>Starts an exploration whose grid holds just this event.</summary>
    SingleMapEventData SetOutWith(MapEventType kind, int cell)
    {
        Maps.EnterNewExplore(First, [scout.onlyId]);
        // List.ForEach throws if its list changes during the loop, so Placed has to be a list
        // apart from the one that events are removed from.
        Placed.ForEach(Events.RemoveMapEvent);
        var only = Put(kind, cell);
        GoTo(SceneType.MiJingExplore);
        return only;
    }

    /// <summary>
    /// Cell 7 is column 2 of row 1, as 5 * 1 + 2. Adding gives null when no event could be placed,
    /// which fails the test here rather than later. The map and the WenHao mark are set by hand,
    /// since the call takes only the event's id, scene and cell.
    /// </summary>
    static SingleMapEventData Put(MapEventType kind, int cell)
    {
        var placed =
            Events.AddMapEventAtIndex(DataTable._mapEventList.First(row => row.Kind == kind).Id, SceneType.MiJingExplore, cell);
        Assert.NotNull(placed);
        (placed.ExploreSettingId, placed.WenHao) = (First, true);
        return placed;
    }
}
