using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Cloudpeak.Desktop;
using Cloudpeak.Playtest.Campaign;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The most memory that the real window holds, drawn by the CPU at its default size on a virtual screen: over a session
/// that opens every main screen and fights and wins two battles, and over the campaign through every map. Each is played
/// in a process of its own, in which the window shows every frame of the game's as its own frame loop does, and the
/// memory is read from /proc, all threads together.
/// </summary>
static class WindowMemory
{
    /// <summary>The command that plays the session, in the process that the benchmark starts for it.</summary>
    public const string SessionCommand = "window-session";

    const string SessionFigure = "session_window_peak_rss_mb", LongPlayFigure = "long_play_peak_rss_mb";

    /// <summary>Where what each play printed is kept, its memory read by read: artifacts/bench in the checkout.</summary>
    static string LogFolder =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(typeof(WindowMemory).Assembly.Location)!, "..", "..", "..", "bench"));

    static readonly string[] MainScreens = ["btn_student", "btn_knapsack", "btn_team", "btn_shop", "btn_outside", "btn_mountain"];

    /// <summary>The session on the save, which this game leaves alone meanwhile.</summary>
    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> WindowSession(Driver game) =>
        Figure(SessionFigure, SessionCommand, "--data-dir", GameBenchmarks.SavedFolder(game), "--seed", $"{game.Options.Seed}");

    /// <summary>The campaign through every map in the window: its peak, each map's own judged against the first's.</summary>
    [Benchmark]
    static IEnumerable<Measure> WindowLongPlay(Driver game) => Figure(LongPlayFigure, "campaign", "--window", "--seed", $"{game.Options.Seed}");

    /// <summary>
    /// Runs this program with a command in a process of its own and reads a figure from what it prints, keeping all of that
    /// beside the figures. A play that failed after it printed the figure, as one whose memory grew, fails once it is given.
    /// </summary>
    static IEnumerable<Measure> Figure(string figure, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(WindowMemory).Assembly.Location);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        Directory.CreateDirectory(LogFolder);
        string log = Path.Combine(LogFolder, figure + ".log");
        var output = new System.Text.StringBuilder();
        string errors;
        int exitCode;
        using (var process = Process.Start(start) ?? throw new PlaytestException("Could not start the window's process."))
        using (var written = new StreamWriter(log) { AutoFlush = true })
        {
            // Written as it comes, so that a play of many minutes can be followed.
            var readingErrors = process.StandardError.ReadToEndAsync();
            for (string? read; (read = process.StandardOutput.ReadLine()) is not null;)
            {
                output.Append(read).Append('\n');
                written.WriteLine(read);
            }
            process.WaitForExit();
            (errors, exitCode) = (readingErrors.Result, process.ExitCode);
            written.Write(errors);
        }

        string prefix = figure + " ";
        string? line = output.ToString().Split('\n').LastOrDefault(line => line.StartsWith(prefix, StringComparison.Ordinal));
        if (line is not null)
            yield return new(figure, double.Parse(line[prefix.Length..].Split(' ')[0], CultureInfo.InvariantCulture), "MiB");
        if (exitCode != 0)
            throw new PlaytestException($"The window's play failed, as {log} tells: {errors.Trim()}");
        if (line is null)
            throw new PlaytestException($"The window's play printed no {figure}, as {log} tells.");
    }

    /// <summary>The command that plays the session in the window, for the benchmark alone.</summary>
    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var command = new Command(SessionCommand, "Play a session of every main screen and two fights in the window.") { Hidden = true };
        command.SetAction(given => PlaySession(options(given), Console.Out));
        return command;
    }

    static void PlaySession(DriverOptions options, TextWriter output) =>
        OnTheSave(options, output, TimeSpan.FromSeconds(5), (game, journal, memory) => PlaySession(game, journal, memory, output));

    /// <summary>
    /// Continues the save in the real window on a virtual screen of its own, up to the mountain, and plays on it with its
    /// memory read at the pace given, after every frame that the window shows.
    /// </summary>
    public static void OnTheSave(DriverOptions options, TextWriter output, TimeSpan pace, Action<Driver, Journal, MemoryLog> play)
    {
        using var display = WindowedCampaign.VirtualDisplay.Open();
        using var window = new HostedWindow(display.Name);
        var memory = new MemoryLog(output, pace, () => window.FramesDrawn);
        var journal = (Journal?)null;
        using var game = new Driver(options with
        {
            AfterFrame = () =>
            {
                window.ShowFrame();
                if (journal is not null)
                    memory.Look(journal);
            },
        });
        journal = new Journal(game.Clock, TextWriter.Null, verbose: false);

        game.Launch();
        game.Tap("btn_login");
        game.Until(() => game.CanTap("btn_continueGame"));
        game.Tap("btn_continueGame");
        game.Until("下山");
        play(game, journal, memory);
    }

    static void PlaySession(Driver game, Journal journal, MemoryLog memory, TextWriter output)
    {
        Clear(game);
        journal.Reach("mountain");
        foreach (string button in MainScreens)
        {
            game.Tap(button);
            game.Wait(2);
            journal.Reach(button);
            Clear(game);
        }
        for (int fight = 1; fight <= 2; fight++)
        {
            journal.Reach($"fight {fight}");
            SampleFight.Start(SampleFight.Enemies(1, EnemyIdType.HunHun));
            game.FightToTheResult();
            if (BattleManager.Instance.winner?.Is(BattleManager.Instance.Left.Current) != true)
                throw new PlaytestException("The session's fight was lost.");
            game.Wait(2);
            journal.Reach($"victory {fight}");
            game.Until(() =>
            {
                game.Tap("btn_leaveGame");
                return !game.IsOpen<BattlePanel>();
            });
            game.Wait(2);
            Clear(game);
        }
        game.Wait(5);
        journal.Reach("end");
        memory.Take(journal);
        game.ThrowOnFault();
        output.WriteLine($"{SessionFigure} {memory.PeakMebibytes:0} MiB");
    }

    /// <summary>Closes what lies over the main screen, and follows any guide that a screen opened to its end.</summary>
    static void Clear(Driver game)
    {
        const int MostGuides = 4;
        for (int guide = 0; guide < MostGuides; guide++)
        {
            game.CloseWindows();
            if (!game.IsOpen<NewGuideCanvas>())
                return;
            game.FollowGuide();
        }
        throw new PlaytestException("The guides keep coming.");
    }
}
