namespace Cloudpeak.Engine.Animation;

/// <summary>
/// A keyframed puppet of sprites. Unless sized it takes the size of its box, and it is fitted in proportion into any other.
/// Its pivot is the puppet's origin, so a position puts a fighter's feet or a burst's middle there.
/// </summary>
public partial class Figure : Graphic
{
    FigureData? data;
    Skeleton skeleton = new([]);

    public Figure(string? path = null) => Load(path);

    /// <summary>The resource path of what is shown; null while nothing is.</summary>
    public string? Path { get; private set; }

    /// <summary>The set of colours to wear. A clip's own skin comes first, and an unknown name gives the default.</summary>
    public string Skin { get; set => SetVisual(ref field, value); } = FigureData.DefaultSkin;

    /// <summary>Shows a figure in its rest pose. A miss shows nothing, and is logged unless the path is empty.</summary>
    public bool Load(string? path)
    {
        data = string.IsNullOrEmpty(path) ? null : FigureData.Load(path);
        Path = data is null ? null : path;
        skeleton = new Skeleton(data?.Parts ?? []);
        Stop();
        InvalidateLayout();
        if (data is { Box: var box })
            Pivot = -box.Min / box.Size;
        else if (!string.IsNullOrEmpty(path))
            Log.Error($"There is no figure {path}.");
        return data is not null;
    }

    protected override WidthRange MeasureWidth() => data switch
    {
        null => base.MeasureWidth(),
        { Box: var box } => new(FixedHeight is { } height ? height * box.Width / box.Height : box.Width),
    };

    protected override float MeasureHeight(float width) =>
        data is { Box: var box } ? width * box.Height / box.Width : base.MeasureHeight(width);

    protected override void DrawWhole(Painter painter, Rect bounds)
    {
        if (data is null || bounds.IsEmpty)
            return;
        TakePose();
        float scale = Math.Min(bounds.Width / data.Box.Width, bounds.Height / data.Box.Height);
        var fit = Matrix3x2.CreateScale(scale) with { Translation = bounds.Center - data.Box.Center * scale };
        using var fitted = painter.Push(fit);
        painter.Smooth = true;

        var pictures = data.Skins.GetValueOrDefault(clip?.Skin ?? Skin) ?? data.Skins[FigureData.DefaultSkin];
        for (int i = 0; i < pictures.Length; i++)
        {
            if (pictures[i] is not { } picture || skeleton.Place(i) is not (var matrix, > 0 and var alpha)
                || Sprite.Load(picture.Sprite) is not { } sprite)
                continue;
            using var part = painter.Push(matrix, alpha);
            painter.DrawSprite(sprite, Rect.Around(picture.Center, sprite.Size), Color);
        }
    }
}
