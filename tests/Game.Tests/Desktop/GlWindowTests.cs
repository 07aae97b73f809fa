using System.Diagnostics;
using Cloudpeak.Playtest.Bench;
using Cloudpeak.Playtest.Driving;
using SkiaSharp;

namespace Cloudpeak.Tests.Desktop;

/// <summary>The real window drawn through OpenGL, which on a virtual screen is OpenGL emulated on the CPU.</summary>
public sealed class GlWindowTests : IDisposable
{
    /// <summary>How far apart the channels of a pixel may lie, summed, and still count as the same pixel.</summary>
    const int PixelTolerance = 24;

    /// <summary>The most share of the pixels that may differ: a change shown upside down leaves some 2 % standing.</summary>
    const double MostDiffering = 0.002;

    /// <summary>The sizes that a window goes through as its edge is dragged, before the one that it is left at.</summary>
    const int Dragged = 30;

    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    /// <summary>How long a window may take to show the frame of what has changed, on a machine under heavy load.</summary>
    static readonly TimeSpan agreementPatience = TimeSpan.FromSeconds(15);

    readonly List<IDisposable> opened = [];
    readonly List<DirectoryInfo> folders = [];

    public void Dispose()
    {
        foreach (var thing in Enumerable.Reverse(opened))
            thing.Dispose();
        foreach (var folder in folders)
            folder.Delete(recursive: true);
    }

    /// <summary>
    /// A login changes part of the title, which both windows draw by its changes: a change shown in the wrong place, or not
    /// at all, is left standing in the window drawn through OpenGL.
    /// </summary>
    [LinuxFact]
    public void Through_OpenGL_the_window_shows_what_the_CPU_draws_as_the_title_changes()
    {
        var login = FindLoginButton();
        var (cpuScreen, cpu, cpuLog) = Open("Cpu");
        var (glScreen, gl, glLog) = Open("Gl");
        Assert.Contains("showing only what changed", File.ReadAllText(glLog));

        foreach (var (screen, window, log) in new[] { (cpuScreen, cpu, cpuLog), (glScreen, gl, glLog) })
        {
            var (_, _, width, height) = window.Geometry(screen);
            screen.Run("xdotool", "mousemove", "--window", window.Id(screen)!, $"{login.X * width:0}", $"{login.Y * height:0}", "click", "1");
            AwaitLog(log, "所有文件加载成功！");
        }
        AssertShowTheSame((cpuScreen, cpu), (glScreen, gl));
    }

    /// <summary>
    /// A window that grows or shrinks goes on, and shows through OpenGL what the CPU draws at its new size: a buffer left at
    /// the old size is an error that ends the program as the window grows, and a picture out of place as it shrinks. Its
    /// edge dragged through many sizes a few frames apart, the server's size runs ahead of what the program has heard, and a
    /// copy of part of a frame that it then refuses is, unless caught, an error that ends the program too; and a frame drawn
    /// while the server had a size that the program had not yet heard of leaves the buffer at that size, so that when the
    /// program reads the same size again the picture stands out of place on the still screen.
    /// </summary>
    [LinuxFact]
    public void Through_OpenGL_a_window_that_grows_or_shrinks_goes_on_showing_the_title()
    {
        var windows = new[] { Open("Cpu"), Open("Gl") };
        foreach (var (width, height) in new[] { (600, 900), (400, 700) })
        {
            var (glScreen, gl, _) = windows[1];
            for (int step = 0; step < Dragged; step++)
            {
                glScreen.Run("xdotool", "windowsize", gl.Id(glScreen)!, $"{width + (step % 5 - 2) * 40}", $"{height + (step % 3 - 1) * 60}");
                Thread.Sleep(10 + step % 7 * 10);
            }
            foreach (var (screen, window, _) in windows)
                screen.Run("xdotool", "windowsize", window.Id(screen)!, $"{width}", $"{height}");
            AssertShowTheSame((windows[0].Screen, windows[0].Window), (glScreen, gl));
        }
    }

    /// <summary>Where the login button lies, as a share of the window's width and height.</summary>
    static System.Numerics.Vector2 FindLoginButton()
    {
        using var game = new Driver();
        game.Launch();
        var pixels = game.Options.Viewport;
        return pixels.ToPixels(game.Find<Engine.Widgets.Button>("btn_login").WorldBounds.Center) / new System.Numerics.Vector2(pixels.Width, pixels.Height);
    }

    /// <summary>
    /// Waits for the window drawn through OpenGL to show what the CPU's shows, a frame or two of either being late under load;
    /// a picture left wrong on a still screen stays so to the end of the wait.
    /// </summary>
    static void AssertShowTheSame((VirtualScreen Screen, GameProcess Window) cpu, (VirtualScreen Screen, GameProcess Window) gl)
    {
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var waited = Stopwatch.StartNew();
        double differing;
        while (true)
        {
            Assert.False(gl.Window.HasExited, "The window drawn through OpenGL closed.");
            using var drawnByCpu = Picture(cpu.Screen, cpu.Window);
            using var drawnByGl = Picture(gl.Screen, gl.Window);
            Assert.Equal(drawnByCpu.Info.Size, drawnByGl.Info.Size);
            differing = DifferingShare(drawnByCpu, drawnByGl);
            if (differing <= MostDiffering || waited.Elapsed > agreementPatience)
                break;
            Thread.Sleep(500);
        }
        Assert.InRange(differing, 0, MostDiffering);
    }

    static void AwaitLog(string log, string line) =>
        Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && File.ReadAllText(log).Contains(line), patience), $"\"{line}\" is not in {log}.");

    (VirtualScreen Screen, GameProcess Window, string Log) Open(string renderer)
    {
        var folder = Directory.CreateTempSubdirectory("cloudpeak-gl-");
        folders.Add(folder);
        var screen = VirtualScreen.Start();
        opened.Add(screen);
        var start = new ProcessStartInfo("dotnet", [WindowTests.Program, "--data-dir", folder.FullName, "--port", "0", "--renderer", renderer])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = screen.Display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var window = new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("The game did not start."));
        opened.Add(window);
        string log = Path.Combine(folder.FullName, "cloudpeak.log");
        AwaitLog(log, "First frame drawn");
        return (screen, window, log);
    }

    static SKBitmap Picture(VirtualScreen screen, GameProcess window)
    {
        var (x, y, width, height) = window.Geometry(screen);
        using var whole = screen.Picture();
        using var part = new SKBitmap(width, height);
        Assert.True(whole.ExtractSubset(part, SKRectI.Create(x, y, width, height)));
        return part.Copy();
    }

    static double DifferingShare(SKBitmap one, SKBitmap other)
    {
        int differing = 0;
        for (int y = 0; y < one.Height; y++)
        {
            for (int x = 0; x < one.Width; x++)
            {
                var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
                if (Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > PixelTolerance)
                    differing++;
            }
        }
        return (double)differing / (one.Width * one.Height);
    }
}
