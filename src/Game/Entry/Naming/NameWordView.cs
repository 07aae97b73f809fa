namespace Cloudpeak.Entry;

/// <summary>One character of a name that is set out character by character. Opened with that character.</summary>
public sealed class NameWordView : SingleViewBase
{
    readonly Label txt;

    public NameWordView() => Add(Label(out txt, TextStyle.Title));

    public override void OnOpenIng() => txt.Text = $"{Args[0]}";
}
