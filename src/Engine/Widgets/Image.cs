namespace Cloudpeak.Engine.Widgets;

/// <summary>A glow or an outline around an image: its colour, and how far it reaches.</summary>
public readonly record struct Halo(Color Color, float Radius);

/// <summary>How a sprite is fitted to a box of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>As large as fits, in proportion.</summary>
    Contain,

    /// <summary>Covers the box in proportion; what sticks out is cut off.</summary>
    Cover,
}

/// <summary>
/// Shows a sprite, or nothing while it has none. Unless sized it takes the sprite's native size, in proportion if one side is
/// given; a nine-sliced sprite with children is instead a plate around them.
/// </summary>
public class Image : Graphic
{
    public Image(string? spritePath = null)
    {
        Role = Role.Picture;
        SetSprite(spritePath);
    }

    public Sprite? Sprite
    {
        get;
        set
        {
            if (value == field)
                return;
            if (FixedWidth is null || FixedHeight is null)
                SetLayout(ref field, value);
            else
                SetVisual(ref field, value);
            TapPolicy.NoteFaceChanged(this);
        }
    }

    public ImageFit Fit { get; set => SetVisual(ref field, value); }

    public Halo? Glow { get; set => SetVisual(ref field, value); }

    public Halo? Outline { get; set => SetVisual(ref field, value); }

    /// <summary>How much of the sprite has crumbled away, from 0 to 1.</summary>
    public float Dissolve { get; set => SetVisual(ref field, ClampFill(value)); }

    /// <summary>The sprite that gives the image its size, if any does.</summary>
    Sprite? SizingSprite => Sprite is { IsSliced: true } && Children.Any(child => child.TakesRoom) ? null : Sprite;

    /// <summary>Shows the sprite at a resource path; a miss shows nothing.</summary>
    public void SetSprite(string? path) => Sprite = Sprite.Load(path);

    protected override WidthRange MeasureWidth() => SizingSprite switch
    {
        null => base.MeasureWidth(),
        { IsSliced: false, Size: var size } when FixedHeight is { } height => new(height * size.X / size.Y - Padding.Horizontal),
        var sprite => new(sprite.Size.X - Padding.Horizontal),
    };

    protected override float MeasureHeight(float width) => SizingSprite switch
    {
        null => base.MeasureHeight(width),
        { IsSliced: false, Size: var size } => (width + Padding.Horizontal) * size.Y / size.X - Padding.Vertical,
        var sprite => sprite.Size.Y - Padding.Vertical,
    };

    protected override void DrawWhole(Painter painter, Rect bounds)
    {
        if (Sprite is not { } sprite || Dissolve >= 1)
            return;
        var rect = Fitted(sprite.Size, bounds);
        if (Fit == ImageFit.Cover)
            painter.Clip(bounds);
        if (Dissolve > 0)
            painter.BeginLayer(rect);

        DrawHalo(painter, sprite, rect, Glow, soft: true);
        DrawHalo(painter, sprite, rect, Outline, soft: false);
        painter.DrawArtwork(sprite.Art, rect, Color, FillMode == FillMode.Ring ? FillAmount : 1);
        if (Dissolve > 0)
            painter.Dissolve(rect, Dissolve);
    }

    void DrawHalo(Painter painter, Sprite sprite, Rect rect, Halo? halo, bool soft)
    {
        if (halo is (var color, var radius))
            painter.DrawHalo(sprite, rect, color.WithAlpha(color.A * Color.A), radius, soft);
    }

    Rect Fitted(Vector2 native, Rect bounds)
    {
        if (Fit == ImageFit.Stretch)
            return bounds;
        var ratio = bounds.Size / native;
        float scale = Fit == ImageFit.Contain ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y);
        return Rect.Around(bounds.Center, native * scale);
    }
}
