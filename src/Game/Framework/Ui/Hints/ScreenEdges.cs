namespace Cloudpeak.Framework;

/// <summary>
/// Keeps what would cross the screen's edges within them: a tip, or a building in the player's hand as the map scrolls away
/// under it.
/// </summary>
public static class ScreenEdges
{
    /// <summary>Moves a node back across any edge that it crosses; if it crosses two, the bottom and the right one win.</summary>
    public static void KeepOnScreen(this Node node)
    {
        var shift = Into(node.WorldBounds, Stage.Bounds, trace: true);
        if (shift != Vector2.Zero)
            node.WorldPosition += shift;
    }

    /// <summary>
    /// How far a box must move to come back across the edges of the <paramref name="screen"/> that it crosses; if it crosses
    /// two, the bottom and the right one win. With <paramref name="trace"/> each edge reached is logged.
    /// </summary>
    public static Vector2 Into(Rect box, Rect screen, bool trace = false)
    {
        var shift = Vector2.Zero;
        if (Reaches(box.Top >= screen.Top, "到达上边界", trace))
            shift.Y = screen.Top - box.Top;
        if (Reaches(box.Bottom <= screen.Bottom, "到达下边界", trace))
            shift.Y = screen.Bottom - box.Bottom;
        if (Reaches(box.Left <= screen.Left, "到达左边界", trace))
            shift.X = screen.Left - box.Left;
        if (Reaches(box.Right >= screen.Right, "到达右边界", trace))
            shift.X = screen.Right - box.Right;
        return shift;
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

    static bool Reaches(bool reached, string trace, bool log)
    {
        if (reached && log)
            Log.Info(trace);
        return reached;
    }
}
