namespace Cloudpeak.Net.Rows;

/// <summary>
/// What all rows share when they sync: the client to send through, and each table's key column (always the id).
/// </summary>
public static class Zelvane0DBEvent
{
    public const int ConfigData_SyncID = 0, DuihuanmaData_SyncID = 0, ForbiddendeviceData_SyncID = 0, ZelvanerankData_SyncID = 0,
        NeicechargeData_SyncID = 0, Roledata_zelvaneData_SyncID = 0, SaveddatasData_SyncID = 0;

    /// <summary>Until it is set, the client that is current when it is first read.</summary>
    public static ClientBase? Client { get => field ??= ClientBase.Instance; set; }

    /// <summary>A server's slot for passing a change on to a player's connection; the client leaves it empty.</summary>
    public static Action<ISendHandle, NetCmd, ushort, object?[]>? OnSyncProperty { get; set; }

    internal static void Reset() => (Client, OnSyncProperty) = (null, null);
}
