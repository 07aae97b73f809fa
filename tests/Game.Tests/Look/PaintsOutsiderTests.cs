using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// What paints over a text on the real stage at the edge of the rule: faded to solid exactly, a hair either side of it, by
/// one holder or two, additive or hollow; and a label with nothing to read, which nothing keeps clear of.
/// </summary>
public sealed class PaintsOutsiderTests : GameTest
{
    [Theory]
    [InlineData("a card", 0.7f, 1, true, false)]
    [InlineData("a card", 0.70000005f, 1, true, true)]
    [InlineData("a card", 0.69999994f, 1, true, false)]
    [InlineData("a card", 0.875f, 0.8f, true, false)]
    [InlineData("a card", 0.9f, 0.8f, true, true)]
    [InlineData("an additive picture", 1, 1, false, false)]
    [InlineData("a hollow ring", 1, 1, false, false)]
    [InlineData("an empty label", 1, 1, false, false)]
    public void WhatIsDrawnOverATextPaintsByTheOneRuleAsFaded(string what, float holderAlpha, float ownAlpha, bool covers, bool paints)
    {
        Stage.Root.Add(Label("灵田每三天收一次灵石").Anchor(Anchor.Center));
        Node over = what switch
        {
            "a card" => Card().Size(600, 200),
            "an additive picture" => Image("Mountain/hall").Size(600, 200).With(image => image.Additive = true),
            "a hollow ring" => GiltRing(600),
            _ => Label(""),
        };
        over.Alpha = ownAlpha;
        var holder = Stage.Root.Add(new Node().Size(600, 200).Anchor(Anchor.Center).Holding(over.Anchor(Anchor.Center)));
        holder.Alpha = holderAlpha;
        game.Step();

        var drawn = DrawOrder.Of(ReadableText.Filling()).Single(drawn => drawn.Node == over);
        Assert.Equal(paints, drawn.Paints);
        Assert.Equal(paints, Visibility.Paints(over, holderAlpha * ownAlpha));
        Assert.Equal(covers && paints, drawn.PaintsOver(Rect.Around(Vector2.Zero, new Vector2(100, 20))));
    }

    /// <summary>
    /// A blank label, empty, of spaces or of tags about a space, laid where the finger would point from, moves it nowhere:
    /// there is nothing to hide, and nothing is read there.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\u3000")]
    [InlineData("<b> </b>")]
    public void ABlankLabelMovesTheFingerNowhere(string text)
    {
        Stage.Root.Add(Column(Label("升级消耗 35/49"), SmallButton(out var button, "升级")).Gap(Metrics.Gap).Anchor(Anchor.Center));
        var guide = Stage.Root.Add(new GuideFinger(Icon("Kit/ring", GuideFinger.RingSize), 1.25f));
        game.Step();
        guide.PointAt(button, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));
        var alone = (guide.WorldPosition, guide.FingerBounds, guide.RingCentre, guide.LiesClear);

        var blank = Stage.Root.Add(Label(text).Size(guide.FingerBounds.Width, guide.FingerBounds.Height).At(guide.FingerBounds.Center.X, guide.FingerBounds.Center.Y));
        game.Step();
        guide.PointAt(button, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));

        Assert.True(alone.LiesClear);
        Assert.Equal(alone, (guide.WorldPosition, guide.FingerBounds, guide.RingCentre, guide.LiesClear));
        Assert.False(guide.LooksAgain(button, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide)));
        Assert.True(ReadableText.IsClear(blank.WorldBounds, ReadableText.OnScreen(besides: guide)));
    }
}
