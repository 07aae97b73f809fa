/*
 * Fills the item details each time the panel opens and offers the actions that fit the item.
 * OnOpenIng writes the common texts, then hands equipment and gems to their own methods, then
 * lists sources and buttons. Blocks are hidden when the item has nothing for them. The action
 * buttons receive this panel as an argument, and through it they reach the item and close the
 * tips. A derived class can replace the button step.
 */
namespace Cloudpeak.Items;

/// <summary>
/// The details of an item, and what can be done with it. Arguments: the item, and true to show it for reading only.
/// </summary>
public partial class ItemTipsPanel : PanelBase
{
    /// <summary>
    /// The youHuaLv that counts as 100 percent.
    /// </summary>
    const float FullYouHua = 480;
    const int PercentPerRarity = 20;
    /// <summary>
    /// Gems with fewer properties are padded with blank rows up to this number.
    /// </summary>
    const int MinGemRows = 3;

    public ItemNeiCunData itemData => Arg<ItemNeiCunData>(0);

    public ItemSetting itemSetting => itemData.setting;

    bool cannotHandle => Arg(1, false);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.CloseItemTipsPanel, Close);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_name.SetText(itemSetting.name);
        txt_des.SetText(itemSetting.des);

        // The cell gives an item without a quality that of its row, so it comes before the word for it.
        trans_itemGrid.ShowCell(itemData, cellSize);
        var quality = ShownQuality(itemData);
        txt_quality.Text = CommonUtil.QualityName(quality);
        img_quality.Tint(Palette.Of(quality)).Active = txt_quality.Text.Length > 0;

        trans_equip.Active = itemData.equipNeiCunData is not null;
        if (itemData.equipNeiCunData is { } piece)
            ShowEquipment(piece);
        trans_gemShow.Active = itemData.gemNeiCunData is not null;
        if (itemData.gemNeiCunData is { } gem)
            ShowGem(gem);

        txt_specialDes.Text = ItemManager.Instance.ItemSpecialDes(itemData);
        txt_specialDes.Active = txt_specialDes.Text.Length > 0;
        ShowSources();
        RefreshDownBtnShow();
        // Must follow the button step, because the row is hidden when that step added nothing, as
        // when the item is shown for reading only.
        grid_downBtns.Active = grid_downBtns.ChildCount > 0;
    }

    /// <summary>
    /// A piece of equipment is of the quality that its forging drew, which its main property keeps; its item is of its
    /// design's grade.
    /// </summary>
    static Quality ShownQuality(ItemNeiCunData item) => item.equipNeiCunData?.propertyList.FirstOrDefault()?.quality ?? item.quality;

    /// <summary>Adds the buttons of the item's actions.</summary>
    public virtual void RefreshDownBtnShow()
    {
        if (cannotHandle)
            return;

        // Each action becomes the first argument of a button and this panel the second.
        var buttons = Refill<KnapsackDownBtnView>(grid_downBtns, Actions(), this);
        // Only the first guided button gets the pointer, and it must exist before the guide can be
        // aimed at it.
        if (buttons.Find(button => button.IsGuided) is { } guided)
            PanelManager.Instance.ShowTaskGuidePanel(guided.btn);
    }

    static string Lit(string text, bool lit = true) => lit ? $"<color=green><b>{text}</b></color>" : text;

    /// <summary>The set (taozhuang) that a piece belongs to, with the bonuses that its wearer has lit.</summary>
    static string TaoZhuangDes(EquipmentNeiCunData piece)
    {
        var set = piece.setting.taoZhuang.ToEnum<EquipTaoZhuangType>();
        // A piece outside any set gives empty text, which makes ShowEquipment hide the whole
        // block.
        if (set == 0)
            return "";

        // A piece that is not worn, or whose wearer cannot be found, counts as having no sets, so
        // both bonuses stay unlit.
        var worn = (piece.isEquipped ? Live.FindPerson(piece.belongP)?.WornSets() : null) ?? [];
        string two = Lit(EquipmentManager.TaoZhuangDes(set, siJian: false), worn.Contains(set));
        // The larger bonus needs the wearer's list to be exactly this set twice. A list of A and B
        // lights only the smaller bonus of A; A and A lights both.
        string four = Lit(EquipmentManager.TaoZhuangDes(set, siJian: true), worn.SequenceEqual([set, set]));
        return $"{Lit(DataTable.FindEquipTaoZhuangSetting((int)set)?.name ?? "")}\n{two}\n{four}";
    }

    /// <summary>
    /// Chooses by the item's showTag and not by its type; a tag without a case offers no actions.
    /// </summary>
    IEnumerable<KnapsackDownBtnType> Actions()
    {
        switch (itemSetting.showTag.ToEnum<ItemShowTag>())
        {
            case ItemShowTag.Equip:
                return [KnapsackDownBtnType.Equip, KnapsackDownBtnType.Intense];
            case ItemShowTag.Gem:
                return [KnapsackDownBtnType.Composite, KnapsackDownBtnType.Sell];
            case ItemShowTag.Consume:
                // Selling is offered only while the inventory holds the item. Study and Use are
                // added by type, whether or not it is held.
                List<KnapsackDownBtnType> actions = Live.Inventory.Holds(itemSetting.Id) ? [KnapsackDownBtnType.Sell] : [];
                if (itemSetting.Type == ItemType.SkillBook)
                    actions.Add(KnapsackDownBtnType.Study);
                if (ItemUse.IsUsable(itemSetting.Type) || itemSetting.Type == ItemType.FanLiDaiJinQuan)
                    actions.Add(KnapsackDownBtnType.Use);
                return actions;
            default:
                return [];
        }
    }

    void ShowEquipment(EquipmentNeiCunData piece)
    {
        // The first property is the main one and the rest are secondary, so the order of the list
        // matters.
        Refill<EquipMainPropertyView>(trans_equipMainProGrid, piece.propertyList.Take(1));
        Refill<EquipVicePropertyView>(trans_equipViceProGrid, piece.propertyList.Skip(1));

        // Properties of all inlaid gems are added up by id: two gems giving 10 and 15 of the same
        // property make one row of 25.
        var gemCells = piece.InlaidGems.SelectMany(gem => gem.singlePropertyNeiCunDataList);
        foreach (var sum in gemCells.GroupBy(cell => cell.id, cell => cell.num))
            AddSingle<GemProTxtView>(trans_equipGemProGrid, sum.Key, sum.Sum());
        trans_inlaid.Active = trans_equipGemProGrid.ChildCount > 0;

        float percent = piece.youHuaLv / FullYouHua * 100;
        txt_youHuaLv.Text = $"总优化率：{percent:0.0}%";
        // Each started band of 20 percent raises the rarity by one. A youHuaLv of 240 is 50
        // percent, 50 / 20 is 2.5, and rounding up gives 3; exactly 40 percent still gives 2.
        txt_youHuaLv.Color = CommonUtil.RarityColor((Rarity)MathF.Ceiling(percent / PercentPerRarity));
        txt_taoZhuangDes.Text = TaoZhuangDes(piece);
        trans_taoZhuang.Active = txt_taoZhuangDes.Text.Length > 0;
    }

    void ShowGem(GemNeiCunData gem)
    {
        var cells = gem.singlePropertyNeiCunDataList;
        // A gem with one property gets one filled row and two blank ones; one with five gets five
        // rows.
        for (int row = 0; row < Math.Max(cells.Count, MinGemRows); row++)
            AddSingle<GemPropertyView>(trans_gemShowProGrid, row < cells.Count ? [true, cells[row], gem] : [false]);
    }

    void ShowSources()
    {
        // Equipment never lists its sources, even when its row names some.
        trans_comeFrom.Active = itemData.equipNeiCunData is null && !itemSetting.comeFrom.IsBlank();
        if (!trans_comeFrom.Active)
            return;

        // The views get the position of their source and not its text, so a cell with three parts
        // makes views 0, 1 and 2.
        for (int source = 0; source < itemSetting.comeFrom.SplitCell('|').Length; source++)
            AddSingle<SingleComefromView>(trans_comeFromGrid, itemData, itemSetting, source);
    }
}
