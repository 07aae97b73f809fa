namespace Cloudpeak.Framework;

/// <summary>
/// How far a scroll view's content can travel across the clear part of its view (its margin included) from where it stands:
/// the shifts of the content that its edges allow and the normalised position a shift comes to. A pan sets its view by this,
/// and the gallery holds a view to it.
/// </summary>
public readonly record struct ScrollReach(Vector2 Travel, Vector2 Position)
{
    /// <summary>The reach of a scroll view whose frame leaves <paramref name="clear"/> of it clear, in world space.</summary>
    public static ScrollReach Of(ScrollView scroll, Rect clear)
    {
        var (content, margin) = (scroll.Content, scroll.Content.Margin);
        return new(content.Size * content.Scale + new Vector2(margin.Horizontal, margin.Vertical) - clear.Size, scroll.NormalizedPosition);
    }

    /// <summary>The least shift that the edges allow along each axis, none where the content cannot move.</summary>
    public Vector2 Lowest() => Shift(Vector2.One);

    /// <summary>The greatest shift that the edges allow along each axis, as <see cref="Lowest"/>.</summary>
    public Vector2 Highest() => Shift(Vector2.Zero);

    /// <summary>The normalised position that a shift of the content from where it stands comes to, within the edges.</summary>
    public Vector2 Normalised(Vector2 shift) => new(Along(shift.X, Travel.X, Position.X), Along(shift.Y, Travel.Y, Position.Y));

    // Moving the content by a shift moves the normalised position the other way, by the share of the travel.
    Vector2 Shift(Vector2 normalised) => new(
        Travel.X > 0 ? (Position.X - normalised.X) * Travel.X : 0, Travel.Y > 0 ? (Position.Y - normalised.Y) * Travel.Y : 0);

    static float Along(float shift, float travel, float at) => travel > 0 ? Math.Clamp(at - shift / travel, 0, 1) : at;
}
