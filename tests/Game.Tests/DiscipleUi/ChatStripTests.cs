using System.Numerics;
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
    public enum Beneath { Nothing, HeadUpButton, HeadUpText, HeadUpFrame, SceneLabel }

    /// <summary>
    /// The strip, with lines to read or without, stands just over the bar while nothing of another head-up display lies
    /// there, whatever of a scene scrolls under it; over a button, a text or a frame of one it stands at the first height
    /// clear of it, and once that goes it comes back down.
    /// </summary>
    [Theory]
    [InlineData(Beneath.Nothing, true)]
    [InlineData(Beneath.SceneLabel, true)]
    [InlineData(Beneath.HeadUpButton, true)]
    [InlineData(Beneath.HeadUpText, true)]
    [InlineData(Beneath.HeadUpFrame, true)]
    [InlineData(Beneath.HeadUpButton, false)]
    [InlineData(Beneath.Nothing, false)]
    public void TheStripStandsOverTheBarUnlessAnotherDisplayLiesThere(Beneath beneath, bool reading)
    {
        if (reading)
            Chat.ZhangMenSpeak("明日随我下山走一趟，都早些歇息。");
        game.Step();
        var strip = game.Find<Node>("MainPanel/trans_chatStrip");
        var usual = strip.WorldBounds;
        Assert.Equal(Stage.Bounds.Bottom + Placement.ChatStrip.UsualFoot, usual.Bottom, 0.5f);

        // Under the strip's right end, where its button stands with lines or without.
        var at = new Vector2(usual.Right - 60, usual.Center.Y);
        Node thing = beneath switch
        {
            Beneath.HeadUpButton => SmallButton(out _, "离开"),
            Beneath.HeadUpText => Label("掌门", TextStyle.Heading),
            Beneath.HeadUpFrame => Card().Size(200, 60),
            Beneath.SceneLabel => Label("山门", TextStyle.Name),
            _ => new Node(),
        };
        var holder = Stage.Root.Add(beneath == Beneath.SceneLabel ? new Node().Fill() : new Node().Playing(Role.HeadUp).Fill());
        holder.Add(thing.At(at));
        game.Wait(0.2f);

        var box = thing.WorldBounds;
        bool clear = beneath is Beneath.Nothing or Beneath.SceneLabel;
        if (clear)
            Assert.Equal(usual, strip.WorldBounds);
        else
        {
            Assert.True(ReadableText.IsClear(strip.WorldBounds, [box]), $"The strip at {strip.WorldBounds} lies on {box}.");
            Assert.True(strip.WorldBounds.Bottom > usual.Bottom && strip.WorldBounds.Bottom < box.Top + Placement.ChatStrip.UsualFoot,
                $"The strip at {strip.WorldBounds} does not stand at the first height over {box}.");
        }

        holder.Active = false;
        game.Wait(0.2f);
        Assert.Equal(usual, strip.WorldBounds);
    }
}
