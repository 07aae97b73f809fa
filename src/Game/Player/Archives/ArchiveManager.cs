namespace Cloudpeak.Player;

/// <summary>
/// The save slots, one for each server zone. Every file is replaced whole or not at all. Beside each slot are backups of the
/// last few saves that loaded and proved to be what the game wrote, so that no one damaged or wrongly accepted copy can take
/// the game from the player.
/// </summary>
public sealed class ArchiveManager : CommonInstance<ArchiveManager>
{
    public const int SlotCount = 5;

    /// <summary>As the slot to save: that of the game being played.</summary>
    public const int CurrentSlot = -1;

    /// <summary>How many backups each slot keeps: that of its last clean load, and those of the loads before.</summary>
    public const int BackupGenerations = 3;

    const string RestoreQuestion = "出于未知的原因，坏档了，是否恢复备份存档";

    /// <summary>Beside a slot file that was deleted on purpose, so that its backups are not offered as if it had been lost.</summary>
    const string DeletedMark = ".deleted";

    readonly SortedSet<int> damagedSlots = [];

    /// <summary>The slots whose save was of a version too old to load, set aside by the last load and not yet told of.</summary>
    readonly SortedSet<int> outdatedSlots = [];

    /// <summary>A new game that has not yet been written: its first save takes the slot over from whatever was there.</summary>
    GameInfo? unwrittenNewGame;

    /// <summary>The save that waits for the rival sects to be made, to be written then.</summary>
    GameInfo? waitingSave;

    /// <summary>The slot of the game being played.</summary>
    public int curArchiveIndex { get; set; } = -1;

    /// <summary>The save of each slot as it was loaded; null where there is none that can be read.</summary>
    public IReadOnlyList<GameInfo?> allArchiveList { get; private set; } = new GameInfo?[SlotCount];

    /// <summary>The save that was written last.</summary>
    public GameInfo? recentArchive { get; private set; }

    /// <summary>How many saves have been written in this run, which tells whether one has been since a given moment.</summary>
    public int SavesWritten { get; private set; }

    /// <summary>The slot of <see cref="recentArchive"/>, while there is one.</summary>
    public int recentArchiveIndex { get; private set; } = -1;

    /// <summary>The slots that the last load could not read, and for which the player has not yet been asked.</summary>
    public IReadOnlyCollection<int> DamagedSlots => damagedSlots;

    /// <summary>
    /// Writes the game being played into its own slot; no other slot will do. While the rival sects are being made it writes
    /// nothing yet, and does so once they are ready.
    /// </summary>
    /// <returns>Whether it was written now.</returns>
    public bool SaveArchive(int archiveIndex = CurrentSlot)
    {
        bool ownSlot = curArchiveIndex >= 0 && (archiveIndex == CurrentSlot || archiveIndex == curArchiveIndex);
        if (!ownSlot || !NeiCunModel.Instance.IsLive)
            return false;
        if (MatchManager.Instance.IsGenerating)
        {
            SaveOnceRivalsAreMade();
            return false;
        }

        NeiCunModel.Instance.Save();
        Live.Save.SaveTime = CGameTime.GetTimeStamp();
        byte[] bytes = ArchiveFile.Seal(Live.Save);
        int slot = curArchiveIndex;
        bool takesSlotOver = ReferenceEquals(Live.Save, unwrittenNewGame);
        if (!Try(() => WriteInto(slot, bytes, takesSlotOver)))
        {
            Ui.Toast("保存失败，请检查存储空间");
            return false;
        }

        SavesWritten++;
        if (takesSlotOver)
        {
            unwrittenNewGame = null;
            damagedSlots.Remove(slot);
        }

        // A slot is never played without a backup, so its very first save is one; after that a clean load makes them.
        if (Live.Save.QuIndex == slot && !HasNewestBackup(slot))
            Try(() => KeepAsBackup(slot, bytes));

        Log.Info("保存gameInfo成功");
        if (Live.Save.IsFeng)
            PanelManager.Instance.OpenOnlyOkHint("检测到账号异常", null, cannotClick: true);
        return true;
    }

    /// <param name="offerRestores">False while there is no screen yet on which to ask.</param>
    public void LoadAllArchive(bool offerRestores = true)
    {
        damagedSlots.Clear();
        outdatedSlots.Clear();
        allArchiveList = [.. Enumerable.Range(0, SlotCount).Select(LoadSlot)];

        recentArchive = null;
        foreach (var (slot, save) in allArchiveList.Index())
        {
            if (save is not null && (recentArchive is null || save.SaveTime > recentArchive.SaveTime))
                (recentArchive, recentArchiveIndex) = (save, slot);
        }

        if (offerRestores)
            OfferRestores();
    }

    /// <summary>
    /// Asks, for each slot that the last load could not read, whether to go back to its newest good backup. Where no backup
    /// will do but the save still reads whole, though not as it was written, it asks whether to load it as it reads; where
    /// nothing can be read, it says so, once. A save of a version too old to load is told of too. Whenever more than one
    /// slot is told of at once, each question names its own.
    /// </summary>
    public void OfferRestores()
    {
        bool several = damagedSlots.Count + outdatedSlots.Count > 1;
        var restorable = new List<int>();
        foreach (int slot in damagedSlots.ToList())
        {
            if (NewestGoodCopy(slot) is not null)
                restorable.Add(slot);
            else if (Salvage(slot) is not null)
                Ui.Confirm(SalvageQuestion(slot), () => LoadAsItReads(slot), () => Decline(slot));
            else
                GiveUp(slot);
        }

        foreach (int slot in restorable)
        {
            string question = several ? $"{RestoreQuestion}\n（{ZoneOf(slot)}）" : RestoreQuestion;
            Ui.Confirm(question, () => RestoreBackup(slot), () => Decline(slot));
        }

        foreach (int slot in outdatedSlots)
            Ui.Alert($"{ZoneOf(slot)}的存档来自{ArchiveFile.OldestVersion}之前的旧版本，无法载入。存档文件已另行保留，这个存档位现在是空的。");
        outdatedSlots.Clear();
    }

    /// <summary>
    /// Enters a game on its slot. A new one takes the slot over at its first save: whatever file was there, and the backups
    /// of the sect before, are set aside then, never written over.
    /// </summary>
    public void Enter(GameInfo save, bool isNew) => unwrittenNewGame = isNew ? save : null;

    /// <summary>Deletes a slot's save. Its backups stay, but are no longer offered in its place.</summary>
    public void DeleteArchive(int index)
    {
        string path = ConstantVal.GetArchiveSavePath(index);
        if (Host.Files.FileExists(path) && Try(() => Delete(index)))
            LoadAllArchive();

        EventCenter.Broadcast(TheEventType.OnDeleteArchive);
    }

    /// <summary>Puts a save into a slot file, as it is.</summary>
    internal static void WriteSlotFile(string path, byte[] bytes)
    {
        Host.Files.WriteAtomically(path, bytes);
        if (Host.Files.FileExists(path + DeletedMark))
            Try(() => Host.Files.DeleteFile(path + DeletedMark));
    }

    static void WriteSlot(int slot, byte[] bytes) => WriteSlotFile(ConstantVal.GetArchiveSavePath(slot), bytes);

    internal void RestoreBackup(int slot)
    {
        // The slot may have been mended while the question was open.
        if (!damagedSlots.Contains(slot))
            return;

        if (NewestGoodCopy(slot) is not { } copy)
        {
            GiveUp(slot);
            return;
        }

        if (Try(() => RestoreFrom(slot, copy)))
            LoadAllArchive(offerRestores: false);
        else
            Ui.Alert("无法恢复备份存档，请检查存储空间");
    }

    GameInfo? LoadSlot(int slot)
    {
        SweepDrafts(slot);
        string path = ConstantVal.GetArchiveSavePath(slot);
        if (!Host.Files.FileExists(path))
        {
            // A folder in the file's place, or a file that is gone without having been deleted.
            if (Host.Files.DirectoryExists(path) || (!Host.Files.FileExists(MarkPath(slot)) && NewestGoodCopy(slot) is not null))
                damagedSlots.Add(slot);
            return null;
        }

        if (LoadArchive(slot) is not { } reading)
            return null;
        if (!ArchiveFile.IsOutdated(reading.Save))
            return reading.Save;

        // A save of an old version leaves the slot, but is kept. A digit can be damaged too: without a proof of its age, its
        // backup is offered.
        Try(() => SetAsideOutdated(slot));
        EventCenter.Broadcast(TheEventType.OnDeleteArchive);
        if (!reading.Proven && NewestGoodCopy(slot) is not null)
            damagedSlots.Add(slot);
        else
            outdatedSlots.Add(slot);
        return null;
    }

    /// <summary>
    /// Reads a slot, and makes it the newest backup if it is proven and the slot's own: a game of another zone that was put
    /// in its place cannot be played there, and must not push the slot's own games out of its backups. A backup that cannot
    /// be written does not make the slot any worse.
    /// </summary>
    ArchiveReading? LoadArchive(int slot)
    {
        try
        {
            byte[] bytes = Host.Files.ReadAllBytes(ConstantVal.GetArchiveSavePath(slot));
            var reading = ArchiveFile.Read(bytes);
            if (reading is { Proven: true, Save.QuIndex: var zone } && zone == slot && !ArchiveFile.IsOutdated(reading.Save))
                Try(() => KeepAsBackup(slot, bytes));
            return reading;
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            Log.Error($"Slot {slot} cannot be read: {error.Message}");
            damagedSlots.Add(slot);
            return null;
        }
    }

    /// <summary>
    /// The newest backup moves down a generation, unless it is damaged or already the same. The new copy is written whole
    /// before any older one moves, so that a full disk costs no generation; the moves that follow need no room.
    /// </summary>
    static void KeepAsBackup(int slot, byte[] bytes)
    {
        string newest = BackupPath(slot, 0);
        bool keepNewest = false;
        if (Host.Files.DirectoryExists(newest))
            KeptAside.Move(newest, KeptAside.Damaged);
        else if (Host.Files.FileExists(newest))
        {
            byte[] present = Host.Files.ReadAllBytes(newest);
            if (present.AsSpan().SequenceEqual(bytes))
                return;
            keepNewest = IsGoodCopy(present);
        }

        string next = newest + ".next" + FileSystemExtensions.DraftSuffix;
        Host.Files.WriteAtomically(next, bytes);
        try
        {
            for (int generation = BackupGenerations - 1; keepNewest && generation > 0; generation--)
            {
                if (Host.Files.FileExists(BackupPath(slot, generation - 1)))
                    Host.Files.Move(BackupPath(slot, generation - 1), BackupPath(slot, generation));
            }

            Host.Files.Move(next, newest);
        }
        catch (Exception error) when (error.IsFileError())
        {
            Try(() => Host.Files.DeleteFile(next));
            throw;
        }

        Host.Files.TryFlushFolder(ConstantVal.GetArchiveBeiFenSaveFolder(slot));
    }

    /// <summary>The bytes of the newest backup that would load in the slot's place.</summary>
    static byte[]? NewestGoodCopy(int slot)
    {
        foreach (int generation in Enumerable.Range(0, BackupGenerations))
        {
            string path = BackupPath(slot, generation);
            try
            {
                if (Host.Files.FileExists(path) && Host.Files.ReadAllBytes(path) is var bytes && IsGoodCopy(bytes))
                    return bytes;
            }
            catch (Exception error) when (error.IsArchiveError())
            {
                Log.Error($"Backup {generation} of slot {slot} cannot be read: {error.Message}");
            }
        }

        return null;
    }

    static bool IsGoodCopy(byte[] bytes)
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

    /// <summary>The damaged file, or the folder in its place, is kept aside, and the backup goes where it was.</summary>
    static void RestoreFrom(int slot, byte[] copy)
    {
        SetAside(slot);
        WriteSlot(slot, copy);
    }

    /// <summary>There is nothing good left of the slot: the player hears it once, and the slot is empty from now on.</summary>
    void GiveUp(int slot)
    {
        bool hadBackups = HasBackups(slot);
        damagedSlots.Remove(slot);
        Try(() => SetAside(slot));
        Try(() => Host.Files.WriteAtomically(MarkPath(slot), []));
        Ui.Alert(hadBackups
            ? $"{ZoneOf(slot)}的存档和备份都已损坏，无法恢复。损坏的文件已另行保留，这个存档位现在是空的。"
            : $"{ZoneOf(slot)}的存档已损坏，无法读取，此存档位还没有备份可以恢复。损坏的文件已另行保留，这个存档位现在是空的。");
    }

    string SalvageQuestion(int slot) => HasBackups(slot)
        ? $"{ZoneOf(slot)}的存档和备份都已损坏。存档仍能读出，但内容可能有误，是否按读出的内容载入？"
        : $"{ZoneOf(slot)}的存档已损坏，此存档位还没有备份。存档仍能读出，但内容可能有误，是否按读出的内容载入？";

    /// <summary>
    /// A damaged save that the player takes as it reads: the damaged bytes are kept aside, and the save is written anew with a
    /// proof of what it now is, so that its load makes it a backup.
    /// </summary>
    internal void LoadAsItReads(int slot)
    {
        // The slot may have been mended while the question was open.
        if (!damagedSlots.Contains(slot))
            return;

        if (Salvage(slot) is not var (damaged, save))
        {
            GiveUp(slot);
            return;
        }

        string path = ConstantVal.GetArchiveSavePath(slot);
        if (Try(() => KeptAside.Copy(path, damaged, KeptAside.Damaged)) && Try(() => WriteSlot(slot, ArchiveFile.Seal(save))))
            LoadAllArchive(offerRestores: false);
        else
            Ui.Alert("无法载入存档，请检查存储空间");
    }

    /// <summary>A slot's damaged save and what it still reads as, if it reads whole as a playable save of the slot.</summary>
    static (byte[] Bytes, GameInfo Save)? Salvage(int slot)
    {
        string path = ConstantVal.GetArchiveSavePath(slot);
        try
        {
            if (!Host.Files.FileExists(path))
                return null;
            byte[] bytes = Host.Files.ReadAllBytes(path);
            return ArchiveFile.Salvage(bytes) is { } save && save.QuIndex == slot && !ArchiveFile.IsOutdated(save) ? (bytes, save) : null;
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            return null;
        }
    }

    /// <summary>Whether the slot has, or had, any backup at all, good or not.</summary>
    static bool HasBackups(int slot) => Enumerable.Range(0, BackupGenerations)
        .Select(generation => BackupPath(slot, generation))
        .Any(path => Host.Files.FileExists(path) || Host.Files.DirectoryExists(path));

    static bool HasNewestBackup(int slot) => Host.Files.FileExists(BackupPath(slot, 0)) || Host.Files.DirectoryExists(BackupPath(slot, 0));

    static void WriteInto(int slot, byte[] bytes, bool takesSlotOver)
    {
        if (takesSlotOver)
            TakeOver(slot);
        WriteSlot(slot, bytes);
    }

    /// <summary>Before a new game is first written, the backups of the sect before it go aside, the oldest first, and so does the file.</summary>
    static void TakeOver(int slot)
    {
        foreach (int generation in Enumerable.Range(0, BackupGenerations).Reverse())
            KeptAside.Move(BackupPath(slot, generation), KeptAside.Replaced);
        SetAside(slot);
    }

    static void SetAsideOutdated(int slot)
    {
        Host.Files.WriteAtomically(MarkPath(slot), []);
        KeptAside.Move(ConstantVal.GetArchiveSavePath(slot), KeptAside.Outdated);
    }

    /// <summary>A lost file that the player does not want back is as if deleted.</summary>
    void Decline(int slot)
    {
        if (!Host.Files.FileExists(ConstantVal.GetArchiveSavePath(slot)) && !Host.Files.DirectoryExists(ConstantVal.GetArchiveSavePath(slot)))
            Try(() => Host.Files.WriteAtomically(MarkPath(slot), []));
    }

    static string ZoneOf(int slot) => M_ServerData.ShownNumber(slot) >= 1 ? M_ServerData.Title(slot) : $"存档位{slot}";

    static void Delete(int slot)
    {
        Host.Files.WriteAtomically(MarkPath(slot), []);
        Host.Files.DeleteFile(ConstantVal.GetArchiveSavePath(slot));
    }

    /// <summary>The damaged file, or the folder in its place, goes aside beside any kept before.</summary>
    static void SetAside(int slot) => KeptAside.Move(ConstantVal.GetArchiveSavePath(slot), KeptAside.Damaged);

    /// <summary>Drafts left by a write that was cut short: each has been replaced by a later one, or never counted.</summary>
    static void SweepDrafts(int slot)
    {
        var folders = new[] { ConstantVal.GetArchiveSaveFolder(slot), ConstantVal.GetArchiveBeiFenSaveFolder(slot) };
        foreach (string draft in folders.SelectMany(Host.Files.ListFiles).Where(file => file.EndsWith(FileSystemExtensions.DraftSuffix)))
            Try(() => Host.Files.DeleteFile(draft));
    }

    void SaveOnceRivalsAreMade()
    {
        if (waitingSave is not null)
            return;

        var save = waitingSave = Live.Save;
        var generation = MatchManager.Instance.generateAllZongMenThread;
        Task.Run(() =>
        {
            generation?.Join();
            Stage.Post(() =>
            {
                waitingSave = null;
                if (ReferenceEquals(Live.Save, save))
                    SaveArchive();
            });
        });
    }

    static string MarkPath(int slot) => ConstantVal.GetArchiveSavePath(slot) + DeletedMark;

    /// <summary>Generation 0 is the newest backup, where it has always been.</summary>
    static string BackupPath(int slot, int generation) =>
        ConstantVal.GetArchiveBeiFenSavePath(slot) + (generation == 0 ? "" : $".{generation}");

    static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            Log.Error($"A save file could not be changed: {error.Message}");
            return false;
        }
    }
}
