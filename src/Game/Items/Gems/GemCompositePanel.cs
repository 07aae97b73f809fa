/*
 * Guides the player through two choices in one grid and then asks ItemManager to combine the gems.
 * OnShowChooseGemPage lists gems that can be raised; tapping one refills the grid with its
 * matches, and tapping a match makes it the material. Choosing a main gem always resets the
 * material, so the two fields can't hold an unlike pair. The CompositeGem event returns the panel
 * to the first step.
 */
namespace Cloudpeak.Items;

/// <summary>Combines two like gems into one of the next level: first the gem is chosen, then its material. Opened with the furnace.</summary>
public sealed class GemCompositePanel : PanelBase
{
    /// <summary>
    /// Inclusive: gems of levels 1 and 2 are offered as the main gem, and one of level 3 is not.
    /// </summary>
    const int HighestLevelToRaise = 2;

    readonly Node grid_chooseItemGrid, trans_gemProGrid, trans_choosedMatGird, grid_matPro, trans_compositeLingShiNeedMat, grid_allItem;
    readonly Label txt_step;
    readonly Button btn_composite, btn_cancelChoosedGem;

    ItemNeiCunData? choosedToCompositeGem, material;

    public GemCompositePanel() => Add(Column(
        Card(
            Row(
                Side("主宝石", EmptyCell().As(out grid_chooseItemGrid), ColumnSlot(out trans_gemProGrid)),
                SignDisc(Sign.Plus, 56),
                Side("材料", EmptyCell().As(out trans_choosedMatGird), ColumnSlot(out grid_matPro)))),
        Section(Heading(out txt_step)),
        Well(ScrollGrid(out grid_allItem).WhenEmpty("没有可用的宝石")).Grow(),
        Row(
            SecondaryButton(out btn_cancelChoosedGem, "重选"),
            Slot(out trans_compositeLingShiNeedMat),
            PrimaryButton(out btn_composite, "合成")).Gap(Metrics.WideGap)).Fill());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.CompositeGem, OnShowChooseGemPage);
        addBtnListener(btn_cancelChoosedGem, OnShowChooseGemPage);
        addBtnListener(btn_composite, Composite);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        OnShowChooseGemPage();
    }

    static Node Side(string caption, Node cell, Column properties) =>
        Column(Caption(caption), cell, properties.Gap(4).MinHeight(128)).Gap(Metrics.SmallGap).Grow();

    static GemSetting RowOf(ItemNeiCunData gem) => DataTable.gemDic[GemFacts.Of(gem).gemSettingId];

    static void Show(ItemNeiCunData? gem, Node cell, Node properties)
    {
        cell.CloseViews();
        properties.CloseViews();
        if (gem is null)
            return;

        cell.ShowCell(gem);
        properties.ShowGemProperties(GemFacts.Of(gem).singlePropertyNeiCunDataList, GemFacts.Of(gem));
    }

    void OnShowChooseGemPage()
    {
        var gems = ItemManager.Instance.FindItemListByType(ItemType.Gem).Where(gem => RowOf(gem).level.ToInt32() <= HighestLevelToRaise);
        grid_allItem.ShowGems<GemItemView>(gems, OnChoosedGemToComposite);
        // Runs after the grid is filled, because it ends in ChooseMaterial, which sets the marks
        // on the cells now present.
        ChooseGem(null);
    }

    void OnChoosedGemToComposite(ItemNeiCunData gem)
    {
        // The main gem itself is left out, so it can't be its own material; setting and quality
        // must both match.
        var alike = ItemManager.Instance.FindItemListByType(ItemType.Gem)
            .Where(other => other != gem && other.settingId == gem.settingId && other.quality == gem.quality);
        // The field is read at the moment of the tap, so tapping the current material again passes
        // null and clears it.
        grid_allItem.ShowGems<GemCompositeMatItemView>(alike, tapped => ChooseMaterial(tapped == material ? null : tapped));
        ChooseGem(gem);
    }

    void ChooseGem(ItemNeiCunData? gem)
    {
        choosedToCompositeGem = gem;
        txt_step.Text = gem is null ? "选择要升级的宝石" : "再选一颗同样的宝石";
        btn_cancelChoosedGem.Active = gem is not null;
        Show(gem, grid_chooseItemGrid, trans_gemProGrid);
        // Drops the material of the former main gem, which also hides the combine button and the
        // cost.
        ChooseMaterial(null);
    }

    void ChooseMaterial(ItemNeiCunData? gem)
    {
        material = gem;
        btn_composite.Active = gem is not null;
        foreach (var cell in grid_allItem.Children.OfType<GemCell>())
            cell.OnChoosed(cell.itemData == gem);
        Show(gem, trans_choosedMatGird, grid_matPro);
        // The cost stands in the row of the gem to be made, reached through nextGem. With no
        // material, or no such row, an empty list clears the slot.
        trans_compositeLingShiNeedMat.ShowCost(gem is not null && DataTable.gemDic.Find(RowOf(gem).nextGem.ToInt32()) is { } next
            ? [(ItemIdType.LingShi, next.consume.ToInt32())]
            : []);
    }

    void Composite()
    {
        // Copies both choices into locals, so that Combine uses this pair even if the fields
        // change while the confirmation is open.
        if (choosedToCompositeGem is not { } gem || material is not { } spent)
            return;

        var furnace = Arg<SingleDanFarmData>(0);
        // Only the material is checked, since it is the gem that the prompt says will be used up;
        // if it sits in a socket, the player must agree first.
        if (GemFacts.Of(spent).isInlayed)
            Ui.Confirm("该宝石已被镶嵌，合成将消耗该宝石，继续吗？", Combine);
        else
            Combine();

        void Combine() => ItemManager.Instance.OnCompositeGem(gem.onlyId, spent.onlyId, furnace);
    }
}
