/*
 * Shows a piece's icon, name, level and properties, read afresh from its item at each call of
 * Show, so panels call it again after a change.
 */
namespace Cloudpeak.Items;

/// <summary>A piece as it is now, as the strengthening, refining and dissolving panels show it.</summary>
sealed class PieceSummary : Node
{
    const float CellSize = 200;

    readonly Label txt_name, txt_lv;
    readonly Node trans_item, trans_mainPro, trans_vicePro;

    public PieceSummary() => this.FillWidth().Add(Column(
        Stack(Rays(400), Holder(out trans_item, CellSize, CellSize)).Height(260),
        Row(Heading(out txt_name), Chip(out txt_lv)),
        ColumnSlot(out trans_mainPro),
        Well(ScrollList(out trans_vicePro).WhenEmpty("每强化五级，可得一条副属性").Height(380))).FillWidth());

    public void Show(ItemNeiCunData item)
    {
        var piece = EquipmentManager.PieceOf(item);
        txt_name.Text = piece.setting.name;
        txt_lv.Text = $"Lv.{piece.curLevel}";
        trans_item.ShowCell(item, CellSize);
        // The first property is the main one and the rest are vice properties, since breakthroughs
        // append to the list. Without any, the scroll list shows its empty note.
        trans_mainPro.ShowViews<EquipMainPropertyView>(piece.propertyList.Take(1));
        trans_vicePro.ShowViews<EquipVicePropertyView>(piece.propertyList.Skip(1));
    }
}
