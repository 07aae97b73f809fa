/*
 * Builds one page that holds the kit's tabs, cells, cards, inputs, signs and buttons together,
 * framed for night or for day. The constructor makes the same content for either frame, lays it on
 * the page, and only then sets the sample state through the references that the kit's calls handed
 * out. Marks and Herb supply the row of item cells.
 */
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>A page with every control and mark, which must read as well at night as on paper.</summary>
sealed class SampleControlsPanel : PanelBase
{
    public SampleControlsPanel(bool night)
    {
        // The out variables declared in here are read again at the end of the constructor. Cast
        // unboxes each number as a Rarity, which works only while that enum rests on int.
        Node[] content =
        [
            SmallTabs(out _, ["全部", "装备", "丹药", "材料"]),
            Row([Heading("品阶"), .. Enumerable.Range(1, 5).Cast<Rarity>().Select(RarityName), Label("<color=red>不足</color>")]),
            Row(Marks()),
            Row(
                PersonCell(out _, Image("Face/SpecialPortrait/portrait_dishu")).WithBadge(out var badge, out var number),
                Card(Row(Stars(out _)), Caption("纸面卡片")), NightCard(Heading("漆面卡片"), Caption("文字自行转浅"))),
            Section("输入"),
            Stepper(out _, Slider(out var slider), out _),
            Row(TextField(out _, "请输入名字"), CheckBox(out var box, "不再提示")),
            Bar(out var health, BarColor.Red).WithLossTrail(health),
            Row([.. Enum.GetValues<Sign>().Select(sign => SignDisc(sign))]),
            Well(Paragraph("云海之上有山，山上有观。掌门自此开宗立派，招收弟子，炼丹铸剑，以求大道。")),
            Spacer(),
            Row(SmallButton(out _, "前往"), SmallButton(out _, "领取", Glaze.Amber), SmallButton(out _, "逐出", Glaze.Red),
                AdvertButton(out _, "免费", small: true), RoundButton(out _, "自动")),
            Row(AdvertButton(out _, "双倍领取"), PrimaryButton(out _, "确定")),
        ];
        (night ? NightPage("观星台", content) : Page("藏经阁", content))
            .InHeader(Pill(Icon("Icon/stone", 48), Label("8.6万")), SignButton(out _, Sign.Help));
        (slider.Value, health.FillAmount, box.IsOn, badge.Active, number.Text) = (0.4f, 0.6f, true, true, "12");
    }

    static Label RarityName(Rarity rarity) =>
        Label(CommonUtil.RarityName(rarity) + "级", TextStyle.Name).Tint(CommonUtil.RarityColor(rarity));

    static Node[] Marks()
    {
        Node[] cells =
        [
            Herb(1).WithLock(out var locked, Label("3级解锁", TextStyle.Small)),
            Herb(2).WithTick(out var ticked),
            Herb(3).WithTag(out var tag, out var tagText),
            Herb(4).Holding(Seal("已售罄")),
            EmptyCell().Holding(SignDisc(Sign.Plus)),
        ];
        // Lock, tick and tag are switched on through their references; the seal and the plus are
        // simply held by their cells.
        locked.Active = ticked.Active = tag.Active = true;
        tagText.Text = "已装备";
        return cells;
    }

    /// <summary>
    /// The quality picks both sprites: 3 gives img_zhuangbei_ui3 and herb_3, so a new number needs
    /// a picture of each kind.
    /// </summary>
    static Node Herb(int quality)
    {
        var cell = Cell(out var frame, out var icon);
        frame.SetSprite($"Item/img_zhuangbei_ui{quality}");
        icon.SetSprite($"Item/herb_{quality}");
        return cell;
    }
}
