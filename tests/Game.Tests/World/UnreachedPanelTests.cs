/*
 * Opens screens directly from the test and then works them through their buttons. One test seats
 * two fighters in the teams of ShenYuanTeamPanel and takes one out again; the other puts a
 * SingleOutMapView on the map and gathers from it, collecting the drops through EventCenter.
 */
namespace Cloudpeak.Tests.World;

/// <summary>The world's screens that nothing opens yet.</summary>
public sealed class UnreachedPanelTests : WorldTest
{
    [Fact]
    public void TheAbyssPanelSeatsFightersInEitherTeamAndSparesTheLeader()
    {
        var (one, other) = (AddFighter(), AddFighter());
        var teams = Live.Save.AllTeamData;
        Ui.Open<ShenYuanTeamPanel>();
        game.Tap("btn_up");
        game.Tap("编入二队");
        game.Tap("btn_up");
        Assert.Equal(Live.Leader.onlyId, teams.TeamList1[0]);
        // Equivalent ignores order, so either fighter may land in either team.
        Assert.Equivalent(new[] { one.onlyId, other.onlyId }, new[] { teams.TeamList1[1], teams.TeamList2[0] });

        game.Tap(game.FindAll<SeatRow>()[1].Buttons[0]);
        // An id of 0 marks the emptied seat.
        Assert.Equal((0ul, 1), (teams.TeamList2[0], game.FindAll<TeamPrepareStudentView>().Count));
    }

    [Fact]
    public void APlaceHidesWhatNoTaskAsksForAndAnnouncesWhatIsGathered()
    {
        List<ItemData> drops = [];
        EventCenter.Register(TheEventType.OutMapBreakItem, args => drops.Add(args.Arg<ItemData>(0)));
        GoTo(SceneType.OutsideMap);
        game.Find<MapCanvas>().Put(new SingleOutMapView(DataTable._outMapList[0].Id), default).Open();
        Assert.False(game.CanTap("朱灵鸟"));

        game.Tap("青灵草丛");
        game.Tap("btn_receive");
        game.Until(() => !game.IsOpen<OutMapTipsPanel>());
        Assert.InRange(drops.Count, 1, 3);
    }
}
