namespace Cloudpeak.Engine.Tests.Input;

public class TapEdgeTests : StageTest
{
    readonly List<string> events = [];

    /// <summary>
    /// The finger rests on the first of two buttons in a list; by itself, the list moves so that the second lies under it,
    /// and the player presses a moment later, aimed at the first.
    /// </summary>
    [Theory]
    [InlineData("a row above closes")]
    [InlineData("the list scrolls by code")]
    public void AControlThatTheListMovedUnderTheFingerByItselfTakesNoPressAtOnce(string how)
    {
        var rows = new Column().Gap(0);
        var spacer = rows.Add(Block(100, 100));
        rows.Add(NewButton("first"));
        rows.Add(NewButton("second"));
        var list = Show(new ScrollView(rows).Size(100, 200));
        Run(1);
        var finger = rows.Children[1].WorldBounds.Center;

        switch (how)
        {
            case "a row above closes":
                spacer.Active = false;
                break;
            case "the list scrolls by code":
                list.VerticalPosition = 0;
                break;
        }
        Run(Frame);
        Assert.Same(rows.Children[2], HitTest.Top(finger));
        Tap(finger);

        // A player who aims at a row sees the row below it act: a move by layout or scrolling is not noted as a move.
        Assert.Empty(events);
    }

    /// <summary>
    /// A notice comes by itself just after a tap of a finger that taps slowly, a little faster than one tap a second; the
    /// player sees it and goes on tapping its button at the same pace.
    /// </summary>
    [Fact]
    public void ANoticeThatCameAsTheFingerTappedSlowlyAnswersItsOwnButtonAtThatPace()
    {
        Show(Block(100, 100).At(0, 400));
        var popup = NewButton("popup");
        var sheet = Show(new Node().Fill().Blocking().Hidden().Holding(popup));
        Run(1);
        for (int tap = 0; tap < 4; tap++)
        {
            Run(0.8f);
            Tap(new Vector2(0, 400));
        }
        Run(0.1f);
        sheet.Active = true;
        Run(0.7f);
        for (int tap = 0; tap < 5; tap++)
        {
            Tap(default);
            Run(0.8f);
        }

        // The notice has shown for four seconds, and five taps on its own button did nothing.
        Assert.Equal(["popup"], events.Take(1));
    }

    [Fact]
    public void APressAtTheEdgeOfTheScreenCountsThoughTheFingerSlipsAPixelOutside()
    {
        var button = Show(NewButton("edge").At(0, Stage.Bounds.Bottom + 50));
        Run(1);
        var press = new Vector2(0, Stage.Bounds.Bottom + 1);
        Assert.Same(button, HitTest.Top(press));

        Press(press);
        Pointer.Release(press - new Vector2(0, 2));

        // A tap on a button along the window's edge does nothing if the finger is let go a pixel outside the window.
        Assert.Equal(["edge"], events);
    }

    Button NewButton(string name) => new Button().Named(name).Size(100).With(button => button.Clicked += () => events.Add(name));
}
