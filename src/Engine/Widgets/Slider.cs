namespace Cloudpeak.Engine.Widgets;

/// <summary>Chooses a number by a handle that runs along a track, from left to right.</summary>
public class Slider : PointerArea
{
    readonly Graphic fill;
    readonly Node handle;
    float current;

    /// <summary>The track and the fill are stretched across the slider; the handle keeps its size and stays inside.</summary>
    public Slider(Node track, Graphic fill, Node handle)
    {
        this.fill = fill;
        this.handle = handle;
        Add(track.FillWidth(), fill.FillWidth(), handle);
    }

    public event Action<float>? Changed;

    public float Min { get; set => SetLimit(ref field, value); }

    public float Max { get; set => SetLimit(ref field, value); } = 1;

    public bool WholeNumbers { get; set => SetLimit(ref field, value); }

    /// <summary>Kept between the limits; where they cross, <see cref="Min"/> holds.</summary>
    public float Value
    {
        get => current;
        set
        {
            float before = current;
            SetWithoutNotify(value);
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    /// <summary>Where the value lies between the limits, from 0 to 1.</summary>
    public float Fraction => Graphic.ClampFill((current - Min) / (Max - Min));

    public void SetWithoutNotify(float value)
    {
        value = WholeNumbers ? MathF.Round(value) : value;
        current = value > Min ? Math.Max(Min, Math.Min(value, Max)) : Min;
        InvalidateArrangement();
    }

    public void RemoveChangeListeners() => Changed = null;

    protected override bool TakesDrag(Vector2 direction) => true;

    protected override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        SlideTo(e.Position);
    }

    protected override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        SlideTo(e.Position);
    }

    internal override void ArrangeChildren(Rect area)
    {
        var size = handle.PlacedBounds.Size;
        float x = (area.Width - size.X) * Fraction;
        handle.Place(new Rect(area.Left + x, area.Center.Y - size.Y / 2, size.X, size.Y));
        fill.FillAmount = (x + size.X * Fraction) / area.Width;
    }

    void SlideTo(Vector2 world)
    {
        var travel = Bounds.Deflate(Padding).Deflate(new Insets(handle.Width / 2, 0));
        Value = float.Lerp(Min, Max, Graphic.ClampFill((ToLocal(world).X - travel.Left) / travel.Width));
    }

    void SetLimit<T>(ref T limit, T value)
    {
        limit = value;
        Value = current;
    }
}
