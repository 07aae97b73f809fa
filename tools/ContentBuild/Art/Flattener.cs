using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>Turns art source into plain SVG: fills in placeholders and gathers a copy of each symbol that is referred to.</summary>
sealed partial class Flattener
{
    readonly Dictionary<(XElement, Variables), string> idsBySource = [];
    readonly Dictionary<string, string> idsByText = [];
    readonly HashSet<XElement> open = [];

    public XElement Definitions { get; } = new(ArtSource.Svg + "defs");

    public IEnumerable<XElement> CopyChildren(XElement parent, Symbols symbols, Variables variables) =>
        from child in parent.Elements()
        where child.Name.LocalName is not ("variant" or "palette" or "title" or "defs")
        select Copy(child, symbols, variables);

    XElement Copy(XElement source, Symbols symbols, Variables outer)
    {
        if (source.Name.LocalName == "text")
            throw source.Fault("Art holds no text: it would embed a whole font. Let the game draw it.");
        var variables = outer.WithSettings(source, symbols);
        var copy = new XElement(ArtSource.Svg + source.Name.LocalName);
        foreach (var attribute in source.Attributes())
        {
            var name = attribute.Name.LocalName;
            if (attribute.IsNamespaceDeclaration || name is "id" or "palette" or "with")
                continue;
            var value = variables.Expand(attribute.Value, source);
            copy.SetAttributeValue(name, name == "href" ? "#" + Import(value.TrimStart('#')) : ImportUrls(value));
        }
        copy.Add(CopyChildren(source, symbols, variables));
        return copy;

        string Import(string id) => Define(symbols.Find(id, source), variables);
        string ImportUrls(string value) => Url().Replace(value, url => $"url(#{Import(url.Groups[1].Value)})");
    }

    string Define((XElement Element, Symbols Home) symbol, Variables variables)
    {
        if (idsBySource.TryGetValue((symbol.Element, variables), out var id))
            return id;
        if (!open.Add(symbol.Element))
            throw symbol.Element.Fault("This symbol uses itself.");
        var copy = Copy(symbol.Element, symbol.Home, variables);
        open.Remove(symbol.Element);

        var text = copy.ToString(SaveOptions.DisableFormatting);
        if (!idsByText.TryGetValue(text, out id))
        {
            idsByText[text] = id = $"s{idsByText.Count}";
            copy.SetAttributeValue("id", id);
            Definitions.Add(copy);
        }
        return idsBySource[(symbol.Element, variables)] = id;
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}
