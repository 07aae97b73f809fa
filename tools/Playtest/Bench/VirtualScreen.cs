using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Cloudpeak.Playtest.Bench;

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
