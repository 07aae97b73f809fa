namespace Cloudpeak.Entry;

/// <summary>One line of the main screen's list of recent events. Opened with its text.</summary>
public sealed class TopRecordTxtView : SingleViewBase
{
    readonly Label txt;

    public TopRecordTxtView() => this.FillWidth().Add(Label(out txt, TextStyle.Digits).FillWidth().Align(Anchor.Left));

    public override void OnOpenIng() => txt.Text = Arg<string>(0);
}
