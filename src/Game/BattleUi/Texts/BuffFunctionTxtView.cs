namespace Cloudpeak.BattleUi;

/// <summary>The word, which is its argument, that fades over a fighter when a buff acts.</summary>
public sealed class BuffFunctionTxtView : FinishKillEffect
{
    readonly Label txt;

    public BuffFunctionTxtView() : base(1.2f) => Add(Label(out txt, TextStyle.OverArt with { Size = 44 }).NoWrap());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Position = Vector2.Zero;
        txt.Text = Arg<string>(0);
        txt.Alpha = 1;
        txt.FadeTo(0, totalTime).Ease(Ease.InCubic);
    }
}
