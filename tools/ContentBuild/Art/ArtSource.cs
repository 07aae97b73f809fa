using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>Reads the XML of art sources, and words faults so that they point at a file and line.</summary>
public static class ArtSource
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    public static XElement Load(string file)
    {
        try
        {
            return XElement.Load(file, LoadOptions.SetLineInfo | LoadOptions.SetBaseUri);
        }
        catch (XmlException error)
        {
            throw new ContentException($"{file}({error.LineNumber})", error.Message);
        }
    }

    public static string Location(this XElement element)
    {
        element = element.Annotation<XElement>() ?? element;
        var file = Uri.TryCreate(element.BaseUri, UriKind.Absolute, out var uri) ? uri.LocalPath : "art";
        return $"{file}({((IXmlLineInfo)element).LineNumber})";
    }

    /// <summary>
    /// Where the nearest of an element and those around it that was written stands, or <paramref name="otherwise"/> if none
    /// of them was.
    /// </summary>
    public static string WrittenAt(this XElement element, string otherwise) =>
        element.AncestorsAndSelf().Select(each => each.Annotation<XElement>() ?? each)
            .FirstOrDefault(each => ((IXmlLineInfo)each).HasLineInfo())?.Location() ?? otherwise;

    /// <summary>Has faults in a generated element reported at the written one that it came from.</summary>
    public static XElement StandingFor(this XElement generated, XElement source)
    {
        generated.AddAnnotation(source.Annotation<XElement>() ?? source);
        return generated;
    }

    public static ContentException Fault(this XElement element, string message) => new(element.Location(), message);

    /// <summary>Parses exactly <paramref name="count"/> numbers, separated by spaces, that were written on an element.</summary>
    public static float[] Numbers(this XElement element, string text, int count)
    {
        var numbers = text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw element.Fault($"\"{text}\" should be {count} number(s).");
    }
}
