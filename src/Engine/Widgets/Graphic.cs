namespace Cloudpeak.Engine.Widgets;

/// <summary>The way in which a graphic appears as its fill amount grows.</summary>
public enum FillMode
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,

    /// <summary>Clockwise from the top; for images only.</summary>
    Ring,
}

/// <summary>A node that draws something in a colour, and can show just a part of it, as a bar does.</summary>
public abstract class Graphic : Node
{
    /// <summary>
    /// An image's tint, a box's fill or a label's ink. Unlike <see cref="Node.Alpha"/> it leaves children alone.
    /// </summary>
    public virtual Color Color { get; set => SetVisual(ref field, value); } = Color.White;

    /// <summary>How much shows, from 0 to 1. Other values are clamped, and NaN counts as 0.</summary>
    public float FillAmount
    {
        get;
        set
        {
            value = ClampFill(value);
            if (value == field)
                return;
            field = value;
            if (!ActiveInHierarchy || StageRenderer.Hides(this))
                return;
            if (StageRenderer.LiesOffStage(this) || FilledUnseen())
                NoteChange();
            else if (!FillsAsDrawn())
                RedrawMotion(FilledLittle());
        }
    } = 1;

    /// <summary>The fill amount that the last frame drew.</summary>
    float drawnFill = 1;

    /// <summary>The pixels to the node's own space when the bar was last drawn, and the frame that drew it so.</summary>
    (long Frame, Matrix3x2 ToPixels) drawnIn = (-1, default);

    public FillMode FillMode { get; set => SetVisual(ref field, value); }

    /// <summary>Adds its colours to what lies beneath, as light does.</summary>
    public bool Additive { get; set => SetVisual(ref field, value); }

    internal static float ClampFill(float amount) => amount > 0 ? Math.Min(amount, 1) : 0;

    protected sealed override void Draw(Painter painter, Rect bounds)
    {
        drawnFill = FillAmount;
        drawnIn = (painter.Damage is null ? -1 : StageRenderer.LastFrame, painter.Transform);
        if (FillAmount <= 0)
            return;
        if (FillAmount < 1 && FillMode != FillMode.Ring)
            painter.Clip(FilledPart(bounds));
        painter.Additive = Additive;
        DrawWhole(painter, bounds);
    }

    internal override void Replayed(long before, long now, int shift)
    {
        base.Replayed(before, now, shift);
        if (drawnIn.Frame == before)
            drawnIn.Frame = now;
    }

    /// <summary>Draws as if full; a bar's clip is already in place.</summary>
    protected abstract void DrawWhole(Painter painter, Rect bounds);

    /// <summary>
    /// Whether a bar or ring has grown or shrunk by no more than its <see cref="Node.SlowMotionStep"/> along its length since it
    /// was last drawn, or as much further as a scrim over it lets it go unseen (see <see cref="Node.Veiling"/>).
    /// </summary>
    bool FilledLittle()
    {
        if (!MovedLittle() || FillAmount <= 0 || drawnFill <= 0)
            return false;
        float length = DrawnPixelsAcross() * (FillMode == FillMode.Ring ? MathF.PI : 1);
        return MathF.Abs(FillAmount - drawnFill) * length <= SlowMotionStep * Veiling(DrawnPlace.Frame);
    }

    /// <summary>
    /// Whether a change of fill could not show, were the frame drawn: the last frame, drawn by its changes, came to the bar
    /// filled and it drew nothing, as where the clip of a list or the mountain leaves it out. The fill stays within the box, so
    /// only a change to the bar or around it, which asks for a frame of its own, brings it into sight.
    /// </summary>
    bool FilledUnseen() => drawnFill > 0 && StageRenderer.DrewNothing(this);

    /// <summary>
    /// Whether a bar's new fill would be drawn onto the very pixels that the last frame filled: the upright clip of a bar cuts
    /// at whole pixels, so a fill whose edge rounds onto the same pixel changes nothing, and a recording kept of the bar
    /// stands for it. Its change shows as soon as the edge reaches another pixel, or whenever a frame draws it afresh.
    /// </summary>
    bool FillsAsDrawn()
    {
        if (FillMode == FillMode.Ring || drawnIn.Frame != StageRenderer.LastFrame || DrawnPlace.Frame != drawnIn.Frame
            || FillAmount is <= 0 or >= 1 || drawnFill is <= 0 or >= 1)
            return false;
        var m = drawnIn.ToPixels;
        if (MathF.Abs(m.M12) + MathF.Abs(m.M21) >= 1e-5f || LocalMatrix * DrawnPlace.Space != m)
            return false;
        var bounds = PlacedBounds;
        var (now, then) = (FilledPart(bounds).Transform(m), FilledPart(drawnFill, bounds).Transform(m));
        return SamePixel(now.Left, then.Left) && SamePixel(now.Right, then.Right)
            && SamePixel(now.Bottom, then.Bottom) && SamePixel(now.Top, then.Top);
    }

    /// <summary>
    /// Whether two edges of a clip round onto the same pixel edge, as the raster rounds an upright clip, neither of them so
    /// near halfway that the raster's arithmetic could round it otherwise.
    /// </summary>
    static bool SamePixel(float a, float b)
    {
        const float Margin = 1 / 64f;
        return a == b || MathF.Floor(a + 0.5f) == MathF.Floor(b + 0.5f) && !NearHalf(a) && !NearHalf(b);

        static bool NearHalf(float edge) => MathF.Abs(edge - MathF.Floor(edge) - 0.5f) < Margin;
    }

    Rect FilledPart(Rect bounds) => FilledPart(FillAmount, bounds);

    Rect FilledPart(float fill, Rect bounds) => FillMode switch
    {
        FillMode.LeftToRight => bounds with { Width = bounds.Width * fill },
        FillMode.RightToLeft => bounds.Align(new Vector2(bounds.Width * fill, bounds.Height), Anchor.Right),
        FillMode.BottomToTop => bounds with { Height = bounds.Height * fill },
        _ => bounds.Align(new Vector2(bounds.Width, bounds.Height * fill), Anchor.Top),
    };
}
