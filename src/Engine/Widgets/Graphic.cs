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
            else
                RedrawMotion(FilledLittle());
        }
    } = 1;

    /// <summary>The fill amount that the last frame drew.</summary>
    float drawnFill = 1;

    public FillMode FillMode { get; set => SetVisual(ref field, value); }

    /// <summary>Adds its colours to what lies beneath, as light does.</summary>
    public bool Additive { get; set => SetVisual(ref field, value); }

    internal static float ClampFill(float amount) => amount > 0 ? Math.Min(amount, 1) : 0;

    protected sealed override void Draw(Painter painter, Rect bounds)
    {
        drawnFill = FillAmount;
        if (FillAmount <= 0)
            return;
        if (FillAmount < 1 && FillMode != FillMode.Ring)
            painter.Clip(FilledPart(bounds));
        painter.Additive = Additive;
        DrawWhole(painter, bounds);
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

    Rect FilledPart(Rect bounds) => FillMode switch
    {
        FillMode.LeftToRight => bounds with { Width = bounds.Width * FillAmount },
        FillMode.RightToLeft => bounds.Align(new Vector2(bounds.Width * FillAmount, bounds.Height), Anchor.Right),
        FillMode.BottomToTop => bounds with { Height = bounds.Height * FillAmount },
        _ => bounds.Align(new Vector2(bounds.Width, bounds.Height * FillAmount), Anchor.Top),
    };
}
