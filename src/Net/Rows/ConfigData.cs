/*
 * Stores a settings row in observed columns and offers several ways to write them. A plain
 * property changes the local value and raises the row's OnValueChanged; the Sync forms also send
 * the value, and the Call methods send the current one without changing it. The Rpc methods store
 * what arrives.
 */
using static Cloudpeak.Net.Rows.Zelvane0HashProto;

namespace Cloudpeak.Net.Rows;

/// <summary>A row of the server's settings.</summary>
[WireName("Zelvane0.ConfigData")]
public sealed class ConfigData : ServerRow
{
    readonly Column<string> strParam;
    readonly Column<int> count;

    public ConfigData()
    {
        Add(out count, CONFIG_COUNT);
        Add(out strParam, CONFIG_STRPARAM);
    }

    public int Count { get => count.Value; set => count.Set(value); }
    public string? StrParam { get => strParam.Value; set => strParam.Set(value); }

    internal override int SyncKeyPosition => Zelvane0DBEvent.ConfigData_SyncID;

    internal int SyncCount { get => Count; set => count.Set(value, ColumnSync.Value); }
    internal int SyncIDCount { get => Count; set => count.Set(value, ColumnSync.KeyAndValue); }
    public void CountCall(bool syncId = false) => count.Call(syncId);
    /// <summary>
    /// Assigns the plain property, so a received value is not sent out again.
    /// </summary>
    [Rpc(hash = (ushort)CONFIG_COUNT)] void CountRpc(int value) => Count = value;

    internal string? SyncStrParam { get => StrParam; set => strParam.Set(value, ColumnSync.Value); }
    internal string? SyncIDStrParam { get => StrParam; set => strParam.Set(value, ColumnSync.KeyAndValue); }
    public void StrParamCall(bool syncId = false) => strParam.Call(syncId);
    [Rpc(hash = (ushort)CONFIG_STRPARAM)] void StrParamRpc(string? value) => StrParam = value;
}
