/*
 * Stores a device ban as two observed text columns that are sent and received singly. LockTillTime
 * is kept as plain text, neither parsed nor compared here. While Zelvane0DBEvent has no client, a
 * Sync write still changes the stored value but sends nothing.
 */
using static Cloudpeak.Net.Rows.Zelvane0HashProto;

namespace Cloudpeak.Net.Rows;

/// <summary>A banned device.</summary>
[WireName("Zelvane0.ForbiddendeviceData")]
public sealed class ForbiddendeviceData : ServerRow
{
    readonly Column<string> deviceId, lockTillTime;

    public ForbiddendeviceData()
    {
        Add(out deviceId, FORBIDDENDEVICE_DEVICEID);
        Add(out lockTillTime, FORBIDDENDEVICE_LOCKTILLTIME);
    }

    public string? DeviceId { get => deviceId.Value; set => deviceId.Set(value); }
    public string? LockTillTime { get => lockTillTime.Value; set => lockTillTime.Set(value); }

    internal override int SyncKeyPosition => Zelvane0DBEvent.ForbiddendeviceData_SyncID;

    /// <summary>
    /// An observer of OnValueChanged hears of the new value only after the message has been handed
    /// to the client.
    /// </summary>
    internal string? SyncDeviceId { get => DeviceId; set => deviceId.Set(value, ColumnSync.Value); }
    internal string? SyncIDDeviceId { get => DeviceId; set => deviceId.Set(value, ColumnSync.KeyAndValue); }
    public void DeviceIdCall(bool syncId = false) => deviceId.Call(syncId);
    [Rpc(hash = (ushort)FORBIDDENDEVICE_DEVICEID)] void DeviceIdRpc(string? value) => DeviceId = value;

    internal string? SyncLockTillTime { get => LockTillTime; set => lockTillTime.Set(value, ColumnSync.Value); }
    internal string? SyncIDLockTillTime { get => LockTillTime; set => lockTillTime.Set(value, ColumnSync.KeyAndValue); }
    public void LockTillTimeCall(bool syncId = false) => lockTillTime.Call(syncId);
    /// <summary>
    /// Uses the plain setter, so two peers cannot bounce a value back and forth.
    /// </summary>
    [Rpc(hash = (ushort)FORBIDDENDEVICE_LOCKTILLTIME)] void LockTillTimeRpc(string? value) => LockTillTime = value;
}
