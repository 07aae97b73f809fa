namespace Cloudpeak.Engine.Scene;

public partial class Node
{
    /// <summary>
    /// Whether the window keeps the pixels of all that a frame draws before this node, so that while only the node and what
    /// lies over it change, as rays that turn behind a reward, a frame copies what lies beneath instead of drawing it again.
    /// It changes no pixel: a frame is the same with it as without.
    /// </summary>
    public bool KeepsBeneath { get; set; }
}
