namespace Cloudpeak.Sect;

/// <summary>What a new building and one being moved share while they are in the player's hand.</summary>
static class Placing
{
    public static Color ColorFor(bool overlaps) => overlaps ? ConstantVal.unAvailableRed : ConstantVal.availableGreen;

    /// <summary>The two buttons that float over the building.</summary>
    public static Node Choices(
        out Button confirm, out Button cancel,
        [FieldName(nameof(confirm))] string confirmName = "", [FieldName(nameof(cancel))] string cancelName = "") =>
        Row(
            IconButton(out cancel, "Icon/cross", size: 100, name: cancelName),
            IconButton(out confirm, "Icon/tick", size: 100, name: confirmName))
            .Gap(56).Float().Anchor(Anchor.Top, 0, 124);

    public static void FollowPointer(this Node building, PointerEvent e) => building.WorldPosition = e.Position;

    /// <summary>Pushes a building back onto the screen when the map has scrolled away under it.</summary>
    public static void KeepInView(this Node building)
    {
        var (box, view) = (building.WorldBounds, Stage.Bounds);
        var centre = box.Center;
        if (box.Top >= view.Top)
            centre.Y = Stop("到达上边界", view.Top - box.Height / 2);
        if (box.Bottom <= view.Bottom)
            centre.Y = Stop("到达下边界", view.Bottom + box.Height / 2);
        if (box.Left <= view.Left)
            centre.X = Stop("到达左边界", view.Left + box.Width / 2);
        if (box.Right >= view.Right)
            centre.X = Stop("到达右边界", view.Right - box.Width / 2);
        if (centre != box.Center)
            building.WorldPosition = centre;

        static float Stop(string edge, float at)
        {
            Log.Info(edge);
            return at;
        }
    }
}
