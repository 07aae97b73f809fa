/*
 * Checks that a disciple's place is kept consistent on both sides: the seat or team place holds
 * the disciple's id, and the disciple's status agrees with it. Tests seat people through Station
 * or the manager, then try to move, use or dismiss them. Refusals are read from the message shown,
 * and an id of 0 marks an empty seat or place.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Disciples;

/// <summary>Where disciples are put: training rooms, teams, and out of the sect.</summary>
public sealed class PostingTests : DiscipleTest
{
    [Fact]
    public void AFighterIsSeatedAtAWeeksChangeAndPaidWhenTheStayEnds()
    {
        var p = Fighter(Rarity.Fan);
        var room = Build(DanFarmIdType.CangKu);
        room.ProductRemainNum = 500;
        game.PassDays(8);
        var stay = Assert.Single(room.StudentUseCangKuDataList);
        // Taking one seat costs the room 10 of its 500.
        Assert.Equal(490, room.ProductRemainNum);
        Assert.InRange(stay.XiuWeiNum, 12, 13);

        var pill = Give(ItemIdType.ChangeXingGe);
        // The item is tried during the stay only to see it refused.
        SendManager.Instance.OnSend(p, pill, pill.setting);
        game.Until("该弟子在练功房，请等待片刻");

        // After 24 days in all nothing is paid yet; the next day pays exactly the amount noted in
        // the stay and frees the fighter.
        game.PassDays(16);
        Assert.Equal(0ul, p.curXiuwei);
        game.PassDays(1);
        Assert.Equal(((ulong)stay.XiuWeiNum, false), (p.curXiuwei, Students.CheckIfStudentAtCangKu(p)));
    }

    [Fact]
    public void StaysAdvanceOnceForEachSeatTakenAndOutliveADismissal()
    {
        var (stayer, leaver) = (Fighter(Rarity.Fan), Fighter(Rarity.Fan));
        var room = Build(DanFarmIdType.CangKu);
        Students.OnChooseStudentToCangKu();
        Students.OnDayPassed();
        // With two seats taken, both stays must show the same time left after one day.
        Assert.Equal([13, 13], room.StudentUseCangKuDataList.Select(stay => stay.RemainTime));

        Students.RemoveStudent(leaver);
        // Thirteen are left and only eight days pass, so the stay ends in time only if a day takes
        // more than one from it: one for each seat taken, two here.
        for (int day = 0; day < 8; day++)
            Students.OnDayPassed();
        // The dismissed fighter's seat is cleared too when the stays end, but only the one who
        // stayed is paid.
        Assert.Equal([0ul, 0, 0, 0], room.ZuoZhenStudentIdList);
        Assert.Equal((true, false), (stayer.curXiuwei > 0, leaver.curXiuwei > 0));
    }

    [Fact]
    public void ATeamMemberCannotBeDismissedUntilTakenOut()
    {
        var p = Fighter();
        // teamPosIndex is the index in TeamList1, so the place checked below is the one asked for
        // here.
        Students.StudentPrepareTeam(p.onlyId, up: true, teamPosIndex: 2, teamIndex: 0);
        Assert.Equal(p.onlyId, Live.Save.AllTeamData.TeamList1[2]);
        Students.RemoveStudent(p);
        game.Until("该弟子已上阵，请先下阵");

        // Taking her out clears the place, and the same dismissal that was refused now goes
        // through.
        Students.StudentPrepareTeam(p.onlyId, up: false, teamPosIndex: 2, teamIndex: 0);
        Students.RemoveStudent(p);
        Assert.Equal((0ul, 0), (Live.Save.AllTeamData.TeamList1[2], Live.Roster.allStudentList.Count));
    }

    [Fact]
    public void TheSampleSectsRosterSurvivesASave()
    {
        SampleGame.Develop();
        // Kept as text, so the comparison after the reload is by value and not by object. Ordering
        // by id makes it independent of the order in the lists.
        var before = Describe();
        game.SaveAndReload();
        Assert.Equal(before, Describe());
        Assert.Contains(Live.Roster.allStudentList, p => p.socializationData.socialRecordList.Count > 0);

        static List<string> Describe() =>
            [.. Live.Everyone.OrderBy(p => p.onlyId).Select(p => $"{p} {p.talent} {p.GrowthLevel} {p.studentStatusType}")];
    }

    /// <summary>
    /// The last value is the status afterwards. Work and garrison keep theirs, the garrison because
    /// its question is left unanswered; the AtExplore row ends at None, yet the place stays empty.
    /// </summary>
    [Theory]
    [InlineData(StudentStatusType.DanFarmWork, "工作，请等待工作完成", StudentStatusType.DanFarmWork)]
    [InlineData(StudentStatusType.DanFarmRelax, "驻守，是否取消其驻守?", StudentStatusType.DanFarmRelax)]
    [InlineData(StudentStatusType.AtExplore, "该弟子正在秘境派遣中，无法出战", StudentStatusType.None)]
    public void ABusyDiscipleStaysOutOfTheTeam(StudentStatusType status, string reason, StudentStatusType after)
    {
        var p = Fighter();
        Station(p, Build(DanFarmIdType.EquipMake), status);
        Students.StudentPrepareTeam(p.onlyId, up: true, teamPosIndex: 1, teamIndex: 0);
        game.Until(reason);
        Assert.Equal((0ul, after), (Live.Save.AllTeamData.TeamList1[1], p.studentStatusType));
    }

    [Fact]
    public void ConfirmingTheUnpostingFreesTheDiscipleAndASecondJoinPutsHerUp()
    {
        var (p, forge) = (Fighter(), Build(DanFarmIdType.EquipMake));
        Station(p, forge, StudentStatusType.DanFarmRelax);
        Students.StudentPrepareTeam(p.onlyId, up: true, teamPosIndex: 1, teamIndex: 0);
        // Confirming only ends the posting: seat and status are cleared, but the team place is
        // still 0 until she is asked to join again.
        game.Tap("确定");
        Assert.DoesNotContain(p.onlyId, forge.ZuoZhenStudentIdList);
        Assert.Equal((0ul, StudentStatusType.None), (Live.Save.AllTeamData.TeamList1[1], p.studentStatusType));

        Students.StudentPrepareTeam(p.onlyId, up: true, teamPosIndex: 1, teamIndex: 0);
        Assert.Equal((p.onlyId, StudentStatusType.AtTeam), (Live.Save.AllTeamData.TeamList1[1], p.studentStatusType));
    }

    /// <summary>
    /// The rows stand on the edges: -70 brings a glad farewell, 69 none, 70 a sad one. At 100 the
    /// words depend on the gender of the one left behind, as the leaver is female in every row.
    /// </summary>
    [Theory]
    [InlineData(-70, Gender.Male, "普天同庆")]
    [InlineData(69, Gender.Male, null)]
    [InlineData(70, Gender.Male, "为什么要赶她走")]
    [InlineData(100, Gender.Female, "我的心也跟着走了")]
    [InlineData(100, Gender.Male, "再也没有可以交心的朋友了")]
    public void ADismissalFreesTheSeatAndMovesThoseWhoCared(int favour, Gender gender, string? farewell)
    {
        var (leaver, other, forge) = (Newcomer(Gender.Female), Newcomer(gender), Build(DanFarmIdType.EquipMake));
        Station(leaver, forge, StudentStatusType.DanFarmRelax);
        // Must come before the dismissal, which removes the leaver from the other's acquaintances.
        SetFavour(other, leaver, favour);
        Students.RemoveStudent(leaver);

        Assert.DoesNotContain(leaver.onlyId, forge.ZuoZhenStudentIdList.Concat(other.socializationData.knowPeopleList));
        Assert.Equal(farewell is null ? 0 : 1, Chat.chatQueue.Count);
        // With no farewell expected the queue is empty and this passes; the count above is then
        // the real check.
        Assert.All(Chat.chatQueue, line => Assert.Contains(farewell ?? "", line.txt));
    }
}
