/*
 * Exchanges ranking data with the server while the player is online. UploadRange sends the save
 * and then a row built from it; SearchRange asks for one kind of list, which comes back through
 * ReceiveSearchRank and goes out as an event. Offline, both send nothing, so no answer follows.
 */
namespace Cloudpeak.Online;

/// <summary>Sends the player's row to the server's rankings (range), and asks for their lists.</summary>
public sealed class RangeManager : CommonInstance<RangeManager>
{
    public const int WeeksInMonth = 4, WeeksInYear = 48, StarsInGrade = 10;

    static bool IsOnline => Game.Instance.Login.Online;

    static ClientManager Link => Game.Instance.clientManager;

    public override void Init()
    {
        base.Init();
        // Lets the server call this object's Rpc methods, such as ReceiveSearchRank.
        Link.client.AddRpc(this);
    }

    public void SearchRange(RoleRankType roleRankType)
    {
        if (IsOnline)
            Link.SendRT(NetCmd.EntityRpc, "SearchRank", roleRankType);
    }

    /// <summary>The save goes to the cloud with the row, as the evidence for it.</summary>
    public void UploadRange()
    {
        if (!IsOnline)
            return;

        UpLoadFiles.OnUploadArchive(ConstantVal.GetArchiveSavePath(Game.Instance.curServerIndex), Live.Save.TheGuid);
        Link.SendRT(NetCmd.EntityRpc, "OnUploadRankData", MakeRankData(), Live.Save.CreateTime);
    }

    /// <summary>
    /// Needs no connection, so the panel also uses it for a player missing from the list. Two
    /// figures are packed: rank level 3 with star 4 gives 34, and GameYear holds weeks, so year 1,
    /// month 2, week 3 gives 48 + 8 + 3 = 59.
    /// </summary>
    public ZelvanerankData MakeRankData()
    {
        var (sect, date) = (Live.Save.AllZongMenData, Live.Save.TimeData);
        return new ZelvanerankData
        {
            Id = Live.Save.RoleId,
            TheGuid = Live.Save.TheGuid,
            NickName = Live.Save.NickName,
            ZongMenName = sect.ZongMenName,
            ZongMenBuild = ZongMenManager.Instance.ZongMenBuildRankNum(),
            TotalZhanLi = unchecked((int)RoleManager.Instance.ZongMenTotalZhanDouLi()),
            DaBiLevel = sect.CurRankLevel * StarsInGrade + sect.CurStar,
            GameYear = date.Week + date.Month * WeeksInMonth + date.Year * WeeksInYear,
            TianJiStudent = StudentManager.Instance.FindShuangTianStudentNum(),
            RecruitStudentNum = Live.Roster.allStudentList.Count,
        };
    }

    /// <summary>
    /// A null answer is broadcast as an empty list, so listeners need no null check.
    /// </summary>
    [Rpc]
    void ReceiveSearchRank(RoleRankType type, ZelvanerankData[]? datas) =>
        EventCenter.Broadcast(TheEventType.ReceivedRoleRank, type, new List<ZelvanerankData>(datas ?? []));
}
