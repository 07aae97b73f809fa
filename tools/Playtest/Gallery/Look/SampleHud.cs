/*
 * Lays a backdrop, a top bar with the leader's avatar and purses, a side column of icons and a
 * bottom bar of places, all with fixed sample values. The constructor adds them in one expression,
 * with Purse and Place making the repeated pieces.
 */
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>A landscape between the two lacquer bars, for other samples to lie over.</summary>
sealed class SampleHud : PanelBase
{
    public SampleHud() => Add(
        Backdrop("Scenery/outside"),
        TopBar(
            Avatar(Image("Item/avatar_immortal_m"), 172).Anchor(Anchor.TopLeft, 14, -10),
            RedPlate(Label("金丹期", TextStyle.Name with { Size = 28 })).Anchor(Anchor.BottomLeft, 34, -12),
            Column(
                Row(
                    Heading("云归子"), Icon("Icon/swords", 48), Label("战力 128,640", TextStyle.Gilt), Spacer(),
                    PaperPlate(Label("第3年5月12日", TextStyle.Name))),
                Row(Purse("stone", "灵石", "8.6万"), Purse("crystal", "天晶", "1,280"), Purse("stamina", "源力", "356")))
                .Fill().Pad(200, 18, 20, 0)),
        Column(IconButton(out _, "Icon/mail", "邮件").WithRedDot(out var dot), IconButton(out _, "Icon/rank", "排行"))
            .Anchor(Anchor.TopRight, -16, -200).With(_ => dot.Active = true),
        BottomBar(
            Place("mountain", "宗门"), Place("disciple", "弟子"), Place("bag", "背包"),
            Place("task", "任务"), Place("shop", "商店"), Place("outside", "下山")));

    /// <summary>
    /// Each purse grows, so that the three in the row share its width; the spacer pushes the plus
    /// to the far end.
    /// </summary>
    static Node Purse(string icon, string name, string amount) =>
        Pill(Icon($"Icon/{icon}", 52), Label(name, TextStyle.Small), Label(amount).Shrink(), Spacer(), SignDisc(Sign.Plus, 40))
            .Pad(4, 0, 8, 0).Grow();

    /// <summary>
    /// The button is used as the return value, so the out reference is dropped.
    /// </summary>
    static Button Place(string icon, string caption) => IconButton(out _, $"Icon/{icon}", caption, 140);
}
