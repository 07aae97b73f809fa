/*
 * Lets the player compare, put on, take off, dissolve or develop a piece for one slot. A tab sets
 * choosedIndex and RefreshShow rebuilds the grid, which passes its first cell to OnChoosedItem; a
 * tap on another cell comes back through the same method. ShowTips then draws the worn piece
 * beside the chosen one. The button row doubles as the state that says whether chosen is current,
 * so it is switched before ShowTips runs. Changes to the equipment come back as events that
 * refresh the view.
 */
namespace Cloudpeak.Items;

/// <summary>The pieces for one slot of a person, the chosen one beside the worn one. Opened with the person and the slot.</summary>
public sealed class EquipChangePanel : PanelBase
{
    readonly TabButton[] posBtnList;
    readonly Node grid, trans_myEquipTipsParent, trans_choosedEquipTipsParent, trans_downBtns, nothingWorn, nothingChosen;
    readonly Button btn_equip, btn_unEquip, btn_dissolve, btn_handle;

    int choosedIndex;
    /// <summary>
    /// Keeps its last value when a slot has nothing to list, so it may be read only while
    /// trans_downBtns is active; hiding that row also keeps its buttons off a stale piece.
    /// </summary>
    ItemNeiCunData chosen = new();

    public EquipChangePanel() => TallPopup("更换装备",
        Tabs(out posBtnList, [.. Enumerable.Range(0, EquipmentManager.Slots).Select(EquipmentManager.PosTxt)]),
        Row(Side("当前装备", "尚未装备", new Node().As(out trans_myEquipTipsParent), out nothingWorn),
            Side("对比", "点选下方装备", new Node().As(out trans_choosedEquipTipsParent), out nothingChosen)).Height(880),
        Well(ScrollGrid(out grid).WhenEmpty("没有此部位的装备，去炼器房打造吧")).Grow(),
        Row(
            SecondaryButton(out btn_dissolve, "分解", Glaze.Red),
            SecondaryButton(out btn_unEquip, "卸下"),
            SecondaryButton(out btn_handle, "养成"),
            PrimaryButton(out btn_equip, "装备")).As(out trans_downBtns));

    PeopleData p => Arg<PeopleData>(0);

    static bool IsGuiding => TaskManager.Instance.guide_equipEquip;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(posBtnList, slot =>
        {
            choosedIndex = slot;
            RefreshShow();
        });
        addBtnListener(btn_equip, Equip);
        addBtnListener(btn_unEquip, () => EquipmentManager.Instance.OnUnEquip(p, chosen, choosedIndex));
        addBtnListener(btn_dissolve, () => Forges.WithFirst(forge => Ui.Open<EquipDissolvePanel>(forge, chosen)));
        addBtnListener(btn_handle, () => Ui.Open<EquipHandlePanel>(chosen));
        // These events change which pieces are listed, so the grid is rebuilt and the choice
        // starts again at the first cell. The events below change a piece in place, so only the
        // tips are redrawn and the choice stays.
        RegisterEvents(RefreshShow, TheEventType.OnEquip, TheEventType.OnUnEquip, TheEventType.DissolvedEquip);
        RegisterEvents(ShowTips, TheEventType.EquipIntense, TheEventType.JingLianEquip, TheEventType.OnInlayGem, TheEventType.OnOffLayGem);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Clicking the tab runs the listener set in Init, which stores the slot and fills the
        // grid; the guide checks below depend on that result.
        posBtnList[Arg<int>(1)].Click();
        if (IsGuiding && grid.Children is [var first, ..])
            PanelManager.Instance.ShowTaskGuidePanel(first);
        else if (TaskManager.Instance.guide_intenseEquip && trans_downBtns.Active)
            PanelManager.Instance.ShowTaskGuidePanel(btn_handle);
    }

    public void OnChoosedItem(EquipItemView view)
    {
        chosen = view.itemData;
        foreach (var cell in grid.Children.OfType<EquipItemView>())
            cell.OnChoose(cell == view);
        // OnEquip writes the wearer's id into belongP and OnUnEquip writes 0, so a piece worn by
        // this person offers only removal beside 养成, and any other offers equipping and
        // dissolving.
        btn_unEquip.Active = EquipmentManager.PieceOf(chosen).belongP == p.onlyId;
        btn_equip.Active = btn_dissolve.Active = !btn_unEquip.Active;
        // Must come before ShowTips, which shows the chosen piece only while this row is active.
        trans_downBtns.Active = true;
        ShowTips();
        if (IsGuiding)
            PanelManager.Instance.ShowTaskGuidePanel(btn_equip);
    }

    /// <summary>A column for the tips of one piece, which say what it lacks while there is none to show.</summary>
    static Node Side(string heading, string note, Node parent, out Node empty)
    {
        empty = EmptyNote(note);
        return Column(Caption(heading), Stack(Well(Spacer(), empty, Spacer()).Fill(), parent.Fill()).FillWidth().Grow())
            .Gap(4).Grow().FillHeight();
    }

    void RefreshShow()
    {
        // The worn piece goes first and so becomes the default choice. An empty slot prepends
        // null, which OfType drops: worn A with B and C found gives A, B, C, while an empty slot
        // gives B, C.
        var pieces = ItemManager.Instance.FindEquipItemListByPosIndex(choosedIndex).Prepend(p.curEquipItemList[choosedIndex]);
        trans_downBtns.Active = false;
        if (Refill<EquipItemView>(grid, pieces.OfType<ItemNeiCunData>(), this) is [var first, ..])
            OnChoosedItem(first);
        else
            ShowTips();
    }

    void ShowTips()
    {
        var worn = p.curEquipItemList[choosedIndex];
        Show(trans_myEquipTipsParent, nothingWorn, worn);
        // The comparison side stays empty when the chosen piece is the worn one, so the same tips
        // don't appear twice.
        Show(trans_choosedEquipTipsParent, nothingChosen, trans_downBtns.Active && chosen != worn ? chosen : null);

        static void Show(Node parent, Node empty, ItemNeiCunData? item)
        {
            PanelManager.Instance.CloseAllPanel(parent);
            empty.Active = item is null;
            if (item is not null)
                PanelManager.Instance.OpenPanel<UpItemTipsPanel>(parent, item);
        }
    }

    void Equip()
    {
        // Replacing a worn piece also raises OnUnEquip, and a refresh then may change the chosen
        // field; the piece to wear is already fixed as an argument.
        EquipmentManager.Instance.OnEquip(p, chosen, choosedIndex);
        if (!IsGuiding)
            return;

        // Done after OnEquip, because a refresh during it ends in OnChoosedItem, which asks for
        // the guide again as long as the flag is set.
        PanelManager.Instance.CloseTaskGuidePanel();
        TaskManager.Instance.guide_equipEquip = false;
    }
}
