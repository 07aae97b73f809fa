namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The real window: what its process spends, on all its threads, while the player only looks at the mountain or the bag,
/// and the most memory that it holds over a round of the main screens.
/// </summary>
static class WindowBenchmarks
{
    const double Mebibyte = 1 << 20;

    static readonly string[] MainScreens = ["btn_student", "btn_knapsack", "btn_team", "btn_shop", "btn_outside", "btn_mountain"];

    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> Window(Driver game)
    {
        using var window = RealWindow.Continue(game);
        var player = window.Player;
        yield return window.Cpu("idle_mountain_cpu", "the mountain", OnTheMountain(player));

        window.Hands.Tap("btn_knapsack");
        yield return window.Cpu("idle_panel_cpu", "the bag", player.IsOpen<PlayerPeoplePanel>);

        window.Hands.Dismiss();
        foreach (string button in MainScreens)
        {
            window.Hands.Tap(button);
            window.Hands.Dismiss();
        }
        yield return new("window_peak_rss_mb", window.Process.PeakBytes / Mebibyte, "MiB");
    }

    /// <summary>The mountain at rest drawn through OpenGL, which on a virtual screen is OpenGL emulated on the CPU.</summary>
    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> GlWindow(Driver game)
    {
        using var window = RealWindow.Continue(game, "--renderer", "Gl");
        yield return window.Cpu("gl_idle_mountain_cpu", "the mountain", OnTheMountain(window.Player));
    }

    /// <summary>Whether the mountain shows with nothing over it.</summary>
    public static Func<bool> OnTheMountain(Driver player) => () => player.CanTap("btn_knapsack") && player.CanTap("btn_student");
}
