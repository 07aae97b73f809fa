namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The real window: what its process spends, on all its threads, while the player only looks at the mountain or the bag,
/// and the most memory that it holds over a round of the main screens.
/// </summary>
static class WindowBenchmarks
{
    const double Mebibyte = 1 << 20;

    /// <summary>The main bar's buttons, what each opens, and how the game tells that it shows with nothing over it.</summary>
    static readonly (string Button, string What, Func<Driver, bool> Shown)[] MainScreens =
    [
        ("btn_student", "the roster", ShownScreen.OnTop<StudentHandlePanel>),
        ("btn_knapsack", "the bag", ShownScreen.OnTop<PlayerPeoplePanel>),
        ("btn_team", "the team", ShownScreen.OnTop<TeamPanel>),
        ("btn_shop", "the shop", ShownScreen.OnTop<ShopPanel>),
        ("btn_outside", "the land below", player => InScene(player, SceneType.OutsideMap)),
        ("btn_mountain", "the mountain", player => OnTheMountain(player)()),
    ];

    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> Window(Driver game)
    {
        using var window = RealWindow.Continue(game);
        var player = window.Player;
        yield return window.Cpu("idle_mountain_cpu", "the mountain", OnTheMountain(player));

        window.Hands.Tap("btn_knapsack");
        yield return window.Cpu("idle_panel_cpu", "the bag", () => ShownScreen.OnTop<PlayerPeoplePanel>(player));

        foreach (var (button, what, shown) in MainScreens)
        {
            // Each from the main bar, as the screen before is closed.
            window.Settle("the main bar", () => InScene(player, GameSceneManager.Current) && player.CanTap(button));
            window.Hands.Tap(button);
            window.Settle(what, () => shown(player));
        }
        yield return new("window_peak_rss_mb", window.Process.PeakBytes / Mebibyte, "MiB");
    }

    /// <summary>The mountain at rest drawn through OpenGL, which on a virtual screen is OpenGL emulated on the CPU.</summary>
    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> GlWindow(Driver game)
    {
        using var window = RealWindow.Continue(game, ["--renderer", "Gl"]);
        yield return window.Cpu("gl_idle_mountain_cpu", "the mountain", OnTheMountain(window.Player));
    }

    /// <summary>Whether the mountain shows with nothing over it.</summary>
    public static Func<bool> OnTheMountain(Driver player) =>
        () => InScene(player, SceneType.Mountain) && player.CanTap("btn_knapsack") && player.CanTap("btn_student");

    /// <summary>Whether a scene shows with only the main bar over it.</summary>
    static bool InScene(Driver player, SceneType scene) => GameSceneManager.Current == scene && ShownScreen.OnTop<MainPanel>(player);
}
