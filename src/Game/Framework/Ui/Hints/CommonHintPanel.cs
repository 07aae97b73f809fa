/*
 * Adds Cancel to the message and OK button that HintPanel fills in; either button hands its own
 * callback from the HintData to CloseAfter.
 */
namespace Cloudpeak.Framework;

/// <summary>A question with an OK and a Cancel button.</summary>
public sealed class CommonHintPanel : HintPanel
{
    const string CancelCaption = "取消";

    readonly Button btn_cancel;

    public CommonHintPanel() => buttons.Add(SecondaryButton(out btn_cancel, CancelCaption)).SendToBack();

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Both captions are set at each opening, a null or empty one to the default, so none
        // lingers from an earlier question.
        btn_ok.Text = string.IsNullOrEmpty(hintData.str_okBtn) ? OkCaption : hintData.str_okBtn;
        btn_cancel.Text = string.IsNullOrEmpty(hintData.str_cancelBtn) ? CancelCaption : hintData.str_cancelBtn;
        addBtnListener(btn_cancel, () => CloseAfter(hintData.cancelCallBack));
    }

    public override void OnClose()
    {
        base.OnClose();
        PanelManager.Instance.CloseTaskGuidePanel();
    }
}
