/*
 * Pictures the bag, item tips, the selling slider and award pop-ups inside a sample game. Each
 * shot enters that game first, since the items, students and tables it draws on are read from the
 * running game, and then opens its panel with items given or built on the spot. The plain award
 * shots share Award, which differs only in the panel type it opens, while the two with longer
 * names set up their own scene.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The bag, the tips of items, and the pop-ups of awards.</summary>
static class ItemShots
{
    const int Gem = 53120, LingShiFuDai = 260001;

    /// <summary>
    /// Calls ListOf again at each read, and is read here only once the sample game has been
    /// entered.
    /// </summary>
    static List<ItemNeiCunData> Awards => ItemNeiCunData.ListOf(
    [
        (ItemIdType.LingShi, 128_000), (ItemIdType.TianJing, 60), (ItemIdType.JieYinLing_Di, 1), (ItemIdType.YuanLiJieJing, 3),
        (ItemIdType.PoJingDan_Xuan, 2), (ItemIdType.ChouJiangTicket, 1), (SampleGame.ItemOf(ItemType.SkillBook), 1),
    ]);

    [Shot]
    static void KnapsackPanel(Driver game)
    {
        game.EnterSampleGame();
        game.OpenBag();
    }

    [Shot]
    static void ItemTipsPanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<ItemTipsPanel>(SampleGame.Give(SampleGame.ItemOf(ItemType.Dan, Rarity.Xuan), 5));
    }

    [Shot]
    static void ItemTipsPanel_Gem(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<ItemTipsPanel>(ItemManager.Instance.AddANewGem(Gem, null, inlay: false, Quality.Purple));
    }

    [Shot]
    static void ItemTipsPanel_Equipment(Driver game)
    {
        game.EnterSampleGame();
        // Rarity is compared as text, and First throws if no row has rarity "3" together with a
        // filled taoZhuang, so the tables must keep at least one such row.
        var piece = new EquipmentNeiCunData
        {
            onlyId = ConstantVal.SetId,
            settingId = DataTable._equipmentList.First(row => row.rarity == "3" && !row.taoZhuang.IsBlank()).Id,
            curLevel = 7,
            jingLianLv = 2,
            youHuaLv = 310,
            propertyList =
            [
                new() { id = PropertyIdType.Attack, quality = Quality.Purple },
                new() { id = PropertyIdType.Hp, quality = Quality.Blue },
                new() { id = PropertyIdType.CritRate, quality = Quality.Gold },
            ],
        };
        // Runs once the levels and the property list are set, and before the piece is wrapped as
        // an item.
        piece.RefreshPro();
        var item = ItemManager.Instance.GetItem(piece, Quality.Purple);
        // Assigns by index, so gemList must already have a first slot here, although the
        // initializer above never sets it. The tips open after this, with the gem in place.
        piece.gemList[0] = ItemManager.Instance.AddANewGem(Gem, null, inlay: true, Quality.Gold);
        Ui.Open<ItemTipsPanel>(item);
    }

    [Shot]
    static void SellSliderPanel(Driver game)
    {
        game.EnterSampleGame();
        Ui.Open<SellSliderPanel>(SampleGame.Give(SampleGame.ItemOf(ItemType.Dan, Rarity.Xuan), 40));
        game.Find<Slider>().Value = 0.6f;
    }

    [Shot]
    static void GetAwardPanel(Driver game) => Award<GetAwardPanel>(game);

    [Shot]
    static void GetAwardWithCloseActionPanel(Driver game) => Award<GetAwardWithCloseActionPanel>(game);

    [Shot]
    static void GetAwardWithStudentUpgradePanel(Driver game) => Award<GetAwardWithStudentUpgradePanel>(game);

    [Shot]
    static void GetAwardWithDoubleLingQuPanel(Driver game) => Award<GetAwardWithDoubleLingQuPanel>(game);

    /// <summary>A claim in the guide book: the prompt stands under the one cell, clear of the dimmed goals behind.</summary>
    [Shot]
    static void GetAwardPanel_OverTheBook(Driver game)
    {
        game.EnterSampleGame();
        // The book has to be open before its task tag can be tapped, and the award opens last so
        // that it lies over both.
        game.Tap("btn_guideBook");
        game.Tap("btn_guideBookTaskTag");
        Ui.Open<GetAwardPanel>(ItemNeiCunData.ListOf([(LingShiFuDai, 1)]));
        game.Wait(2);
    }

    /// <summary>Cells enough to scroll, and the people who gained: the tallest reveal, with its prompt still under it.</summary>
    [Shot]
    static void GetAwardWithStudentUpgradePanel_Tall(Driver game)
    {
        game.EnterSampleGame();
        var workers = Live.Roster.allStudentList.Where(p => p.Produces).Take(4).ToList();
        // Awards names seven pairs, so four copies joined make 28 entries from the same ids.
        var many = Awards.Concat(Awards).Concat(Awards).Concat(Awards).ToList();
        Ui.Open<GetAwardWithStudentUpgradePanel>(many, workers.ConvertAll(p => p.studentCurExp / 2), workers);
        game.Wait(3);
    }

    /// <summary>
    /// Opens any award panel with the same three arguments. The second list is made from workers by
    /// ConvertAll, so entry i belongs to worker i: a student with 100 experience is matched by 50.
    /// Take(3) gives fewer, without failing, when fewer students produce, and both lists shrink
    /// together.
    /// </summary>
    static void Award<T>(Driver game) where T : GetAwardPanel, new()
    {
        game.EnterSampleGame();
        var workers = Live.Roster.allStudentList.Where(p => p.Produces).Take(3).ToList();
        Ui.Open<T>(Awards, workers.ConvertAll(p => p.studentCurExp / 2), workers);
        // Lets the game run on after the panel opens, so the picture shows a later moment than the
        // opening.
        game.Wait(2);
    }
}
