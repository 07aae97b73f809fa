namespace Cloudpeak.Tools;

/// <summary>
/// What the painting pad's brush stamps: its shape, in which colour, how large, and where the next stamp goes (u and v from the
/// painting's lower left corner, 0, 0).
/// </summary>
public sealed class BrushMaterial
{
    public required PaintSurface BrushTex { get; init; }

    public Color Color { get; set; }

    /// <summary>How many stamps span the painting.</summary>
    public float Size { get; set; }

    public Vector4 UV { get; set; }

    /// <summary>Stamps once into the painting. A clear colour wipes what the brush covers.</summary>
    public void Blit(PaintSurface painting)
    {
        var center = (new Vector2(UV.X, UV.Y) - new Vector2(0.5f)) * painting.PixelSize;
        painting.Stamp(BrushTex, center, painting.PixelSize / Size, Color);
    }
}
