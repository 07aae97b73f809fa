/*
 * Checks a rift run from its gate to its payout: when it opens, where it resumes, how it is swept
 * and how it ends. Most tests first bring the save to a state with SampleGame, then enter by the
 * manager or, through TapRift, by the world map. Awards gather in the map's CurAwardList during a
 * run and reach the player's items on leaving, so several checks compare that list with the stones
 * owned.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.World;

public sealed class RiftTests : WorldTest
{
    /// <summary>
    /// Index in LevelList of the rest station, so winning 3 levels makes it the next one and
    /// winning 4 clears it.
    /// </summary>
    const int Station = 3;

    static SingleMapData Map => Maps.MapOf(First);

    /// <summary>A letter a level: cleared, open, or a dot for locked.</summary>
    static string Chain => string.Concat(Map.LevelList.Select(level => level.Status switch
    {
        AccomplishStatus.Accomplished => 'c',
        AccomplishStatus.UnAccomplished => 'o',
        _ => '.',
    }));

    /// <summary>
    /// With 3 won, the station at index 3 is not yet cleared, so the run starts over at level 0
    /// while the station stays open. With 6 won, levels 0 to 3 stay cleared, 4 opens again, 5
    /// locks, and 6 stays open as it was; the station is the chosen level. With all 12 won, the
    /// whole chain starts over.
    /// </summary>
    [Theory]
    [InlineData(0, "o...........", 0)]
    [InlineData(3, "o..o........", 0)]
    [InlineData(4, "cccco.......", Station)]
    [InlineData(6, "cccco.o.....", Station)]
    [InlineData(12, "o...........", 0)]
    public void ARunResumesAfterTheLastStationOrFromTheStart(int won, string rearmed, int chosen)
    {
        SampleGame.WinRift(First, won);
        Maps.InitAllLieXiLevel(First);

        Assert.Equal((rearmed, Map.LevelList[chosen].LevelId), (Chain, Maps.curChoosedLevelId));
        // Stations hold no fight, so they are left out; any other uncleared level must have its
        // enemies ready.
        Assert.All(Map.LevelList.Where(level => level is { IsCleared: false, IsRestStation: false }),
            level => Assert.NotEmpty(level.Enemy));
    }

    [Fact]
    public void TheGateOpensInTheTwelfthMonthForOneRunWhoseAwardsArePaidOnLeaving()
    {
        TapRift();
        ExpectToast("通关云海宗后解锁");
        SampleGame.WinStory(First);
        TapRift();
        ExpectToast("裂隙每年12月开启");

        (Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (11, 30);
        game.PassDays(1);
        game.Until("一年一度的界域裂隙已经打开");
        game.Tap("OnlyOkHintPanel/btn_ok");
        TapRift();
        game.Tap("btn_ok");
        Assert.False(GameTimeManager.Instance.startMove);

        SampleGame.WinRift(First, Station);
        RoleManager.Instance.DeBattleProperty(PropertyIdType.Hp, -100);
        TapLevel(Station);
        ExpectToast("在古泉水的润泽下，你的队伍得到了治愈");
        Assert.Equal(Live.Leader.BattleLimit(PropertyIdType.Hp), Live.Leader.BattleValue(PropertyIdType.Hp));

        // Counted before the awards are added: the panel shows both stacks while the count stands
        // still, and closing it pays 30 + 12 = 42.
        long stones = Owned(ItemIdType.LingShi);
        Map.CurAwardList.Add(
            [new() { SettingId = ItemIdType.LingShi, Count = 30 }, new() { SettingId = ItemIdType.LingShi, Count = 12 }]);
        game.Tap("MainMapUIPanel/btn_leave");
        game.Tap("btn_ok");
        Assert.Equal((2, stones), (game.FindAll<GetAwardItemView>().Count, Owned(ItemIdType.LingShi)));

        game.Tap("GetAwardWithCloseActionPanel/btn_emptyClose");
        Assert.Equal(
            (stones + 42, 2, SceneType.Mountain), (Owned(ItemIdType.LingShi), Live.Save.TimeData.Day, GameSceneManager.Current));
        Assert.Equal((false, true, 0), (Live.Save.XianMenOpen, GameTimeManager.Instance.startMove, Map.CurAwardList.Count));
    }

    [Fact]
    public void LeavingAtAMonthsEndNeitherSavesTheAwardsTwiceNorLosesTheDaysNotice()
    {
        SampleGame.WinStory(First);
        (Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (11, 30);
        Maps.EnterRift(First);
        Map.CurAwardList.Add(new ItemData { SettingId = ItemIdType.LingShi, Count = 30 });
        Maps.LeaveMap();
        game.Until("一年一度的界域裂隙已经打开");

        // Reads the archive back, since the live save would not show whether the awards were still
        // listed when it was written.
        ArchiveManager.Instance.LoadAllArchive();
        var saved = ArchiveManager.Instance.recentArchive;
        Assert.Equal((12, 0), (saved?.TimeData.Month, saved?.AllMapData.MapList[0].CurAwardList.Count));
    }

    [Fact]
    public void OnlyTheFirstWinOfTheEndLevelUnlocksTheNextWorld()
    {
        SampleGame.WinRift(First);
        ExpectToast("解锁了新的世界");
        Assert.True(Maps.CheckIfUnlockMap(First + 1) && Maps.GridOf(First + 1).Unlocked);
        Assert.Equal(YieldShowInMainPanelType.ShowTaoFaUnlock, PanelManager.Instance.curYieldShowInMainPanelType);

        // Cleared by hand, so that a value set by the second win would show.
        PanelManager.Instance.curYieldShowInMainPanelType = YieldShowInMainPanelType.None;
        SampleGame.WinRift(First);
        Assert.False(game.Shows("解锁了新的世界"));
        Assert.Equal(YieldShowInMainPanelType.None, PanelManager.Instance.curYieldShowInMainPanelType);
    }

    [Fact]
    public void ARiftThatWasOnceClearedIsSweptLevelByLevel()
    {
        SampleGame.WinRift(First, 11);
        Maps.EnterRift(First);
        Assert.False(game.CanTap("btn_saoDang"));

        // The twelfth win completes the rift, which 11 did not, and entering then starts the chain
        // over. One sweep clears level 0, opens level 1, spends the 5 stamina and puts its awards
        // in the list, not among the items.
        SampleGame.WinRift(First);
        Maps.EnterRift(First);
        (Stamina, long stones) = (5, Owned(ItemIdType.LingShi));
        game.Tap("btn_saoDang");

        Assert.Equal(("co..........", 0, stones), (Chain, Stamina, Owned(ItemIdType.LingShi)));
        Assert.NotEmpty(Map.CurAwardList);
        SampleGame.WinRift(First);
        Assert.Null(Maps.FindCanSaoDangLieXiLevel());
    }

    [Fact]
    public void AFallenTeamEndsTheRunAtOnce()
    {
        // Takes off exactly the leader's current Hp, so the run is entered at zero.
        RoleManager.Instance.DeBattleProperty(PropertyIdType.Hp, -Live.Leader.BattleValue(PropertyIdType.Hp));
        Maps.EnterRift(First);
        game.Tap("GetAwardWithCloseActionPanel/btn_emptyClose");

        Assert.Equal(SceneType.Mountain, GameSceneManager.Current);
        Assert.True(Live.Leader.BattleValue(PropertyIdType.Hp) > 0);
    }

    void TapRift()
    {
        GoTo(SceneType.WorldMap);
        game.Tap("btn_switch");
        TapIsland(0);
    }
}
