using System.Numerics;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Framework;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>Whether a guide's target is in sight, by how much of its box the windows over it cover.</summary>
public sealed class InSightTests : GameTest
{
    /// <summary>
    /// A target 200 by 100 at the middle of the screen, under sheets of another window given as their middles and sizes: a
    /// small badge on its middle leaves it in sight, two sheets over its ends that leave its middle free hide it, and so does
    /// one over more than half of it; the same sheets in a window that lets every press through, or in the target's own
    /// window, hide nothing of it.
    /// </summary>
    [Theory]
    [InlineData("over", "0,0 40x40", true)]
    [InlineData("over", "-65,0 70x100 65,0 70x100", false)]
    [InlineData("over", "-40,0 120x100", false)]
    [InlineData("over", "-60,0 80x100", true)]
    [InlineData("over", "-60,0 80x100 -60,0 80x100 -60,0 80x100", true)]
    [InlineData("passing", "0,0 300x200", true)]
    [InlineData("own", "0,0 300x200", true)]
    public void ATargetIsInSightWhileTheWindowsOverItLeaveMostOfIt(string window, string sheets, bool inSight)
    {
        var own = Stage.Root.Add(new Window());
        var target = own.Add(new Node().Size(200, 100).At(0, 0));
        var over = window == "own" ? own : Stage.Root.Add(new Window());
        if (window == "passing")
            over.IgnoresPointer = true;
        var words = sheets.Split(' ');
        for (int i = 0; i < words.Length; i += 2)
        {
            var at = words[i].Split(',').Select(float.Parse).ToArray();
            var size = words[i + 1].Split('x').Select(float.Parse).ToArray();
            over.Add(Card().Size(size[0], size[1]).At(at[0], at[1]));
        }
        game.Step();

        Assert.Equal(inSight, ReadableText.InSight(target));
    }

    /// <summary>A window of the screen, standing on the stage by itself.</summary>
    sealed class Window : SingleViewBase;

    /// <summary>
    /// A window over the whole of a target 200 by 100, holding one piece as large as the target: a filled box hides the
    /// target as its role says, a frame and a scrim hiding it, a picture or a box that is nothing to the player leaving it in
    /// sight; so does a piece faded out, and a window held within the target itself, as a badge on it.
    /// </summary>
    [Theory]
    [InlineData("a box that is a frame", false)]
    [InlineData("a box that is a scrim", false)]
    [InlineData("a faint scrim", false)]
    [InlineData("a box that is a picture", true)]
    [InlineData("a box that is nothing", true)]
    [InlineData("a disc that is a picture", true)]
    [InlineData("a card", false)]
    [InlineData("a card faded out", true)]
    [InlineData("a card in a window within the target", true)]
    public void APieceOverATargetHidesItAsItsRoleSays(string piece, bool inSight)
    {
        var target = Stage.Root.Add(new Window()).Add(new Node().Size(200, 100).At(0, 0));
        var over = piece == "a card in a window within the target" ? target.Add(new Window()) : Stage.Root.Add(new Window());
        over.Add(piece switch
        {
            "a box that is a frame" => new Box(Role.Frame, Color.White).Size(200, 100),
            "a box that is a scrim" => new Box(Role.Scrim, Color.Black).Size(200, 100),
            "a faint scrim" => Scrim(Color.Black.WithAlpha(0.3f)),
            "a box that is a picture" => new Box(Role.Picture, Color.White).Size(200, 100),
            "a box that is nothing" => new Box(Role.None, Color.White).Size(200, 100),
            "a disc that is a picture" => new Disc(Role.Picture, Color.White, 200),
            "a card faded out" => Card().Size(200, 100).With(card => card.Alpha = 0),
            _ => Card().Size(200, 100),
        });
        game.Step();

        Assert.Equal(inSight, ReadableText.InSight(target));
    }

    /// <summary>A target of no size is hidden where a piece of a window over it holds the point where it is, and else in sight.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(60, 0, true)]
    public void ATargetOfNoSizeIsHiddenOnlyWhereAPieceHoldsIt(float x, float y, bool inSight)
    {
        var target = Stage.Root.Add(new Window()).Add(new Node().Size(0, 0).At(0, 0));
        Stage.Root.Add(new Window()).Add(Card().Size(40, 40).At(x, y));
        game.Step();

        Assert.Equal(inSight, ReadableText.InSight(target));
    }

    /// <summary>
    /// A window's scrim over the screen hides a target, unless the target is lifted above it, as the tutorial lifts the one
    /// control that the player is to tap; a card of that window drawn after the scrim, over the lifted target, still hides it.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void ATargetLiftedAboveAScrimIsInSight(bool lifted, bool cardOver, bool inSight)
    {
        var target = Stage.Root.Add(new Window()).Add(new Node().Size(200, 100).At(0, 0));
        var over = Stage.Root.Add(new Window());
        var scrim = over.Add(Scrim(Color.Black.WithAlpha(0.6f)));
        if (cardOver)
            over.Add(Card().Size(300, 200));
        if (lifted)
            target.LiftedAbove = scrim;
        game.Step();

        Assert.Equal(inSight, ReadableText.InSight(target));
    }

    [Fact]
    public void ATargetThatHasGoneIsOutOfSight()
    {
        var target = Stage.Root.Add(new Window()).Add(new Node().Size(200, 100));
        game.Step();
        Assert.True(ReadableText.InSight(target));

        target.Active = false;
        Assert.False(ReadableText.InSight(target));
    }
}
