namespace Cloudpeak.Player;

/// <summary>
/// The backups (beifen) of one slot, named after its newest: that ("GameInfo"), and the generations before it ("GameInfo.1",
/// "GameInfo.2"), each the bytes of a save that proved to be what the game wrote. A new copy is written whole before any older
/// one moves, so that a full disk costs no generation; the moves that follow need no room. Nothing but a good copy is ever
/// written over: a damaged newest backup, or a damaged oldest one that the others would push out, is kept aside as a damaged
/// slot is.
/// </summary>
static class BackupGenerations
{
    /// <summary>How many backups a slot keeps.</summary>
    public const int Count = 3;

    /// <summary>Generation 0 is the newest, where it has always been.</summary>
    public static string PathOf(string newest, int generation) => generation == 0 ? newest : $"{newest}.{generation}";

    /// <summary>The generations, the newest first.</summary>
    public static IEnumerable<string> Paths(string newest) => Enumerable.Range(0, Count).Select(generation => PathOf(newest, generation));

    /// <summary>Makes a save's bytes the newest backup, unless it is that already.</summary>
    public static void Keep(string newest, ReadOnlySpan<byte> bytes)
    {
        var present = StateOf(newest, bytes);
        if (present == State.Same)
            return;

        string next = newest + ".next" + FileSystemExtensions.DraftSuffix;
        Host.Files.WriteAtomically(next, bytes);
        bool pushed = false;
        try
        {
            if (present == State.Damaged)
                KeptAside.Move(newest, KeptAside.Damaged);
            else if (present == State.Good)
                pushed = PushBack(newest);
            Host.Files.Move(next, newest);
        }
        catch (Exception error) when (error.IsFileError())
        {
            // What was the newest goes back to its place, and the draft goes; a draft left is swept away at the next load.
            Attempt(() => Host.Files.DeleteFile(next));
            if (pushed && !Exists(newest))
                Attempt(() => Host.Files.Move(PathOf(newest, 1), newest));
            throw;
        }

        Host.Files.TryFlushFolder(Path.GetDirectoryName(newest)!);
    }

    /// <summary>The bytes of the newest generation that would load in the slot's place.</summary>
    public static byte[]? NewestGood(string newest)
    {
        foreach (var (generation, path) in Paths(newest).Index())
        {
            try
            {
                if (Host.Files.FileExists(path) && ArchiveFile.ReadBytes(path) is var bytes && IsGood(bytes))
                    return bytes;
            }
            catch (Exception error) when (error.IsArchiveError())
            {
                Log.Error($"Backup {generation} of {Path.GetFileName(Path.GetDirectoryName(newest))} cannot be read: {error.Message}");
            }
        }

        return null;
    }

    /// <summary>Whether there is, or was, any backup at all, good or not.</summary>
    public static bool Any(string newest) => Paths(newest).Any(Exists);

    public static bool Exists(string path) => Host.Files.FileExists(path) || Host.Files.DirectoryExists(path);

    /// <summary>All the generations go aside under a kind, the oldest first, so that their numbers keep their order.</summary>
    public static void SetAside(string newest, string kind)
    {
        foreach (string path in Paths(newest).Reverse())
            KeptAside.Move(path, kind);
    }

    /// <summary>
    /// The generations that hold these very bytes go: those of a save that proved sound but could not be played, which the
    /// caller has kept aside already, so that the same bytes are not kept twice. The older ones move up into their places,
    /// so that the next copy kept goes in as the newest and pushes none of them out twice over.
    /// </summary>
    public static void DropCopiesOf(string newest, byte[] bytes)
    {
        int free = 0;
        foreach (var (generation, path) in Paths(newest).Index())
        {
            if (Holds(path, bytes))
                Host.Files.DeleteFile(path);
            else if (Exists(path))
            {
                if (generation != free)
                    Host.Files.Move(path, PathOf(newest, free));
                free++;
            }
        }
    }

    /// <summary>Whether the bytes are those of a save that loads: whole, proven or from before proofs, and not too old.</summary>
    public static bool IsGood(byte[] bytes)
    {
        try
        {
            return !ArchiveFile.IsOutdated(ArchiveFile.Parse(bytes));
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    enum State
    {
        Missing,
        Same,
        Good,
        Damaged,
    }

    /// <summary>What stands at a generation's place, beside the bytes that would go there. A file too large to read is damaged.</summary>
    static State StateOf(string path, ReadOnlySpan<byte> bytes)
    {
        if (Host.Files.DirectoryExists(path))
            return State.Damaged;
        if (!Host.Files.FileExists(path))
            return State.Missing;
        return Holds(path, bytes) ? State.Same : IsGoodFile(path) ? State.Good : State.Damaged;
    }

    /// <summary>Whether a file is a good copy; one too large to read, or a folder, is not.</summary>
    static bool IsGoodFile(string path)
    {
        try
        {
            return Host.Files.FileExists(path) && IsGood(ArchiveFile.ReadBytes(path));
        }
        catch (FileTooLargeException)
        {
            return false;
        }
    }

    static bool Holds(string path, ReadOnlySpan<byte> bytes) => Host.Files.FileExists(path) && Host.Files.HoldsBytes(path, bytes);

    /// <summary>Each generation moves one back. The oldest goes, being a good copy; a damaged one is kept aside instead.</summary>
    /// <returns>Whether the newest moved.</returns>
    static bool PushBack(string newest)
    {
        string oldest = PathOf(newest, Count - 1);
        if (Exists(oldest) && !IsGoodFile(oldest))
            KeptAside.Move(oldest, KeptAside.Damaged);
        for (int generation = Count - 1; generation > 0; generation--)
        {
            if (Host.Files.FileExists(PathOf(newest, generation - 1)))
                Host.Files.Move(PathOf(newest, generation - 1), PathOf(newest, generation));
        }

        return true;
    }

    static void Attempt(Action undo)
    {
        try
        {
            undo();
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"A backup could not be put back in order: {error.Message}");
        }
    }
}
