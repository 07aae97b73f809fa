namespace Cloudpeak.Sect;

/// <summary>What a new building and one being moved share while they are in the player's hand.</summary>
static class Placing
{
    public static Color ColorFor(bool overlaps) => overlaps ? ConstantVal.unAvailableRed : ConstantVal.availableGreen;

    /// <summary>Where the two buttons stand at first, from the top of the building: over it.</summary>
    static readonly Vector2 OverTheBuilding = new(0, 124);

    /// <summary>The two buttons that float over the building.</summary>
    public static Node Choices(
        out Button confirm, out Button cancel,
        [FieldName(nameof(confirm))] string confirmName = "", [FieldName(nameof(cancel))] string cancelName = "") =>
        Row(
            IconButton(out cancel, "Icon/cross", size: 100, name: cancelName),
            IconButton(out confirm, "Icon/tick", size: 100, name: confirmName))
            .Gap(56).Float().Anchor(Anchor.Top, OverTheBuilding.X, OverTheBuilding.Y);

    /// <summary>
    /// Sets the two buttons where they hide none of the texts on the screen but the building's own, as a name plate on the
    /// mountain that the building has been dropped beside, and then none of its controls: over the building where they stand
    /// at first, else under it, then left and right of it, each within <paramref name="room"/>; where every place hides some,
    /// the one that hides least, over it first. They stay where they stand while no place is better, as the map pans under
    /// them.
    /// </summary>
    public static void KeepChoicesClear(this Node choices, Rect building, Rect room, Node besides)
    {
        float scale = choices.Parent?.WorldMatrix.M11 ?? 1;
        var over = Moved(choices.WorldBounds, (OverTheBuilding - choices.Offset) * scale);
        var (texts, controls) = (ReadableText.OnScreen(besides: besides, dimmed: false), ReadableText.Controls(besides));
        Vector2[] shifts =
        [
            Vector2.Zero,
            new(0, 2 * (building.Center.Y - over.Center.Y)),
            new(building.Left - Metrics.Gap - over.Right, building.Center.Y - over.Center.Y),
            new(building.Right + Metrics.Gap - over.Left, building.Center.Y - over.Center.Y),
        ];
        var here = (choices.Offset - OverTheBuilding) * scale;
        var standing = Placement.Standing(shifts, here, CostAt);
        if (Placement.Next(standing, () => Placement.Best(shifts, CostAt), Terms.Harm) is { Place: var better })
            choices.Offset = OverTheBuilding + better / scale;

        Cost? CostAt(Vector2 shift) => Moved(over, shift) is var box && (shift == Vector2.Zero || Placement.Holds(room, box))
            ? Clearance.Covering(box, texts, controls) : null;

        static Rect Moved(Rect box, Vector2 by) => new(box.Min + by, box.Size);
    }

    public static void FollowPointer(this Node building, PointerEvent e) => building.WorldPosition = e.Position;
}
