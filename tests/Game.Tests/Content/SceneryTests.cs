/*
 * Checks packaged pictures against positions the game uses: event cells on the story maps, and the
 * opening view of the mountain. Points and areas are marked in the pictures under names such as
 * "event" or "hall", so redrawing one must keep its marks.
 */
using System.Numerics;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Framework;

namespace Cloudpeak.Tests.Content;

/// <summary>The paintings must leave room where the rules put things.</summary>
public sealed class SceneryTests : GameTest
{
    [Theory]
    [InlineData(10000, "story_0")]
    [InlineData(10001, "story_1")]
    [InlineData(10002, "story_2")]
    [InlineData(10003, "story_3")]
    [InlineData(10003, "story_3_below")]
    [InlineData(10004, "story_4")]
    [InlineData(10005, "story_5")]
    public void EventCellsLieOnTheStoryMapAndClearOfItsLevels(int mapId, string picture)
    {
        const int Columns = 5, Step = 205, Clearance = 170;
        var map = Load("Scenery/" + picture);
        foreach (int cell in ConstantVal.Appear1EventPos(SceneType.FixedMap, mapId).Append(0))
        {
            // Cells count along rows of five from the first event point: cell 7 lies 2 columns and
            // 1 row on, at +410, +205. Cell 0, appended above, is that point itself.
            var place = map.Points("event")[0] + Step * new Vector2(cell % Columns, cell / Columns);
            Assert.Contains(place, map.Points("event"));
            Assert.True(Rect.Around(Vector2.Zero, map.Size).Contains(place));
            Assert.All(map.Points("level"), level => Assert.True(Vector2.Distance(level, place) >= Clearance, $"cell {cell}"));
        }
    }

    [Fact]
    public void TheMountainOpensOnFreeGroundWithHallAndGateInView()
    {
        var map = Load("Mountain/map");
        var view = Rect.Around(new Vector2(-502, -1209), new Vector2(1080, 1920));
        var landmarks = map.Areas("hall").Concat(map.Areas("gate")).ToList();
        // Both corners must be in view, so a landmark cut off by the edge does not count.
        Assert.Equal(2, landmarks.Count(area => view.Contains(area.Min) && view.Contains(area.Max)));

        var footprint = Rect.Around(view.Center, Load("Mountain/farm/range_large").Size);
        Assert.DoesNotContain(landmarks.Concat(map.Areas("obstacle")), area => area.Overlaps(footprint));
    }

    static Sprite Load(string path) => Assert.IsType<Sprite>(Sprite.Load(path));
}
