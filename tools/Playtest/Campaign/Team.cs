namespace Cloudpeak.Playtest.Campaign;

/// <summary>The people whom the player invests in.</summary>
static class Team
{
    public const int Companions = 3;

    public static List<PeopleData> Members => RoleManager.Instance.FindMyBattleTeamList();

    public static long Power => Members.Sum(RoleManager.Instance.CalcZhanDouLi);

    public static IEnumerable<PeopleData> Fighters => Live.Roster.allStudentList.Where(p => p.Cultivates);

    /// <summary>The fighting disciples who can go furthest, whether or not they are strong enough for the team yet.</summary>
    public static IEnumerable<PeopleData> Prospects =>
        Fighters.OrderByDescending(p => (p.studentRarity, p.trainIndex, p.talentRarity)).Take(Companions);

    /// <summary>Those who get the pills.</summary>
    public static IEnumerable<PeopleData> Trainees => Members.Union(Prospects);
}
