using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Framework;

/// <summary>Notices whose time runs only while they can be read, against a screen that keeps hiding them.</summary>
public sealed class NoticeSightAttackTests : GameTest
{
    static PanelManager Panels => PanelManager.Instance;

    static int Shown(Driver game) => game.FindAll<SingleTongZhiView>().Count(notice => notice.ActiveInHierarchy);

    /// <summary>A new game with a notice shown, and a message opened over it after it.</summary>
    internal static (SingleTongZhiView Notice, OnlyOkHintPanel Message) NoticeUnderAMessage(Driver game)
    {
        game.EnterNewGame();
        Panels.AddTongZhi(TongZhiType.Common, "蛛巢在山下出现了");
        game.Step();
        var notice = game.Find<SingleTongZhiView>()!;
        Panels.OpenOnlyOkHint("宗门大比即将开始");
        return (notice, game.Find<OnlyOkHintPanel>()!);
    }

    /// <summary>
    /// A flood of notices under a message waits there, none leaving unread; once the message goes they stay their time in
    /// sight and leave, none staying behind.
    /// </summary>
    [Fact]
    public void A_flood_of_notices_under_a_message_waits_and_then_leaves()
    {
        game.EnterNewGame();
        Panels.OpenOnlyOkHint("宗门大比即将开始");
        game.Step();
        for (int i = 0; i < 40; i++)
        {
            Panels.AddTongZhi(TongZhiType.Common, $"第{i}条消息");
            game.Wait(0.05f);
        }
        game.Wait(5);
        Assert.Equal(40, Shown(game));

        game.Tap("确定");
        game.Wait(2.5f);
        Assert.Equal(40, Shown(game));
        game.Wait(2);
        Assert.Equal(0, Shown(game));
    }

    /// <summary>
    /// A message that shows and hides every frame over a notice: whatever phase the column looks at it in, the notice is
    /// read half the time, and leaves.
    /// </summary>
    [Fact]
    public void A_notice_under_a_message_that_blinks_every_frame_leaves()
    {
        var (notice, message) = NoticeUnderAMessage(game);
        game.Step();
        for (int frame = 0; frame < 900 && notice.IsOpen; frame++)
        {
            message.Active = !message.Active;
            game.Step();
        }

        Assert.False(notice.IsOpen);
    }
}
