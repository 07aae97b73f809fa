/*
 * Holds a redeem code's columns and ties each to a hash of Zelvane0HashProto, under which its
 * value is sent and received. The constructor registers the columns; the properties and the Sync,
 * Call and Rpc members then act on those same objects. Writing a value equal to the stored one
 * does nothing: it neither sends nor raises OnValueChanged.
 */
using static Cloudpeak.Net.Rows.Zelvane0HashProto;

namespace Cloudpeak.Net.Rows;

/// <summary>A redeem code (DuiHuanMa): its text (Ma), batch (PiCi), and award as "id|count$id|count".</summary>
[WireName("Zelvane0.DuihuanmaData")]
public sealed class DuihuanmaData : ServerRow
{
    readonly Column<string> ma, awardItem, maName;
    readonly Column<int> type, piCi;

    public DuihuanmaData()
    {
        // Add hands the column back through its out parameter, which is what assigns the readonly
        // field before a property can use it.
        Add(out type, DUIHUANMA_TYPE);
        Add(out piCi, DUIHUANMA_PICI);
        Add(out ma, DUIHUANMA_MA);
        Add(out awardItem, DUIHUANMA_AWARDITEM);
        Add(out maName, DUIHUANMA_MANAME);
    }

    public int Type { get => type.Value; set => type.Set(value); }
    public int PiCi { get => piCi.Value; set => piCi.Set(value); }
    public string? Ma { get => ma.Value; set => ma.Set(value); }
    public string? AwardItem { get => awardItem.Value; set => awardItem.Set(value); }
    public string? MaName { get => maName.Value; set => maName.Set(value); }

    /// <summary>
    /// Index of the cell that goes in front of the value when a message carries the row's key.
    /// </summary>
    internal override int SyncKeyPosition => Zelvane0DBEvent.DuihuanmaData_SyncID;

    /// <summary>
    /// Stores the value first and then sends it alone, but only if it differs from the stored one.
    /// </summary>
    internal int SyncType { get => Type; set => type.Set(value, ColumnSync.Value); }
    /// <summary>
    /// Sends two arguments, the row's key and then the new value.
    /// </summary>
    internal int SyncIDType { get => Type; set => type.Set(value, ColumnSync.KeyAndValue); }
    /// <summary>
    /// Sends the stored value even when it has not changed, which the Sync setters would skip.
    /// </summary>
    public void TypeCall(bool syncId = false) => type.Call(syncId);
    /// <summary>
    /// Stores with ColumnSync.Nothing, which keeps an incoming value from being echoed.
    /// </summary>
    [Rpc(hash = (ushort)DUIHUANMA_TYPE)] void TypeRpc(int value) => Type = value;

    internal int SyncPiCi { get => PiCi; set => piCi.Set(value, ColumnSync.Value); }
    internal int SyncIDPiCi { get => PiCi; set => piCi.Set(value, ColumnSync.KeyAndValue); }
    public void PiCiCall(bool syncId = false) => piCi.Call(syncId);
    [Rpc(hash = (ushort)DUIHUANMA_PICI)] void PiCiRpc(int value) => PiCi = value;

    internal string? SyncMa { get => Ma; set => ma.Set(value, ColumnSync.Value); }
    internal string? SyncIDMa { get => Ma; set => ma.Set(value, ColumnSync.KeyAndValue); }
    public void MaCall(bool syncId = false) => ma.Call(syncId);
    [Rpc(hash = (ushort)DUIHUANMA_MA)] void MaRpc(string? value) => Ma = value;

    internal string? SyncAwardItem { get => AwardItem; set => awardItem.Set(value, ColumnSync.Value); }
    internal string? SyncIDAwardItem { get => AwardItem; set => awardItem.Set(value, ColumnSync.KeyAndValue); }
    public void AwardItemCall(bool syncId = false) => awardItem.Call(syncId);
    [Rpc(hash = (ushort)DUIHUANMA_AWARDITEM)] void AwardItemRpc(string? value) => AwardItem = value;

    internal string? SyncMaName { get => MaName; set => maName.Set(value, ColumnSync.Value); }
    internal string? SyncIDMaName { get => MaName; set => maName.Set(value, ColumnSync.KeyAndValue); }
    public void MaNameCall(bool syncId = false) => maName.Call(syncId);
    [Rpc(hash = (ushort)DUIHUANMA_MANAME)] void MaNameRpc(string? value) => MaName = value;
}
