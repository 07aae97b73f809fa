namespace Cloudpeak.Player;

/// <summary>What the player is told and asked about the slots, and what each answer does.</summary>
public sealed partial class ArchiveManager
{
    const string RestoreQuestion = "出于未知的原因，坏档了，是否恢复备份存档";

    const string NotSaved = "保存失败，请检查存储空间。游戏会在下次保存时再试。";

    /// <summary>
    /// Asks, for each slot that the last load could not read, whether to go back to its newest good backup. Where no backup
    /// will do but the save still reads whole, though not as it was written, it asks whether to load it as it reads; where
    /// nothing can be read, it says so, once. A save of another zone is told of and may be set aside for a new game, and a
    /// save of a version too old to load is told of too. Whenever more than one slot is told of at once, each question names
    /// its own.
    /// </summary>
    public void OfferRestores()
    {
        var damaged = SlotsFound(SlotOutcome.Damaged).ToList();
        var otherZone = SlotsFound(SlotOutcome.OtherZone).ToList();
        bool several = damaged.Count + otherZone.Count + outdatedSlots.Count > 1;
        var restorable = new List<int>();
        foreach (int slot in damaged)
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

        foreach (int slot in otherZone)
            Ui.Confirm(OtherZoneQuestion(slot), () => SetAsideOtherZone(slot));

        foreach (int slot in outdatedSlots)
            Ui.Alert($"{ZoneOf(slot)}的存档来自{ArchiveFile.OldestVersion}之前的旧版本，无法载入。存档文件已另行保留，这个存档位现在是空的。");
        outdatedSlots.Clear();
    }

    /// <summary>
    /// A save that read and proved sound but that the game could not enter is damaged all the same: it goes aside, each backup
    /// that holds the same bytes goes with it, and the player is offered the newest backup left. The fault is logged once, here.
    /// </summary>
    public void CannotEnter(int slot, Exception fault)
    {
        Log.Error($"The save of slot {slot} could not be entered, and is kept aside as damaged: {fault}");
        string path = ConstantVal.GetArchiveSavePath(slot);
        byte[]? bytes = null;
        Try(() => bytes = ArchiveFile.ReadBytes(path));
        if (!Try(() => SetAside(slot)) || bytes is null || !Try(() => BackupGenerations.DropCopiesOf(BackupPath(slot), bytes)))
        {
            Ui.Alert("存档无法进入，也无法另行保留，请检查存储空间");
            return;
        }

        LoadAllArchive(offerRestores: false);
        EventCenter.Broadcast(TheEventType.OnDeleteArchive);
        if (NewestGoodCopy(slot) is null)
        {
            GiveUp(slot, $"{ZoneOf(slot)}的存档无法进入游戏，已作为坏档另行保留，此存档位没有别的备份可以恢复，现在是空的。");
            return;
        }

        slots[slot] = SlotLoad.Damaged;
        Ui.Confirm($"{ZoneOf(slot)}的存档无法进入游戏，已作为坏档另行保留。是否恢复备份存档？", () => RestoreBackup(slot), () => Decline(slot));
    }

    internal void RestoreBackup(int slot)
    {
        // The slot may have been mended while the question was open.
        if (slots[slot].Outcome != SlotOutcome.Damaged)
            return;

        if (NewestGoodCopy(slot) is not { } copy)
        {
            GiveUp(slot);
            return;
        }

        if (Try(() => RestoreFrom(slot, copy)))
        {
            LoadAllArchive(offerRestores: false);
            EventCenter.Broadcast(TheEventType.OnDeleteArchive);
        }
        else
            Ui.Alert("无法恢复备份存档，请检查存储空间");
    }

    /// <summary>
    /// A damaged save that the player takes as it reads: the damaged bytes are kept aside, and the save is written anew with a
    /// proof of what it now is, so that its load makes it a backup.
    /// </summary>
    internal void LoadAsItReads(int slot)
    {
        // The slot may have been mended while the question was open.
        if (slots[slot].Outcome != SlotOutcome.Damaged)
            return;

        if (Salvage(slot) is not var (damaged, save))
        {
            GiveUp(slot);
            return;
        }

        string path = ConstantVal.GetArchiveSavePath(slot);
        byte[] mended = WithKeptBan(slot, ArchiveFile.Seal(save), save);
        if (Try(() => KeptAside.Copy(path, damaged, KeptAside.Damaged)) && Try(() => WriteSlot(slot, mended)))
        {
            LoadAllArchive(offerRestores: false);
            EventCenter.Broadcast(TheEventType.OnDeleteArchive);
        }
        else
            Ui.Alert("无法载入存档，请检查存储空间");
    }

    /// <summary>
    /// A save that could not be written is said in a box that the player closes; the next save tries again. While the box is
    /// open, a failure each month, or a ban that fails beside a save that lands, does not pile more on it.
    /// </summary>
    internal static void SayNotSaved()
    {
        if (!PanelManager.Instance.panelList.OfType<OnlyOkHintPanel>().Any(box => box.Says(NotSaved)))
            Ui.Alert(NotSaved);
    }

    /// <summary>
    /// The damaged file, or the folder in its place, is kept aside, and the backup goes where it was, with the ban said of the
    /// slot meanwhile.
    /// </summary>
    static void RestoreFrom(int slot, byte[] copy)
    {
        byte[] restored = WithKeptBan(slot, copy, ArchiveFile.Parse(copy));
        SetAside(slot);
        WriteSlot(slot, restored);
    }

    /// <summary>There is nothing good left of the slot: the player hears it once, and the slot is empty from now on.</summary>
    void GiveUp(int slot, string? why = null)
    {
        bool hadBackups = HasBackups(slot);
        slots[slot] = SlotLoad.Empty;
        Try(() => SetAside(slot));
        Try(() => Host.Files.WriteAtomically(MarkPath(slot), []));
        Ui.Alert(why ?? (hadBackups
            ? $"{ZoneOf(slot)}的存档和备份都已损坏，无法恢复。损坏的文件已另行保留，这个存档位现在是空的。"
            : $"{ZoneOf(slot)}的存档已损坏，无法读取，此存档位还没有备份可以恢复。损坏的文件已另行保留，这个存档位现在是空的。"));
    }

    string SalvageQuestion(int slot) => HasBackups(slot)
        ? $"{ZoneOf(slot)}的存档和备份都已损坏。存档仍能读出，但内容可能有误，是否按读出的内容载入？"
        : $"{ZoneOf(slot)}的存档已损坏，此存档位还没有备份。存档仍能读出，但内容可能有误，是否按读出的内容载入？";

    string OtherZoneQuestion(int slot)
    {
        var save = slots[slot].Save!;
        string leader = save.PlayerPeople?.Name is { } name && !name.IsBlank() ? $"（掌门：{ServerText.ForLine(name, ServerText.MostInName)}）" : "";
        return $"{ZoneOf(slot)}的存档位中是{ZoneOf(save.QuIndex)}的存档{leader}，无法在{ZoneOf(slot)}载入。"
            + "是否将它另行保留，在此开始新的游戏？不保留也可在此开始新的游戏，那时它同样会另行保留。";
    }

    /// <summary>The other zone's save goes aside, and the slot is empty for a new game.</summary>
    void SetAsideOtherZone(int slot)
    {
        if (slots[slot].Outcome != SlotOutcome.OtherZone)
            return;
        if (Try(() => KeptAside.Move(ConstantVal.GetArchiveSavePath(slot), KeptAside.OtherZone)))
        {
            slots[slot] = SlotLoad.Empty;
            EventCenter.Broadcast(TheEventType.OnDeleteArchive);
        }
        else
            Ui.Alert("无法另行保留存档，请检查存储空间");
    }

    /// <summary>A slot's damaged save and what it still reads as, if it reads whole as a playable save of the slot.</summary>
    static (byte[] Bytes, GameInfo Save)? Salvage(int slot)
    {
        string path = ConstantVal.GetArchiveSavePath(slot);
        try
        {
            if (!Host.Files.FileExists(path))
                return null;
            byte[] bytes = ArchiveFile.ReadBytes(path);
            return ArchiveFile.Salvage(bytes) is { } save && save.QuIndex == slot && !ArchiveFile.IsOutdated(save) ? (bytes, save) : null;
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            return null;
        }
    }

    /// <summary>A lost file that the player does not want back is as if deleted.</summary>
    void Decline(int slot)
    {
        if (!Host.Files.FileExists(ConstantVal.GetArchiveSavePath(slot)) && !Host.Files.DirectoryExists(ConstantVal.GetArchiveSavePath(slot)))
        {
            slots[slot] = SlotLoad.Empty;
            Try(() => Host.Files.WriteAtomically(MarkPath(slot), []));
        }
    }

    /// <summary>A zone's name as the player knows it; a number that names no zone, as written in a hand-made save, is shown as it is.</summary>
    static string ZoneOf(int zone) =>
        M_ServerData.ShownNumber(zone) >= 1 && zone < M_ServerData.fuNameList.Count ? M_ServerData.Title(zone) : $"存档位{zone}";
}
