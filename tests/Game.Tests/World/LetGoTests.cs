using System.Numerics;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;

namespace Cloudpeak.Tests.World;

/// <summary>
/// A scene that the player drags and lets go of stays where he left it, but for the few units that bring a label that a fixed
/// piece of the head-up display lies on by a little clear of it: the mountain, the land below the gate and a story map alike.
/// </summary>
public sealed class LetGoTests : GameTest
{
    public enum Scene { Mountain, Land, Story, SectsLand }

    /// <summary>
    /// A late sect's mountain, or the land below its gate; the land of a new game with the elder at his gate and one of his
    /// men, as free play meets it; or its first story map.
    /// </summary>
    ScrollView Open(Scene scene)
    {
        if (scene is Scene.Mountain or Scene.SectsLand)
        {
            game.EnterSampleGame();
            game.Wait(1);
            if (scene == Scene.Mountain)
                return game.Find<MultipleTouchScrollRect>();
            game.Tap("btn_outside");
            game.Wait(1);
            return game.Find<MapCanvas>();
        }
        game.EnterNewGame();
        if (scene == Scene.Land)
        {
            foreach (var (name, x, y) in new[] { ("云海宗长老", 334, -267), ("云海宗门人", 30, 30) })
            {
                var npc = TaskManager.Instance.AddNPC(DataTable.NPCArr.First(npc => npc.Name == name));
                npc.CurShowScene = (int)SceneType.OutsideMap;
                npc.LocalPos.ReplaceWith([x, y]);
                TaskManager.Instance.ShowNPC(npc);
            }
            game.Tap("btn_outside");
        }
        else
        {
            MapManager.Instance.EnterFixedMap(MapIdType.YunHaiZong);
        }
        game.Wait(1);
        return game.Find<MapCanvas>();
    }

    static string[] Under(ScrollView canvas) =>
        [.. HeadUpCover.Over(canvas).Covered(canvas).Select(covered => $"\"{covered.Label.PlainText}\" under {covered.Piece.ScenePath}")];

    /// <summary>
    /// Each drag leaves a label a few units under a piece: the forge's name, which hangs past the mountain's edge, under 收支
    /// as the mountain comes to that edge; the names of the realms at the land's top on the top bar's edge
    /// and under the leader's figures, the gate's name under 签到, the elder's man under 主线 at the land's edge, the first
    /// level's name under the leader and team on the story map. Let go, the scene eases them clear by no more than a few units.
    /// </summary>
    [Theory]
    [InlineData(Scene.Mountain, 40, 0)]
    [InlineData(Scene.Land, 0, -44)]
    [InlineData(Scene.Land, 424, 0)]
    [InlineData(Scene.Land, -150, 0)]
    [InlineData(Scene.Story, 0, -40)]
    public void A_label_left_a_few_units_under_a_fixed_piece_comes_clear_as_the_player_lets_go(Scene scene, float dx, float dy)
    {
        var canvas = Open(scene);
        game.DragFrom(canvas.WorldBounds.Center, new Vector2(dx, dy));
        var letGo = canvas.Content.WorldPosition;
        Assert.NotEmpty(Under(canvas));

        game.Wait(1);
        Assert.Empty(Under(canvas));
        var eased = canvas.Content.WorldPosition - letGo;
        Assert.InRange(Math.Max(Math.Abs(eased.X), Math.Abs(eased.Y)), Placement.Touch, HeadUpCover.SettleReach);
        Assert.False(ScrollViewNevigation.Of(canvas)!.StandsAsSet, "The view the player let go of is taken as one that the game set.");
    }

    static string[] NamesUnder(ScrollView canvas)
    {
        var over = HeadUpCover.Over(canvas);
        return [.. HeadUpCover.Names(canvas).Where(shown => over.Covering(shown.Name.Intersect(canvas.WorldBounds)) is not null)
            .Select(shown => shown.Label.PlainText)];
    }

    /// <summary>
    /// Where the player lets go, a name's words stand clear but its plate lies a few units under a piece: the great hall's
    /// under the captions of the top row as the mountain comes to its foot at the left, and a realm's on the land under the
    /// ring of 首充. Let go, the scene eases the plate clear, by no more than a few units, and lays no words under a piece.
    /// </summary>
    [Theory]
    [InlineData(Scene.Mountain, "宗门大殿", 762, 952, 3)]
    [InlineData(Scene.SectsLand, "神器墓地", -76, -51, 1)]
    public void A_plate_left_a_few_units_under_a_fixed_piece_comes_clear_as_the_player_lets_go(
        Scene scene, string name, float dx, float dy, int drags)
    {
        var canvas = Open(scene);
        for (int drag = 1; drag <= drags; drag++)
        {
            game.Wait(1);
            game.DragFrom(canvas.WorldBounds.Center - new Vector2(250, 0), new Vector2(dx, dy));
        }
        var letGo = canvas.Content.WorldPosition;
        var wordsUnder = Under(canvas).Length;
        Assert.Contains(name, NamesUnder(canvas));

        game.Wait(1);
        Assert.DoesNotContain(name, NamesUnder(canvas));
        Assert.InRange(Under(canvas).Length, 0, wordsUnder);
        var eased = canvas.Content.WorldPosition - letGo;
        Assert.InRange(Math.Max(Math.Abs(eased.X), Math.Abs(eased.Y)), Placement.Touch, HeadUpCover.SettleReach);
        Assert.False(ScrollViewNevigation.Of(canvas)!.StandsAsSet, "The view the player let go of is taken as one that the game set.");
    }

    /// <summary>A label that the player drags deep under a piece, as the elder's man under 签到, stays where he left it.</summary>
    [Fact]
    public void A_label_dragged_deep_under_a_piece_stays_where_the_player_left_it()
    {
        var canvas = Open(Scene.Land);
        game.DragFrom(canvas.WorldBounds.Center, new Vector2(3000, 0));
        var letGo = canvas.Content.WorldPosition;
        Assert.NotEmpty(Under(canvas));

        game.Wait(1);
        Assert.NotEmpty(Under(canvas));
        Assert.True(Placement.StandsAt(canvas.Content.WorldPosition, letGo), $"The land moved from {letGo} to {canvas.Content.WorldPosition}.");
    }

    public enum Setting { Frame, PanAtOnce, Pan }

    /// <summary>
    /// The game setting the view while it still eases from the player's letting go, as a building dropped framed or the guide
    /// panning to what it points at, has the view where it set it: the ease ends there.
    /// </summary>
    [Theory]
    [InlineData(Setting.Frame)]
    [InlineData(Setting.PanAtOnce)]
    [InlineData(Setting.Pan)]
    public void A_view_that_the_game_sets_as_the_scene_eases_stays_where_it_set_it(Setting setting)
    {
        var canvas = Open(Scene.Mountain);
        var navigation = ScrollViewNevigation.Of(canvas)!;
        game.DragFrom(canvas.WorldBounds.Center, new Vector2(40, 0));
        Assert.NotEmpty(Under(canvas));
        game.Step();

        var item = canvas.Content.Descendants(activeOnly: true).OfType<Label>().First(label => label.PlainText.Length > 0);
        if (setting == Setting.Frame)
            navigation.Frame(new Rect(canvas.WorldBounds.Center - new Vector2(10, 10), new Vector2(20, 20)));
        else if (setting == Setting.PanAtOnce)
            navigation.NevigateImmediately(item);
        else
            navigation.Nevigate(item, forbidMove: false, 0.5f);
        game.Wait(1);
        var set = canvas.Content.WorldPosition;
        game.Wait(1);
        Assert.True(navigation.StandsAsSet, $"The view that the game set was moved on to {canvas.Content.WorldPosition}.");
        Assert.True(Placement.StandsAt(canvas.Content.WorldPosition, set));
    }

    /// <summary>
    /// Let go anywhere, out to each of the scene's limits, the ease leaves no more words under a piece than the player left
    /// there, moves by no more than its reach along either axis, keeps within the scroll, and leaves the view his.
    /// </summary>
    [Theory]
    [InlineData(Scene.Mountain, new float[] { 40, 0, -3000, 0, 3000, 0, -120, 0, 0, 3000, 0, -3000 })]
    [InlineData(Scene.SectsLand, new float[] { -76, -51, 3000, 3000, -3000, -3000, 3000, -3000, -3000, 3000 })]
    [InlineData(Scene.Land, new float[] { 0, -44, 424, 0, -150, 0, 3000, 3000, -3000, -3000, 3000, -3000, -3000, 3000 })]
    [InlineData(Scene.Story, new float[] { 0, -40, 0, 3000, 0, -3000, 3000, 0, -3000, 0 })]
    public void An_ease_anywhere_leaves_no_more_words_under_a_piece_and_stays_within_its_reach(Scene scene, float[] drags)
    {
        var canvas = Open(scene);
        var navigation = ScrollViewNevigation.Of(canvas)!;
        for (int drag = 0; drag < drags.Length; drag += 2)
        {
            game.DragFrom(canvas.WorldBounds.Center - new Vector2(250, 0), new Vector2(drags[drag], drags[drag + 1]));
            while (canvas.Velocity != default)
                game.Step();
            var (letGo, wordsUnder) = (canvas.Content.WorldPosition, Under(canvas));
            game.Wait(1);
            var eased = canvas.Content.WorldPosition - letGo;
            string after = $"after the drag by ({drags[drag]}, {drags[drag + 1]})";
            Assert.True(Under(canvas).Length <= wordsUnder.Length,
                $"The ease {after} laid words under a piece: {string.Join(", ", Under(canvas))}; let go: {string.Join(", ", wordsUnder)}.");
            Assert.True(Math.Max(Math.Abs(eased.X), Math.Abs(eased.Y)) <= HeadUpCover.SettleReach + Placement.Touch,
                $"The ease {after} moved the view by {eased}.");
            var at = canvas.NormalizedPosition;
            Assert.True(at.X is >= -0.001f and <= 1.001f && at.Y is >= -0.001f and <= 1.001f, $"The ease {after} took the view to {at}.");
            Assert.False(navigation.StandsAsSet, $"The view let go of {after} is taken as one that the game set.");
        }
    }

    /// <summary>
    /// Dragged back and forth by the same few units, again and again, the scene eases as it did the first time each way: it
    /// does not creep on from where the player left it.
    /// </summary>
    [Theory]
    [InlineData(Scene.Mountain, 40, 0)]
    [InlineData(Scene.Land, 0, -44)]
    [InlineData(Scene.Land, 424, 0)]
    [InlineData(Scene.Story, 0, -40)]
    [InlineData(Scene.SectsLand, -76, -51)]
    public void A_scene_dragged_back_and_forth_does_not_creep(Scene scene, float dx, float dy)
    {
        var canvas = Open(scene);
        List<Vector2> there = [], back = [];
        for (int round = 0; round < 4; round++)
        {
            game.Wait(1);
            game.DragFrom(canvas.WorldBounds.Center - new Vector2(250, 0), new Vector2(dx, dy));
            game.Wait(1);
            there.Add(canvas.Content.WorldPosition);
            game.DragFrom(canvas.WorldBounds.Center - new Vector2(250, 0), new Vector2(-dx, -dy));
            game.Wait(1);
            back.Add(canvas.Content.WorldPosition);
        }
        Assert.True(there.Skip(1).All(at => Vector2.Distance(at, there[1]) <= Placement.Touch) &&
            back.Skip(1).All(at => Vector2.Distance(at, back[1]) <= Placement.Touch),
            $"The scene crept: there {string.Join(" ", there)}, back {string.Join(" ", back)}.");
    }

    /// <summary>
    /// A realm's 前往 at once as the player lets go of the land, while it would still ease: the pan sets the view, a tap on the
    /// land then leaves it the game's, and it stays where the pan set it; dragged away and back by the player, it is his.
    /// </summary>
    [Fact]
    public void A_pan_at_once_after_a_drag_keeps_the_view_it_set_through_a_tap()
    {
        var canvas = Open(Scene.SectsLand);
        var navigation = ScrollViewNevigation.Of(canvas)!;
        game.DragFrom(canvas.WorldBounds.Center - new Vector2(250, 0), new Vector2(-76, -51));
        var realm = game.FindAll<SingleMiJingView>().Last();
        game.Find<OutsidePanel>().LookAtTaoFa(realm.settingId);
        game.Wait(1.5f);
        var set = canvas.Content.WorldPosition;
        Assert.True(navigation.StandsAsSet, "The pan's view is taken as the player's.");

        // A tap on bare ground, on no realm or event of the land.
        var ground = Enumerable.Range(1, 9)
            .SelectMany(x => Enumerable.Range(1, 9).Select(y => canvas.WorldBounds.Min + canvas.WorldBounds.Size * new Vector2(x, y) / 10))
            .First(spot => Cloudpeak.Engine.Input.HitTest.Top(spot) is { } top && (top == canvas || top == canvas.Content));
        game.TapAt(ground);
        game.Wait(1);
        Assert.True(navigation.StandsAsSet && Placement.StandsAt(canvas.Content.WorldPosition, set),
            $"A tap on the land took the view that the pan set, {set}, to {canvas.Content.WorldPosition}.");

        game.DragFrom(ground, new Vector2(0, 200));
        game.Wait(1);
        game.DragFrom(ground, new Vector2(0, -200));
        game.Wait(1);
        Assert.False(navigation.StandsAsSet, $"The view the player dragged away and back is taken as one that the game set.");
    }
}
