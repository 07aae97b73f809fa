using System.CommandLine;

namespace Cloudpeak.Playtest.Crashing;

/// <summary>
/// Kills a running game at random moments, each time in a process of its own, and checks after each kill that the save still
/// loads and holds everything that had been saved before it.
/// </summary>
public static class CrashCommand
{
    /// <summary>Continues the save and lets the calendar run, which saves at every month's end.</summary>
    const string PlayScript = "tap btn_login\nuntil 继续游戏\ntap btn_continueGame\nuntil 下山\nwait 100000\n";

    const int ShortestLifeMs = 500, LongestLifeMs = 6000;

    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var times = new Option<int>("--times") { Description = "How many times to kill the game.", HelpName = "N", DefaultValueFactory = _ => 200 };
        var command = new Command("crash", "Kill a game at random moments, and fail if a save is lost or damaged.") { times };
        command.SetAction(given =>
        {
            var (kills, advanced) = Run(options(given), given.GetValue(times));
            Console.WriteLine($"{kills} kills; the save loaded after each, and had moved on after {advanced} of them.");
        });
        return command;
    }

    public static (int Kills, int Advanced) Run(DriverOptions options, int times)
    {
        var folder = Directory.CreateTempSubdirectory("cloudpeak-crash-");
        try
        {
            string save = MakeSave(options with { Launch = options.Launch with { DataFolder = folder.FullName } });
            var chance = new Random(options.Seed);
            var last = DateOf(save, 0);
            int advanced = 0;
            for (int kill = 1; kill <= times; kill++)
            {
                PlayAndKill(folder.FullName, options.Seed + kill, chance.Next(ShortestLifeMs, LongestLifeMs));
                var now = DateOf(save, kill);
                if (now.CompareTo(last) < 0)
                    throw new PlaytestException($"Kill {kill} lost the save of {last}: the slot went back to {now}.");
                advanced += now.CompareTo(last) > 0 ? 1 : 0;
                last = now;
            }

            return (times, advanced);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The sample sect, saved in the folder. Returns the path of its slot.</summary>
    static string MakeSave(DriverOptions options)
    {
        using var game = new Driver(options);
        game.EnterSampleGame();
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        return ConstantVal.GetArchiveSavePath(ArchiveManager.Instance.curArchiveIndex);
    }

    static void PlayAndKill(string folder, int seed, int lifeMs)
    {
        using var game = new ScriptProcess(folder, seed, PlayScript, "Could not start a game to kill.");
        if (game.Process.WaitForExit(lifeMs))
            throw new PlaytestException($"The game ended before it could be killed: {game.Errors.Result}");
        game.Process.Kill(entireProcessTree: true);
        game.Process.WaitForExit();
    }

    /// <summary>The calendar date of the save, which must load as the game loads it, and prove to be what the game wrote.</summary>
    static (int Year, int Month, int Day) DateOf(string save, int kill)
    {
        try
        {
            var reading = ArchiveFile.Read(File.ReadAllBytes(save));
            if (reading is { Proven: true, Save.TimeData: { } date })
                return (date.Year, date.Month, date.Day);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new PlaytestException($"After kill {kill} the save cannot be loaded: {error.Message}");
        }

        throw new PlaytestException($"After kill {kill} the save carries no proof.");
    }
}
