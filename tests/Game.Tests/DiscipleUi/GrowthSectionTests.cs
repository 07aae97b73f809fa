/*
 * Checks the part of a disciple's details that spends pills, fruit and materials to raise them.
 * Each test prepares a person and the bag, opens the details, taps as a player would, then
 * compares the texts on screen with the person's data and what is left in the bag. Chance is taken
 * out of breakthroughs by pushing nextBreakThroughAdd far up or down before the tap.
 */
namespace Cloudpeak.Tests.DiscipleUi;

public sealed class GrowthSectionTests : DiscipleUiTest
{
    /// <summary>
    /// Sorted by param as a number, because as text "10" would come before "9".
    /// </summary>
    static int WeakestPill =>
        DataTable._itemList.Where(row => row.Type == ItemType.Dan && row.param3 == "1").OrderBy(row => row.param.ToInt32())
            .First().Id;

    /// <summary>
    /// Gives a fighter at the step exactly the curXiuwei that its row in _trainList asks for, so
    /// the breakthrough is open without eating pills first.
    /// </summary>
    static PeopleData RipeFighter(int step)
    {
        var p = Add(StudentTalent.LianGong, level: step);
        p.curXiuwei = DataTable._trainList[step].xiuWeiNeed.ToUInt64();
        return p;
    }

    [Fact]
    public void Pills_are_eaten_by_tapping_and_holding_until_none_is_left()
    {
        var p = Add(StudentTalent.LianGong, level: 25);
        Hold(WeakestPill, 4);
        game.OpenDetails(p);

        TapAndSee("XiuWeiDanItemView/theBtn", "今日服丹上限：1/175");
        Assert.StartsWith($"{p.curXiuwei}/", game.TextOf("trans_infoPanel/txt_exp"));
        // The tap above ate one of the four pills; the hold must eat the other three, which makes
        // the day's count 4 and removes the pill's view.
        game.Hold("XiuWeiDanItemView/theBtn", 3);

        Assert.Equal((4, false), (p.todayEatXiuWeiDanNum, game.IsOpen<XiuWeiDanItemView>()));
        Assert.True(game.Shows("当前无任何修为丹") && game.CanTap("btn_jumpToLianDanFang"));
    }

    [Fact]
    public void A_workers_fruit_counts_down_and_goes_when_used_up()
    {
        var p = Add(StudentTalent.CaiKuang, level: 9);
        p.studentCurExp = 0;
        Hold(FirstItemOf(ItemType.ProductExpDan), 2);
        game.OpenDetails(p);

        game.Tap("XiuWeiDanItemView/theBtn");
        Assert.Equal("1", game.TextOf("XiuWeiDanItemView/txt_count"));
        // The second of two fruits: the count went from 2 to 1, and now the view gives way to the
        // message. The button that fighters get when out of pills must not appear for a worker.
        TapAndSee("XiuWeiDanItemView/theBtn", "当前无任何纯灵果");
        Assert.False(game.CanTap("btn_jumpToLianDanFang"));
    }

    [Fact]
    public void Fruit_is_not_wasted_on_a_worker_at_the_limit()
    {
        int fruit = FirstItemOf(ItemType.ProductExpDan);
        // Level 10 is the limit for Rarity.Fan here, so the fruit must be refused and still be in
        // the bag afterwards.
        var p = Add(StudentTalent.CaiKuang, Rarity.Fan, level: 10);
        p.studentCurExp = 0;
        Hold(fruit, 1);
        game.OpenDetails(p);

        TapAndSee("XiuWeiDanItemView/theBtn", "该弟子潜力已达上限");
        Assert.Equal(1ul, Bag.FindItemCount(fruit));
    }

    [Fact]
    public void A_soul_that_heals_in_view_gives_way_to_the_persons_own_pills()
    {
        Add();
        Hold(WeakestPill, 1);
        // A short time left on the soul lets it heal while the details stay open, so the section
        // has to swap its contents by itself; the test never reopens the page.
        Live.Leader.yuanShenShouSunTime = 3;
        game.OpenDetails(Live.Leader);

        game.Until(() => Live.Leader.yuanShenShouSunTime == 0);
        game.PassDays(8);
        game.Until(() => game.CanTap("XiuWeiDanItemView/theBtn"));
    }

    [Fact]
    public void Each_person_gets_their_own_rate_pills_and_price()
    {
        var fighter = RipeFighter(29);
        var idle = Add(StudentTalent.LianGong, Rarity.Huang);
        var newcomer = Add(rarity: Rarity.Fan);
        StudentManager.Instance.FullExp(newcomer);
        Hold(DataTable._trainList[29].successDanId.ToInt32(), 3);
        // Read before the pill is taken, so the 10 added in the later check is the pill's own
        // share.
        int rate = RoleManager.Instance.GetSuccessRate(fighter);
        game.OpenDetails(fighter);

        TapAndSee("PoJingDanItemView/btn", "可服用丹药(1/2)");
        Assert.True(game.Shows($"当前突破成功率：{rate + 10}%"));

        // The arrows follow the roster's order: the fighter, then idle, then newcomer. Idle has
        // too little curXiuwei to break through, so neither the rate nor the pill of the person
        // before may linger.
        game.Tap("btn_right");
        Assert.Equal(
            (idle.name, false, false), (game.TextOf("txt_studentName"), game.Shows("成功率"), game.IsOpen<PoJingDanItemView>()));

        game.Tap("btn_right");
        Assert.Equal(("1500", false), (game.TextOf("PoJingDanItemView/txt_count"), game.Shows("成功率")));
        // One less than the price of 1500 shown above, the nearest count that must still be
        // refused.
        Hold(ItemIdType.LingShi, 1499);
        TapAndSee("btn_talentTest", "灵石不够");
    }

    [Fact]
    public void A_failure_damages_the_soul_which_a_breathing_pill_helps()
    {
        var p = RipeFighter(25);
        // Lowers the chance so far that the breakthrough fails.
        p.nextBreakThroughAdd = -200;
        Hold(FirstItemOf(ItemType.TiaoXiDan), 1);
        game.OpenDetails(p);

        game.Tap("btn_breakThrough");
        Assert.Contains(game.FindAll<dizidujie_dujieshibai>(), effect => effect.Parent?.Name == "trans_arch");
        // The text is built once, before the wait, so it names a fixed time two seconds ahead;
        // seeing it proves that the countdown on screen runs.
        game.Until($"元神受损，剩余时间：{GameTimeManager.sec_to_hms(p.yuanShenShouSunTime - 2)}");
        long before = p.yuanShenShouSunTime;
        game.Tap("TiaoXiDanItemView/theBtn");

        Assert.True(p.yuanShenShouSunTime < before - 59);
        Assert.False(game.IsOpen<TiaoXiDanItemView>());
    }

    /// <summary>
    /// Going from step 18 to 19 opens no result panel, while going from 19 to 20 does.
    /// </summary>
    [Theory]
    [InlineData(18, false)]
    [InlineData(19, true)]
    public void Only_a_new_middle_realm_is_celebrated(int step, bool celebrated)
    {
        var p = RipeFighter(step);
        p.nextBreakThroughAdd = 100;
        game.OpenDetails(p);
        game.Tap("btn_breakThrough");

        Assert.Equal((step + 1, celebrated), (p.trainIndex, game.IsOpen<BreakThroughResPanel>()));
        Assert.Equal((celebrated, false), (game.Shows("血脉等级上限提升"), game.Shows("可以领悟新的属性了")));
    }

    [Fact]
    public void A_worker_pays_all_of_a_levels_materials_or_none()
    {
        var p = Add(StudentTalent.CaiKuang, level: 9);
        StudentManager.Instance.FullExp(p);
        // Rows start at level 1, so index 8 holds the price of leaving level 9.
        var materials = DataTable._studentUpgradeList[8].needMat.SplitPairs();
        materials.ForEach(material => Hold(material.Id, material.Value));
        Bag.LoseItem(materials[^1].Id, 1);
        game.OpenDetails(p);

        TapAndSee("btn_breakThrough", "材料不够");
        Bag.GetItem(materials[^1].Id, 1);
        // Only the last material was one short. Giving back that one must complete the set, which
        // shows that the refused attempt took none of the others.
        Assert.Null(Bag.FindLacking(materials));

        game.Tap("btn_breakThrough");
        Assert.Equal(10, p.studentLevel);
        Assert.All(materials, material => Assert.Equal(0ul, Bag.FindItemCount(material.Id)));
    }

    [Fact]
    public void The_cards_own_breakthrough_comes_a_second_after_it_starts()
    {
        var p = RipeFighter(3);
        p.nextBreakThroughAdd = 100;
        Ui.Open<StudentHandlePanel>(StudentBigTag.LianGong);

        game.Find<InfoBigStudentView>().StartTuPo();
        // The waits of 0.9 and 1.1 seconds in total lie on either side of the one second delay.
        game.Wait(0.9f);
        Assert.Equal(3, p.trainIndex);
        game.Wait(0.2f);
        Assert.Equal(4, p.trainIndex);
    }

    [Fact]
    public void Experience_gained_is_counted_up()
    {
        var p = Add(StudentTalent.EquipMake, level: 2);
        var (exp, need) = StudentManager.Instance.FindStudentExpAndLimit(p);

        Ui.Open<StudentAddExpPanel>(new List<int> { 1 }, new List<PeopleData> { p });
        // The 1 passed to the panel is the first figure shown; after the count it must read the
        // person's own experience.
        Assert.Equal($"1/{need}", game.TextOf("SingleUpgradeStudentView/txt_exp"));
        game.Wait(1.1f);
        Assert.Equal($"{exp}/{need}", game.TextOf("SingleUpgradeStudentView/txt_exp"));
    }
}
