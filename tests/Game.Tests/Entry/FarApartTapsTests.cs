using Cloudpeak.Engine.Widgets;

namespace Cloudpeak.Tests.Entry;

/// <summary>
/// A player who taps two spots far apart, one after the other at a steady pace, aims each tap: none of them is a drum on a
/// spot, and each must do what it does from rest.
/// </summary>
public sealed class FarApartTapsTests : GameTest
{
    public FarApartTapsTests() => game.EnterNewGame();

    /// <summary>
    /// 背包 on the main screen opens 行囊, and its ← closes it again, tapped in turn so many seconds after each other: every
    /// tap opens or closes the page.
    /// </summary>
    [Theory]
    [InlineData(0.4, 0.6)]
    [InlineData(0.6, 0.4)]
    [InlineData(0.5, 0.5)]
    [InlineData(0.45, 0.45)]
    [InlineData(0.7, 0.7)]
    public void Opening_the_bag_and_closing_it_in_turn_takes_every_tap(double toClose, double toOpen)
    {
        var bag = game.PointOn("btn_knapsack");
        game.Tap("btn_knapsack");
        game.Wait(1);
        var back = game.PointOn(game.Find<PlayerPeoplePanel>().Frame!.CloseButton);
        game.Tap(game.Find<PlayerPeoplePanel>().Frame!.CloseButton);
        game.Wait(1);
        Assert.False(game.IsOpen<PlayerPeoplePanel>());

        var finger = new WindowFinger(game);
        List<string> missed = [];
        for (int round = 0; round < 4; round++)
        {
            finger.TapAfter(bag, round == 0 ? 0 : toOpen);
            if (!game.IsOpen<PlayerPeoplePanel>())
                missed.Add($"背包 {round}");
            finger.TapAfter(back, toClose);
            if (game.IsOpen<PlayerPeoplePanel>())
                missed.Add($"← {round}");
        }

        Assert.Empty(missed);
    }

    /// <summary>
    /// 弟子 on the main screen opens the roster, and its ✕ closes it again, tapped in turn so many seconds after each other:
    /// every tap opens or closes the roster.
    /// </summary>
    [Theory]
    [InlineData(0.4, 0.6)]
    [InlineData(0.6, 0.4)]
    [InlineData(0.45, 0.45)]
    public void Opening_the_roster_and_closing_it_in_turn_takes_every_tap(double toClose, double toOpen)
    {
        var roster = game.PointOn("btn_student");
        game.Tap("btn_student");
        game.Wait(1);
        var close = game.PointOn(game.Find<StudentHandlePanel>().Frame!.CloseButton);
        game.Tap(game.Find<StudentHandlePanel>().Frame!.CloseButton);
        game.Wait(1);
        Assert.False(game.IsOpen<StudentHandlePanel>());

        var finger = new WindowFinger(game);
        List<string> missed = [];
        for (int round = 0; round < 4; round++)
        {
            finger.TapAfter(roster, round == 0 ? 0 : toOpen);
            if (!game.IsOpen<StudentHandlePanel>())
                missed.Add($"弟子 {round}");
            finger.TapAfter(close, toClose);
            if (game.IsOpen<StudentHandlePanel>())
                missed.Add($"✕ {round}");
        }

        Assert.Empty(missed);
    }

    /// <summary>行囊's two tabs tapped in turn, so many seconds apart: each tap shows its tab's page.</summary>
    [Theory]
    [InlineData(0.4)]
    [InlineData(0.6)]
    [InlineData(0.3)]
    public void The_bags_tabs_tapped_in_turn_each_show_their_page(double step)
    {
        game.Tap("btn_knapsack");
        game.Wait(1);
        var bagTab = game.PointOn("PlayerPeoplePanel/btn_knapsackTag");
        var skillTab = game.PointOn("PlayerPeoplePanel/btn_skillTag");
        var finger = new WindowFinger(game);
        List<string> missed = [];
        for (int round = 0; round < 4; round++)
        {
            finger.TapAfter(skillTab, round == 0 ? 0 : step);
            if (!game.IsOpen<SkillPanel>())
                missed.Add($"功法 {round}");
            finger.TapAfter(bagTab, step);
            if (!game.IsOpen<KnapsackPanel>() || game.IsOpen<SkillPanel>())
                missed.Add($"背包 {round}");
        }

        Assert.Empty(missed);
    }
}
