namespace Cloudpeak.Look;

/// <summary>
/// What rises over the screen and is gone in a moment, as a building's gain or a figure's damage: its maker says so as it
/// makes it. A guide that gave way to its texts would leave its control for as long as it stands, for a text long gone.
/// </summary>
public static class Fleeting
{
    static readonly Marker mark = new();

    /// <summary>Marks a node as gone in a moment.</summary>
    public static T AsFleeting<T>(this T node) where T : Node => mark.Set(node);

    /// <summary>Whether a node is gone in a moment.</summary>
    public static bool Is(Node node) => mark.IsOn(node);
}
