namespace Cloudpeak.DiscipleUi;

/// <summary>The sect's chat in full, where the leader can have a word.</summary>
public sealed class ChatPanel : PanelBase
{
    const int LongestLine = 60;

    /// <summary>Whoever has scrolled back further than this is reading, and is not taken to the newest line.</summary>
    const float FollowingShare = 0.1f;

    readonly ListView scroll;
    readonly Node trans_grid;
    readonly TextField input;
    readonly Button btn_send;

    public ChatPanel()
    {
        TallPopup("宗门传音",
            Well(ScrollList(out trans_grid).WhenEmpty("还没有人说话").As(out scroll)).Grow(),
            Row(TextField(out input, "对弟子们说点什么…").Grow(), SmallButton(out btn_send, "发送", Glaze.Amber)));
        input.MaxLength = LongestLine;
        input.Submitted += _ => btn_send.Click();
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        addBtnListener(btn_send, Send);
        ShowChat();
    }

    void ShowChat()
    {
        this.FollowChat<SingleBigChatView>(trans_grid);
        RegisterEvent(TheEventType.OnAddShowChat, KeepUp);
        ShowNewest();
    }

    void KeepUp()
    {
        if (scroll.VerticalPosition <= FollowingShare || scroll.Content.Height <= scroll.Height)
            this.NextFrame(ShowNewest);
    }

    void ShowNewest() => scroll.VerticalPosition = 0;

    void Send()
    {
        if (input.Text.IsBlank())
            return;
        ChatManager.Instance.ZhangMenSpeak(input.Text);
        input.Text = "";
        ShowNewest();
    }
}
