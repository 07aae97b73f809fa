using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// As a guide looks again, its finger and its hint each step by the one rule of staying: each moves only to a place that
/// improves on its own by the guide's margin, and of places alike stays.
/// </summary>
public sealed class GuideStayingTests : GuideFollowerTest
{
    /// <summary>A button over a box, which the hint keeps off.</summary>
    static Node ButtonOver(Rect box) => Over(box, new Button(new Image("Kit/plaque").Size(box.Width, box.Height)));

    (Vector2, Rect) Finger => (finger.WorldPosition, finger.FingerBounds);

    /// <summary>
    /// A finger that lies clear stays, as does its hint; one that a face comes under moves off it; one placed on a face, where
    /// no clear place was, moves once a clear place opens though it lies on a face still; one on a face with nothing changed
    /// stays, its place costing what the best does; a hint that a text comes under moves off it while the finger stays, and
    /// so does one placed on a button, where every place lay on one, once a clear place opens.
    /// </summary>
    [Theory]
    [InlineData("clear", false, false)]
    [InlineData("overtaken", true, false)]
    [InlineData("on a face, a clear place opens", true, false)]
    [InlineData("on a face, nothing changes", false, false)]
    [InlineData("hint overtaken", false, true)]
    [InlineData("hint on a button, a clear place opens", false, true)]
    public void AGuideLookingAgainMovesOnlyForABetterPlace(string change, bool fingerMoves, bool hintMoves)
    {
        var everywhere = change.StartsWith("on a face", StringComparison.Ordinal) ? Face(Stage.Bounds) : null;
        var under = change.StartsWith("hint on a button", StringComparison.Ordinal) ? ButtonOver(Stage.Bounds) : null;
        game.Step();
        follower.Follow(button);
        Assert.Equal(everywhere is null, finger.LiesClear);
        var (before, hintBefore) = (Finger, hint.WorldPosition);

        switch (change)
        {
            case "overtaken":
                Face(finger.FingerBounds);
                break;
            case "on a face, a clear place opens":
                everywhere!.Destroy();
                Face(finger.FingerBounds);
                break;
            case "hint overtaken":
                Stage.Root.Add(Label("有字在此").At(hint.WorldBounds.Center.X, hint.WorldBounds.Center.Y));
                break;
            case "hint on a button, a clear place opens":
                under!.Destroy();
                ButtonOver(Rect.Around(hint.WorldBounds.Center, new Vector2(80, 40)));
                break;
        }
        game.Step();
        follower.Follow(button, Recheck.Every);

        Assert.Equal(fingerMoves, Finger != before);
        Assert.Equal(hintMoves, hint.WorldPosition != hintBefore);
        Assert.Equal(everywhere is null || fingerMoves, finger.LiesClear);
    }

    /// <summary>A target that moves and comes to rest has its guide carried with it and then placed again as it was.</summary>
    [Fact]
    public void AGuideWhoseTargetMovesIsPlacedAgainOnceItRests()
    {
        follower.Follow(button);
        var (finger0, hint0) = (finger.WorldPosition - button.WorldBounds.Center, hint.WorldPosition - button.WorldBounds.Center);
        for (int frame = 0; frame < 30; frame++)
        {
            if (frame < 10)
                button.Position += new Vector2(10, 0);
            game.Step();
            follower.Follow(button, 1 / 60f);
        }

        Assert.Equal(finger0, finger.WorldPosition - button.WorldBounds.Center);
        Assert.Equal(hint0, hint.WorldPosition - button.WorldBounds.Center);
    }
}
