namespace Cloudpeak.Framework;

/// <summary>One entry of text in a list. Arguments: the text.</summary>
public sealed class LabelTxtView : SingleViewBase
{
    readonly Label txt;

    public LabelTxtView() => Add(Label(out txt));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt.SetText(Arg<string>(0));
    }
}

/// <summary>A rule (fenge) between the groups of a list.</summary>
public sealed class FenGeView : SingleViewBase
{
    public FenGeView() => this.FillWidth().Add(Section(Space(0)).Gap(0));
}
