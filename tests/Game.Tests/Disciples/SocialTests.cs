/*
 * Checks the monthly meetings between disciples and what they leave behind: favour, chat lines,
 * histories, broken loves and rebellion. Most tests build people with Sociable, set their favour,
 * and call OnStudentSocialization directly, which holds a round of meetings without moving the
 * calendar. Results are then read from the chat queue, from the people's own socialization data,
 * or from SocializationPanel.
 */
namespace Cloudpeak.Tests.Disciples;

public sealed class SocialTests : DiscipleTest
{
    [Fact]
    public void YearsOfMeetingsFillTheChatAndTheHistoriesWhichLastTenYears()
    {
        var roster = Enumerable.Range(0, 6).Select(_ => Sociable(XingGeType.YiQi, Gender.Male)).ToList();
        game.PassDays(30);
        // Six different people across the plans means that nobody was left without a partner.
        Assert.Equal(6, Students.socialPlanList.SelectMany(plan => plan.Both).Distinct().Count());
        game.Until(() => Chat.showChatQueue.Any(line => line.txt.Contains('@')));

        for (int month = 0; month < 24; month++)
            Students.OnStudentSocialization();
        var history = roster[0].socializationData.socialRecordList;
        // A record names the partner, so the search accepts the name of anyone in the roster; who
        // met whom is not fixed.
        var record = history.Last(record => roster.Exists(p => record.content == $"与{p.name}虽不甚熟悉，却交流甚欢，相处愉悦。"));
        Ui.Open<SocializationPanel>(roster[0]);
        game.Wait(0.3f);
        game.Tap("btn_record");
        Assert.True(game.Shows(record.content));

        // The records were made in year 1, because the 24 rounds do not advance the date. In year
        // 10 they are nine years old and stay; in year 11 they are ten years old and go.
        Live.Save.TimeData.Year = 10;
        Students.ClearSocializationData10YearBefore();
        Assert.NotEmpty(history);
        Live.Save.TimeData.Year = 11;
        Students.ClearSocializationData10YearBefore();
        Assert.Empty(history);
    }

    [Fact]
    public void TheStandAloneSheetShowsNoListUntilATabIsPressed()
    {
        var (me, friend) = (Sociable(XingGeType.YiQi, Gender.Male), Sociable(XingGeType.YiQi, Gender.Male));
        SetFavour(me, friend, 40);
        Ui.Open<SocializationPanel>(me);
        game.Wait(0.3f);
        Assert.Empty(game.FindAll<SingleHaoGanDuStudentView>());
        // Neither the list nor its texts for an empty list may show before a tab is chosen.
        Assert.False(game.Shows("还没有这样的人") || game.Shows("还没有什么经历"));

        game.Tap("btn_haoGan");
        Assert.Single(game.FindAll<SingleHaoGanDuStudentView>());
        Assert.True(game.Shows(friend.name));
    }

    /// <summary>
    /// The gender is that of the person found; the seeker is always male. The number is the favour
    /// before the meeting, and null means that nothing is said or recorded. At 87 the same meeting
    /// speaks of love towards a woman and of brotherhood towards a man.
    /// </summary>
    [Theory]
    [InlineData(XingGeType.YiQi, Gender.Female, 87, "我可能真的喜欢上她了", "情深意浓")]
    [InlineData(XingGeType.YiQi, Gender.Male, 87, "这样的好兄弟", "互相将对方引为人生知己")]
    [InlineData(XingGeType.YiQi, Gender.Female, 99, "结为道侣", "结为道友")]
    [InlineData(XingGeType.YiQi, Gender.Male, 99, "结为道友", "结为道侣")]
    [InlineData(XingGeType.YiQi, Gender.Male, 100, null, "结为道侣")]
    [InlineData(XingGeType.RenWo, Gender.Male, -3, "我呸！", "小有嫌隙")]
    [InlineData(XingGeType.RenWo, Gender.Male, -10, null, null)]
    public void AMeetingThatCrossesATierIsSpokenOfAndRecorded(
        XingGeType other, Gender gender, int before, string? line, string? record)
    {
        var (found, seeker) = (Sociable(other, gender), Sociable(XingGeType.YiQi, Gender.Male));
        // The favour has to be in place before the round, since the test looks at what a single
        // meeting changes.
        SetFavour(seeker, found, before);
        Students.OnStudentSocialization();

        // The first line is the temperament's own.
        AssertIsOnly(line, Chat.chatQueue.Skip(1).Select(chat => chat.txt));
        AssertIsOnly(record, found.socializationData.socialRecordList.Select(entry => entry.content));
    }

    [Fact]
    public void ASecondLoveBreaksTheFirst()
    {
        var (first, second) = (Sociable(XingGeType.YiQi, Gender.Female), Sociable(XingGeType.YiQi, Gender.Female));
        var strayer = Sociable(XingGeType.YiQi, Gender.Male);
        SetFavour(strayer, first, 100);
        SetFavour(strayer, second, 100);
        SetFavour(first, second, 20);
        Students.OnStudentSocialization();

        var chosen = Students.socialPlanList[0].p2;
        // The strayer may meet either of the two, so the wronged one is worked out from the plan
        // and not fixed in advance.
        var wronged = chosen == first ? second : first;
        // The wronged one ends at 0 towards the strayer and at -80 towards the rival.
        Assert.Equal((0, -80), (Students.FindHaoGanDu(wronged, strayer), Students.FindHaoGanDu(wronged, chosen)));
        Assert.Contains(Chat.chatQueue, line => line.belong == wronged && line.txt.StartsWith(strayer.name));
    }

    /// <summary>
    /// Only b is put in the team, yet that keeps both from rebelling. Otherwise b's pan reaches 100
    /// after ten rounds, and a loses the post and disappears from the forge's list of stationed
    /// disciples.
    /// </summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 0)]
    public void AWickedPairRebelsAfterTenMeetingsUnlessOneIsInTheTeam(bool inTeam, int pan)
    {
        var (a, b) = (Sociable(XingGeType.XieE, Gender.Male), Sociable(XingGeType.XieE, Gender.Female));
        var forge = Build(DanFarmIdType.EquipMake);
        Station(a, forge, StudentStatusType.DanFarmRelax);
        Students.StudentPrepareTeam(b.onlyId, inTeam, teamPosIndex: 1, teamIndex: 0);
        SetFavour(a, b, 100);
        for (int month = 0; month < 10; month++)
            Students.OnStudentSocialization();

        Assert.Equal(pan, b.socializationData.pan);
        Assert.Equal((inTeam, inTeam), (a.IsStationed, forge.ZuoZhenStudentIdList.Contains(a.onlyId)));
    }

    /// <summary>
    /// The rows sit on the edges: 30 is still no level and 31 is the first; 99 is not yet DaoYou,
    /// which takes the full 100.
    /// </summary>
    [Theory]
    [InlineData(30, HaoGanLevelType.None)]
    [InlineData(31, HaoGanLevelType.Good)]
    [InlineData(61, HaoGanLevelType.Great)]
    [InlineData(99, HaoGanLevelType.VeryGreat)]
    [InlineData(100, HaoGanLevelType.DaoYou)]
    public void FavourHasLevels(int favour, HaoGanLevelType level)
    {
        var (p1, p2) = (Newcomer(Gender.Male), Newcomer(Gender.Female));
        SetFavour(p1, p2, favour);
        Assert.Equal(level, Students.GetStudentHaoGanLevelType(p1, p2));
    }

    [Fact]
    public void LooksScaleGainsOfFavourButNotLosses()
    {
        var (admirer, beauty) = (Newcomer(), Newcomer());
        // Takes the last index of each face part for this gender, which gives the looks that raise
        // the gain from 10 to between 13 and 15.
        beauty.portraitIndexList.ReplaceWith(ConstantVal.FacePartCounts(beauty.gender).Select(count => count - 1));
        Students.ChangeHaoGanDu(admirer, beauty, 10);
        int gained = Students.FindHaoGanDu(admirer, beauty);
        Assert.InRange(gained, 13, 15);
        // Favour is kept per direction: the admirer's gain leaves the beauty's own feeling at 0.
        Assert.Equal(0, Students.FindHaoGanDu(beauty, admirer));

        Students.ChangeHaoGanDu(admirer, beauty, -10);
        // A loss is taken off unscaled: a gain of 14 would be left at 4.
        Assert.Equal(gained - 10, Students.FindHaoGanDu(admirer, beauty));
    }

    /// <summary>
    /// The activity is the same for everyone made here, so the people in a test differ only in
    /// temperament and gender.
    /// </summary>
    static PeopleData Sociable(XingGeType temperament, Gender gender)
    {
        var p = Newcomer(gender);
        (p.socializationData.xingGe, p.socializationData.socialActivity) = (temperament, 99);
        return p;
    }

    static void AssertIsOnly(string? part, IEnumerable<string> texts)
    {
        if (part is null)
            Assert.Empty(texts);
        else
            Assert.Contains(part, Assert.Single(texts));
    }
}
