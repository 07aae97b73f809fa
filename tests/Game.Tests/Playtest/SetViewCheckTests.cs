using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Look;
using Cloudpeak.Playtest.Gallery;

namespace Cloudpeak.Tests.Playtest;

/// <summary>
/// The gallery's checks of a view that the game set read the frame as the pans do, and ask the pans' own search: a view that
/// the check finds wanting is one that the pans would move on from, and one that they would leave is one that it passes.
/// </summary>
public sealed class SetViewCheckTests : GameTest
{
    /// <summary>
    /// The land as it opens, and held as set where a name lies under the bottom bar while its picture shows above it, where a
    /// picture lies under a side button, and where the view shows past the land's right edge and its head, where coming back
    /// down over the picture loses nothing: the check reports the view, by the fault of its kind, exactly where the pans find
    /// a clearer one or one back over the picture.
    /// </summary>
    [Theory]
    [InlineData("clear", null)]
    [InlineData("a name under the bottom bar", "lies under a bar while its picture shows")]
    [InlineData("a picture under a side button", "under the main screen's buttons")]
    [InlineData("past the picture", "shows past")]
    public void The_check_finds_a_set_view_wanting_where_the_pans_would_move_on(string view, string? fault)
    {
        game.EnterSampleGame();
        GameSceneManager.Instance.GoToScene(SceneType.OutsideMap);
        game.Step();
        var land = game.Find<MapCanvas>();
        var navigation = land.Navigation;
        if (view != "clear")
        {
            var shift = view switch
            {
                "a name under the bottom bar" => NameUnderTheBar(navigation),
                "a picture under a side button" => PictureUnderAButton(navigation),
                _ => PastTheRightEdgeAndTheHead(navigation),
            };
            navigation.StandAt(land.Content.Position + shift);
            game.Step();
            navigation.BringIntoClear(Rect.Around(navigation.ClearView.Center, new Vector2(40, 40)));
            game.Step();
        }

        var faults = LayoutCheck.Faults().Where(found => found.Contains("though the view moved by") || found.Contains("shows past")).ToList();
        bool panMovesOn = navigation.ClearerView() is not null || navigation.NeedlessPastThePicture().Any();
        Assert.True(panMovesOn == fault is not null, $"{view}: the pans {(panMovesOn ? "would" : "would not")} move on.");
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault));
    }

    /// <summary>
    /// The shift that brings a name's text, in the middle of the view across, just within the bottom bar's band, while the
    /// middle of its picture shows above the band.
    /// </summary>
    static Vector2 NameUnderTheBar(ScrollViewNevigation navigation)
    {
        var open = navigation.OpenView;
        return Reachable(navigation, navigation.Labels()
            .Where(label => label.Box.Seen.Top > label.Box.Text.Top + Metrics.Gap)
            .Select(label => new Vector2(open.Center.X - label.Box.Text.Center.X, open.Bottom - Placement.Blur - label.Box.Text.Top)));
    }

    /// <summary>The shift that brings a picture's middle to the middle of a group of side buttons.</summary>
    static Vector2 PictureUnderAButton(ScrollViewNevigation navigation) =>
        Reachable(navigation, navigation.Pictures().SelectMany(picture => navigation.ButtonsOver(navigation.OpenView)
            .Select(buttons => buttons.Center - picture.WorldBounds.Center)));

    /// <summary>
    /// The shift from where the land opens that shows 200 units of the ground past its right edge, and some past its head,
    /// where coming back over the picture across would lose names but coming back down loses none.
    /// </summary>
    static Vector2 PastTheRightEdgeAndTheHead(ScrollViewNevigation navigation) =>
        new(navigation.scrollRect.WorldBounds.Right - navigation.content.WorldBounds.Right - 200, -1100);

    static Vector2 Reachable(ScrollViewNevigation navigation, IEnumerable<Vector2> shifts)
    {
        var reach = ScrollReach.Of(navigation.scrollRect, navigation.ClearView);
        var (lowest, highest) = (reach.Lowest(), reach.Highest());
        return shifts.First(by => by == Vector2.Clamp(by, lowest, highest));
    }
}
