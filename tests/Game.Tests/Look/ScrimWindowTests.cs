/*
 * Builds a dialogue sheet with a scrim in one of three node trees, steps the game, and checks
 * whether the sight of the screen counts the sheet's box among its dialogues.
 */
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>Which dialogue a dimming scrim sets apart: what the window that made the scrim holds besides it.</summary>
public sealed class ScrimWindowTests : GameTest
{
    [Theory]
    [InlineData("a hanging scroll, its scrim wrapped in the area that a tap on it dismisses", true, false, true)]
    [InlineData("a scrim laid beside the sheet in what holds both", false, false, true)]
    [InlineData("a scrim wrapped alone in a node that is no window", false, true, false)]
    public void A_scrim_sets_apart_the_dialogue_of_its_own_window(string what, bool scroll, bool wrapped, bool setApart)
    {
        Node sheet;
        if (scroll)
            sheet = Stage.Root.Add(new ScrollFrame("标题", ScrollFrame.DialogWidth, 600, [])).Sheet;
        else
        {
            var scrim = Scrim(Palette.Scrim);
            sheet = new Surface("Kit/card", Ground.Plain).Size(600, 400).Bearing(Trait.Dialogue);
            // Wrapped, the scrim is alone in its parent, so the sheet beside that wrapper must not
            // be set apart; unwrapped, scrim and sheet share one parent.
            Stage.Root.Add(new Node().Fill().Holding(wrapped ? new Node().Fill().Holding(scrim) : scrim, sheet));
        }
        game.Step();

        // Each found dialogue is grown by 1 before it must hold this box, so edges a fraction
        // apart still match.
        var box = sheet.WorldBounds;
        Assert.True(setApart == ReadableText.Sight.Of(null).Dialogues.Any(found => Placement.Holds(found.Inflate(1), box)), what);
    }
}
