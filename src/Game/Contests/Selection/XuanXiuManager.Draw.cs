/*
 * Draws a whole contest at random before the panel opens. GenerateSingleXuanXiuData picks the
 * group size and conditions, enters the rival groups, then adds one prize for each place, and only
 * then makes the contest the current one. Rivals come from DrawContestant, which settles gender
 * and rarity and leaves the face to GenerateSingleXuanXiuEnemyP.
 */
namespace Cloudpeak.Contests;

// Drawing a contest: its conditions, its rival groups and its prizes.
public sealed partial class XuanXiuManager
{
    static readonly int[] GroupSizes = [1, 3, 5, 8, 10, 15];

    static readonly Func<XuanXiuAwardSetting, string?>[] PrizeColumns =
        [row => row.award1, row => row.award2, row => row.award3, row => row.award4, row => row.award5];

    /// <summary>The scored parts of a face, in the order in which they are drawn.</summary>
    static readonly (FaceIndexType Part, Func<FaceScoreSetting, string?> Scores)[] FaceParts =
    [
        (FaceIndexType.MeiMao, row => row.meiMao),
        (FaceIndexType.QianFa, row => row.qianFa),
        (FaceIndexType.Eye, row => row.yanJing),
        (FaceIndexType.HouFa, row => row.houFa),
        (FaceIndexType.Face, row => row.lianXing),
        (FaceIndexType.Zui, row => row.zui),
        (FaceIndexType.BiZi, row => row.biZi),
        (FaceIndexType.Body, row => row.shenTi),
        (FaceIndexType.LianShi, row => row.lianShi),
    ];

    public void GenerateSingleXuanXiuData()
    {
        var contest = new XuanXiuData
        {
            pNum = GroupSizes.PickRandom(),
            gender = Enum.GetValues<Gender>().PickRandom(),
            talent = Enum.GetValues<StudentTalent>().PickRandom(),
            rarity = RandomRarity(Rarity.None),
        };
        // Counting from 1 makes 15 rival groups and leaves the sixteenth place to the player, whom
        // Participate enters later.
        for (int rival = 1; rival < GroupCount; rival++)
        {
            contest.Enter(new SingleXuanXiuGroupData
            {
                pList = [.. Enumerable.Repeat(contest, contest.pNum).Select(DrawContestant)],
                zongMenName = ZongMenManager.Instance.RdmZongMenName(),
            });
        }

        var pools = PrizeColumns.Select(DataTable.xuanXiuAwardDic.FilledCells);
        // An empty pool still adds a blank entry, so the list keeps five and each index stays tied
        // to its place.
        contest.awardList.AddRange(pools.Select(pool => pool.Count > 0 ? pool.PickRandom() : ""));
        curXuanXiuData = contest;
    }

    /// <summary>A rival contestant, made of the last styles of each part: the smaller the group, the fewer of them.</summary>
    public PeopleData GenerateSingleXuanXiuEnemyP(Gender gender, int groupNum)
    {
        var p = new PeopleData { gender = gender, name = RoleManager.Instance.rdmName(gender) };
        RoleManager.Instance.RdmFace(p);
        p.portraitIndexList[(int)FaceIndexType.ZhongFa] = 0;

        // Rows are counted from Male, so the gender must be a definite one here; DrawContestant
        // replaces None beforehand.
        var row = DataTable._faceScoreList[gender - Gender.Male];
        foreach (var (part, scores) in FaceParts)
        {
            int last = scores(row).SplitCfgOneDepth().Count - 1;
            // The upper bound is exclusive. With 12 styles last is 11, so a group of 3 draws from
            // 9 to 11, while a group of 15 is capped by last and draws from 1 to 11.
            p.portraitIndexList[(int)part] = last - RandomManager.Next(0, Math.Min(last, groupNum));
        }

        return p;
    }

    static Rarity RandomRarity(Rarity least) => (Rarity)RandomManager.Next((int)least, (int)Rarity.Tian + 1);

    PeopleData DrawContestant(XuanXiuData contest)
    {
        var gender = contest.gender == Gender.None ? RivalFighters.RandomGender() : contest.gender;
        // Without a condition the draw starts at Fan rather than None, so a rival gets a real
        // rarity.
        var rarity = contest.rarity == Rarity.None ? RandomRarity(Rarity.Fan) : contest.rarity;
        var p = GenerateSingleXuanXiuEnemyP(gender, contest.pNum);
        p.studentRarity = rarity;
        return p;
    }
}
