using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The game's real window, drawn by the CPU at its default size on a virtual screen of its own, with a game without a window
/// that plays along on a copy of the same save to tell where each button lies and what the window should be showing. A
/// figure is taken only once the window's pixels show what the game without a window does (nothing that a continue or a
/// month opened left over), and a picture of the window is kept beside it.
/// </summary>
sealed class RealWindow : IDisposable
{
    /// <summary>The most share of the window's pixels that may differ from the game without a window on the same screen.</summary>
    const double MostDiffering = 0.12;

    /// <summary>How far apart the channels of a pixel may lie, summed, and still count as the same pixel.</summary>
    const int PixelTolerance = 96;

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

    RealWindow(VirtualScreen screen, DirectoryInfo windowFolder, Driver player, GameProcess process)
    {
        (this.screen, this.windowFolder, Player, Process) = (screen, windowFolder, player, process);
        Hands = new WindowHands(this, screen, process, player);
        Directory.CreateDirectory(PictureFolder);
        steps = new StreamWriter(Path.Combine(PictureFolder, "window-steps.log")) { AutoFlush = true };
    }

    /// <summary>The game without a window, which plays along.</summary>
    public Driver Player { get; }

    public GameProcess Process { get; }

    public WindowHands Hands { get; }

    public VirtualScreen Screen => screen;

    /// <summary>Where the pictures of the measured screens go: artifacts/bench in the checkout.</summary>
    public static string PictureFolder => Path.Combine(VirtualScreen.Root, "artifacts", "bench");

    /// <summary>
    /// Opens the window on a copy of the benchmark's save, logs in and continues the game in both, and takes or closes what
    /// the continue opens, until the mountain shows in the window as it does without one.
    /// </summary>
    public static RealWindow Continue(Driver game, params string[] arguments) =>
        Continue(game, arguments, window => window.Settle("the mountain", () => window.Player.CanTap("btn_knapsack")));

    /// <summary>
    /// Opens the window on a copy of the benchmark's save, logs in and continues the game in both, and then leaves it to
    /// <paramref name="settle"/> to deal with what the continue opens.
    /// </summary>
    public static RealWindow Continue(Driver game, string[] arguments, Action<RealWindow> settle)
    {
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
            process = screen.Open(["--data-dir", windowFolder.FullName, "--seed", $"{game.Options.Seed}", .. arguments]);
            var window = new RealWindow(screen, windowFolder, player, process);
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
            if (!shown() && !WindowHands.Noticing(Player))
            {
                Note($"takes away what lies over {what}: {OpenPanels()}");
                Hands.Dismiss(until: () => shown() || WindowHands.Noticing(Player));
            }
            double differing = 1;
            if (shown() && ShowsTheSame(out differing))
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
    /// rest on what shows: the worst of some runs, each checked before and after against the game without a window and
    /// against what stood open as the screen first showed (<see cref="WindowHands.Compare"/>). What a month opens over it
    /// meanwhile is answered and closed as a player would, until the screen shows as it was. A picture of the window is saved
    /// under the figure's name, and what each of its threads took in the worst run.
    /// </summary>
    public Measure Cpu(string figure, string what, Func<bool> shown, int seconds = 10, int runs = 3)
    {
        const int MostTries = 3;
        double worst = -1;
        Dictionary<string, double> threads = [];
        Settle(what, shown);
        var asShown = WindowHands.Standing(Player);
        Note($"measures {what} as {Describe(asShown)}");
        // Another panel of the screen's kind, as the award of a random event's gift, may come over it: it is the screen as it
        // stood that is to show, not one like it.
        bool Alone() => shown() && Sight(asShown) != WindowHands.Sight.Covered && !WindowHands.Noticing(Player);
        AwaitCompiler(SettledLooks);
        for (int run = 0; run < runs; run++)
        {
            for (int tries = 1; ; tries++)
            {
                Settle(what, Alone);
                if (!AwaitQuietMonth(seconds))
                    Settle(what, Alone);
                // What opened under the screen a player could close only by leaving it.
                if (!AsShown(asShown))
                    throw new PlaytestException($"Something opened under {what} while {figure} was measured: see {SavePictures($"unsettled-{figure}")}.");
                var byThread = Process.CpuPercentByThread(seconds);
                double percent = byThread.Values.Sum();
                // Both before and after, so that nothing came and went over the screen unseen while it was measured.
                if (Alone() && AsShown(asShown) && ShowsTheSame(out _))
                {
                    if (percent >= worst)
                    {
                        (worst, threads) = (percent, byThread);
                        SavePictures(figure);
                    }
                    break;
                }
                // Something came over the screen while it was measured, as a month's report may.
                if (tries == MostTries)
                    throw new PlaytestException($"Something kept coming over {what} while {figure} was measured: see {SavePictures($"unsettled-{figure}")}.");
            }
        }
        File.WriteAllLines(Path.Combine(PictureFolder, $"{figure}-threads.txt"),
            threads.Where(thread => thread.Value > 0).OrderByDescending(thread => thread.Value)
                .Select(thread => string.Create(CultureInfo.InvariantCulture, $"{thread.Value:0.0} % {thread.Key}")));
        return new(figure, worst, "%");
    }

    /// <summary>How what stands open now compares with what stood as a screen first showed.</summary>
    WindowHands.Sight Sight(IReadOnlyList<PanelBase> asShown) => WindowHands.Compare(asShown, WindowHands.Standing(Player));

    /// <summary>Whether the screen shows as it first did; if not, notes what stands open instead.</summary>
    bool AsShown(IReadOnlyList<PanelBase> asShown)
    {
        if (Sight(asShown) == WindowHands.Sight.AsShown)
            return true;
        Note($"stands open as {OpenPanels()}, not as {Describe(asShown)}");
        return false;
    }

    static string Describe(IEnumerable<PanelBase> panels) => string.Join(", ", panels.Select(panel => panel.GetType().Name));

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
        var asShown = WindowHands.Standing(Player);
        var frames = new List<double>();
        for (int tries = 1; ; tries++)
        {
            Hold(seconds);
            frames.AddRange(log.Take());
            if (shown() && AsShown(asShown) && ShowsTheSame(out _))
                break;
            if (tries == MostTries || Sight(asShown) == WindowHands.Sight.Changed)
                throw new PlaytestException($"Something kept coming over {what} while its frames were timed: see {SavePictures($"unsettled-{name}")}.");
            Settle(what, () => shown() && Sight(asShown) != WindowHands.Sight.Covered);
        }
        log.Screen = FrameLog.Between;
        SavePictures(name);
        return frames.Count > 0 ? new Timings(frames) : throw new PlaytestException($"The window wrote no frames on {what}.");
    }

    /// <summary>Lets some seconds of real time pass, the game without a window keeping pace.</summary>
    public void Hold(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            KeepPace();
            Thread.Sleep((int)Math.Clamp((seconds - clock.Elapsed.TotalSeconds) * 1000, 0, LookEveryMs));
        }
        KeepPace();
    }

    /// <summary>Lets real time pass, the game without a window keeping pace, until something is so in it, for some seconds at most; says whether it is.</summary>
    public bool HoldUntil(Func<bool> condition, double seconds)
    {
        const double LookSeconds = 0.25;
        for (var clock = Stopwatch.StartNew(); !condition(); Hold(LookSeconds))
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
        }
        return true;
    }

    /// <summary>Waits until the window shows what the game without a window does, for some time at most; says whether it does.</summary>
    public bool CatchUp(int milliseconds)
    {
        var clock = Stopwatch.StartNew();
        while (!ShowsTheSame(out _))
        {
            if (clock.ElapsedMilliseconds > milliseconds)
                return false;
            Thread.Sleep(LookEveryMs / 4);
        }
        return true;
    }

    /// <summary>What the game without a window shows now, at the window's size.</summary>
    public SKBitmap PlayersPicture()
    {
        var (_, _, width, height) = Process.Geometry(screen);
        return SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(width, height)));
    }

    /// <summary>Whether the window shows what a picture of the game without a window showed.</summary>
    public bool Shows(SKBitmap picture)
    {
        using var window = Picture();
        return Differing(window, picture, SKRectI.Create(window.Width, window.Height)) <= MostDiffering;
    }

    /// <summary>
    /// Where the window shows, highest from some way above a point, what the game without a window shows at that point: looked
    /// for down the column through a spot beside it, for a band of its colour. So the first of a question's answers is found
    /// in the window, though chance gave it another number of answers, and so another place.
    /// </summary>
    public Vector2? HighestLike(Vector2 world, float beside, float above)
    {
        const int Band = 8, Tolerance = 48;
        using var window = Picture();
        using var twin = SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(window.Width, window.Height)));
        var viewport = new Viewport(window.Width, window.Height);
        var spot = viewport.ToPixels(world with { X = world.X - beside });
        int x = (int)spot.X;
        if (x < 0 || x >= window.Width || spot.Y < 0 || spot.Y >= window.Height)
            return null;
        var wanted = twin.GetPixel(x, (int)spot.Y);
        bool Like(SKColor c) => Math.Abs(c.Red - wanted.Red) + Math.Abs(c.Green - wanted.Green) + Math.Abs(c.Blue - wanted.Blue) <= Tolerance;
        int top = Math.Max(0, (int)viewport.ToPixels(world with { Y = world.Y + above }).Y);
        for (int y = top, run = 0; y < window.Height; y++)
        {
            run = Like(window.GetPixel(x, y)) ? run + 1 : 0;
            if (run == Band)
                return viewport.ToWorld(new Vector2(viewport.ToPixels(world).X, y));
        }
        return null;
    }

    /// <summary>
    /// Holds until the window has shown the same around a point for some seconds of real time, as a control that has come
    /// and stands still there, for some seconds at most: a tap on a control that has only just come, or is still coming in,
    /// is refused, as a player cannot have seen it yet.
    /// </summary>
    public void AwaitStillAt(Vector2 world, double seconds)
    {
        const int Around = 40;
        const double Still = 0.01, LookSeconds = 0.05;
        var clock = Stopwatch.StartNew();
        var since = Stopwatch.StartNew();
        var was = Picture();
        try
        {
            while (since.Elapsed.TotalSeconds < seconds && clock.ElapsedMilliseconds < TapWaitMs)
            {
                Hold(LookSeconds);
                var now = Picture();
                var pixel = new Viewport(now.Width, now.Height).ToPixels(world);
                var box = SKRectI.Intersect(SKRectI.Create(now.Width, now.Height),
                    SKRectI.Create((int)pixel.X - Around, (int)pixel.Y - Around, 2 * Around, 2 * Around));
                if (box.IsEmpty || Differing(was, now, box) > Still)
                    since.Restart();
                was.Dispose();
                was = now;
            }
        }
        finally
        {
            was.Dispose();
        }
    }

    /// <summary>The window's pixels as they stand.</summary>
    public SKBitmap Picture()
    {
        var (x, y, width, height) = Process.Geometry(screen);
        using var whole = screen.Picture();
        var window = new SKBitmap(width, height);
        whole.ExtractSubset(window, SKRectI.Create(x, y, width, height));
        return window.Copy();
    }

    /// <summary>
    /// Lets the game without a window play until its clock stands as far from where it was set by the window's as real time
    /// does, so that its calendar keeps to the window's and opens what a month opens there too. What that game played
    /// meanwhile of itself, as it waits for a control to be ready for a tap, counts, so it never runs ahead.
    /// </summary>
    public void KeepPace()
    {
        var behind = sinceSet.Elapsed - (Player.Clock.GetUtcNow() - setAt);
        if (behind > TimeSpan.Zero)
            Player.Wait((float)behind.TotalSeconds);
        if (GameTimeManager.Instance.startMove && Live.Save.TimeData is { } date && (date.Year, date.Month) != lastMonth)
        {
            lastMonth = (date.Year, date.Month);
            Note($"the calendar turns to year {date.Year}, month {date.Month}");
        }
    }

    /// <summary>Writes a step to the log of steps, with the real time and the date in the game without a window.</summary>
    public void Note(string step)
    {
        string date = GameTimeManager.Instance.startMove && Live.Save.TimeData is { } time
            ? string.Create(CultureInfo.InvariantCulture, $"{time.Year}-{time.Month}-{time.Day} {time.DayProcess:0}%")
            : "-";
        steps.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} [{date}] {step}"));
    }

    /// <summary>
    /// Holds until real time has come as far as the clock of the game without a window, which runs ahead as it waits for a
    /// control to be ready for a tap: so the window too has shown the control as long before the tap, and a tutorial's
    /// next step, which comes by itself, has been in sight there as long as a player needs to see it.
    /// </summary>
    public void AwaitPlayersTime()
    {
        // A frame of the window besides, to draw what that game shows.
        var drawing = TimeSpan.FromSeconds(1 / 30.0);
        var ahead = Player.Clock.GetUtcNow() - setAt - sinceSet.Elapsed + drawing;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }

    /// <summary>
    /// Holds, whenever the calendar runs, until a day is halfway through in the game without a window: what the turn of a day
    /// or a month opens then comes in neither game as a tap or a look is made, though the window's calendar may lie a little
    /// ahead of or behind that game's. Says whether it came to that within some seconds.
    /// </summary>
    public bool AwaitMidDay()
    {
        const float Earliest = 30, Latest = 70;
        var calendar = GameTimeManager.Instance;
        bool Turning() => calendar.timeMoving && calendar.CurTimeData.DayProcess is < Earliest or > Latest;
        for (var clock = Stopwatch.StartNew(); Turning(); KeepPace())
        {
            if (clock.ElapsedMilliseconds > TapWaitMs)
                return false;
            Thread.Sleep(LookEveryMs / 50);
        }
        return true;
    }

    /// <summary>
    /// Whether the month, with what its turn opens, lasts some seconds more, with a second to spare; if not, waits for it to
    /// turn (and says it did not), so that a figure is taken between the turns of the months.
    /// </summary>
    bool AwaitQuietMonth(int seconds)
    {
        const double Spare = 1;
        var calendar = GameTimeManager.Instance;
        var date = calendar.CurTimeData;
        double left = SecondsToTheMonthsTurn();
        if (!calendar.timeMoving || left > seconds + Spare)
            return true;
        int month = date.Month;
        HoldUntil(() => calendar.CurTimeData.Month != month || !calendar.timeMoving, left + Spare);
        Note("waits for the month to turn");
        return false;
    }

    /// <summary>The whole seconds until the month turns, as the calendar runs now.</summary>
    public int SecondsToTheMonthsTurn()
    {
        var calendar = GameTimeManager.Instance;
        var date = calendar.CurTimeData;
        return (int)Math.Ceiling((GameTimeManager.DaysInMonth - date.Day + 1 - date.DayProcess / 100) * calendar.SecondsADay);
    }

    /// <summary>
    /// Before a tap that opens a screen to be timed: where the calendar runs on <paramref name="what"/>, waits until a month
    /// will not turn before the tap, so that the frame of the turn, which is the screen's that shows, is not counted for the
    /// one that opens; if it turns meanwhile, settles on <paramref name="what"/> again.
    /// </summary>
    public void AwaitOpening(string what, Func<bool> shown)
    {
        // The tap waits for the window to catch up and for the day to be halfway through.
        const int TapSeconds = 5;
        if (!AwaitQuietMonth(TapSeconds))
            Settle(what, shown);
    }

    /// <summary>Sets the clock of the game without a window by the window's: from now on both go by real time.</summary>
    void SetClock()
    {
        setAt = Player.Clock.GetUtcNow();
        sinceSet.Restart();
    }

    /// <summary>
    /// Once the game without a window has entered the game, waits for the window to show it entered too, and sets that game's
    /// clock by the window's then: so the calendars, which begin as each enters, keep together however long the window took.
    /// </summary>
    void EnterTogether()
    {
        var clock = Stopwatch.StartNew();
        double differing;
        while (!Matches(out differing))
        {
            if (clock.ElapsedMilliseconds > CatchUpMs)
                throw new PlaytestException($"The window did not enter the game ({differing:0%} of its pixels differ): see {SavePictures("unentered")}.");
        }
        SetClock();
    }

    /// <summary>Whether the window shows what the game without a window shows at the same size, walkers and clocks aside.</summary>
    public bool ShowsTheSame(out double differing)
    {
        KeepPace();
        return Matches(out differing);
    }

    /// <summary>Whether the window shows what the game without a window shows now, that game held where it is.</summary>
    bool Matches(out double differing)
    {
        using var window = Picture();
        using var twin = SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(window.Width, window.Height)));
        differing = Differing(window, twin, SKRectI.Create(window.Width, window.Height));
        return differing <= MostDiffering;
    }

    /// <summary>
    /// Whether the window shows, along the top of the screen, what the game without a window shows there under a scrim, as a
    /// dialogue or a gift lays over whatever screen stands: above where its words, its answers and a gift's rays lie.
    /// </summary>
    public bool ShowsUnderScrim()
    {
        const float Top = 780;
        const int Tolerance = 24, Step = 4;
        KeepPace();
        using var window = Picture();
        using var twin = SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(window.Width, window.Height)));
        var viewport = new Viewport(window.Width, window.Height);
        int bottom = Math.Clamp((int)viewport.ToPixels(new Vector2(0, Top)).Y, 1, window.Height);
        bool Under(Color scrim)
        {
            long looked = 0, alike = 0;
            for (int y = 0; y < bottom; y += Step)
            {
                for (int x = 0; x < window.Width; x += Step, looked++)
                {
                    SKColor p = twin.GetPixel(x, y), w = window.GetPixel(x, y);
                    int Blend(byte under, float over) => (int)MathF.Round(under * (1 - scrim.A) + over * 255 * scrim.A);
                    if (Math.Abs(w.Red - Blend(p.Red, scrim.R)) + Math.Abs(w.Green - Blend(p.Green, scrim.G))
                        + Math.Abs(w.Blue - Blend(p.Blue, scrim.B)) <= Tolerance)
                        alike++;
                }
            }
            return looked > 0 && alike >= looked * (1 - MostDiffering);
        }
        return Under(Palette.Scrim) || Under(Palette.DeepScrim);
    }

    /// <summary>
    /// Whether the window shows around a point of the world what the game without a window shows there: where a tap is to
    /// land, when what lies elsewhere differs by chance, as the wishes of a contest drawn at random do.
    /// </summary>
    public bool ShowsTheSameAt(Vector2 world)
    {
        const int Around = 40;
        KeepPace();
        using var window = Picture();
        using var twin = SKBitmap.Decode(StageRenderer.Screenshot(new Viewport(window.Width, window.Height)));
        var pixel = new Viewport(window.Width, window.Height).ToPixels(world);
        var box = SKRectI.Intersect(SKRectI.Create(window.Width, window.Height),
            SKRectI.Create((int)pixel.X - Around, (int)pixel.Y - Around, 2 * Around, 2 * Around));
        return !box.IsEmpty && Differing(window, twin, box) <= MostDiffering;
    }

    /// <summary>The panels open in the game without a window, the topmost last.</summary>
    string OpenPanels() => string.Join(", ", Player.FindAll<PanelBase>().Select(panel => panel.GetType().Name));

    /// <summary>Saves a picture of the window, and one of the game without a window beside it; returns the first's path.</summary>
    public string SavePictures(string name)
    {
        Note($"pictures of {name}");
        Directory.CreateDirectory(PictureFolder);
        string file = Path.Combine(PictureFolder, $"{name}.png");
        using (var picture = Picture())
        {
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, data.ToArray());
            File.WriteAllBytes(Path.Combine(PictureFolder, $"{name}-without-window.png"),
                StageRenderer.Screenshot(new Viewport(picture.Width, picture.Height)));
        }
        return file;
    }

    public void Dispose()
    {
        steps.Dispose();
        // The window's own log, read beside the steps; its folder goes.
        string log = Path.Combine(windowFolder.FullName, "cloudpeak.log");
        if (File.Exists(log))
            File.Copy(log, Path.Combine(PictureFolder, "window.log"), overwrite: true);
        Process.Dispose();
        Player.Dispose();
        screen.Dispose();
        windowFolder.Delete(recursive: true);
    }

    /// <summary>The share of the pixels within a box of two pictures that differ.</summary>
    static double Differing(SKBitmap a, SKBitmap b, SKRectI box)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return 1;
        const int Step = 2;
        long looked = 0, differ = 0;
        for (int y = box.Top; y < box.Bottom; y += Step)
        {
            for (int x = box.Left; x < box.Right; x += Step)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                looked++;
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > PixelTolerance)
                    differ++;
            }
        }
        return (double)differ / looked;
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

/// <summary>
/// Taps a control in the window where the game without a window has it, and then in that game too: once both show the same
/// and the control can be tapped there, between the turns of the calendar's days; and then waits for the window to show
/// what the tap opened.
/// </summary>
sealed class WindowHands(RealWindow real, VirtualScreen screen, GameProcess window, Driver player)
{
    /// <summary>How long a tap waits for the window to show what the game without a window does, before and after it.</summary>
    const int CatchUpMs = 8000;

    /// <summary>How long a tap waits for its control to be ready, taking away what comes over it meanwhile.</summary>
    const int ReadyMs = 30_000;

    /// <summary>How long the answers to a question are given to come in the window.</summary>
    const double AnswerWaitSeconds = 8;

    /// <summary>Where a tap goes on through the lines of a dialogue: below its words, on its button that leads on.</summary>
    static readonly Vector2 belowTheWords = new(0, -600);

    /// <summary>
    /// What a screen may show over the main one, and the button that takes it away as a player who means to stay on the screen
    /// would: a gift to take, a question to decline (as the month's "go and collect the pills?", whose yes leaves the screen),
    /// a message to take in, a contest to leave, and the buttons that close a panel.
    /// </summary>
    static readonly string[] Greetings =
        ["btn_receive", "btn_cancel", "btn_ok", "btn_quit", "btn_closeStudentDetailPanel", "btn_emptyClose", "btn_close"];

    /// <summary>The button that takes away what lies over the screen, as <see cref="Greetings"/> orders them; null if none can be tapped.</summary>
    public static string? AwayButton(Driver player) => Greetings.FirstOrDefault(player.CanTap);

    /// <summary>
    /// Whether a panel of this kind is the topmost that stands open in the game's interface, in the order that it draws them,
    /// with no tutorial over it: nothing that a continue, a month or a map event opened lies over it. Panels within it, as its
    /// tabs, are of it. What only passes over it does not count (<see cref="PassesOver"/>).
    /// </summary>
    public static bool OnTop<T>(Driver player) where T : PanelBase =>
        Within<T>(Standing(player).LastOrDefault()) && !player.IsOpen<NewGuideCanvas>();

    /// <summary>
    /// The panels that stand open, bottom to top as the interface draws them (its layers in turn, each ordered by weight):
    /// all but what passes over.
    /// </summary>
    public static IReadOnlyList<PanelBase> Standing(Driver player) => [.. player.FindAll<PanelBase>().Where(panel => !PassesOver(panel))];

    /// <summary>How what stands open compares with what stood as a screen first showed.</summary>
    public enum Sight
    {
        /// <summary>The same panels in the same order: the screen shows as it was, unless something passes over it.</summary>
        AsShown,

        /// <summary>All that stood, and more opened over it: to be taken away, as a player would, to show the screen again.</summary>
        Covered,

        /// <summary>Something that stood has closed, or another opened beneath: the screen is no longer as it was.</summary>
        Changed,
    }

    /// <summary>How the panels that stand open now (<see cref="Standing"/>) compare with those that stood as a screen first showed.</summary>
    public static Sight Compare(IReadOnlyList<PanelBase> asShown, IReadOnlyList<PanelBase> now) =>
        now.Take(asShown.Count).SequenceEqual(asShown) ? now.Count == asShown.Count ? Sight.AsShown : Sight.Covered : Sight.Changed;

    /// <summary>
    /// Whether a panel only passes over whatever screen shows and lets taps through: one that comes and goes by itself, as a
    /// toast, the column of notices or a banner, or one that only points, as the task guide's finger.
    /// </summary>
    static bool PassesOver(PanelBase panel) => panel.Role is Role.Notice or Role.Passing or Role.Guide;

    /// <summary>Whether a node is a T or lies within one, as the bag's tab does within the bag.</summary>
    static bool Within<T>(Node? node) where T : Node
    {
        for (; node is not null; node = node.Parent)
        {
            if (node is T)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether something that goes by itself shows over the screen: a panel that comes and goes (<see cref="PassesOver"/>,
    /// all but the finger, which stays) with words in it, as a toast or a notice in the column, which stays open once empty.
    /// </summary>
    public static bool Noticing(Driver player) =>
        player.FindAll<PanelBase>().Any(panel => panel.Role is Role.Notice or Role.Passing
            && panel.FindAll<Label>(activeOnly: true).Any(label => label.PlainText.Length > 0));

    /// <summary>
    /// Follows the tutorial where it leads, reads dialogues and narrations, gives the first answer to a question, and takes and
    /// closes whatever lies over the main screen; or, given a screen, only what lies over it, until it shows again.
    /// </summary>
    public void Dismiss(Func<bool>? until = null)
    {
        const int MostTaps = 16;
        for (int taps = 0; taps < MostTaps; taps++)
        {
            real.CatchUp(CatchUpMs);
            if (until?.Invoke() == true)
                return;
            if (player.FindAll<DialogPanel>() is [.., var dialogue])
            {
                // Where chance still made the two games part, what a random event says differs, though it lies in the same place.
                if (dialogue.Find("trans_choose") is { Active: true } && player.FindAll<ChooseBtnView>().FirstOrDefault() is { } answer)
                    TapWhenReady(() => Touch.PointOn(answer) is not null, () => player.PointOn(answer), () => player.Tap(answer), Aim.Chance, "the first answer",
                        inTheWindow: world =>
                        {
                            // Both draw the same question, as from one seed: its answers show in the window once it has drawn them.
                            real.HoldUntil(() => real.ShowsTheSameAt(world), AnswerWaitSeconds);
                            var there = real.HighestLike(world, answer.WorldBounds.Width / 4, 2 * answer.WorldBounds.Height) ?? world;
                            // The answers come as the line that asks is tapped on: to a finger that has just tapped, one
                            // has to have stood in sight long enough to be noticed, and a frame or two of the window besides.
                            real.AwaitStillAt(there, TapPolicy.TimeToNotice + TapPolicy.ReactionTime);
                            return there;
                        });
                else
                    TapWhenReady(() => true, () => belowTheWords, () => player.TapWhenSeen(belowTheWords), Aim.Chance, "the dialogue");
            }
            else if (player.IsOpen<PangBaiPanel>())
                TapWhenReady("PangBaiPanel/btn", Aim.Away);
            else if (player.IsOpen<NewGuideCanvas>() && player.Pointed is { } control)
                TapWhenReady(control, Aim.Away);
            else if (player.IsOpen<NewGuideCanvas>())
                real.Hold(1);
            else if (AwayButton(player) is { } button)
                TapWhenReady(button, Aim.Away);
            else
                return;
        }
    }

    /// <summary>
    /// Taps a button, once what a month may have opened over it is out of the way, and waits for the window to show what it
    /// opens (not where the caller watches for that itself).
    /// </summary>
    public void Tap(string target, bool settle = true) => TapWhenReady(target, Aim.Target, settle);

    public void Tap(Node node) => TapWhenReady(node, Aim.Target);

    /// <summary>
    /// What a tap is for: a control that the caller means, over which what lies is taken away; what came over the screen, to
    /// take it away; or a question or a line of a random event, whose words differ by chance between the two games.
    /// </summary>
    enum Aim { Target, Away, Chance }

    void TapWhenReady(string target, Aim aim, bool settle = true) =>
        TapWhenReady(() => player.CanTap(target), () => player.PointOn(target), () => player.Tap(target), aim, target, settle);

    void TapWhenReady(Node node, Aim aim) =>
        TapWhenReady(() => Touch.PointOn(node) is not null, () => player.PointOn(node), () => player.Tap(node), aim, node.ScenePath);

    /// <summary>
    /// Waits until the window shows what the game without a window does and the target can be tapped there, taking away what
    /// lies over a target, and a day is halfway through; then taps in both. Where chance made the two games part, as an
    /// answer to a random event that wins a gift in one of them, it takes away in each what the other does not show: in the
    /// game without a window what came there alone, and in the window what covers the spot where that game shows the
    /// screen bare. Fails, with pictures of both, if the target never is ready.
    /// </summary>
    void TapWhenReady(Func<bool> ready, Func<Vector2> point, Action alsoThere, Aim aim, string what, bool settle = true,
        Func<Vector2, Vector2>? inTheWindow = null)
    {
        const double LookSeconds = 0.25;
        Vector2 world;
        bool same;
        for (var clock = Stopwatch.StartNew(); ;)
        {
            // Given its time, the window may still differ elsewhere by chance; where the tap lands it must not.
            same = real.CatchUp(CatchUpMs);
            if (ready())
            {
                world = point();
                if ((same || aim == Aim.Chance || real.ShowsTheSameAt(world)) && real.AwaitMidDay() && ready())
                    break;
                if (!same && aim == Aim.Away && !real.ShowsTheSameAt(world))
                {
                    real.Note($"taps {what} without the window, which does not show it");
                    alsoThere();
                    return;
                }
                if (!same && aim == Aim.Target && TakeAwayInTheWindowAlone())
                    continue;
            }
            if (clock.ElapsedMilliseconds > ReadyMs)
                throw new PlaytestException($"{what} could not be tapped in the window: see {real.SavePictures($"untapped-{RealWindow.Slug(what)}")}.");
            if (aim == Aim.Target && !ready())
                Dismiss();
            else
                real.Hold(LookSeconds);
        }
        real.AwaitPlayersTime();
        // What chance opened is the same in both games, as both draw from one seed, once the window shows the same.
        using var before = same ? real.PlayersPicture() : null;
        bool calendarStill = !GameTimeManager.Instance.timeMoving;
        var there = inTheWindow?.Invoke(world) ?? world;
        TapInTheWindow(there, what);
        alsoThere();
        // A tap that the window did not take, as one too soon after what it lands on came, is made again, as a player does.
        if (settle && !AwaitTaken(before, calendarStill))
        {
            TapInTheWindow(there, $"{what} again, which the window did not take");
            AwaitTaken(before, calendarStill);
        }
    }

    /// <summary>
    /// Waits for the window to show what the tap made of the game without a window; says whether it took the tap, as far as
    /// can be told: it shows the same, or at least no longer what both showed before. Until the window takes a tap on a
    /// panel that holds the calendar, as one that closes it, the window's calendar stands still: so it does meanwhile in the
    /// game without a window, else that game's months would run ahead, and what they open come there first.
    /// </summary>
    bool AwaitTaken(SKBitmap? before, bool calendarStill)
    {
        if (before is null)
        {
            real.CatchUp(CatchUpMs);
            return true;
        }
        if (calendarStill)
        {
            var calendar = GameTimeManager.Instance;
            calendar.AddTimeBlockCount();
            try
            {
                if (!real.HoldUntil(() => real.ShowsTheSame(out _) || !real.Shows(before), CatchUpMs / 1000.0))
                    return false;
            }
            finally
            {
                calendar.DeTimeBlockCount();
            }
        }
        return real.CatchUp(CatchUpMs) || !real.Shows(before);
    }

    /// <summary>
    /// Where the game without a window shows its screen with nothing over it that asks for an answer, and the window shows that
    /// screen under a dialogue's scrim, what chance gave the window alone lies over it, wherever the player stands: a random
    /// event's lines, its question or the gift of its answer. Taps it away as a player would, in the window alone: where a tap
    /// goes on through the lines or leaves a gift, and where that takes nothing, as a question waits for an answer, on its
    /// answers where they stand (the middle one, or either side of the middle, for an even number); says whether it tapped.
    /// </summary>
    public bool TakeAwayInTheWindowAlone()
    {
        if (AsksForAnswer(player) || real.ShowsTheSameAt(belowTheWords) || !real.ShowsUnderScrim())
            return false;
        foreach (var (spot, what) in WindowAloneTaps())
        {
            using var before = real.Picture();
            TapInTheWindow(spot, $"{what} in the window alone");
            real.Hold(AnswerSeconds);
            if (!real.ShowsUnderScrim() || !real.Shows(before))
                break;
        }
        real.CatchUp(CatchUpMs);
        return true;
    }

    /// <summary>How long a tap in the window alone is given to show what it did.</summary>
    const double AnswerSeconds = 1;

    /// <summary>
    /// Where a tap in the window alone takes away what a random event gave it, in turn: below the words, and then where a
    /// question's answers stand, as a dialogue lays them out in a column around its middle.
    /// </summary>
    internal static (Vector2 Spot, string What)[] WindowAloneTaps()
    {
        var middle = new DialogPanel().Find("trans_choose")!.Position;
        float pitch = new ChooseBtnView().Find<Button>()!.FixedHeight.GetValueOrDefault() + Metrics.WideGap;
        return [(belowTheWords, "what covers the screen"), (middle, "the middle answer"),
            (middle + new Vector2(0, pitch / 2), "the upper middle answer")];
    }

    /// <summary>
    /// Whether the game without a window shows something over its screen that waits for an answer or a tap to go on: a
    /// dialogue, a narration, a message or a question, the tutorial.
    /// </summary>
    public static bool AsksForAnswer(Driver player) =>
        player.IsOpen<DialogPanel>() || player.IsOpen<PangBaiPanel>() || player.IsOpen<HintPanel>() || player.IsOpen<NewGuideCanvas>();

    void TapInTheWindow(Vector2 world, string what)
    {
        var (_, _, width, height) = window.Geometry(screen);
        var pixel = new Viewport(width, height).ToPixels(world);
        screen.Run("xdotool", "mousemove", "--window", window.Id(screen)!, $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1");
        real.Note($"taps {what}");
    }
}

/// <summary>An X server in memory, on a display of its own, for as long as the benchmark needs it.</summary>
sealed class VirtualScreen : IDisposable
{
    const string Size = "1920x1080x24";
    const int StartSeconds = 10;
    const int OpenMs = 15_000;
    const int SettleMs = 4000;

    readonly Process server;
    readonly DirectoryInfo frameFolder;

    VirtualScreen(string display, Process server, DirectoryInfo frameFolder) =>
        (Display, this.server, this.frameFolder) = ($":{display}", server, frameFolder);

    public string Display { get; }

    /// <summary>The checkout that this program was built in.</summary>
    public static string Root =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(typeof(VirtualScreen).Assembly.Location)!, "..", "..", "..", ".."));

    /// <summary>
    /// Lets the server take the first free display and say which once it is ready: it passes over the lock files of
    /// servers that still run and clears those that others left behind. It keeps its screen in a file, to be looked at.
    /// </summary>
    public static VirtualScreen Start()
    {
        var frameFolder = Directory.CreateTempSubdirectory("cloudpeak-screen-");
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in (string[])["-displayfd", "1", "-screen", "0", Size, "-nolisten", "tcp", "-fbdir", frameFolder.FullName])
            start.ArgumentList.Add(argument);
        Process server;
        try
        {
            server = Process.Start(start) ?? throw new PlaytestException("Xvfb did not start.");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            frameFolder.Delete(recursive: true);
            throw new PlaytestException("The window benchmarks need Xvfb (Debian: xvfb) and xdotool.");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var announced = server.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(StartSeconds)) || announced.Result?.Trim() is not { Length: > 0 } display)
        {
            Stop(server);
            frameFolder.Delete(recursive: true);
            throw new PlaytestException("Xvfb did not start.");
        }
        return new VirtualScreen(display, server, frameFolder);
    }

    /// <summary>Starts the game's window on this screen, drawn by the CPU unless the arguments say otherwise.</summary>
    public GameProcess Open(params string[] arguments)
    {
        string program = DesktopProgram();
        // Any free port for its built-in server, as a game without a window may hold the usual one.
        string[] renderer = arguments.Contains("--renderer") ? [] : ["--renderer", "Cpu"];
        var process = Launch("dotnet", [program, .. renderer, "--port", "0", .. arguments], Display)
            ?? throw new PlaytestException("Could not start the window.");
        var window = new GameProcess(process);
        for (int waited = 0; window.Id(this, quiet: true) is null; waited += 500)
        {
            if (waited > OpenMs || process.HasExited)
                throw new PlaytestException("The window did not open.");
            Thread.Sleep(500);
        }
        Thread.Sleep(SettleMs);
        return window;
    }

    public string Run(string program, params string[] arguments)
    {
        using var process = Launch(program, arguments, Display, capture: true) ?? throw new PlaytestException($"There is no {program}.");
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    /// <summary>The whole screen as it stands, read from the server's file of it (an XWD image of 32-bit pixels).</summary>
    public SKBitmap Picture()
    {
        byte[] file = File.ReadAllBytes(Path.Combine(frameFolder.FullName, "Xvfb_screen0"));
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4 * index));
        int headerSize = (int)Field(0), width = (int)Field(4), height = (int)Field(5), bitsPerPixel = (int)Field(11);
        int rowBytes = (int)Field(12), colors = (int)Field(19);
        if (bitsPerPixel != 32)
            throw new PlaytestException($"The virtual screen has {bitsPerPixel} bits a pixel.");
        int start = headerSize + 12 * colors;
        var picture = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var pixels = picture.GetPixelSpan();
        for (int y = 0; y < height; y++)
        {
            var row = file.AsSpan(start + y * rowBytes, width * 4);
            row.CopyTo(pixels[(y * picture.RowBytes)..]);
        }
        // The server leaves the fourth byte as it likes; the screen is opaque.
        for (int i = 3; i < pixels.Length; i += 4)
            pixels[i] = 0xFF;
        return picture;
    }

    public void Dispose()
    {
        Stop(server);
        frameFolder.Delete(recursive: true);
    }

    /// <summary>Asks the server to end, so that it takes its lock file away, and kills it if it does not.</summary>
    static void Stop(Process server)
    {
        using (var term = Process.Start("kill", ["-TERM", $"{server.Id}"]))
            term.WaitForExit();
        if (!server.WaitForExit(TimeSpan.FromSeconds(StartSeconds)))
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }

    static Process? Launch(string program, string[] arguments, string? display, bool capture = false)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = !capture };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        try
        {
            var process = Process.Start(start);
            if (process is not null && !capture)
            {
                process.OutputDataReceived += (_, _) => { };
                process.ErrorDataReceived += (_, _) => { };
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
            }
            return process;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>The window's program, built afresh beside this one.</summary>
    static string DesktopProgram()
    {
        using var build = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { "build", Path.Combine(Root, "src", "Desktop"), "--configuration", "Release", "--verbosity", "quiet" },
            RedirectStandardOutput = true,
        }) ?? throw new PlaytestException("Could not build the window.");
        string output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0)
            throw new PlaytestException($"The window does not build: {output}");
        return Path.Combine(Root, "artifacts", "bin", "Desktop", "release", "Cloudpeak.Desktop.dll");
    }
}

/// <summary>The window's process, read through /proc.</summary>
sealed class GameProcess(Process process) : IDisposable
{
    const double TicksPerSecond = 100;
    const string Title = "云峰开宗录";

    /// <summary>The name under which what threads that ended took is counted.</summary>
    public const string EndedThreads = "(ended)";

    string? id;

    public int Pid => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>The most memory that the process has held at once.</summary>
    public long PeakBytes => StatusKilobytes("VmHWM") * 1024;

    /// <summary>The memory that the process holds now.</summary>
    public long ResidentBytes => StatusKilobytes("VmRSS") * 1024;

    public string? Id(VirtualScreen screen, bool quiet = false)
    {
        if (id is not null)
            return id;
        string found = screen.Run("xdotool", "search", "--pid", $"{process.Id}", "--name", Title).Trim();
        id = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
        return id ?? (quiet ? null : throw new PlaytestException("The window cannot be found."));
    }

    /// <summary>Where the window lies on the screen, and its size in pixels.</summary>
    public (int X, int Y, int Width, int Height) Geometry(VirtualScreen screen)
    {
        string geometry = screen.Run("xdotool", "getwindowgeometry", "--shell", Id(screen)!);
        int Read(string key) =>
            geometry.Split('\n').FirstOrDefault(line => line.StartsWith(key + "=", StringComparison.Ordinal)) is { } line
                ? int.Parse(line[(key.Length + 1)..], CultureInfo.InvariantCulture)
                : throw new PlaytestException(process.HasExited ? $"The game ended (exit code {process.ExitCode})." : "The window has no geometry.");
        return (Read("X"), Read("Y"), Read("WIDTH"), Read("HEIGHT"));
    }

    /// <summary>The share of one core that all the process's threads took together, over some seconds of real time.</summary>
    public double CpuPercent(int seconds) => CpuPercentByThread(seconds).Values.Sum();

    /// <summary>
    /// The share of one core that each of the process's threads took over some seconds of real time, by the thread's name
    /// (threads of one name together): utime and stime of every thread under /proc/PID/task. What threads that ended
    /// meanwhile took is counted too, from the process's own times, which hold theirs.
    /// </summary>
    public Dictionary<string, double> CpuPercentByThread(int seconds) => CpuPercentByThread(() => Thread.Sleep(seconds * 1000));

    /// <summary>The same, over the real time that an action takes.</summary>
    public Dictionary<string, double> CpuPercentByThread(Action during)
    {
        var (before, wholeBefore) = (ThreadTicks(), ProcessTicks());
        var clock = Stopwatch.StartNew();
        during();
        var (after, wholeAfter) = (ThreadTicks(), ProcessTicks());
        double elapsed = clock.Elapsed.TotalSeconds;
        double Percent(long ticks) => ticks / TicksPerSecond / elapsed * 100;
        var byName = after.GroupBy(thread => thread.Value.Name)
            .ToDictionary(group => group.Key, group => group.Sum(thread =>
                Percent(thread.Value.Ticks - (before.TryGetValue(thread.Key, out var was) ? was.Ticks : 0))));
        // The process's times are read apart from its threads', so a thread that runs on may put a tick between them.
        double ended = Percent(wholeAfter - wholeBefore) - byName.Values.Sum();
        if (ended > 0)
            byName[EndedThreads] = ended;
        return byName;
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>Each thread's name and its user and system time, from its stat.</summary>
    Dictionary<int, (string Name, long Ticks)> ThreadTicks()
    {
        var threads = new Dictionary<int, (string, long)>();
        foreach (var task in new DirectoryInfo($"/proc/{process.Id}/task").EnumerateDirectories())
        {
            if (ReadStat(Path.Combine(task.FullName, "stat")) is { } stat)
                threads[int.Parse(task.Name, CultureInfo.InvariantCulture)] = stat;
        }
        return threads;
    }

    /// <summary>The user and system time of the whole process, the threads that have ended included.</summary>
    long ProcessTicks() => ReadStat($"/proc/{process.Id}/stat")?.Ticks ?? throw new PlaytestException("The window has ended.");

    /// <summary>The name and the user and system time in a stat file: fields 14 and 15, after the name in brackets.</summary>
    static (string Name, long Ticks)? ReadStat(string file)
    {
        string stat;
        try
        {
            stat = File.ReadAllText(file);
        }
        catch (IOException)
        {
            return null; // the thread has ended
        }
        int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
        string[] fields = stat[(close + 2)..].Split(' ');
        return (stat[(open + 1)..close],
            long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture));
    }

    long StatusKilobytes(string key)
    {
        string line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith(key + ":", StringComparison.Ordinal));
        return long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }
}
