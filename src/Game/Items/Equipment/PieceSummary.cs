namespace Cloudpeak.Items;

/// <summary>A piece as it is now, as the strengthening, refining and dissolving panels show it.</summary>
sealed class PieceSummary : Node
{
    readonly Label txt_name, txt_lv;
    readonly Node trans_item, trans_mainPro, trans_vicePro;

    public PieceSummary() => this.FillWidth().Add(Column(
        Row(
            Stack(Glow(300), Holder(out trans_item, 190, 190)),
            Lines(Row(Heading(out txt_name).Shrink(), Chip(out txt_lv)), ColumnSlot(out trans_mainPro).FillWidth())).Gap(Metrics.SectionGap),
        Section("副属性"),
        ScrollList(out trans_vicePro).WhenEmpty("每强化五级，可得一条副属性").Height(400)).FillWidth());

    public void Show(ItemNeiCunData item)
    {
        var piece = EquipmentManager.PieceOf(item);
        txt_name.Text = piece.setting.name;
        txt_lv.Text = $"Lv.{piece.curLevel}";
        trans_item.ShowCell(item, 190);
        trans_mainPro.ShowViews<EquipMainPropertyView>(piece.propertyList.Take(1));
        trans_vicePro.ShowViews<EquipVicePropertyView>(piece.propertyList.Skip(1));
    }
}
