using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.Engine.Animation;
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>A part's drawing in one set of colours, cropped to what it paints. It is compiled only if something asks.</summary>
sealed class PartArt
{
    const float Reach = 1000, ScanStep = 4;
    static readonly SKRect Canvas = new(-Reach, -Reach, Reach, Reach);

    readonly Drawing drawing;
    readonly Lazy<(SKPicture Picture, SKRect Painted)> compiled;

    public PartArt(string id, Symbols symbols, Variables palette)
    {
        // Every shape has the figure's ink outline unless it says otherwise.
        var outlined = new XElement(ArtSource.Svg + "use",
            new XAttribute("href", "#" + id), new XAttribute("stroke", "{ink}"), new XAttribute("stroke-width", 2.6));
        drawing = Drawing.Of(new XElement(ArtSource.Svg + "g", outlined), Canvas, Canvas.Size, symbols, palette);
        Path = $"Parts/{id}-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(drawing.Svg)), 0, 4)}";
        compiled = new(Compile);
    }

    /// <summary>A resource path that depends on the drawing alone, so figures that colour a part alike share its sprite.</summary>
    public string Path { get; }

    public PartPicture Picture => new(Path, new Vector2(compiled.Value.Painted.MidX, -compiled.Value.Painted.MidY));

    /// <summary>Records what is drawn inside <paramref name="area"/>, with its corner moved to the origin.</summary>
    public static byte[] Record(SKRect area, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(area.Size));
        canvas.Translate(-area.Left, -area.Top);
        canvas.ClipRect(area);
        draw(canvas);
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }

    public byte[] ToSprite() => Record(compiled.Value.Painted, Draw);

    /// <summary>Draws in the part's own space, y down.</summary>
    public void Draw(SKCanvas canvas) => canvas.DrawPicture(compiled.Value.Picture, -Reach, -Reach);

    static SKRect FindPainted(SKPicture picture)
    {
        const int Side = (int)(2 * Reach / ScanStep);
        using var bitmap = new SKBitmap(Side, Side, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1 / ScanStep);
        canvas.DrawPicture(picture);

        var (left, top, right, bottom) = (Side, Side, 0, 0);
        for (int y = 0; y < Side; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, Side);
            var (first, last) = (row.IndexOfAnyExcept((byte)0), row.LastIndexOfAnyExcept((byte)0));
            if (first >= 0)
                (left, top, right, bottom) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, last), y);
        }
        // A spare step all round keeps the edges smooth when the sprite is turned.
        return new SKRect(Edge(left - 1), Edge(top - 1), Edge(right + 2), Edge(bottom + 2)).Standardized;

        static float Edge(int step) => step * ScanStep - Reach;
    }

    (SKPicture, SKRect) Compile()
    {
        var picture = SKPicture.Deserialize(drawing.Compile());
        return (picture, FindPainted(picture));
    }
}
