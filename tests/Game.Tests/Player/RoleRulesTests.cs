/*
 * Checks the rules that RoleManager applies to the sect's leader and save, and at the end how
 * OfflineIncome pays out. The constructor loads the shipped tables before it starts the manager,
 * so a test that needs another row loads it afterwards. Tests write to the live save directly,
 * call the manager and read the same objects back. A refusal shows as a message, which game.Until
 * waits for.
 */
using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Tests.Player;

public sealed class RoleRulesTests : GameTest
{
    const long Start = 1_000_000;

    public RoleRulesTests()
    {
        Fixture.LoadShippedTables();
        Role.Init(0);
    }

    static RoleManager Role => RoleManager.Instance;

    static PeopleData Leader => Live.Leader;

    /// <summary>
    /// One point takes 300 seconds: 1000 seconds give 3 points and move the mark by 900, keeping
    /// 100 for later. At the limit the mark still moves, so 1500 seconds from 9 give one point and
    /// bank nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 299, 3, 0)]
    [InlineData(3, -900, 3, 0)]
    [InlineData(3, 1000, 6, 900)]
    [InlineData(9, 1500, 10, 1500)]
    [InlineData(12, 600, 12, 600)]
    public void StaminaReturnsByWholeStepsUpToTheLimit(int before, long elapsed, int after, long counted)
    {
        Role.AddTiLiLimit(10);
        // DeProperty adds a signed change, so -999 empties the stamina, which stops at zero, and
        // the next call sets the case's number exactly.
        Role.DeProperty(Tili, -999);
        Role.AddProperty(Tili, before);
        Live.Save.TimeData.LastReviveTiliTime = Start;

        Role.TimeAddTiLi(Start, Start + elapsed);

        Assert.Equal((after, Start + counted), (Leader.BaseValue(Tili), Live.Save.TimeData.LastReviveTiliTime));
    }

    /// <summary>
    /// Both calls add, 100 and then 5: a limit of 100 holds the sum there, and an empty one lets it
    /// reach 105.
    /// </summary>
    [Theory]
    [InlineData("100", 100)]
    [InlineData("", 105)]
    public void TheTableCapsAProperty(string cap, int expected)
    {
        DataTable.propertyDic.Load(new PropertySetting { id = $"{(int)CritRate}", limit = cap });

        Role.AddProperty(CritRate, 100);
        Role.DeProperty(CritRate, 5);

        Assert.Equal(expected, Leader.BaseValue(CritRate));
    }

    [Fact]
    public void ABuffStartsOverAndEndsOnItsLastDay()
    {
        DataTable.buffDic.Load(new BuffSetting { id = "1", sustainDay = "2" });
        var heard = Fixture.Hear(TheEventType.RemoveBuff);

        Role.AddBuff(1);
        Role.BuffPassDay();
        // Puts the remaining days back from 1 to 2 rather than adding up to 3, so the next day
        // leaves 1.
        Role.AddBuff(1);
        Role.BuffPassDay();
        Assert.Equal(1, Assert.Single(Live.Save.AllBuffData.BuffList).RemainDay);

        Role.BuffPassDay();
        Assert.Empty(Live.Save.AllBuffData.BuffList);
        Assert.Single(heard);
    }

    /// <summary>
    /// Each case breaks one condition. The daily limit refuses from 175 on, as 174 gets through to
    /// the other checks.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0, "元神受损，无法服丹")]
    [InlineData(0, 175, 1, 0, "今日服丹数量已达上限")]
    [InlineData(0, 174, 0, 0, "不够")]
    [InlineData(0, 174, 1, 30, "不符合境界需求")]
    public void ARefusedPillSaysWhyAndChangesNothing(long soulDamage, int eaten, ulong held, int step, string reason)
    {
        var row = DataTable.FindItemSettingListByType(ItemType.Dan).First(pill => pill.param3 == "1");
        var pill = Give(row.Id, held);
        (Leader.yuanShenShouSunTime, Leader.todayEatXiuWeiDanNum, Leader.trainIndex) = (soulDamage, eaten, step);

        Role.OnDanXiuLian(Leader, pill);

        game.Until(reason);
        Assert.Equal((eaten, held, 0UL), (Leader.todayEatXiuWeiDanNum, pill.count, Leader.curXiuwei));
    }

    [Theory]
    [InlineData("60", 80, "当前丹药服用已达上限")]
    [InlineData("95", 100, "当前成功率为100%，无需服用丹药")]
    public void BreakthroughPillsStopAtTwoOrAtCertainty(string baseRate, int rate, string reason)
    {
        DataTable.trainDic.Load(DataTable._trainList.Select(row => new TrainSetting { id = row.id, successRate = baseRate }));
        var pill = Give(ItemIdType.PoJingDan_Fan, 5);

        // From 60, two pills add 10 each and the third is refused; from 95, the first reaches the
        // ceiling of 100 and the rest are refused.
        for (int i = 0; i < 3; i++)
            Role.UseBreakDan(Leader, pill);

        Assert.Equal(rate, Role.GetSuccessRate(Leader));
        game.Until(reason);
    }

    [Fact]
    public void CultivationCannotBeTakenBelowThePreviousStep()
    {
        Leader.trainIndex = 12;
        Leader.curXiuwei = DataTable._trainList[11].xiuWeiNeed.ToUInt64() + 5;

        // The calls run in order with 5 to spare: 6 is refused whole, 5 lands exactly on the
        // floor, and then even 1 is too much.
        Assert.Equal([false, true, false], new[] { 6, 5, 1 }.Select(num => Role.DeXiuWei(Leader, num)));
    }

    [Fact]
    public void OnlyTheFirstGoodNameIsFree()
    {
        DataTable.screening.Load(new ScreeningSetting { screeningStr = "妖言" });

        Role.ChangeName(Leader, "小妖言子");
        game.Until("名字包含敏感字");
        Role.ChangeName(Leader, " ");
        game.Until("名字不能为空");
        // The refused names have not spent the free change. This one loses its wide and plain
        // spaces, and the next needs a card.
        Role.ChangeName(Leader, "\u3000青云 ");
        Role.ChangeName(Leader, "白云");
        game.Until("改名卡不够");

        Assert.Equal(("青云", 1), (Leader.name, Leader.changeNameNum));
    }

    [Fact]
    public void AvatarAndFrameAreChosenApartAndOnlyFromTheBag()
    {
        Role.ChangeTouXiang(DataTable.itemDic[495001]);
        Assert.Equal("", Live.Save.TouXiang);

        Role.ChangeTouXiang(Give(495001).setting);
        Assert.True(Role.CheckIfHaveTouXiang(495001) && Role.CheckIfHaveTouXiangKuang(ItemIdType.DefaultTouXiangKuang));

        Role.ChangeTouXiangKuang(Give(505002).setting);
        Role.ChangeTouXiang(Give(ItemIdType.DefaultTouXiang).setting);
        // The save holds avatar and frame on either side of a bar, a default avatar as nothing, so
        // going back to it keeps the frame.
        Assert.Equal("|505002", Live.Save.TouXiang);
    }

    [Fact]
    public void ARealmUnlocksOneElementWhoseBasicAttackFollowsTheWeapon()
    {
        Leader.curEquipItemList[0] = new() { equipNeiCunData = new() { curLevel = 8 } };

        Role.UnlockYuanSu(Leader, YuanSuType.Fire);
        Role.UnlockYuanSu(Leader, YuanSuType.Ice);
        Role.ChangeYuanSu(Leader, YuanSuType.Fire);
        // Asking for Ice both ways leaves Fire in place.
        Role.ChangeYuanSu(Leader, YuanSuType.Ice);

        Assert.Equal(YuanSuType.Fire, Leader.yuanSu);
        Assert.Equal(8, Leader.allSkillData.Find(Assert.Single(Leader.allSkillData.equippedSkillIdList))?.skillLevel);
        Assert.Equal((5, 6), (Role.CandidateYuanSuNum(148), Role.CandidateYuanSuNum(149)));
    }

    [Fact]
    public void ATraitorIsNotedOnce()
    {
        var traitor = new PeopleData { onlyId = 900 };

        Role.AddNotedPeople(traitor, NotedPeopleType.PanZong);
        Role.AddNotedPeople(traitor, NotedPeopleType.None);

        Assert.Equal("于1年1月1周叛宗离去", Assert.Single(Live.Save.NotedPeopleData.NotedList).Record[0].Content);
    }

    /// <summary>
    /// Ten hours pay 360 minutes, yet the mark moves the full ten, so the excess is not paid later.
    /// Below the cap it moves by whole minutes, and an earlier clock pulls it back.
    /// </summary>
    [Theory]
    [InlineData(10 * 3600, 360, 10 * 3600)]
    [InlineData(119, 1, 60)]
    [InlineData(59, 0, 0)]
    [InlineData(-600, 0, -600)]
    public void OfflineMinutesAreCappedAndNeverNegative(long away, int minutes, long counted)
    {
        Role.TimeAddOfflineIncome(Start, Start + away);

        Assert.Equal(minutes, Live.Save.TimeData.OffLineTotalMinute);
        Assert.Equal(Start + counted, Live.Save.TimeData.LastReceiveOfflineIncomeTime);
    }

    [Fact]
    public void OfflineTimeAddsUpAndLeavesNoSecondUncounted()
    {
        var time = Live.Save.TimeData;
        Role.TimeAddOfflineIncome(Start, Start + 3 * 3600);
        // At 59 seconds nothing is counted; at 121 two minutes are, which puts the mark at 120; at
        // 181 the 61 seconds since then give the third.
        foreach (int second in new[] { 59, 121, 181 })
            Role.TimeAddOfflineIncome(time.LastReceiveOfflineIncomeTime, Start + 3 * 3600 + second);
        Assert.Equal(183, time.OffLineTotalMinute);
    }

    [Fact]
    public void UpkeepComesOutOfWaitingStonesAlone()
    {
        List<ItemData> waiting = [];
        var income = new OfflineIncome(waiting, minutes: 360);

        income.Earn(ItemIdType.LingShi, 50);
        income.Earn(ItemIdType.Food, 50);
        income.Earn(ItemIdType.LingShi, 300);
        income.PayUpkeep(300);
        // Over 360 minutes a rate of 50 comes to 720 and one of 300 to 4320, so 720 + 4320 - 4320
        // stones remain.
        Assert.Equal([720UL, 720UL], waiting.Select(item => item.Count));

        // This asks for 4320 with 720 stones left: their entry goes, and the food is not touched.
        income.PayUpkeep(300);
        Assert.Equal(ItemIdType.Food, Assert.Single(waiting).SettingId);
    }

    /// <summary>
    /// Returns the very stack put in the bag, so a test can read its count after use.
    /// </summary>
    static ItemNeiCunData Give(int itemId, ulong count = 1)
    {
        var stack = new ItemNeiCunData { settingId = itemId, onlyId = ConstantVal.SetId, count = count };
        Live.Inventory.itemDataList.Add(stack);
        return stack;
    }
}
