/*
 * Converts the player's roster and the tournament's sects between saved messages and live records.
 * The roster is loaded on entry and owns its people. A sect keeps only summaries in the save, and
 * its members are found or generated from them on loading. The player's own sect is looked up
 * through Live, so the leader and roster must be in place before it is loaded.
 */
namespace Cloudpeak.Player;

// The player's roster, and the sects of the tournament.
public sealed partial class NeiCunModel
{
    /// <summary>
    /// The roster comes back in reverse order. Of two entries with one id the later stays, and the earlier leaves the save too.
    /// </summary>
    public static StudentNeiCunData LoadStudentNeiCunData(StudentData saved)
    {
        // The test remembers ids as it goes, so of two entries with one id the first one visited
        // stays: the outcome hangs on the direction in which RemoveWhere scans. The list is that
        // of the save itself, not a copy.
        HashSet<ulong> seen = [];
        saved.AllStudentList.RemoveWhere(student => !seen.Add(student.OnlyId));
        // Reverse yields a new sequence and leaves the saved list alone: saved A, B, C becomes C,
        // B, A in memory. Candidates keep their order and are not checked for repeated ids.
        return UnknownFields.Keep(saved, new StudentNeiCunData
        {
            maxStudentNum = saved.MaxStudentNum,
            curStudentNum = saved.CurStudentNum,
            curFreeStudentNum = saved.CurFreeStudentNum,
            allStudentList = [.. saved.AllStudentList.Reverse().Select(LoadPeopleNeiCunData)],
            recruitCandidateStudent = [.. saved.RecruitCandidateStudent.Select(LoadPeopleNeiCunData)],
            thisYearRemainCanRecruitStudentNum = saved.ThisYearRemainCanRecruitStudentNum,
            thisYearRecruitedStudentNum = saved.ThisYearRecruitedStudentNum,
            thisYearBrushStudentNum = saved.ThisYearBrushStudentNum,
            thisYearWatchedADNum = saved.ThisYearWatchedADNum,
            lastNewStudentYear = saved.LastNewStudentYear,
            todayRecruitStudentNum = saved.TodayRecruitStudentNum,
            lastRecruitStudentTime = saved.LastRecruitStudentTime,
        });
    }

    /// <summary>
    /// Writes the disciples in their live order, without turning it back.
    /// </summary>
    public static StudentData SaveStudentProtoData(StudentNeiCunData roster) =>
        UnknownFields.Restore(roster, new StudentData
        {
            MaxStudentNum = roster.maxStudentNum,
            CurStudentNum = roster.curStudentNum,
            CurFreeStudentNum = roster.curFreeStudentNum,
            AllStudentList = { roster.allStudentList.Select(SavePeopleProtoData) },
            RecruitCandidateStudent = { roster.recruitCandidateStudent.Select(SavePeopleProtoData) },
            ThisYearRemainCanRecruitStudentNum = roster.thisYearRemainCanRecruitStudentNum,
            ThisYearRecruitedStudentNum = roster.thisYearRecruitedStudentNum,
            ThisYearBrushStudentNum = roster.thisYearBrushStudentNum,
            ThisYearWatchedADNum = roster.thisYearWatchedADNum,
            LastNewStudentYear = roster.lastNewStudentYear,
            TodayRecruitStudentNum = roster.todayRecruitStudentNum,
            LastRecruitStudentTime = roster.lastRecruitStudentTime,
        });

    /// <summary>The player's sect holds the live people themselves, with a gap for each who has left; a rival's are built anew.</summary>
    public static SingleOtherZongMenNeiCunData LoadSingleOtherZongMenData(SingleOtherZongMenData saved)
    {
        var sect = new SingleOtherZongMenNeiCunData
        {
            zongMenName = saved.ZongMenName,
            totalZhanDouLi = saved.TotalZhanDouLi,
            theR = saved.TheR,
            curRankLevel = saved.CurRankLevel,
            isPlayerZongMen = saved.IsPlayerZongMen,
            curStar = saved.CurStar,
        };

        foreach (var summary in saved.SimplePList)
        {
            // FindPerson returns the live object, so what happens to a disciple in play shows in
            // the sect too. It gives null for an id that is no longer there.
            var member = saved.IsPlayerZongMen
                ? Live.FindPerson(summary.OnlyId)
                : MatchManager.Instance.GenerateMatchP(summary, saved.PeopleProIndex);
            // A rival without a member is dropped together with its summary. If the second of
            // three fails, both lists hold two entries, while in the player's sect both hold
            // three, with null in the middle of pList.
            if (member is null && !saved.IsPlayerZongMen)
                continue;

            // Both lists grow together, so an index means the same person in each. The summary is
            // the saved message itself, not a copy.
            sect.simplePList.Add(summary);
            sect.pList.Add(member);
        }

        return sect;
    }

    /// <summary>
    /// Members are not written, as the summaries are enough to find or generate them again. Someone
    /// who has left still has a summary here, which keeps the gap.
    /// </summary>
    public static SingleOtherZongMenData SaveSingleOtherZongMenProtoData(SingleOtherZongMenNeiCunData sect) => new()
    {
        ZongMenName = sect.zongMenName,
        SimplePList = { sect.simplePList },
        TotalZhanDouLi = sect.totalZhanDouLi,
        TheR = sect.theR,
        CurRankLevel = sect.curRankLevel,
        CurStar = sect.curStar,
    };
}
