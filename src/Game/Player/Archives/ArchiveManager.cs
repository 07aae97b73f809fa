using Google.Protobuf;
using Google.Protobuf.Collections;

namespace Cloudpeak.Player;

/// <summary>
/// The save slots, one for each server zone. Every file is replaced whole or not at all. Beside each slot are backups of the
/// last few saves that proved to be what the game wrote (<see cref="BackupGenerations"/>), so that no one damaged or wrongly
/// accepted copy can take the game from the player; whatever leaves a slot is kept aside (<see cref="KeptAside"/>). What the
/// player is asked about a slot is in <c>ArchiveManager.Questions</c>.
/// </summary>
public sealed partial class ArchiveManager : CommonInstance<ArchiveManager>
{
    public const int SlotCount = 5;

    /// <summary>As the slot to save: that of the game being played.</summary>
    public const int CurrentSlot = -1;

    /// <summary>Beside a slot file that was deleted on purpose, so that its backups are not offered as if it had been lost.</summary>
    const string DeletedMark = ".deleted";

    /// <summary>
    /// Beside a slot, the last word said of its ban that its file may not hold: a ban (this mark) or a lift
    /// (<see cref="LiftedMark"/>), one at a time. The word is marked before the file is written, for a mark takes no room: a
    /// disk too full for the save, or a close before it lands, does not lose the word. A save loaded from the slot, or
    /// restored or loaded as it reads in the place of a file that cannot be read, takes the word, which its backups, written
    /// before, may not hold. Any save written into the slot says for itself, and the marks go.
    /// </summary>
    const string BannedMark = ".banned";

    /// <summary>Beside a slot, a lift said of its ban that its file may not hold, as <see cref="BannedMark"/> says.</summary>
    const string LiftedMark = ".lifted";

    /// <summary>
    /// The last ban or lift said of each slot that its file does not hold yet, by slot: one still being written, or one that
    /// could not be, which the next save writes again. A slot that is played again drops its own, for its game's save says it.
    /// </summary>
    readonly Dictionary<int, BanWord> unwrittenBans = [];

    /// <summary>How many bans and lifts have been said, which numbers each.</summary>
    int banWords;

    /// <param name="Number">Tells the word from a later one said of the same slot before it landed.</param>
    /// <param name="Failed">Whether its write failed, so that the next save writes it again.</param>
    readonly record struct BanWord(bool Banned, int Number, bool Failed);

    /// <summary>A new game that has not yet been written: its first save takes the slot over from whatever was there.</summary>
    GameInfo? unwrittenNewGame;

    /// <summary>The save that waits for the rival sects to be made, to be written then.</summary>
    GameInfo? waitingSave;

    /// <summary>
    /// The calendar's year of the newest backup of the game being played, which a save of a later year refreshes, and whether
    /// that backup holds a ban, which a save that says otherwise refreshes. The writer reads and sets them, so they are shared
    /// under a lock.
    /// </summary>
    int backedUpYear;

    bool backedUpBanned;

    readonly Lock backupGate = new();

    /// <summary>The slot of the game being played.</summary>
    public int curArchiveIndex { get; set; } = -1;

    /// <summary>The save of each slot as it was loaded; null where there is none that can be read.</summary>
    public IReadOnlyList<GameInfo?> allArchiveList { get; private set; } = new GameInfo?[SlotCount];

    /// <summary>What the last load found in each slot, as the player's answers have changed it since.</summary>
    readonly SlotLoad[] slots = new SlotLoad[SlotCount];

    /// <summary>The slots whose save was of a version too old to load, set aside by the last load and not yet told of.</summary>
    readonly SortedSet<int> outdatedSlots = [];

    /// <summary>What the last load found in each slot.</summary>
    public IReadOnlyList<SlotOutcome> Outcomes => [.. slots.Select(load => load.Outcome)];

    /// <summary>The slots that hold no sound save of their own, and for which the player has not yet decided.</summary>
    public IReadOnlyCollection<int> DamagedSlots => [.. SlotsFound(SlotOutcome.Damaged)];

    /// <summary>The save that was written last.</summary>
    public GameInfo? recentArchive { get; private set; }

    /// <summary>How many saves have been written in this run, which tells whether one has been since a given moment.</summary>
    public int SavesWritten { get; private set; }

    /// <summary>How many saves have been taken to be written in this run, each numbered by the count when it was.</summary>
    public int SavesTaken { get; private set; }

    /// <summary>The number of the newest save taken that has been written: all that was played before it is on the disk.</summary>
    public int NewestWritten { get; private set; }

    readonly SaveWriter writer = new();

    /// <summary>The slot of <see cref="recentArchive"/>, while there is one.</summary>
    public int recentArchiveIndex { get; private set; } = -1;

    /// <summary>
    /// Writes the game being played into its own slot; no other slot will do. While the rival sects are being made it writes
    /// nothing yet, and does so once they are ready. A save that cannot be written is said in a box, and the next save tries
    /// again. The game is taken as it stands; where the host writes in the background, it is written there, after the saves
    /// taken before it, and a new game's first save, which takes its slot over, waits for those and is written at once.
    /// </summary>
    /// <param name="landed">Told, on the main thread, whether this save was written; false at once if it was not taken.</param>
    /// <returns>Whether it was written now, or where the host writes in the background, taken to be written.</returns>
    public bool SaveArchive(int archiveIndex = CurrentSlot, Action<bool>? landed = null)
    {
        if (!IsPlayed(archiveIndex))
        {
            landed?.Invoke(false);
            return false;
        }
        if (MatchManager.Instance.IsGenerating)
        {
            SaveOnceRivalsAreMade();
            landed?.Invoke(false);
            return false;
        }

        NeiCunModel.Instance.Save();
        Live.Save.SaveTime = CGameTime.GetTimeStamp();
        int slot = curArchiveIndex;
        WriteUnwrittenBans(slot);
        bool takesSlotOver = ReferenceEquals(Live.Save, unwrittenNewGame);
        string? takeOverAs = !takesSlotOver ? null
            : slots[slot].Outcome == SlotOutcome.OtherZone ? KeptAside.OtherZone : KeptAside.Damaged;
        int taken = ++SavesTaken;
        if (takesSlotOver)
        {
            writer.Finish();
            bool written = Write(slot, Live.Save, takeOverAs);
            Land(written, Live.Save, taken, takenOver: slot);
            landed?.Invoke(written);
            return written;
        }

        // The game goes on changing while its copy is written.
        var save = Host.Services.WritesInBackground ? Snapshot(Live.Save) : Live.Save;
        bool? now = null;
        writer.Write(() => Write(slot, save, null), written =>
        {
            now = written;
            Land(written, save, taken);
            landed?.Invoke(written);
        });
        return now ?? true;
    }

    /// <summary>
    /// Bans the game being played, and writes it as <see cref="SaveArchive"/> does. The ban is marked beside its slot first
    /// (<see cref="BannedMark"/>), after the saves taken before it, so that a save that cannot be written, and a close before
    /// the next, leave the slot banned.
    /// </summary>
    public bool SaveBanned(int archiveIndex = CurrentSlot)
    {
        if (IsPlayed(archiveIndex))
        {
            Live.Save.IsBanned = true;
            int slot = curArchiveIndex;
            writer.Write(() => Try(() => MarkBan(slot, banned: true)), _ => { });
        }

        return SaveArchive(archiveIndex);
    }

    /// <summary>
    /// Lifts the ban of the game being played, which its next save writes. The lift is marked beside its slot at once, after
    /// the saves taken before it (<see cref="LiftedMark"/>), so that a save that cannot be written, and a close before the
    /// next, leave the slot let off.
    /// </summary>
    public void LiftBan()
    {
        Live.Save.IsBanned = false;
        if (IsPlayed(CurrentSlot))
        {
            int slot = curArchiveIndex;
            writer.Write(() => Try(() => MarkBan(slot, banned: false)), _ => { });
        }
    }

    /// <summary>Whether a slot, or <see cref="CurrentSlot"/>, is the slot of a game being played.</summary>
    bool IsPlayed(int archiveIndex) =>
        curArchiveIndex >= 0 && (archiveIndex == CurrentSlot || archiveIndex == curArchiveIndex) && NeiCunModel.Instance.IsLive;

    /// <summary>
    /// Marks the save of a slot that is not being played as banned, or as banned no more, and writes it into that slot alone,
    /// after the saves taken before it. It is written as it was loaded, so that no other slot's game reaches the file; an
    /// empty slot has no save to hold the ban. A slot whose file cannot be read keeps the ban beside it, for the save that is
    /// restored there (<see cref="BannedMark"/>). One that cannot be written is said in a box, as a save is, and the next save
    /// writes it.
    /// </summary>
    /// <param name="landed">Told, on the main thread, whether the save was written.</param>
    public void WriteBan(int slot, bool banned, Action<bool>? landed = null)
    {
        unwrittenBans.Remove(slot);
        if (slot is < 0 or >= SlotCount || IsPlayed(slot))
        {
            landed?.Invoke(false);
            return;
        }

        Func<bool> write;
        if (allArchiveList[slot] is { } save)
        {
            save.IsBanned = banned;
            byte[] bytes = ArchiveFile.Seal(save.Clone());
            write = () =>
            {
                // The word is marked first, so that it outlasts a save that the disk has no room for; the save goes in even
                // where the mark could not.
                Try(() => MarkBan(slot, banned));
                // The newest backup is the save as it was loaded: one that said otherwise of the ban would bring the game back so.
                bool written = Try(() => WriteSlot(slot, bytes));
                if (written)
                    KeepWritten(slot, bytes);
                return written;
            };
        }
        else if (slots[slot].Outcome == SlotOutcome.Damaged)
            write = () => Try(() => MarkBan(slot, banned));
        else
        {
            landed?.Invoke(false);
            return;
        }

        // Until it lands, the word is the slot's, as the login reads it; a later word said meanwhile takes its place.
        int number = ++banWords;
        unwrittenBans[slot] = new(banned, number, Failed: false);
        writer.Write(write, written =>
        {
            if (unwrittenBans.TryGetValue(slot, out var word) && word.Number == number)
            {
                if (written)
                    unwrittenBans.Remove(slot);
                else
                    unwrittenBans[slot] = word with { Failed = true };
            }

            if (!written)
                SayNotSaved();
            landed?.Invoke(written);
        });
    }

    /// <summary>
    /// The bans and lifts that could not be written before go with a save of <paramref name="played"/>, whose own the save
    /// says.
    /// </summary>
    void WriteUnwrittenBans(int played)
    {
        unwrittenBans.Remove(played);
        foreach (var (slot, word) in unwrittenBans.Where(said => said.Value.Failed).ToList())
            WriteBan(slot, word.Banned);
    }

    /// <summary>
    /// Whether a slot's save holds a ban: the last word said of it that is not written yet, else the save as it was loaded
    /// (<see cref="BannedMark"/>), or where the file cannot be read, the ban marked beside it.
    /// </summary>
    public bool HoldsBan(int slot)
    {
        if (slot is < 0 or >= SlotCount)
            return false;
        if (unwrittenBans.TryGetValue(slot, out var word))
            return word.Banned;
        if (allArchiveList[slot] is { } save)
            return save.IsBanned;
        return slots[slot].Outcome == SlotOutcome.Damaged && MarkedBan(slot) == true;
    }

    /// <summary>
    /// Marks the word said of a slot's ban beside it (<see cref="BannedMark"/>). The mark of the word before goes first, so
    /// that the two never stand together.
    /// </summary>
    static void MarkBan(int slot, bool banned)
    {
        string path = ConstantVal.GetArchiveSavePath(slot);
        string before = path + (banned ? LiftedMark : BannedMark);
        if (Host.Files.FileExists(before))
            Host.Files.DeleteFile(before);
        Host.Files.WriteAtomically(path + (banned ? BannedMark : LiftedMark), []);
    }

    /// <summary>The word marked beside a slot of its ban, if one is.</summary>
    static bool? MarkedBan(int slot)
    {
        string path = ConstantVal.GetArchiveSavePath(slot);
        return Host.Files.FileExists(path + BannedMark) ? true : Host.Files.FileExists(path + LiftedMark) ? false : null;
    }

    /// <summary>A save to go into a slot in the place of its file, with the word of the ban marked beside it.</summary>
    static byte[] WithKeptBan(int slot, byte[] bytes, GameInfo save)
    {
        if (MarkedBan(slot) is not { } banned || banned == save.IsBanned)
            return bytes;
        var marked = save.Clone();
        marked.IsBanned = banned;
        return ArchiveFile.Seal(marked);
    }

    /// <summary>
    /// A copy of the save that the game's later changes do not reach. The leader, the disciples and the items are written
    /// into the save afresh as it is taken, from the records in memory, and nothing changes those messages after: the next
    /// save puts new ones in their place. So the copy shares them, and copies only the rest. The rival sects' ratings and ranks
    /// change in place, so each sect is copied (<see cref="CopyRivals"/>).
    /// </summary>
    GameInfo Snapshot(GameInfo save)
    {
        var (items, leader, roster, rivals) = (save.ItemModel, save.PlayerPeople, save.StudentData, save.AllOtherZongMenData);
        (save.ItemModel, save.PlayerPeople, save.StudentData, save.AllOtherZongMenData) = (null, null, null, null);
        var copy = save.Clone();
        (save.ItemModel, save.PlayerPeople, save.StudentData, save.AllOtherZongMenData) = (items, leader, roster, rivals);
        (copy.ItemModel, copy.PlayerPeople, copy.StudentData) = (items, leader, roster);
        copy.AllOtherZongMenData = rivals is null ? null : CopyRivals(rivals);
        return copy;
    }

    /// <summary>The rival sects as the last save's copy holds them, in the order of the pool.</summary>
    SingleOtherZongMenData[] copiedSects = [];

    /// <summary>
    /// A copy of the rival sects, thousands in a late save. The summaries of their members are made with a sect and never
    /// changed after, so the copies share them. A sect that is as the last copy of it is shared with that copy, which nothing
    /// changes: only the writers read it. So a save copies only the sects that changed since the last, as a season's knockouts
    /// change them.
    /// </summary>
    OtherZongMenData CopyRivals(OtherZongMenData rivals)
    {
        var (copy, sects) = CloneApart(rivals, static of => of.ZongMenList);
        var copied = new SingleOtherZongMenData[sects.Length];
        for (int at = 0; at < sects.Length; at++)
        {
            copied[at] = at < copiedSects.Length && copiedSects[at].Equals(sects[at]) ? copiedSects[at] : CopySect(sects[at]);
        }
        copy.ZongMenList.Add(copied);
        copiedSects = copied;
        return copy;
    }

    static SingleOtherZongMenData CopySect(SingleOtherZongMenData sect)
    {
        var (copy, members) = CloneApart(sect, static of => of.SimplePList);
        copy.SimplePList.Add(members);
        return copy;
    }

    /// <summary>A copy of a message but for one of its lists, which the copy holds empty; and the elements of that list.</summary>
    static (T Copy, TElement[] Elements) CloneApart<T, TElement>(T message, Func<T, RepeatedField<TElement>> listOf)
        where T : IDeepCloneable<T>
    {
        var list = listOf(message);
        TElement[] elements = [.. list];
        list.Clear();
        try
        {
            return (message.Clone(), elements);
        }
        finally
        {
            list.Add(elements);
        }
    }

    /// <summary>Waits until every save taken so far has been written, as before the program ends.</summary>
    public void FinishWriting() => writer.Finish();

    /// <summary>What the writes seal their saves into, one write after another.</summary>
    byte[] sealedBytes = [];

    /// <summary>Writes a save into a slot, and backs it up if it is due. Runs on the writer's thread.</summary>
    bool Write(int slot, GameInfo save, string? takeOverAs)
    {
        var bytes = ArchiveFile.Seal(save, ref sealedBytes);
        if (!Try(() => WriteInto(slot, bytes.Span, takeOverAs)))
            return false;
        RefreshBackup(slot, save, bytes);
        return true;
    }

    /// <summary>What a save's write came to, told on the main thread in the order taken.</summary>
    /// <param name="takenOver">The slot that a new game's first save took over, if it is that.</param>
    void Land(bool written, GameInfo save, int taken, int? takenOver = null)
    {
        if (!written)
        {
            SayNotSaved();
            return;
        }

        SavesWritten++;
        NewestWritten = Math.Max(NewestWritten, taken);
        if (takenOver is { } slot)
        {
            unwrittenNewGame = null;
            slots[slot] = new(SlotOutcome.Playable, save);
        }

        Log.Info("保存gameInfo成功");
        if (save.IsBanned)
            PanelManager.Instance.HoldOn("检测到账号异常");
    }

    /// <param name="offerRestores">False while there is no screen yet on which to ask.</param>
    public void LoadAllArchive(bool offerRestores = true)
    {
        // The slots are read as the saves taken so far leave them, not as they were before the last of them was written.
        writer.Finish();
        outdatedSlots.Clear();
        foreach (int slot in Enumerable.Range(0, SlotCount))
        {
            slots[slot] = LoadSlot(slot);
            if (slots[slot].Outcome == SlotOutcome.Outdated)
                outdatedSlots.Add(slot);
        }

        allArchiveList = [.. slots.Select(load => load.Outcome == SlotOutcome.Playable ? load.Save : null)];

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
    /// Enters a game on its slot. A new one takes the slot over at its first save: whatever file was there, and the backups
    /// of the sect before, are set aside then, never written over.
    /// </summary>
    public void Enter(GameInfo save, bool isNew)
    {
        unwrittenNewGame = isNew ? save : null;
        // A word of the ban that the save took from the mark beside its slot is in none of its backups, so its first save
        // backs it up.
        bool marked = !isNew && MarkedBan(save.QuIndex) is not null;
        lock (backupGate)
            (backedUpYear, backedUpBanned) = (save.TimeData?.Year ?? 0, save.IsBanned ^ marked);
    }

    /// <summary>Deletes a slot's save. Its backups stay, but are no longer offered in its place.</summary>
    public void DeleteArchive(int index)
    {
        // A save still being written would bring the slot back after it was deleted.
        writer.Finish();
        string path = ConstantVal.GetArchiveSavePath(index);
        if (Host.Files.FileExists(path) && Try(() => Delete(index)))
        {
            // A ban or a lift not yet written was said of the save deleted; the slot holds none now.
            unwrittenBans.Remove(index);
            LoadAllArchive();
        }

        EventCenter.Broadcast(TheEventType.OnDeleteArchive);
    }

    /// <summary>Puts a save into a slot file, as it is.</summary>
    internal static void WriteSlotFile(string path, ReadOnlySpan<byte> bytes)
    {
        Host.Files.WriteAtomically(path, bytes);
        foreach (string mark in new[] { path + DeletedMark, path + BannedMark, path + LiftedMark }.Where(Host.Files.FileExists))
            Try(() => Host.Files.DeleteFile(mark));
    }

    static void WriteSlot(int slot, ReadOnlySpan<byte> bytes) => WriteSlotFile(ConstantVal.GetArchiveSavePath(slot), bytes);

    SlotLoad LoadSlot(int slot)
    {
        SweepDrafts(slot);
        string path = ConstantVal.GetArchiveSavePath(slot);
        if (!Host.Files.FileExists(path))
        {
            // A folder in the file's place, or a file that is gone without having been deleted.
            bool lost = Host.Files.DirectoryExists(path) || (!Host.Files.FileExists(MarkPath(slot)) && NewestGoodCopy(slot) is not null);
            return lost ? SlotLoad.Damaged : SlotLoad.Empty;
        }

        if (Read(slot) is not var (bytes, reading))
            return SlotLoad.Damaged;
        if (ArchiveFile.IsOutdated(reading.Save))
        {
            // A save of an old version leaves the slot, but is kept. A digit can be damaged too: without a proof of its age, its
            // backup is offered.
            Try(() => SetAsideOutdated(slot));
            EventCenter.Broadcast(TheEventType.OnDeleteArchive);
            return !reading.Proven && NewestGoodCopy(slot) is not null ? SlotLoad.Damaged : new(SlotOutcome.Outdated);
        }

        if (reading.Save.QuIndex != slot)
            return new(SlotOutcome.OtherZone, reading.Save);
        if (MarkedBan(slot) is { } banned)
            reading.Save.IsBanned = banned;

        // A game of another zone that was put in the slot's place must not push the slot's own games out of its backups, and
        // one from before proofs is backed up once it carries one. A backup that cannot be written makes the slot no worse.
        if (reading.Proven)
            Try(() => BackupGenerations.Keep(BackupPath(slot), bytes));
        return new(SlotOutcome.Playable, reading.Save);
    }

    /// <summary>A slot file's bytes and what they read as; null, and the fault logged, when they are not a sound save.</summary>
    static (byte[] Bytes, ArchiveReading Reading)? Read(int slot)
    {
        try
        {
            byte[] bytes = ArchiveFile.ReadBytes(ConstantVal.GetArchiveSavePath(slot));
            return (bytes, ArchiveFile.Read(bytes));
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            Log.Error($"Slot {slot} cannot be read: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// A slot is never played without a backup, so its very first save is one; and a save of a later year than the newest
    /// backup takes its place, so that a damaged slot falls back a year of the calendar at most. So does a save banned or let
    /// off since that backup, so that a slot restored holds the ban as its file did.
    /// </summary>
    void RefreshBackup(int slot, GameInfo save, ReadOnlyMemory<byte> written)
    {
        int year = save.TimeData?.Year ?? 0;
        lock (backupGate)
        {
            bool due = year > backedUpYear || save.IsBanned != backedUpBanned || !BackupGenerations.Exists(BackupPath(slot));
            if (save.QuIndex != slot || !due)
                return;
        }

        if (KeepWritten(slot, written))
        {
            lock (backupGate)
                (backedUpYear, backedUpBanned) = (year, save.IsBanned);
        }
    }

    /// <summary>Backs up what was written into a slot, read back first, so that only what proves sound on the disk is backed up.</summary>
    static bool KeepWritten(int slot, ReadOnlyMemory<byte> written)
    {
        string path = ConstantVal.GetArchiveSavePath(slot);
        return Try(() => { if (Host.Files.HoldsBytes(path, written.Span)) BackupGenerations.Keep(BackupPath(slot), written.Span); });
    }

    /// <summary>The bytes of the newest backup that would load in the slot's place.</summary>
    static byte[]? NewestGoodCopy(int slot) => BackupGenerations.NewestGood(BackupPath(slot));

    static bool HasBackups(int slot) => BackupGenerations.Any(BackupPath(slot));

    /// <param name="takeOverAs">For a new game's first save, the kind under which the file that was there goes aside.</param>
    static void WriteInto(int slot, ReadOnlySpan<byte> bytes, string? takeOverAs)
    {
        if (takeOverAs is not null)
            TakeOver(slot, takeOverAs);
        WriteSlot(slot, bytes);
    }

    /// <summary>Before a new game is first written, the backups of the sect before it go aside, and so does the file.</summary>
    static void TakeOver(int slot, string kind)
    {
        BackupGenerations.SetAside(BackupPath(slot), KeptAside.Replaced);
        KeptAside.Move(ConstantVal.GetArchiveSavePath(slot), kind);
    }

    static void SetAsideOutdated(int slot)
    {
        Host.Files.WriteAtomically(MarkPath(slot), []);
        KeptAside.Move(ConstantVal.GetArchiveSavePath(slot), KeptAside.Outdated);
    }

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

        SaveWhenRivalsAreMade(waitingSave = Live.Save);
    }

    /// <summary>
    /// Looks on each frame, on the main thread, whether the rivals are made, and saves in the first frame after. A busy
    /// machine then delays the new game's first save by the making of the rivals alone, not by waiting for a pool thread too.
    /// </summary>
    void SaveWhenRivalsAreMade(GameInfo save) => Stage.Root.NextFrame(() =>
    {
        if (MatchManager.Instance.generateAllZongMenThread is { IsAlive: true })
        {
            SaveWhenRivalsAreMade(save);
            return;
        }

        waitingSave = null;
        if (ReferenceEquals(Live.Save, save))
            SaveArchive();
    });

    IEnumerable<int> SlotsFound(SlotOutcome outcome) => Enumerable.Range(0, SlotCount).Where(slot => slots[slot].Outcome == outcome);

    static string MarkPath(int slot) => ConstantVal.GetArchiveSavePath(slot) + DeletedMark;

    static string BackupPath(int slot) => ConstantVal.GetArchiveBeiFenSavePath(slot);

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
