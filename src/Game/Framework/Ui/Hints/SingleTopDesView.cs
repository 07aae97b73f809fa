/*
 * Builds the line and its gold-edged backing once, then lets Init set the text, its color and the
 * backing's alpha from the arguments.
 */
namespace Cloudpeak.Framework;

/// <summary>One line of a list of descriptions. Arguments: the text, whether it is highlighted.</summary>
public sealed class SingleTopDesView : SingleViewBase
{
    static readonly Color highLightTxtColor = Color.FromBytes(255, 172, 88);
    static readonly Color commonTxtColor = Color.White;

    readonly Node img_highLight;
    readonly Label txt;

    public SingleTopDesView() => this.FillWidth().Add(
        new Box(Role.Picture, Palette.Ochre.WithAlpha(0.3f), 8).Stroke(Palette.Gold).Fill().Float().As(out img_highLight),
        Paragraph(out txt).Pad(20, 8));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        bool highLight = Arg(1, false);
        txt.SetText(Arg<string>(0));
        txt.Color = highLight ? highLightTxtColor : commonTxtColor;
        // Color and alpha are written in both cases, so a later Init without the highlight undoes
        // an earlier one.
        img_highLight.Alpha = highLight ? 1 : 0;
    }
}
