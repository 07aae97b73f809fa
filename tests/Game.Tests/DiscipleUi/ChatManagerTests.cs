using Cloudpeak.Tests.Disciples;

namespace Cloudpeak.Tests.DiscipleUi;

public sealed class ChatManagerTests : DiscipleTest
{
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
        game.Wait(70, frameSeconds: 1);
        Assert.Equal(["1", "2"], removed);
        Assert.Equal(("3", 20), (Chat.showChatQueue[0].txt, Chat.showChatQueue.Count));
    }

    [Fact]
    public void TheLeaderIsShownAtOnceAndWhoeverIsNamedAnswersFirst()
    {
        Newcomer();
        var named = Newcomer();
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
