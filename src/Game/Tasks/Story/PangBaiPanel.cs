/*
 * Types one text over a full-screen backdrop: Init starts the typewriter and binds the button, and
 * Next answers a tap by completing the text or, once it stands, by closing the panel.
 */
namespace Cloudpeak.Tasks;

/// <summary>A narration (pangbai) that fills the screen. Opened with its text and what to do after it, if anything.</summary>
public sealed class PangBaiPanel : PanelBase
{
    const float TxtSpeed = 0.06f;

    readonly Label txt;
    readonly Button btn;
    readonly Typewriter typewriter;

    public PangBaiPanel()
    {
        blockTime = true;
        Add(
            Backdrop("Scenery/narration"),
            ContinueArea(out btn).Fill(),
            Label(out txt, TextStyle.OverArt with { Size = 46 }).Align(Anchor.TopLeft).Size(860, 620).Offset(0, 80),
            Pulsing(Label("点击继续", TextStyle.OverArt)).Offset(0, -280));
        typewriter = Add(new Typewriter(txt, TxtSpeed));
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        typewriter.Start(Arg<string>(0));
        addBtnListener(btn, Next);
    }

    void Next()
    {
        if (typewriter.IsFlowing)
        {
            typewriter.Finish();
            return;
        }

        // Fetched before Close but run after it, so whatever it opens comes once this panel has
        // been told to close. Without a second argument it is null and nothing runs.
        var closeCallBack = Args.ArgOrDefault<Action>(1);
        Close();
        closeCallBack?.Invoke();
    }
}
