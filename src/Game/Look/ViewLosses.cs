namespace Cloudpeak.Look;

/// <summary>
/// What a view of a scene loses (<see cref="Placement.Lost"/>) of what stands around the thing that it was set to show: of
/// that thing's own labels and pictures, then of the labels around it, then of the ways out of the scene around it, each
/// outweighing any number of the next. A pan weighs only the views that lose the least, and the gallery holds the view that
/// the game set to the same count.
/// </summary>
public readonly record struct ViewLosses(int Own, int Labels, int Ways) : IComparable<ViewLosses>
{
    public int CompareTo(ViewLosses other) => (Own, Labels, Ways).CompareTo((other.Own, other.Labels, other.Ways));

    public static bool operator <(ViewLosses one, ViewLosses other) => one.CompareTo(other) < 0;

    public static bool operator >(ViewLosses one, ViewLosses other) => one.CompareTo(other) > 0;

    public static bool operator <=(ViewLosses one, ViewLosses other) => one.CompareTo(other) <= 0;

    public static bool operator >=(ViewLosses one, ViewLosses other) => one.CompareTo(other) >= 0;
}
