namespace Cloudpeak.Playtest.Bench;

/// <summary>A fight of the game in the real window, from the tap that starts it to the victory that it ends in.</summary>
static class BattleScreenBenchmarks
{
    /// <summary>The longest that a fight against the easiest foe is given to end, in real time.</summary>
    const int MostFightSeconds = 240;

    const int TapWaitMs = 4000;

    /// <summary>Whether a fight shows and has not ended.</summary>
    public static Func<bool> InTheFight(Driver player) => () => player.IsOpen<BattlePanel>() && !player.CanTap("btn_leaveGame");

    /// <summary>Whether the fight has ended in a victory.</summary>
    public static Func<bool> OnTheVictory(Driver player) =>
        () => ShownScreen.OnTop<BattlePanel>(player) && player.CanTap("btn_leaveGame")
            && player.Find<BattlePanel>().Find("img_winLabel") is { ActiveInHierarchy: true };

    /// <summary>
    /// Starts the fight from its preparation and times every frame of the window until the window shows its victory; saves a
    /// picture of the fight under the name given, if it still lasts once the window shows it.
    /// </summary>
    public static Timings Fight(RealWindow window, FrameLog log, string name)
    {
        var player = window.Player;
        log.Take();
        log.Screen = name;
        window.Hands.Tap("btn_startBattle");
        // A strong sect may have won already.
        if (window.CatchUp(TapWaitMs) && InTheFight(player)() && ShownScreen.OnTop<BattlePanel>(player))
            window.SavePictures(name);
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); !player.CanTap("btn_leaveGame"); window.Hold(1))
        {
            if (clock.Elapsed.TotalSeconds > MostFightSeconds)
                throw new PlaytestException($"The fight did not end within {MostFightSeconds} s.");
        }

        if (!OnTheVictory(player)())
            throw new PlaytestException("The fight was lost, so there is no victory to measure.");
        window.Settle("the victory", OnTheVictory(player));
        var frames = new Timings(log.Take());
        log.Screen = FrameLog.Between;
        return frames;
    }
}
