namespace Cloudpeak.Disciples;

/// <summary>One of the month's meetings: <paramref name="p1"/> sought it, and found <paramref name="p2"/>.</summary>
public sealed record SocialPlan(PeopleData p1, PeopleData p2)
{
    public PeopleData[] Both => [p1, p2];

    public bool SameGender => p1.gender == p2.gender;
}

/// <summary>What disciples can get up to; XieEPanZong is a wicked pair turning against the sect.</summary>
public enum StudentEventType
{
    None = 0,
    XieEPanZong = 1,
}
