using System.Diagnostics;
using System.Globalization;

namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// The real window, drawn by the CPU on a virtual screen of its own: what its process spends, on all its threads, while the
/// player only looks, and the most memory that it holds over a round of the main screens. A game without a window plays
/// along on a copy of the same save, to tell where each button lies.
/// </summary>
static class WindowBenchmarks
{
    const int MeasuredSeconds = 10;
    const int SettleMs = 4000;
    const int StartMs = 15_000;
    const double Mebibyte = 1 << 20;
    const string Title = "云峰开宗录";

    static readonly string[] MainScreens = ["btn_student", "btn_knapsack", "btn_team", "btn_shop", "btn_outside", "btn_mountain"];

    [Benchmark(OnTheSave = true)]
    static IEnumerable<Measure> Window(Driver game)
    {
        string folder = GameBenchmarks.SavedFolder(game);

        using var screen = VirtualScreen.Start();
        var windowFolder = Directory.CreateTempSubdirectory("cloudpeak-window-");
        try
        {
            CopyFolder(folder, windowFolder.FullName);
            using var player = new Driver(game.Options with { Launch = game.Options.Launch with { DataFolder = folder } });
            ActAsDevice(player.Device.Id, windowFolder.FullName);
            using var window = screen.Open("--data-dir", windowFolder.FullName);
            var hands = new WindowHands(screen, window, player);
            player.Launch();
            hands.Tap("btn_login");
            player.Until(() => player.CanTap("btn_continueGame"));
            hands.Tap("btn_continueGame");
            player.Until("下山");
            hands.Dismiss();
            yield return new("idle_mountain_cpu", window.CpuPercent(MeasuredSeconds), "%");

            hands.Tap("btn_knapsack");
            Thread.Sleep(SettleMs);
            yield return new("idle_panel_cpu", window.CpuPercent(MeasuredSeconds), "%");

            hands.Dismiss();
            foreach (string button in MainScreens)
            {
                hands.Tap(button);
                hands.Dismiss();
            }
            yield return new("window_peak_rss_mb", window.PeakBytes / Mebibyte, "MiB");
        }
        finally
        {
            windowFolder.Delete(recursive: true);
        }

        var fightFolder = Directory.CreateTempSubdirectory("cloudpeak-window-");
        try
        {
            using var fight = screen.Open("--data-dir", fightFolder.FullName, "--scene", SkillTest.SceneName);
            Thread.Sleep(SettleMs);
            yield return new("battle_cpu", fight.CpuPercent(MeasuredSeconds), "%");
        }
        finally
        {
            fightFolder.Delete(recursive: true);
        }
    }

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

    /// <summary>Taps a button in the window where the game without a window has it, and then in that game too.</summary>
    sealed class WindowHands(VirtualScreen screen, GameProcess window, Driver player)
    {
        /// <summary>What a screen may show over the main one: a gift to take, and the buttons that close a panel.</summary>
        static readonly string[] Greetings = ["btn_receive", "btn_closeStudentDetailPanel", "btn_emptyClose", "btn_close"];

        /// <summary>Follows the tutorial where it leads, and takes and closes whatever lies over the main screen.</summary>
        public void Dismiss()
        {
            const int MostTaps = 16;
            for (int taps = 0; taps < MostTaps; taps++)
            {
                if (player.FindAll<DialogPanel>() is [.., var dialogue] && dialogue.Find("trans_choose") is { Active: false })
                    TapAt(new Vector2(0, -600), () => player.TapAt(new Vector2(0, -600)));
                else if (player.IsOpen<NewGuideCanvas>() && player.Pointed is { } control)
                    Tap(control);
                else if (player.IsOpen<NewGuideCanvas>())
                    player.Wait(1);
                else if (Greetings.FirstOrDefault(player.CanTap) is { } button)
                    Tap(button);
                else
                    return;
            }
        }

        public void Tap(string target) => TapAt(player.PointOn(target), () => player.Tap(target));

        void Tap(Node node) => TapAt(player.PointOn(node), () => player.Tap(node));

        void TapAt(Vector2 world, Action alsoThere)
        {
            var size = window.Size(screen);
            var pixel = new Viewport(size.Width, size.Height).ToPixels(world);
            screen.Run("xdotool", "mousemove", "--window", window.Id(screen)!, $"{(int)pixel.X}", $"{(int)pixel.Y}", "click", "1");
            alsoThere();
            Thread.Sleep(SettleMs);
        }
    }

    /// <summary>An X server in memory, on a display of its own, for as long as the benchmark needs it.</summary>
    sealed class VirtualScreen : IDisposable
    {
        const string Size = "1920x1080x24";
        const int StartSeconds = 10;

        readonly Process server;

        VirtualScreen(string display, Process server) => (Display, this.server) = ($":{display}", server);

        public string Display { get; }

        /// <summary>
        /// Lets the server take the first free display and say which once it is ready: it passes over the lock files of
        /// servers that still run and clears those that others left behind.
        /// </summary>
        public static VirtualScreen Start()
        {
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string argument in (string[])["-displayfd", "1", "-screen", "0", Size, "-nolisten", "tcp"])
                start.ArgumentList.Add(argument);
            Process server;
            try
            {
                server = Process.Start(start) ?? throw new PlaytestException("Xvfb did not start.");
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new PlaytestException("The window benchmarks need Xvfb (Debian: xvfb) and xdotool.");
            }
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var announced = server.StandardOutput.ReadLineAsync();
            if (!announced.Wait(TimeSpan.FromSeconds(StartSeconds)) || announced.Result?.Trim() is not { Length: > 0 } display)
            {
                Stop(server);
                throw new PlaytestException("Xvfb did not start.");
            }
            return new VirtualScreen(display, server);
        }

        /// <summary>Starts the game's window on this screen, drawn by the CPU.</summary>
        public GameProcess Open(params string[] arguments)
        {
            string program = DesktopProgram();
            // Any free port for its built-in server, as a game without a window may hold the usual one.
            var process = Launch("dotnet", [program, "--renderer", "Cpu", "--port", "0", .. arguments], Display)
                ?? throw new PlaytestException("Could not start the window.");
            var window = new GameProcess(process);
            for (int waited = 0; window.Id(this, quiet: true) is null; waited += 500)
            {
                if (waited > StartMs || process.HasExited)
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

        public void Dispose() => Stop(server);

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
            var bin = Path.GetDirectoryName(typeof(VirtualScreen).Assembly.Location)!;
            string root = Path.GetFullPath(Path.Combine(bin, "..", "..", "..", ".."));
            using var build = Process.Start(new ProcessStartInfo("dotnet")
            {
                ArgumentList = { "build", Path.Combine(root, "src", "Desktop"), "--configuration", "Release", "--verbosity", "quiet" },
                RedirectStandardOutput = true,
            }) ?? throw new PlaytestException("Could not build the window.");
            string output = build.StandardOutput.ReadToEnd();
            build.WaitForExit();
            if (build.ExitCode != 0)
                throw new PlaytestException($"The window does not build: {output}");
            return Path.Combine(root, "artifacts", "bin", "Desktop", "release", "Cloudpeak.Desktop.dll");
        }
    }

    /// <summary>The window's process, read through /proc.</summary>
    sealed class GameProcess(Process process) : IDisposable
    {
        static readonly double TicksPerSecond = 100;

        string? id;

        /// <summary>The most memory that the process has held at once.</summary>
        public long PeakBytes => StatusKilobytes("VmHWM") * 1024;

        public string? Id(VirtualScreen screen, bool quiet = false)
        {
            if (id is not null)
                return id;
            string found = screen.Run("xdotool", "search", "--pid", $"{process.Id}", "--name", Title).Trim();
            id = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            return id ?? (quiet ? null : throw new PlaytestException("The window cannot be found."));
        }

        public (int Width, int Height) Size(VirtualScreen screen)
        {
            string geometry = screen.Run("xdotool", "getwindowgeometry", "--shell", Id(screen)!);
            int Read(string key) => int.Parse(geometry.Split('\n').First(line => line.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
            return (Read("WIDTH"), Read("HEIGHT"));
        }

        /// <summary>The share of one core that all the process's threads took together, over some seconds of real time.</summary>
        public double CpuPercent(int seconds)
        {
            long before = CpuTicks();
            var clock = Stopwatch.StartNew();
            Thread.Sleep(seconds * 1000);
            long after = CpuTicks();
            return (after - before) / TicksPerSecond / clock.Elapsed.TotalSeconds * 100;
        }

        public void Dispose()
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }

        /// <summary>User and system time, fields 14 and 15 of the process's stat, after the name in brackets.</summary>
        long CpuTicks()
        {
            string stat = File.ReadAllText($"/proc/{process.Id}/stat");
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }

        long StatusKilobytes(string key)
        {
            string line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith(key + ":", StringComparison.Ordinal));
            return long.Parse(line[(key.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
    }
}
