/*
 * Checks how chat lines queue, reach the display and leave it, and who speaks them. New lines wait
 * in chatQueue, and as game time passes they move to showChatQueue, which keeps the last twenty;
 * the leader's own words skip the wait. AddLines numbers its texts from 1, so a text tells a
 * line's place.
 */
using Cloudpeak.Tests.Disciples;

namespace Cloudpeak.Tests.DiscipleUi;

public sealed class ChatManagerTests : DiscipleTest
{
    /// <summary>
    /// The 26th waiting line shortens the interval from 3 seconds to 2. At 101 the queue is cut to
    /// 99, and since its last text is "99", the newest lines are the ones lost.
    /// </summary>
    [Theory]
    [InlineData(25, 25, 3f)]
    [InlineData(26, 26, 2f)]
    [InlineData(75, 75, 1f)]
    [InlineData(100, 100, 0.2f)]
    [InlineData(101, 99, 0.2f)]
    public void ALongQueueRunsFasterAndLosesItsTail(int added, int kept, float seconds)
    {
        AddLines(added);
        Assert.Equal((kept, $"{kept}", seconds), (Chat.chatQueue.Count, Chat.chatQueue[^1].txt, Chat.chatSpeed));
    }

    [Fact]
    public void TheGameReleasesLinesInOrderAndShowsTheLastTwenty()
    {
        List<string> removed = [];
        EventCenter.Register(TheEventType.OnRemoveShowChat, args => removed.Add(args.Arg<ChatData>(0).txt));
        AddLines(22);
        // At 3 seconds a line, 22 lines need 66 seconds, so 70 releases them all and pushes the
        // first two off the display.
        game.Wait(70, frameSeconds: 1);
        Assert.Equal(["1", "2"], removed);
        Assert.Equal(("3", 20), (Chat.showChatQueue[0].txt, Chat.showChatQueue.Count));
    }

    [Fact]
    public void TheMainScreensStripShowsOnlyTheLinesThatItHoldsWhole()
    {
        Chat.ZhangMenSpeak("早");
        Chat.ZhangMenSpeak("今日诸位弟子各司其职，灵田要收，丹炉要看，山门也要有人守着，谁也不许偷懒，听明白了吗");
        game.Step();

        var strip = game.Find<Engine.Scene.Node>("MainPanel/trans_chatStrip");
        var window = strip.FindAll<Engine.Scene.Node>().First(node => node.Clips).WorldBounds;
        var lines = strip.FindAll<SingleChatView>().ToList();
        Assert.True(lines.Count >= 2);
        Assert.All(lines.Where(line => line.Alpha > 0), line => Assert.True(line.WorldBounds.Top <= window.Top + 1,
            $"The line at {line.WorldBounds} shows cut by the strip's window at {window}."));
        // Without this, a strip that hid every line would pass the check above.
        Assert.Contains(lines, line => line.Alpha > 0);
    }

    [Fact]
    public void TheLeaderIsShownAtOnceAndWhoeverIsNamedAnswersFirst()
    {
        Newcomer();
        var named = Newcomer();
        // Fifty lines already wait, so the leader's line must bypass them to be shown, and the
        // named disciple's answer must go in at the front.
        AddLines(50);
        Chat.ZhangMenSpeak($"{named.name}在吗");
        Assert.Equal(Live.Leader, Assert.Single(Chat.showChatQueue).belong);

        Chat.GetStudentAnswer(["弟子在"], isZhangMen: true);
        Assert.Equal((named, "弟子在"), (Chat.chatQueue[0].belong, Chat.chatQueue[0].txt));

        int waiting = Chat.chatQueue.Count;
        Chat.ZhangMenSpeak("还有谁");
        Assert.Equal((2, waiting), (Chat.showChatQueue.Count, Chat.chatQueue.Count));
    }

    [Fact]
    public void OnlySpectatorsReactToAMatchAndNeverInTheSameWords()
    {
        Chat.RdmSpeakSelf();
        Chat.OnChangeZongMenName();
        Students.StudentPrepareTeam(Fighter().onlyId, up: true, teamPosIndex: 1, teamIndex: 0);
        Chat.OnMatchFinish(win: true);
        // Covers all three calls: the first two come before the test adds anyone, and the match
        // then has only its own fighter, who does not comment.
        Assert.Empty(Chat.chatQueue);

        List<PeopleData> spectators = [Newcomer(), Newcomer(), Newcomer(), Newcomer()];
        Chat.OnMatchFinish(win: false);
        Assert.NotEmpty(Chat.chatQueue);
        Assert.All(Chat.chatQueue, line => Assert.Contains(line.belong, spectators));
        Assert.Distinct(Chat.chatQueue.Select(line => line.txt));
    }

    static void AddLines(int count)
    {
        for (int line = 1; line <= count; line++)
            Chat.AddChat(Live.Leader, $"{line}");
    }
}
