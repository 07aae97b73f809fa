using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The game's real window, drawn by the CPU at its default size on a virtual screen of its own, with a game without a window
/// that plays along on a copy of the same save to tell where each button lies and what the window should be showing. A
/// figure is taken only once the window's pixels show what the game without a window does (nothing that a continue or a
/// month opened left over), and a picture of the window is kept beside it.
/// </summary>
sealed partial class RealWindow : IDisposable
{
    /// <summary>How long the window is given to catch up with the game without a window.</summary>
    const int CatchUpMs = 30_000;

    /// <summary>How long a tap waits for the window to show what it is aimed at.</summary>
    const int TapWaitMs = 8000;

    const int LookEveryMs = 1000;

    readonly VirtualScreen screen;
    readonly DirectoryInfo windowFolder;

    /// <summary>The real time since the game without a window was set by the window's clock.</summary>
    readonly Stopwatch sinceSet = new();

    /// <summary>The time of the game without a window when it was set by the window's clock.</summary>
    DateTimeOffset setAt;

    /// <summary>What was tapped and when the calendar turned, by real time, to be read beside the window's own log.</summary>
    readonly StreamWriter steps;

    (int Year, int Month) lastMonth;

    /// <summary>The benchmark that opened the window, whose name its logs take.</summary>
    readonly string bench;

    RealWindow(VirtualScreen screen, DirectoryInfo windowFolder, Driver player, GameProcess process, string bench)
    {
        (this.screen, this.windowFolder, Player, Process, this.bench) = (screen, windowFolder, player, process, bench);
        Hands = new WindowHands(this, screen, process, player);
        Directory.CreateDirectory(PictureFolder);
        steps = new StreamWriter(Path.Combine(PictureFolder, $"{bench}-steps.log")) { AutoFlush = true };
    }

    /// <summary>The game without a window, which plays along.</summary>
    public Driver Player { get; }

    public GameProcess Process { get; }

    public WindowHands Hands { get; }

    public VirtualScreen Screen => screen;

    /// <summary>Where the pictures of the measured screens go: artifacts/bench in the checkout.</summary>
    public static string PictureFolder => Path.Combine(VirtualScreen.Root, "artifacts", "bench");

    /// <summary>
    /// Opens the window, with the arguments given, on a copy of the benchmark's save, logs in and continues the game in both,
    /// and then leaves it to <paramref name="settle"/> to deal with what the continue opens; else takes or closes that until
    /// the mountain shows in the window as it does without one. Its logs are named after the benchmark that calls.
    /// </summary>
    public static RealWindow Continue(Driver game, string[]? arguments = null, Action<RealWindow>? settle = null,
        [CallerMemberName] string bench = "")
    {
        settle ??= window => window.Settle("the mountain", () => window.Player.CanTap("btn_knapsack"));
        string folder = GameBenchmarks.SavedFolder(game);
        var screen = VirtualScreen.Start();
        var windowFolder = Directory.CreateTempSubdirectory("cloudpeak-window-");
        Driver? player = null;
        GameProcess? process = null;
        try
        {
            CopyFolder(folder, windowFolder.FullName);
            // On the window's clock, so that both find the same time away and show the same offline income.
            player = new Driver(game.Options with { Now = DateTimeOffset.Now, Launch = game.Options.Launch with { DataFolder = folder } });
            ActAsDevice(player.Device.Id, windowFolder.FullName);
            // Both draw their chance from the same seed, so that what a month opens by chance is the same in both.
            process = screen.Open(["--data-dir", windowFolder.FullName, "--seed", $"{game.Options.Seed}", .. arguments ?? []]);
            var window = new RealWindow(screen, windowFolder, player, process, bench);
            player.Launch();
            window.SetClock();
            window.Hands.Tap("btn_login");
            player.Until(() => player.CanTap("btn_continueGame"));
            window.Hands.Tap("btn_continueGame");
            player.Until("下山");
            window.EnterTogether();
            settle(window);
            return window;
        }
        catch
        {
            process?.Dispose();
            player?.Dispose();
            screen.Dispose();
            windowFolder.Delete(recursive: true);
            throw;
        }
    }

    /// <summary>
    /// Takes and closes whatever lies over the screen, in both games, until the one without a window shows
    /// <paramref name="what"/> and the window shows the same; else throws, leaving pictures of both.
    /// </summary>
    public void Settle(string what, Func<bool> shown)
    {
        // What a tap opens may take a moment to come, as the bag or the land below does: it is not to be closed meanwhile.
        const double OpeningSeconds = 5;
        HoldUntil(shown, OpeningSeconds);
        var clock = Stopwatch.StartNew();
        while (true)
        {
            KeepPace();
            // A notice goes by itself, and what it shows over is not to be closed.
            if (!shown() && !ShownScreen.Noticing(Player))
            {
                Note($"takes away what lies over {what}: {OpenPanels()}");
                Hands.Dismiss(until: () => shown() || ShownScreen.Noticing(Player));
            }
            // The game without a window is brought to the window's time before its tree is read, so that what came in the
            // window meanwhile has come there too.
            double differing = 1;
            if (ShowsTheSame(out differing) && shown())
                return;
            // Given its time, the window alone may hold what chance gave it there, as the gift of a random event's answer.
            if (shown() && clock.ElapsedMilliseconds > TapWaitMs)
                Hands.TakeAwayInTheWindowAlone();
            if (clock.ElapsedMilliseconds > CatchUpMs)
            {
                string file = SavePictures($"unsettled-{Slug(what)}");
                throw new PlaytestException(shown()
                    ? $"The window does not show {what} ({differing:0%} of its pixels differ): see {file}."
                    : $"The game without a window does not show {what}, but {OpenPanels()}: see {file}.");
            }
            Thread.Sleep(LookEveryMs);
        }
    }

    /// <summary>
    /// The share of one core that the window's process took, all its threads together, over some seconds of real time at
    /// rest on what shows: the worst of some turns, each counted only if the screen shows alone as it first stood both as it
    /// begins and as it ends (<see cref="WhyNotAlone"/>). What a month opens over it meanwhile is answered and closed as a
    /// player who means to stay there would, and the turn taken again; what still stands over it fails the figure. A picture
    /// of the window is saved under the figure's name, and what each of its threads took in the worst turn.
    /// </summary>
    public Measure Cpu(string figure, string what, Func<bool> shown, int seconds = 10, int runs = 3)
    {
        const int MostTries = 3;
        double worst = -1;
        Dictionary<string, double> threads = [];
        Settle(what, shown);
        var asShown = ShownScreen.Standing(Player);
        Note($"measures {what} as {ShownScreen.Describe(asShown)}");
        // Another window of the screen's kind, as the award of a random event's gift, may come over it: it is the screen as it
        // stood that is to show, not one like it.
        bool Alone() => shown() && Sight(asShown) != ShownScreen.Sight.Covered && !ShownScreen.Noticing(Player);
        AwaitCompiler(SettledLooks);
        for (int turn = 1; turn <= runs; turn++)
        {
            for (int tries = 1; ; tries++)
            {
                Settle(what, Alone);
                if (!AwaitQuietMonth(seconds))
                    Settle(what, Alone);
                string? why = WhyNotAlone(shown, asShown);
                if (why is null)
                {
                    Note($"turn {turn} of {figure} begins");
                    var byThread = Process.CpuPercentByThread(seconds);
                    double percent = byThread.Values.Sum();
                    why = WhyNotAlone(shown, asShown);
                    if (why is null)
                    {
                        Note(string.Create(CultureInfo.InvariantCulture, $"turn {turn} of {figure} ends: {percent:0.0} %"));
                        if (percent >= worst)
                        {
                            (worst, threads) = (percent, byThread);
                            SavePictures(figure);
                        }
                        break;
                    }
                }
                Note($"turn {turn} of {figure} is not counted: {why}");
                // What opened under the screen a player could close only by leaving it.
                if (Sight(asShown) == ShownScreen.Sight.Changed)
                    throw new PlaytestException($"{what} changed while {figure} was measured, as {why}: see {SavePictures($"unsettled-{figure}")}.");
                if (tries == MostTries)
                    throw new PlaytestException($"Something kept coming over {what} while {figure} was measured, as {why}: see {SavePictures($"unsettled-{figure}")}.");
            }
        }
        File.WriteAllLines(Path.Combine(PictureFolder, $"{figure}-threads.txt"),
            threads.Where(thread => thread.Value > 0).OrderByDescending(thread => thread.Value)
                .Select(thread => string.Create(CultureInfo.InvariantCulture, $"{thread.Value:0.0} % {thread.Key}")));
        return new(figure, worst, "%");
    }

    /// <summary>
    /// Why the screen does not show alone as it stood when it was first measured; null if it does. The game without a window
    /// is first brought to the window's time, so that what came over the screen in the window meanwhile, as a month's
    /// question, has come there too; then that game's tree is read for any window that stands over the screen or anything
    /// that passes over it, and last the window's pixels are set beside that game's of the same moment.
    /// </summary>
    string? WhyNotAlone(Func<bool> shown, IReadOnlyList<EntityBase> asShown)
    {
        KeepPace();
        var now = ShownScreen.Standing(Player);
        if (ShownScreen.Over(asShown, now) is [_, ..] over)
            return $"{ShownScreen.Describe(over)} stands over it";
        if (ShownScreen.Compare(asShown, now) != ShownScreen.Sight.AsShown)
            return $"it stands open as {ShownScreen.Describe(now)}, not as {ShownScreen.Describe(asShown)}";
        if (!shown())
            return $"the game without a window does not show it, but {OpenPanels()}";
        if (ShownScreen.Noticing(Player))
            return "a notice passes over it";
        if (!Matches(out double differing))
            return string.Create(CultureInfo.InvariantCulture, $"{differing:0%} of the window's pixels differ from the game's without one");
        return null;
    }

    /// <summary>How what stands open now compares with what stood as a screen first showed.</summary>
    ShownScreen.Sight Sight(IReadOnlyList<EntityBase> asShown) => ShownScreen.Compare(asShown, ShownScreen.Standing(Player));

    /// <summary>
    /// How many looks in a row must find the compiler quiet before a screen counts as at rest: a screen that draws a few
    /// frames a second, as a panel over the mountain's slow motion, brings its code to the compiler's count of calls a little
    /// at a time, and what a screen first runs is compiled again over its first half minute or so, paid once, not at rest.
    /// </summary>
    const int SettledLooks = 5;

    /// <summary>
    /// Holds until the code that the game ran first, or that a screen asked to be compiled ahead (battle preparation asks for
    /// the fight's), has been compiled in the background, as it is for some seconds after a continue or a new screen: that is
    /// paid once, not at rest. The thread that compiles ahead ends when it is done. Waits until so many looks in a row find it
    /// quiet, for some seconds at most.
    /// </summary>
    void AwaitCompiler(int quietLooks)
    {
        string[] compilers = [".NET Tiered Com", "Compiling ahead", GameProcess.EndedThreads];
        const double Quiet = 0.3;
        const int LookSeconds = 2, MostLooks = 10;
        for (int look = 0, quiet = 0; look < MostLooks * quietLooks; look++)
        {
            var byThread = Process.CpuPercentByThread(() => Hold(LookSeconds));
            quiet = compilers.All(compiler => byThread.GetValueOrDefault(compiler) < Quiet) ? quiet + 1 : 0;
            if (quiet == quietLooks)
                return;
        }
    }

    /// <summary>
    /// How long each of the window's frames worked, as its frame loop writes them: from <paramref name="open"/>, which brings up
    /// what is to be measured (else from once the window shows it), through some seconds of real time at rest on it once it
    /// shows, checked again at the end; if something came over it meanwhile, that is taken away and the rest held again. A
    /// picture of the window is saved under the name.
    /// </summary>
    public Timings Frames(FrameLog log, string name, string what, Func<bool> shown, Action? open = null, int seconds = 10)
    {
        const int MostTries = 3;
        if (open is null)
            Settle(what, shown);
        log.Take();
        log.Screen = name;
        open?.Invoke();
        Settle(what, shown);
        var asShown = ShownScreen.Standing(Player);
        var frames = new List<double>();
        for (int tries = 1; ; tries++)
        {
            Hold(seconds);
            frames.AddRange(log.Take());
            if (WhyNotAlone(shown, asShown) is not { } why)
                break;
            Note($"the frames of {what} are not alone: {why}");
            if (tries == MostTries || Sight(asShown) == ShownScreen.Sight.Changed)
                throw new PlaytestException($"Something kept coming over {what} while its frames were timed, as {why}: see {SavePictures($"unsettled-{name}")}.");
            Settle(what, () => shown() && Sight(asShown) != ShownScreen.Sight.Covered);
        }
        log.Screen = FrameLog.Between;
        SavePictures(name);
        return frames.Count > 0 ? new Timings(frames) : throw new PlaytestException($"The window wrote no frames on {what}.");
    }

    /// <summary>The windows open in the game without a window, the topmost last, those that pass over it too.</summary>
    string OpenPanels() => ShownScreen.Describe(Player.FindAll<EntityBase>().Where(entity => entity is not SingleViewBase));

    public void Dispose()
    {
        steps.Dispose();
        // The window's own log, read beside the steps; its folder goes.
        string log = Path.Combine(windowFolder.FullName, "cloudpeak.log");
        if (File.Exists(log))
            File.Copy(log, Path.Combine(PictureFolder, $"{bench}-window.log"), overwrite: true);
        Process.Dispose();
        Player.Dispose();
        screen.Dispose();
        windowFolder.Delete(recursive: true);
    }

    internal static string Slug(string what) => string.Concat(what.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-'));

    static void CopyFolder(string from, string to)
    {
        foreach (var file in new DirectoryInfo(from).EnumerateFiles("*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(Path.Combine(to, Path.GetRelativePath(from, file.FullName)));
            target.Directory!.Create();
            file.CopyTo(target.FullName);
        }
    }

    /// <summary>
    /// The game server takes the device's id as the proof of the account. A save made without a window belongs to that
    /// device, so the window's copy is given its id, as the window keeps its own in the data folder; else the login is refused.
    /// </summary>
    static void ActAsDevice(string deviceId, string windowFolder)
    {
        string file = Path.Combine(windowFolder, "device-id");
        if (!File.Exists(file))
            PrivateFile.Write(new DiskFileSystem(), file, deviceId);
    }
}
