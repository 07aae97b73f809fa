using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Items;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Playtest;

/// <summary>The checks of what moves over the screen: a guide's finger and ring, and a gain that rises.</summary>
public sealed partial class LayoutCheckTests
{
    /// <summary>
    /// A gain that rises where it was made is reported while its rise lies on a text of its scene, by the placement service's
    /// test of covering, where another of its rises would pass clear; one whose rise passes beside the text, on either side,
    /// is not, nor one over the text whose every rise lies on it.
    /// </summary>
    [Theory]
    [InlineData("over", "over, right", true)]
    [InlineData("over", "over, a little aside", false)]
    [InlineData("right", "over, right", false)]
    [InlineData("left", "left, over", false)]
    public void A_gain_that_rises_over_a_text_of_its_scene_where_it_could_rise_clear_is_reported(string taken, string open, bool reported)
    {
        var name = new Label("练功房") { Name = "name" }.Size(200, 60).At(0, 0);
        var gain = new Rising(new Label("灵石+30").Size(160, 40)).At(0, -300);
        Show(new Sheet(name, gain));
        game.Step();
        var text = ReadableText.Area(name, ReadableText.Filling()).Inflate(-Placement.SightRim);
        Rect PathAt(string where) => where switch
        {
            "over" => new Rect(text.Center.X - 80, -320, 160, 400),
            "a little aside" => new Rect(text.Center.X - 60, -320, 160, 400),
            "right" => new Rect(text.Right + 40, -320, 160, 400),
            _ => new Rect(text.Left - 161, -320, 160, 400),
        };

        gain.Path = PathAt(taken);
        gain.Paths = [.. open.Split(", ").Select(PathAt)];
        Assert.Equal(reported, Rises().Any(fault => fault.Contains("across a text")));
    }

    /// <summary>
    /// In a scene that tells its gains what lies around them, a gain is judged by what the scene says, as it chose its rise
    /// by: a control that it names is reported, and a text of the scene that it leaves out, as a passer-by's, is not.
    /// </summary>
    [Fact]
    public void A_gain_is_judged_by_what_its_scene_says_lies_around_it()
    {
        var name = new Label("练功房") { Name = "name" }.Size(200, 60).At(0, 0);
        var gain = new Rising(new Label("灵石+30").Size(160, 40)).At(0, -300);
        var scene = new Surroundings(name, gain);
        Show(scene);
        game.Step();
        var text = ReadableText.Area(name, ReadableText.Filling()).Inflate(-Placement.SightRim);
        gain.Path = new Rect(text.Center.X - 80, -320, 160, 400);
        gain.Paths = [gain.Path, new Rect(text.Right + 40, -320, 160, 400)];
        Assert.Empty(Rises());

        scene.Controls = [text];
        Assert.Contains(Rises(), fault => fault.Contains("across a control"));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(LayoutCheck.RingDrift, false)]
    [InlineData(LayoutCheck.RingDrift + 0.5f, true)]
    [InlineData(40, true)]
    public void A_guides_ring_off_the_centre_of_its_control_is_reported(float off, bool reported)
    {
        var (_, guide) = PointedAt(300, 160);
        guide.WorldPosition += new Vector2(off, 0);
        game.Step();

        Assert.Equal(reported, LayoutCheck.Faults().Any(fault => fault.Contains("is centred neither on")));
    }

    /// <summary>
    /// A finger laid on a control other than the one it points at, or on a person's likeness, is a covering the player sees;
    /// one that lies on neither, beside them, is not.
    /// </summary>
    [Theory]
    [InlineData("control", true, "lies on another control")]
    [InlineData("face", true, "lies on a person's face")]
    [InlineData("control", false, null)]
    [InlineData("face", false, null)]
    public void A_guides_finger_on_another_control_or_on_a_face_is_reported(string under, bool onFinger, string? reported)
    {
        var (button, guide) = PointedAt(60, 40);
        Node other = under == "control" ? new Button(new Image("Kit/plaque").Size(30, 30)) : new Portrait(30);
        Show(other);
        game.Step();
        var finger = guide.FingerBounds;
        // Along the finger from its tip, past the middle of the hand, off the button that it points at.
        var onHand = guide.Tip + 1.4f * (finger.Center - guide.Tip);
        other.WorldPosition += (onFinger ? onHand : new Vector2(finger.Right + 200, finger.Center.Y)) - other.WorldBounds.Center;
        game.Step();
        Assert.True(ReadableText.IsClear(other.WorldBounds, [button.WorldBounds]), "The other lies on the button pointed at.");

        var faults = LayoutCheck.Faults().Where(fault => fault.Contains("lies on")).ToList();
        if (reported is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.Contains(reported));
    }

    /// <summary>
    /// A finger on another control where every place that its own search could take lies on one, as on a button laid over
    /// the whole screen under the one it points at, does the least harm there is, and is no fault.
    /// </summary>
    [Fact]
    public void A_guides_finger_on_another_control_that_no_place_keeps_off_is_not_reported()
    {
        var under = Show(new Button(new Image("Kit/plaque").Size(Stage.Bounds.Width, Stage.Bounds.Height)));
        var (button, guide) = PointedAt(60, 40);
        under.WorldPosition += Stage.Bounds.Center - under.WorldBounds.Center;
        game.Step();
        guide.PointAt(button, [], ReadableText.Controls(besides: guide));
        game.Step();
        Assert.True(guide.FingerLiesOn(under.WorldBounds), "The finger keeps off the control under everything.");

        Assert.DoesNotContain(LayoutCheck.Faults(), fault => fault.Contains("lies on another control"));
    }

    /// <summary>
    /// A finger laid on a text is reported, at rest and through its motion, where its own search would take a place clear of
    /// every text; on a screen written over everywhere, where every place lies on a text, it does the least harm there is,
    /// and is no fault.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_guides_finger_on_a_text_is_reported_only_where_a_place_off_every_text_is_open(bool crowded, bool reported)
    {
        const float Cell = 40;
        var words = crowded
            ? [.. from row in Enumerable.Range(0, (int)(Stage.Bounds.Height / Cell))
                  from column in Enumerable.Range(0, (int)(Stage.Bounds.Width / Cell))
                  select new Label("字").Size(Cell, Cell).At(Stage.Bounds.Min + (new Vector2(column, row) + new Vector2(0.5f)) * Cell)]
            : new List<Label> { new Label("挡住").Size(60, 40) };
        Show(new Sheet([.. words]));
        var (button, guide) = PointedAt(60, 40);
        if (!crowded)
        {
            var finger = guide.FingerBounds;
            words[0].WorldPosition += guide.Tip + 1.4f * (finger.Center - guide.Tip) - words[0].WorldBounds.Center;
        }
        game.Step();
        var texts = ReadableText.Sight.Of(guide).Texts;
        Assert.Contains(texts, guide.FingerLiesOn);

        var (still, moving) = (LayoutCheck.Faults().Where(fault => fault.Contains("finger")).ToList(), GuideMotion.Faults(game));
        if (reported)
        {
            Assert.Contains(still, fault => fault.Contains("of a text where a place that spoils less is open"));
            Assert.NotEmpty(moving);
        }
        else
            Assert.Empty(still.Concat(moving));
    }

    /// <summary>
    /// Watched through its motion, a guide's finger that comes within its berth of a text drawn under it, though it lies on
    /// none of the text's box, is reported, as the guide itself would weigh that place; a text a little farther off is not.
    /// </summary>
    [Theory]
    [InlineData(Placement.Berth - 2, true)]
    [InlineData(Placement.Berth + 2, false)]
    public void A_guides_finger_within_its_berth_of_a_text_is_reported_as_it_moves(float off, bool reported)
    {
        var words = new Label("近旁") { Name = "words" }.Size(60, 40);
        Show(new Sheet(words));
        var (_, guide) = PointedAt(60, 40);
        // Beside the finger, on the side away from its ring, brought in until it would touch the finger and set off that.
        var (finger, ring) = (guide.FingerBounds, guide.RingCentre!.Value);
        float away = finger.Center.X >= ring.X ? 1 : -1;
        words.WorldPosition = new Vector2(away > 0 ? finger.Right + 100 : finger.Left - 100, finger.Center.Y);
        game.Step();
        for (int step = 0; step < 800 && !guide.Covers(Ink()); step++)
        {
            words.WorldPosition -= new Vector2(away * 0.25f, 0);
            game.Step();
        }
        Assert.True(guide.Covers(Ink()), "The text never came to the finger.");
        words.WorldPosition += new Vector2(away * (off + 0.5f), 0);
        game.Step();
        Assert.False(guide.Covers(Ink()), "The finger lies on the text itself.");

        var faults = GuideMotion.Faults(game).Where(fault => fault.Contains("近旁")).ToList();
        Assert.Equal(reported, faults.Count > 0);

        Rect Ink() => ReadableText.Area(words, ReadableText.Filling());
    }

    /// <summary>A button of a size on a sheet, and a guide's finger and ring pointing at it.</summary>
    (Button Button, GuideFinger Guide) PointedAt(float width, float height)
    {
        var button = new Button(new Image("Kit/plaque").Size(width, height)).At(0, 200);
        var guide = new GuideFinger(new Image("Kit/ring").Size(GuideFinger.RingSize, GuideFinger.RingSize));
        Show(new Sheet(button, guide));
        game.Step();
        guide.PointAt(button, [], []);
        game.Step();
        return (button, guide);
    }

    static List<string> Rises() => [.. LayoutCheck.Faults().Where(fault => fault.Contains("rises over"))];

    /// <summary>A gain whose rise the test sets.</summary>
    sealed class Rising : Node, IRisesClear
    {
        public Rising(Node figure)
        {
            Role = Role.Passing;
            Add(figure);
        }

        public Rect Path { get; set; }

        public IEnumerable<Rect> Paths { get; set; } = [];
    }

    /// <summary>A scene that tells its gains of the controls that the test sets, and of no text.</summary>
    sealed class Surroundings : PanelBase, IGainSurroundings
    {
        public Surroundings(params Node[] content) => Add(content);

        public IReadOnlyList<Rect> Controls { get; set; } = [];

        public (IReadOnlyList<Rect> Texts, IReadOnlyList<Rect> Controls) ReadAround(Rect area) => ([], Controls);
    }
}
