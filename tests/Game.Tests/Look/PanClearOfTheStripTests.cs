using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

/// <summary>A pan that the game makes keeps the bars of what stands around its target clear of the chat strip.</summary>
public sealed class PanClearOfTheStripTests : GameTest
{
    /// <summary>
    /// The lesson that raises the sect's level sends the player to the hall with the chat's lines running: the first field,
    /// below and to the left of it, keeps its growth bar, which holds no text for a name to weigh, off the strip.
    /// </summary>
    [Fact]
    public void The_pan_to_the_hall_keeps_a_neighbouring_fields_bar_off_the_chat_strip()
    {
        game.EnterNewGame();
        for (int lesson = 0; lesson < 4; lesson++)
            game.TakeLesson();
        game.CloseWindows();
        var chat = ChatManager.Instance;
        chat.AddChat(Live.Leader, "新人别害怕，来宗里就像来了自己家一样。");
        chat.AddChat(Live.Leader, "新人交保护费了没有？");
        while (chat.chatQueue.Count > 0)
            chat.TryShowChat();
        game.Step();

        game.Tap("btn_task");
        game.Converse();
        game.Tap("btn_go");
        game.Wait(1);

        var mountain = game.Find<MountainPanel>().scrollViewNevigation;
        Assert.Equal("btn_zongMen", mountain.Sighted?.Name);
        var strip = game.Find<Node>("MainPanel/trans_chatStrip").WorldBounds;
        var bars = game.FindAll<SingleFarmView>().SelectMany(field => field.Descendants(activeOnly: true))
            .Where(node => ReadableText.IsFrame(node) && !ReadableText.Texts(node.Descendants(activeOnly: true)).Any(label => label.ShowsText))
            .Select(node => node.WorldBounds).ToList();
        Assert.NotEmpty(bars);
        Assert.False(Placement.LiesOn(strip, bars), $"The chat strip at {strip} lies on a field's bar of {string.Join(", ", bars)}.");
    }
}
