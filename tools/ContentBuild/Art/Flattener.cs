/*
 * Copies source elements recursively, expanding their variables, and replaces references to
 * symbols with references to generated definitions. Drawing.Of starts it through CopyChildren and
 * then puts Definitions beside the copied body. Copy handles one element and calls Define for each
 * symbol met in an href or url, which copies that symbol in turn. One instance serves one
 * document, since its ids and definitions build up together.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// Turns art source into plain SVG: fills in placeholders and gathers a copy of each symbol that is referred to.
/// </summary>
sealed partial class Flattener
{
    readonly Dictionary<(XElement, Variables), string> idsBySource = [];
    readonly Dictionary<string, string> idsByText = [];
    /// <summary>
    /// The symbols being copied at this moment, from the outermost inwards, by which Unnested finds
    /// a cycle.
    /// </summary>
    readonly HashSet<XElement> open = [];

    public XElement Definitions { get; } = new(ArtSource.Svg + "defs");

    /// <summary>
    /// The query is lazy: Definitions and the site fill only as it is read. Drawing.Of reads it by
    /// building the body before it takes the marks.
    /// </summary>
    public IEnumerable<XElement> CopyChildren(XElement parent, Symbols symbols, Variables variables, Site site) =>
        from child in parent.Elements()
        where child.Name.LocalName is not ("variant" or "palette" or "title" or "defs")
        select Copy(child, symbols, variables, site);

    XElement Copy(XElement source, Symbols symbols, Variables outer, Site site)
    {
        if (source.Name.LocalName == "text")
            throw source.Fault("Art holds no text: it would embed a whole font. Let the game draw it.");
        var variables = outer.WithSettings(source, symbols);
        // The parts go through Copy again, so they may hold placeholders and references of their
        // own. The attribute loop below is not reached for the element they replace.
        if (site.Expand(source, variables) is { } parts)
            return Group(parts.Select(part => Copy(part.StandingFor(source), symbols, variables, site)));
        if (source.Name.LocalName == "apply")
        {
            // The steps are copied in place, with names looked up in their own home, but with the
            // variables and site of the element that applies them.
            var (steps, home) = symbols.Find(new Recipe(source, variables).Text("href").TrimStart('#'), source);
            return Unnested(steps, () => Copy(steps, home, variables, site));
        }

        var copy = new XElement(ArtSource.Svg + source.Name.LocalName).StandingFor(source);
        foreach (var attribute in source.Attributes())
        {
            var name = attribute.Name.LocalName;
            // These are not copied to the output: Define gives its own ids, and Position turns
            // "at" into a transform.
            if (attribute.IsNamespaceDeclaration || name is "id" or "palette" or "with" or "at" or "clear")
                continue;
            var value = variables.Expand(attribute.Value, source);
            copy.SetAttributeValue(name, name == "href" ? "#" + Import(value.TrimStart('#')) : ImportUrls(value));
        }
        // This must follow the loop, as Position puts its matrix before the transform copied
        // there.
        if (source.Attribute("at") != null)
            Position(copy, new Recipe(source, variables), site);
        copy.Add(CopyChildren(source, symbols, variables, site));
        return copy;

        string Import(string id) => Define(symbols.Find(id, source), variables);
        string ImportUrls(string value) => Url().Replace(value, url => $"url(#{Import(url.Groups[1].Value)})");
    }

    /// <summary>Applies <c>at="x y scale scaleY"</c>, whose scales are optional; a negative one mirrors left and right.</summary>
    static void Position(XElement copy, Recipe recipe, Site site)
    {
        var given = recipe.Text("at").Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
        var at = recipe.Numbers("at", Math.Clamp(given, 2, 4));
        var scaleX = at.Length > 2 ? at[2] : 1;
        var scaleY = at.Length == 4 ? at[3] : Math.Abs(scaleX);
        var own = copy.Attribute("transform")?.Value;
        // The element's own transform applies first, then the placing. "10 20 -2" gives matrix(-2
        // 0 0 2 10 20): mirrored, yet upright.
        copy.SetAttributeValue("transform", $"matrix({scaleX} 0 0 {scaleY} {at[0]} {at[1]}) {own}".Trim());
        if (recipe.Has("clear"))
            site.Reserve(new SKPoint(at[0], at[1]), recipe.Number("clear"));
    }

    string Define((XElement Element, Symbols Home) symbol, Variables variables)
    {
        if (idsBySource.TryGetValue((symbol.Element, variables), out var id))
            return id;
        // The fresh site keeps space reserved within the symbol from reaching the site of its
        // user.
        var copy = Unnested(symbol.Element, () => Copy(symbol.Element, symbol.Home, variables, new Site()));
        // The renderer takes two uses of a symbol that is itself a use for a cycle, and silently draws nothing.
        if (copy.Name.LocalName == "use")
            copy = Group(copy);

        // The text is taken before the id is set, so copies that come out alike share one
        // definition, whatever symbol or variables they came from.
        var text = copy.ToString(SaveOptions.DisableFormatting);
        if (!idsByText.TryGetValue(text, out id))
        {
            idsByText[text] = id = $"s{idsByText.Count}";
            copy.SetAttributeValue("id", id);
            Definitions.Add(copy);
        }
        return idsBySource[(symbol.Element, variables)] = id;
    }

    /// <summary>
    /// Only the element is compared, not its variables, so a symbol that reaches itself with other
    /// settings is refused too.
    /// </summary>
    XElement Unnested(XElement symbol, Func<XElement> copy)
    {
        if (!open.Add(symbol))
            throw symbol.Fault("This symbol uses itself.");
        var result = copy();
        open.Remove(symbol);
        return result;
    }

    static XElement Group(params IEnumerable<XElement> children) => new(ArtSource.Svg + "g", children);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}
