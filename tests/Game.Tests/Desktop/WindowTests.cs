using System.Diagnostics;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Desktop;

/// <summary>Starts the real program, on a virtual screen where it needs one.</summary>
public sealed class WindowTests : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("cloudpeak-");
    readonly List<Process> started = [];

    string display = "";
    string? fontConfig;

    /// <summary>The programs of one build lie side by side, each in a folder named after its project.</summary>
    internal static string Program => Path.Combine(AppContext.BaseDirectory.Replace("Game.Tests", "Desktop"), "Cloudpeak.Desktop.dll");

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(started))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        data.Delete(recursive: true);
    }

    [LinuxFact]
    public void A_click_in_the_window_logs_in_and_the_window_keeps_its_least_size()
    {
        var button = FindLoginButton();
        StartScreen();
        StartGame();
        AwaitLog("First frame drawn");

        string window = Run("xdotool", "search", "--onlyvisible", "--class", "cloudpeak").Output.Trim();
        Assert.Contains("540x960", Run("xdotool", "getwindowgeometry", window).Output);
        Assert.DoesNotContain("所有文件加载成功！", ReadLog());
        Run("xdotool", "mousemove", "--window", window, $"{button.X:0}", $"{button.Y:0}", "click", "1");

        AwaitLog("所有文件加载成功！");
        Assert.DoesNotContain("[Exception]", ReadLog());

        // Nothing on a bare X server holds the window to its size hints: the game does, whichever side is too small.
        Run("xdotool", "windowsize", window, "200", "300");
        Assert.True(SpinWait.SpinUntil(() => Run("xdotool", "getwindowgeometry", window).Output.Contains("414x736"), patience));
        Run("xdotool", "windowsize", window, "900", "500");
        Assert.True(SpinWait.SpinUntil(() => Run("xdotool", "getwindowgeometry", window).Output.Contains("900x736"), patience));
    }

    [LinuxFact]
    public void A_second_game_on_the_folder_says_so_in_a_box_and_a_crash_leaves_the_folder_free()
    {
        StartScreen();
        var first = StartGame();
        AwaitLog("First frame drawn");

        var second = StartGame();
        Answer(AwaitBox());
        Assert.True(second.WaitForExit(patience), "The second game did not end.");
        Assert.Equal(1, second.ExitCode);
        Assert.Contains("already running", Assert.Single(second.StandardError.ReadToEnd().Trim().Split('\n')));
        Assert.Contains("First frame drawn", ReadLog());

        // As a crash ends it: the file of the claim stays behind, and must not bar the next start. The log it leaves, even
        // one that others were let read, is kept as the previous one, and both are the owner's alone.
        first.Kill();
        first.WaitForExit();
        string log = Path.Combine(data.FullName, "cloudpeak.log"), previous = Path.Combine(data.FullName, "cloudpeak.previous.log");
        if (OperatingSystem.IsWindows())
            return;
        File.SetUnixFileMode(log, File.GetUnixFileMode(log) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        StartGame();
        Assert.True(SpinWait.SpinUntil(() => File.Exists(previous), patience), "The log was not kept as the previous one.");
        AwaitLog("First frame drawn");
        foreach (string file in (string[])[log, previous])
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Assert.All(ReadLog().Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[", line));
    }

    /// <summary>
    /// Ctrl+C in the terminal, the system's request to end, and the hang-up of a closed terminal or of a logout each end the
    /// game as the player's close does, which keeps what he played: the program ends of itself, not killed by the signal.
    /// </summary>
    /// <remarks>
    /// The game starts as a terminal starts it, with these signals at their defaults. A program inherits a signal that is
    /// ignored, and rightly leaves it so: a script's background job ignores Ctrl+C, and so would the tests run in one, and the
    /// game that they start.
    /// </remarks>
    [LinuxFact]
    public void Each_signal_by_which_a_system_ends_a_program_closes_the_window_as_the_player_does()
    {
        StartScreen();
        foreach (string signal in (string[])["INT", "TERM", "HUP"])
        {
            var game = Start("env", "--default-signal=HUP,INT,TERM", "dotnet", Program, "--data-dir", data.FullName, "--port", "0");
            AwaitLog("First frame drawn");
            Run("kill", "-s", signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.True(game.WaitForExit(patience), $"SIG{signal} did not end the game:\n{ReadLog()}");
            Assert.Equal((signal, 0), (signal, game.ExitCode));
            File.Delete(Path.Combine(data.FullName, "cloudpeak.log"));
        }
    }

    [LinuxFact]
    public void Asked_to_the_window_writes_how_long_each_frame_worked_while_it_runs()
    {
        string times = Path.Combine(data.FullName, "frames.txt");
        StartScreen();
        Start("dotnet", Program, "--data-dir", data.FullName, "--port", "0", "--frame-times", times);
        AwaitLog("First frame drawn");

        // It ticks sixty times a second, and the lines come in batches while it goes on.
        string[] Lines()
        {
            using var file = new FileStream(times, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(file).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        Assert.True(SpinWait.SpinUntil(() => File.Exists(times) && Lines().Length >= 120, patience), "No frame times came.");
        Assert.All(Lines()[..^1], line => Assert.InRange(double.Parse(line, System.Globalization.CultureInfo.InvariantCulture), 0, 10_000));
    }

    [LinuxFact]
    public void The_second_click_of_a_quick_pair_does_not_close_the_card_that_the_first_opened()
    {
        var (opener, login) = FindCardButtons();
        display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x1050x24").StandardOutput.ReadLine();
        Start("dotnet", Program, "--data-dir", data.FullName, "--port", "0");
        AwaitLog("First frame drawn");
        string window = Run("xdotool", "search", "--onlyvisible", "--class", "cloudpeak").Output.Trim();

        // The second click on the spot comes before anyone could have seen the card: the card stays, its scrim takes the next tap.
        Run("xdotool", "mousemove", "--window", window, $"{opener.X:0}", $"{opener.Y:0}", "click", "--repeat", "2", "--delay", "5", "1");
        Thread.Sleep(1000);
        string[] clickLogin = ["mousemove", "--window", window, $"{login.X:0}", $"{login.Y:0}", "click", "1"];
        Run("xdotool", clickLogin);
        Thread.Sleep(3000);
        Assert.DoesNotContain("所有文件加载成功！", ReadLog());

        Run("xdotool", clickLogin);
        AwaitLog("所有文件加载成功！");
    }

    [LinuxFact]
    public void What_stops_the_start_is_told_in_one_line()
    {
        string noFonts = Path.Combine(data.FullName, "fonts.conf");
        File.WriteAllText(noFonts, $"<fontconfig><dir>{data.FullName}/none</dir><cachedir>{data.FullName}/cache</cachedir></fontconfig>");
        string held = Folder("held");
        Start("flock", Path.Combine(held, "lock"), "sleep", "600");
        Assert.True(SpinWait.SpinUntil(() => Run("flock", "-n", Path.Combine(held, "lock"), "true").Code != 0, patience));
        string piped = Folder("piped");
        Assert.Equal(0, Run("mkfifo", Path.Combine(piped, "lock")).Code);
        string foldered = Directory.CreateDirectory(Path.Combine(data.FullName, "foldered", "lock")).Parent!.FullName;
        string linked = Folder("linked"), outside = Path.Combine(data.FullName, "outside");
        File.CreateSymbolicLink(Path.Combine(linked, "lock"), outside);
        string zeroed = Folder("zeroed");
        File.CreateSymbolicLink(Path.Combine(zeroed, "lock"), "/dev/zero");
        string noId = Folder("no-id");
        Directory.CreateDirectory(Path.Combine(noId, "device-id"));
        string logFolder = Folder("log-folder");
        Directory.CreateDirectory(Path.Combine(logFolder, "cloudpeak.log"));
        string previousLogFolder = Folder("previous-log-folder");
        File.WriteAllText(Path.Combine(previousLogFolder, "cloudpeak.log"), "");
        Directory.CreateDirectory(Path.Combine(previousLogFolder, "cloudpeak.previous.log"));
        string pipedPrefs = Folder("piped-prefs");
        Assert.Equal(0, Run("mkfifo", Path.Combine(pipedPrefs, "prefs.txt")).Code);
        Assert.All(new (string[] Arguments, string? FontConfig, string Says)[]
        {
            (["--data-dir", data.FullName], null, "no display"),
            (["--data-dir", held], null, "already running"),
            (["--data-dir", piped], null, "lock is a named pipe, not a plain file"),
            (["--data-dir", foldered], null, "lock is a folder, not a plain file"),
            (["--data-dir", linked], null, "lock is a link, not a plain file"),
            (["--data-dir", zeroed], null, "lock is a link, not a plain file"),
            (["--data-dir", noId], null, "device-id is a folder, not a plain file"),
            (["--data-dir", pipedPrefs], null, "prefs.txt is a named pipe, not a plain file"),
            (["--data-dir", logFolder], null, "The log " + Path.Combine(logFolder, "cloudpeak.log") + " is a folder, not a plain file"),
            (["--data-dir", previousLogFolder], null, "cloudpeak.previous.log is a folder, not a plain file; remove it"),
            (["--data-dir", data.FullName], noFonts, "No font with Chinese characters"),
            (["--data-dir", "/dev/null/saves"], null, "Cannot write to the data folder"),
            (["--frobnicate"], null, "--frobnicate"),
            (["--renderer", "Paper"], null, "Auto, Cpu, Gl."),
        }, given => StopsWithOneLine(given, usage: !given.Arguments.Contains("--data-dir")));
        Assert.False(Path.Exists(outside), "The lock made a file outside its folder.");
        Assert.Equal(["device-id"], Directory.GetFileSystemEntries(noId, "device-id*").Select(Path.GetFileName));

        // With a display, the line shows in a box as well, for a player who started the game from a launcher.
        StartScreen();
        string pipedSettings = Folder("piped-settings");
        Assert.Equal(0, Run("mkfifo", Path.Combine(pipedSettings, "settings.json")).Code);
        string pipedAccount = Folder("piped-account");
        Assert.Equal(0, Run("mkfifo", Path.Combine(pipedAccount, "account.txt")).Code);
        string pipedDatabase = Folder("piped-database");
        Assert.Equal(0, Run("mkfifo", Path.Combine(pipedDatabase, "server.db")).Code);
        string zeroSettings = Folder("zero-settings");
        File.CreateSymbolicLink(Path.Combine(zeroSettings, "settings.json"), "/dev/zero");
        string danglingDatabase = Folder("dangling-database");
        File.CreateSymbolicLink(Path.Combine(danglingDatabase, "server.db"), Path.Combine(danglingDatabase, "gone", "server.db"));
        string danglingSettings = Folder("dangling-settings");
        File.CreateSymbolicLink(Path.Combine(danglingSettings, "settings.json"), Path.Combine(danglingSettings, "gone"));
        string danglingAccount = Folder("dangling-account");
        File.CreateSymbolicLink(Path.Combine(danglingAccount, "account.txt"), Path.Combine(danglingAccount, "account.txt"));
        Assert.All(new (string[] Arguments, string? FontConfig, string Says)[]
        {
            (["--data-dir", pipedSettings, "--port", "0"], null, "settings.json is a named pipe, not a plain file"),
            (["--data-dir", pipedAccount, "--port", "0"], null, "account.txt is a named pipe, not a plain file"),
            (["--data-dir", pipedDatabase, "--port", "0"], null, "server.db is a named pipe, not a plain file"),
            (["--data-dir", zeroSettings, "--port", "0"], null, "settings.json is a device, not a plain file"),
            (["--data-dir", danglingDatabase, "--port", "0"], null, "server.db is a link that leads nowhere, not a plain file"),
            (["--data-dir", danglingSettings, "--port", "0"], null, "settings.json is a link that leads nowhere"),
            (["--data-dir", danglingAccount, "--port", "0"], null, "account.txt is a link that leads nowhere"),
            (["--data-dir", Settings("no-key", """{ "DataKey": "x" }""")], null, "DataKey in"),
            (["--data-dir", Settings("wrong-key", """{ "DataKey": "12345678" }""")], null, "DataKey in"),
            (["--data-dir", Settings("no-vector", """{ "DataIv": "zz" }""")], null, "DataIv in"),
            (["--data-dir", Settings("yes", """{ "OpenNewGuide": "yes" }""")], null, "line 1 is not valid: OpenNewGuide takes true or false."),
            (["--data-dir", Settings("empty", "")], null, "line 1 is not valid: the file takes one object of settings"),
        }, StopsWithOneLineAndABox);
    }

    string Settings(string folder, string json)
    {
        string path = Folder(folder);
        File.WriteAllText(Path.Combine(path, "settings.json"), json);
        return path;
    }

    void StopsWithOneLineAndABox((string[] Arguments, string? FontConfig, string Says) given)
    {
        var game = Start("dotnet", [Program, .. given.Arguments]);
        Answer(AwaitBox());
        Assert.True(game.WaitForExit(patience), "The game did not end.");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(given.Says, Assert.Single(game.StandardError.ReadToEnd().Trim().Split('\n')));
    }

    /// <summary>A bad option stops with the code of a usage error, whatever else stops the start with 1.</summary>
    void StopsWithOneLine((string[] Arguments, string? FontConfig, string Says) given, bool usage)
    {
        fontConfig = given.FontConfig;
        var (code, _, error) = Run("dotnet", [Program, .. given.Arguments]);
        Assert.Equal(usage ? 2 : 1, code);
        Assert.Contains(given.Says, Assert.Single(error.Trim().Split('\n')));
    }

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(data.FullName, name)).FullName;

    void StartScreen() =>
        display = ":" + Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x1050x24").StandardOutput.ReadLine();

    Process StartGame() => Start("dotnet", Program, "--data-dir", data.FullName, "--port", "0");

    /// <summary>
    /// The message box, a window of the game's title without the game window's class, once it shows. It is listed as soon as
    /// it is made and named, but takes the focus, and so the key that answers it, only once it is mapped: a key sent between
    /// the two is lost, and a busy machine leaves time for that.
    /// </summary>
    string AwaitBox()
    {
        string? box = null;
        bool shown = SpinWait.SpinUntil(() =>
        {
            string windows = Run("xwininfo", "-root", "-children").Output;
            box = System.Text.RegularExpressions.Regex.Match(windows, "(0x[0-9a-f]+) \"云峰开宗录\": \\(\\)") is { Success: true } found
                ? found.Groups[1].Value
                : null;
            return box is not null && Run("xwininfo", "-id", box).Output.Contains("Map State: IsViewable");
        }, patience);
        Assert.True(shown, "No box came.");
        return box!;
    }

    void Answer(string box) => Run("xdotool", "windowfocus", box, "key", "Return");

    static System.Numerics.Vector2 FindLoginButton()
    {
        using var game = new Driver();
        game.Launch();
        return game.Options.Viewport.ToPixels(game.Find<Engine.Widgets.Button>("btn_login").WorldBounds.Center);
    }

    /// <summary>Where the title's 12+ lies, and the login button.</summary>
    static (System.Numerics.Vector2 Opener, System.Numerics.Vector2 Login) FindCardButtons()
    {
        using var game = new Driver();
        game.Launch();
        var pixels = game.Options.Viewport;
        var login = pixels.ToPixels(game.Find<Engine.Widgets.Button>("btn_login").WorldBounds.Center);
        var opener = game.Find<Engine.Widgets.Button>("btn_shiLing");
        return (pixels.ToPixels(opener.WorldBounds.Center), login);
    }

    Process Start(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        info.Environment["SDL_VIDEO_DRIVER"] = "x11";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        if (fontConfig is not null)
            info.Environment["FONTCONFIG_FILE"] = fontConfig;
        started.Add(Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start."));
        return started[^1];
    }

    (int Code, string Output, string Error) Run(string program, params string[] arguments)
    {
        var process = Start(program, arguments);
        Assert.True(process.WaitForExit(patience), $"{program} did not end.");
        return (process.ExitCode, process.StandardOutput.ReadToEnd(), process.StandardError.ReadToEnd());
    }

    string ReadLog() => Path.Combine(data.FullName, "cloudpeak.log") is var file && File.Exists(file) ? File.ReadAllText(file) : "";

    void AwaitLog(string line) =>
        Assert.True(SpinWait.SpinUntil(() => ReadLog().Contains(line), patience), $"\"{line}\" is not in the log:\n{ReadLog()}");
}

/// <summary>A test of the real window, which runs on a virtual screen of X11's.</summary>
sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "The virtual screen is X11's.";
}
