/*
 * Breaks each stretch of a skyline into jittered points, then derives four sets of path data from
 * them and hands these to a library symbol through Paint. Break runs first, and Shade, Crease and
 * Moss work from its points. All draw on the recipe's one run of dice, so changing the order or
 * number of rolls changes the drawing.
 */
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using static Cloudpeak.ContentBuild.Art.Curves;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// Turns a plain skyline, given from left to right, into brushwork: a broken edge, shaded flanks, creases and moss.
/// </summary>
static class Crag
{
    public static XElement Draw(Recipe recipe)
    {
        var skyline = recipe.Points("points");
        // Y grows downwards, so the foot is the lowest point.
        var foot = skyline.Max(point => point.Y);
        // The list fixes the jittered points: a lazy query would roll anew for the edge and the
        // shade, and they would not match.
        var flanks = skyline.Zip(skyline.Skip(1), (from, to) => Break(from, to, recipe)).ToList();
        // Each flank starts where the last one ended, so its first point is skipped.
        List<SKPoint> edge = [skyline[0], .. flanks.SelectMany(flank => flank.Skip(1))];
        var high = edge.FindAll(point => foot - point.Y > 60);
        return Paint(recipe.Text("style", "crag"),
            ("outline", Rounded(edge)),
            ("shade", Shade(flanks, foot, recipe)),
            ("creases", string.Concat(high.Where(_ => recipe.Chance(.5f)).Select(point => Crease(point, foot, recipe)))),
            ("moss", string.Concat(high.Where(_ => recipe.Chance(.16f)).Select(Moss))));
    }

    static string Moss(SKPoint edge) => $"M{edge.X:0} {edge.Y + 26:0}h5m-1 6h4m-15 1h4";

    static List<SKPoint> Break(SKPoint from, SKPoint to, Recipe recipe)
    {
        var roughness = recipe.Number("rough", "7");
        // At least 2 parts, so even a short flank gets a point to jitter; 100 units give 4 parts
        // and 3 points between. The ends stay put, so neighbours still meet.
        var parts = Math.Max(2, (int)(SKPoint.Distance(from, to) / 24));
        var between = Enumerable.Range(1, parts - 1).Select(i => Lerp(from, to, (float)i / parts));
        return [from, .. between.Select(point => recipe.Jitter(point, roughness, roughness)), to];
    }

    /// <summary>Light falls from the left, so each descent is shaded back to a spine that zigzags down from its summit.</summary>
    static string Shade(List<List<SKPoint>> flanks, float foot, Recipe recipe)
    {
        var data = new StringBuilder();
        for (var i = 0; i < flanks.Count; i++)
        {
            var descent = flanks.Skip(i).TakeWhile(flank => flank[^1].Y > flank[0].Y).ToList();
            if (descent.Count == 0)
                continue;
            // With the loop's own step this also passes the flank that ended the run, which is
            // known not to descend.
            i += descent.Count;
            var (summit, valley) = (descent[0][0], descent[^1][^1]);
            var width = valley.X - summit.X;
            var root = new SKPoint(summit.X + width * .45f, Math.Min(foot, valley.Y + (valley.Y - summit.Y) * .8f));
            // Sixths 1 to 5 leave out both root and summit; Z closes the shape at the summit.
            var spine = Enumerable.Range(1, 5)
                .Select(k => Lerp(root, summit, k / 6f) + new SKPoint(width * recipe.Between(-.2f, .02f), 0));
            data.Append(Straight([.. descent.SelectMany(flank => flank), root, .. spine])).Append('Z');
        }
        return data.ToString();
    }

    static string Crease(SKPoint edge, float foot, Recipe recipe)
    {
        // At most half the height above the foot: an edge 100 above it gets a crease of 50 at
        // most.
        var length = Math.Min(recipe.Between(50, 150), (foot - edge.Y) * .5f);
        var top = edge + new SKPoint(0, recipe.Between(22, 50));
        var bend = recipe.Jitter(top + new SKPoint(0, length / 2), 10, 0);
        return Rounded(top, bend, recipe.Jitter(top + new SKPoint(0, length), 9, 0));
    }
}
