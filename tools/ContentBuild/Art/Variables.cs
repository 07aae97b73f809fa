using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// The values of the placeholders <c>{name}</c> and <c>{name:default}</c>.
/// A colour can be lightened or darkened by a percentage: <c>{name+30}</c>, <c>{name-30:#b8402e}</c>.
/// </summary>
public sealed partial class Variables
{
    public static readonly Variables None = new(ImmutableDictionary<string, string>.Empty);

    // Shades lean towards paper and night ink rather than white and black, as mineral colours do.
    static readonly SKColor Light = new(0xFF, 0xFD, 0xF2), Dark = new(0x0E, 0x16, 0x20);

    readonly ImmutableDictionary<string, string> values;

    Variables(ImmutableDictionary<string, string> values) => this.values = values;

    public string? this[string name] => values.GetValueOrDefault(name);

    public Variables With(string name, string value) => new(values.SetItem(name, value));

    /// <summary>Adds every attribute of an element as a variable, after those of the palettes that it names.</summary>
    public Variables WithAttributes(XElement element, Symbols symbols) => element.Attributes()
        .Where(attribute => attribute.Name.LocalName is not ("id" or "palette"))
        .Aggregate(WithPalettes(element, symbols), (all, attribute) => all.With(attribute.Name.LocalName, attribute.Value));

    /// <summary>
    /// Adds what an element sets for the things inside it: <c>palette="a b"</c>, then <c>with="name: value; …"</c>.
    /// </summary>
    public Variables WithSettings(XElement element, Symbols symbols)
    {
        var all = WithPalettes(element, symbols);
        var settings = Expand(element.Attribute("with")?.Value ?? "", element);
        foreach (var setting in settings.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            all = setting.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value]
                ? all.With(name, value)
                : throw element.Fault($"\"{setting}\" should read \"name: value\".");
        }
        return all;
    }

    public string Expand(string text, XElement source) => Expand(text, source, 0);

    string Expand(string text, XElement source, int depth) => !text.Contains('{') ? text : Placeholder().Replace(text, match =>
    {
        const int DeepestNesting = 16;
        var name = match.Groups["name"].Value;
        if (depth > DeepestNesting)
            throw source.Fault($"{{{name}}} is defined by itself.");
        var fallback = match.Groups["default"] is { Success: true } given ? given.Value : null;
        var value = Expand(this[name] ?? fallback ?? throw source.Fault($"{{{name}}} has no value."), source, depth + 1);
        return int.TryParse(match.Groups["shade"].Value, out var percent) ? Shade(value, percent, source) : value;
    });

    Variables WithPalettes(XElement element, Symbols symbols) => Expand(element.Attribute("palette")?.Value ?? "", element)
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(id => symbols.Find(id, element))
        .Aggregate(this, (all, palette) => all.WithAttributes(palette.Element, palette.Home));

    static string Shade(string value, int percent, XElement source)
    {
        if (!SKColor.TryParse(value, out var colour))
            throw source.Fault($"\"{value}\" is not a colour, so it has no shades.");
        var target = percent > 0 ? Light : Dark;
        int Mix(byte from, byte to) => from + (to - from) * Math.Min(Math.Abs(percent), 100) / 100;
        return $"#{Mix(colour.Red, target.Red):X2}{Mix(colour.Green, target.Green):X2}{Mix(colour.Blue, target.Blue):X2}";
    }

    [GeneratedRegex(@"\{(?<name>[A-Za-z]\w*(-[A-Za-z]\w*)*)(?<shade>[+-]\d+)?(:(?<default>[^{}]*))?\}")]
    private static partial Regex Placeholder();
}
