namespace Cloudpeak.Player;

/// <summary>The roster of disciples, the candidates at the gate, and the counters that limit recruiting.</summary>
public sealed class StudentNeiCunData
{
    public List<PeopleData> allStudentList { get; init; } = [];
    public List<PeopleData> recruitCandidateStudent { get; init; } = [];

    public int maxStudentNum { get; set; }
    public int curStudentNum { get; set; }
    public int curFreeStudentNum { get; set; }

    public int thisYearRemainCanRecruitStudentNum { get; set; }
    public int thisYearRecruitedStudentNum { get; set; }

    /// <summary>Refreshes of the candidates in this game year.</summary>
    public int thisYearBrushStudentNum { get; set; }
    public bool thisYearWatchedADNum { get; set; }
    public int lastNewStudentYear { get; set; }

    /// <summary>Recruits since <see cref="lastRecruitStudentTime"/>.</summary>
    public int todayRecruitStudentNum { get; set; }
    public long lastRecruitStudentTime { get; set; }
}
