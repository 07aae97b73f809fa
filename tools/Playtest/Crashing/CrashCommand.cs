using System.CommandLine;

namespace Cloudpeak.Playtest.Crashing;

/// <summary>
/// Kills a running game, each time in a process of its own, and checks after each kill that the save still loads and holds
/// everything that had been saved before it, and that a good backup is left once there has been one. Half the kills come at
/// a random moment, the others the moment that a save or a backup begins to be written, so that many of them cut a write off.
/// </summary>
public static class CrashCommand
{
    /// <summary>
    /// Continues the save and lets the calendar run, which saves at every month's end. Whatever opens meanwhile holds the
    /// calendar, from the offline income to a notice at a year's end, so it is closed again every few game days. What the
    /// continue opens comes a few frames after the main screen, once the time is known: it is closed before the first wait,
    /// or the calendar would stand through it, and a short life would end before any save. The whole script fits in the
    /// pipe, so that handing it over never waits for the game to read it.
    /// </summary>
    static readonly string PlayScript = "tap btn_login\nuntil 继续游戏\ntap btn_continueGame\nuntil 下山\n"
        + string.Concat(Enumerable.Repeat("wait 0.2\nclose\n", 3))
        + string.Concat(Enumerable.Repeat("close\nwait 3\n", 2000)) + "wait 100000\n";

    const int ShortestLifeMs = 500, LongestLifeMs = 6000;

    /// <summary>A kill aimed at a write waits for one of the first few: the first is often the backup made at the load.</summary>
    const int LatestAimedWrite = 6;

    public static Command Create(Func<ParseResult, DriverOptions> options)
    {
        var times = new Option<int>("--times") { Description = "How many times to kill the game.", HelpName = "N", DefaultValueFactory = _ => 200 };
        var command = new Command("crash", "Kill a game at random moments and as it saves; fail if a save is lost or damaged.")
        {
            times,
        };
        command.SetAction(given =>
        {
            var outcome = Run(options(given), given.GetValue(times));
            Console.WriteLine($"{outcome.Kills} kills, {outcome.Aimed} of them as a write began; the save loaded and proved "
                + $"sound after each, none cost the last good backup, and the save had moved on after {outcome.Advanced}. "
                + $"{outcome.DuringSave} cut off the save as it was written, {outcome.DuringBackup} a backup.");
        });
        return command;
    }

    /// <param name="Aimed">How many kills waited for a write to begin.</param>
    /// <param name="Advanced">After how many kills the save was later than before.</param>
    /// <param name="DuringSave">How many kills left the draft of a save behind, cut off before it could replace the file.</param>
    /// <param name="DuringBackup">The same for the backups that a load makes.</param>
    public sealed record Outcome(int Kills, int Aimed, int Advanced, int DuringSave, int DuringBackup);

    public static Outcome Run(DriverOptions options, int times)
    {
        var folder = Directory.CreateTempSubdirectory("cloudpeak-crash-");
        try
        {
            var slot = MakeSave(options with { Launch = options.Launch with { DataFolder = folder.FullName } });
            var chance = new Random(options.Seed);
            var last = DateOf(slot.Save, 0);
            bool backedUp = false;
            HashSet<(string Path, DateTime Written)> drafts = [];
            int aimed = 0, advanced = 0, duringSave = 0, duringBackup = 0;
            for (int kill = 1; kill <= times; kill++)
            {
                int? write = chance.Next(2) == 0 ? chance.Next(1, LatestAimedWrite + 1) : null;
                int lifeMs = write is null ? chance.Next(ShortestLifeMs, LongestLifeMs) : LongestLifeMs;
                aimed += PlayAndKill(folder.FullName, slot, options.Seed + kill, lifeMs, write) ? 1 : 0;

                var now = DateOf(slot.Save, kill);
                if (now.CompareTo(last) < 0)
                    throw new PlaytestException($"Kill {kill} lost the save of {last}: the slot went back to {now}.");
                advanced += now.CompareTo(last) > 0 ? 1 : 0;
                last = now;

                bool hasBackup = HasSoundBackup(slot);
                if (backedUp && !hasBackup)
                    throw new PlaytestException($"Kill {kill} left the slot without a good backup.");
                backedUp |= hasBackup;
                duringSave += LeftDraft(slot.Folder, drafts) ? 1 : 0;
                duringBackup += LeftDraft(slot.Backups, drafts) ? 1 : 0;
            }

            return new(times, aimed, advanced, duringSave, duringBackup);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>A slot's file, and the folders of it and of its backups.</summary>
    sealed record Slot(string Save, string Backups)
    {
        public string Folder => Path.GetDirectoryName(Save)!;
    }

    /// <summary>The sample sect, saved in the folder.</summary>
    static Slot MakeSave(DriverOptions options)
    {
        using var game = new Driver(options);
        game.EnterSampleGame();
        game.Until(() => ArchiveManager.Instance.SaveArchive());
        int slot = ArchiveManager.Instance.curArchiveIndex;
        Directory.CreateDirectory(ConstantVal.GetArchiveBeiFenSaveFolder(slot));
        return new(ConstantVal.GetArchiveSavePath(slot), ConstantVal.GetArchiveBeiFenSaveFolder(slot));
    }

    /// <summary>
    /// Plays until the life is over, or, when a write is given, until that write into the slot or its backups begins: the
    /// kill is sent from the watcher at once, as a write to disk is over within milliseconds. Returns whether a write was hit.
    /// </summary>
    static bool PlayAndKill(string folder, Slot slot, int seed, int lifeMs, int? write)
    {
        const int ByLife = 1, ByWrite = 2;
        using var game = new ScriptProcess(folder, seed, PlayScript, "Could not start a game to kill.");
        int begun = 0, killer = 0;
        bool KillBy(int cause) => Interlocked.CompareExchange(ref killer, cause, 0) == 0;
        void OnWrite()
        {
            if (Interlocked.Increment(ref begun) == write && KillBy(ByWrite))
                game.Process.Kill();
        }

        using (WatchWrites(slot.Folder, OnWrite))
        using (WatchWrites(slot.Backups, OnWrite))
        {
            if (game.Process.WaitForExit(lifeMs) && Volatile.Read(ref killer) == 0)
                throw new PlaytestException($"The game ended before it could be killed: {game.Errors.Result}");
            if (KillBy(ByLife))
                game.Process.Kill(entireProcessTree: true);
        }

        game.Process.WaitForExit();
        return killer == ByWrite;
    }

    /// <summary>
    /// Tells of each write that begins in the folder: a new file, such as the draft that a save is written to, or a change to
    /// a file in place, which a sound save never makes but a broken one would.
    /// </summary>
    static FileSystemWatcher WatchWrites(string folder, Action begun)
    {
        var watcher = new FileSystemWatcher(folder)
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
        };
        watcher.Created += (_, _) => begun();
        watcher.Changed += (_, file) =>
        {
            if (!file.Name!.EndsWith(FileSystemExtensions.DraftSuffix, StringComparison.Ordinal))
                begun();
        };
        watcher.EnableRaisingEvents = true;
        return watcher;
    }

    /// <summary>
    /// Whether the last kill cut off a write into the folder: it left a draft that was not there before. A draft stays until
    /// a load sweeps it away, which a game killed early does not reach.
    /// </summary>
    static bool LeftDraft(string folder, HashSet<(string Path, DateTime Written)> known)
    {
        bool left = false;
        foreach (string draft in Directory.EnumerateFiles(folder, $"*{FileSystemExtensions.DraftSuffix}"))
            left |= known.Add((draft, File.GetLastWriteTimeUtc(draft)));
        return left;
    }

    static bool HasSoundBackup(Slot slot) => Directory.EnumerateFiles(slot.Backups)
        .Where(file => !file.EndsWith(FileSystemExtensions.DraftSuffix, StringComparison.Ordinal))
        .Any(file => Read(file) is { Proven: true, Save.TimeData: not null });

    /// <summary>The calendar date of the save, which must load as the game loads it, and prove to be what the game wrote.</summary>
    static (int Year, int Month, int Day) DateOf(string save, int kill)
    {
        try
        {
            if (ArchiveFile.Read(File.ReadAllBytes(save)) is { Proven: true, Save.TimeData: { } date })
                return (date.Year, date.Month, date.Day);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw new PlaytestException($"After kill {kill} the save cannot be loaded: {error.Message}");
        }

        throw new PlaytestException($"After kill {kill} the save carries no proof.");
    }

    static ArchiveReading? Read(string file)
    {
        try
        {
            return ArchiveFile.Read(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }
}
