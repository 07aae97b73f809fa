/*
 * Checks how ItemManager keeps the bag and the warehouse, two lists of item records in the live
 * save, and what stacking, caps, costs, sales and gem combining do to them. The base constructor
 * first enters a new game and empties the spirit stones; this class's constructor then adds four
 * made-up items to the item table. Tests change the stores through the manager, then compare
 * record counts, amounts or announced events. Where a refusal shows a message, the test waits for
 * it before checking that nothing moved.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.Items;

public sealed class InventoryTests : ItemTest
{
    /// <summary>
    /// Herb stacks to 100, Capped holds 10 in all, Relic does not stack, and CappedStacks holds 12
    /// in stacks of 5.
    /// </summary>
    const int Herb = 900_001, Capped = 900_002, Relic = 900_003, CappedStacks = 900_004;
    const int RedGem = ItemIdType.PoSuiRedGem_Fan;

    /// <summary>
    /// The existing rows are passed along with the new ones because the tests also need real items
    /// such as spirit stones and gems. Herb's name appears in the shortage message that the cost
    /// test waits for.
    /// </summary>
    public InventoryTests() => DataTable.itemDic.Load(
    [
        .. DataTable._itemList,
        new ItemSetting { id = $"{Herb}", name = "草", overLay = "1", maxOverLay = "100", price = "12" },
        new ItemSetting { id = $"{Capped}", overLay = "1", maxCount = "10", uiName = "money_rongyu" },
        new ItemSetting { id = $"{Relic}", overLay = "0", price = "300" },
        new ItemSetting { id = $"{CappedStacks}", overLay = "1", maxOverLay = "5", maxCount = "12" },
    ]);

    /// <summary>
    /// Both stores must give the same stacks. For 230 then -150, the stacks 100, 100, 30 end as one
    /// of 80, not as 50 and 30. For 130 then -131 the loss is refused whole, so 100 and 30 stay.
    /// </summary>
    [Theory]
    [InlineData(new[] { 250 }, new[] { 100, 100, 50 })]
    [InlineData(new[] { 200 }, new[] { 100, 100 })]
    [InlineData(new[] { 240, 30 }, new[] { 100, 100, 70 })]
    [InlineData(new[] { 100, 1 }, new[] { 100, 1 })]
    [InlineData(new[] { 230, -150 }, new[] { 80 })]
    [InlineData(new[] { 130, -130 }, new int[0])]
    [InlineData(new[] { 130, -131 }, new[] { 100, 30 })]
    [InlineData(new[] { 0 }, new int[0])]
    public void BagAndWarehouseStackAlike(int[] changes, int[] expected)
    {
        // Zero is skipped, so the last row makes no call and expects no records.
        foreach (int change in changes.Where(change => change != 0))
        {
            _ = change > 0 ? Bag.GetItem(Herb, change) > 0 : Bag.LoseItem(Herb, -change);
            _ = change > 0 ? Bag.GetCangKuItem(Herb, (ulong)change) > 0 : Bag.LoseCangKuItem(Herb, (ulong)-change);
        }

        Assert.Equal(expected, Stacks(Live.Inventory.itemDataList, Herb));
        Assert.Equal(expected, Stacks(Live.Inventory.cangKuItemDataList, Herb));
    }

    [Theory]
    [InlineData(Capped, new[] { 10 }, new[] { 4, 6 })]
    [InlineData(CappedStacks, new[] { 5, 5, 2 }, new[] { 4, 8 })]
    public void ACapCountsEveryStackAndOnlyWhatWasAddedIsAnnounced(int id, int[] stacks, int[] announced)
    {
        // With Capped, 4 go in, then only 6 of the 20, then none of the last 1, so the announced
        // gains are 4 and 6. CappedStacks takes 4 and then 8, which lie as 5, 5, 2.
        List<ulong> gains = [], stored = [];
        int unlockChecks = 0;
        EventCenter.Register(TheEventType.GetItem, (object?[] e) => gains.Add(e.Arg<ulong>(1)));
        EventCenter.Register(TheEventType.GetCangKuItem, (object?[] e) => stored.Add(e.Arg<ulong>(1)));
        EventCenter.Register(TheEventType.ShowUnlockFarmPosStatus, () => unlockChecks++);

        Bag.GetItem(id, 4);
        // A gain that is cut short by the cap still returns a non-zero value; zero comes back only
        // once nothing fits.
        Assert.NotEqual(0UL, Bag.GetItem(id, 20));
        Assert.Equal(0UL, Bag.GetItem(id, 1));
        foreach (ulong count in new ulong[] { 4, 20, 1 })
            Bag.GetCangKuItem(id, count);

        Assert.Equal(stacks, Stacks(Live.Inventory.itemDataList, id));
        Assert.Equal(stacks, Stacks(Live.Inventory.cangKuItemDataList, id));
        Assert.Equal([.. announced.Select(count => (ulong)count)], gains);
        // Unlike the bag, the warehouse also announces the call that added nothing, with a count
        // of 0.
        Assert.Equal([.. announced.Select(count => (ulong)count), 0UL], stored);
        // Six calls are made, three on each store, but the event fires only twice, as often as the
        // bag took something in.
        Assert.Equal(2, unlockChecks);
    }

    [Fact]
    public void TheAwardPopUpShowsWhatACapLetIn()
    {
        // With 7 of 10 held, an award of 5 lets in 3, and the pop-up must show that 3.
        Bag.GetItem(Capped, 7);
        Bag.GetItemWithAwardPanel([ItemNeiCunData.Of(Capped, 5), ItemNeiCunData.Of(Stones, 2)]);

        var shown = game.FindAll<GetAwardItemView>().Select(cell => (cell.itemData.settingId, cell.itemData.count));
        Assert.Equal([(Capped, 3UL), (Stones, 2UL)], shown);
    }

    [Fact]
    public void SpiritStonesRunIntoADebtThatSurvivesAReloadAndIsRepaidFirst()
    {
        ulong reported = 0;
        EventCenter.Register(TheEventType.LoseItem, (object?[] e) => reported = e.Arg<ulong>(1));
        Bag.GetItem(Stones, 500);

        // Other items refuse a loss larger than the stock, but spirit stones allow it: 500 less
        // 800 leaves an empty bag and a balance of -300. The event reports the 500 that really
        // left.
        Assert.True(Bag.LoseItem(Stones, 800));
        Assert.Equal((500UL, -300L), (reported, Bag.FindLingShiCount()));

        game.SaveAndReload();
        // A gain first pays the debt: -300 + 200 leaves -100 with none in the bag, and 250 more
        // leaves 150 to hold.
        Bag.GetItem(Stones, 200);
        Assert.Equal((0, -100L), (Count(Stones), Bag.FindLingShiCount()));
        Bag.GetItem(Stones, 250);
        Assert.Equal((150, 150L), (Count(Stones), Bag.FindLingShiCount()));
    }

    [Fact]
    public void WhatDoesNotStackComesOneAtATimeButGoesInAnyNumber()
    {
        // Each call asks for 5 but adds a single record, because Relic's overLay is 0.
        for (int gain = 0; gain < 3; gain++)
            Bag.GetItem(Relic, 5);
        Assert.Equal([1, 1, 1], Stacks(Live.Inventory.itemDataList, Relic));

        Assert.True(Bag.LoseItem(Relic, 2));
        Assert.Equal(1, Count(Relic));
    }

    [Fact]
    public void ASalePaysOnlyForWhatLeftTheBag()
    {
        var herbs = SampleGame.Give(Herb, 8);
        var relic = SampleGame.Give(Relic, 1);

        // The second sale of 5 finds only 3 herbs and neither takes nor pays, so herbs earn 5 × 12
        // = 60. The relic's record is gone after its first sale, so it pays 300 once.
        Bag.SellItem(herbs, 5);
        Bag.SellItem(herbs, 5);
        Bag.SellItem(relic, 1);
        Bag.SellItem(relic, 1);

        Assert.Equal((3, 0, 60 + 300), (Count(Herb), Count(Relic), Count(Stones)));
    }

    [Fact]
    public void ACostIsPaidWhollyOrNotAtAll()
    {
        Bag.GetItem(Stones, 100);
        Bag.GetItem(Herb, 5);

        // Each herb entry alone is covered by the 5 held, but together they need 6. The stones
        // listed before them must stay unspent too.
        Assert.False(Bag.TryPay([(Stones, 50), (Herb, 3), (Herb, 3)]));
        game.Until("草不够");
        Assert.Equal((100, 5), (Count(Stones), Count(Herb)));

        Assert.True(Bag.TryPay([(Stones, 50), (Herb, 5)]));
        Assert.Equal((50, 0), (Count(Stones), Count(Herb)));
    }

    [Fact]
    public void TheWarehouseMergesStacksAndKeepsSingleRecords()
    {
        var herbs = SampleGame.Give(Herb, 120);
        var relic = SampleGame.Give(Relic, 1);

        // One more than the 120 held is refused, so the later count starts from an untouched bag.
        Bag.AddAItemToCangKu(herbs.onlyId, 121);
        game.Until("没有足够多的物品");
        Bag.AddAItemToCangKu(herbs.onlyId, 30);
        Bag.AddAItemToCangKu(relic.onlyId, 1);
        Assert.Equal((90, 30UL, 0), (Count(Herb), Bag.FindCangKuItemCount(Herb), Count(Relic)));

        foreach (ulong onlyId in Live.Inventory.cangKuOnlyIdList)
            Bag.RemoveAItemFromCangKu(onlyId);
        // The 30 herbs return into the existing stacks, giving 100 and 20 again, while the relic
        // comes back as the very same object.
        Assert.Equal([100, 20], Stacks(Live.Inventory.itemDataList, Herb));
        Assert.Same(relic, Bag.FindItemBySettingId(Relic));
        Assert.Empty(Live.Inventory.cangKuItemDataList);
    }

    [Fact]
    public void ALevelUpListIsEmptyWhileOneMaterialIsShort()
    {
        var worker = SampleGame.AddDisciple(StudentTalent.BaoShi, Rarity.Xuan, Quality.Purple, YuanSuType.Fire, Gender.Male);
        var row = DataTable._studentUpgradeList[worker.studentLevel - 1];
        // Experience is filled first, so that only the materials can keep the list empty.
        worker.studentCurExp = row.needExp.ToInt32();
        var needs = row.needMat.SplitPairs().ToList();

        foreach (var (id, count) in needs)
        {
            Assert.Empty(Bag.FindCangKuStudentUpgradeMatItem(worker));
            // Spirit stones are looked for in the bag and other materials in the warehouse, so
            // each goes where the lookup reads it. The list stays empty until the last one is in.
            _ = id == Stones ? Bag.GetItem(id, count) : Bag.GetCangKuItem(id, (ulong)count);
        }
        Assert.Equal(needs, Bag.FindCangKuStudentUpgradeMatItem(worker).Select(item => (item.settingId, (int)item.count)));
    }

    /// <summary>
    /// Each grade above Green adds a fifth of the base: Gold is four up, 10 + 4 × 2 = 18, and
    /// Purple two up, 5 + 2 × 1 = 7.
    /// </summary>
    [Theory]
    [InlineData(10, Quality.Green, 10)]
    [InlineData(10, Quality.Gold, 18)]
    [InlineData(5, Quality.Purple, 7)]
    public void QualityAddsAFifthAGrade(int baseValue, Quality quality, int expected) =>
        Assert.Equal(expected, ItemManager.ValueAt(quality, baseValue));

    [Fact]
    public void CombiningKeepsAGemsPropertiesAndAddsOne()
    {
        var gem = Bag.AddANewGem(RedGem, null, inlay: false, Quality.Gold);
        var material = Bag.AddANewGem(RedGem, null, inlay: false, Quality.Green);
        var next = DataTable.gemDic[DataTable.gemDic[RedGem].nextGem.ToInt32()];

        // Without stones the attempt must leave both gems in the bag.
        Bag.OnCompositeGem(gem.onlyId, material.onlyId, new SingleDanFarmData());
        game.Until("灵石不够");
        Assert.Equal(2, Count(RedGem));

        Bag.GetItem(Stones, next.consume.ToInt32());
        Bag.OnCompositeGem(gem.onlyId, material.onlyId, new SingleDanFarmData());
        var raised = Assert.Single(Bag.FindItemListByType(ItemType.Gem));
        Assert.Equal((next.Id, 0), (raised.settingId, Count(Stones)));
        // The pattern demands exactly two properties, the first still of the Gold quality that the
        // first gem had.
        Assert.True(raised.gemNeiCunData?.singlePropertyNeiCunDataList is [{ quality: Quality.Gold }, _]);
    }

    [Fact]
    public void OnlyStackableAwardsAreMerged()
    {
        // The herbs join at the place of their first entry, 3 + 4 = 7, while the two relics stay
        // apart.
        var merged = Bag.CombineItemList(ItemNeiCunData.ListOf([(Herb, 3), (Relic, 1), (Herb, 4), (Relic, 1)]));

        Assert.Equal([(Herb, 7UL), (Relic, 1UL), (Relic, 1UL)], merged.Select(item => (item.settingId, item.count)));
    }

    /// <summary>
    /// Counts come in list order, so the expected arrays also fix the order of the stacks.
    /// </summary>
    static IEnumerable<int> Stacks(List<ItemNeiCunData> store, int id) =>
        store.Where(stack => stack.settingId == id).Select(stack => (int)stack.count);
}
