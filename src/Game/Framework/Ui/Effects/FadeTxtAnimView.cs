namespace Cloudpeak.Framework;

/// <summary>A text on a band that holds a moment and fades; its owner closes it. Arguments: the text.</summary>
public sealed class FadeTxtAnimView : SingleViewBase
{
    const float sustainTime = 1.5f;
    const float fadeTime = 0.8f;

    readonly Label txt;
    readonly Node bg;

    public FadeTxtAnimView() => bg = this.PassThrough().Add(Band(Label(out txt, TextStyle.Gilt)));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt.SetText(Arg<string>(0));
        bg.KillTweens();
        bg.Alpha = 1;
        bg.FadeTo(0, fadeTime).Delay(sustainTime);
    }
}
