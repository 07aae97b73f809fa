/*
 * Builds the dialogue panel's nodes once, in the constructor, and hands them to fields through out
 * parameters and As. The panel's other methods then only fill, move, show or hide these nodes. The
 * X constants are shared with the code that slides the speaker in, so a change here moves the
 * resting place there too.
 */
namespace Cloudpeak.Tasks;

public sealed partial class DialogPanel
{
    /// <summary>
    /// The X values are distances from the middle, to which PlaceSpeaker gives a sign: a speaker
    /// rests at -232 or 232 and slides in from -860 or 860.
    /// </summary>
    const float PortraitSize = 600, PortraitX = 232, OffScreenX = 860;
    const float BoxTop = -420, BoxHeight = 380;

    readonly Label txt, txt_name;
    readonly Button btn_next;
    readonly Portrait portrait;
    readonly Image img_specialPortrait;
    readonly Node trans_verticalDraw, trans_portraitParent, trans_choose, trans_chooseBtnGrid, namePlate, obj_more, box;
    readonly Typewriter typewriter;

    public DialogPanel()
    {
        blockTime = true;
        Add(
            Scrim(Palette.Scrim),
            ContinueArea(out btn_next).Fill(),
            Stack(
                    Glow(PortraitSize * 1.4f).Float(),
                    Stack(new Portrait().As(out portrait), Image(out img_specialPortrait).Fill()).As(out trans_portraitParent)
                        .Size(PortraitSize))
                .As(out trans_verticalDraw).At(PortraitX, BoxTop + PortraitSize / 2 - 24),
            Card(
                    Label(out txt, TextStyle.Body with { Size = 40 }).Align(Anchor.TopLeft).Fill(),
                    Bobbing(Icon("Kit/arrow", 44).Rotated(-90), 8).As(out obj_more).Float().Anchor(Anchor.BottomRight, 40, -52))
                .Size(1032, BoxHeight).Pad(52, 64).Align(Anchor.Top).At(0, BoxTop - BoxHeight / 2).Bearing(Trait.Dialogue).As(out box),
            Plate(Label(out txt_name, TextStyle.Heading)).Bearing(Trait.Dialogue).As(out namePlate).MinWidth(300).At(PortraitX, BoxTop),
            Stack(ColumnSlot(out trans_chooseBtnGrid).Gap(Metrics.WideGap)).As(out trans_choose).Width(1000).At(0, 420));
        // Can be made only after the tree above has assigned txt.
        typewriter = Add(new Typewriter(txt, txtSpeed));
    }
}
