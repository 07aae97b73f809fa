/*
 * Moves gems between the bag and one piece's sockets. ShowGems draws both groups of cells, and a
 * tap in either goes to Choose, which fills the card and enables the one action that fits the gem.
 * Inlay and OffLay pass the change to EquipmentManager, whose events run ShowGems again.
 */
namespace Cloudpeak.Items;

/// <summary>Sets (inlays) the bag's gems into a piece's sockets, and takes them out again. Opened with the piece's item.</summary>
public sealed partial class EquipAddGemPanel : PanelBase
{
    ItemNeiCunData? curChoosedGemItem;

    ItemNeiCunData equipItemData => Arg<ItemNeiCunData>(0);

    EquipmentNeiCunData Piece => EquipmentManager.PieceOf(equipItemData);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvents(ShowGems, TheEventType.OnInlayGem, TheEventType.OnOffLayGem);
        addBtnListener(btn_inlay, Inlay);
        addBtnListener(btn_offLay, OffLay);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        curChoosedGemItem = null;
        (trans_gemDes.Active, obj_chooseNote.Active) = (false, true);
        ShowGems();
    }

    void ShowGems()
    {
        trans_equipShow.ShowCell(equipItemData);
        // Zip pairs gem, socket and line by index and stops at the shortest of the three.
        foreach (var (gem, socket, line) in Piece.gemList.Zip(trans_inlayedGemParentList, trans_proGridList))
        {
            // Clearing comes before the empty check, so that a socket whose gem was just taken out
            // loses its old cell.
            socket.CloseViews();
            line.CloseViews();
            if (!EquipmentManager.HoldsGem(gem))
                continue;

            socket.ShowGems<InlayedGemItemView>([gem], Choose);
            AddSingle<InEquipGemPropertyView>(line, true, GemFacts.Of(gem).Total(), GemFacts.Of(gem));
        }

        trans_gemGrid.ShowGems<GemKnapsackItemView>(ItemManager.Instance.FindItemListByType(ItemType.Gem), Choose);
        // The rebuilt cells carry no selection, so both actions stay off until a gem is tapped
        // again, even though curChoosedGemItem keeps its value.
        btn_inlay.Active = btn_offLay.Active = false;
    }

    void Choose(ItemNeiCunData item)
    {
        curChoosedGemItem = item;
        // Searches the whole panel, since the mark must move between socket cells and bag cells.
        foreach (var cell in FindAll<GemCell>())
            cell.OnChoosed(cell.itemData == item);

        var gem = GemFacts.Of(item);
        var total = gem.Total();
        (btn_offLay.Active, btn_inlay.Active) = (gem.isInlayed, !gem.isInlayed);
        (trans_gemDes.Active, obj_chooseNote.Active) = (true, false);
        trans_curChoosedGemParent.ShowCell(item);
        txt_curChoosedGemName.Text = item.setting.name;
        txt_curChoosedGemDes.Text = item.setting.des;
        txt_curChoosedGemProName.Text = DataTable.propertyDic[(int)total.id].name;
        txt_curChoosedGemProNum.Text = GemFacts.Show(total.id, total.num);
        // The limit is per property, so it is multiplied by their number: with a limit of 20 and
        // two properties, the bar is full at a total of 40.
        img_curChoosedGemProBar.FillAmount = total.num / (gem.Limit() * gem.singlePropertyNeiCunDataList.Count);
    }

    void Inlay()
    {
        if (curChoosedGemItem is not { gemNeiCunData.isInlayed: false } gem)
            return;

        // A socket is found before the gem leaves the bag, so a full piece costs nothing; the gem
        // is set only if LoseItem succeeds.
        int socket = EquipmentManager.Instance.CheckIfEquipCanInlayGem(equipItemData);
        if (socket < 0)
            Ui.Toast("宝石栏已满，请先卸除部分宝石");
        else if (ItemManager.Instance.LoseItem(gem.onlyId))
            EquipmentManager.Instance.OnInlayGem(Live.FindPerson(Piece.belongP), Piece, gem, socket);
    }

    void OffLay()
    {
        // IndexOf gives -1 for a gem that is not in this piece, and then nothing happens.
        if (curChoosedGemItem is { } gem && Piece.gemList.IndexOf(gem) is >= 0 and var socket)
            EquipmentManager.Instance.OnOffLayGem(Live.FindPerson(Piece.belongP), Piece, socket);
    }
}
