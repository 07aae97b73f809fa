namespace Cloudpeak.Contests;

/// <summary>
/// The selection contest (xuanxiu), a knockout of sixteen groups judged on their looks. The player's pair of each round (range)
/// waits to be played out on the panel; all others are decided at once.
/// </summary>
public sealed partial class XuanXiuManager : CommonInstance<XuanXiuManager>
{
    const int GroupCount = 16, RoundCount = 4, LuckPercent = 10;

    /// <summary>The present contest, or the last.</summary>
    public XuanXiuData curXuanXiuData { get; private set; } = new();

    public void OnXuanXiuEventStart()
    {
        GenerateSingleXuanXiuData();
        Ui.Open<XuanXiuPanel>();
    }

    public bool CheckIfValid(PeopleData p, XuanXiuData data) =>
        (data.gender == Gender.None || data.gender == p.gender)
        && (data.talent == StudentTalent.All || data.talent == p.talent)
        && (data.rarity == Rarity.None || data.rarity == p.studentRarity);

    public List<PeopleData> FindValidPList(XuanXiuData data) => Live.Roster.allStudentList.FindAll(p => CheckIfValid(p, data));

    /// <summary>Enters the player's group, whether or not its members meet the conditions.</summary>
    public void Participate(List<PeopleData> myPList) => curXuanXiuData.Enter(
        new SingleXuanXiuGroupData { zongMenName = Live.Save.AllZongMenData.ZongMenName, pList = myPList, isMyZongMen = true });

    /// <summary>Plays the next round, and once the player is out, all that remain.</summary>
    public void EnterNextRange()
    {
        var contest = curXuanXiuData;
        while (++contest.curRange <= RoundCount)
        {
            bool playerIsIn = contest.remainEnemyList.Exists(group => group.isMyZongMen);
            foreach (var pair in contest.remainEnemyList.Chunk(2).ToList())
                OnStartXuanXiu(pair[0], pair[1]);
            if (playerIsIn)
                return;
        }

        EventCenter.Broadcast(TheEventType.FinishXuanXiu);
    }

    public void OnStartXuanXiu(SingleXuanXiuGroupData data1, SingleXuanXiuGroupData data2)
    {
        var (total1, total2) = (data1.pList.Sum(Impression), data2.pList.Sum(Impression));
        if (total1 == total2)
            total2++;

        (data1.curScore, data2.curScore) = (total1, total2);
        if (data1.isMyZongMen || data2.isMyZongMen)
            EventCenter.Broadcast(TheEventType.OnStartPlayerSingleRangeXuanXiu, data1, data2, total1, total2);
        else
            OnResultSingleRangeXuanXiu(data1, data2, total1, total2);
    }

    /// <summary>Puts one of a pair out. The second group wins a tie.</summary>
    public void OnResultSingleRangeXuanXiu(SingleXuanXiuGroupData data1, SingleXuanXiuGroupData data2, int score1, int score2)
    {
        (data1.curScore, data2.curScore) = (score1, score2);
        var loser = score1 > score2 ? data2 : data1;
        loser.rank = GroupCount >> (curXuanXiuData.curRange - 1);
        curXuanXiuData.remainEnemyList.Remove(loser);
        if (data1.isMyZongMen || data2.isMyZongMen)
            EventCenter.Broadcast(TheEventType.OnFinishRangeXuanXiu, data1, data2, score1, score2);
    }

    /// <summary>What the judges make of a face this time.</summary>
    static int Impression(PeopleData p)
    {
        float luck = 1 + RandomManager.Next(-LuckPercent, LuckPercent + 1) * 0.01f;
        return (int)MathF.Round(luck * FaceScoreManager.Instance.CalcFaceScore(p));
    }
}
