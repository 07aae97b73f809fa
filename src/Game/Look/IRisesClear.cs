namespace Cloudpeak.Look;

/// <summary>
/// What rises from where it was made and keeps its rise off the texts and controls of the scene that it rises in while it
/// can be read, as a building's gain among the names and buttons around it.
/// </summary>
public interface IRisesClear
{
    /// <summary>Where it passes while it can still be read, in world space.</summary>
    Rect Path { get; }

    /// <summary>
    /// Every path, in world space, that it may take while it can be read from where it was made, in the order that it prefers
    /// them: the one that it took among them.
    /// </summary>
    IEnumerable<Rect> Paths { get; }
}
