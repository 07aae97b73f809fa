using System.Diagnostics;
using Cloudpeak.Contests;
using Cloudpeak.Net.Client;
using Cloudpeak.Server;
using Microsoft.Extensions.Time.Testing;

namespace Cloudpeak.Playtest.Driving;

/// <summary>
/// Runs the real game without a window, on a simulated clock and a seed, and works it as a player would. A new driver has an
/// empty stage; <see cref="Launch"/> starts the game. There is one at a time, since the game lives in statics.
/// </summary>
public sealed partial class Driver : IDisposable
{
    public const float FrameSeconds = 1 / 30f;

    /// <summary>
    /// How long, in real time, anything is waited for: in a window, whose frames come at the screen's pace, a whole fight
    /// lasts some fifteen seconds of it, and longer on a busy machine.
    /// </summary>
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly LogRecorder exceptions = new(LogLevel.Exception);
    readonly HashSet<string> reportedSprites = [];
    readonly DirectoryInfo? temporaryFolder;
    LocalGame? game;

    public Driver(DriverOptions? options = null)
    {
        Options = options ?? new DriverOptions();
        Clock = new FakeTimeProvider(Options.Now.ToUniversalTime());
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("Playtest", Options.Now.Offset, null, null));
        Host.Services = Options.Services(new HostServices
        {
            Clock = Clock,
            Device = Device,
            PersistentFolder = Options.Launch.DataFolder ?? (temporaryFolder = Directory.CreateTempSubdirectory("cloudpeak-")).FullName,

            // A folder given to keep the game in keeps its settings too, as the window's does, for the next run to find.
            Prefs = Options.Launch.DataFolder is { } kept ? new Prefs(new DiskFileSystem(), Path.Combine(kept, "prefs.txt")) : new(),
            Seed = Options.Seed,
        });
        if (temporaryFolder is not null && Options.SeededAccount)
            WriteSeededAccount(temporaryFolder);
        ResetStatics();
    }

    public DriverOptions Options { get; }

    /// <summary>The device's clock. It runs with the frames; advance it to let real time pass between two of them.</summary>
    public FakeTimeProvider Clock { get; }

    public HeadlessDevice Device { get; } = new();

    /// <summary>The built-in server. Each frame waits for what is on its way to or from it, so that a run replays exactly.</summary>
    public GameServer? Server => game?.Server;

    /// <summary>Starts the application as the window does, but on any free port unless one is given.</summary>
    public void Launch() => Launch(Options.Launch);

    /// <inheritdoc cref="Launch()"/>
    public void Launch(LaunchOptions launch)
    {
        game = LocalGame.Start(launch is { Server: null, Port: null } ? launch with { Port = 0 } : launch);
        Step();
    }

    /// <summary>
    /// Ends the application without a goodbye and starts it again on the same data, some time later, and with
    /// <paramref name="launch"/> from another command line. What the game held before is collected first, as the end of
    /// its process would give it back, so that the game started again does not grow on top of the one that ended: a window
    /// that plays on after a restart holds what a player's would.
    /// </summary>
    public void Restart(TimeSpan away = default, LaunchOptions? launch = null)
    {
        ThrowOnFault();
        Stop();
        CollectEnded();
        Clock.Advance(away);
        Launch(launch ?? Options.Launch);
    }

    /// <summary>Closes the window as a player does, which keeps what he played, and opens it again some time later.</summary>
    public void CloseAndOpen(TimeSpan away = default)
    {
        game?.Close();
        Restart(away);
    }

    /// <summary>
    /// Collects the game that has ended, with the native memory that its finalizers free, and gives back what the GC held
    /// for it, so that the next starts as in a process of its own: the GC had kept 15 MiB over its heap while a long play's
    /// continue loaded the game again, and that was the highest moment of its map.
    /// </summary>
    static void CollectEnded()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Runs one frame, and throws if the game has logged an exception.</summary>
    public void Step(float seconds = FrameSeconds)
    {
        // What other threads have begun ends before the next frame, so that a run replays exactly, however busy the machine:
        // the input handled between two frames begins work too, as a new game begins to make its rival sects.
        MatchManager.Instance.WaitForRivals();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Stage.Tick(seconds);

        // And what the frame has begun ends within it.
        MatchManager.Instance.WaitForRivals();
        if (ClientManager.Instance is { } link)
            Server?.WaitUntilIdle(link.client);
        Options.AfterFrame?.Invoke();
        if (exceptions.Entries.Count > 0)
            ThrowOnFault();
    }

    /// <summary>Runs frames for a time of the tap rules, which count in double seconds.</summary>
    public void Wait(double seconds) => Wait((float)seconds);

    public void Wait(float seconds, float frameSeconds = FrameSeconds)
    {
        for (long frames = (long)Math.Ceiling(seconds / frameSeconds - 0.001); frames > 0; frames--)
            Step(frameSeconds);
    }

    /// <summary>Runs frames until a visible label holds the text.</summary>
    public void Until(string text) => Until(() => Shows(text), $"\"{text}\"");

    /// <summary>Runs frames until something is so, for at most a minute of real time.</summary>
    public void Until(Func<bool> condition, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (watch.Elapsed > patience)
                throw new PlaytestException($"Waited in vain for {what}. {DescribeScreen()}");
        }
    }

    /// <summary>The exceptions logged and the pictures missed since this was last asked.</summary>
    public IReadOnlyList<string> TakeFaults()
    {
        List<string> faults =
        [
            .. exceptions.Messages(LogLevel.Exception),
            .. Sprite.MissedPaths.Where(reportedSprites.Add).Select(path => $"There is no picture {path}."),
        ];
        exceptions.Clear();
        return faults;
    }

    /// <summary>Leaves the account that the game signs in with in its folder, as the first run would make it, but from the seed.</summary>
    void WriteSeededAccount(DirectoryInfo folder)
    {
        var chance = new Random(Options.Seed);
        byte[] id = new byte[16], key = new byte[8];
        chance.NextBytes(id);
        chance.NextBytes(key);

        // The id and the signing key of sixteen letters, one a line.
        PrivateFile.Write(Host.Files, Path.Combine(folder.FullName, "account.txt"), $"{new Guid(id)}\n{Convert.ToHexString(key)}\n");
    }

    public void ThrowOnFault()
    {
        if (TakeFaults() is [_, ..] faults)
            throw new PlaytestException(string.Join('\n', faults.Distinct()));
    }

    public void Dispose()
    {
        Stop();
        exceptions.Dispose();
        temporaryFolder?.Delete(recursive: true);
    }

    void Stop()
    {
        game?.Dispose();
        game = null;
        ResetStatics();
    }

    /// <summary>Starts the engine and the game afresh, the tap rules judging double clicks if the options say so.</summary>
    void ResetStatics()
    {
        StaticState.Reset();
        if (Options.DoubleClicks)
            TapPolicy.JudgeDoubleClicks();
    }
}
