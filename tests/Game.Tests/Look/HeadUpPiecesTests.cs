/*
 * Builds a small stage for each case, steps the game once, then looks for the button's box in the
 * sight's HeadUpPointable, expecting it there or absent as the case says.
 */
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>Which controls the sight counts as pieces of a screen's head-up display, which a guide's hint keeps clear of as of a text.</summary>
public sealed class HeadUpPiecesTests : GameTest
{
    [Theory]
    [InlineData("a head-up panel's button", true, false, true)]
    [InlineData("a button within a head-up panel's row", true, true, true)]
    [InlineData("a button of an ordinary panel", false, false, false)]
    [InlineData("a head-up button under a window's scrim", true, false, false, true)]
    public void TheHeadUpPiecesAreTheTappableControlsOfAHeadUpDisplay(string what, bool headUp, bool nested, bool piece, bool scrimmed = false)
    {
        var panel = Stage.Root.Add(new Node().Fill());
        if (headUp)
            panel.Playing(Role.HeadUp);
        var button = SmallButton(out _, "任务").At(0, 300);
        panel.Add(nested ? Row(button, SmallButton(out _, "背包")).At(0, 300) : button);
        // Stands on the root, outside the panel, so its centre near -600 lets the last assertion
        // tell it from the button at 300.
        Stage.Root.Add(SmallButton(out _, "关闭").At(0, -600));
        // Added last, so it is drawn over the panel and its button.
        if (scrimmed)
            Stage.Root.Add(Scrim(new Color(0, 0, 0, 160)));
        game.Step();

        var sight = ReadableText.Sight.Of(null);
        // The negative inflation shrinks the box by the rim, to match how the sight holds it.
        var box = button.WorldBounds.Inflate(-Placement.SightRim);
        Assert.True(piece == sight.HeadUpPointable.Any(found => Placement.Same(found, box)), what);
        Assert.DoesNotContain(sight.HeadUpPointable, found => found.Center.Y < -300);
    }
}
