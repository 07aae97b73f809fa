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
        var (box, screen) = (node.WorldBounds, Stage.Bounds);
        var shift = Vector2.Zero;
        if (Reaches(box.Top >= screen.Top, "到达上边界"))
            shift.Y = screen.Top - box.Top;
        if (Reaches(box.Bottom <= screen.Bottom, "到达下边界"))
            shift.Y = screen.Bottom - box.Bottom;
        if (Reaches(box.Left <= screen.Left, "到达左边界"))
            shift.X = screen.Left - box.Left;
        if (Reaches(box.Right >= screen.Right, "到达右边界"))
            shift.X = screen.Right - box.Right;
        if (shift != Vector2.Zero)
            node.WorldPosition += shift;
    }

    static bool Reaches(bool reached, string trace)
    {
        if (reached)
            Log.Info(trace);
        return reached;
    }
}
