/*
 * Checks how disciples join the sect: the new year's candidates, the limits of capacity and quota,
 * and the paid and token refreshes. The tests write counters straight into Live, call Students,
 * then read back the roster, the item counts and the messages on screen. Gate recruits come out of
 * the live list behind Candidates, while RecruitStranger hands over a freshly generated disciple
 * instead.
 */
namespace Cloudpeak.Tests.Disciples;

public sealed class RecruitingTests : DiscipleTest
{
    static List<PeopleData> Candidates => Live.Roster.recruitCandidateStudent;

    [Fact]
    public void ANewYearBringsThreeCandidatesAndTheFourthRecruitFindsNoRoom()
    {
        (Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (12, 30);
        // Day 30 is the last of the twelfth month, so one day passed starts the new year.
        game.PassDays(1);
        game.Until("山门新来了一批弟子，快去看看吧。");
        Assert.Equal(3, Candidates.Count);
        Assert.All(Candidates, p => Assert.Equal((int)p.studentRarity, (int)p.studentQuality));

        ulong stones = Count(ItemIdType.LingShi);
        // Recruiting removes the candidate from the live list, so the loop has to run over a copy.
        Candidates.ToList().ForEach(p => Students.RecruitStudent(p, RecruitStudentType.ShanMen));
        game.Until("招募成功");
        Assert.Equal((3, 3, 0), (Live.Roster.allStudentList.Count, Live.Roster.todayRecruitStudentNum, Candidates.Count));
        Assert.Equal(stones, Count(ItemIdType.LingShi));
        Assert.Equal(Live.Roster.allStudentList[0], Chat.chatQueue[0].belong);
        Assert.Equal(3 + 1 + 2 + 2, Chat.chatQueue.Count);

        RecruitStranger();
        game.Until("当前弟子人数已达上限，请提升宗门等级");
        Assert.Equal(3, Live.Roster.allStudentList.Count);
    }

    /// <summary>
    /// Only the two stored numbers are set and the list of disciples is left alone, so the check
    /// must compare those. A count above the capacity, 6 of 5, is full as well.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, true)]
    public void TheRosterIsFullWhenItsStoredCountReachesItsCapacity(int count, int capacity, bool full)
    {
        (Live.Roster.curStudentNum, Live.Roster.maxStudentNum) = (count, capacity);
        Assert.Equal(full, Students.AllStudentReachLimit());
    }

    [Fact]
    public void TheAdvertRaisesTheYearsQuotaFromThreeToFive()
    {
        // With room for ten, it is the yearly quota and not the capacity that stops the fourth
        // recruit.
        Live.Roster.maxStudentNum = 10;
        for (int i = 0; i < 4; i++)
            RecruitStranger();
        Assert.Equal(3, Live.Roster.allStudentList.Count);

        Students.ADAddRecruitStudentLimit();
        for (int i = 0; i < 3; i++)
            RecruitStranger();
        // Two of the three new tries succeed, 3 + 2 = 5. The gate's counter stays at 0 because
        // recruits of type JieYinLing are not counted there, unlike those of type ShanMen.
        Assert.Equal((5, 0), (Live.Roster.allStudentList.Count, Live.Roster.todayRecruitStudentNum));
    }

    [Theory]
    [InlineData(10, 10000)]
    [InlineData(11, 20000)]
    public void PaidRefreshesCostBySectLevelAndEndAfterThree(int sectLevel, int price)
    {
        Live.Save.AllZongMenData.ZongMenLevel = sectLevel;
        Students.MoneyBrushStudents();
        game.Until("灵石不够");

        ulong stones = Count(ItemIdType.LingShi);
        // Four prices are given and three are taken: at level 10, 40000 - 30000 leaves 10000 above
        // the start. The earlier try without enough stones does not use up one of the three.
        Give(ItemIdType.LingShi, 4 * price);
        for (int i = 0; i < 4; i++)
            Students.MoneyBrushStudents();
        game.Until("本年刷新次数已达上限");
        Assert.Equal((stones + (ulong)price, 3), (Count(ItemIdType.LingShi), Candidates.Count));
    }

    [Fact]
    public void ATokenMakesSureOfAMysticCandidate()
    {
        Students.ADBrushStudents();
        game.Until("招募令不够，是否前往获取？");

        Give(ItemIdType.ZhaoMuLing, 5);
        for (int i = 0; i < 5; i++)
        {
            Students.OnSuccessfulADBrushStudent();
            Assert.True(Candidates[0].studentRarity >= Rarity.Xuan);
            // The guaranteed candidate stands first, and its quality is no higher than that of any
            // other in the batch.
            Assert.Equal(Candidates.Min(p => p.studentQuality), Candidates[0].studentQuality);
        }

        Assert.Equal(0ul, Count(ItemIdType.ZhaoMuLing));
    }

    [Fact]
    public void TwentyRecruitsCloseTheGateForEightRealHours()
    {
        game.Until(() => Live.Roster.lastRecruitStudentTime > 0);
        Live.Roster.todayRecruitStudentNum = 20;
        Students.YearStartGenerateStudents();
        Students.MoneyBrushStudents();
        game.Until("通过山门招募弟子数量已达上限，请等待刷新");
        Assert.Empty(Candidates);

        // The reload moves the clock just past eight hours, after which the count of 20 must fall
        // to 0 by itself.
        game.SaveAndReload(TimeSpan.FromHours(8.1));
        game.Until(() => Live.Roster.todayRecruitStudentNum == 0);
    }

    static void RecruitStranger() => Students.RecruitStudent(
        Students.RdmGenerateStudent(Rarity.Fan, Quality.Green, Gender.None), RecruitStudentType.JieYinLing);
}
