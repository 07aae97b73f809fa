using System.Diagnostics;
using Cloudpeak.Desktop;

namespace Cloudpeak.Playtest.Campaign;

/// <summary>
/// A campaign played in the game's real window, drawn by the CPU at its default size on an X display, every frame of the
/// bot's shown there as the window's own loop shows it. Every few seconds of real time it reads the process's memory, all
/// threads together, with the milestone that the play has reached, and it says whether the memory stayed flat in the second
/// map.
/// </summary>
static class WindowedCampaign
{
    /// <summary>How far above the most in the first map the most in each later one may lie, for the heap's breathing.</summary>
    public const double Share = 0.05;

    /// <summary>
    /// How far apart runs of the same code have put the most of one map, in MiB: six long plays of seed 1 read 242 to 258 in
    /// the first map and 248 to 268 in the later ones, a map's own most differing by 9 to 16 between them.
    /// </summary>
    public const double Spread = 16;

    public static Journal Run(DriverOptions options, YuanSuType? element, int lastMap, TextWriter output, bool verbose,
        TimeSpan every)
    {
        using var display = VirtualDisplay.Open();
        using var window = new HostedWindow(display.Name);
        var viewport = window.Viewport;
        output.WriteLine($"The window is {viewport.Width}x{viewport.Height} on display {display.Name}.");
        var memory = new MemoryLog(output, every, () => window.FramesDrawn);
        var journal = CampaignCommand.Run(options, element, lastMap, output, verbose, journal =>
        {
            window.ShowFrame();
            if (window.HasQuit)
                throw new PlaytestException("The window was closed.");
            memory.Look(journal, Showing);
        }, memory.Take);
        if (lastMap > MapIdType.YunHaiZong)
        {
            var ends = Enumerable.Range(MapIdType.YunHaiZong, lastMap - MapIdType.YunHaiZong + 1).Select(Story.MilestoneOf).ToList();
            memory.JudgeStretches(ends, Share, Spread);
        }
        return journal;
    }

    /// <summary>The panels shown last, the topmost last.</summary>
    static string Showing() =>
        string.Join(", ", Stage.Root.FindAll<PanelBase>(activeOnly: true).TakeLast(3).Select(panel => panel.GetType().Name)) is { Length: > 0 } shown
            ? shown : "no panel";

    /// <summary>The X display that the environment names, or else a virtual one of its own for as long as the play.</summary>
    internal sealed class VirtualDisplay : IDisposable
    {
        /// <summary>The desktop of the window's figures, on which the window opens at 558x992.</summary>
        const string Screen = "1920x1080x24";

        readonly Process? server;

        VirtualDisplay(string name, Process? server) => (Name, this.server) = (name, server);

        public string Name { get; }

        public static VirtualDisplay Open()
        {
            if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given)
                return new VirtualDisplay(given, null);

            // The server takes the first free display and says which once it is ready: it passes over the lock files of
            // servers that still run and clears those that others left behind.
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string argument in (string[])["-displayfd", "1", "-screen", "0", Screen, "-nolisten", "tcp"])
                start.ArgumentList.Add(argument);
            Process server;
            try
            {
                server = Process.Start(start) ?? throw new PlaytestException("Xvfb did not start.");
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new PlaytestException("Playing in the window needs a display, or Xvfb (Debian: xvfb) to make one.");
            }

            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var announced = server.StandardOutput.ReadLineAsync();
            if (!announced.Wait(TimeSpan.FromSeconds(10)) || announced.Result?.Trim() is not { Length: > 0 } number)
            {
                server.Kill();
                server.Dispose();
                throw new PlaytestException("Xvfb did not start.");
            }
            return new VirtualDisplay($":{number}", server);
        }

        public void Dispose()
        {
            if (server is null)
                return;
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
