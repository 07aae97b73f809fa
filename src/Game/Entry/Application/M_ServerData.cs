namespace Cloudpeak.Entry;

/// <summary>The server zones (qu, or fu). A zone's index is also its save slot and the offset of its port.</summary>
public static class M_ServerData
{
    const int InternalTestZone = 1, FirstPublicZone = 3;

    public static readonly IReadOnlyList<int> serverIndexList = [.. Enumerable.Range(0, ArchiveManager.SlotCount)];

    public static readonly IReadOnlyList<string> fuNameList =
        ["测试主服", "测试分服", "正式主服", "一步登天", "财源滚滚", "问道寻仙", "天命所归", "独霸天下", "芳影仙踪", "桃源之世", "问鼎仙门"];

    /// <summary>Whether a zone is one of the table's, with a slot and a server of its own.</summary>
    public static bool IsZone(int zone) => zone >= 0 && zone < serverIndexList.Count;

    /// <summary>The zones offered to the player.</summary>
    public static List<int> ClientServerIndexList(bool neiCe) =>
        neiCe ? [InternalTestZone] : [.. serverIndexList.Where(zone => zone >= FirstPublicZone)];

    public static int DefaultZone(bool neiCe) => ClientServerIndexList(neiCe)[^1];

    /// <summary>The zone of the most recent save, or the default one when there is none.</summary>
    public static int LikeliestZone(bool neiCe) =>
        ArchiveManager.Instance is { recentArchive: not null } archives ? archives.recentArchiveIndex : DefaultZone(neiCe);

    /// <summary>To the player the first public zone is number 1.</summary>
    public static int ShownNumber(int zone) => zone - FirstPublicZone + 1;

    /// <summary>As in "2区·财源滚滚".</summary>
    public static string Title(int zone) => $"{ShownNumber(zone)}区·{fuNameList[zone]}";
}
