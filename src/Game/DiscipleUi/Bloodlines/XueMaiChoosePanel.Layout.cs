/*
 * Builds the screen of the element choice: a backdrop, the animated figure with the element
 * buttons around the same centre, the description, and the layers for the closing fade. The glow,
 * img_black and afterglow come last so that they cover the rest.
 */
namespace Cloudpeak.DiscipleUi;

public sealed partial class XueMaiChoosePanel
{
    const float RingY = 140, RingRadius = 350, AfterglowSize = 3600;

    readonly Figure ske;
    readonly Button[] xueMaiBtnList;
    /// <summary>
    /// One halo for each entry of typeList, in the same order, which both ElementButton and
    /// ShowChoice rely on.
    /// </summary>
    readonly Node[] halos = [.. typeList.Select(_ => Stack(Rays(420), GiltRing(236)).Float())];
    readonly Node trans_elements, description, glow;
    readonly Image afterglow;
    readonly Image img_desImg;
    readonly Label txt_title, txt_des;
    readonly Button btn_confirm;
    readonly Box img_black;

    public XueMaiChoosePanel()
    {
        blockTime = true;
        Add(
            Backdrop("Scenery/element_choice").Blocking(),
            Label(out txt_title, TextStyle.Banner).At(0, 760),
            new Figure("Ui/element_choice").As(out ske).At(0, RingY),
            Stack(Repeat(out xueMaiBtnList, typeList.Length, ElementButton)).As(out trans_elements).At(0, RingY),
            Stack(Image(out img_desImg), Band(Label(out txt_des, TextStyle.Name)).Size(780, 116).Anchor(Anchor.Bottom, 0, 10))
                .As(out description).At(0, -520),
            PrimaryButton(out btn_confirm, "确定").At(0, -800),
            Scrim(Color.White).As(out glow),
            Scrim(Color.White).As(out img_black),
            GlowPicture(AfterglowSize).As(out afterglow));
    }

    Button ElementButton(int index)
    {
        var element = typeList[index];
        // Starts at 135 degrees and goes clockwise by 90 for four elements: index 0 lies at about
        // (-247, 247), upper left, and index 1 at (247, 247), upper right.
        var (sin, cos) = float.SinCosPi(0.75f - 2f * index / typeList.Length);
        return new Button(halos[index], Icon(null, 184).With(icon => icon.Sprite = ConstantVal.YuanSuIcon(element)))
            .At(RingRadius * cos, RingRadius * sin);
    }
}
