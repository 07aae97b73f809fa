using Cloudpeak.Engine.Input;

namespace Cloudpeak.Tests.DiscipleUi;

public sealed class ChatPanelTests : DiscipleUiTest
{
    IReadOnlyList<SingleBigChatView> Bubbles => game.FindAll<SingleBigChatView>();

    [Fact]
    public void Without_a_service_the_leaders_line_gets_canned_answers_whose_heads_open_their_speakers()
    {
        var p = Add();
        game.Tap("btn_chat");
        game.Tap("ChatPanel/input");
        game.Type("  ");
        game.Tap("btn_send");
        Assert.Empty(Bubbles);

        game.Tap("ChatPanel/input");
        game.Type("<b>早");
        game.Tap("btn_send");
        Assert.Contains("<b>早", game.TextOf("SingleBigChatView/txt_content"));
        Assert.Equal("", game.Find<Cloudpeak.Engine.Widgets.TextField>("ChatPanel/input").Text);
        game.Wait(3.1f);
        Assert.Equal([Live.Leader, p], Bubbles.Select(bubble => bubble.chatData.belong));
        Assert.Equal(2, game.Find<MainPanel>().FindAll<SingleChatView>().Count());

        game.Tap(Bubbles[0].Find("btn_head") ?? Bubbles[0]);
        Assert.False(game.IsOpen<StudentHandlePanel>());
        game.Tap(Bubbles[1].Find("btn_head") ?? Bubbles[1]);
        Assert.Same(p, game.Find<StudentHandlePanel>().curChoosedP);
    }

    [Fact]
    public void Lines_that_leave_the_display_leave_the_panel()
    {
        game.Tap("btn_chat");
        for (int n = 1; n <= 23; n++)
            ChatManager.Instance.ZhangMenSpeak($"{n}");

        Assert.Equal(Enumerable.Range(4, 20).Select(n => $"{n}"), Bubbles.Select(bubble => bubble.chatData.txt));
    }

    [Fact]
    public void Bullet_comments_wait_for_a_free_lane()
    {
        for (int n = 1; n <= 5; n++)
            PanelManager.Instance.AddDanMu($"第{n}条", important: false);

        Assert.Equal(4, game.FindAll<DanMuTxtView>().Select(view => view.logicPosY).Distinct().Count());
        Assert.False(game.Shows("第5条"));
        game.Until("第5条");
        game.Wait(10.1f);
        Assert.False(game.IsOpen<DanMuTxtView>());
    }
    /// <summary>
    /// The player drums through a talk whose box lies over the chat strip, steadily or in bursts of three quick taps with a
    /// break between them, on past its last line. The strip that its end uncovers opens no chat for a tap of the drumming,
    /// however long it goes on; a tap after a pause does.
    /// </summary>
    [Theory]
    [InlineData("0.3")]
    [InlineData("0.35 0.35 0.8")]
    public void DrummingThroughATalkOverTheChatStripOpensNoChat(string beats)
    {
        Add();
        game.Wait(3);
        var strip = game.PointOn("btn_chat");
        DialogManager.Instance.CreateDialog([.. Enumerable.Range(1, 4).Select(line => new DialogData(null, $"第{line}句"))], null);
        game.Wait(1);
        Assert.True(HitTest.Top(strip)?.IsWithin(game.Find<DialogPanel>()));

        var rhythm = beats.Split(' ').Select(float.Parse).ToArray();
        for (int tap = 0; tap < 15; tap++)
        {
            game.TapAt(strip);
            game.Wait(rhythm[tap % rhythm.Length]);
        }
        Assert.False(game.IsOpen<DialogPanel>() || game.IsOpen<ChatPanel>());

        game.Wait(1);
        game.TapAt(strip);
        game.Wait(1);
        Assert.True(game.IsOpen<ChatPanel>());
    }
}
