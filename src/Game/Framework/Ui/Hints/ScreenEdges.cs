namespace Cloudpeak.Framework;

/// <summary>
/// Keeps what would cross the screen's edges within them: a tip, or a building in the player's hand as the map scrolls away
/// under it.
/// </summary>
public static class ScreenEdges
{
    /// <summary>
    /// Moves a node back across any edge that it crosses, logging each edge reached; one larger than the screen keeps its
    /// bottom and right edges on it.
    /// </summary>
    public static void KeepOnScreen(this Node node)
    {
        var (box, screen) = (node.WorldBounds, Stage.Bounds);
        Trace(box.Top >= screen.Top, "到达上边界");
        Trace(box.Bottom <= screen.Bottom, "到达下边界");
        Trace(box.Left <= screen.Left, "到达左边界");
        Trace(box.Right >= screen.Right, "到达右边界");
        var shift = Placement.ShiftInto(box, screen, Overhang.RightAndBottom);
        if (shift != Vector2.Zero)
            node.WorldPosition += shift;
    }

    /// <summary>
    /// Moves a tip that hangs from <paramref name="point"/>, kept on the screen, to the place of least harm to what can be
    /// seen beside <paramref name="besides"/>, its own panel (<see cref="Placement.Tips"/>): where it hangs while that spoils
    /// nothing.
    /// </summary>
    public static void StandClear(this Node tip, Node besides, Vector2 point)
    {
        tip.KeepOnScreen();
        var box = tip.WorldBounds;
        var clearance = Clearance.Around(besides);
        if (clearance.CostOf(box).IsClear)
            return;
        var best = Placement.Best(Placement.Tips.Shifts(box, point, Stage.Bounds), shift => (Cost?)clearance.CostOf(box.Moved(shift)));
        if (best is { Place: var shift } && shift != Vector2.Zero)
            tip.WorldPosition += shift;
    }

    static void Trace(bool reached, string edge)
    {
        if (reached)
            Log.Info(edge);
    }
}
