namespace Cloudpeak.Sect;

/// <summary>One line of what a sect level unlocks, which is its argument.</summary>
public sealed class UpgradeDesTxtView : SingleViewBase
{
    readonly Label txt;

    public UpgradeDesTxtView() =>
        this.FillWidth().Add(Row(Icon("Kit/star", 36), Lines(Label(out txt))).Pad(Metrics.Gap, 0).FillWidth());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt.Text = Arg<string>(0);
    }
}
