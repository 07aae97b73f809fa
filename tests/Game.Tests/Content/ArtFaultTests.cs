using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Pipeline;
using SkiaSharp;

namespace Cloudpeak.Tests.Content;

/// <summary>
/// Damaged or odd art for the sprites whose outline or band the game measures by: the build either lists what the picture
/// really hides or stops with a fault at the sprite's line, never a wrong list in silence.
/// </summary>
public sealed class ArtFaultTests : IDisposable
{
    readonly Workspace workspace = new(Directory.CreateTempSubdirectory("cloudpeak-art-faults").FullName);

    public void Dispose() => Directory.Delete(workspace.Root, recursive: true);

    /// <summary>
    /// A ring whose band cannot be what the picture shows: ink past the picture's edge (which is cut off when drawn), a radius
    /// of nothing or less, numbers in units the build cannot read, ink drawn half see-through, and ink in two bands. Each is a
    /// fault of the sprite, reported where it stands.
    /// </summary>
    [Theory]
    [InlineData("""<circle r="14" fill="none" stroke="#000" stroke-width="2"/>""")]
    [InlineData("""<circle r="0"/>""")]
    [InlineData("""<circle r="-5" fill="none" stroke="#000" stroke-width="2"/>""")]
    [InlineData("""<circle r="8em" fill="none" stroke="#000" stroke-width="2"/>""")]
    [InlineData("""<circle r="8" fill="none" stroke="#000" stroke-width="2" opacity="50%"/>""")]
    [InlineData("""<circle r="8" style="fill:none;stroke:#000;stroke-width:2;stroke-opacity:.5"/>""")]
    // Two rings with a gap between, through which what lies under them shows: no one band is what the picture hides.
    [InlineData("""<circle r="3"/><circle r="8" fill="none" stroke="#000" stroke-width="2"/>""")]
    public void A_band_that_the_picture_does_not_show_is_a_fault_of_the_sprite(string drawing)
    {
        Source($"<sprite path=\"ring\" viewBox=\"-10 -10 20 20\" band=\"yes\">\n{drawing}</sprite>");

        var (errors, listed) = BuildCatching("bands.txt");

        Assert.True(errors is [{ Location: var at }] && at.EndsWith("sheet.svg(2)"),
            $"Built without a fault at the sprite's line: {string.Join("; ", errors.Select(error => $"{error.Location}: {error.Message}"))}, listed \"{listed}\"");
    }

    /// <summary>
    /// A ring drawn the same way in other words: by a style, with a transparent fill, or with its numbers in pixels, which are
    /// the art's units. Its band is the stroke's, 7 to 9 of its half width of 10.
    /// </summary>
    [Theory]
    [InlineData("""<circle r="8" style="fill:none;stroke:#000;stroke-width:2"/>""")]
    [InlineData("""<circle r="8" fill="transparent" stroke="#000" stroke-width="2"/>""")]
    [InlineData("""<circle r="8px" fill="none" stroke="#000" stroke-width="2px"/>""")]
    [InlineData("""<g style="fill: none"><circle r="8" stroke="#000" stroke-width="2"/></g>""")]
    public void A_band_written_in_other_words_is_read_as_drawn(string drawing)
    {
        Source($"<sprite path=\"ring\" viewBox=\"-10 -10 20 20\" band=\"yes\">\n{drawing}</sprite>");

        var (errors, listed) = BuildCatching("bands.txt");

        Assert.Empty(errors);
        Assert.Equal("ring 0.7 0.9", listed);
    }

    /// <summary>
    /// A pointer whose outline is asked for but whose ink is drawn without paths (a rectangle, an ellipse, a polygon), or drawn
    /// not at all: an empty outline would let the game take the picture for one that hides nothing.
    /// </summary>
    [Theory]
    [InlineData("""<rect x="-5" y="-5" width="10" height="10"/>""")]
    [InlineData("""<ellipse rx="6" ry="4"/>""")]
    [InlineData("""<polygon points="-5,-5 5,-5 0,5"/>""")]
    [InlineData("")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" fill="none" stroke="#000"/>""")]
    public void An_outline_asked_of_ink_that_it_cannot_read_is_a_fault_not_an_empty_list(string drawing)
    {
        Source($"<sprite path=\"finger\" viewBox=\"-10 -10 20 20\" outline=\"yes\">\n{drawing}</sprite>");

        var (errors, listed) = BuildCatching("outlines.txt");

        // Ink that is wanting altogether is the sprite's fault, at its own line; ink at fault, at the ink's.
        Assert.True(errors is [{ Location: var at }] && at.EndsWith(drawing == "" ? "sheet.svg(1)" : "sheet.svg(2)") ||
            errors.Count == 0 && listed.StartsWith("finger "),
            $"Faults: {string.Join("; ", errors.Select(error => $"{error.Location}: {error.Message}"))}, outlines listed: \"{listed}\"");
    }

    /// <summary>
    /// A pointer's ink that hides nothing of what lies under it (drawn see-through, or not drawn at all) is no part of its
    /// outline, as it is none of a ring's band: the game would keep texts clear of a shadow that the player reads through.
    /// </summary>
    [Theory]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" opacity=".2"/>""")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" fill-opacity="0"/>""")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" fill="transparent"/>""")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" style="fill:none"/>""")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" display="none"/>""")]
    public void Ink_that_hides_nothing_is_no_part_of_an_outline(string drawing)
    {
        Source($"<sprite path=\"finger\" viewBox=\"-10 -10 20 20\" outline=\"yes\">\n<path d=\"M-9 -9H-7V-7H-9Z\"/>{drawing}</sprite>");

        var (errors, listed) = BuildCatching("outlines.txt");

        Assert.Empty(errors);
        Assert.True(MiddleAlpha("finger") < 255, "The picture hides its middle.");
        Assert.Single(listed.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// A pointer drawn with a hole in it, as a cuff drawn as a frame: the hole shows what lies under it, and the outline, whose
    /// every polygon the game takes as ink, must not claim it.
    /// </summary>
    [Theory]
    [InlineData("""<path d="M-8 -8H8V8H-8Z M-4 -4V4H4V-4Z"/>""")]
    [InlineData("""<path fill-rule="evenodd" d="M-8 -8H8V8H-8Z M-4 -4H4V4H-4Z"/>""")]
    public void A_hole_in_a_pointer_is_no_part_of_its_outline(string drawing)
    {
        Source($"<sprite path=\"finger\" viewBox=\"-10 -10 20 20\" outline=\"yes\">\n{drawing}</sprite>");

        var (errors, listed) = BuildCatching("outlines.txt");

        Assert.Empty(errors);
        Assert.Equal(0, MiddleAlpha("finger"));
        var claiming = listed.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(row => Encloses(row, default)).ToList();
        Assert.True(claiming.Count == 0, $"The outline claims the hole: {string.Join(" | ", claiming)}");
    }

    /// <summary>Whether an outline's row, "path halfInk x y x y ...", encloses a point, as the game reads it.</summary>
    static bool Encloses(string row, System.Numerics.Vector2 point)
    {
        var numbers = row.Split(' ')[2..].Select(number => float.Parse(number, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        var corners = numbers.Chunk(2).Select(pair => new System.Numerics.Vector2(pair[0], pair[1])).ToArray();
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            if ((corners[i].Y > point.Y) != (corners[j].Y > point.Y) &&
                point.X < (corners[j].X - corners[i].X) * (point.Y - corners[i].Y) / (corners[j].Y - corners[i].Y) + corners[i].X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Ink drawn with plain shapes, skewed, or with a stroke measured in pixels, traced as drawn: the square of side 10, each
    /// given as the bounds of its polygons and the half width of its stroke.
    /// </summary>
    [Theory]
    [InlineData("""<rect x="-5" y="-5" width="10" height="10"/>""", "-5 -5 5 5 0")]
    [InlineData("""<rect x="-5" y="-5" width="10" height="10" rx="2"/>""", "-5 -5 5 5 0")]
    [InlineData("""<circle r="5"/>""", "-5 -5 5 5 0")]
    [InlineData("""<ellipse rx="5" ry="3"/>""", "-5 -3 5 3 0")]
    [InlineData("""<polygon points="-5,-5 5,-5 5,5"/>""", "-5 -5 5 5 0")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" transform="skewX(45)"/>""", "-10 -5 10 5 0")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" stroke="#000" stroke-width="2px"/>""", "-5 -5 5 5 1")]
    [InlineData("""<line x1="-5" y1="-5" x2="5" y2="5" stroke="#000"/><rect x="-5" y="-5" width="10" height="10"/>""", "-5 -5 5 5 0")]
    public void Ink_drawn_with_shapes_it_can_read_is_traced_as_drawn(string drawing, string bounds)
    {
        Source($"<sprite path=\"finger\" viewBox=\"-10 -10 20 20\" outline=\"yes\">\n{drawing}</sprite>");

        var (errors, listed) = BuildCatching("outlines.txt");

        Assert.Empty(errors);
        var rows = listed.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split(' ')).ToList();
        var numbers = rows.Select(row => row[1..].Select(number => float.Parse(number, System.Globalization.CultureInfo.InvariantCulture)).ToArray()).ToList();
        var xs = numbers.SelectMany(row => row[1..].Where((_, i) => i % 2 == 0)).ToList();
        var ys = numbers.SelectMany(row => row[1..].Where((_, i) => i % 2 == 1)).ToList();
        string Rounded(float number) => MathF.Round(number, 2).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(bounds, string.Join(' ', new[] { xs.Min(), ys.Min(), xs.Max(), ys.Max(), numbers.Max(row => row[0]) }.Select(Rounded)));
    }

    /// <summary>A number the outline reads, written in a unit it cannot read, or a transform it cannot read: a fault at the sprite's line.</summary>
    [Theory]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" stroke="#000" stroke-width="2em"/>""")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" transform="shear(10)"/>""")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" transform="translate(2) tilt"/>""")]
    [InlineData("""<path d="M-5 -5H5V5H-5Z" opacity="half"/>""")]
    [InlineData("""<image href="hand.png" width="10" height="10"/>""")]
    public void An_outline_that_cannot_be_read_is_reported_at_its_line(string drawing)
    {
        Source($"<sprite path=\"finger\" viewBox=\"-10 -10 20 20\" outline=\"yes\">\n{drawing}</sprite>");

        var (errors, _) = BuildCatching("outlines.txt");

        Assert.True(errors is [{ Location: var at }] && at.EndsWith("sheet.svg(2)"),
            $"Faults: {string.Join("; ", errors.Select(error => $"{error.Location}: {error.Message}"))}");
    }

    /// <summary>A sheet that holds the ring and came empty, cut off or as something else: a fault that names the sheet.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"><sprite path=\"ring\" viewBox=\"-10 -10 20 20\" band=\"yes\"><circle r=\"8\" fill=\"no")]
    [InlineData("\u0089PNG\r\n")]
    public void A_damaged_sheet_is_a_fault_that_names_it(string text)
    {
        var file = new FileInfo(workspace.Resolve("content/art/sheet.svg"));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, text);

        var (errors, _) = BuildCatching("bands.txt");

        Assert.True(errors is [{ Location: var at }] && at.Contains("sheet.svg"),
            $"Faults: {string.Join("; ", errors.Select(error => $"{error.Location}: {error.Message}"))}");
    }

    /// <summary>The build's faults, or the one that escaped it as an exception of another kind, and the list as written.</summary>
    (IReadOnlyList<ContentException> Errors, string Listed) BuildCatching(string list)
    {
        IReadOnlyList<ContentException> errors;
        try
        {
            errors = new Builder(workspace, [new ArtStep()]).Run().Errors;
        }
        catch (Exception escaped) when (escaped is not ContentException)
        {
            errors = [new ContentException("(escaped)", $"{escaped.GetType().Name}: {escaped.Message}")];
        }

        string file = Path.Combine(workspace.Output, ArtStep.OutputFolder, list);
        return (errors, File.Exists(file) ? File.ReadAllText(file).Trim() : "");
    }

    /// <summary>How opaque the built picture is at its middle.</summary>
    byte MiddleAlpha(string path)
    {
        var file = Path.Combine(workspace.Output, ArtStep.OutputFolder, path + ArtStep.Extension);
        using var picture = SKPicture.Deserialize(File.ReadAllBytes(file));
        using var bitmap = new SKBitmap((int)picture.CullRect.Width, (int)picture.CullRect.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(picture);
        return bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2).Alpha;
    }

    void Source(string body)
    {
        var file = new FileInfo(workspace.Resolve("content/art/sheet.svg"));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, $"""<svg xmlns="http://www.w3.org/2000/svg">{body}</svg>""");
    }
}
