/*
 * Mirrors a purchase row as an id and two string columns: local code assigns the plain properties
 * or sends through the Sync and Call members, and the Rpc methods store what arrives.
 */
using static Cloudpeak.Net.Rows.Zelvane0HashProto;

namespace Cloudpeak.Net.Rows;

/// <summary>What an account bought during the internal test (NeiCe).</summary>
[WireName("Zelvane0.NeicechargeData")]
public sealed class NeicechargeData : ServerRow
{
    readonly Column<string> theGuid, shopIdList;

    public NeicechargeData()
    {
        // The id is cell 0, so this is cell 1 and ShopIdList cell 2. Init matches cells by
        // position, and as both are strings, a swap would pass its type check.
        Add(out theGuid, NEICECHARGE_THEGUID);
        Add(out shopIdList, NEICECHARGE_SHOPIDLIST);
    }

    public string? TheGuid { get => theGuid.Value; set => theGuid.Set(value); }
    public string? ShopIdList { get => shopIdList.Value; set => shopIdList.Set(value); }

    internal override int SyncKeyPosition => Zelvane0DBEvent.NeicechargeData_SyncID;

    internal string? SyncTheGuid { get => TheGuid; set => theGuid.Set(value, ColumnSync.Value); }
    internal string? SyncIDTheGuid { get => TheGuid; set => theGuid.Set(value, ColumnSync.KeyAndValue); }
    public void TheGuidCall(bool syncId = false) => theGuid.Call(syncId);
    /// <summary>
    /// Assigns the plain property, which only stores; going through SyncTheGuid would send the
    /// value out again.
    /// </summary>
    [Rpc(hash = (ushort)NEICECHARGE_THEGUID)] void TheGuidRpc(string? value) => TheGuid = value;

    internal string? SyncShopIdList { get => ShopIdList; set => shopIdList.Set(value, ColumnSync.Value); }
    internal string? SyncIDShopIdList { get => ShopIdList; set => shopIdList.Set(value, ColumnSync.KeyAndValue); }
    public void ShopIdListCall(bool syncId = false) => shopIdList.Call(syncId);
    [Rpc(hash = (ushort)NEICECHARGE_SHOPIDLIST)] void ShopIdListRpc(string? value) => ShopIdList = value;
}
