using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Entry;
using Cloudpeak.Look;
using Cloudpeak.Tasks;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// What comes and goes over the screen keeps off a guide's finger and ring, where the player looks to know what to tap next,
/// as off a button; a guide's own pieces are no finger for it to keep off.
/// </summary>
public sealed class GuidesKeptClearTests : GameTest
{
    public static TheoryData<string> Placed => ["toast", "notice", "banner"];

    /// <summary>
    /// Each opened once on the main screen, where it takes its place; then again with a guide pointing at a button just above
    /// that place, whose finger hangs down into it: it stands off the finger and the ring.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placed))]
    public void WhatComesAndGoesKeepsOffAGuidesFingerAndRing(string placed)
    {
        game.EnterNewGame();
        var usual = Open(placed);
        game.Wait(3);

        var (_, guide) = GuideHangingInto(usual);

        var box = Open(placed);
        Assert.False(Placement.LiesOn(box, guide.Footprint), $"The {placed} at {box} lies on the guide at {string.Join(", ", guide.Footprint)}.");
    }

    /// <summary>
    /// A button just above, beside or below a place, off it, with a guide pointed at it whose finger or ring lies on the place: the
    /// first of a few spots about the place where the guide comes to lie so.
    /// </summary>
    (Node Button, GuideFinger Guide) GuideHangingInto(Rect place)
    {
        var button = Stage.Root.Add(SmallButton(out _, "前往"));
        var (half, gap) = (button.Size / 2, Clearance.FrameGap);
        Vector2[] spots =
        [
            .. new[] { -120f, 0, 120 }.Select(dx => new Vector2(place.Center.X + dx, place.Top + half.Y + gap)),
            new(place.Right + half.X + gap, place.Center.Y), new(place.Left - half.X - gap, place.Center.Y),
            .. new[] { -120f, 0, 120 }.Select(dx => new Vector2(place.Center.X + dx, place.Bottom - half.Y - gap)),
        ];
        GuideFinger? guide = null;
        foreach (var spot in spots)
        {
            button.WorldPosition = spot;
            guide?.Destroy();
            guide = PointAt(button);
            if (Placement.Holds(Stage.Bounds, button.WorldBounds) && !Placement.LiesOn(place, [button.WorldBounds]) &&
                Placement.LiesOn(place, guide.Footprint))
                return (button, guide);
        }
        throw new InvalidOperationException($"No guide about {place} hangs into it.");
    }

    /// <summary>A guide's finger and ring, pointed once at a control, where they then stay.</summary>
    GuideFinger PointAt(Node control)
    {
        var guide = Stage.Root.Add(new GuideFinger(Icon("Kit/ring", GuideFinger.RingSize)));
        game.Step();
        guide.PointAt(control, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));
        game.Step();
        return guide;
    }

    /// <summary>Opens one of what comes and goes, and gives where it stands once it has taken its place.</summary>
    Rect Open(string placed)
    {
        switch (placed)
        {
            case "toast":
                Ui.Toast("灵石不够");
                game.Wait(0.2f);
                return game.FindAll<FloatWindowPanel>().Single(toast => toast.ActiveInHierarchy).Standing;
            case "notice":
                ItemManager.Instance.GetItemWithTongZhiPanel(ItemIdType.LingShi, 300);
                game.Wait(0.5f);
                return game.Find<SingleTongZhiView>().WorldBounds;
            default:
                Ui.Open<AccomplishTaskPanel>();
                game.Wait(0.5f);
                return game.Find<AccomplishTaskPanel>().Find<Surface>()!.WorldBounds;
        }
    }

    /// <summary>
    /// The task's banner given what the task asked for, a building's picture where the banner stands as usual: it flashes off
    /// the picture, which the player looks at; what comes and goes besides may still lie on it.
    /// </summary>
    [Fact]
    public void TheTasksBannerKeepsOffWhatTheTaskAskedFor()
    {
        game.EnterNewGame();
        var usual = Open("banner");
        game.Wait(3);
        var building = Stage.Root.Add(new Box(Role.Picture, Palette.Night).Size(300, 200));
        building.WorldPosition = usual.Center;
        game.Step();

        Ui.Open<AccomplishTaskPanel>(building);
        game.Wait(0.5f);
        var banner = game.Find<AccomplishTaskPanel>().Find<Surface>()!.WorldBounds;
        Assert.False(Placement.LiesOn(banner, [building.WorldBounds]), $"The banner at {banner} lies on the building at {building.WorldBounds}.");
        Assert.NotEqual(Spoil.Control, Clearance.AllBut(Stage.Root.Add(new Node())).Of(building.WorldBounds).Worst);
        game.Wait(3);
        Assert.Equal(usual, Open("banner"));
    }

    /// <summary>A box weighed for what comes and goes counts a guide's finger as a control; a piece of that guide does not.</summary>
    [Fact]
    public void AGuidesFingerIsAControlToAllButItsOwnPieces()
    {
        var button = Stage.Root.Add(SmallButton(out _, "领取").At(0, 300));
        var guide = PointAt(button);
        var own = guide.Add(new Node());

        // The part of the finger below its button, whose tip lands on the button.
        var bounds = guide.FingerBounds;
        var finger = new Rect(bounds.X, bounds.Bottom, bounds.Width, button.WorldBounds.Bottom - Placement.Touch - bounds.Bottom);
        Assert.False(Placement.LiesOn(finger, [button.WorldBounds]), $"The fixture's finger at {finger} lies on its button.");
        Assert.Equal(Spoil.Control, Clearance.AllBut(Stage.Root.Add(new Node())).Of(finger).Worst);
        Assert.Equal(Spoil.Control, Clearance.Beneath([Stage.Root.Add(new Node())]).Of(finger).Worst);
        Assert.NotEqual(Spoil.Control, Clearance.AllBut(own).Of(finger).Worst);
        guide.Alpha = 0;
        Assert.NotEqual(Spoil.Control, Clearance.AllBut(Stage.Root.Add(new Node())).Of(finger).Worst);
    }
}
