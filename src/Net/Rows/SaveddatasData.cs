/*
 * Mirrors a row of one string column besides the id; Zelvane0DB files it by that id, local code
 * writes through the property or its sending forms, and the Rpc method stores arriving values.
 */
using static Cloudpeak.Net.Rows.Zelvane0HashProto;

namespace Cloudpeak.Net.Rows;

/// <summary>When the server last refreshed its rankings.</summary>
[WireName("Zelvane0.SaveddatasData")]
public sealed class SaveddatasData : ServerRow
{
    readonly Column<string> lastBrushRankTime;

    /// <summary>
    /// The single Add call puts the time in cell 1, after the id in cell 0.
    /// </summary>
    public SaveddatasData() => Add(out lastBrushRankTime, SAVEDDATAS_LASTBRUSHRANKTIME);

    public string? LastBrushRankTime { get => lastBrushRankTime.Value; set => lastBrushRankTime.Set(value); }

    internal override int SyncKeyPosition => Zelvane0DBEvent.SaveddatasData_SyncID;

    internal string? SyncLastBrushRankTime { get => LastBrushRankTime; set => lastBrushRankTime.Set(value, ColumnSync.Value); }
    internal string? SyncIDLastBrushRankTime
    {
        get => LastBrushRankTime;
        set => lastBrushRankTime.Set(value, ColumnSync.KeyAndValue);
    }

    public void LastBrushRankTimeCall(bool syncId = false) => lastBrushRankTime.Call(syncId);
    [Rpc(hash = (ushort)SAVEDDATAS_LASTBRUSHRANKTIME)] void LastBrushRankTimeRpc(string? value) => LastBrushRankTime = value;
}
