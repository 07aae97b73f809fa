namespace Cloudpeak.Contests;

/// <summary>One thing that the selection contest asks of its entrants. Arguments: the text.</summary>
public sealed class XuanXiuConditionView : SingleViewBase
{
    readonly Label txt;

    public XuanXiuConditionView() => Add(Chip(out txt, Palette.Jade));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt.Text = Arg<string>(0);
    }
}
