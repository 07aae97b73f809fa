namespace Cloudpeak.World;

/// <summary>One line of what happened on a trial's journey. Opened with the text.</summary>
public sealed class SingleLiLianDesView : SingleViewBase
{
    readonly Label txt_content;

    public SingleLiLianDesView() => ListRow(Icon("Icon/scroll"), Paragraph(out txt_content));

    public override void OnOpenIng() => txt_content.SetText(Arg<string>(0));
}
