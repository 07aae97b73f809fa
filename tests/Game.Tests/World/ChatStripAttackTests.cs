using Cloudpeak.Playtest.Samples;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.World;

/// <summary>
/// The chat strip while a pop-up opens and closes every tenth of a second, with no lines, one and many, on each main screen
/// and on a story map: it stays on the screen and settles, never going back and forth between two heights.
/// </summary>
public sealed class ChatStripAttackTests : WorldTest
{
    public static TheoryData<int, int> Screens => new()
    {
        { 0, 0 }, { 1, 0 }, { 50, 0 }, { 0, 1 }, { 1, 1 }, { 50, 1 }, { 0, 2 }, { 50, 2 }, { 50, 3 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheChatStripStaysPutAsAPopUpComesAndGoes(int lines, int screen)
    {
        var chat = ChatManager.Instance;
        for (int line = 0; line < lines; line++)
            chat.AddChat(Live.Leader, line % 2 == 0 ? "明日随我下山走一趟。" : new string('长', 40 + line));
        while (chat.chatQueue.Count > 0)
            chat.TryShowChat();
        switch (screen)
        {
            case 1: GoTo(SceneType.WorldMap); break;
            case 2: Maps.EnterFixedMap(First); break;
            case 3: SampleGame.WinStory(First, 6); Maps.EnterFixedMap(First); break;
        }
        game.Wait(1);
        var strip = game.Find<MainPanel>().Find("trans_chatStrip")!;
        List<Rect> seen = [];
        for (int frame = 0; frame < 300; frame++)
        {
            if (frame % 3 == 0)
                Ui.Confirm("确定要离开吗？", () => { }, () => { });
            else if (frame % 3 == 1)
                game.CloseWindows();
            game.Step();
            if (!strip.ActiveInHierarchy)
                continue;
            var box = strip.WorldBounds;
            Assert.True(Placement.Holds(Stage.Bounds, box, Placement.Blur), $"{box} passes off the screen.");
            if (seen.Count == 0 || seen[^1] != box)
                seen.Add(box);
        }
        Assert.True(seen.Count <= 2, $"The strip moved as the pop-up came and went: {string.Join(" → ", seen)}");
    }
}
