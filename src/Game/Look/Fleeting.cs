namespace Cloudpeak.Look;

/// <summary>
/// What rises over the screen and is gone in a moment, as a building's gain or a figure's damage: its maker says so as it
/// makes it, beside the role that says that it lets all pass (<see cref="Role.Passing"/>). A guide that gave way to its texts
/// would leave its control for as long as it stands, for a text long gone.
/// </summary>
public static class Fleeting
{
    static readonly Marker mark = new();

    /// <summary>Marks a node as gone in a moment.</summary>
    public static T AsFleeting<T>(this T node) where T : Node => mark.Set(node);

    /// <summary>Whether a node is gone in a moment.</summary>
    public static bool Is(Node node) => mark.IsOn(node);
}

/// <summary>
/// What rises from where it was made and keeps its rise off the texts and controls of the scene that it rises in while it
/// can be read, as a building's gain among the names and buttons around it.
/// </summary>
public interface IRisesClear
{
    /// <summary>Where it passes while it can still be read, in world space.</summary>
    Rect Path { get; }
}
