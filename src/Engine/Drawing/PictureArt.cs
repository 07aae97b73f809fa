/*
 * Replays a recorded picture at any raster size, scaling from the extent of its cull rectangle.
 */
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>A vector picture stretched over the whole raster.</summary>
sealed class PictureArt(SKPicture picture) : Artwork
{
    public Vector2 Size { get; } = new(picture.CullRect.Width, picture.CullRect.Height);

    public override bool PaintsInBackground => true;

    public override void Paint(SKCanvas canvas, RasterSize size)
    {
        // Each axis scales separately: 100 by 50 units onto 200 by 200 pixels gives 2 and 4.
        var scale = SKMatrix.CreateScale(size.Width / Size.X, size.Height / Size.Y);
        canvas.DrawPicture(picture, in scale);
    }
}
