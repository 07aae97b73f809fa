using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.Look;

public sealed class GuideFingerLandingTests
{
    /// <summary>
    /// Where a fingertip lands on controls too small to have a face inset from their edges, or whose caption is wider than
    /// they are: a tip beyond the control, across or up and down, never lands on its face.
    /// </summary>
    [Theory]
    // A control of no width, or narrower than the inset twice: its middle is its face, and beside it the finger points past it.
    [InlineData(0, 108, 0, 0, 0, GuideFinger.Landing.Face)]
    [InlineData(0, 108, 0, 200, 0, GuideFinger.Landing.End)]
    [InlineData(40, 108, 0, 10, 0, GuideFinger.Landing.Face)]
    [InlineData(40, 108, 0, 60, 0, GuideFinger.Landing.End)]
    // One lower than the inset twice: above or below it the tip lies on no face.
    [InlineData(288, 30, 0, 0, 5, GuideFinger.Landing.Face)]
    [InlineData(288, 30, 0, 0, 120, GuideFinger.Landing.Rim)]
    [InlineData(0, 0, 0, 0, 0, GuideFinger.Landing.Face)]
    [InlineData(0, 0, 0, 30, 30, GuideFinger.Landing.End)]
    // A caption wider than its button covers the whole face: on it is the rim, past the button's inset its end.
    [InlineData(288, 108, 250, 60, 0, GuideFinger.Landing.Rim)]
    [InlineData(288, 108, 250, 130, 0, GuideFinger.Landing.End)]
    [InlineData(288, 108, 250, 0, 45, GuideFinger.Landing.Rim)]
    public void ATipOffASmallControlLandsOffItsFace(float width, float height, float captionHalf, float x, float y, GuideFinger.Landing landed)
    {
        var button = Rect.Around(new Vector2(100, -50), new Vector2(width, height));
        Rect? caption = captionHalf > 0 ? Rect.Around(button.Center, new Vector2(2 * captionHalf, 56)) : null;
        Assert.Equal(landed, GuideFinger.Landed(button.Center + new Vector2(x, y), button, caption));
    }

    /// <summary>
    /// Where a fingertip beside the caption lands by a hand that is odd: of no size, out past the button's end or within it;
    /// not a number, which tells nothing; or beside a button smaller than the hand, past both ends. Over the caption, or on a
    /// button with none, the hand changes nothing.
    /// </summary>
    [Theory]
    [InlineData(60, 0, true, 160, 0, 0, GuideFinger.Landing.End)]
    [InlineData(60, 0, true, 60, 0, 0, GuideFinger.Landing.Face)]
    [InlineData(60, 0, true, float.NaN, float.NaN, float.NaN, GuideFinger.Landing.Face)]
    [InlineData(60, 0, true, -400, 800, 120, GuideFinger.Landing.End)]
    [InlineData(0, 10, true, -400, 800, 120, GuideFinger.Landing.Rim)]
    [InlineData(60, 0, false, -400, 800, 120, GuideFinger.Landing.Face)]
    public void AnOddHandTellsOnlyBesideTheCaption(
        float x, float y, bool withCaption, float handLeft, float handWide, float handHigh, GuideFinger.Landing landed)
    {
        var button = Rect.Around(new Vector2(100, -50), new Vector2(288, 108));
        Rect? caption = withCaption ? Rect.Around(button.Center, new Vector2(88, 56)) : null;
        var hand = new Rect(button.Center.X + handLeft, button.Center.Y - 150, handWide, handHigh);
        Assert.Equal(landed, GuideFinger.Landed(button.Center + new Vector2(x, y), button, caption, hand));
    }
}
