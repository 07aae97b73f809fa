namespace Cloudpeak.Player;

/// <summary>A disciple's temperament, ties to others and history.</summary>
public sealed class SocializationNeiCunData
{
    public XingGeType xingGe { get; set; }

    /// <summary>How readily the disciple speaks, 0 to 99.</summary>
    public int socialActivity { get; set; }

    public List<ulong> knowPeopleList { get; init; } = [];

    /// <summary>Favour, -100 to 100, towards each of <see cref="knowPeopleList"/>.</summary>
    public List<int> haoGanDu { get; init; } = [];

    public List<SocializationRecordNeiCunData> socialRecordList { get; init; } = [];

    /// <summary>The urge to betray the sect.</summary>
    public int pan { get; set; }

    /// <summary>Those whom the disciple has assisted (zhuzhan) in battle.</summary>
    public List<ulong> recordedZhuZhanPList { get; init; } = [];

    /// <summary>How close the two were then, for each of <see cref="recordedZhuZhanPList"/>.</summary>
    public List<HaoGanLevelType> recordedZhuZhanPHaoGanLevel { get; init; } = [];

    /// <summary>True of those who have no social life, such as the leader and enemies.</summary>
    public bool IsEmpty =>
        this is { xingGe: XingGeType.None, socialActivity: 0, pan: 0 }
        && knowPeopleList.Count + socialRecordList.Count + recordedZhuZhanPList.Count == 0;
}

/// <summary>One entry of a disciple's history.</summary>
public sealed class SocializationRecordNeiCunData
{
    /// <summary>The game's year, month and week.</summary>
    public List<int> time { get; init; } = [];

    public string content { get; set; } = "";
}
