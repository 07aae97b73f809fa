namespace Cloudpeak.DiscipleUi;

/// <summary>A gain that appears beside a property (pro) and fades. Arguments: the gain, and its place on the screen.</summary>
public sealed class AddProTxtAnimView : FinishKillEffect
{
    readonly Label txt;

    public AddProTxtAnimView() => Add(Label(out txt, TextStyle.Digits with { Size = 40, Color = Palette.Health }).NoWrap());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        int gain = Arg<int>(0);
        WorldPosition = Arg<Vector2>(1);
        txt.Text = gain > 0 ? $"+{gain}" : $"{gain}";
        txt.Alpha = 1;
        txt.FadeTo(0, totalTime);
    }
}
