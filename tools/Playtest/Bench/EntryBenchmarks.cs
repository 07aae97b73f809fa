using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Cloudpeak.Player;

namespace Cloudpeak.Playtest.Bench;

/// <summary>What the player waits for before playing: the first screen, and the way from the login button to the mountain.</summary>
static partial class EntryBenchmarks
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    /// <summary>The window's own program, from its process's start to its first frame, which shows the start screen.</summary>
    [Benchmark]
    static IEnumerable<Measure> StartScreen(Driver game)
    {
        yield return new("start_screen_ms", new Timings(Enumerable.Range(0, 3).Select(_ => StartWindow())).Median, "ms");
    }

    /// <summary>
    /// With the built-in server: the logins, the tables, and a new game (or the save in --data-dir); then the save just made.
    /// </summary>
    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> Entry(Driver game)
    {
        game.Launch();
        foreach (var measure in LogInAndEnter(game, ""))
            yield return measure;

        game.Until(() => ArchiveManager.Instance.SaveArchive());
        game.Restart();
        foreach (var measure in LogInAndEnter(game, "_continue"))
            yield return measure;
    }

    static IEnumerable<Measure> LogInAndEnter(Driver game, string kind)
    {
        string button = "";
        double login = Timings.Once(() =>
        {
            game.Tap("btn_login");
            game.Until(() => (button = ((string[])["btn_newGame", "btn_continueGame"]).FirstOrDefault(game.CanTap) ?? "") != "");
        });
        // A new game begins on the mountain; a save goes on in the scene where it was left, which may be a map.
        double enter = Timings.Once(() =>
        {
            game.Tap(button);
            game.Until(() => Game.Instance.gameEntered && GameSceneManager.Current != SceneType.None);
        });
        yield return new($"login{kind}_ms", login, "ms");
        yield return new($"login_to_mountain{kind}_ms", login + enter, "ms");
    }

    static double StartWindow()
    {
        string program = Path.Combine(AppContext.BaseDirectory.Replace("Playtest", "Desktop"), "Cloudpeak.Desktop.dll");
        if (!File.Exists(program))
            throw new PlaytestException("The window's program is not built: ./play builds it.");

        var data = Directory.CreateTempSubdirectory("cloudpeak-");
        using var screen = Start("Xvfb", "", "-displayfd", "1", "-screen", "0", "1280x1050x24");
        try
        {
            string display = ":" + screen.StandardOutput.ReadLine();
            using var window = Start("dotnet", display, program, "--data-dir", data.FullName, "--offline");
            try
            {
                string log = Path.Combine(data.FullName, "cloudpeak.log");
                Match drawn = Match.Empty;
                bool seen = SpinWait.SpinUntil(
                    () => File.Exists(log) && (drawn = FirstFrame().Match(File.ReadAllText(log))).Success, patience);
                return seen
                    ? double.Parse(drawn.Groups[1].Value, CultureInfo.InvariantCulture)
                    : throw new PlaytestException("The window drew no frame.");
            }
            finally
            {
                window.Kill();
                window.WaitForExit();
            }
        }
        finally
        {
            screen.Kill();
            screen.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    static Process Start(string program, string display, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return Process.Start(info) ?? throw new PlaytestException($"{program} did not start.");
    }

    [GeneratedRegex(@"First frame drawn after (\d+) ms\.")]
    private static partial Regex FirstFrame();
}
