/*
 * Lays out the details of an item, either as a dialog or as a frameless card for a derived class.
 * Both forms share the same head and scrolling details, so the code that fills them need not know
 * which it has. Blocks that apply only to some items, such as equipment, gems and sources, each
 * sit in a node of their own that can be hidden whole.
 */
namespace Cloudpeak.Items;

public partial class ItemTipsPanel
{
    const float MaxDetailsHeight = 1240;

    readonly Label txt_name, txt_des, txt_quality, txt_youHuaLv, txt_taoZhuangDes, txt_specialDes;
    readonly Image img_quality;
    readonly Node trans_itemGrid, grid_downBtns, trans_comeFrom, trans_comeFromGrid, trans_gemShow, trans_gemShowProGrid;
    readonly Node trans_equip, trans_equipMainProGrid, trans_equipViceProGrid, trans_inlaid, trans_equipGemProGrid;
    readonly Node trans_taoZhuang;
    /// <summary>
    /// Kept because the cell drawn on opening must match the holder reserved for it in the head.
    /// </summary>
    readonly float cellSize;

    public ItemTipsPanel() : this(asCard: false)
    {
    }

    /// <summary>As a card it has no frame, and fills a parent that may be as narrow as half the screen.</summary>
    protected ItemTipsPanel(bool asCard)
    {
        cellSize = asCard ? 112 : 168;
        var head = Row(
            Holder(out trans_itemGrid, cellSize, cellSize),
            Lines(
                Label(out txt_name, asCard ? TextStyle.Name : TextStyle.Figure).Shrink(),
                Chip(out txt_quality).As(out img_quality)))
            .Gap(asCard ? 12 : Metrics.WideGap);
        var details = Scroll(
            Column(
                Label(out txt_youHuaLv, TextStyle.Name).Shrink(),
                ColumnSlot(out trans_equipMainProGrid),
                ColumnSlot(out trans_equipViceProGrid),
                Column(Section("宝石"), ColumnSlot(out trans_equipGemProGrid)).Gap(Metrics.SmallGap).As(out trans_inlaid),
                Column(Section("套装"), Paragraph(out txt_taoZhuangDes)).Gap(Metrics.SmallGap).As(out trans_taoZhuang))
                .Gap(Metrics.SmallGap).As(out trans_equip),
            Column(ColumnSlot(out trans_gemShowProGrid)).As(out trans_gemShow),
            Well(Paragraph(out txt_des), Label(out txt_specialDes, TextStyle.Gain).Anchor(Anchor.Left)),
            Column(Section("获取途径"), ColumnSlot(out trans_comeFromGrid)).Gap(Metrics.SmallGap).As(out trans_comeFrom));
        // Made in both forms, since opening the panel fills and hides it regardless; only the
        // dialog puts it on show.
        Slot(out grid_downBtns).Gap(Metrics.SectionGap);

        // The dialog lets the details take their own height up to the maximum and scroll beyond
        // it, with the buttons outside the scroll. The card fills its parent instead.
        if (asCard)
            Add(Card(head, details).Fill());
        else
            Dialog("物品详情", head, details.Grow(0).MaxHeight(MaxDetailsHeight), grid_downBtns);
    }
}
