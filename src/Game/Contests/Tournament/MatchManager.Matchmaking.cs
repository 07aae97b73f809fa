namespace Cloudpeak.Contests;

// Putting a tournament together, and the list of sects by rating.
public sealed partial class MatchManager
{
    public const int GroupSize = 8;

    /// <summary>The place of a player who is not among the sects looked at.</summary>
    public const int Unplaced = 99;

    /// <summary>Stands for the player's sect in the present tournament. Its rating reaches the save when that ends.</summary>
    public SingleOtherZongMenData playerZongMenData { get; private set; } = new();

    /// <summary>Draws seven opponents, and announces them after the player's sect.</summary>
    public void PiPei()
    {
        // The knockouts can thin a rank level out; the nearest ratings then make up the number.
        var drawn = CommonUtil.Shuffle(Candidates(OwnSect.CurRankLevel));
        var opponents = drawn.Concat(Pool.OrderBy(sect => Math.Abs(sect.TheR - OwnSect.TheR)))
            .Distinct<SingleOtherZongMenData>(ReferenceEqualityComparer.Instance).Take(GroupSize - 1);

        playerZongMenData = OwnRecord();
        playerZongMenData.SimplePList.Add(RoleManager.Instance.FindMyBattleTeamList().Select(GenerateSimplePByPeople));
        List<SingleOtherZongMenData> group = [playerZongMenData, .. opponents];
        EventCenter.Broadcast(TheEventType.StartPiPei, group);
    }

    public List<SingleOtherZongMenData> ChooseZongMenByRankLevel(int rankLevelFrom, int rankLevelTo) =>
        [.. Pool.Where(sect => sect.CurRankLevel >= rankLevelFrom && sect.CurRankLevel <= rankLevelTo)];

    public List<SingleOtherZongMenData> ChooseZongMenBelowScore(int score) => [.. Pool.Where(sect => sect.TheR <= score)];

    public SimpleP GenerateSimplePByPeople(PeopleData p) => new()
    {
        Name = p.name,
        OnlyId = p.onlyId,
        Gender = (int)p.gender,
        PortraitIndexList = { p.portraitIndexList },
        IsPlayer = p.isPlayer,
    };

    /// <summary>A rival member who can fight, a little different each time.</summary>
    /// <param name="index">The strength index of the member's sect.</param>
    public PeopleData GenerateMatchP(SimpleP simpleP, int index) => RivalFighters.Armed(
        new PeopleData
        {
            name = simpleP.Name,
            onlyId = simpleP.OnlyId,
            gender = (Gender)simpleP.Gender,
            isPlayer = simpleP.IsPlayer,
            portraitIndexList = [.. simpleP.PortraitIndexList],
            portraitType = PortraitType.ChangeFace,
            talent = StudentTalent.LianGong,
        },
        index);

    public bool CheckIfZongMenP(ulong onlyId, SingleOtherZongMenNeiCunData data) => data.Members.Any(p => p.onlyId == onlyId);

    /// <summary>
    /// The sects by falling rating, from the top or from the player's rank level, with the player's among them if it is good
    /// enough. The pool stays in that order, so the next matchmaking takes the best of each level.
    /// </summary>
    public (List<SingleOtherZongMenData> Rows, SingleOtherZongMenData Own, int OwnPlace) Standings(bool fromOwnLevel)
    {
        List<SingleOtherZongMenData> sorted = [.. CommonUtil.Shuffle(Pool).OrderByDescending(sect => sect.TheR)];
        Pool.ReplaceWith(sorted);

        var own = OwnRecord();
        int start = fromOwnLevel ? Math.Max(0, sorted.FindIndex(sect => sect.CurRankLevel == own.CurRankLevel)) : 0;
        List<SingleOtherZongMenData> rows = [.. sorted.Skip(start).Take(Unplaced)];
        int ownIndex = rows.FindIndex(sect => sect.TheR <= own.TheR);
        if (ownIndex < 0)
            return (rows, own, Unplaced);

        rows.Insert(ownIndex, own);
        return (rows, own, ownIndex + 1);
    }

    static SingleOtherZongMenData OwnRecord() => new()
    {
        ZongMenName = OwnSect.ZongMenName,
        TheR = OwnSect.TheR,
        CurRankLevel = OwnSect.CurRankLevel,
        CurStar = OwnSect.CurStar,
        IsPlayerZongMen = true,
    };

    List<SingleOtherZongMenData> Candidates(int level) => level switch
    {
        <= 2 => ChooseZongMenByRankLevel(1, 1),
        >= TopRankLevel => ChooseZongMenByRankLevel(TopRankLevel - 2, TopRankLevel),
        _ => [.. FirstOfLevel(level - 1, 0.5f), .. FirstOfLevel(level, 0.4f), .. FirstOfLevel(level + 1, 0.1f)],
    };

    IEnumerable<SingleOtherZongMenData> FirstOfLevel(int level, float share)
    {
        var sects = ChooseZongMenByRankLevel(level, level);
        return sects.Take((int)(share * sects.Count));
    }
}
