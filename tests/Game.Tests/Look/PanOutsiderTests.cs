using System.Numerics;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Look;
using static Cloudpeak.Look.Kit;

namespace Cloudpeak.Tests.Look;

/// <summary>
/// Pans to what a scene rarely asks for: a box outside the scene, of no number, a scene smaller than its view, a scene where
/// every view loses names. The view comes to rest at numbers within the scene's travel, and stays there frame after frame.
/// </summary>
public sealed class PanOutsiderTests : GameTest
{
    static (ScrollView Map, ScrollViewNevigation Navigation) FramedMap(float wide = 3000, float high = 3000)
    {
        var map = Stage.Root.Add(new ScrollView(new Node().Size(wide, high), Axes.Both).Size(1000, 1000).Pad(100, 200, 100, 300));
        return (map, new ScrollViewNevigation(map) { SparesNeighbours = true });
    }

    static Node Building(ScrollView map, float x, float y, string name = "灵田") =>
        map.Content.Add(new Node().Size(200, 200).At(x, y).Holding(Label(name).At(0, -150)));

    /// <summary>The view stands at numbers within its travel, and where it stands it stays over a second of frames.</summary>
    void RestsSoundly(ScrollView map)
    {
        var at = map.NormalizedPosition;
        Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y), $"The view stands at {at}.");
        Assert.InRange(at.X, -0.0001f, 1.0001f);
        Assert.InRange(at.Y, -0.0001f, 1.0001f);
        var settled = Enumerable.Range(0, 50).Select(_ =>
        {
            game.Step();
            return map.Content.WorldPosition;
        }).ToList();
        Assert.All(settled.Skip(5), position => Assert.Equal(settled[5], position));
    }

    [Theory]
    [InlineData("outside the scene", 3000, 3000, 5000, 5000)]
    [InlineData("outside the scene below", 3000, 3000, -200, -9000)]
    [InlineData("of no number", 3000, 3000, float.NaN, float.NaN)]
    [InlineData("of no number across", 3000, 3000, float.NaN, 0)]
    [InlineData("in a scene smaller than its view", 500, 400, 100, 50)]
    [InlineData("in a scene as large as its clear part", 800, 500, 0, 0)]
    [InlineData("outside a scene smaller than its view", 500, 400, 2000, 0)]
    public void APanToAnOddPlaceRestsSoundly(string what, float wide, float high, float x, float y)
    {
        var (map, navigation) = FramedMap(wide, high);
        var item = Building(map, x, y);
        Building(map, 0, 0, "药园");
        game.Step();

        navigation.NevigateImmediately(item);
        RestsSoundly(map);
        navigation.Frame(ScrollViewNevigation.Extent(item));
        RestsSoundly(map);
        navigation.Nevigate(item, forbidMove: false, speed: 0.3f);
        game.Wait(0.5f);
        Assert.True(float.IsFinite(map.NormalizedPosition.X + map.NormalizedPosition.Y), $"{what}: the view stands at {map.NormalizedPosition}.");
        RestsSoundly(map);
    }

    /// <summary>
    /// A scene written over with names so close that every view cuts some at its edges or leaves some under the frame: the
    /// pan ends, keeps what it goes to clear, stays, and a pan to it again from there stops where it stands.
    /// </summary>
    [Fact]
    public void WhereEveryViewLosesNamesThePanStillEndsClearAndStill()
    {
        var (map, navigation) = FramedMap();
        for (int row = -7; row <= 7; row++)
        {
            for (int column = -7; column <= 7; column++)
                map.Content.Add(Label(row % 2 == 0 ? "灵田灵田灵田" : "药园药园").At(column * 190 + row * 37, row * 190));
        }
        var item = Building(map, 300, -400, "主殿");
        game.Step();

        navigation.NevigateImmediately(item);
        var clear = navigation.ClearView;
        Assert.True(Placement.Holds(clear, ScrollViewNevigation.Extent(item), Placement.Blur), "The pan leaves its item under the frame.");
        Assert.True(navigation.ViewCosts()!(Vector2.Zero).Lost.Labels > 0, "The view loses no name: the scene is not as close as meant.");
        RestsSoundly(map);
        var before = map.Content.WorldPosition;
        navigation.NevigateImmediately(item);
        Assert.True(Vector2.Distance(before, map.Content.WorldPosition) < Placement.Touch, $"The pan moved on from {before} to {map.Content.WorldPosition}.");
    }
}
