namespace Cloudpeak.Framework;

/// <summary>A node of the red-dot tree. A leaf holds its own value; any other node is on while one of its children is.</summary>
public sealed class RedPoint(RedPointType type, int id)
{
    public int id { get; } = id;

    public RedPointType redPointType { get; } = type;

    public bool nodeVal { get; set; }

    /// <summary>
    /// A badge of the node's own. Screens usually ask with <see cref="RedPointManager.SetRedPointUI"/> instead.
    /// </summary>
    public Node? PointObj { get; set; }

    /// <summary>The children.</summary>
    public List<RedPoint> sunList { get; } = [];

    public List<RedPoint> ParentList { get; } = [];
}
