/*
 * Builds the gem panel's fixed frame, from the piece at the top through its sockets and the chosen
 * gem's card to the bag's gems. The constructor only creates holders and keeps them in fields; the
 * panel's other methods fill and clear them as gems are chosen or moved.
 */
namespace Cloudpeak.Items;

public sealed partial class EquipAddGemPanel
{
    const float Cell = Metrics.CellSize;

    /// <summary>
    /// Both arrays have GemSockets entries and grids of that many columns, so entry i of the second
    /// lies under socket i of the first.
    /// </summary>
    readonly Node[] trans_inlayedGemParentList, trans_proGridList;
    readonly Node trans_equipShow, trans_gemGrid, trans_gemDes, obj_chooseNote, trans_curChoosedGemParent;
    readonly Label txt_curChoosedGemName, txt_curChoosedGemDes, txt_curChoosedGemProName, txt_curChoosedGemProNum;
    readonly Image img_curChoosedGemProBar;
    readonly Button btn_inlay, btn_offLay;

    public EquipAddGemPanel() => Add(Column(
        Stack(Glow(280), Holder(out trans_equipShow, Cell, Cell)),
        Grid(ItemManager.GemSockets,
            Repeat(out trans_inlayedGemParentList, ItemManager.GemSockets, _ => EmptyCell())),
        Grid(ItemManager.GemSockets,
            Repeat(out trans_proGridList, ItemManager.GemSockets, _ => new Node().Size(204, 60))),
        Card(Stack(
            Caption("点选一颗宝石").As(out obj_chooseNote),
            Row(
                Holder(out trans_curChoosedGemParent, Cell, Cell),
                Lines(
                    Heading(out txt_curChoosedGemName),
                    Label(out txt_curChoosedGemDes, TextStyle.Small),
                    Row(Caption(out txt_curChoosedGemProName), Label(out txt_curChoosedGemProNum, TextStyle.Gain)),
                    Bar(out img_curChoosedGemProBar, BarColor.Green, 18)),
                SmallButton(out btn_inlay, "镶嵌", Glaze.Amber),
                SmallButton(out btn_offLay, "卸下")).FillWidth().As(out trans_gemDes)).FillWidth().MinHeight(220)),
        Well(ScrollGrid(out trans_gemGrid).WhenEmpty("背包里没有宝石，可在八卦炉炼制")).Grow()).Fill());
}
