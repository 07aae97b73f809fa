/*
 * Init places the text, OnOpenIng then starts its rise and fade from that place, and the base
 * class's timer closes it after 1.2 seconds.
 */
namespace Cloudpeak.Framework;

/// <summary>A text that rises and fades. Arguments: the text, its colour, its world position.</summary>
public sealed class FlyTxtView : FinishKillEffect
{
    const float offset = 100;
    const float RiseTime = 1;

    readonly Label txt;

    public FlyTxtView() : base(1.2f) => Add(Label(out txt, TextStyle.OverArt with { Size = 44 }).NoWrap());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt.SetText(Arg<string>(0));
        txt.Color = Arg<Color>(1);
        WorldPosition = Arg<Vector2>(2);
    }

    public override void OnOpenIng()
    {
        // The rise ends after 1 second; the fade lasts the full 1.2.
        this.MoveYTo(Position.Y + offset, RiseTime);
        this.FadeTo(0, totalTime).Ease(Ease.InCubic);
    }

    /// <summary>
    /// Stops both tweens, so that neither goes on changing a cleared view.
    /// </summary>
    public override void Clear() => this.KillTweens();
}
