using SkiaSharp;

namespace Cloudpeak.Engine.Animation;

/// <summary>
/// A keyframed puppet of sprites. Unless sized it takes the size of its box, and it is fitted in proportion into any other.
/// Its pivot is the puppet's origin, so a position puts a fighter's feet or a burst's middle there.
/// </summary>
public partial class Figure : Graphic
{
    FigureData? data;
    Skeleton skeleton = new([]);

    /// <summary>Each part's place in the present pose, worked out once for the test of a slow pose and the drawing alike.</summary>
    (int Pose, Matrix3x2 Matrix, float Alpha)[] places = [];

    /// <summary>
    /// The sprite of each part's picture as last loaded: a figure under a panel looks where its parts are at every tick, and
    /// asking the folder for each part each time costs more than the looking.
    /// </summary>
    (PartPicture? Picture, Sprite? Sprite)[] sprites = [];
    int poses = 1;

    /// <summary>How many poses the figure has taken, by which a test tells whether it worked out one it could not show.</summary>
    internal int PosesTaken => poses;

    /// <summary>The sprites worn in place of parts' pictures, by part name, and the skin last dressed in them.</summary>
    readonly Dictionary<string, string> worn = [];
    (PartPicture?[]? Skin, PartPicture?[] Pictures) dressed;

    /// <summary>
    /// How long a window's frames may go on showing the pose that a figure was last posed in, while each part of the pose now
    /// due lies within a pixel and a shade of it. It is a little less than the time between the window's slow frames, so that
    /// frames drawn for something else do not draw a breathing figure afresh each time, and each slow frame does. Under a
    /// scrim it is held as many times longer as its drift may go further (<see cref="Node.Veiling"/>).
    /// </summary>
    const double HeldPoseSeconds = 0.09;

    /// <summary>
    /// What the last frame that drew the figure showed: the fitting into its box, each part's corners in pixels, the space
    /// it was drawn in, the clip in pixels that it was drawn within, and when that pose was taken.
    /// </summary>
    (long Frame, Matrix3x2 Fit, DrawnPart[] Parts, Matrix3x2 Space, Rect Clip, double PosedAt) drawn =
        (-1, Matrix3x2.Identity, [], default, default, 0);

    /// <summary>How many calls the last frame had made once it had drawn the figure; -1 if that frame noted none.</summary>
    int callsAfterDrawn = -1;

    public Figure(string? path = null)
    {
        Role = Role.Figure;
        Load(path);
    }

    /// <summary>The resource path of what is shown; null while nothing is.</summary>
    public string? Path { get; private set; }

    /// <summary>The set of colours to wear. A clip's own skin comes first, and an unknown name gives the default.</summary>
    public string Skin { get; set => SetVisual(ref field, value); } = FigureData.DefaultSkin;

    /// <summary>
    /// Shows a sprite in place of a part's own picture, whatever the skin, with its middle at the part's origin; an empty path
    /// hides the part, and null gives it back its own. It lasts until it is taken off or another puppet is loaded.
    /// </summary>
    public Figure Wear(string part, string? sprite)
    {
        if (worn.GetValueOrDefault(part) == sprite)
            return this;
        if (sprite is null)
            worn.Remove(part);
        else
            worn[part] = sprite;
        dressed = default;
        Redraw();
        return this;
    }

    /// <summary>The sprite that a part shows in the present skin and what is worn; null for none, or no such part.</summary>
    public string? PictureOf(string part) => data is null
        ? null
        : data.Parts.Index().Where(p => p.Item.Name == part).Select(p => Pictures(data)[p.Index]?.Sprite).FirstOrDefault();

    /// <summary>
    /// The box in world space about what the named parts and the parts within them draw in the present pose, as a fighter's
    /// head with its face and hair; none where none of them shows.
    /// </summary>
    public Rect? WorldBoundsOf(IReadOnlyCollection<string> parts)
    {
        if (data is null || Bounds.IsEmpty)
            return null;
        TakePose();
        var bounds = Bounds;
        float scale = Math.Min(bounds.Width / data.Box.Width, bounds.Height / data.Box.Height);
        var toWorld = Matrix3x2.CreateScale(scale) with { Translation = bounds.Center - data.Box.Center * scale };
        toWorld *= WorldMatrix;
        var pictures = Pictures(data);
        Rect? around = null;
        for (int i = 0; i < pictures.Length; i++)
        {
            if (IsWithin(data.Parts, i, parts) && PartAt(pictures, i) is var (rect, matrix, _, _))
            {
                var box = rect.Transform(matrix * toWorld);
                around = around is { } sum ? sum.Union(box) : box;
            }
        }
        return around;

        static bool IsWithin(FigurePart[] all, int part, IReadOnlyCollection<string> names)
        {
            for (; part >= 0; part = all[part].Parent)
            {
                if (names.Contains(all[part].Name))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Gives every part back its own picture.</summary>
    public void Undress()
    {
        if (worn.Count == 0)
            return;
        worn.Clear();
        dressed = default;
        Redraw();
    }

    /// <summary>Shows a figure in its rest pose. A miss shows nothing, and is logged unless the path is empty.</summary>
    public bool Load(string? path)
    {
        data = string.IsNullOrEmpty(path) ? null : FigureData.Load(path);
        Path = data is null ? null : path;
        skeleton = new Skeleton(data?.Parts ?? []);
        worn.Clear();
        dressed = default;
        poses++;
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

        var pictures = Pictures(data);
        if (HoldsPose(painter, fit, pictures))
        {
            (drawn.Frame, drawn.Clip) = (StageRenderer.LastFrame, painter.PixelClip);
            foreach (var was in drawn.Parts)
                DrawPart(painter, was);
            callsAfterDrawn = painter.Damage?.Calls ?? -1;
            return;
        }

        if (drawn.Parts.Length != pictures.Length)
            drawn.Parts = new DrawnPart[pictures.Length];
        drawn = (StageRenderer.LastFrame, fit, drawn.Parts, painter.Transform, painter.PixelClip, Stage.Time);
        for (int i = 0; i < pictures.Length; i++)
        {
            drawn.Parts[i] = PartAt(pictures, i) is var (rect, matrix, alpha, sprite)
                ? new DrawnPart(rect, matrix * painter.Transform, alpha, matrix, sprite)
                : default;
            DrawPart(painter, drawn.Parts[i]);
        }
        callsAfterDrawn = painter.Damage?.Calls ?? -1;
    }

    internal override void Replayed(long before, long now, int shift)
    {
        base.Replayed(before, now, shift);
        if (drawn.Frame == before)
            (drawn.Frame, callsAfterDrawn) = (now, callsAfterDrawn + shift);
    }

    void DrawPart(Painter painter, in DrawnPart part)
    {
        if (part.Sprite is null)
            return;
        using var scope = painter.Push(part.Matrix, part.Alpha);
        painter.DrawSprite(part.Sprite, part.Rect, Color);
    }

    /// <summary>
    /// Whether a frame drawn by its changes may show the pose of the last frame again, as the same calls, so that it finds
    /// nothing changed there: the figure lies where it lay, was posed a moment ago, and the pose now due has drifted from that
    /// one, part by part, by less than its <see cref="Node.SlowMotionStep"/> over the time that a pose is held. One that
    /// drifts faster would soon ask for a frame of its own, and is drawn afresh with the frames that come anyway. A whole
    /// frame, such as a screenshot, always shows the pose due.
    /// </summary>
    bool HoldsPose(Painter painter, in Matrix3x2 fit, PartPicture?[] pictures) =>
        painter.Damage is not null && drawn.Frame == StageRenderer.LastFrame - 1 && fit == drawn.Fit
        && painter.Transform == drawn.Space && HeldNear(pictures, painter.Transform);

    /// <summary>
    /// Whether the next frame drawn by its changes would show the pose that the last one, drawn so too, drew, as
    /// <see cref="HoldsPose"/> finds: so that the pose due need not be noted as a change, and a recording kept of what holds the figure plays it
    /// again as the very same calls. Once the pose has been held its time, or drifts further, it is noted and drawn afresh.
    /// </summary>
    bool PoseHeld()
    {
        if (data is null || callsAfterDrawn < 0 || drawn.Frame != StageRenderer.LastFrame || DrawnPlace.Frame != drawn.Frame)
            return false;
        TakePose();
        var toPixels = drawn.Fit * LocalMatrix * DrawnPlace.Space;
        return toPixels == drawn.Space && HeldNear(Pictures(data), toPixels);
    }

    /// <summary>
    /// Whether the pose now due, drawn through a matrix to pixels, lies part by part within the drift that the time since
    /// the last pose drawn allows, with the same sprites, boxes and opacities: a pixel over the time that a pose is held.
    /// </summary>
    bool HeldNear(PartPicture?[] pictures, in Matrix3x2 toPixels)
    {
        double held = Stage.Time - drawn.PosedAt;
        if (held >= HeldPoseSeconds * Veiling(drawn.Frame) || pictures.Length != drawn.Parts.Length)
            return false;
        float drift = SlowMotionStep * (float)(held / HeldPoseSeconds);
        for (int i = 0; i < pictures.Length; i++)
        {
            var was = drawn.Parts[i];
            if (PartAt(pictures, i) is not var (rect, matrix, alpha, sprite))
            {
                if (was.Sprite is not null)
                    return false;
                continue;
            }
            if (was.Sprite != sprite || rect != was.Rect || MathF.Abs(alpha - was.Alpha) > SlowFade
                || !Near(rect, matrix * toPixels, was.ToPixels, drift))
                return false;
        }
        return true;
    }

    PartPicture?[] Pictures(FigureData figure)
    {
        var skin = figure.Skins.GetValueOrDefault(clip?.Skin ?? Skin) ?? figure.Skins[FigureData.DefaultSkin];
        if (worn.Count == 0)
            return skin;
        if (dressed.Skin != skin)
        {
            var pictures = (PartPicture?[])skin.Clone();
            foreach (var (part, sprite) in worn)
            {
                foreach (int i in figure.Parts.Index().Where(p => p.Item.Name == part).Select(p => p.Index))
                    pictures[i] = sprite == "" ? null : new PartPicture(sprite, Vector2.Zero);
            }
            dressed = (skin, pictures);
        }
        return dressed.Pictures;
    }

    /// <summary>Where a part is drawn in the present pose, in the figure's own space; null if it does not show.</summary>
    (Rect Rect, Matrix3x2 Matrix, float Alpha, Sprite Sprite)? PartAt(PartPicture?[] pictures, int i)
    {
        if (pictures[i] is not { } picture || PlaceOf(i) is not (var matrix, > 0 and var alpha)
            || SpriteOf(picture, i) is not { } sprite)
            return null;
        return (Rect.Around(picture.Center, sprite.Size), matrix, alpha, sprite);
    }

    Sprite? SpriteOf(PartPicture picture, int part)
    {
        if (sprites.Length <= part)
            Array.Resize(ref sprites, Math.Max(part + 1, skeleton.PartCount));
        if (!ReferenceEquals(sprites[part].Picture, picture))
            sprites[part] = (picture, Sprite.Load(picture.Sprite));
        return sprites[part].Sprite;
    }

    (Matrix3x2 Matrix, float Alpha) PlaceOf(int part)
    {
        if (places.Length <= part)
            Array.Resize(ref places, skeleton.PartCount);
        if (places[part].Pose != poses)
        {
            var (matrix, alpha) = skeleton.Place(part);
            places[part] = (poses, matrix, alpha);
        }
        return (places[part].Matrix, places[part].Alpha);
    }

    /// <summary>
    /// Whether the pose now due could not show, were the frame drawn: in the last frame, drawn by its changes, every pixel
    /// that any part of the pose due would take where the figure stands lay outside the clip that the figure was drawn
    /// within, as beyond the edge of the window, or under an opaque call after the figure, as a panel over it. What clips or
    /// lies over it asks for a frame of its own when it moves or goes.
    /// </summary>
    bool PoseUnseen()
    {
        if (data is null || callsAfterDrawn < 0 || drawn.Frame != StageRenderer.LastFrame || DrawnPlace.Frame != drawn.Frame)
            return false;
        TakePose();
        var pictures = Pictures(data);
        var toPixels = drawn.Fit * LocalMatrix * DrawnPlace.Space;
        Rect? around = null;
        for (int i = 0; i < pictures.Length; i++)
        {
            // Only what a part inks can show: the rest of its box is clear.
            if (PartAt(pictures, i) is var (rect, matrix, _, sprite))
            {
                var pixels = sprite.InkWithin(rect).Transform(matrix * toPixels);
                around = around is { } known ? known.Union(pixels) : pixels;
            }
        }
        if (around is not { } box)
            return false;

        return UnseenAfterDrawn(box);
    }

    /// <summary>
    /// Whether pixels about a box lay outside the clip that the figure was last drawn within, or under an opaque call after it;
    /// a pixel more on each side for the softened edges of parts between pixels.
    /// </summary>
    bool UnseenAfterDrawn(Rect pixels)
    {
        if (!pixels.Inflate(1).Overlaps(drawn.Clip))
            return true;
        return StageRenderer.CoveredFrom(callsAfterDrawn, new SKRectI((int)MathF.Floor(pixels.Left) - 1,
            (int)MathF.Floor(pixels.Bottom) - 1, (int)MathF.Ceiling(pixels.Right) + 1, (int)MathF.Ceiling(pixels.Top) + 1));
    }

    /// <summary>
    /// Whether the pose now due lies within the figure's <see cref="Node.SlowMotionStep"/>, or as much further as a scrim over
    /// it lets it go (<see cref="Node.Veiling"/>), and a shade of the one last drawn,
    /// part by part, so that drawing it can wait a little. Only a figure that the last frame drew can tell; it then takes the pose at once.
    /// </summary>
    bool PosedLittle()
    {
        if (data is null || drawn.Frame != StageRenderer.LastFrame || DrawnPlace.Frame != drawn.Frame || !MovedLittle())
            return false;
        TakePose();
        var pictures = Pictures(data);
        if (pictures.Length != drawn.Parts.Length)
            return false;
        var toPixels = drawn.Fit * LocalMatrix * DrawnPlace.Space;
        float step = SlowMotionStep * Veiling(drawn.Frame);
        for (int i = 0; i < pictures.Length; i++)
        {
            var was = drawn.Parts[i];
            if (PartAt(pictures, i) is not var (rect, matrix, alpha, _))
            {
                if (was.Alpha > 0)
                    return false;
                continue;
            }
            if (was.Alpha <= 0 || rect != was.Rect || MathF.Abs(alpha - was.Alpha) > SlowFade || !Near(rect, matrix * toPixels, was.ToPixels, step))
                return false;
        }
        return true;
    }

    /// <summary>
    /// A part as it was drawn: its rectangle, the matrix from that to pixels, its opacity, and its matrix in the figure's
    /// fitted space and its sprite, to draw it so again; no sprite and no opacity if it did not show.
    /// </summary>
    readonly record struct DrawnPart(Rect Rect, Matrix3x2 ToPixels, float Alpha, Matrix3x2 Matrix = default, Sprite? Sprite = null);
}
