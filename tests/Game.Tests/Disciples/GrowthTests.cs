/*
 * Checks how disciples and the leader gain experience, levels, steps and talents, mostly by
 * calling the student manager directly and reading the disciple's data afterwards. Breakthrough
 * failures go through Fail, which prepares an attempt that cannot succeed. Where the outcome is a
 * message, a dot or a healed wound, the tests also let game time or real time pass.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Disciples;

public sealed class GrowthTests : DiscipleTest
{
    [Fact]
    public void AnIdleNewcomerFillsTheirExperienceAndTheDotWaitsForTheStones()
    {
        // Sixty rounds are more than the newcomer needs, so 120 of 120 also shows that experience
        // stops at the limit.
        var p = Newcomer();
        for (int week = 0; week < 60; week++)
            Students.NakedStudentAddExp();
        Assert.Equal((120, 120), Students.FindStudentExpAndLimit(p));
        game.Until(() => game.CanTap("btn_tianFuTest"));
        // The test button can already be tapped, yet the dot stays dark because there are no
        // stones to pay with.
        Assert.False(IsLit(RedPointType.MainPanel_Btn_Student));

        Give(ItemIdType.LingShi, 2100);
        game.PassDays(8);
        Assert.True(IsLit(RedPointType.MainPanel_Btn_Student));
        Assert.True(IsLit(RedPointType.MainPanel_Btn_Student_BigTag, (int)StudentBigTag.New));
        Assert.False(IsLit(RedPointType.MainPanel_Btn_Student_BigTag, (int)StudentBigTag.Product));
    }

    /// <summary>
    /// Nine gains follow level 1: green ends at 22 + 9 * 2 = 40, purple at 31 + 27 = 58, gold at 40
    /// + 36 = 76.
    /// </summary>
    [Theory]
    [InlineData(Quality.Green, 22, 2)]
    [InlineData(Quality.Purple, 31, 3)]
    [InlineData(Quality.Gold, 40, 4)]
    public void AWorkerGrowsByTheirGradeUpToTheirLimit(Quality quality, int start, int perLevel)
    {
        var p = SampleGame.AddDisciple(StudentTalent.BaoShi, Rarity.Fan, quality);
        Students.BreakThrough(p);
        Assert.Equal((1, start), (p.studentLevel, p.BaseValue(PropertyIdType.LianShi)));

        // Asks for more than the limit on purpose: growth must stop at level 10 with no experience
        // left over.
        SampleGame.RaiseTo(p, 12);
        Assert.Equal((10, 0, start + 9 * perLevel), (p.studentLevel, p.studentCurExp, p.BaseValue(PropertyIdType.LianShi)));
    }

    [Fact]
    public void TheLeaderGainsTheTablesFullValuesAndUnlocksTrialsAtStepTen()
    {
        int hp = Live.Leader.BaseValue(PropertyIdType.Hp);
        SampleGame.RaiseTo(Live.Leader, 1);
        // The expected gain is the first pair in the row of the step arrived at, added whole to
        // the value read before the raise.
        Assert.Equal(hp + DataTable._trainList[1].proChange.SplitPairs()[0].Value, Live.Leader.BaseValue(PropertyIdType.Hp));

        // A fighter reaches step ten first and unlocks nothing, which shows that the leader's step
        // is the one that counts.
        SampleGame.RaiseTo(Fighter(), 10);
        Assert.Empty(PanelManager.Instance.waitToShowUnlockFunctionList);
        SampleGame.RaiseTo(Live.Leader, 10);
        Assert.Equal(["历练"], PanelManager.Instance.waitToShowUnlockFunctionList);
        game.Until("历练");
    }

    /// <summary>
    /// Fail starts from a bonus of -200, so these rows expect -179, -179 and -183 afterwards. The
    /// step itself is kept; cultivation falls to the previous row's need, or to 0 at step 0, which
    /// has no previous row. Of these steps only 35 damages the soul.
    /// </summary>
    [Theory]
    [InlineData(0, 21, 0)]
    [InlineData(15, 21, 0)]
    [InlineData(35, 17, 1890)]
    public void AFailureCostsOneStepsCultivationAndNamesWhoFailed(int step, int bonus, long soulDamage)
    {
        var p = Fighter();
        object?[] failed = [];
        // Registered before the attempt so that the event is heard; if it never comes, the empty
        // array fails the comparison.
        EventCenter.Register(TheEventType.FailStudentBreakThrough, args => failed = args);
        Fail(p, step);

        Assert.Equal([p], failed);
        Assert.Equal(step == 0 ? 0 : DataTable._trainList[step - 1].xiuWeiNeed.ToUInt64(), p.curXiuwei);
        Assert.Equal((step, Doomed + bonus, soulDamage), (p.trainIndex, p.nextBreakThroughAdd, p.yuanShenShouSunTime));
    }

    [Fact]
    public void ADamagedSoulBlocksBreakthroughsUntilPillsAndRealTimeHealIt()
    {
        game.Wait(2);
        // At step 90 the damage is 32400 seconds, nine hours. Ample cultivation and a bonus of 100
        // follow, so the damage is the one thing left to block the next attempt.
        Fail(Live.Leader, 90);
        (Live.Leader.curXiuwei, Live.Leader.nextBreakThroughAdd) = (uint.MaxValue, 100);
        Students.BreakThrough(Live.Leader);
        game.Until("元神受损，无法突破");

        var pill = Give(ItemType.TiaoXiDan, 3);
        // Two pills work, each taking param minutes off the damage; the third is refused and stays
        // in the bag.
        for (int i = 0; i < 3; i++)
            Students.UseTiaoXiDan(Live.Leader, pill);
        game.Until("无法再服用更多调息丹");
        Assert.Equal(32400 - 2 * 60 * pill.setting.param.ToInt64(), Live.Leader.yuanShenShouSunTime);
        Assert.Equal(1ul, Count(pill.settingId));

        // Nine hours away cover even the full damage, so what the pills left is surely healed.
        game.SaveAndReload(TimeSpan.FromHours(9));
        game.Until(() => Students.CheckIfCanTuPo(Live.Leader));
        Students.BreakThrough(Live.Leader);
        Assert.Equal((91, uint.MaxValue), (Live.Leader.trainIndex, Live.Leader.curXiuwei));
    }

    /// <summary>
    /// Adding the third lotus to the second row's pair takes off a further 216 seconds, from 864 to
    /// 648.
    /// </summary>
    [Theory]
    [InlineData(1080, DanFarmIdType.YouBiBaiLian, DanFarmIdType.JingShiQingLian)]
    [InlineData(864, DanFarmIdType.BiXieJinLian, DanFarmIdType.YouBiBaiLian)]
    [InlineData(648, DanFarmIdType.BiXieJinLian, DanFarmIdType.YouBiBaiLian, DanFarmIdType.JingShiQingLian)]
    public void LotusesShortenSoulDamage(long seconds, params int[] lotuses)
    {
        Array.ForEach(lotuses, id => Build(id));
        Assert.Equal(seconds, Students.YuanShenShouSunTime(new PeopleData { trainIndex = 20 }));
    }

    [Fact]
    public void TheFirstTwoTalentTestsAreGoldLessonsAndAnOfferStaysUntilItIsTaken()
    {
        var p = Newcomer();
        Students.OnTalentTest(p, ad: false, tianJi: false);
        Assert.Equal(StudentTalent.EquipMake, p.lastAppearTalentList[0]);
        Assert.Equal([Quality.Gold, Quality.Gold, Quality.Gold], p.lastAppearTalentQualityList);

        // A copy, because the disciple's own list is emptied once a talent is taken.
        List<StudentTalent> offer = [.. p.lastAppearTalentList];
        // Without stones the talent is refused, and testing again must bring back the same offer
        // instead of a new draw.
        Students.EndowTalentToStudent(p, offer[0], Quality.Gold, YuanSuType.None);
        game.Until("灵石不够");
        Students.OnTalentTest(p, ad: false, tianJi: false);
        Assert.Equal(offer, p.lastAppearTalentList);

        Give(ItemIdType.LingShi, 2100);
        Students.EndowTalentToStudent(p, offer[0], Quality.Gold, YuanSuType.None);
        // 40 is the gold start value, and the empty list shows that the offer is used up.
        Assert.Equal((40, 0), (p.BaseValue(PropertyIdType.ShiWu), p.lastAppearTalentList.Count));

        var second = Newcomer();
        Students.OnTalentTest(second, ad: false, tianJi: false);
        // The second lesson leads with the fighter's talent, which must come with a YuanSuType.
        Assert.Equal(StudentTalent.LianGong, second.lastAppearTalentList[0]);
        Assert.NotEqual(YuanSuType.None, second.lastAppearYuanSuList[0]);
    }

    /// <summary>
    /// No grade gives only green properties, green gives green to purple, and gold gives purple to
    /// gold.
    /// </summary>
    [Theory]
    [InlineData(Quality.None, Quality.Green, Quality.Green)]
    [InlineData(Quality.Green, Quality.Green, Quality.Purple)]
    [InlineData(Quality.Gold, Quality.Purple, Quality.Gold)]
    public void AFighterHasTenPropertiesGradedByTheirTalent(Quality talent, Quality lowest, Quality highest)
    {
        var p = Students.GenerateLianGongStudent(Fighter(), talent, YuanSuType.Ice);
        // The order counts as well as the set: the check on health below takes the first entry.
        Assert.Equal([10001, 10004, 10003, 10007, 10005, 10006, 10002, 10008, 10017, 10018], p.propertyIdList.Cast<int>());
        Assert.All(p.propertyList, cell => Assert.InRange(cell.quality, lowest, highest));

        var hp = p.propertyList[0];
        // The crossed pairs make two checks in one: num equals the value listed for its quality,
        // and limit equals num.
        Assert.Equal((CommonUtil.Nth((int)hp.quality, 0, 666, 799, 932, 1066, 1199), hp.num), (hp.num, hp.limit));
        Assert.Equal([7], p.allSkillData.equippedSkillIdList);
    }

    /// <summary>A bonus that leaves an attempt no chance.</summary>
    const int Doomed = -200;

    /// <summary>
    /// Gives exactly the cultivation the step needs, so the attempt is allowed, and a bonus that
    /// makes it fail. All three values must be set before BreakThrough reads them.
    /// </summary>
    static void Fail(PeopleData p, int step)
    {
        (p.trainIndex, p.curXiuwei, p.nextBreakThroughAdd) = (step, DataTable._trainList[step].xiuWeiNeed.ToUInt64(), Doomed);
        Students.BreakThrough(p);
    }
}
