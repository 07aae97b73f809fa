namespace Cloudpeak.Online;

/// <summary>One row of the mailbox. Opened with the mail and the <see cref="MailPanel"/>.</summary>
public sealed class SingleMailView : SingleViewBase
{
    const int PreviewLength = 20;

    readonly Button btn;
    readonly Surface card;
    readonly Label txt_label, txt_content, txt_time;
    readonly Node obj_redPoint;

    public SingleMailView() => this.FillWidth().Add(Button(out btn, RowCard(
        Stack(Icon("Icon/mail", 88)).WithRedDot(out obj_redPoint),
        Lines(
            Row(Label(out txt_label, TextStyle.Name).Shrink().Cut().With(title => title.LeastSize = TextStyle.Small.Size).Align(Anchor.Left).Grow(), Label(out txt_time, TextStyle.Small).NoWrap()),
            Caption(out txt_content).NoWrap().Cut())).As(out card)).With(row => row.PressedScale = 0.98f).FillWidth());

    SingleMailData mailData => Arg<SingleMailData>(0);

    public override void OnOpenIng()
    {
        txt_label.ShowRemoteLine(mailData.mailLabel);
        // The preview runs the body's lines together, as Chinese reads without a space between them.
        txt_content.ShowRemoteLine((mailData.mailContent ?? "").ReplaceLineEndings(""), PreviewLength);
        txt_time.Text = CGameTime.ShowDate(mailData.time);
        addBtnListener(btn, () => Arg<MailPanel>(1).OnChoosedMail(mailData));
    }

    public void RefreshShow(SingleMailData? chosen)
    {
        obj_redPoint.Active = mailData.mailStatus == MailStatus.UnRead;
        card.ShowChosen(mailData == chosen);
    }
}
