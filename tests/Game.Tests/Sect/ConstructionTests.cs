/*
 * Checks the rules for building, upgrading and demolishing, mostly by calling Rules directly and
 * reading the save's data and the toasts. Begin leaves a job under way, while SampleGame.Build
 * gives a finished building to start from. Work then passes the days that a job's RemainTime asks
 * for. Estate.ReBuildingIndexList, with one entry for each job in the queue, is what several tests
 * read to see whether a place was taken or freed.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Sect;

public sealed class ConstructionTests : SectTest
{
    [Fact]
    public void Three_jobs_count_down_together_and_a_fourth_waits_for_one_to_end()
    {
        // ToList starts the three jobs here and once; left lazy, the query would begin new ones
        // whenever it was read.
        var fields = Enumerable.Range(0, 3).Select(_ => Begin(Field)).ToList();
        Begin(Field);
        AssertShows("已达最大建筑队列，请等待建造完成");
        Assert.Equal(3, Estate.DanFarmList.Count);

        // One field's days finish all three, which shows that the jobs run side by side and not in
        // turn.
        Work(fields[0].RemainTime);
        Assert.All(fields, field => Assert.Equal((1, DanFarmStatusType.Working), (field.CurLevel, field.State)));
        Assert.Equal(DanFarmStatusType.Building, Begin(Field).State);
    }

    [Fact]
    public void A_refused_build_costs_nothing()
    {
        Hold(Stones, 99);
        Rules.OnBuildNewDanFarm(Field, 0, 0);
        AssertShows("灵石不够");
        Rules.OnBuildNewDanFarm(DanFarmIdType.EquipMake, 0, 0);
        AssertShows("该建筑数量已达上限，请提升宗门等级");
        Assert.Equal((99, 0, 0), (Count(Stones), Estate.DanFarmList.Count, Estate.ReBuildingIndexList.Count));
    }

    [Fact]
    public void An_upgrade_costs_this_level_and_lasts_the_next_levels_days()
    {
        var field = SampleGame.Build(Field, level: 2);
        Hold(Stones, 100_000);
        Rules.DanFarmUpgrade(field);
        // The lists count from zero: at level 2 the cost is entry 1, this level's, while the days
        // are entry 2, the next level's.
        Assert.Equal(100_000 - field.Setting.upgradeCost.SplitCfgOneDepth()[1], Count(Stones));
        Assert.Equal(field.Setting.upgradeDay.SplitCfgOneDepth()[2], field.RemainTime);

        Work(field.RemainTime);
        Assert.Equal((3, field.Setting.danPrice.SplitCfgOneDepth()[2]), (field.CurLevel, field.SingleDanPrice));
    }

    [Theory]
    [InlineData(false, "建造中")]
    [InlineData(true, "升级中")]
    public void Nothing_overwrites_a_job_that_is_under_way(bool upgrading, string toast)
    {
        const int DeepMine = 20004;
        var mine = upgrading ? SampleGame.Build(DeepMine) : Begin(DeepMine);
        if (upgrading)
            SampleGame.StartUpgrade(mine);
        // Stones and ore are plentiful, so a refusal can only come from the job and not from a
        // shortage.
        Hold(Stones, 10_000_000);
        Hold(mine.NeedForeItemId, 1000);
        // The copy is compared with the mine after all the attempts, by call and by button, to
        // show that none changed it.
        var before = mine.Clone();

        Rules.DanFarmUpgrade(mine);
        Rules.OnStopProduct(mine);
        Rules.OnStartProduct(mine);
        Rules.ProductNeedMatItem(mine, ItemIdType.PoJingDan_Fan, 1);
        Rules.OnClickedFarm(mine);
        game.Tap("btn_upgrade");

        AssertShows(toast);
        Assert.False(game.IsOpen<DanFarmUpgradePanel>());
        Assert.Equal(before, mine);
        Assert.Equal((10_000_000, 1), (Count(Stones), Estate.ReBuildingIndexList.Count));
    }

    [Fact]
    public void Demolishing_a_job_frees_its_place_in_the_queue_even_after_another_finished_out_of_turn()
    {
        var (slow, quick) = (Begin(DanFarmIdType.EquipMake), Begin(Field));
        Work(quick.RemainTime);
        var other = Begin(DanFarmIdType.LianDanLu);

        Rules.OnRemoveADanFarm(other.OnlyId);
        // Three jobs were begun, one ended and one was demolished, so one entry is left. It bears
        // Field's id though the job still running is the slow one: the list's length tells how
        // many places are taken, not its ids which jobs hold them.
        Assert.Equal([Field], Estate.ReBuildingIndexList);
        Rules.OnRemoveADanFarm(slow.OnlyId);
        Assert.Empty(Estate.ReBuildingIndexList);
    }

    [Fact]
    public void Demolishing_releases_the_disciples()
    {
        var (field, farmer) = (SampleGame.Build(Field), Worker(StudentTalent.LingShi));
        Rules.ZuoZhen(farmer, field, 0);
        Rules.OnRemoveADanFarm(field.OnlyId);
        // A released disciple has no status and 0 for his building's id.
        Assert.Equal((StudentStatusType.None, 0UL), (farmer.studentStatusType, farmer.zuoZhenDanFarmOnlyId));
        Assert.Empty(Estate.DanFarmList);
    }

    [Fact]
    public void A_workshop_is_capped_by_the_sect_level_and_opens_seats_and_gems_as_it_grows()
    {
        var furnace = SampleGame.Build(DanFarmIdType.BaGuaLu);
        int needed = ZongMenManager.Instance.FarmNextLevelNeedZongMenLevel(furnace);
        // One level below the need the upgrade is refused, and at the need the same call succeeds,
        // which pins the limit from both sides.
        SampleGame.RaiseSectTo(needed - 1);
        SampleGame.StartUpgrade(furnace);
        AssertShows($"需要{needed}级宗门");

        SampleGame.RaiseSectTo(needed);
        SampleGame.StartUpgrade(furnace);
        Work(furnace.RemainTime);
        Assert.Equal([true, true, false, false], furnace.PosUnlockStatusList);
        Assert.Equal((2, DanFarmStatusType.Idling), (Live.Save.LianDanData.MaxGemRarity, furnace.State));
    }
}
