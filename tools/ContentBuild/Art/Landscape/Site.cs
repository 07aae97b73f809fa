using System.Xml.Linq;
using SkiaSharp;
using static Cloudpeak.ContentBuild.Art.Curves;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>A named place in a drawing, for the game to put something at. A point has an empty area.</summary>
public sealed record Mark(string Name, SKRect Area);

/// <summary>
/// Expands the landscape elements of one drawing into uses of library symbols. It remembers where there is dry land
/// and what is taken, so that things scattered later keep off roads, water and buildings.
/// </summary>
sealed class Site
{
    const int TriesPerThing = 30;

    readonly List<(List<SKPoint> Outline, bool IsLand)> surfaces = [];
    readonly List<(SKPoint Centre, float Radius)> taken = [];

    public List<Mark> Marks { get; } = [];

    /// <summary>What a landscape element stands for; null for any other element.</summary>
    public IEnumerable<XElement>? Expand(XElement element, Variables variables)
    {
        Func<Recipe, IEnumerable<XElement>>? draw = element.Name.LocalName switch
        {
            "crag" => recipe => [Crag.Draw(recipe)],
            "terrace" => DrawTerrace,
            "pool" => DrawPool,
            "trail" => DrawTrail,
            "stops" => DrawStops,
            "range" => DrawRange,
            "scatter" => Scatter,
            "mark" => AddMark,
            _ => null,
        };
        return draw?.Invoke(new Recipe(element, variables));
    }

    /// <summary>Keeps scattered things out of the circle that stands on a point.</summary>
    public void Reserve(SKPoint foot, float radius) => taken.Add((foot - new SKPoint(0, radius * .4f), radius));

    IEnumerable<XElement> DrawTerrace(Recipe recipe)
    {
        var terrace = new Terrace(recipe);
        surfaces.Add((terrace.Shadow, false));
        surfaces.Add((terrace.Outline, true));
        return terrace.Draw();
    }

    IEnumerable<XElement> DrawPool(Recipe recipe)
    {
        var shore = Spline(Terrace.Knots(recipe), 30, closed: true).ConvertAll(point => recipe.Jitter(point, 4, 3));
        surfaces.Add((shore, false));
        return [Paint(recipe.Text("style", "{pool:pool}"), ("outline", Rounded([.. shore, shore[0]]) + "Z"))];
    }

    IEnumerable<XElement> DrawTrail(Recipe recipe)
    {
        var line = Spline(recipe.Points("points"), 30);
        var clearance = recipe.Number("clear", "50");
        taken.AddRange(line.Select(point => (point, clearance)));
        var road = Paint(recipe.Text("style", "road"), ("outline", Rounded(line)));
        if (!recipe.Has("span"))
            return [road];
        return [road, .. Gaps(line).Select(gap => Paint(recipe.Text("span"), ("outline", Rounded(gap))))];
    }

    /// <summary>The stretches of a line that leave the land, each from the last point ashore to the next.</summary>
    IEnumerable<List<SKPoint>> Gaps(List<SKPoint> line)
    {
        var ashore = Enumerable.Range(0, line.Count).Where(i => i == 0 || i == line.Count - 1 || IsLand(line[i])).ToList();
        return from step in ashore.Zip(ashore.Skip(1))
               where step.Second - step.First > 1
               select line[step.First..(step.Second + 1)];
    }

    IEnumerable<XElement> DrawStops(Recipe recipe)
    {
        var stops = recipe.Points("points");
        foreach (var stop in stops)
        {
            Marks.Add(new Mark(recipe.Text("name"), SKRect.Create(stop, SKSize.Empty)));
            Reserve(stop, recipe.Number("clear", "110"));
        }
        return recipe.Has("of") ? stops.OrderBy(stop => stop.Y).Select(stop => Place(recipe.OneOf("of"), stop)) : [];
    }

    IEnumerable<XElement> AddMark(Recipe recipe)
    {
        Marks.Add(new Mark(recipe.Text("name"), recipe.Area("area")));
        return [];
    }

    /// <summary>Things at about even steps along a line, whatever lies there.</summary>
    static IEnumerable<XElement> DrawRange(Recipe recipe)
    {
        var spread = recipe.Numbers("spread", 2, "20 20");
        var line = Spline(recipe.Points("points"), recipe.Number("step"));
        return Plant(line.Select(point => recipe.Jitter(point, spread[0], spread[1])), recipe);
    }

    IEnumerable<XElement> Scatter(Recipe recipe)
    {
        var area = recipe.Area("area");
        var (count, room, ground) = ((int)recipe.Number("count"), recipe.Number("room", "0"), recipe.Text("on", "any"));
        var feet = new List<SKPoint>();
        for (var tries = count * TriesPerThing; tries > 0 && feet.Count < count; tries--)
        {
            var foot = new SKPoint(recipe.Between(area.Left, area.Right), recipe.Between(area.Top, area.Bottom));
            if (!Suits(foot, ground) || (room > 0 && !HasRoom(foot, room)))
                continue;
            feet.Add(foot);
            if (room > 0)
                Reserve(foot, room / 2);
        }
        return Plant(feet, recipe);
    }

    bool Suits(SKPoint foot, string ground) => ground switch
    {
        "land" => IsLand(foot + new SKPoint(-30, -16)) && IsLand(foot + new SKPoint(30, 16)) && IsLand(foot),
        "void" => !surfaces.Exists(surface => surface.Outline.Encloses(foot)),
        _ => true,
    };

    bool IsLand(SKPoint point) => surfaces.FindLast(surface => surface.Outline.Encloses(point)).IsLand;

    bool HasRoom(SKPoint foot, float room) =>
        taken.TrueForAll(other => SKPoint.Distance(other.Centre, foot - new SKPoint(0, room * .6f)) > other.Radius + room * .7f);

    /// <summary>Draws from the back to the front, each thing at a scale of its own and as likely mirrored as not.</summary>
    static IEnumerable<XElement> Plant(IEnumerable<SKPoint> feet, Recipe recipe)
    {
        var scale = recipe.Numbers("scale", 2, ".8 1.2");
        return feet.OrderBy(foot => foot.Y)
            .Select(foot => Place(recipe.OneOf("of"), foot, recipe.Between(scale[0], scale[1]) * (recipe.Chance(.5f) ? -1 : 1)));
    }
}
