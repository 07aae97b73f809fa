using System.Xml.Linq;
using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>The elements that can be named by id: those of the shared library, or a sheet's own in front of them.</summary>
public sealed class Symbols
{
    public const string LibraryFolder = "content/art/lib";

    readonly Dictionary<string, XElement> elements = [];
    readonly Symbols? outer;

    public Symbols(IEnumerable<XElement> files, Symbols? outer = null)
    {
        this.outer = outer;
        foreach (var element in files.Descendants())
        {
            if (element.Attribute("id")?.Value is { } id && !elements.TryAdd(id, element))
                throw element.Fault($"#{id} is already defined at {elements[id].Location()}.");
        }
    }

    public static Symbols LoadLibrary(Workspace workspace) => new(workspace.Files(LibraryFolder, "*.svg").Select(ArtSource.Load));

    /// <summary>The element with an id, and the symbols that its own references are looked up in.</summary>
    public (XElement Element, Symbols Home) Find(string id, XElement user) => elements.TryGetValue(id, out var element)
        ? (element, this)
        : outer?.Find(id, user) ?? throw user.Fault($"#{id} is not defined.");
}
