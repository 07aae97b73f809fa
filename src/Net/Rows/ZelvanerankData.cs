/*
 * Mirrors one ranking row as an id, five text columns and eight int columns, seven of them scores.
 * The constructor registers the columns in table order, which is what lets ServerRow fill the row
 * from bare cells and find a column by position or name. After that each column follows one
 * pattern: the plain property stores, the Sync and SyncID properties store and send, Call hands
 * the request to the column, and a private Rpc method takes in an arriving value. Zelvane0DB files
 * the row under TheGuid.
 */
using static Cloudpeak.Net.Rows.Zelvane0HashProto;

namespace Cloudpeak.Net.Rows;

/// <summary>A player's entry in the rankings; <see cref="RoleRankType"/> glosses the scores.</summary>
[WireName("Zelvane0.ZelvanerankData")]
public sealed class ZelvanerankData : ServerRow
{
    readonly Column<string> theGuid, nickName, lockTillTime, iconUrl, zongMenName;
    readonly Column<int> gender, totalZhanLi, daBiLevel, zongMenBuild, gameYear, tianJiStudent, recruitStudentNum, bestFaQi;

    public ZelvanerankData()
    {
        // Each call takes the next cell, starting at 1. Moving a call shifts the columns after it,
        // and Init notices only where the types differ: NickName and LockTillTime, both strings,
        // could trade contents unseen.
        Add(out theGuid, ZELVANERANK_THEGUID);
        Add(out nickName, ZELVANERANK_NICKNAME);
        // Cell 3 here but cell 5 in Roledata_zelvaneData, so a position from one table must not be
        // used on the other; look the column up by name instead.
        Add(out lockTillTime, ZELVANERANK_LOCKTILLTIME);
        Add(out iconUrl, ZELVANERANK_ICONURL);
        Add(out gender, ZELVANERANK_GENDER);
        Add(out zongMenName, ZELVANERANK_ZONGMENNAME);
        // The scores take cells 7 to 13 in the order of RoleRankType, so a member's number plus 6
        // gives its cell: TotalZhanLi is 1 and cell 7, BestFaQi is 7 and cell 13.
        Add(out totalZhanLi, ZELVANERANK_TOTALZHANLI);
        Add(out daBiLevel, ZELVANERANK_DABILEVEL);
        Add(out zongMenBuild, ZELVANERANK_ZONGMENBUILD);
        Add(out gameYear, ZELVANERANK_GAMEYEAR);
        Add(out tianJiStudent, ZELVANERANK_TIANJISTUDENT);
        Add(out recruitStudentNum, ZELVANERANK_RECRUITSTUDENTNUM);
        // Init stops at the shorter of cells and columns, so a row of 13 cells, the id and twelve
        // more, leaves this column as it was.
        Add(out bestFaQi, ZELVANERANK_BESTFAQI);
    }

    /// <summary>
    /// OnInit leaves out a row where this is null, empty or blank, and does so without the error it
    /// logs for an account row lacking its key.
    /// </summary>
    public string? TheGuid { get => theGuid.Value; set => theGuid.Set(value); }
    public string? NickName { get => nickName.Value; set => nickName.Set(value); }
    public string? LockTillTime { get => lockTillTime.Value; set => lockTillTime.Set(value); }
    public string? IconUrl { get => iconUrl.Value; set => iconUrl.Set(value); }
    public int Gender { get => gender.Value; set => gender.Set(value); }
    public string? ZongMenName { get => zongMenName.Value; set => zongMenName.Set(value); }
    public int TotalZhanLi { get => totalZhanLi.Value; set => totalZhanLi.Set(value); }
    public int DaBiLevel { get => daBiLevel.Value; set => daBiLevel.Set(value); }
    public int ZongMenBuild { get => zongMenBuild.Value; set => zongMenBuild.Set(value); }
    public int GameYear { get => gameYear.Value; set => gameYear.Set(value); }
    public int TianJiStudent { get => tianJiStudent.Value; set => tianJiStudent.Set(value); }
    public int RecruitStudentNum { get => recruitStudentNum.Value; set => recruitStudentNum.Set(value); }
    public int BestFaQi { get => bestFaQi.Value; set => bestFaQi.Set(value); }

    /// <summary>
    /// The indexer answers position 0 with Id, so a row needs its Id before it syncs.
    /// </summary>
    internal override int SyncKeyPosition => Zelvane0DBEvent.ZelvanerankData_SyncID;

    /// <summary>
    /// Reads the same stored value as TheGuid; only the setter differs from the plain one, by the
    /// ColumnSync mode it passes on.
    /// </summary>
    internal string? SyncTheGuid { get => TheGuid; set => theGuid.Set(value, ColumnSync.Value); }
    internal string? SyncIDTheGuid { get => TheGuid; set => theGuid.Set(value, ColumnSync.KeyAndValue); }
    public void TheGuidCall(bool syncId = false) => theGuid.Call(syncId);
    /// <summary>
    /// Takes the hash that Add received for the column, so a changed constant must change in both
    /// places. Storing through TheGuid rather than SyncTheGuid avoids sending the received value
    /// back out.
    /// </summary>
    [Rpc(hash = (ushort)ZELVANERANK_THEGUID)] void TheGuidRpc(string? value) => TheGuid = value;

    internal string? SyncNickName { get => NickName; set => nickName.Set(value, ColumnSync.Value); }
    internal string? SyncIDNickName { get => NickName; set => nickName.Set(value, ColumnSync.KeyAndValue); }
    public void NickNameCall(bool syncId = false) => nickName.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_NICKNAME)] void NickNameRpc(string? value) => NickName = value;

    internal string? SyncLockTillTime { get => LockTillTime; set => lockTillTime.Set(value, ColumnSync.Value); }
    internal string? SyncIDLockTillTime { get => LockTillTime; set => lockTillTime.Set(value, ColumnSync.KeyAndValue); }
    public void LockTillTimeCall(bool syncId = false) => lockTillTime.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_LOCKTILLTIME)] void LockTillTimeRpc(string? value) => LockTillTime = value;

    internal string? SyncIconUrl { get => IconUrl; set => iconUrl.Set(value, ColumnSync.Value); }
    internal string? SyncIDIconUrl { get => IconUrl; set => iconUrl.Set(value, ColumnSync.KeyAndValue); }
    public void IconUrlCall(bool syncId = false) => iconUrl.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_ICONURL)] void IconUrlRpc(string? value) => IconUrl = value;

    internal int SyncGender { get => Gender; set => gender.Set(value, ColumnSync.Value); }
    internal int SyncIDGender { get => Gender; set => gender.Set(value, ColumnSync.KeyAndValue); }
    public void GenderCall(bool syncId = false) => gender.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_GENDER)] void GenderRpc(int value) => Gender = value;

    internal string? SyncZongMenName { get => ZongMenName; set => zongMenName.Set(value, ColumnSync.Value); }
    internal string? SyncIDZongMenName { get => ZongMenName; set => zongMenName.Set(value, ColumnSync.KeyAndValue); }
    public void ZongMenNameCall(bool syncId = false) => zongMenName.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_ZONGMENNAME)] void ZongMenNameRpc(string? value) => ZongMenName = value;

    /// <summary>
    /// A compound assignment works on the local copy: with 100 stored, adding 5 through this
    /// property sets 105, whatever the server holds by then.
    /// </summary>
    internal int SyncTotalZhanLi { get => TotalZhanLi; set => totalZhanLi.Set(value, ColumnSync.Value); }
    internal int SyncIDTotalZhanLi { get => TotalZhanLi; set => totalZhanLi.Set(value, ColumnSync.KeyAndValue); }
    public void TotalZhanLiCall(bool syncId = false) => totalZhanLi.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_TOTALZHANLI)] void TotalZhanLiRpc(int value) => TotalZhanLi = value;

    internal int SyncDaBiLevel { get => DaBiLevel; set => daBiLevel.Set(value, ColumnSync.Value); }
    internal int SyncIDDaBiLevel { get => DaBiLevel; set => daBiLevel.Set(value, ColumnSync.KeyAndValue); }
    public void DaBiLevelCall(bool syncId = false) => daBiLevel.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_DABILEVEL)] void DaBiLevelRpc(int value) => DaBiLevel = value;

    internal int SyncZongMenBuild { get => ZongMenBuild; set => zongMenBuild.Set(value, ColumnSync.Value); }
    internal int SyncIDZongMenBuild { get => ZongMenBuild; set => zongMenBuild.Set(value, ColumnSync.KeyAndValue); }
    public void ZongMenBuildCall(bool syncId = false) => zongMenBuild.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_ZONGMENBUILD)] void ZongMenBuildRpc(int value) => ZongMenBuild = value;

    internal int SyncGameYear { get => GameYear; set => gameYear.Set(value, ColumnSync.Value); }
    internal int SyncIDGameYear { get => GameYear; set => gameYear.Set(value, ColumnSync.KeyAndValue); }
    public void GameYearCall(bool syncId = false) => gameYear.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_GAMEYEAR)] void GameYearRpc(int value) => GameYear = value;

    internal int SyncTianJiStudent { get => TianJiStudent; set => tianJiStudent.Set(value, ColumnSync.Value); }
    internal int SyncIDTianJiStudent { get => TianJiStudent; set => tianJiStudent.Set(value, ColumnSync.KeyAndValue); }
    public void TianJiStudentCall(bool syncId = false) => tianJiStudent.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_TIANJISTUDENT)] void TianJiStudentRpc(int value) => TianJiStudent = value;

    internal int SyncRecruitStudentNum { get => RecruitStudentNum; set => recruitStudentNum.Set(value, ColumnSync.Value); }
    /// <summary>
    /// Shares one column with SyncRecruitStudentNum, so both read the same number and differ only
    /// in the mode passed to Set.
    /// </summary>
    internal int SyncIDRecruitStudentNum
    {
        get => RecruitStudentNum;
        set => recruitStudentNum.Set(value, ColumnSync.KeyAndValue);
    }

    public void RecruitStudentNumCall(bool syncId = false) => recruitStudentNum.Call(syncId);
    [Rpc(hash = (ushort)ZELVANERANK_RECRUITSTUDENTNUM)] void RecruitStudentNumRpc(int value) => RecruitStudentNum = value;

    internal int SyncBestFaQi { get => BestFaQi; set => bestFaQi.Set(value, ColumnSync.Value); }
    internal int SyncIDBestFaQi { get => BestFaQi; set => bestFaQi.Set(value, ColumnSync.KeyAndValue); }
    public void BestFaQiCall(bool syncId = false) => bestFaQi.Call(syncId);
    /// <summary>
    /// A further column needs the whole set seen here: field, Add call in table order, plain
    /// property, sending forms and a handler whose parameter has the column's type.
    /// </summary>
    [Rpc(hash = (ushort)ZELVANERANK_BESTFAQI)] void BestFaQiRpc(int value) => BestFaQi = value;
}
