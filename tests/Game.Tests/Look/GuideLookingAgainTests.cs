using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>A guide that looks again as its target moves, changes or goes, and as the texts about it change under it.</summary>
public sealed class GuideLookingAgainTests : GuideFollowerTest
{
    public GuideLookingAgainTests() => follower.Follow(button);

    Vector2 FromTarget => finger.WorldPosition - button.WorldBounds.Center;

    /// <summary>
    /// A look that falls on a frame in which the target moves, as a list scrolls, and finds the finger overtaken moves it where
    /// a fresh place against the same screen would put it, not there and then on by the target's step again.
    /// </summary>
    [Fact]
    public void ALookWhileTheTargetMovesPlacesTheFingerOnceForWhereTheTargetNowIs()
    {
        Face(finger.FingerBounds);
        button.Position += new Vector2(0, 30);
        game.Step();
        follower.Follow(button, Recheck.Every);
        var looked = FromTarget;

        game.Step();
        follower.Follow(button, 1 / 60f);

        Assert.Equal(FromTarget, looked);
    }

    /// <summary>Where the finger points, and where its hand lies about that point.</summary>
    (Vector2, Rect) Laid => (finger.WorldPosition, finger.FingerBounds);

    /// <summary>Runs frames of a sixtieth of a second, changing the screen before each, and counts the frames in which the finger moved.</summary>
    int Moves(int frames, Action<int> change)
    {
        int moves = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            change(frame);
            game.Step();
            var before = Laid;
            follower.Follow(button, 1 / 60f);
            moves += Laid != before ? 1 : 0;
        }
        return moves;
    }

    /// <summary>
    /// A text over the finger's place that grows and shrinks every frame moves the finger at most once a look, and once it stops
    /// changing the finger rests.
    /// </summary>
    [Fact]
    public void TextsThatChangeEveryFrameMoveTheFingerAtMostOnceALook()
    {
        var at = finger.FingerBounds.Center;
        var text = Stage.Root.Add(Label("字字字字").At(at.X, at.Y));

        int moves = Moves(120, frame => text.Text = new string('字', frame % 5));

        Assert.InRange(moves, 1, 120 / 6);
        Moves(6, _ => { });
        Assert.Equal(0, Moves(60, _ => { }));
    }

    /// <summary>
    /// A finger on a face where a clear place opens and closes by turns, a look apart, moves for a better place only: it comes
    /// to rest rather than swap between places forever.
    /// </summary>
    [Fact]
    public void AClearPlaceOpeningAndClosingByTurnsLetsTheFingerComeToRest()
    {
        Face(finger.FingerBounds);
        Node? everywhere = null;
        void Toggle(int frame)
        {
            if (frame % 6 != 0)
                return;
            if (everywhere is null)
                everywhere = Face(Stage.Bounds);
            else
            {
                everywhere.Destroy();
                everywhere = null;
            }
        }

        Moves(120, Toggle);

        Assert.Equal(0, Moves(240, Toggle));
    }

    /// <summary>
    /// A target that goes from numbers, shrinks to nothing or is destroyed between looks leaves the finger and the hint where
    /// they can be drawn: at numbers, and for a target not at numbers where they stood.
    /// </summary>
    [Theory]
    [InlineData("not at numbers")]
    [InlineData("no size")]
    [InlineData("destroyed")]
    public void ATargetThatGoesOddBetweenLooksLeavesTheGuideDrawable(string change)
    {
        var (fingerBefore, hintBefore) = (finger.WorldPosition, hint.WorldPosition);
        switch (change)
        {
            case "not at numbers":
                button.SetScale(float.NaN);
                break;
            case "no size":
                button.Size(0, 0);
                break;
            case "destroyed":
                button.Destroy();
                break;
        }
        for (int frame = 0; frame < 3; frame++)
        {
            game.Step();
            follower.Follow(button, Recheck.Every);
        }

        Assert.True(float.IsFinite(finger.WorldPosition.X) && float.IsFinite(finger.WorldPosition.Y), $"finger {finger.WorldPosition}");
        Assert.True(float.IsFinite(hint.WorldPosition.X) && float.IsFinite(hint.WorldPosition.Y), $"hint {hint.WorldPosition}");
        if (change == "not at numbers")
            Assert.Equal((fingerBefore, hintBefore), (finger.WorldPosition, hint.WorldPosition));
    }

    /// <summary>
    /// A finger on a row's button that its list scrolls is carried with the button, looks falling while it moves, and once
    /// the list rests it lies on none of the rows' texts.
    /// </summary>
    [Fact]
    public void AFingerOnAScrollingListIsCarriedWithItsButtonAndLiesClearOnceItRests()
    {
        var list = Stage.Root.Add(ScrollList(out var rows).Size(800, 1200).At(0, 0));
        Button? target = null;
        for (int row = 0; row < 30; row++)
        {
            var button = new Button(new Image("Kit/plaque").Size(120, 60));
            rows.Add(Row(Label($"第{row}行的字"), button).Bearing(Trait.ReadAsRow));
            target ??= row == 8 ? button : null;
        }
        game.Step();
        follower.Forget();
        follower.Follow(target!);
        var (offset, start) = (finger.WorldPosition - target!.WorldBounds.Center, target.WorldBounds.Center);

        for (int frame = 0; frame < 30; frame++)
        {
            list.VerticalPosition = 1 - 0.004f * frame;
            game.Step();
            follower.Follow(target, 1 / 60f);
            Assert.Equal(offset, finger.WorldPosition - target.WorldBounds.Center);
        }
        for (int frame = 0; frame < 12; frame++)
        {
            game.Step();
            follower.Follow(target, 1 / 60f);
        }

        Assert.NotEqual(start, target.WorldBounds.Center);
        Assert.True(finger.LiesClear);
        Assert.DoesNotContain(ReadableText.Sight.Of(finger.Parent).Texts, finger.Covers);
    }
}
