/*
 * Fills a pop-up with a made-up disciple: tabs, a portrait beside a column of values, a grid of
 * items and a row of buttons. The constructor builds the whole tree in one call and then sets the
 * bar, the red dots and the greyed button through the references it got back. Property makes a
 * line of the values, and ItemCell turns each entry of Items into a cell.
 */
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The pop-up by which the look was designed: tabs, a portrait, values, cells and the three kinds of button.</summary>
sealed class SampleDisciplePanel : PanelBase
{
    /// <summary>
    /// The order matters: ItemCell takes the frame and the selection from an entry's place here.
    /// Ten entries fill two rows of the grid's five columns.
    /// </summary>
    static readonly (string Name, string Icon, string Count)[] Items =
    [
        ("凝露草", "herb_1", "36"), ("赤纹铁", "ore_2", "120"), ("中品灵石", "money_lingshi", "88"),
        ("流云袍", "equip_robe_yuehua", "+2"), ("筑基丹", "pill_pojing_3", "3"), ("太虚剑诀", "book_shui", "1"),
        ("赤炎晶", "gem_red_3", "12"), ("掌门令", "token_zhaomu", "2"), ("青霜剑", "equip_weapon_jinghong", "+7"),
        ("仙缘宝匣", "box_bead", "5"),
    ];

    public SampleDisciplePanel()
    {
        Popup("弟子详情",
            Tabs(Tab(out _, "属性"), Tab(out _, "装备"), Tab(out _, "功法").WithRedDot(out var tabDot), Tab(out _, "经历")),
            Row(
                PortraitArch(Image("Face/SpecialPortrait/portrait_sumenglan"))
                    .Holding(Plate("战力 36,920").MinWidth(320).Float().Anchor(Anchor.Bottom, 0, -14)),
                Lines(
                    Row(Label("苏晚晴", TextStyle.Title), Chip("地品", Palette.Of(Quality.Purple)), Spacer(),
                        Icon("YuanSu/img_yuansu_bing1", 88)),
                    Caption("内门弟子 · 剑修 · 十九岁"),
                    Property("气血", "12,480"), Property("攻击", "1,865", "+120"),
                    Property("防御", "942", "+46"), Property("身法", "318"),
                    Row(Label("筑基后期", TextStyle.Name), Spacer(), Caption("修为 +86/日")).Margin(top: 16),
                    Bar(out var fill, out var figures))).Gap(Metrics.WideGap),
            Section("储物袋"),
            Grid(5, [.. Items.Select(ItemCell)]).Gap(16, 12),
            Row(
                SecondaryButton(out var disabled, "传功"), SecondaryButton(out _, "赏赐"),
                PrimaryButton(out _, "突破").WithRedDot(out var buttonDot)));
        (fill.FillAmount, figures.Text) = (0.78f, "7,800 / 10,000");
        tabDot.Active = buttonDot.Active = true;
        disabled.Interactable = false;
    }

    /// <summary>
    /// Without a gain the label is still made, empty and 90 wide, so the line keeps the same parts
    /// as one with a gain.
    /// </summary>
    static Node Property(string name, string value, string gain = "") =>
        Stat(name, Label(value, TextStyle.Name), Label(gain, TextStyle.Gain).Width(90).Align(Anchor.Right));

    static Node ItemCell((string Name, string Icon, string Count) item, int index)
    {
        var cell = Cell(out var frame, out var icon).WithCount(out var count).WithSelection(out var chosen)
            .WithName(out var name);
        // Each two neighbours share a frame: indexes 0 and 1 give 1, and 8 and 9 give 5. An
        // eleventh item would ask for frame 6.
        frame.SetSprite($"Item/img_zhuangbei_ui{index / 2 + 1}");
        icon.SetSprite($"Item/{item.Icon}");
        (count.Text, name.Text, chosen.Active) = (item.Count, item.Name, index == 4);
        return cell;
    }
}
