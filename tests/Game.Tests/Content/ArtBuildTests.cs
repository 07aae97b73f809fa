/*
 * Runs the art build on small SVG sheets and checks the files it leaves. Each test has a temporary
 * workspace, into which the constructor writes a library with one tile; Source adds or overwrites
 * sheets, Build runs the art step, and Built and Look read the results back. Repeated builds in a
 * test share that workspace, so their counts depend on the order of the steps. Dispose deletes the
 * folder afterwards.
 */
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Pipeline;
using SkiaSharp;

namespace Cloudpeak.Tests.Content;

/// <summary>Builds small sheets in a checkout of their own.</summary>
public sealed class ArtBuildTests : IDisposable
{
    /// <summary>
    /// The tint falls back to red where no palette gives it a value, so red shows the default at
    /// work and blue a palette or an edited library.
    /// </summary>
    const string Tile = """<rect id="tile" width="10" height="10" fill="{tint:#FF0000}"/>""";

    readonly Workspace workspace = new(Directory.CreateTempSubdirectory("cloudpeak-art").FullName);

    public ArtBuildTests() => Source("lib/shapes.svg", Tile);

    public void Dispose() => Directory.Delete(workspace.Root, recursive: true);

    /// <summary>
    /// The plain variant takes the sprite's own size and the default tint, while sea overrides
    /// both. Only plain has a slice, so only plain is listed in slices.txt.
    /// </summary>
    [Fact]
    public void VariantsRecolourAndResizeALibrarySymbol()
    {
        Source("sheet.svg", """
            <palette id="sea" tint="#0000FF"/>
            <sprite path="A/{name}" viewBox="0 0 10 10" size="40 20">
              <variant name="plain" slice="1 2 3 4"/><variant name="sea" palette="sea" size="8 8"/>
              <use href="#tile"/>
            </sprite>
            """);
        Assert.Empty(Build().Errors);
        Assert.Equal((40, 20, SKColors.Red), Look("A/plain"));
        Assert.Equal((8, 8, SKColors.Blue), Look("A/sea"));
        Assert.Equal("A/plain 1 2 3 4\n", File.ReadAllText(Built("slices.txt")));
    }

    /// <summary>
    /// References are followed through a chain, from pair to alias to tile, and using the alias
    /// twice is not mistaken for a loop.
    /// </summary>
    [Fact]
    public void AnAliasOfASymbolCanBeUsedTwice()
    {
        Source("sheet.svg", """
            <use id="alias" href="#tile"/>
            <g id="pair"><use href="#alias"/><use href="#alias" at="10 0"/></g>
            <sprite path="pair" size="20 10"><use href="#pair"/></sprite>
            """);
        Build();
        Assert.Equal((20, 10, SKColors.Red), Look("pair"));
    }

    [Fact]
    public void OnlyWhatChangedIsRebuiltAndWhatIsGoneIsRemoved()
    {
        const string Tiled = """<sprite path="tiled" size="10 10"><use href="#tile"/></sprite>""";
        Source("sheet.svg", Tiled + """<sprite path="disc" size="10 10"><circle r="5"/></sprite>""");
        Build();
        // Nothing has changed since the build before, so nothing is written.
        Assert.Equal(0, Build().Written);

        // Only the library changes, not the sheet: the sprite that uses the tile is rebuilt, and
        // the disc, which does not, is left alone, hence a count of 1.
        Source("lib/shapes.svg", Tile.Replace("#FF0000", "#0000FF"));
        Assert.Equal(1, Build().Written);
        Assert.Equal(SKColors.Blue, Look("tiled").Middle);

        // A missing output is written again even though its source is unchanged.
        File.Delete(Built("tiled.skp"));
        Assert.Equal(1, Build().Written);

        // The disc is gone from the sheet, so its output from earlier builds must go too.
        Source("sheet.svg", Tiled);
        Assert.Equal(1, Build().Removed);
        Assert.False(File.Exists(Built("disc.skp")));
    }

    [Theory]
    [InlineData("""<use href="#nowhere"/>""", "#nowhere is not defined")]
    [InlineData("""<rect fill="{hue}"/>""", "{hue} has no value")]
    [InlineData("""<text>云</text>""", "holds no text")]
    [InlineData("""<g id="loop"><use href="#loop"/></g>""", "uses itself")]
    [InlineData("""<use href="#tile" at="1 two"/>""", "should be 2 number")]
    [InlineData("""<scatter area="0 0 9 9" count="1" of="nowhere"/>""", "#nowhere is not defined")]
    [InlineData("""<rect></circle>""", "does not match")]
    public void AFaultIsReportedAtItsLineUntilItIsMended(string drawing, string message)
    {
        Source("sheet.svg", $"<sprite path=\"bad\" size=\"9 9\">\n{drawing}</sprite>");
        // Builds twice with nothing mended between: a failed sheet must not pass as up to date and
        // fall silent the second time.
        foreach (var error in new[] { Build(), Build() }.Select(result => Assert.Single(result.Errors)))
        {
            Assert.Contains(message, error.Message);
            Assert.EndsWith("sheet.svg(2)", error.Location);
        }
    }

    /// <summary>
    /// A sprite that asks for its outline lists each filled shape, turned and placed as drawn, with its curves cut into straight
    /// pieces and half its ink's width, in the game's units at native size; a line that fills nothing, and a sprite that does
    /// not ask, list none.
    /// </summary>
    [Fact]
    public void AnOutlinedSpriteListsItsFilledShapesAsTheGameMeasures()
    {
        Source("sheet.svg", """
            <sprite path="hand" viewBox="-10 -10 20 20" size="40 40" outline="yes">
              <g stroke="#000" stroke-width="2" transform="rotate(90)"><path d="M0 0H5Q5 5 0 5Z"/><path d="M-5 0H5"/></g>
            </sprite>
            <sprite path="plain" size="10 10"><use href="#tile"/></sprite>
            """);
        Assert.Empty(Build().Errors);

        // Exactly one row is expected, so the open line inside the hand and the plain sprite must
        // add none.
        var row = Assert.Single(File.ReadAllLines(Built("outlines.txt")), line => line.Length > 0).Split(' ');
        Assert.Equal("hand", row[0]);
        var numbers = row[1..].Select(number => float.Parse(number, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // The stroke's half width is 1, and the view box of 20 drawn at 40 doubles it to 2.
        Assert.Equal(2, numbers[0], 3);
        var corners = numbers[1..].Chunk(2).Select(pair => (X: pair[0], Y: pair[1])).ToArray();
        // Two corners come from the start and the straight edge, and eight from the curve's
        // pieces; closing the path adds none.
        Assert.Equal(2 + 8, corners.Length);
        // The corner (5, 0) is turned by 90 degrees to (0, 5), doubled to (0, 10), and listed as
        // (0, -10) because the list's Y axis points up. The curve's end, (0, 5), becomes (-10, 0)
        // in the same way.
        foreach (var (corner, (x, y)) in new[] { (0, (0f, 0f)), (1, (0f, -10f)), (9, (-10f, 0f)) })
        {
            Assert.Equal(x, corners[corner].X, 3);
            Assert.Equal(y, corners[corner].Y, 3);
        }
    }

    /// <summary>
    /// A sprite that asks for its band lists where its opaque ink begins and ends about its centre, as shares of half its width,
    /// scaled as drawn: ink drawn translucent, of whatever shape, is no part of it, and a sprite that does not ask lists none.
    /// </summary>
    [Fact]
    public void ABandedSpriteListsTheBandOfItsOpaqueInk()
    {
        Source("sheet.svg", """
            <sprite path="ring" viewBox="-20 -20 40 40" size="80 80" band="yes">
              <g transform="scale(2)"><circle r="8" fill="none" stroke="#000" stroke-width="2"/></g>
              <circle r="17" fill="none" stroke="#FFF" stroke-width="2" stroke-opacity=".5"/>
              <path d="M-12 0H12V1H-12Z" fill="#FFF" opacity=".6"/>
            </sprite>
            <sprite path="plain" size="10 10"><use href="#tile"/></sprite>
            """);
        Assert.Empty(Build().Errors);
        // The stroke spans radii 7 to 9, doubled to 14 and 18, which over the half width of 20
        // give 0.7 and 0.9. The translucent ring and bar neither widen the band nor count as
        // faults.
        Assert.Equal("ring 0.7 0.9\n", File.ReadAllText(Built("bands.txt")));
    }

    /// <summary>A band is measured from round ink about the centre alone: other opaque ink, or none, is a fault of the sprite.</summary>
    [Theory]
    [InlineData("""<circle r="5" fill="none" stroke="#000"/><rect width="2" height="2"/>""", "not from <rect>")]
    [InlineData("""<circle cx="1" r="5"/>""", "not from <circle>")]
    [InlineData("""<g transform="scale(1 2)"><circle r="5"/></g>""", "not from <circle>")]
    [InlineData("""<circle r="5" fill="none" stroke="#000" opacity=".5"/>""", "an opaque circle")]
    public void ABandThatCannotBeMeasuredIsAFault(string drawing, string message)
    {
        Source("sheet.svg", $"<sprite path=\"bad\" viewBox=\"-10 -10 20 20\" band=\"yes\">\n{drawing}</sprite>");
        Assert.Contains(message, Assert.Single(Build().Errors).Message);
    }

    /// <summary>
    /// Each run has a new Builder over the same workspace.
    /// </summary>
    BuildResult Build() => new Builder(workspace, [new ArtStep()]).Run();

    string Built(string name) => Path.Combine(workspace.Output, ArtStep.OutputFolder, name);

    void Source(string name, string body)
    {
        var file = new FileInfo(workspace.Resolve("content/art/" + name));
        file.Directory?.Create();
        File.WriteAllText(file.FullName, $"""<svg xmlns="http://www.w3.org/2000/svg">{body}</svg>""");
    }

    (int Width, int Height, SKColor Middle) Look(string path)
    {
        using var picture = SKPicture.Deserialize(File.ReadAllBytes(Built(path + ArtStep.Extension)));
        // The bitmap takes the picture's recorded bounds, so the size returned is that of the
        // built sprite.
        using var bitmap = new SKBitmap((int)picture.CullRect.Width, (int)picture.CullRect.Height);
        using var canvas = new SKCanvas(bitmap);
        // Starts from transparent, so a middle that the picture leaves bare cannot pass for one of
        // the expected colours.
        canvas.Clear();
        canvas.DrawPicture(picture);
        return (bitmap.Width, bitmap.Height, bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2));
    }
}
