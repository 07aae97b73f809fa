namespace Cloudpeak.Framework;

/// <summary>
/// Keeps what would cross the screen's edges within them: a tip, or a building in the player's hand as the map scrolls away
/// under it.
/// </summary>
public static class ScreenEdges
{
    /// <summary>
    /// Moves a node back across any edge that it crosses, logging each edge as it comes to it; one larger than the screen keeps its
    /// bottom and right edges on it.
    /// </summary>
    public static void KeepOnScreen(this Node node)
    {
        var (box, screen) = (node.WorldBounds, Stage.Bounds);
        Trace((box.Top >= screen.Top ? Edges.Top : Edges.None) | (box.Bottom <= screen.Bottom ? Edges.Bottom : Edges.None)
            | (box.Left <= screen.Left ? Edges.Left : Edges.None) | (box.Right >= screen.Right ? Edges.Right : Edges.None));
        var shift = Placement.ShiftInto(box, screen, Overhang.RightAndBottom);
        if (shift != Vector2.Zero)
            node.WorldPosition += shift;
    }

    [Flags]
    enum Edges
    {
        None = 0,
        Top = 1,
        Bottom = 2,
        Left = 4,
        Right = 8,
    }

    /// <summary>The edges that the last traced box reached: a drag meets an edge at every frame, and is logged as it comes to it.</summary>
    static Edges reachedBefore;

    static ScreenEdges() => StaticState.OnReset(() => reachedBefore = Edges.None);

    static void Trace(Edges reached)
    {
        var newly = reached & ~reachedBefore;
        reachedBefore = reached;
        foreach (var (edge, line) in Traces)
            if (newly.HasFlag(edge))
                Log.Info(line);
    }

    static readonly (Edges Edge, string Line)[] Traces =
        [(Edges.Top, "到达上边界"), (Edges.Bottom, "到达下边界"), (Edges.Left, "到达左边界"), (Edges.Right, "到达右边界")];

    /// <summary>
    /// Moves a tip that hangs from <paramref name="point"/>, kept on the screen, to the place of least harm to what can be
    /// seen beside <paramref name="besides"/>, its own panel (<see cref="Placement.Tips"/>): where it hangs is its home, which
    /// it keeps while that spoils nothing, and leaves only for a place that spoils less (<see cref="Placement.HomeMargin"/>).
    /// </summary>
    public static void StandClear(this Node tip, Node besides, Vector2 point)
    {
        tip.KeepOnScreen();
        var box = tip.WorldBounds;
        var clearance = Clearance.AllBut(besides);
        Cost? CostAt(Vector2 shift) => Placement.HomeCost(clearance.Of(box.Moved(shift)), atHome: shift == Vector2.Zero);
        var shifts = Placement.Tips.Shifts(box, point, Stage.Bounds);
        if (Placement.Next(CostAt(Vector2.Zero), () => Placement.Best(shifts, CostAt), Placement.HomeMargin) is { Place: var shift } &&
            shift != Vector2.Zero)
            tip.WorldPosition += shift;
    }
}
