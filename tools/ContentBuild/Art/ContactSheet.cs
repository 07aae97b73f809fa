/*
 * Loads serialized pictures from the packaged art folder, lays them out in a grid of equal cells
 * and saves the sheet as a PNG. The Write that takes prefixes opens the pictures, hands them to
 * the other Write and disposes of them; the other leaves the pictures it is given to its caller.
 * One cell shape is worked out for the whole sheet, and DrawCell then fits a picture and its name
 * into it.
 */
using SkiaSharp;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>Draws built sprites side by side, each over its name, to be judged by eye.</summary>
/// <param name="cellSize">The longer side of a cell, in pixels. Cells take the shape of the sprites.</param>
/// <param name="columns">The most cells in a row.</param>
public sealed class ContactSheet(int cellSize = 160, int columns = 10)
{
    const int Gap = 8, CaptionHeight = 16;
    static readonly SKColor Ground = new(0xB9, 0xB8, 0xA0), Ink = new(0x1F, 0x2A, 0x2E);

    /// <summary>
    /// Writes a PNG of the sprites whose resource paths have one of the prefixes, and says how many there were.
    /// </summary>
    public int Write(string packagedFolder, IEnumerable<string> prefixes, string pngFile)
    {
        var folder = Path.Combine(packagedFolder, ArtStep.OutputFolder);
        var files = Directory.GetFiles(folder, "*" + ArtStep.Extension, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal);
        // Sprites come in the order of the prefixes, then by path. A file that matches two
        // prefixes is drawn and counted twice.
        var sprites = prefixes
            .SelectMany(prefix => files.Where(file =>
                Path.GetRelativePath(folder, file).Replace('\\', '/').StartsWith(prefix, StringComparison.Ordinal)))
            .Select(file => (Path.GetFileNameWithoutExtension(file), Picture: SKPicture.Deserialize(File.ReadAllBytes(file))))
            .ToList();
        // With no sprites no file is written, as the other Write needs at least one to take a
        // maximum and to divide by.
        if (sprites.Count > 0)
            Write(sprites, pngFile);
        sprites.ForEach(sprite => sprite.Picture.Dispose());
        return sprites.Count;
    }

    public void Write(IReadOnlyList<(string Name, SKPicture Picture)> sprites, string pngFile)
    {
        var shapes = sprites.Select(sprite => sprite.Picture.CullRect.Size).ToList();
        // The longer side of each sprite may fill cellSize, and the cell must hold them all: 2:1
        // sprites alone give 160 by 80, but with a 1:2 sprite among them the cell is 160 by 160.
        var cell = new SKSize(
            cellSize * shapes.Max(size => Math.Min(1, size.Width / size.Height)),
            cellSize * shapes.Max(size => Math.Min(1, size.Height / size.Width)));
        var pitch = new SKSizeI((int)cell.Width + Gap, (int)cell.Height + CaptionHeight + Gap);
        var across = Math.Min(columns, sprites.Count);
        // Rounds up, so a part-filled row still counts: 23 sprites in 10 columns take (23 + 9) /
        // 10 = 3 rows.
        var down = (sprites.Count + across - 1) / across;

        // A pitch holds one gap, so the extra one closes the right and bottom edges.
        using var surface = SKSurface.Create(new SKImageInfo(across * pitch.Width + Gap, down * pitch.Height + Gap));
        surface.Canvas.Clear(Ground);
        foreach (var (index, (name, picture)) in sprites.Index())
        {
            var corner = new SKPoint(Gap + index % across * pitch.Width, Gap + index / across * pitch.Height);
            DrawCell(surface.Canvas, SKRect.Create(corner, cell), name, picture);
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(pngFile, png.ToArray());
    }

    static void DrawCell(SKCanvas canvas, SKRect cell, string name, SKPicture picture)
    {
        var size = picture.CullRect.Size;
        var scale = Math.Min(cell.Width / size.Width, cell.Height / size.Height);
        var (left, top) = (cell.MidX - size.Width * scale / 2, cell.MidY - size.Height * scale / 2);
        // The offset is right for a cull rectangle that starts at 0,0, as Drawing.Compile records
        // it.
        var place = SKMatrix.CreateScaleTranslation(scale, scale, left, top);
        canvas.DrawPicture(picture, in place);

        using var font = new SKFont(SKTypeface.Default, 12);
        using var paint = new SKPaint { Color = Ink, IsAntialias = true };
        // Only a name wider than its cell is narrowed: 200 pixels in a cell of 160 gives 0.8.
        font.ScaleX = Math.Min(1, cell.Width / font.MeasureText(name));
        canvas.DrawText(name, cell.MidX, cell.Bottom + CaptionHeight - 3, SKTextAlign.Center, font, paint);
    }
}
