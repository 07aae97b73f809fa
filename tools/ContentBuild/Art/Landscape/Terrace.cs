using System.Xml.Linq;
using SkiaSharp;
using static Cloudpeak.ContentBuild.Art.Curves;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>Level ground on columns of cliff. With a taper the columns draw together, and it is an isle in the air.</summary>
sealed class Terrace
{
    const float EdgeStep = 36, Overlap = 8;

    readonly Recipe recipe;
    readonly SKPoint centre;
    readonly float halfWidth, depth, taper;

    public Terrace(Recipe recipe)
    {
        this.recipe = recipe;
        Outline = [.. Spline(Knots(recipe), EdgeStep, closed: true).Select(point => recipe.Jitter(point, 7, 6))];
        var (left, right) = (Outline.Min(point => point.X), Outline.Max(point => point.X));
        centre = new SKPoint((left + right) / 2, Outline.Average(point => point.Y));
        halfWidth = (right - left) / 2;
        depth = recipe.Number("depth", "240");
        taper = recipe.Number("taper", "0");
    }

    /// <summary>The edge of the ground, clockwise.</summary>
    public List<SKPoint> Outline { get; }

    /// <summary>What the cliff hides of whatever lies behind it.</summary>
    public List<SKPoint> Shadow => Outline.ConvertAll(point => point + new SKPoint(0, depth * .7f));

    /// <summary>The corners of a shape: its <c>points</c>, or an uneven <c>oval</c> ("x y radiusX radiusY").</summary>
    public static List<SKPoint> Knots(Recipe recipe)
    {
        const int Corners = 10;
        if (!recipe.Has("oval"))
            return recipe.Has("wander") ? Wander(recipe) : recipe.Points("points");
        var oval = recipe.Numbers("oval", 4);
        return
        [
            .. from corner in Enumerable.Range(0, Corners)
               let angle = MathF.Tau * corner / Corners
               let reach = recipe.Between(.9f, 1.08f)
               select new SKPoint(oval[0] + oval[2] * reach * MathF.Cos(angle), oval[1] + oval[3] * reach * MathF.Sin(angle)),
        ];
    }

    /// <summary>Adds bays and spurs to a plain outline.</summary>
    static List<SKPoint> Wander(Recipe recipe)
    {
        var reach = recipe.Number("wander");
        return Spline(recipe.Points("points"), reach * 2, closed: true)
            .ConvertAll(point => recipe.Jitter(point, reach, reach * .6f));
    }

    public IEnumerable<XElement> Draw()
    {
        var brinks = Brinks().OrderBy(brink => brink.Average(point => point.Y)).ToList();
        foreach (var brink in brinks)
            yield return Column(brink);
        yield return Paint(recipe.Text("style", "terrace"), ("outline", Rounded([.. Outline, Outline[0]]) + "Z"));
        foreach (var brink in brinks.Where(_ => recipe.Chance(.3f)))
            yield return Place(recipe.Text("fringe", "{fringe:shrub}"), brink[1] + new SKPoint(0, 16), recipe.Between(.6f, 1.1f));
    }

    /// <summary>Short stretches of the edge that face the viewer: on a clockwise outline, those that run leftwards.</summary>
    IEnumerable<List<SKPoint>> Brinks()
    {
        for (int start = 0, length; start < Outline.Count; start += length)
        {
            length = taper > 0 ? 2 : (int)recipe.Between(2, 4.6f);
            var brink = Enumerable.Range(start, length + 1).Select(i => Outline[i % Outline.Count]).ToList();
            if (brink[^1].X < brink[0].X)
                yield return brink;
        }
    }

    XElement Column(List<SKPoint> brink)
    {
        var (right, left) = (brink[0], brink[^1]);
        var outwardness = Math.Abs((left.X + right.X) / 2 - centre.X) / halfWidth;
        var drop = depth * recipe.Between(.8f, 1.15f) * (1 - taper * outwardness * .8f);
        var (rightSide, leftSide) = (Side(right, drop, Overlap), Side(left, drop * recipe.Between(.85f, 1), -Overlap));
        var tip = Lerp(rightSide[^1], leftSide[^1], .5f) + new SKPoint(0, taper * drop * .22f);
        var spine = Side(Lerp(right, left, recipe.Between(.25f, .45f)), drop * .85f);
        var crease = Side(Lerp(right, left, .72f) + new SKPoint(0, drop * recipe.Between(.12f, .3f)), drop * .4f);
        return Paint(taper > 0 ? "isle-column" : recipe.Chance(.6f) ? "cliff-column" : "cliff-column-mossy",
            ("outline", Straight([.. Enumerable.Reverse(rightSide), .. brink, .. leftSide, tip])),
            ("shade", Straight([.. rightSide, .. Enumerable.Reverse(spine)])),
            ("creases", Rounded(crease)));
    }

    /// <summary>A broken line down the cliff. Neighbouring columns bulge towards each other, to leave no chink.</summary>
    List<SKPoint> Side(SKPoint top, float drop, float bulge = 0)
    {
        const int Joints = 6;
        var bottom = new SKPoint(top.X + (centre.X - top.X) * taper * .55f, top.Y + drop);
        var aside = new SKPoint(bulge * (1 - taper / 2), 0);
        var joints = Enumerable.Range(1, Joints).Select(i => Lerp(top, bottom, (float)i / Joints) + aside);
        return [top, .. joints.Select(joint => recipe.Jitter(joint, 9 - 3 * taper, drop / 16))];
    }
}
