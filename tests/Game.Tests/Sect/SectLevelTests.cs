/*
 * Plays the sect's growth in a running game: level upgrades, granted buildings, renaming,
 * research, yearly upkeep, time away, servants and hall levels. The base class enters a new game
 * before each test, which then fixes its money or food with Hold where the amount matters. Actions
 * go through button taps or straight to the managers, and the results are read from the screen and
 * from the save. Calendar days pass with PassDays and seconds of play with Wait, and the two are
 * not interchangeable.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Sect;

public sealed class SectLevelTests : SectTest
{
    static ZongMenManager ZongMen => ZongMenManager.Instance;

    [Fact]
    public void An_upgrade_unlocks_buildings_and_plots_that_can_then_be_bought()
    {
        // With no stones the first tap is refused, so the upgrade seen further down comes from the
        // second attempt.
        Hold(Stones, 0);
        game.Tap("btn_zongMen");
        game.Tap("btn_upgrade");
        AssertShows("灵石不够");

        Hold(Stones, 100_000);
        game.Tap("btn_zongMen");
        game.Tap("btn_upgrade");
        game.Until("解锁新建筑：炼器房");
        game.Until("宗门等级提升为Lv2");
        Assert.Equal(("Lv2", 6, 2), (game.TextOf("txt_zongMenLevel"), Live.Roster.maxStudentNum, ZongMen.GetFarmNumLimit(Field)));

        // Both numbers are read after the upgrade and before the purchase, because the price
        // follows from the plots already open. With 5 plots, for instance, this one costs 5 * 500
        // - 1500 = 1000 and the next 1500.
        var (plots, stones) = (Estate.UnlockedFarmNum, Count(Stones));
        game.Tap("btn_building");
        game.Tap("btn_unlock");
        AssertShows($"建筑数量：(0/{plots + 1})");
        Assert.Equal((stones - (plots * 500 - 1500), plots * 500 - 1000), (Count(Stones), Estate.UnlockFarmNeedLingShiNum));
    }

    /// <summary>The refill adds a whole new limit to what the leader has, so that a full leader ends above the limit.</summary>
    [Fact]
    public void An_upgrade_raises_the_stamina_limit_and_then_adds_that_much_stamina()
    {
        var stamina = RoleManager.Instance.FindMyProperty(PropertyIdType.Tili)!;
        // Starting at 5 tells adding from filling up: a refill to the new limit of 20 would end at
        // 20, while adding it ends at 25.
        stamina.num = 5;
        Hold(Stones, 100_000);
        game.Tap("btn_zongMen");
        game.Tap("btn_upgrade");
        game.Until("源力上限增加5——20");
        game.Until("源力已回复满5——20");
        Assert.Equal((20, 25), (Live.Save.AllZongMenData.TiliLimit, stamina.num));
    }

    [Fact]
    public void A_granted_building_brings_one_plot_however_often_it_is_granted()
    {
        Hold(Stones, 100_000);
        int plots = Estate.UnlockedFarmNum;
        ZongMen.SendBuilding(DanFarmIdType.JuBaoPen);
        // The second grant must change neither number, so the building limit stays at 1 and the
        // plots grow by one in total.
        ZongMen.SendBuilding(DanFarmIdType.JuBaoPen);
        Assert.Equal((1, plots + 1), (ZongMen.GetFarmNumLimit(DanFarmIdType.JuBaoPen), Estate.UnlockedFarmNum));
    }

    [Fact]
    public void Only_the_first_rename_is_free()
    {
        // The spaces around the name are there to be trimmed: the last assert expects it without
        // them. It also shows that the refused second rename left the first name in place.
        ZongMen.ChangeName("  青霄宗 ");
        ZongMen.ChangeName("紫霄宗");
        AssertShows("改名卡不够");
        Assert.Equal("青霄宗", Live.Save.AllZongMenData.ZongMenName);
    }

    [Fact]
    public void Researches_run_one_after_another_and_can_unlock_a_building()
    {
        Hold(Stones, 100_000);
        Mountain.scrollViewNevigation.NevigateImmediately(game.Find<Engine.Widgets.Button>("btn_research"));
        // The path names the panel because the rows of the research list have a btn_research too.
        game.Tap("MountainPanel/btn_research");
        game.FindAll<SingleResearchView>().MinBy(view => view.SiblingIndex)?.Find<Engine.Widgets.Button>("btn_research")?.Click();
        game.Tap("确定");
        AssertShows("研究将在4周后完成");
        // Ordered while the first research is still running, so it has to wait its turn. When the
        // first one completes, this one still has 7 left, so the building unlocked by then is the
        // first one's doing.
        ResearchManager.Instance.OnResearch(ResearchSettingIdType.DanLuKuoJian);
        var second = ResearchManager.Instance.FindSingleResearchDataById(ResearchSettingIdType.DanLuKuoJian);

        // Four weeks are 28 days, so 14 days put the bar at one half and the next 14 complete the
        // research.
        game.PassDays(14);
        game.Wait(1.1f);
        Assert.Equal(0.5, game.Find<Engine.Widgets.Image>("img_researchBar").FillAmount, tolerance: 0.001);
        game.PassDays(14);
        AssertShows("点金之术2研究成功！");
        Assert.Equal((1, 7), (ZongMen.GetFarmNumLimit(DanFarmIdType.BaGuaLu), second?.RemainTime));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, true)]
    [InlineData(null, true)]
    public void A_years_upkeep_is_charged_as_month_twelve_begins_and_debt_is_bankruptcy(int? left, bool bankrupt)
    {
        var forge = SampleGame.Build(DanFarmIdType.EquipMake);
        Begin(Field);
        Worker(StudentTalent.LingShi);
        // A year's charge is twelve times the forge's first rent entry plus the rent of the sect's
        // current level. Rents of 100 and 50 would make 1800. The site begun on Field and the
        // worker add nothing to it.
        int due = 12 * (forge.Setting.upgradeRent.SplitCfgOneDepth()[0] + ZongMen.CurrentRow.rent.ToInt32());
        // The + binds tighter than ??, so this reads (due + left) ?? 0: a null left means starting
        // with no stones and ending at -due. With 1800 due, a left of 1 starts at 1801, and -1
        // starts at 1799 and ends one in debt. It must follow the building above, which moves
        // stones as well.
        Hold(Stones, due + left ?? 0);
        (Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (11, 30);

        // One day takes the calendar from day 30 of month 11 into month 12, when the charge falls.
        game.PassDays(1);
        AssertShows($"扣除本年度灵石支出-{due}");
        Assert.Equal((left ?? -due, bankrupt), (Count(Stones), game.IsOpen<PoChanShowPanel>()));
        var complaints = DataTable.FindDialogSettingListByType(14).Select(row => row.content);
        // A complaint may still be waiting or may already be on show, so both queues are searched.
        var chat = ChatManager.Instance.chatQueue.Concat(ChatManager.Instance.showChatQueue);
        Assert.Equal(bankrupt, chat.Any(line => complaints.Contains(line.txt)));
        // The bankruptcy panel goes away by itself within this time, with no tap to close it.
        game.Wait(1.6f);
        Assert.False(game.IsOpen<PoChanShowPanel>());
    }

    [Fact]
    public void Time_away_is_paid_from_the_offline_panel()
    {
        SampleGame.Build(Field);
        game.Wait(2);
        // Ten hours away are credited as six, the most that the panel counts here.
        game.SaveAndReload(TimeSpan.FromHours(10));
        game.Until("累计时间：6时0分");
        // Worked out before the tap, while the offline list still holds the unpaid income. Single
        // also demands that one kind of item was earned.
        long expected = Count(Stones) + (long)Live.Save.TimeData.OfflineItemList.Single().Count;

        game.Tap("OfflineIncomePanel/btn_receive");
        game.Until(() => Count(Stones) == expected);
        Assert.Equal(0, Live.Save.TimeData.OffLineTotalMinute);
    }

    [Fact]
    public void The_offline_panel_left_open_pays_what_it_shows_and_the_time_it_was_earned_in()
    {
        SampleGame.Build(Field);
        game.Wait(2);
        game.SaveAndReload(TimeSpan.FromMinutes(3));
        game.Until("累计时间：3分");
        ulong before = ShownStones();

        // From three minutes, 75 seconds more pass the fourth minute but not the fifth.
        game.Wait(75);
        Assert.Equal("累计时间：4分", game.TextOf("OfflineIncomePanel/txt_totalTime"));
        ulong shown = ShownStones();
        Assert.True(shown > before, $"{shown} after a minute more, {before} before");

        // The sum is taken from the panel right before the tap, so the payment is held to what the
        // player was last shown.
        long expected = Count(Stones) + (long)shown;
        game.Tap("OfflineIncomePanel/btn_receive");
        game.Until(() => Count(Stones) == expected);
    }

    /// <summary>
    /// Adds up the stones in the item views that are active, leaving hidden ones out. Aggregate is
    /// used because LINQ's Sum has no overload for ulong.
    /// </summary>
    ulong ShownStones() => game.Find<OfflineIncomePanel>().FindAll<WithCountItemView>(activeOnly: true)
        .Where(view => view.itemData.settingId == Stones)
        .Aggregate(0UL, (sum, view) => sum + view.itemData.count);

    [Fact]
    public void Servants_are_hired_for_food_and_chains_stand_still_when_it_would_run_out()
    {
        const int Wood = ZongMenProduceSettingIdType.KunLunMu;
        var works = ZongMenProduceManager.Instance;
        // This pays for one hire and leaves too little for a second. What is left matters again
        // below: with more servants on the wood chain the food balance would be -4, and the chain
        // stops at speed 0.
        Hold(ItemIdType.Food, 103);
        works.OnRecruitStudent();
        works.OnRecruitStudent();
        AssertShows("食物不够");

        works.OnAddStudent(Wood, add: true);
        Assert.Equal(1, works.CalcProduceSpeed(Wood));
        works.OnAddStudent(Wood, add: true);
        works.OnAddStudent(Wood, add: true);
        Assert.Equal((0, -4), (works.CalcProduceSpeed(Wood), works.CalcProduceSpeed(ZongMenProduceSettingIdType.Food)));
    }

    [Fact]
    public void A_hall_pays_the_row_of_its_level_until_the_table_ends()
    {
        var (halls, rows) = (BuildingManager.Instance, DataTable._lianGongBuildingUpgradeList);
        // The first row is left out because the hall already stands at level 1. With three rows,
        // the money covers rows two and three, two calls raise the hall to level 3, and the third
        // call is refused. Ending with 0 stones shows that the refused call cost nothing.
        Hold(Stones, rows.Skip(1).Sum(row => row.needMoney.ToInt64()));
        for (int i = 0; i < rows.Count; i++)
            halls.Upgrade(BuildingIdType.StudentTrain);

        AssertShows("已达到最大等级");
        Assert.Equal((0, rows.Count),
            (Count(Stones), halls.FindBuildingDataBySettingId(BuildingIdType.StudentTrain)?.CurBuildLevel));
    }
}
