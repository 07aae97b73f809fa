namespace Cloudpeak.Entry;

/// <summary>A text that rises from its parent's origin and fades. Opened with the text.</summary>
public sealed class TxtFlyUpAnimView : FinishKillEffect
{
    const float Seconds = 1.5f, Rise = 230;

    readonly Label txt;

    public TxtFlyUpAnimView() : base(Seconds) => Add(Label(out txt, TextStyle.Damage with { Color = Palette.Foe }).NoWrap());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt.Text = Arg<string>(0);
        Position = Vector2.Zero;
        this.MoveYTo(Rise, Seconds);
        this.FadeTo(0, Seconds);
    }
}
