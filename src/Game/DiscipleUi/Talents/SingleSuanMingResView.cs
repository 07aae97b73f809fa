namespace Cloudpeak.DiscipleUi;

/// <summary>One outcome of fortune-telling (suanming); its owner captions it and binds it.</summary>
public sealed class SingleSuanMingResView : SingleViewBase
{
    public SingleSuanMingResView()
    {
        Add(Button(out var button, PaperPlate(Label(out var label, TextStyle.Name, nameof(txt))).MinWidth(280), nameof(btn)));
        (btn, txt) = (button, label);
    }

    public Button btn { get; }

    public Label txt { get; }

    public BuffSetting? buffSetting { get; set; }
}
