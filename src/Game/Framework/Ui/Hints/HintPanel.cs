namespace Cloudpeak.Framework;

/// <summary>A message that stays until one of its buttons is pressed. Arguments: a <see cref="HintData"/>.</summary>
public abstract class HintPanel : PanelBase
{
    protected const string OkCaption = "确定";

    protected readonly Button btn_ok;
    protected readonly Row buttons;
    readonly Label txt_content;

    private protected HintPanel() => Dialog("提示",
        Scroll(Label(out txt_content, TextStyle.Body with { Size = 38, LineHeight = 1.45f }).MinHeight(190)).Pad(Metrics.Gap),
        buttons = Row(PrimaryButton(out btn_ok, OkCaption)).Gap(Metrics.SectionGap)).WithoutClose();

    protected HintData hintData => Arg<HintData>(0);

    /// <summary>Whether the message is open and says <paramref name="content"/>.</summary>
    public bool Says(string content) => IsOpen && hintData.content == content;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_content.ReadsTags = !hintData.IsPlain;
        txt_content.Text = hintData.content;
        addBtnListener(btn_ok, () => CloseAfter(hintData.okCallBack));
    }
}
