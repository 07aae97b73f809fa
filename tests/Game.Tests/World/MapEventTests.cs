/*
 * Checks the events that appear on the land and the story maps: how months stock, place and expire
 * them, and what visiting one brings, along with the random events that come with their own
 * dialogue. Month tests call PassMonths and read the saved lists, one of placed events and one of
 * rows waiting to appear. Visit tests place one event, open it with a tap on its marker and answer
 * its panel.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.World;

public sealed class MapEventTests : WorldTest
{
    static AllMapEventData Saved => Live.Save.AllMapEventData;

    /// <summary>
    /// Joins the rows of placed events with those still waiting, so a row that is in both lists, or
    /// twice in one, shows up twice.
    /// </summary>
    static IEnumerable<MapEventSetting> LiveRows => Saved.SingleMapEventList.Select(placed => placed.Setting)
        .Concat(Saved.WaitToAppearList.Select(waiting => DataTable.mapEventDic[waiting.SettingId]));

    [Fact]
    public void EachLiveMapKeepsOneEventOfEveryDangerAndNoRowMultiplies()
    {
        PassMonths(30);
        Assert.Equal("0:123 1:12345", Stock());

        // Winning this story level opens map level 2, which must gain its own full set while the
        // older levels keep theirs.
        SampleGame.WinStory(First + 1);
        PassMonths(30);
        Assert.Equal("0:123 1:12345 2:12345", Stock());
        Assert.Distinct(LiveRows);
        Assert.Distinct(Saved.SingleMapEventList.Select(placed => (placed.Scene, placed.FixedMapId, placed.PosIndex)));

        // Writes each level with its sorted dangers: 0:123 is one event each of dangers 1, 2 and 3
        // at level 0, and a second of danger 1 would read 0:1123.
        static string Stock() => string.Join(' ', LiveRows.Where(row => row.IsStocked).GroupBy(row => row.unlockMapLevel)
            .Select(level => $"{level.Key}:{string.Concat(level.Select(row => row.Danger).Order())}").Order());
    }

    [Fact]
    public void MarkersFollowTheMonthsOnTheOutsideAndStoryMaps()
    {
        foreach (var scene in (SceneType[])[SceneType.OutsideMap, SceneType.FixedMap])
        {
            Live.Save.AllMapData.CurChoosedMapId = First;
            GoTo(scene);
            // The months pass with the scene already open, so the markers have to keep up with the
            // list, in the same order.
            PassMonths(14);

            var expected = Saved.SingleMapEventList.Where(placed => placed.Scene == scene && placed.FixedMapId is 0 or First)
                .ToList();
            Assert.NotEmpty(expected);
            Assert.Equal(expected, game.FindAll<MapEventView>().Select(marker => marker.eventData));
            Assert.Distinct(game.FindAll<MapEventView>().Select(marker => marker.Position));
        }
    }

    /// <summary>
    /// The squatter holds place 3, which the timed row needs. The row's wait runs from 1 to -1 over
    /// two months without its appearing, and it comes in the first month after the place is free.
    /// </summary>
    [Fact]
    public void ATimedRowWaitsForItsPlaceAndComesBackWhenItExpires()
    {
        DataTable.mapEventDic.Load(
            new MapEventSetting
            {
                id = "1", name = "灵雾", rdmByTime = "1", rdmMonth = "1|2", pos = "9|3|4", sustain = "1",
                unlockMapLevel = "9"
            },
            new MapEventSetting { id = "2", sustain = "-1" });
        Saved.WaitToAppearList.ReplaceWith([new() { SettingId = 1, RemainMonth = 1 }]);
        var squatter = Events.AddMapEventAtIndex(2, SceneType.OutsideMap, 3);
        Assert.NotNull(squatter);
        Assert.Null(Events.AddMapEventAtIndex(2, SceneType.OutsideMap, 3));
        PassMonths(2);
        Assert.Equal(-1, Assert.Single(Saved.WaitToAppearList).RemainMonth);

        Events.RemoveMapEvent(squatter);
        PassMonths(1);
        game.Until("灵雾在山下出现了，修士可前往探索一番");
        ulong first = Assert.Single(Saved.SingleMapEventList).OnlyId;
        // With a sustain of 1 the event expires in this month and its successor appears at once,
        // told apart only by its new OnlyId.
        PassMonths(1);
        Assert.NotEqual(first, Assert.Single(Saved.SingleMapEventList).OnlyId);
    }

    [Fact]
    public void ASpiritClusterIsSharedByTheBattleTeamAndCounted()
    {
        var member = AddFighter();
        StudentManager.Instance.StudentPrepareTeam(member.onlyId, up: true, 1, 0);
        var before = (Live.Leader.curXiuwei, member.curXiuwei);
        // Shared by the leader and one member, 11 gives each 5, as the odd one is dropped.
        Visit(MapEventType.XiuLian).Param = 11;
        game.Tap("btn1");
        WaitOutFade();

        Assert.Equal((before.Item1 + 5, before.Item2 + 5), (Live.Leader.curXiuwei, member.curXiuwei));
        Assert.Equal("1", TaskManager.Instance.FindAchievement(AchievementType.AccomplishedMapEvent, "2"));
        Assert.False(game.IsOpen<MapEventView>() || game.IsOpen<MapEventPanel>());
    }

    /// <summary>
    /// Recruiting uses up the traveller's event, while the fortune teller's is still placed after
    /// its finish text.
    /// </summary>
    [Fact]
    public void ATravellerIsRecruitedButTheFortuneTellerStays()
    {
        var traveller = Visit(MapEventType.RecruitStudent);
        game.Tap("btn1");
        game.ReadDialogue();
        game.Tap("btn_recruit");
        game.Until(traveller.Setting.finishShow!);
        Assert.NotNull(Live.FindPerson(traveller.PeopleList[0].OnlyId));
        Assert.Empty(Saved.SingleMapEventList);

        var teller = Visit(MapEventType.ShenSuanZi);
        game.Tap("btn1");
        game.Until(teller.Setting.finishShow!);
        Assert.Equal([teller], Saved.SingleMapEventList);
    }

    /// <summary>
    /// The first choice succeeds at a rate of 100, and its weights 0 and 5 leave only the award of
    /// 7 stones. The second fails and pays nothing. Kind 2 has no button to close it, so its
    /// outcome is read as dialogue, with [ta] replaced by the disciple's name.
    /// </summary>
    [Theory]
    [InlineData("1", "走", "离开", 7)]
    [InlineData("1", "走", "关闭", 7)]
    [InlineData("1", "留", "离开", 0)]
    [InlineData("2", "走", null, 7)]
    public void ARandomEventPaysItsSuccessHoweverItIsClosed(string kind, string choice, string? button, int stones)
    {
        var disciple = AddFighter();
        DataTable.rdmEventDic.Load(new RdmEventSetting
        {
            id = "1", theType = kind, des = "岔路", choose1 = "走", choose1GoodRate = "100", choose1GoodDes = "[ta]得宝",
            choose1GoodAward = "10001|1$10001|7", choose1GoodAwardWeight = "0|5", choose2 = "留", choose2BadDes = "落空",
            choose3 = "问[ta]",
        });
        long before = Owned(ItemIdType.LingShi);
        // One month left makes the next month's call start the event, which then draws a new wait
        // of 24 to 35 months.
        Live.Save.TimeData.NextRdmEventRemainMonth = 1;
        RdmEventManager.Instance.OnMonthPassed();
        game.ReadDialogue();
        game.Tap(choice);
        if (button is null)
        {
            game.Until($"{disciple.name}得宝");
            game.ReadDialogue();
        }
        else
        {
            game.Tap(button);
        }

        Assert.Equal(before + stones, Owned(ItemIdType.LingShi));
        Assert.InRange(Live.Save.TimeData.NextRdmEventRemainMonth, 24, 35);
    }

    /// <summary>
    /// The scene is entered first and the event added to it while open, so its marker must appear
    /// without a reload. The tap goes to the marker that Find gives, so the event should be the
    /// only one on show.
    /// </summary>
    SingleMapEventData Visit(MapEventType kind)
    {
        GoTo(SceneType.OutsideMap);
        var placed =
            Events.AddMapEventAtIndex(DataTable._mapEventList.First(row => row.Kind == kind).Id, SceneType.OutsideMap, 14);
        Assert.NotNull(placed);
        TapOnMap(game.Find<MapEventView>());
        WaitOutFade();
        return placed;
    }

    /// <summary>
    /// Calls the month handler of Events alone, so the calendar is not moved by this loop.
    /// </summary>
    static void PassMonths(int months)
    {
        for (int month = 0; month < months; month++)
            Events.OnMonthPassed();
    }
}
