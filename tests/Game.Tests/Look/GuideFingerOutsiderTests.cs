using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Entry;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// A guide's finger and ring pointed where a layout rarely puts a control: flush with each edge and corner of the screen, at
/// a control of no size, of no number, larger than the screen, a pixel wide, turned or scaled, with every place covered.
/// Wherever it points it stays on the screen, says truly whether it lies clear, and stands still from frame to frame.
/// </summary>
public sealed class GuideFingerOutsiderTests : GameTest
{
    static GuideFinger Guide(float swell = 1) => Stage.Root.Add(new GuideFinger(Icon("Kit/ring", GuideFinger.RingSize), swell));

    static void PointAt(GuideFinger guide, Node control) =>
        guide.PointAt(control, ReadableText.OnScreen(besides: guide), ReadableText.Controls(besides: guide));

    /// <summary>The finger over its whole bob, and the ring where it shows, stand within the screen, and at numbers.</summary>
    static void StaysOnTheScreen(GuideFinger guide, float slack = Placement.Blur)
    {
        foreach (var drawn in guide.Footprint.Take(guide.RingCentre is null ? 1 : 2))
        {
            Assert.True(float.IsFinite(drawn.X) && float.IsFinite(drawn.Y) && float.IsFinite(drawn.Width) && float.IsFinite(drawn.Height),
                $"The guide stands at {drawn}.");
            Assert.True(Placement.Holds(Stage.Bounds, drawn, slack), $"{drawn} passes off the screen.");
        }
    }

    /// <summary>Where it says that it lies clear, it hides none of the labels beside it.</summary>
    void HidesNoLabelWhereClear(GuideFinger guide)
    {
        if (!guide.LiesClear)
            return;
        Assert.All(game.FindAll<Label>().Where(label => !label.IsWithin(guide) && label.ShowsText),
            label => Assert.False(guide.Covers(label.InkBounds.Transform(label.WorldMatrix)), $"The guide hides \"{label.Text}\" though it lies clear."));
    }

    /// <summary>Where it stands, pointed again at the same control over a second of frames: one place throughout.</summary>
    void StandsStill(GuideFinger guide, Node control)
    {
        var first = (guide.WorldPosition, guide.FingerBounds, guide.RingCentre);
        for (int frame = 0; frame < 50; frame++)
        {
            game.Step();
            PointAt(guide, control);
            Assert.Equal(first, (guide.WorldPosition, guide.FingerBounds, guide.RingCentre));
        }
    }

    [Theory]
    [InlineData(Anchor.TopLeft)]
    [InlineData(Anchor.Top)]
    [InlineData(Anchor.TopRight)]
    [InlineData(Anchor.Left)]
    [InlineData(Anchor.Center)]
    [InlineData(Anchor.Right)]
    [InlineData(Anchor.BottomLeft)]
    [InlineData(Anchor.Bottom)]
    [InlineData(Anchor.BottomRight)]
    public void AtEachEdgeAndCornerTheGuidePointsAtItsButtonFromTheScreen(Anchor at)
    {
        Stage.Root.Add(Column(Label("升级消耗 35/49"), SmallButton(out var button, "升级")).Anchor(at, 0, 0));
        var guide = Guide(1.25f);
        game.Step();

        PointAt(guide, button);
        game.Step();

        StaysOnTheScreen(guide);
        HidesNoLabelWhereClear(guide);
        Assert.True(button.WorldBounds.Contains(guide.WorldPosition), $"The finger points at {guide.WorldPosition}, off {button.WorldBounds}.");
        StandsStill(guide, button);
    }

    /// <summary>
    /// A spot on each edge and corner of the screen, just within and just past them, where no pose keeps the whole bob of the
    /// finger on the screen: it points at the spot or stands off it, and leaves off the screen no more than it draws past its tip and the spot's own
    /// way off.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    [InlineData(-1, -1)]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    public void ASpotOnTheScreensEdgeKeepsTheFingerOnIt(int across, int up)
    {
        const float PastTheTip = 32, FarthestStandoff = 44.5f;
        var guide = Guide();
        var edge = new Vector2(across * Stage.Width / 2, up * Stage.Height / 2);
        foreach (var spot in new[] { edge, edge * 1.01f, edge - Vector2.Normalize(edge) * 2 })
        {
            guide.PointAt(spot);
            game.Step();
            float off = Vector2.Distance(spot, Vector2.Clamp(spot, Stage.Bounds.Min, Stage.Bounds.Max));
            StaysOnTheScreen(guide, PastTheTip + off);
            Assert.True(Vector2.Distance(spot, guide.Tip) <= FarthestStandoff, $"The finger points at {guide.Tip}, not {spot}.");
        }
    }

    /// <summary>
    /// A control of no size, one whose box is not a number, one larger than the screen, and a spot of no number: the guide
    /// neither faults nor leaves the screen, and, where it has a number to point at, points at it.
    /// </summary>
    [Theory]
    [InlineData("no size")]
    [InlineData("no size at a corner")]
    [InlineData("no number")]
    [InlineData("no number wide")]
    [InlineData("larger than the screen")]
    [InlineData("a pixel")]
    public void AnOddControlLeavesTheGuideOnTheScreen(string what)
    {
        var control = Stage.Root.Add(what switch
        {
            "no size" => new Button().Size(0, 0),
            "no size at a corner" => new Button().Size(0, 0).At(Stage.Width / 2, -Stage.Height / 2),
            "no number" => new Button().Size(100, 100).At(float.NaN, float.NaN),
            "no number wide" => new Button().Size(float.NaN, 80),
            "larger than the screen" => new Button().Size(3 * Stage.Width, 3 * Stage.Height),
            _ => new Button().Size(1, 1).At(200, 300),
        });
        Stage.Root.Add(Label("灵田每三天收一次灵石").At(0, 120));
        var guide = Guide(1.25f);
        game.Step();

        PointAt(guide, control);
        game.Step();

        StaysOnTheScreen(guide);
        HidesNoLabelWhereClear(guide);
        if (float.IsFinite(control.WorldBounds.X) && float.IsFinite(control.WorldBounds.Width))
            Assert.True(control.WorldBounds.Inflate(Placement.Touch).Contains(guide.WorldPosition), $"The finger points at {guide.WorldPosition}, off {control.WorldBounds}.");
    }

    [Fact]
    public void ASpotOfNoNumberLeavesTheFingerOnTheScreen()
    {
        var guide = Guide();
        guide.PointAt(new Vector2(float.NaN, float.NaN));
        game.Step();
        StaysOnTheScreen(guide);
        guide.PointAt(new Vector2(float.PositiveInfinity, 0));
        game.Step();
        StaysOnTheScreen(guide);
    }

    /// <summary>
    /// A screen wholly written on: no place lies clear, and the guide says so, and still points at its button from the screen;
    /// it stands still from frame to frame as it is pointed again.
    /// </summary>
    [Fact]
    public void WithEveryPlaceCoveredTheGuideSaysSoAndStaysOnTheScreen()
    {
        var page = Stage.Root.Add(Column([.. Enumerable.Range(0, 40).Select(_ => Label(new string('长', 24)))]).Gap(0).Anchor(Anchor.Center));
        Stage.Root.Add(SmallButton(out var button, "领取").Anchor(Anchor.Center));
        var guide = Guide(1.25f);
        game.Step();

        PointAt(guide, button);
        game.Step();

        Assert.False(guide.LiesClear);
        StaysOnTheScreen(guide);
        Assert.True(button.WorldBounds.Contains(guide.WorldPosition), $"The finger points at {guide.WorldPosition}, off {button.WorldBounds}.");
        StandsStill(guide, button);
    }

    /// <summary>
    /// A guide scaled as a panel's pop-in leaves it, or a control in a turned or scaled holder: the guide keeps on the screen,
    /// and where it says that it lies clear it hides no label.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 1)]
    [InlineData(1.5f, 0, 1)]
    [InlineData(1, 90, 1)]
    [InlineData(1, 45, 1)]
    [InlineData(1, 0, 0.25f)]
    [InlineData(1, 180, 2)]
    public void ATurnedOrScaledGuideOrControlKeepsOnTheScreenAndClear(float guideScale, float degrees, float controlScale)
    {
        var holder = Stage.Root.Add(Column(Label("升级消耗 35/49 92232/5200"), SmallButton(out var button, "升级")).Gap(Metrics.Gap)
            .Anchor(Anchor.Bottom, 0, 200));
        holder.Rotation = degrees;
        holder.SetScale(controlScale);
        var guide = Guide(1.25f);
        guide.SetScale(guideScale);
        game.Step();

        PointAt(guide, button);
        game.Step();

        StaysOnTheScreen(guide);
        HidesNoLabelWhereClear(guide);
        StandsStill(guide, button);
    }

    /// <summary>A ring about a control a pixel across, under its caption: a place clear of the caption is found, and kept.</summary>
    [Fact]
    public void ARingOnAOnePixelControlUnderItsCaptionHidesIt()
    {
        Stage.Root.Add(Column(Label("灵田"), new Button().Size(1, 1)).Gap(30).Anchor(Anchor.Center));
        var guide = Guide(1.25f);
        game.Step();
        var pixel = game.FindAll<Button>().Single();

        PointAt(guide, pixel);
        game.Step();

        StaysOnTheScreen(guide);
        Assert.True(guide.LiesClear, "No clear place was found under a caption beside a pixel.");
        HidesNoLabelWhereClear(guide);
        StandsStill(guide, pixel);
    }

    /// <summary>
    /// The game's own guide over the main screen, pointing at a button in each of its corners and at its foot, over two
    /// seconds of the ring swelling and the finger bobbing: it stays on the screen and does not move to and fro.
    /// </summary>
    [Theory]
    [InlineData("btn_guideBook")]
    [InlineData("btn_mail")]
    [InlineData("btn_leiChong")]
    [InlineData("btn_outside")]
    [InlineData("btn_chat")]
    public void TheGamesGuideOnAMainScreenButtonStaysOnTheScreenAndStill(string name)
    {
        game.EnterNewGame();
        game.Wait(1);
        var button = game.FindAll<Button>().First(button => button.Name == name);
        PanelManager.Instance.ShowTaskGuidePanel(button);
        game.Step();
        var guide = game.Find<TaskGuidePanel>().Find<GuideFinger>()!;

        List<Vector2> places = [];
        for (int frame = 0; frame < 100; frame++)
        {
            game.Step();
            StaysOnTheScreen(guide);
            if (places.Count == 0 || places[^1] != guide.WorldPosition)
                places.Add(guide.WorldPosition);
        }
        Assert.True(places.Count <= 2, $"The guide moved {string.Join(" → ", places)}.");
        HidesNoLabelWhereClear(guide);
    }
}
