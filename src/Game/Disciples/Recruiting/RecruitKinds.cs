namespace Cloudpeak.Disciples;

/// <summary>How a batch of candidates is paid for, which sets the odds of their rarities.</summary>
public enum GenerateCandidateStudentType
{
    None = 0,
    ByMoney = 1,
    AD = 2,
}

/// <summary>Where a recruit comes from: the sect's gate (shanmen), an event on a map, or an invitation token.</summary>
public enum RecruitStudentType
{
    None = 0,
    ShanMen = 1,
    MapEvent = 2,
    JieYinLing = 3,
}
