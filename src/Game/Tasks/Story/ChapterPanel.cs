/*
 * Shows the title it was opened with and closes by itself, without waiting for the player. Init
 * sets the text and then starts Play, which runs the fades one after another.
 */
namespace Cloudpeak.Tasks;

/// <summary>Fades the title of a chapter of the story in and out. Opened with the title.</summary>
public sealed class ChapterPanel : PanelBase
{
    const float FadeTime = 1, HoldTime = 1;

    readonly Label txt;
    readonly Node caption;

    public ChapterPanel() => Add(
        Backdrop("Scenery/narration").Blocking().Named("bg"),
        Column(Divider(), Label(out txt, TextStyle.Banner with { Size = 104 }), Divider())
            .Gap(Metrics.SectionGap).As(out caption).Width(800).Offset(0, 140));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt.Text = Arg<string>(0);
        this.Run(Play());
    }

    IEnumerable<Wait> Play()
    {
        // Starts invisible, then takes one second each to fade in, hold and fade out, three in
        // all.
        caption.Alpha = 0;
        yield return Wait.For(caption.FadeTo(1, FadeTime));
        yield return Wait.Seconds(HoldTime);
        yield return Wait.For(caption.FadeTo(0, FadeTime));
        Close();
    }
}
