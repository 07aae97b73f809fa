/*
 * Builds the mailbox's tree of nodes: the list of mails, the card for the chosen mail and the two
 * buttons that act on the whole list. The out arguments fill the readonly fields while the tree is
 * built, and the rest of the panel works through those fields.
 */
namespace Cloudpeak.Online;

public sealed partial class MailPanel
{
    /// <summary>
    /// Sizes the items that ShowContent lays out too, so the row and its icons change together.
    /// </summary>
    const float AttachmentSize = 120;

    readonly Node grid, trans_singleMailContent, trans_itemGrid, trans_haveGetSingleMailItem;
    readonly Label txt_mailName, txt_mailContent, txt_time;
    readonly Button btn_getSingleMailItem, btn_deleteSingleMail, btn_getAllMailAward, btn_deleteAllReadedMail;

    public MailPanel() => TallPopup("邮件",
        Well(ScrollList(out grid).WhenEmpty("暂无邮件")).Grow(),
        Card(
            Row(Heading(out txt_mailName).Shrink().Cut().With(title => title.LeastSize = TextStyle.Small.Size).Align(Anchor.Left).Grow(), Label(out txt_time, TextStyle.Small).NoWrap()),
            Divider(),
            Scroll(Paragraph(out txt_mailContent)).Height(300),
            Row(
                ScrollRow(out trans_itemGrid).Height(AttachmentSize + Metrics.Gap).Grow(),
                Seal("已领取").As(out trans_haveGetSingleMailItem),
                SmallButton(out btn_getSingleMailItem, "领取", Glaze.Amber),
                SmallButton(out btn_deleteSingleMail, "删除", Glaze.Red))).As(out trans_singleMailContent),
        Row(SecondaryButton(out btn_deleteAllReadedMail, "删除已读"), PrimaryButton(out btn_getAllMailAward, "一键领取")));
}
