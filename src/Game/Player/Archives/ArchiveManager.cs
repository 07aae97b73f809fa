using Google.Protobuf;

namespace Cloudpeak.Player;

/// <summary>
/// The save slots, one for each server zone. Every file is replaced whole or not at all, and each slot has a backup of how it
/// was when it last loaded cleanly.
/// </summary>
public sealed class ArchiveManager : CommonInstance<ArchiveManager>
{
    public const int SlotCount = 5;

    /// <summary>As the slot to save: that of the game being played.</summary>
    public const int CurrentSlot = -1;

    readonly SortedSet<int> damagedSlots = [];

    /// <summary>The slot of the game being played.</summary>
    public int curArchiveIndex { get; set; } = -1;

    /// <summary>The save of each slot as it was loaded; null where there is none that can be read.</summary>
    public IReadOnlyList<GameInfo?> allArchiveList { get; private set; } = new GameInfo?[SlotCount];

    /// <summary>The save that was written last.</summary>
    public GameInfo? recentArchive { get; private set; }

    /// <summary>The slot of <see cref="recentArchive"/>, while there is one.</summary>
    public int recentArchiveIndex { get; private set; } = -1;

    /// <summary>Writes the game being played into its own slot; no other slot, and no other time, will do.</summary>
    /// <returns>Whether it was written.</returns>
    public bool SaveArchive(int archiveIndex = CurrentSlot)
    {
        bool ownSlot = curArchiveIndex >= 0 && (archiveIndex == CurrentSlot || archiveIndex == curArchiveIndex);
        if (!ownSlot || !NeiCunModel.Instance.IsLive || MatchManager.Instance.IsGenerating)
            return false;

        NeiCunModel.Instance.Save();
        Live.Save.SaveTime = CGameTime.GetTimeStamp();
        byte[] bytes = Live.Save.ToByteArray();
        if (!Try(() => Host.Files.WriteAtomically(ConstantVal.GetArchiveSavePath(curArchiveIndex), bytes)))
        {
            Ui.Toast("保存失败，请检查存储空间");
            return false;
        }

        Log.Info("保存gameInfo成功");
        if (Live.Save.IsFeng)
            PanelManager.Instance.OpenOnlyOkHint("检测到账号异常", null, cannotClick: true);
        return true;
    }

    /// <param name="offerRestores">False while there is no screen yet on which to ask.</param>
    public void LoadAllArchive(bool offerRestores = true)
    {
        damagedSlots.Clear();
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

    /// <summary>Asks, for each slot that the last load could not read, whether to go back to its backup.</summary>
    public void OfferRestores()
    {
        foreach (int slot in damagedSlots)
            Ui.Confirm("出于未知的原因，坏档了，是否恢复备份存档", () => RestoreBackup(slot));
    }

    /// <summary>Deletes a slot's save. Its backup stays.</summary>
    public void DeleteArchive(int index)
    {
        string path = ConstantVal.GetArchiveSavePath(index);
        if (Host.Files.FileExists(path) && Try(() => Host.Files.DeleteFile(path)))
            LoadAllArchive();

        EventCenter.Broadcast(TheEventType.OnDeleteArchive);
    }

    internal void RestoreBackup(int slot)
    {
        // The slot may have been mended while the question was open.
        if (!damagedSlots.Contains(slot))
            return;

        bool restored = Try(() =>
        {
            byte[] backup = Host.Files.ReadAllBytes(ConstantVal.GetArchiveBeiFenSavePath(slot));
            ArchiveFile.Parse(backup);
            Host.Files.WriteAtomically(ConstantVal.GetArchiveSavePath(slot), backup);
        });
        if (restored)
            LoadAllArchive(offerRestores: false);
    }

    GameInfo? LoadSlot(int slot)
    {
        string path = ConstantVal.GetArchiveSavePath(slot);
        var save = Host.Files.FileExists(path) ? LoadArchive(slot) : null;
        if (save is null || !ArchiveFile.IsOutdated(save))
            return save;

        Try(() => Host.Files.DeleteFile(path));
        EventCenter.Broadcast(TheEventType.OnDeleteArchive);
        return null;
    }

    /// <summary>
    /// Reads a slot and refreshes its backup. A backup that cannot be written does not make the slot any worse.
    /// </summary>
    GameInfo? LoadArchive(int slot)
    {
        try
        {
            byte[] bytes = Host.Files.ReadAllBytes(ConstantVal.GetArchiveSavePath(slot));
            var save = ArchiveFile.Parse(bytes);

            // One damaged digit makes a save look outdated, and its backup is then all that is left of it.
            if (!ArchiveFile.IsOutdated(save))
                Try(() => Host.Files.WriteAtomically(ConstantVal.GetArchiveBeiFenSavePath(slot), bytes));
            return save;
        }
        catch (Exception error) when (error.IsArchiveError())
        {
            Log.Error($"Slot {slot} cannot be read: {error.Message}");
            damagedSlots.Add(slot);
            return null;
        }
    }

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
