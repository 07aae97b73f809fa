namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// Two spots far apart tapped in turn at a steady pace: a button that opens a page, and the page's back button that closes
/// it again. No tap is a drum on a spot, and each is aimed at what the player saw there a moment before: each takes.
/// </summary>
public class TapInTurnTests : TapTest
{
    static readonly Vector2 Opener = new(0, -400), Back = new(-200, 400);

    /// <summary>
    /// So many seconds from a tap on the opener to one on back, and from back to the opener; the page is the same node shown
    /// again, or a new one each time it opens, and the screen under it has a button where back lies, or nothing.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.6f, "same page", "a button under back")]
    [InlineData(0.6f, 0.4f, "same page", "a button under back")]
    [InlineData(0.45f, 0.45f, "same page", "a button under back")]
    [InlineData(0.4f, 0.6f, "same page", "nothing under back")]
    [InlineData(0.4f, 0.6f, "new page", "a button under back")]
    [InlineData(0.4f, 0.6f, "new page", "nothing under back")]
    public void Each_tap_of_two_spots_tapped_in_turn_takes(float toBack, float toOpen, string page, string under)
    {
        var opener = Show(NewButton("open").At(Opener.X, Opener.Y));
        if (under == "a button under back")
            Show(NewButton("under").At(Back.X, Back.Y));
        Node? shown = null;
        Node NewPage()
        {
            var back = NewButton("back").At(Back.X, Back.Y);
            var made = Show(new Node().Fill().Blocking().Hidden().Holding(back));
            back.Clicked += () => made.Active = false;
            return made;
        }
        var kept = NewPage();
        opener.Clicked += () =>
        {
            shown = page == "same page" ? kept : NewPage();
            shown.Active = true;
        };
        Run(1);

        for (int round = 0; round < 4; round++)
        {
            Tap(Opener);
            Run(toBack);
            Tap(Back);
            Run(toOpen);
        }

        Assert.Equal(string.Join(' ', Enumerable.Repeat("open back", 4)), string.Join(' ', events));
    }
}

/// <summary>
/// A box whose button closes it, and another box, with a button where the first's was, that comes a moment later by itself,
/// as one that an animation's end opens: a finger drumming on the spot takes nothing of the second until it pauses.
/// </summary>
public class TapLateBoxTests : TapTest
{
    [Theory]
    [InlineData(0.1f, 0.3f)]
    [InlineData(0.25f, 0.3f)]
    [InlineData(0.25f, 0.45f)]
    [InlineData(0.4f, 0.45f)]
    public void A_box_that_comes_late_where_the_drum_closed_one_takes_none_of_the_drum(float comesAfter, float step)
    {
        var first = Show(new Node().Fill().Blocking().Holding(NewButton("first")));
        var second = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("second")));
        first.Find<Button>("first")!.Clicked += () => first.Active = false;
        Run(1);

        Tap(Vector2.Zero);
        float since = 0;
        for (int tap = 0; tap < 4; tap++)
        {
            for (; since < (tap + 1) * step; since += Frame)
            {
                if (!second.Active && since >= comesAfter)
                    second.Active = true;
                Stage.Tick(Frame);
            }
            Tap(Vector2.Zero);
        }

        Assert.Equal("first", string.Join(' ', events));
        Run(1);
        Tap(Vector2.Zero);
        Assert.Equal("first second", string.Join(' ', events));
    }
}
