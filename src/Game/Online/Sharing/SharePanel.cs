/*
 * Builds a popup with a picture, a paragraph and a button; opening it fills the paragraph from
 * ShareManager, and pressing the button copies that text.
 */
namespace Cloudpeak.Online;

/// <summary>Shows the player's progress in words, to be copied and shared.</summary>
public sealed class SharePanel : PanelBase
{
    readonly Label txt;
    readonly Button btn_share;

    public SharePanel() => Popup("宗门小传",
        Stack(Backdrop("Scenery/cover").Playing(Role.Picture).Offset(0, -40)).FillWidth().Height(520).Clip(Metrics.Gap),
        Paragraph(out txt),
        PrimaryButton(out btn_share, "分享"));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt.Text = ShareManager.Instance.ShareTxt();
        addBtnListener(btn_share, () =>
        {
            // Read from the label at the press, not asked of ShareManager again, so the copy
            // matches the text on screen.
            Host.Device.Clipboard = txt.Text;
            Ui.Toast("已复制到剪贴板");
            AddQQManager.Instance.CallAndroidMethod("OnShare");
        });
    }
}
