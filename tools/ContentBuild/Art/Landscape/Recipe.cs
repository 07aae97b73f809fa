/*
 * Reads an element's attributes with their variables filled in, as text, numbers or points, and
 * rolls dice for the code that draws from them. The readers go through Text, and the rolls share
 * one Random, so a result depends on the rolls made before it.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>The attributes of a landscape element, and dice seeded by them: a recipe always gives the same drawing.</summary>
sealed class Recipe
{
    readonly XElement element;
    readonly Variables variables;
    readonly Random dice;

    public Recipe(XElement element, Variables variables)
    {
        this.element = element;
        this.variables = variables;
        // Values are expanded first, so other variables can give other dice.
        var text = string.Concat(element.Attributes().Select(attribute => variables.Expand(attribute.Value, element)));
        // The expanded seed is hashed too, so elements with the same attributes can differ by it.
        text += variables.Expand("{seed:}", element);
        // Not GetHashCode, which differs from run to run.
        dice = new Random(text.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));
    }

    public bool Has(string name) => element.Attribute(name) != null;

    /// <summary>
    /// A fallback is expanded like a written value; with neither, the element is at fault.
    /// </summary>
    public string Text(string name, string? fallback = null) => variables.Expand(
        element.Attribute(name)?.Value ?? fallback ?? throw element.Fault($"<{element.Name.LocalName}> needs {name}."), element);

    public float Number(string name, string? fallback = null) => Numbers(name, 1, fallback)[0];

    public float[] Numbers(string name, int count, string? fallback = null) => element.Numbers(Text(name, fallback), count);

    public SKRect Area(string name)
    {
        var numbers = Numbers(name, 4);
        return SKRect.Create(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>Reads "x,y x,y …".</summary>
    public List<SKPoint> Points(string name) =>
    [
        .. from pair in Text(name).Split(' ', StringSplitOptions.RemoveEmptyEntries)
           let xy = element.Numbers(pair.Replace(',', ' '), 2)
           select new SKPoint(xy[0], xy[1]),
    ];

    public float Between(float low, float high) => low + (high - low) * dice.NextSingle();

    /// <summary>
    /// A roll is at least 0 and below 1, so odds of 0 never succeed and odds of 1 always do.
    /// </summary>
    public bool Chance(float odds) => dice.NextSingle() < odds;

    /// <summary>
    /// Repeating a word raises its odds: "a a b" gives a two times in three.
    /// </summary>
    public string OneOf(string name)
    {
        var words = Text(name).Split(' ');
        return words[dice.Next(words.Length)];
    }

    /// <summary>
    /// Two rolls are used, x before y, even where a range is 0.
    /// </summary>
    public SKPoint Jitter(SKPoint point, float x, float y) => point + new SKPoint(Between(-x, x), Between(-y, y));
}
