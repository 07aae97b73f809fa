using System.Numerics;
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Text;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using Cloudpeak.Tests.Disciples;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.DiscipleUi;

/// <summary>Where the main screen's chat strip stands over the bar, beside what other head-up displays lay along the foot.</summary>
public sealed class ChatStripTests : DiscipleTest
{
    public enum Beneath { Nothing, Loose, HeadUpButton, HeadUpText, HeadUpTextDimmed, HeadUpFrame, SceneLabel, SceneLabelAsSet }

    /// <summary>
    /// The strip stands on the floor over the bar as the bar shows: while the bar is hidden, a small gap over the foot of the
    /// screen; once the bar shows again, back over it, where the main screen lays it out.
    /// </summary>
    [Fact]
    public void TheStripStandsOnTheFloorOverTheBarAsTheBarShows()
    {
        Chat.ZhangMenSpeak("明日随我下山走一趟，都早些歇息。");
        game.Step();
        var strip = game.Find<Node>("MainPanel/trans_chatStrip");
        var bar = game.Find<Node>("MainPanel/obj_btnBg");
        Assert.Equal(Stage.Bounds.Bottom + Placement.ChatStrip.UsualFoot, strip.WorldBounds.Bottom, 0.5f);

        bar.Active = false;
        game.Wait(1);
        Assert.Equal(Stage.Bounds.Bottom + Metrics.SmallGap, strip.WorldBounds.Bottom, 0.5f);

        bar.Active = true;
        game.Wait(1);
        Assert.Equal(Stage.Bounds.Bottom + Placement.ChatStrip.UsualFoot, strip.WorldBounds.Bottom, 0.5f);
    }

    /// <summary>
    /// The strip, with lines to read or without, stands just over the bar while nothing of another head-up display or of the
    /// scene under it lies there, whatever else passes; over a button, a text or a frame of a display, or a name of a scene
    /// that the player has dragged, it stands higher, clear of it, and once that goes it comes back down; a display's text
    /// that a faint scrim dims is kept clear as well. A view that the game set keeps its names clear of the strip by itself,
    /// and the strip stays.
    /// </summary>
    [Theory]
    [InlineData(Beneath.Nothing, true)]
    [InlineData(Beneath.Loose, true)]
    [InlineData(Beneath.SceneLabel, true)]
    [InlineData(Beneath.SceneLabel, false)]
    [InlineData(Beneath.SceneLabelAsSet, true)]
    [InlineData(Beneath.HeadUpButton, true)]
    [InlineData(Beneath.HeadUpText, true)]
    [InlineData(Beneath.HeadUpTextDimmed, true)]
    [InlineData(Beneath.HeadUpFrame, true)]
    [InlineData(Beneath.HeadUpButton, false)]
    [InlineData(Beneath.Nothing, false)]
    public void TheStripStandsOverTheBarUnlessAnotherDisplayLiesThere(Beneath beneath, bool reading)
    {
        if (reading)
            Chat.ZhangMenSpeak("明日随我下山走一趟，都早些歇息。");
        game.Step();
        var mountain = game.Find<MountainPanel>().scrollViewNevigation;
        Assert.True(mountain.StandsAsSet);
        if (beneath == Beneath.SceneLabel)
        {
            game.Drag("MountainPanel/scroll", 80, 80);
            Assert.False(mountain.StandsAsSet);
        }
        var strip = game.Find<Node>("MainPanel/trans_chatStrip");
        var usual = strip.WorldBounds;
        Assert.Equal(Stage.Bounds.Bottom + Placement.ChatStrip.UsualFoot, usual.Bottom, 0.5f);

        // Under the strip's right end, where its button stands with lines or without.
        var at = new Vector2(usual.Right - 60, usual.Center.Y);
        Node thing = beneath switch
        {
            Beneath.HeadUpButton => SmallButton(out _, "离开"),
            Beneath.HeadUpText or Beneath.HeadUpTextDimmed => Label("掌门", TextStyle.Heading),
            Beneath.HeadUpFrame => Card().Size(200, 60),
            Beneath.SceneLabel or Beneath.SceneLabelAsSet or Beneath.Loose => Label("山门", TextStyle.Name),
            _ => new Node(),
        };
        var holder = beneath switch
        {
            // Drawn after the strip, but of no display and no scene: what passes, as a toast, is none of the strip's.
            Beneath.Loose => Stage.Root.Add(new Node().Fill()),
            Beneath.SceneLabel or Beneath.SceneLabelAsSet => mountain.content.Add(new Node()),
            _ => Stage.Root.Add(new Node().Playing(Role.HeadUp).Fill()),
        };
        holder.Add(thing.At(holder.ToLocal(at)));
        if (beneath == Beneath.HeadUpTextDimmed)
            holder.Add(Scrim(Palette.Scrim));
        game.Wait(0.2f);

        var box = thing.WorldBounds;
        if (beneath is Beneath.Nothing or Beneath.Loose or Beneath.SceneLabelAsSet)
            Assert.Equal(usual, strip.WorldBounds);
        else
        {
            Assert.True(Placement.LiesOn(usual, [box]), $"The fixture's {beneath} at {box} lies clear of the strip's usual place.");
            Assert.True(ReadableText.IsClear(strip.WorldBounds, [box]), $"The strip at {strip.WorldBounds} lies on {box}.");
            Assert.True(strip.WorldBounds.Bottom > usual.Bottom, $"The strip at {strip.WorldBounds} stands below its usual place.");
        }

        holder.Active = false;
        game.Wait(0.2f);
        Assert.Equal(usual, strip.WorldBounds);
    }

    /// <summary>
    /// A display's text laid under the strip's usual place, then under the lane that it stepped up to: it steps up again.
    /// Once the lower lane is clear again it is no better than the one where the strip stands, so the strip stays there, and
    /// goes back down only once its usual place is clear.
    /// </summary>
    [Fact]
    public void TheStripKeepsItsLaneUntilALowerOneIsBetterOrItsUsualPlaceIsClear()
    {
        Chat.ZhangMenSpeak("明日随我下山走一趟，都早些歇息。");
        game.Step();
        var strip = game.Find<Node>("MainPanel/trans_chatStrip");
        var usual = strip.WorldBounds;
        var feet = Placement.ChatStrip.Feet;
        Assert.Equal(Stage.Bounds.Bottom + feet[0], usual.Bottom, 0.5f);
        var display = Stage.Root.Add(new Node().Playing(Role.HeadUp).Fill());
        Node TextOnLane(int lane)
        {
            var at = new Vector2(usual.Right - 60, usual.Center.Y + feet[lane] - feet[0]);
            return display.Add(Label("掌门", TextStyle.Heading).At(display.ToLocal(at)));
        }
        float Lane()
        {
            game.Wait(0.2f);
            return strip.WorldBounds.Bottom - Stage.Bounds.Bottom;
        }

        var onUsual = TextOnLane(0);
        Assert.Equal(feet[1], Lane(), 0.5f);
        var onFirst = TextOnLane(1);
        Assert.Equal(feet[2], Lane(), 0.5f);
        onFirst.Active = false;
        Assert.Equal(feet[2], Lane(), 0.5f);
        // A line that comes in leaves the strip in its lane.
        Chat.ZhangMenSpeak("山下来信，速回。");
        Assert.Equal(feet[2], Lane(), 0.5f);
        onUsual.Active = false;
        Assert.Equal(feet[0], Lane(), 0.5f);
        Assert.Equal(usual, strip.WorldBounds);
    }

    /// <summary>
    /// A name laid on the mountain above the strip, and then the mountain dragged so that it comes under the strip, and back:
    /// the drag alone lays nothing out anew, and the strip steps up off the name and comes back down all the same.
    /// </summary>
    [Fact]
    public void TheStripStepsOffANameThatTheSceneIsDraggedUnder()
    {
        Chat.ZhangMenSpeak("明日随我下山走一趟，都早些歇息。");
        game.Step();
        var mountain = game.Find<MountainPanel>().scrollViewNevigation;
        var strip = game.Find<Node>("MainPanel/trans_chatStrip");
        var usual = strip.WorldBounds;
        const float Above = 400;
        var holder = mountain.content.Add(new Node());
        var name = holder.Add(Label("山门", TextStyle.Name));
        name.At(holder.ToLocal(new Vector2(usual.Right - 60, usual.Center.Y + Above)));
        game.Wait(0.5f);
        Assert.Equal(usual, strip.WorldBounds);

        game.Drag("MountainPanel/scroll", 0, -Above);
        game.Wait(0.2f);
        Assert.True(Placement.LiesOn(usual, [name.WorldBounds]), $"The fixture's name at {name.WorldBounds} is not under the strip's usual place.");
        Assert.True(ReadableText.IsClear(strip.WorldBounds, [name.WorldBounds]), $"The strip at {strip.WorldBounds} lies on {name.WorldBounds}.");

        game.Drag("MountainPanel/scroll", 0, Above);
        game.Wait(0.2f);
        Assert.Equal(usual, strip.WorldBounds);

        // Held under the strip, the name waits there until the player lets go and the scene rests: the strip does not
        // step to and fro as the names of a scene pass under it.
        var start = game.PointOn("MountainPanel/scroll");
        Pointer.Press(start);
        for (int frame = 1; frame <= 10; frame++)
        {
            game.Step();
            Pointer.Move(start - new Vector2(0, Above * frame / 10));
        }
        game.Wait(0.5f);
        Assert.True(Placement.LiesOn(usual, [name.WorldBounds]), $"The fixture's name at {name.WorldBounds} is not under the strip's usual place.");
        Assert.Equal(usual, strip.WorldBounds);
        Pointer.Release(start - new Vector2(0, Above));
        game.Wait(0.5f);
        Assert.True(ReadableText.IsClear(strip.WorldBounds, [name.WorldBounds]), $"The strip at {strip.WorldBounds} lies on {name.WorldBounds}.");
    }
}
