using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

public sealed class HeadUpBarTests : GameTest
{
    /// <summary>
    /// A text lies as off the screen under a bar while what the screen shows of it, its ink's rim aside, lies within the bar's
    /// art, down to the tip of the lip past the band that the bar hides all across; a text that reaches further, below the
    /// lip, shows and is not hidden. The top bar is 190 high, so its art starts 770 up.
    /// </summary>
    [Theory]
    [InlineData(800, true)] // within the band
    [InlineData(772, true)] // its foot in the lip, within the rim of the lip's tip
    [InlineData(767, false)] // its foot below the lip's tip by more than the rim
    [InlineData(700, false)] // below the bar
    [InlineData(950, true)] // cut by the screen's top: what shows of it lies within the bar
    public void ATextUnderABarIsHiddenDownToTheTipOfItsLip(float foot, bool hidden)
    {
        var bar = (LacquerBar)Stage.Root.Add(TopBar());
        game.Step();

        Assert.True(bar.Band.Bottom > bar.WorldBounds.Bottom);
        Assert.Equal(hidden, bar.Hides(new Rect(0, foot, 50, 40)));
    }

    /// <summary>
    /// The column of notices stands a small gap over the bar laid out along the foot of the screen, however high it is, and
    /// lower than over the main screen's bar where there is none: its lowest foot is the lowest of its heights above that.
    /// A bar along the top does not hold it up.
    /// </summary>
    [Theory]
    [InlineData(0, 120)] // no bar: down to the lowest of its heights
    [InlineData(180, 200)] // the main screen's bar
    [InlineData(600, 680)] // a taller bar
    public void TheColumnOfNoticesStandsOverTheBarAlongTheFootOfTheScreen(float bar, float lowest)
    {
        Stage.Root.Add(TopBar().Size(Stage.Width, 700));
        if (bar > 0)
            Stage.Root.Add(BottomBar().Size(Stage.Width, bar));
        game.Step();

        var tier = Placement.Notices.Tiers([], [new(800, 0), new(400, 60)], Stage.Bounds).Single();
        Assert.Equal(bar + Metrics.SmallGap, Placement.Floor(Stage.Bounds));
        Assert.Equal(lowest, tier.Candidates.Min(column => column.Corner.Y));
    }

    /// <summary>
    /// The chat strip's lanes stand on the floor that the notices stand on, read off the bar as it is laid out: over the main
    /// screen's bar as the kit lays it out, its usual lanes, the first on the floor that the main screen anchors it at; over a
    /// taller bar as much higher; over a screen with none, down near its foot.
    /// </summary>
    [Theory]
    [InlineData(Metrics.BottomBarHeight, Placement.ChatStrip.UsualFoot)]
    [InlineData(600, 608)]
    [InlineData(0, Metrics.SmallGap)]
    public void TheChatStripsLanesStandOnTheFloorOverTheBar(float bar, float usual)
    {
        if (bar > 0)
            Stage.Root.Add(bar == Metrics.BottomBarHeight ? BottomBar() : BottomBar().Size(Stage.Width, bar));
        game.Step();

        var lanes = Placement.ChatStrip.On(Stage.Bounds);
        Assert.Equal(Placement.Floor(Stage.Bounds), lanes[0]);
        Assert.Equal(usual, lanes[0]);
        Assert.Equal(Placement.ChatStrip.Feet.Select(foot => foot - Placement.ChatStrip.UsualFoot + usual), lanes);
    }

    /// <summary>
    /// A view less the bars keeps what lies beyond each bar's band, or to their lips beyond all of their art: below the top
    /// bar's, above the bottom bar's; an area that a band does not reach is left whole, and one within a band is left nothing.
    /// </summary>
    [Theory]
    [InlineData(-960, 1920, false, -960 + 156, 792 + 804)] // the whole screen
    [InlineData(-960, 1920, true, -960 + 180, 770 + 780)] // the whole screen, to the bars' lips
    [InlineData(0, 500, false, 0, 500)] // the middle, which no band reaches
    [InlineData(700, 260, false, 700, 792 - 700)] // across the top bar's lip and band
    [InlineData(700, 260, true, 700, 770 - 700)] // across the top bar's lip and band, to its lip
    [InlineData(-900, 200, false, -804, -700 + 804)] // across the bottom bar's band
    [InlineData(820, 100, false, 820, 0)] // within the top bar's band
    public void AViewLessTheBarsKeepsWhatLiesBeyondTheirBands(float bottom, float height, bool toTheLip, float openBottom, float openHeight)
    {
        LacquerBar[] bars = [(LacquerBar)Stage.Root.Add(TopBar()), (LacquerBar)Stage.Root.Add(BottomBar())];
        game.Step();

        var open = LacquerBar.Open(new Rect(-540, bottom, 1080, height), bars, toTheLip);
        Assert.Equal((openBottom, openHeight), (open.Bottom, open.Height));
    }

    /// <summary>
    /// A pan cuts a label not at all while it lies wholly within the view's clear part (or a touch past it) or wholly off the
    /// view; once where it lies beside the frame, in the view but out of its clear part; twice where the view's edge cuts it.
    /// A pan that brings a label's edge to the view's leaves them across each other by a rounding: that cuts nothing more.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)] // in the clear part
    [InlineData(80.3f, 0, 0)] // a touch past the clear part's edge
    [InlineData(85, 0, 1)] // beside the frame, wholly in the view
    [InlineData(130.3f, 0, 1)] // beside the frame, a touch past the view's edge
    [InlineData(140, 0, 2)] // across the view's edge
    [InlineData(149.7f, 0, 0)] // off the view, but for a touch
    [InlineData(300, 0, 0)] // off the view
    public void APanCutsALabelBesideTheFrameOnceAndAcrossTheViewsEdgeTwice(float x, float y, int cuts)
    {
        var (view, clear) = (new Rect(-150, -150, 300, 300), new Rect(-100, -100, 200, 200));

        Assert.Equal(cuts, Placement.Cuts(new Rect(x, y, 20, 20), view, clear));
    }

    /// <summary>
    /// Beside the frame, a label under one of its pieces (a side button) is as lost as one across the view's edge; one that
    /// only touches the piece, or lies in the clear part or off the view, is cut no more than without it.
    /// </summary>
    [Theory]
    [InlineData(85, 40, 1)] // beside the frame, above the button
    [InlineData(85, 20, 1)] // its foot just touching the button's top
    [InlineData(85, 0, 2)] // its foot on the button
    [InlineData(85, -50, 2)] // its top on the button
    [InlineData(0, 0, 0)] // in the clear part
    [InlineData(300, 0, 0)] // off the view
    public void APanCutsALabelUnderAPieceOfTheFrameAsTheViewsEdgeDoes(float x, float y, int cuts)
    {
        var (view, clear) = (new Rect(-150, -150, 300, 300), new Rect(-100, -100, 200, 200));
        Rect[] pieces = [new Rect(100, -40, 50, 60)];

        Assert.Equal(cuts, Placement.Cuts(new Rect(x, y, 20, 20), view, clear, pieces));
    }
    /// <summary>
    /// What a piece of the frame hides, which a pan keeps clear before it weighs what the view's edge cuts: a label on a piece
    /// beside the clear part, not one that only touches it, nor one that the view's edge alone cuts, nor one in the clear part
    /// or off the view; a picture that a piece lies across where the view shows it, not one that it only touches, nor one that
    /// the view's edge alone cuts, nor one whose part under the piece lies past the view.
    /// </summary>
    [Theory]
    [InlineData(85, 0, false, true)] // a label on the button
    [InlineData(85, 20, false, false)] // a label whose foot just touches the button's top
    [InlineData(140, 40, false, false)] // a label that the view's edge cuts, above the button
    [InlineData(0, 0, false, false)] // a label in the clear part
    [InlineData(300, 0, false, false)] // a label off the view
    [InlineData(85, 0, true, true)] // a picture under the button
    [InlineData(85, 19.7f, true, false)] // a picture that the button touches
    [InlineData(140, 40, true, false)] // a picture that the view's edge cuts, above the button
    [InlineData(85, -175, true, false)] // a picture whose part under a button lies below the view
    public void APieceOfTheFrameHidesWhatLiesUnderItButTheViewsEdgeDoesNot(float x, float y, bool picture, bool hidden)
    {
        var (view, clear) = (new Rect(-150, -150, 300, 300), new Rect(-100, -100, 200, 200));
        Rect[] pieces = [new Rect(100, -40, 50, 60), new Rect(100, -200, 50, 60)];

        Assert.Equal(hidden, Placement.UnderPiece(new Rect(x, y, 20, 20), picture, view, clear, pieces));
    }

    /// <summary>
    /// How strictly a picture is held hidden: a pan lets a piece that only touches it by, a check given no touch at all does
    /// not, and neither counts a piece that meets its edge without lying on it.
    /// </summary>
    [Theory]
    [InlineData(19.7f, Placement.Touch, false)]
    [InlineData(19.7f, 0, true)]
    [InlineData(20, 0, false)]
    public void AStricterCheckHoldsAPictureHiddenByATouch(float y, float touch, bool hidden)
    {
        var (view, clear) = (new Rect(-150, -150, 300, 300), new Rect(-100, -100, 200, 200));
        Rect[] pieces = [new Rect(100, -40, 50, 60)];

        Assert.Equal(hidden, Placement.UnderPiece(new Rect(85, y, 20, 20), picture: true, view, clear, pieces, touch));
    }

    /// <summary>
    /// What a view loses, which a pan keeps as few of as it can before it weighs anything else: a label under a piece beside
    /// the clear part or cut by the view's edge, and a picture under a piece, but not a picture that the view's edge alone
    /// cuts, which the player sees running on; nor a label beside the frame that no piece lies on, which can still be read.
    /// </summary>
    [Theory]
    [InlineData(85, 0, false, true)] // a label on the button
    [InlineData(140, 40, false, true)] // a label that the view's edge cuts, above the button
    [InlineData(-160, 0, false, true)] // a label that the view's other edge cuts
    [InlineData(110, 40, false, false)] // a label beside the frame, on the view and on no piece
    [InlineData(0, 0, false, false)] // a label in the clear part
    [InlineData(300, 0, false, false)] // a label off the view
    [InlineData(85, 0, true, true)] // a picture under the button
    [InlineData(140, 40, true, false)] // a picture that the view's edge cuts, above the button
    [InlineData(-160, 0, true, false)] // a picture that the view's other edge cuts
    public void AViewLosesALabelThatAPieceOrItsEdgeCutsButAPictureOnlyUnderAPiece(float x, float y, bool picture, bool lost)
    {
        var (view, clear) = (new Rect(-150, -150, 300, 300), new Rect(-100, -100, 200, 200));
        Rect[] pieces = [new Rect(100, -40, 50, 60), new Rect(100, -200, 50, 60)];

        Assert.Equal(lost, Placement.Lost(new Rect(x, y, 20, 20), picture, view, clear, pieces));
    }
}
