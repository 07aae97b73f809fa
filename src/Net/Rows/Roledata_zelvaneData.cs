/*
 * Mirrors one account row as an id and eight observed columns. The constructor registers the
 * columns in table order, and ServerRow then fills, indexes and prints the row through that list.
 * A plain property stores locally, its Sync and SyncID twins also send, and the private Rpc
 * methods store what arrives. Zelvane0DB files the row under TheGuid, so that has to be set before
 * the row reaches OnInit.
 */
using static Cloudpeak.Net.Rows.Zelvane0HashProto;

namespace Cloudpeak.Net.Rows;

/// <summary>A player's account. Its id is the role id; a ban ends at LockTillTime, in Unix seconds.</summary>
[WireName("Zelvane0.Roledata_zelvaneData")]
public sealed class Roledata_zelvaneData : ServerRow
{
    /// <summary>
    /// Grouped by type; the cell positions come from the Add calls, not from this order.
    /// </summary>
    readonly Column<string> theGuid, nickName, iconUrl, lockTillTime, mail;
    readonly Column<int> gender, mailIdIndex, zuanShiNum;

    public Roledata_zelvaneData()
    {
        // Cells count from 1 here, after the id in cell 0: Gender is cell 4 and ZuanShiNum cell 8.
        // Init pairs cells with columns by position and passes over a cell of another type, so
        // swapping NickName with IconUrl, both strings, would fill the wrong columns without a
        // sign.
        Add(out theGuid, ROLEDATA_ZELVANE_THEGUID);
        Add(out nickName, ROLEDATA_ZELVANE_NICKNAME);
        Add(out iconUrl, ROLEDATA_ZELVANE_ICONURL);
        Add(out gender, ROLEDATA_ZELVANE_GENDER);
        Add(out lockTillTime, ROLEDATA_ZELVANE_LOCKTILLTIME);
        Add(out mailIdIndex, ROLEDATA_ZELVANE_MAILIDINDEX);
        Add(out mail, ROLEDATA_ZELVANE_MAIL);
        Add(out zuanShiNum, ROLEDATA_ZELVANE_ZUANSHINUM);
    }

    /// <summary>
    /// A row already filed in Zelvane0DB stays under its old key when this changes.
    /// </summary>
    public string? TheGuid { get => theGuid.Value; set => theGuid.Set(value); }
    public string? NickName { get => nickName.Value; set => nickName.Set(value); }
    public string? IconUrl { get => iconUrl.Value; set => iconUrl.Set(value); }
    public int Gender { get => gender.Value; set => gender.Set(value); }
    /// <summary>
    /// The seconds are held as text, so parse them before comparing with a clock: as ordinal
    /// strings, 9 sorts after 10.
    /// </summary>
    public string? LockTillTime { get => lockTillTime.Value; set => lockTillTime.Set(value); }
    public int MailIdIndex { get => mailIdIndex.Value; set => mailIdIndex.Set(value); }
    public string? Mail { get => mail.Value; set => mail.Set(value); }
    public int ZuanShiNum { get => zuanShiNum.Value; set => zuanShiNum.Set(value); }

    /// <summary>
    /// Position 0 makes the row's indexer return Id, so the id names the row in a sync message.
    /// </summary>
    internal override int SyncKeyPosition => Zelvane0DBEvent.Roledata_zelvaneData_SyncID;

    internal string? SyncTheGuid { get => TheGuid; set => theGuid.Set(value, ColumnSync.Value); }
    internal string? SyncIDTheGuid { get => TheGuid; set => theGuid.Set(value, ColumnSync.KeyAndValue); }
    public void TheGuidCall(bool syncId = false) => theGuid.Call(syncId);
    /// <summary>
    /// The hash is the constant given to Add for this column, so the two must change together. The
    /// plain property stores without sending, which keeps a received value from going out again.
    /// </summary>
    [Rpc(hash = (ushort)ROLEDATA_ZELVANE_THEGUID)] void TheGuidRpc(string? value) => TheGuid = value;

    internal string? SyncNickName { get => NickName; set => nickName.Set(value, ColumnSync.Value); }
    internal string? SyncIDNickName { get => NickName; set => nickName.Set(value, ColumnSync.KeyAndValue); }
    public void NickNameCall(bool syncId = false) => nickName.Call(syncId);
    [Rpc(hash = (ushort)ROLEDATA_ZELVANE_NICKNAME)] void NickNameRpc(string? value) => NickName = value;

    internal string? SyncIconUrl { get => IconUrl; set => iconUrl.Set(value, ColumnSync.Value); }
    internal string? SyncIDIconUrl { get => IconUrl; set => iconUrl.Set(value, ColumnSync.KeyAndValue); }
    public void IconUrlCall(bool syncId = false) => iconUrl.Call(syncId);
    [Rpc(hash = (ushort)ROLEDATA_ZELVANE_ICONURL)] void IconUrlRpc(string? value) => IconUrl = value;

    internal int SyncGender { get => Gender; set => gender.Set(value, ColumnSync.Value); }
    internal int SyncIDGender { get => Gender; set => gender.Set(value, ColumnSync.KeyAndValue); }
    public void GenderCall(bool syncId = false) => gender.Call(syncId);
    [Rpc(hash = (ushort)ROLEDATA_ZELVANE_GENDER)] void GenderRpc(int value) => Gender = value;

    internal string? SyncLockTillTime { get => LockTillTime; set => lockTillTime.Set(value, ColumnSync.Value); }
    internal string? SyncIDLockTillTime { get => LockTillTime; set => lockTillTime.Set(value, ColumnSync.KeyAndValue); }
    public void LockTillTimeCall(bool syncId = false) => lockTillTime.Call(syncId);
    [Rpc(hash = (ushort)ROLEDATA_ZELVANE_LOCKTILLTIME)] void LockTillTimeRpc(string? value) => LockTillTime = value;

    internal int SyncMailIdIndex { get => MailIdIndex; set => mailIdIndex.Set(value, ColumnSync.Value); }
    internal int SyncIDMailIdIndex { get => MailIdIndex; set => mailIdIndex.Set(value, ColumnSync.KeyAndValue); }
    public void MailIdIndexCall(bool syncId = false) => mailIdIndex.Call(syncId);
    [Rpc(hash = (ushort)ROLEDATA_ZELVANE_MAILIDINDEX)] void MailIdIndexRpc(int value) => MailIdIndex = value;

    internal string? SyncMail { get => Mail; set => mail.Set(value, ColumnSync.Value); }
    internal string? SyncIDMail { get => Mail; set => mail.Set(value, ColumnSync.KeyAndValue); }
    public void MailCall(bool syncId = false) => mail.Call(syncId);
    [Rpc(hash = (ushort)ROLEDATA_ZELVANE_MAIL)] void MailRpc(string? value) => Mail = value;

    internal int SyncZuanShiNum { get => ZuanShiNum; set => zuanShiNum.Set(value, ColumnSync.Value); }
    internal int SyncIDZuanShiNum { get => ZuanShiNum; set => zuanShiNum.Set(value, ColumnSync.KeyAndValue); }
    public void ZuanShiNumCall(bool syncId = false) => zuanShiNum.Call(syncId);
    [Rpc(hash = (ushort)ROLEDATA_ZELVANE_ZUANSHINUM)] void ZuanShiNumRpc(int value) => ZuanShiNum = value;
}
