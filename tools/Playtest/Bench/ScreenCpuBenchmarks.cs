namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// What the real window's process spends, on all its threads, on the screens that a player looks at longest after the
/// mountain: the award of the offline income that the continue offers; the roster, which leaves the mountain in view; and a
/// fight of the game against the easiest foe that waits outside the sect, from its preparation through the fight itself to
/// the victory that it ends in.
/// </summary>
static class ScreenCpuBenchmarks
{
    const int CatchUpMs = 8000;
    const double LookSeconds = 0.25;

    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> WindowScreens(Driver game)
    {
        using var window = RealWindow.Continue(game, settle: TakeOfflineIncome);
        var (player, hands) = (window.Player, window.Hands);
        yield return window.Cpu("award_cpu", "the award", () => ShownScreen.OnTop<GetAwardPanel>(player));
        hands.Dismiss();
        window.Settle("the mountain", WindowBenchmarks.OnTheMountain(player));

        hands.Tap("btn_student");
        yield return window.Cpu("roster_cpu", "the roster", () => ShownScreen.OnTop<StudentHandlePanel>(player));
        hands.Dismiss();
        window.Settle("the mountain", WindowBenchmarks.OnTheMountain(player));

        hands.Tap("btn_outside");
        hands.Tap(EasiestFoe(window));
        hands.Tap("btn1");
        yield return window.Cpu("prepare_cpu", "battle preparation",
            () => ShownScreen.OnTop<BattlePreparePanel>(player) && player.CanTap("btn_startBattle"));

        // The fight as long as it lasts, from the tap that starts it, with a picture of it once the window shows it.
        var inTheFight = BattleScreenBenchmarks.InTheFight(player);
        bool seen = false;
        window.CatchUp(CatchUpMs);
        var fight = window.Process.CpuPercentByThread(() =>
        {
            hands.Tap("btn_startBattle", settle: false);
            for (; inTheFight(); window.Hold(LookSeconds))
            {
                // Whatever stood over the fight would be counted as its own.
                if (seen && !ShownScreen.OnTop<BattlePanel>(player) && inTheFight())
                    throw new PlaytestException($"Something came over the fight while battle_cpu was measured: see {window.SavePictures("unsettled-battle_cpu")}.");
                // The game without a window is brought to the window's time before its tree is read.
                if (seen || !window.ShowsTheSame(out _) || !ShownScreen.OnTop<BattlePanel>(player) || !inTheFight())
                    continue;
                window.SavePictures("battle_cpu");
                seen = true;
            }
        });
        if (!seen)
            throw new PlaytestException($"The window never showed the fight while battle_cpu was measured: see {window.SavePictures("unsettled-battle_cpu")}.");
        yield return new("battle_cpu", fight.Values.Sum(), "%");

        player.Until(() => player.CanTap("btn_leaveGame"));
        if (player.Find<BattlePanel>().Find("img_winLabel") is not { ActiveInHierarchy: true })
            throw new PlaytestException("The fight was lost, so there is no victory to measure.");
        yield return window.Cpu("victory_cpu", "the victory", BattleScreenBenchmarks.OnTheVictory(player));
    }

    /// <summary>
    /// Takes the offline income that the continue offers, as a player does, once what else the continue opened over it is
    /// closed, until its award (恭喜获得) shows.
    /// </summary>
    static void TakeOfflineIncome(RealWindow window)
    {
        const int MostLooks = 30;
        var (player, hands) = (window.Player, window.Hands);
        string[] others = ["btn_ok", "btn_quit", "btn_emptyClose"];
        for (int look = 0; look < MostLooks && !player.IsOpen<GetAwardPanel>(); look++)
        {
            window.KeepPace();
            if (player.FindAll<OfflineIncomePanel>() is [var income, ..] && income.Find("btn_receive") is { } receive
                && Touch.PointOn(receive) is not null)
            {
                hands.Tap(receive);
            }
            else if (others.FirstOrDefault(player.CanTap) is { } close)
                hands.Tap(close);
            else
                Thread.Sleep(1000);
        }
        if (!player.IsOpen<GetAwardPanel>())
            throw new PlaytestException("The continue offered no offline income, so there is no award to measure.");
    }

    /// <summary>
    /// The button of the easiest foe that waits outside the sect, once the land shows one and nothing lies over it. A foe that
    /// came with a month is put at a place drawn by chance, which the window and the game without one draw apart: one that the
    /// window shows where that game does is taken, or after some looks any.
    /// </summary>
    internal static Button EasiestFoe(RealWindow window)
    {
        const int MostLooks = 30, LooksForOneInPlace = 10;
        for (int look = 0; look < MostLooks; look++)
        {
            window.Hands.Dismiss();
            var foes = window.Player.FindAll<MapEventView>().Where(view => view.FindAll<Label>().Any(label => label.PlainText == "简单"))
                .Select(view => view.Find<Button>()).OfType<Button>().ToList();
            if (foes.FirstOrDefault(foe => look >= LooksForOneInPlace || window.ShowsTheSameAt(foe.WorldBounds.Center)) is { } button)
                return button;
            window.KeepPace();
            Thread.Sleep(1000);
        }
        throw new PlaytestException("No easy foe waits outside the sect.");
    }
}
