/*
 * Lets the player pick a design and start forging it. ShowPictures fills the list for a rarity and
 * chooses its first design; Choose, also reached by a click on a cell, remembers the design and
 * fills the detail card from it. StartMake passes that design to EquipmentManager and, on success,
 * has the parent panel show the work. While the forging guide runs, ShowGuide turns to the wanted
 * design, and choosing it moves the pointer on to the start button.
 */
namespace Cloudpeak.Items;

/// <summary>The designs (pictures) that a forge can make, by rarity and set. Opened with the <see cref="EquipMakePanel"/>.</summary>
public sealed class NewEquipPreparePanel : PanelBase
{
    /// <summary>As the guided design: any will do.</summary>
    const int AnyDesign = 29999;

    readonly TabButton[] rarityBtns;
    readonly ScrollViewNevigation scrollViewNevigation;
    readonly Node grid_groupView, trans_choosedNewEquipGrid, trans_newEquipProGrid, trans_makeConsumeGrid;
    readonly Label txt_newEquip, txt_newEquipDes, txt_taoZhuangDes;
    readonly Button btn_startMake;

    Rarity shownRarity;
    /// <summary>
    /// Null until a page with at least one design has been shown; StartMake does nothing while it
    /// is.
    /// </summary>
    EquipmentSetting? chosen;

    public NewEquipPreparePanel() => Add(Column(
        SmallTabs(out rarityBtns, [.. Enum.GetValues<Rarity>().Except([Rarity.None, Rarity.End]).Select(CommonUtil.RarityName)]),
        Well(ScrollList(out grid_groupView).WithNavigation(out scrollViewNevigation)).Grow(),
        Card(
            Row(
                Holder(out trans_choosedNewEquipGrid, 128, 128),
                Lines(Heading(out txt_newEquip), Label(out txt_newEquipDes, TextStyle.Small)),
                ColumnSlot(out trans_newEquipProGrid).Width(300)),
            Label(out txt_taoZhuangDes, TextStyle.Small).FillWidth().Align(Anchor.Left),
            Row(Slot(out trans_makeConsumeGrid).Grow(), PrimaryButton(out btn_startMake, "开炉")))).Fill());

    EquipMakePanel parentPanel => Arg<EquipMakePanel>(0);

    IEnumerable<EquipPictureView> Cells => grid_groupView.FindAll<EquipPictureView>();

    static TaskManager Tasks => TaskManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_startMake, StartMake);
        // Tabs count from 0 and rarities from Fan, so tab 0 is Fan and tab 1 the rarity after it.
        // Indexing rarityBtns subtracts Fan again.
        addBtnListener(rarityBtns, tab => OnTab(Rarity.Fan + tab));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // The forge's level is also the highest rarity it can make. Level 0 opens the first tab,
        // and a level beyond the last tab opens the last.
        ShowPictures((Rarity)Math.Clamp(parentPanel.singleDanFarmData.CurLevel, 1, rarityBtns.Length));
        ShowGuide();
    }

    public override void OnClose()
    {
        base.OnClose();
        PanelManager.Instance.CloseTaskGuidePanel();
    }

    public void OnChoosedPicture(EquipPictureView cell)
    {
        Choose(cell.Design);
        // The guide goes on to the start button only for a design that the task accepts; any other
        // choice points back at the wanted one.
        if (Tasks.guide_makeEquip && IsGuided(cell.Design))
            PanelManager.Instance.ShowTaskGuidePanel(btn_startMake);
        else
            ShowGuide();
    }

    static bool IsGuided(EquipmentSetting design) => Tasks.guide_makeEquipId is AnyDesign || Tasks.guide_makeEquipId == design.itemId.ToInt32();

    void OnTab(Rarity rarity)
    {
        // A forge of level 2 opens rarities 1 and 2; a click on 3 only brings the message below.
        if (parentPanel.singleDanFarmData.CurLevel >= (int)rarity)
        {
            ShowPictures(rarity);
            ShowGuide();
            return;
        }

        Ui.Toast($"炼器房{(int)rarity}级开放");
        // The list has not changed, so the highlight returns to the tab of the rarity still shown.
        rarityBtns[shownRarity - Rarity.Fan].IsOn = true;
    }

    void ShowPictures(Rarity rarity)
    {
        shownRarity = rarity;
        // Set here as well because opening the panel and the guide both come here without a click
        // on a tab.
        rarityBtns[rarity - Rarity.Fan].IsOn = true;
        // Cells searches this grid, so the old groups must go before the new page's first design
        // is chosen.
        grid_groupView.CloseViews();
        // The arguments follow the order that the group view reads; it hands the last, this panel,
        // on to its cells for their clicks.
        foreach (var (set, designs) in DataTable.FindEquipPictureGroupList(rarity))
            AddSingle<EquipTaoZhuangGroupView>(grid_groupView, set, designs, this);
        grid_groupView.FindInParents<ScrollView>()?.ScrollToStart();
        if (Cells.FirstOrDefault() is { } first)
            Choose(first.Design);
    }

    void Choose(EquipmentSetting design)
    {
        chosen = design;
        // Goes through all cells, not just the new one, so that the former choice loses its mark.
        foreach (var cell in Cells)
            cell.OnChoose(cell.Design == design);
        trans_choosedNewEquipGrid.ShowCell(ItemNeiCunData.Of(design.Id, 0), 128);
        txt_newEquip.Text = design.name;
        txt_newEquipDes.Text = design.des;
        trans_newEquipProGrid.ShowProperties(design.basePro.SplitPairs());
        trans_makeConsumeGrid.ShowCost(design.makeCost.SplitPairs());
        txt_taoZhuangDes.Text = EquipmentManager.TaoZhuangDes(design.taoZhuang.ToEnum<EquipTaoZhuangType>());
        txt_taoZhuangDes.Active = txt_taoZhuangDes.Text != "";
    }

    /// <summary>During the forging guide, turns to the design that the task asks for and points at it.</summary>
    void ShowGuide()
    {
        if (!Tasks.guide_makeEquip)
            return;

        // An id without a row in equipmentDic keeps the rarity that is shown, so no page is
        // turned.
        var rarity = DataTable.equipmentDic.Find(Tasks.guide_makeEquipId)?.rarity.ToEnum<Rarity>() ?? shownRarity;
        // The level is checked only when the page would have to change. If the forge's level is
        // too low, the player gets the reason and the page stays.
        if (rarity != shownRarity && !Ui.Refused((int)rarity > parentPanel.singleDanFarmData.CurLevel ? $"炼器房{(int)rarity}级开放" : null))
            ShowPictures(rarity);
        if (Cells.FirstOrDefault(cell => IsGuided(cell.Design)) is { } target)
            PanelManager.Instance.LocateScrollAndTaskPoint(scrollViewNevigation, target);
    }

    void StartMake()
    {
        if (chosen is not null && EquipmentManager.Instance.StartMakeEquip(chosen, parentPanel.singleDanFarmData))
            parentPanel.ShowCurMakingEquip();
    }
}
