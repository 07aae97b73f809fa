namespace Cloudpeak.Contests;

/// <summary>Makes the pool of rival sects (zongmen). It is created on the main thread, and then works on any.</summary>
/// <param name="firstId">The first of <see cref="MemberCount"/> ids that are kept for the members.</param>
sealed class RivalSectFactory(ulong firstId)
{
    const int RatingCount = 2000, MembersASect = 4;

    readonly RoleManager roles = RoleManager.Instance;
    readonly ZongMenManager sects = ZongMenManager.Instance;
    readonly MatchManager matches = MatchManager.Instance;
    readonly List<SkillSetting> learnable = [.. DataTable._skillList.Where(row => !row.canStudy.IsBlank())];
    ulong nextId = firstId;

    public static int MemberCount { get; } = Indices.Count() * MembersASect;

    /// <summary>The strength index of every sect. Middling ratings have the most.</summary>
    static IEnumerable<int> Indices =>
        Enumerable.Range(0, RatingCount).SelectMany(index => Enumerable.Repeat(index, SectsRated(RatingOf(index))));

    /// <summary>All the sects by rising rating, or none if stopped.</summary>
    public List<SingleOtherZongMenData> MakeAll(CancellationToken stop)
    {
        List<SingleOtherZongMenData> made = [.. Indices.TakeWhile(_ => !stop.IsCancellationRequested).Select(MakeSect)];
        return stop.IsCancellationRequested ? [] : made;
    }

    static int RatingOf(int index) => MatchManager.BaseRating + index;

    static int SectsRated(int rating) => rating switch
    {
        < 1240 or >= 2520 => 1,
        < 1640 or >= 2080 => 2,
        _ => 4,
    };

    /// <summary>Of the members only their summaries and their combat power are kept.</summary>
    SingleOtherZongMenData MakeSect(int index)
    {
        var sect = new SingleOtherZongMenData
        {
            ZongMenName = sects.RdmZongMenName(),
            TheR = RatingOf(index),
            PeopleProIndex = index,
        };
        (sect.CurRankLevel, sect.CurStar) = matches.RankLevelByScore(sect.TheR);
        for (int place = 0; place < MembersASect; place++)
        {
            var member = RivalFighters.Stranger(roles, nextId++);
            RivalFighters.GiveProperties(member, index, place == 0 ? RandomManager.Next(90, 100) : RandomManager.Next(70, 90));
            RivalFighters.GiveSkills(member, YuanSuType.Light, learnable);
            sect.SimplePList.Add(matches.GenerateSimplePByPeople(member));
            sect.TotalZhanDouLi += (int)roles.CalcZhanDouLi(member);
        }

        return sect;
    }
}
