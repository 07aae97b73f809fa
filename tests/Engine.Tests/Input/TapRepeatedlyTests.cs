namespace Cloudpeak.Engine.Tests.Input;

/// <summary>
/// A button tapped again and again, as a bar that each tap fills, takes every tap of a finger drumming on it, but nothing
/// else: not a pop-up that comes by itself under that finger, nor the second click of a double click that a tap elsewhere began.
/// </summary>
public class TapRepeatedlyTests : TapTest
{
    double now = 100;

    public TapRepeatedlyTests()
    {
        TapPolicy.UseClock(() => now);
        TapPolicy.JudgeDoubleClicks();
    }

    /// <summary>
    /// The finger drums on the bar every so many seconds; after its third tap a notice comes by itself over it. No tap takes
    /// the notice within the reaction time, nor the bar beneath it; the bar took every tap before.
    /// </summary>
    [Theory]
    [InlineData(0.08f)]
    [InlineData(0.12f)]
    [InlineData(0.2f)]
    public void APopupThatComesUnderADrummingFingerTakesNoTapBeforeItCouldBeSeen(float apart)
    {
        Show(NewButton("bar").With(bar => bar.TappedRepeatedly = true));
        var sheet = ShowHiddenPopup();
        Tick(1);
        for (int i = 0; i < 3; i++)
        {
            TapAt(default);
            Tick(apart);
        }
        Assert.Equal(["bar", "bar", "bar"], events);
        events.Clear();

        sheet.Active = true;
        for (double shown = 0; shown < TapPolicy.ReactionTime - apart; shown += apart)
        {
            Tick(apart);
            TapAt(default);
        }
        Assert.Empty(events);
    }

    /// <summary>
    /// The finger drums on the bar at a pace; the bar, full, goes, and the cards that it awakens come by themselves where it
    /// was. However slowly the finger goes on hammering, it is not reading what it lands on: no tap of the run takes a card,
    /// however long the cards have shown, until the finger pauses; a deliberate tap then takes the card under it.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.36f)]
    [InlineData(0.56f)]
    [InlineData(0.7f)]
    [InlineData(0.84f)]
    public void CardsThatComeWhereTheBarWasWaitForADeliberateTapHoweverSlowlyTheFingerHammers(float apart)
    {
        var bar = Show(NewButton("bar").With(bar => bar.TappedRepeatedly = true));
        var cards = Show(new Node().Size(600).Hidden().Holding(NewButton("card")));
        var timers = Show(new Node());
        int filled = 0;
        bar.Clicked += () =>
        {
            if (++filled == 4)
                timers.After(0.1f, () => bar.Active = false);
            if (filled == 4)
                timers.After(0.6f, () => cards.Active = true);
        };
        Tick(1);
        for (double hammered = 0; hammered < 6; hammered += apart)
        {
            TapAt(default);
            Tick(apart);
        }
        Assert.Equal(["bar", "bar", "bar", "bar"], events);

        Tick(1);
        TapAt(default);
        Assert.Equal(["bar", "bar", "bar", "bar", "card"], events);
    }

    /// <summary>
    /// A double click on a button whose tap opens a screen with a bar under the finger: the second click is one tap with the
    /// first, and fills nothing; a tap of the bar a moment later, once it is a new tap, fills it.
    /// </summary>
    [Fact]
    public void ADoubleClickAcrossAScreenChangeFillsNoBarUnderIt()
    {
        var open = Show(NewButton("open"));
        var screen = Show(new Node().Fill().Blocking().Hidden().Holding(NewButton("bar").With(bar => bar.TappedRepeatedly = true)));
        open.Clicked += () => screen.Active = true;
        Tick(1);

        TapAt(default);
        Tick(0.12f);
        TapAt(default);
        Assert.Equal(["open"], events);

        Tick(0.5f);
        TapAt(default);
        Tick(0.12f);
        TapAt(default);
        Assert.Equal(["open", "bar", "bar"], events);
    }

    void Tick(float seconds)
    {
        for (int i = 0; i < MathF.Round(seconds / Frame); i++)
        {
            now += Frame;
            Stage.Tick(Frame);
            TapPolicy.FrameShown(now);
        }
    }

    void TapAt(Vector2 at)
    {
        Pointer.Press(at, TapPolicy.FramesSeenAt(now), at: now);
        Pointer.Release(at, now);
    }
}
