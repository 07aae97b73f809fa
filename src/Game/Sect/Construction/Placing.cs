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
    /// mountain that the building has been dropped beside, then none of its controls, and then none of the
    /// <paramref name="pictures"/> of what stands around, as the field beside it: over the building where they stand at
    /// first, else under it, then left and right of it, then over or under it slid to either of its ends, each within
    /// <paramref name="room"/>; where every place hides some,
    /// the one that hides least, over it first. They stay where they stand while no place is better, as the map pans under
    /// them.
    /// </summary>
    public static void KeepChoicesClear(this Node choices, Rect building, Rect room, Node besides, IEnumerable<Rect> pictures)
    {
        float scale = choices.Parent?.WorldMatrix.M11 ?? 1;
        var over = choices.WorldBounds.Moved((OverTheBuilding - choices.Offset) * scale);
        var sight = ReadableText.Sight.Of(besides);
        (Spoil, IReadOnlyList<Rect>)[] tiers =
            [(Spoil.Text, ReadableText.OnScreen(sight, dimmed: false)), (Spoil.Control, sight.Pointable.ToList()), (Spoil.Picture, [.. pictures])];
        Vector2[] shifts = [.. Placement.About(over, building, Metrics.Gap), .. Placement.AlongEnds(over, building)];
        var here = (choices.Offset - OverTheBuilding) * scale;
        var standing = Placement.Standing(shifts, here, CostAt);
        if (Placement.Next(standing, () => Placement.Best(shifts, CostAt), Terms.Harm) is { Place: var better })
            choices.Offset = OverTheBuilding + better / scale;

        Cost? CostAt(Vector2 shift) => over.Moved(shift) is var box && (shift == Vector2.Zero || Placement.Holds(room, box))
            ? new Cost(Clearance.Among(box, tiers)) : null;
    }

    public static void FollowPointer(this Node building, PointerEvent e) => building.WorldPosition = e.Position;
}
