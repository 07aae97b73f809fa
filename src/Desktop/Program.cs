using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Platform;
using Cloudpeak.StandIns;

namespace Cloudpeak.Desktop;

/// <summary>The game in its window.</summary>
static class Program
{
    static int Main(string[] args)
    {
        NativeHeap.KeepLargeBlocksApart();
        var renderer = new Option<Renderer>("--renderer") { Description = "What draws the game. Auto takes a real GPU, else the CPU." };
        var frameTimes = new Option<FileInfo>("--frame-times")
        {
            HelpName = "FILE",
            Description = "Write how long each frame's work took, in milliseconds, a line each, to FILE.",
        };
        var frameCauses = new Option<FileInfo>("--frame-causes")
        {
            HelpName = "FILE",
            Description = "Write what each slow frame spent its time on to FILE: its parts, the methods compiled, the collections.",
        };
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Draw the game's chance from N, so that a game played alike draws alike.",
        };
        // For measuring what drawing on several threads costs beside one: not a player's choice, so not in the help.
        var drawingThreads = new Option<int?>("--drawing-threads") { HelpName = "N", Hidden = true };
        var root = new RootCommand("Cloudpeak (云峰开宗录): found a sect on a mountain and lead it to immortality.")
        {
            renderer, frameTimes, frameCauses, seed, drawingThreads,
        };
        LaunchOptions.AddTo(root);
        root.SetAction(given =>
        {
            if (given.GetValue(drawingThreads) is { } threads)
                StageRenderer.DrawingThreads = threads;
            return Play(LaunchOptions.From(given), given.GetValue(renderer), given.GetValue(frameTimes), given.GetValue(frameCauses),
                given.GetValue(seed));
        });
        return root.Run(args);
    }

    static int Play(LaunchOptions options, Renderer renderer, FileInfo? frameTimes, FileInfo? frameCauses, int? seed)
    {
        DataFolder data;
        try
        {
            data = DataFolder.Open(options.DataFolder);
        }
        catch (FolderInUseException inUse)
        {
            // A start from a file manager has no terminal: the box tells the player. The line comes first, as the box waits.
            Console.Error.WriteLine(inUse.Message);
            StopBox.ShowAlreadyOpen(inUse.Folder);
            return 1;
        }
        catch (LaunchException stop)
        {
            return Stop(stop);
        }

        try
        {
            using (data)
                Play(data, options, renderer, frameTimes, frameCauses, seed ?? Random.Shared.Next());
            return 0;
        }
        catch (LaunchException stop)
        {
            return Stop(stop);
        }
    }

    /// <summary>The line that stops the start, in the terminal and, where there is a display, in a box.</summary>
    static int Stop(LaunchException stop)
    {
        Console.Error.WriteLine(stop.Message);
        StopBox.ShowCannotStart(stop.Message);
        return 1;
    }

    static void Play(DataFolder data, LaunchOptions options, Renderer renderer, FileInfo? frameTimes, FileInfo? frameCauses, int seed)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
        {
            Log.Error($"Crashed: {crash.ExceptionObject}");
            // A save that was taken before the crash is still written, as it would have been had it been written at once.
            LocalGame.FinishWriting();
        };
        var files = new DiskFileSystem();
        var device = new SdlDevice(data.ReadDeviceId(files));
        Host.Services = new HostServices
        {
            Files = files,
            Prefs = data.ReadPrefs(files),
            Device = device,
            Microphone = new SdlMicrophone(),
            PersistentFolder = data.Root,
            Seed = seed,
            CompilesAhead = true,
            MeasuresAhead = true,
            WritesInBackground = true,
        };

        var settings = LocalGame.Prepare(options);
        using var window = new GameWindow(renderer);
        LogMilestone("Window shown");
        using var game = LocalGame.Start(options, settings);
        Console.WriteLine($"The log is {data.LogFile}");

        using var times = FrameTimes.To(frameTimes);
        using var causes = FrameCauses.To(frameCauses);
        var loop = new FrameLoop(window, device, times, causes);
        // A system that asks the program to end, Ctrl+C in its terminal, or the hang-up of a terminal closed or of a logout,
        // which follows the request to end at once, closes the window as the player does, so that what he played is kept:
        // from before the first frame, so that a signal that comes while the sound is opened is not lost.
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndsAsAClose);
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndsAsAClose);
        using var hungUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, EndsAsAClose);
        void EndsAsAClose(PosixSignalContext signal)
        {
            signal.Cancel = true;
            device.Quit();
        }

        GameWindow.CollectBesideFrames();
        loop.RunFrame();
        LogMilestone("First frame drawn");
        using var speaker = new SdlSpeaker();

        while (!device.HasQuit)
            loop.RunFrame();
        game.Close();
    }

    static void LogMilestone(string what)
    {
        using var process = Process.GetCurrentProcess();
        Log.Info($"{what} after {(DateTime.Now - process.StartTime).TotalMilliseconds:0} ms.");
    }
}
