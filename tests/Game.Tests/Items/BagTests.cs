/*
 * Plays the bag and the item tips in a running sample game and checks the saved data against what
 * the screens show. A test usually gives items first, then opens the bag, taps nodes by name or by
 * visible text, and compares counts, lists and cells. The order matters, as the bag is laid out
 * from what is owned when it opens, and cells follow in later frames. CellOf and TapCell at the
 * end tie an item to its cell; the other steps come from the base class and the sample game.
 */
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Playtest.Samples.SampleGame;

namespace Cloudpeak.Tests.Items;

public sealed class BagTests : ItemTest
{
    /// <summary>
    /// The newest-first rule holds for the unusable items: of the arrivals, EquipMat came last and
    /// Equip first, so they show as EquipMat, Gem, Equip. The usable Dan and XingChenBox go ahead
    /// of them, Dan before the box.
    /// </summary>
    [Fact]
    public void UsableItemsComeFirstAndTheRestNewestFirst()
    {
        ItemType[] arrival = [ItemType.Equip, ItemType.Dan, ItemType.Gem, ItemType.XingChenBox, ItemType.EquipMat];
        foreach (var type in arrival)
            Give(ItemOf(type), 1);

        var bag = game.OpenBag();
        // A local function, so each call reads the bag's current list and the second check sees
        // the filter at work. Types that were not given are dropped, since the bag can hold
        // entries of its own.
        IEnumerable<ItemType> Shown() => bag.curItemDataList.Select(item => item.setting.Type).Where(arrival.Contains);

        Assert.Equal([ItemType.Dan, ItemType.XingChenBox, ItemType.EquipMat, ItemType.Gem, ItemType.Equip], Shown());
        Tap("btn_gemTag");
        Assert.Equal([ItemType.Gem], Shown());
    }

    [Fact]
    public void ALongListGetsAllItsCells()
    {
        // Pieces of equipment do not stack, so each call makes an entry of its own.
        for (int piece = 0; piece < 130; piece++)
            Give(ItemOf(ItemType.Equip), 1);

        var bag = game.OpenBag();

        // One more than the 130 given, because the bag holds an entry that the test did not add.
        Assert.Equal(131, bag.curItemDataList.Count);
        // Compares entry by entry, so a missing cell, an extra one or a wrong order fails.
        Assert.Equal(bag.curItemDataList, game.FindAll<KnapsackItemView>().Select(cell => cell.itemData));
    }

    /// <summary>
    /// Whatever the player does while a long bag is still adding its cells, a frame after it opens (a filter, the other tab
    /// and back, a drag, closing and opening again, a stack that comes), it ends with one cell for each entry of the list it
    /// shows, in its order; and an empty filter shows none.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("btn_gemTag")]
    [InlineData("btn_equipTag")]
    [InlineData("btn_skillTag btn_knapsackTag")]
    [InlineData("drag")]
    [InlineData("close open")]
    [InlineData("gain")]
    public void WhatIsDoneWhileTheBagStillAddsCellsLeavesItWhole(string doings)
    {
        for (int piece = 0; piece < 300; piece++)
            Give(ItemOf(ItemType.Equip), 1);

        // A plain tap on the button, so that the doings start while cells are still being added.
        game.Tap("btn_knapsack");
        // Words are done from left to right, so "close open" closes the bag and then opens it
        // again.
        foreach (string doing in doings.Split(' '))
        {
            switch (doing)
            {
                case "drag": game.Drag("KnapsackPanel/scroll", 0, 900); break;
                case "close": game.CloseWindows(); break;
                case "open": game.Tap("btn_knapsack"); break;
                case "gain": Give(ItemOf(ItemType.Dan), 1); break;
                case "nothing": break;
                // A word that is no keyword is taken as the name of a node to tap, as with the
                // filter and tab buttons.
                default: game.Tap(doing); break;
            }
        }
        // Gives the adding of cells time to end before they are counted.
        game.Wait(2);

        var cells = game.FindAll<KnapsackItemView>().Select(cell => cell.itemData).ToList();
        Assert.Equal(game.Find<KnapsackPanel>().curItemDataList, cells);
        // Equality with the list would still pass if the list itself held an entry twice; this
        // would not.
        Assert.Equal(cells.Count, cells.Distinct().Count());
        // After the gem filter, no cells at all also passes, as All is true of an empty list. In
        // the other cases the 300 pieces must still be there.
        Assert.True(doings == "btn_gemTag" ? cells.All(item => item.setting.Type == ItemType.Gem) : cells.Count >= 300, $"{cells.Count}");
    }

    [Fact]
    public void OpeningBoxesRevealsTheAwardsOneByOneAndUpdatesTheGrid()
    {
        // Eight boxes in one stack. The box's param splits into the id of the award, its least
        // count and its greatest, which the checks below read as contents 0, 1 and 2.
        var boxes = Give(ItemOf(ItemType.BuildingUpgradeBox), 8);
        var contents = boxes.setting.param.SplitCfgOneDepth();
        var bag = game.OpenBag();

        TapCell(boxes);
        Tap("使用");
        var cells = game.FindAll<GetAwardItemView>();
        Assert.Equal(8, cells.Count);
        Assert.All(cells, cell => Assert.InRange((int)cell.itemData.count, contents[1], contents[2]));
        // The reveal has begun but is far from its end: between one and three of the eight cells
        // have started to fade in.
        Assert.InRange(cells.Count(cell => cell.startFade), 1, 3);
        Assert.False(game.Shows("点击空白处继续"));

        game.Tap("btn_fanAll");
        Assert.All(cells, cell => Assert.True(cell.startFade));
        // The tap that reveals the rest must neither leave the button active nor fall through to a
        // cell and open its tips.
        Assert.False(game.CanTap("btn_fanAll") || game.IsOpen<ItemTipsPanel>());

        // The prompt takes the button's place, just under the cells.
        var card = game.Find<GetAwardPanel>().Find<ScrollView>(activeOnly: true)!.Parent!.WorldBounds;
        Assert.True(game.Shows("点击空白处继续"));
        // Y grows upwards, so the card's bottom less the prompt's top is the gap between them; a
        // negative value would mean that they overlap.
        Assert.InRange(card.Bottom - game.Find<Node>("obj_continuePrompt").WorldBounds.Top, 0, Metrics.SectionGap);
        // The sum of the cells equals the count owned, so what is shown is what was given, and
        // none was owned before.
        Assert.Equal(cells.Sum(cell => (int)cell.itemData.count), Count(contents[0]));
        // The bag was opened before the boxes were, so its list has to follow the change without
        // being reopened.
        Assert.Contains(bag.curItemDataList, item => item.settingId == contents[0]);
        Assert.DoesNotContain(boxes, bag.curItemDataList);
    }

    [Fact]
    public void EveryShippedBoxGivesItemsThatExist() =>
        Assert.All(DataTable._itemList.Where(row => Boxes.IsBox(row.Type)), box =>
        {
            // Twenty boxes for each row, as the draw is random and one box might not bring up a
            // bad prize.
            var prizes = Boxes.Draw(box, 20);
            Assert.NotEmpty(prizes);
            // The indexer throws for an id that the table lacks, which is how a prize that does
            // not exist fails the test.
            Assert.All(prizes, prize => Assert.True(prize.Count > 0 && DataTable.itemDic[prize.Id].Stacks));
        });

    [Fact]
    public void BeadsAreMergedAndNeverPlainAndLuckyBagsListTheLuckyFirst()
    {
        // A row made by hand, its type written as the number of the enum in text. With a count of
        // 5 in param, 200 boxes give 1000 beads, merged into six entries.
        var beads = Boxes.Draw(new() { itemType = $"{(int)ItemType.NianZhuBox}", param = "5|2" }, 200);
        Assert.Equal((6, 1000), (beads.Count, beads.Sum(bead => bead.Count)));
        Assert.All(beads, bead => Assert.True(bead.Id % 10 != 1 && DataTable.itemDic[bead.Id].Rarity == Rarity.Huang));

        var bags = Boxes.Draw(new() { itemType = $"{(int)ItemType.LingShiFuDai}", param = "10001|7" }, 4000);
        // Counts the leading prizes of 70, ten times the plain 7. The check of the rest then fails
        // if a lucky one comes after a plain one.
        int lucky = bags.TakeWhile(prize => prize.Count == 70).Count();
        // The draw is random, so a range is checked: 5 to 40 of 4000 is 0.125% to 1%.
        Assert.InRange(lucky, 5, 40);
        Assert.All(bags.Skip(lucky), prize => Assert.Equal(7, prize.Count));
    }

    [Fact]
    public void AStackIsSoldThroughTheSliderAndTheLastOneAfterAQuestion()
    {
        var pills = Give(ItemOf(ItemType.Dan), 3);
        int price = pills.setting.price.ToInt32();
        game.OpenBag();

        TapCell(pills);
        // Confirming at once, before the slider has moved, must be refused with a message and sell
        // nothing.
        Tap("出售", "btn_confirm");
        game.Until("未选择数量");
        // Halfway along a stack of three chooses two, hence twice the price below.
        game.Find<SellSliderPanel>().Find<Slider>()?.Value = 0.5f;
        Assert.Equal($"{2 * price}", game.TextOf("trans_matGrid/txt_count"));
        Tap("btn_confirm");
        // The stones equal the takings exactly, so the player began with none.
        Assert.Equal((1, 2 * price), (Count(pills.settingId), Count(Stones)));
        Assert.False(game.IsOpen<SellSliderPanel>() || game.IsOpen<ItemTipsPanel>());
        Assert.Equal("1", CellOf(pills).txt_count.Text);

        // With one pill left there is no slider; a question comes instead.
        TapCell(pills);
        Tap("出售");
        game.Until("确定出售吗？");
        Tap("确定");
        Assert.Equal((0, 3 * price), (Count(pills.settingId), Count(Stones)));
    }

    [Fact]
    public void TheTipsOfStaminaStayOpenUntilTheLastIsUsed()
    {
        var crystals = Give(ItemIdType.YuanLiJieJing, 2);
        int before = Live.Leader.BaseValue(PropertyIdType.Tili);
        game.OpenBag();

        TapCell(crystals);
        Tap("使用");
        // One crystal is left, so the tips stay open and the second use needs no new tap on the
        // cell.
        Assert.True(game.Shows("已回复源力") && game.IsOpen<ItemTipsPanel>());
        Tap("使用");
        Assert.False(game.IsOpen<ItemTipsPanel>());
        // Both uses count in full: the base value rises by twice the param.
        Assert.Equal(before + 2 * crystals.setting.param.ToInt32(), Live.Leader.BaseValue(PropertyIdType.Tili));
    }

    [Fact]
    public void ASkillBooksSourceLeadsToTheExpeditionsButNotOutOfARift()
    {
        var book = Give(DataTable._itemList.First(row => row.Type == ItemType.SkillBook).Id, 1);
        game.OpenBag();
        TapCell(book);
        Tap("SingleComefromView/btn");
        game.Wait(1);
        Assert.Equal(SceneType.OutsideMap, GameSceneManager.Current);

        WinStory(MapIdType.YunHaiZong);
        MapManager.Instance.EnterRift(MapIdType.YunHaiZong);
        // Opened directly, since the bag of the first half was left behind with its scene.
        Ui.Open<ItemTipsPanel>(book);
        Tap("SingleComefromView/btn");
        game.Until("当前正在界域裂隙，请掌门回到宗门");
        // The refusal must also leave the player where he is, in the rift's scene.
        Assert.Equal(SceneType.SingleMap, GameSceneManager.Current);
    }

    [Fact]
    public void ATokenNeedsRoomAndAllowanceWhichAnAdvertRaisesOnceAYear()
    {
        var token = Give(ItemIdType.JieYinLing_Di, 1);
        Give(ItemIdType.SkipAD, 1);
        // Neither room nor allowance to begin with, so that the two refusals can be met one after
        // the other.
        var roster = Live.Roster;
        (roster.maxStudentNum, roster.thisYearRemainCanRecruitStudentNum) = (0, 0);
        Ui.Open<ItemTipsPanel>(token);

        Tap("使用");
        game.Until("当前弟子人数已达上限，请提升宗门等级");
        roster.maxStudentNum = 5;
        // With room for five but an allowance of 0, the first use leads to the button that raises
        // the allowance, and the second use recruits.
        Tap("使用", "btn_addRecruitLimit", "使用");
        Assert.Equal((Rarity.Di, 0), (Assert.Single(roster.allStudentList).studentRarity, Count(token.settingId)));

        // The raise has been used this year, so a second one is refused.
        Ui.Open<AddStudentRecruitNumADPanel>();
        Tap("btn_addRecruitLimit");
        game.Until("今年已经用过金手指了，明年再来哦");
    }

    [Fact]
    public void AnAwardsTipsHaveNoActionsAndItsCloseActionRunsOnce()
    {
        int closed = 0;
        Ui.Open<GetAwardWithCloseActionPanel>(ItemNeiCunData.ListOf([(ItemOf(ItemType.Dan), 2)]), () => { closed++; });

        Tap("GetAwardItemView/btn");
        Assert.True(game.IsOpen<ItemTipsPanel>());
        Assert.Empty(game.FindAll<KnapsackDownBtnView>());
        // The tips lie over the award panel and are closed first; the close action belongs to the
        // award panel and is counted after that.
        Tap("ItemTipsPanel/btn_emptyClose");
        DismissAwards();
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    public void EquipmentTipsSumTheGemsAndLightTheSetBonusesInForce(int worn, int litBonuses)
    {
        // One piece for each position of set 1, so that up to four can be worn together.
        var pieces = DataTable._equipmentList.Where(row => row.taoZhuang == "1").DistinctBy(row => row.pos).Select(row =>
            Bag.GetItem(new EquipmentNeiCunData { settingId = row.Id, onlyId = ConstantVal.SetId, curLevel = 1, youHuaLv = 240 },
                Quality.Blue)).ToList();
        // The place in the list serves as the slot, and worn says how many are put on.
        foreach (var (slot, item) in pieces.Take(worn).Index())
            EquipmentManager.Instance.OnEquip(Live.Leader, item, slot);
        // Two like gems in the first piece, which must show as one line with their sum, not as
        // two.
        for (int socket = 0; socket < 2; socket++)
            pieces[0].equipNeiCunData?.gemList[socket] = Bag.AddANewGem(ItemIdType.PoSuiRedGem_Fan, null, inlay: true, Quality.Gold);

        Ui.Open<ItemTipsPanel>(pieces[0], true);
        game.Wait(0.3f);

        Assert.Equal("总优化率：50.0%", game.TextOf("txt_youHuaLv"));
        Assert.Equal("攻击+4%", game.TextOf("trans_equipGemProGrid/txt_proNum"));
        Assert.Single(game.FindAll<GemProTxtView>());
        // The first line is skipped, and a bonus in force is one whose line holds a bold tag: none
        // for 0 pieces, one for 2, two for 4.
        Assert.Equal(litBonuses, game.Find<Label>("txt_taoZhuangDes").Text.Split('\n').Skip(1).Count(line => line.Contains("<b>")));
    }

    [Fact]
    public void TheStudyGuideLeadsToTheBookAndEndsWithTheBag()
    {
        var book = Give(ItemOf(ItemType.SkillBook), 1);
        TaskManager.Instance.guide_studySkill = true;
        var bag = game.OpenBag();
        Assert.True(game.IsOpen<TaskGuidePanel>());

        // Changing the tab takes the guide away until the book itself is tapped.
        Tap("btn_consumeTag");
        Assert.False(game.IsOpen<TaskGuidePanel>());
        TapCell(book);
        Assert.True(game.IsOpen<TaskGuidePanel>());
        Assert.Equal(["出售", "学习"], game.FindAll<KnapsackDownBtnView>().Select(view => view.btn.Text));

        // Closing the bag has to clear the flag as well as the guide's panel, or the guide would
        // return with the next bag.
        bag.Close();
        Assert.False(TaskManager.Instance.guide_studySkill || game.IsOpen<TaskGuidePanel>());
    }

    [Fact]
    public void AGainFliesUpAndGoes()
    {
        var gain = PanelManager.Instance.OpenSingle<GetItemFlyUpAnimView>(
            PanelManager.Instance.trans_layer3, new System.Numerics.Vector2(50, 100), ItemNeiCunData.Of(Stones, 280));
        // From 100 the gain has risen 120 to 130 by 1.4 s, and by 1.6 s it has closed.
        game.Wait(1.4f);
        Assert.Equal("+280", gain.Find<Label>()?.Text);
        Assert.InRange(gain.WorldPosition.Y, 220, 230);

        game.Wait(0.2f);
        Assert.False(gain.IsOpen);
    }

    /// <summary>
    /// In a scene that names nothing around its gains, as the trial screen, a gain keeps its rise off the scene's texts: where
    /// its straight rise would cross a name just above where it was made, it takes another.
    /// </summary>
    [Fact]
    public void A_gain_in_a_scene_that_names_nothing_around_it_rises_clear_of_its_texts()
    {
        var name = new Label("练功房").Size(300, 60).At(0, 0);
        var maker = new Node().At(0, -150);
        Stage.Root.Add(new Scene(name, maker));
        // A step with the texts in place before the gain is made, as it chooses its path by them.
        game.Step();
        var gain = PanelManager.Instance.OpenSingle<GetItemFlyUpAnimView>(maker, maker.WorldPosition, ItemNeiCunData.Of(Stones, 30));
        game.Step();

        var text = Placement.Sighted(ReadableText.Area(name, ReadableText.Filling()));
        // Checks the fixture itself: if the first path did not cross the name, the next assertion
        // would pass without proving anything.
        Assert.True(gain.Paths.First().Overlaps(text), $"The fixture's straight rise {gain.Paths.First()} misses the name at {text}.");
        Assert.False(gain.Path.Overlaps(text), $"The gain rises over {gain.Path}, across the name at {text}.");
    }

    /// <summary>
    /// A bare panel that holds the nodes it is given and adds nothing that names a gain.
    /// </summary>
    sealed class Scene : PanelBase
    {
        public Scene(params Node[] content) => Add(content);
    }

    [Fact]
    public void AReusedCellKeepsNoGlow()
    {
        var slot = PanelManager.Instance.trans_layer3;
        var cell = slot.ShowItems([(Crystals, 1)])[0];
        Assert.NotNull(cell.Find<jinsewuping>());

        // The same cell object is handed out again, so what the first item added must be taken
        // off; the count of 123,456 is shortened to units of ten thousand.
        Assert.Same(cell, slot.ShowItems([(Stones, 123_456)])[0]);
        Assert.Null(cell.Find<jinsewuping>());
        Assert.EndsWith("万", cell.txt_count.Text);
    }

    /// <summary>
    /// Single throws when the item has no cell or more than one, so a lookup is a check too.
    /// </summary>
    KnapsackItemView CellOf(ItemNeiCunData item) => game.FindAll<KnapsackItemView>().Single(cell => cell.itemData == item);

    void TapCell(ItemNeiCunData item)
    {
        // The wait comes before the lookup, so that the cell is taken from the grid as it stands
        // after changes.
        game.Wait(0.3f);
        game.Tap(CellOf(item).btn);
    }
}
