namespace Cloudpeak.Look;

// How a box is shifted into a room that it must lie within: the screen for a tip or a hint, a view's clear part for a pan.
public static partial class Placement
{
    /// <summary>
    /// How far to move a box so that it lies within <paramref name="room"/>: no further than across the edges that it
    /// crosses, and where it is larger than the room along an axis, as <paramref name="how"/> says of that.
    /// </summary>
    public static Vector2 ShiftInto(Rect box, Rect room, Overhang how) => new(
        Into(box.Left, box.Right, room.Left, room.Right, how, across: true),
        Into(box.Bottom, box.Top, room.Bottom, room.Top, how, across: false));

    // Along one axis, from its low end (the left, the bottom) to its high one.
    static float Into(float low, float high, float roomLow, float roomHigh, Overhang how, bool across) =>
        high - low > roomHigh - roomLow ? how switch
        {
            Overhang.Centred => (roomLow + roomHigh - low - high) / 2,
            Overhang.RightAndBottom when across => roomHigh - high,
            _ => roomLow - low,
        }
        : low < roomLow ? roomLow - low : high > roomHigh ? roomHigh - high : 0;
}

/// <summary>What of a box larger than the room that it is shifted into stays in the room (<see cref="Placement.ShiftInto"/>).</summary>
public enum Overhang
{
    /// <summary>Its middle meets the room's, so that it passes both edges alike: a pan's view of what is wider than it.</summary>
    Centred,

    /// <summary>Its left and bottom edges meet the room's, where a hint's text begins and what it points up from lies.</summary>
    LeftAndBottom,

    /// <summary>Its right and bottom edges meet the room's, as of a tip or a building held in the player's hand.</summary>
    RightAndBottom,
}
