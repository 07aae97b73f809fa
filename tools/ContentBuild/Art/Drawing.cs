using System.Xml.Linq;
using Cloudpeak.ContentBuild.Pipeline;
using SkiaSharp;
using Svg.Skia;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>A self-contained SVG document, ready to be compiled to a picture whose cull rectangle is its size.</summary>
public sealed record Drawing(string Svg, SKSize Size, string Location, IReadOnlyList<Mark> Marks)
{
    /// <summary>
    /// The document as drawn, each element of which knows the written one that it came from, where the drawing is to be
    /// measured: faults in it are reported where they are written.
    /// </summary>
    public XElement? Document { get; init; }

    /// <summary>
    /// Draws the children of an element, stretching <paramref name="viewBox"/> over <paramref name="size"/>; keeps its
    /// <see cref="Document"/> if it is to be <paramref name="measured"/>.
    /// </summary>
    public static Drawing Of(XElement parent, SKRect viewBox, SKSize size, Symbols symbols, Variables variables, bool measured = false)
    {
        var flattener = new Flattener();
        var site = new Site();
        var body = new XElement(ArtSource.Svg + "g",
            new XAttribute("stroke-linejoin", "round"),
            new XAttribute("stroke-linecap", "round"),
            flattener.CopyChildren(parent, symbols, variables, site));
        var document = new XElement(ArtSource.Svg + "svg",
            new XAttribute("width", size.Width),
            new XAttribute("height", size.Height),
            new XAttribute("viewBox", $"{viewBox.Left} {viewBox.Top} {viewBox.Width} {viewBox.Height}"),
            new XAttribute("preserveAspectRatio", "none"),
            flattener.Definitions,
            body);

        // Marks are for the game, whose origin is the centre of a picture and whose y points up.
        var toGame = SKMatrix.CreateScale(size.Width / viewBox.Width, -size.Height / viewBox.Height)
            .PreConcat(SKMatrix.CreateTranslation(-viewBox.MidX, -viewBox.MidY));
        var marks = site.Marks.ConvertAll(mark => mark with { Area = toGame.MapRect(mark.Area) });
        return new Drawing(document.ToString(SaveOptions.DisableFormatting), size, parent.Location(), marks)
        {
            Document = measured ? document : null,
        };
    }

    public byte[] Compile()
    {
        using var svg = new SKSvg();
        var drawn = svg.FromSvg(Svg) ?? throw new ContentException(Location, "This is not valid SVG.");
        var bounds = SKRect.Create(Size);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(bounds);
        canvas.ClipRect(bounds);
        canvas.DrawPicture(drawn);
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }
}
