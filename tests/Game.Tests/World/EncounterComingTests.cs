using Cloudpeak.Engine.Input;
using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.World;

/// <summary>An encounter that comes onto the land while the player looks at it, in the view that the land opened on.</summary>
public sealed class EncounterComingTests : WorldTest
{
    const int Bird = 10004;

    public EncounterComingTests()
    {
        game.Tap("btn_outside");
        game.Wait(2);
    }

    MapCanvas Land => game.Find<MapCanvas>();

    ScrollViewNevigation Navigation => ScrollViewNevigation.Of(Land)!;

    /// <summary>
    /// The month brings the bird back to the land beyond the view's edge: the land, which the player has not touched, glides
    /// to show it, and in no frame jumps most of the way there.
    /// </summary>
    [Fact]
    public void An_encounter_coming_beyond_the_edge_eases_the_land_to_it()
    {
        BirdDueAtTheMonthsEnd();
        var start = Land.Content.Position;

        GameTimeManager.Instance.EndDay();
        Assert.Single(game.FindAll<MapEventView>(), view => view.eventData.SettingId == Bird);
        EasesWithoutAJump(start, farther: 100, "show the bird");
        EncountersClear();
    }

    /// <summary>
    /// An encounter that comes where the view shows it clear already, and which no view would lose less by, leaves the land
    /// where it stands.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 5, 1 })]
    [InlineData(new[] { 9, 8 })]
    public void An_encounter_coming_in_sight_leaves_the_land_where_it_stands(int[] slots)
    {
        foreach (int slot in slots[..^1])
            Events.AddMapEventAtIndex(Bird, SceneType.OutsideMap, slot);
        game.Wait(1);
        var stood = Land.Content.Position;

        Events.AddMapEventAtIndex(Bird, SceneType.OutsideMap, slots[^1]);
        game.Wait(1);

        Assert.True(Placement.StandsAt(Land.Content.Position, stood), $"The land moved from {stood} to {Land.Content.Position}.");
        Assert.True(Navigation.StandsAsSet, "The land that stayed is taken as the player's view.");
        EncountersClear();
    }

    /// <summary>
    /// The game pans the land to a far place with a glide, as a guide's pointing does, and the month brings the bird back
    /// beyond the view's edge in the same frame: the land glides on to the place without a jump, and stands there, the pan's
    /// end, at the end, as it does with no encounter coming.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_encounter_coming_as_a_pan_begins_lets_the_pan_glide_on_to_its_end(bool encounterComes)
    {
        BirdDueAtTheMonthsEnd();
        var target = Land.Content.FindAll<Button>().MaxBy(button => Vector2.Distance(button.WorldBounds.Center, Land.WorldBounds.Center))!;
        var start = Land.Content.Position;

        EventCenter.Broadcast(TheEventType.TargetSightToCertainObj, target, true);
        if (encounterComes)
            GameTimeManager.Instance.EndDay();
        var steps = new List<Vector2>();
        for (var at = start; steps.Count < 90; at = Land.Content.Position)
        {
            game.Step();
            steps.Add(Land.Content.Position - at);
        }

        var moved = Land.Content.Position - start;
        Assert.True(moved.Length() > 100, $"The land moved only {moved} to the level.");
        Assert.All(steps, step => Assert.True(step.Length() < moved.Length() / 3, $"The land jumped {step} of {moved} in one frame."));
        Assert.Same(target, Navigation.Sighted);
    }

    /// <summary>
    /// The player holds his finger on the land, about to drag it or to tap what lies there, as the month brings the bird back
    /// beyond the view's edge: the land stays under the finger while it is down, and what he then drags from there moves it
    /// as far as he drags.
    /// </summary>
    [Fact]
    public void An_encounter_coming_under_a_finger_held_on_the_land_leaves_it_under_the_finger()
    {
        BirdDueAtTheMonthsEnd();
        var finger = Land.WorldBounds.Center;
        var start = Land.Content.Position;
        Assert.Contains(Land, HitTest.Top(finger)!.Lineage());

        Pointer.Press(finger);
        game.Step();
        GameTimeManager.Instance.EndDay();
        game.Wait(0.5f);
        var held = Land.Content.Position;
        Pointer.Release(finger);
        game.Wait(1);

        Assert.Single(game.FindAll<MapEventView>(), view => view.eventData.SettingId == Bird);
        Assert.True(Placement.StandsAt(held, start), $"The land moved from {start} to {held} under the finger that held it.");
    }

    /// <summary>
    /// The land eases to the bird that the month brought beyond the view's edge, and the player puts his finger down on it
    /// as it eases: the land stops under the finger and stays there while it is down and once it lifts, his.
    /// </summary>
    [Fact]
    public void A_finger_coming_down_as_the_land_eases_to_an_encounter_stops_it_under_the_finger()
    {
        BirdDueAtTheMonthsEnd();
        var start = Land.Content.Position;
        GameTimeManager.Instance.EndDay();
        game.Step();
        game.Step();
        var finger = Land.WorldBounds.Center;

        Pointer.Press(finger);
        var pressed = Land.Content.Position;
        game.Wait(0.5f);
        var held = Land.Content.Position;
        Pointer.Release(finger);
        game.Wait(1);

        Assert.True(Vector2.Distance(pressed, start) > 1, $"The land had not begun to ease from {start} as the finger came down.");
        Assert.True(Placement.StandsAt(held, pressed), $"The land moved from {pressed} to {held} under the finger that held it.");
        Assert.True(Placement.StandsAt(Land.Content.Position, pressed), $"The land moved on from {pressed} to {Land.Content.Position} once the finger lifted.");
        Assert.False(Navigation.SetByTheGame, "The land that the finger stopped is still taken as the game's.");
    }

    /// <summary>
    /// The player taps the land's entrance to the world, a press held a tenth of a second, as the month brings the bird back
    /// beyond the view's edge: the entrance under his finger takes the tap, as it does in a month that brings nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_land_as_an_encounter_comes_takes_what_the_finger_pressed(bool encounterComes)
    {
        BirdDueAtTheMonthsEnd(inMonths: encounterComes ? 1 : 3);
        var entrance = Land.Content.Find<Button>("btn_worldEnter")!;
        var finger = game.PointOn(entrance);

        Pointer.Press(finger);
        game.Step();
        GameTimeManager.Instance.EndDay();
        game.Wait(0.1f);
        Pointer.Release(finger);
        game.Step();

        Assert.Equal(encounterComes, game.FindAll<MapEventView>().Any(view => view.eventData.SettingId == Bird));
        Assert.True(TapPolicy.LastTapped.Count > 0 && TapPolicy.LastTapped[0] == entrance,
            $"The tap on {entrance.ScenePath}, which stood at {finger}, went to {(TapPolicy.LastTapped.Count > 0 ? TapPolicy.LastTapped[0].ScenePath : "nothing")}; the entrance now stands at {entrance.WorldBounds}.");
    }

    /// <summary>
    /// The land eases to the bird that the month brought beyond the view's edge, and the player drags it as it eases: the
    /// ease stops, the land follows the finger, and where he lets go it stays his.
    /// </summary>
    [Fact]
    public void A_drag_as_the_land_eases_to_an_encounter_leaves_it_where_the_player_dragged_it()
    {
        BirdDueAtTheMonthsEnd();
        GameTimeManager.Instance.EndDay();
        game.Step();
        game.Step();
        var easing = Land.Content.Position;

        game.DragFrom(Land.WorldBounds.Center, new Vector2(0, 120));
        game.Wait(1);
        var dragged = Land.Content.Position;
        game.Wait(1);

        Assert.False(Navigation.SetByTheGame, "The land that the player dragged is still taken as the game's.");
        Assert.True(Placement.StandsAt(Land.Content.Position, dragged), $"The land moved on from {dragged} to {Land.Content.Position}.");
        Assert.True(Vector2.Distance(dragged, easing) > 60, $"The land stands at {dragged}, as if the drag from {easing} were lost.");
    }

    /// <summary>
    /// Two encounters come onto the land in one frame, one beyond each edge of the view, and the land eases once to frame them
    /// both, in no frame jumping most of the way.
    /// </summary>
    [Fact]
    public void Two_encounters_coming_in_one_frame_ease_the_land_once()
    {
        var start = Land.Content.Position;
        Events.AddMapEventAtIndex(Bird, SceneType.OutsideMap, 0);
        Events.AddMapEventAtIndex(Bird, SceneType.OutsideMap, 9);
        EasesWithoutAJump(start, farther: 50, "frame them");
        EncountersClear();
    }

    /// <summary>
    /// The land eases to the bird that the month brought, and the player leaves for the mountain at once and comes back: no
    /// ease runs on while the land is away, and it opens again still.
    /// </summary>
    [Fact]
    public void Leaving_the_land_as_it_eases_to_an_encounter_stops_the_ease()
    {
        BirdDueAtTheMonthsEnd();
        GameTimeManager.Instance.EndDay();
        game.Step();

        GoTo(SceneType.Mountain);
        game.Wait(1);
        GoTo(SceneType.OutsideMap);
        game.Wait(2);
        var back = Land.Content.Position;
        game.Wait(1);

        Assert.True(Placement.StandsAt(Land.Content.Position, back), $"The land moved on from {back} to {Land.Content.Position}.");
        EncountersClear();
    }

    /// <summary>
    /// The game pans the land with a glide to each of the four things that stand farthest from the view's middle, as out at
    /// the land's edges: each comes into the clear part of the view, and no name there is cut by the screen's edge or lies,
    /// plate and all, under what passes over the land.
    /// </summary>
    [Fact]
    public void A_pan_to_the_lands_farthest_things_brings_each_clear_and_cuts_no_name()
    {
        var targets = Land.Content.FindAll<Button>().Where(button => button.ActiveInHierarchy)
            .OrderByDescending(button => Vector2.Distance(button.WorldBounds.Center, Land.WorldBounds.Center)).Take(4).ToList();
        foreach (var target in targets)
        {
            EventCenter.Broadcast(TheEventType.TargetSightToCertainObj, target, true);
            game.Wait(2);

            var scene = Navigation.scrollRect;
            var view = scene.WorldBounds.Intersect(Stage.Bounds);
            var names = HeadUpCover.Names(scene).Select(shown => (shown.Label.PlainText, Name: Placement.InkOf(shown.Name))).ToList();
            Assert.Same(target, Navigation.Sighted);
            Assert.True(Placement.Holds(Navigation.ClearView, target.WorldBounds), $"The pan left {target.ScenePath} at {target.WorldBounds}.");
            Assert.DoesNotContain(names, name => Placement.CutByEdge(name.Name, view));
            Assert.DoesNotContain(names, name => ViewSight.LiesOnAny(name.Name, HeadUpCover.Hiding(scene)));
        }
    }

    void EncountersClear()
    {
        var cover = HeadUpCover.Over(Land);
        foreach (var marker in game.FindAll<MapEventView>().Select(view => view.Find<Button>()!))
            Assert.True(cover.Clear(marker.WorldBounds), $"The head-up display lies over {marker.ScenePath} at {marker.WorldBounds}.");
    }

    /// <summary>
    /// Makes today the month's last and the bird due back on the land once so many months end: with one, it comes as this day
    /// ends (<see cref="GameTimeManager.EndDay"/>).
    /// </summary>
    static void BirdDueAtTheMonthsEnd(int inMonths = 1)
    {
        Live.Save.AllMapEventData.WaitToAppearList.Single(waiting => waiting.SettingId == Bird).RemainMonth = inMonths;
        Live.Save.TimeData.Day = GameTimeManager.DaysInMonth;
    }

    /// <summary>
    /// Lets 30 frames run from a view that stood at <paramref name="start"/>: the land eased farther than so far, to do what
    /// it was to, never half of that in one frame, and stands as set at the end.
    /// </summary>
    void EasesWithoutAJump(Vector2 start, float farther, string toDo)
    {
        var steps = new List<Vector2>();
        for (var at = start; steps.Count < 30; at = Land.Content.Position)
        {
            game.Step();
            steps.Add(Land.Content.Position - at);
        }

        var moved = Land.Content.Position - start;
        Assert.True(moved.Length() > farther, $"The land moved only {moved} to {toDo}.");
        Assert.All(steps, step => Assert.True(step.Length() < moved.Length() / 2, $"The land jumped {step} of {moved} in one frame."));
        Assert.True(Navigation.StandsAsSet, "The land framed anew is taken as the player's view.");
    }
}
