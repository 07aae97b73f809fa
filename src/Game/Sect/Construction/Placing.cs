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
    /// mountain that the building has been dropped beside, then none of its controls, and then none of the bars, plates and
    /// pictures of what stands around, as the field beside it (<see cref="KeepClear"/>).
    /// </summary>
    public static void KeepChoicesClear(this Node choices, Rect building, MountainPanel mountain, Node besides) =>
        choices.KeepClear(OverTheBuilding, building, mountain, besides);

    /// <summary>
    /// Sets what floats over a building on the <paramref name="mountain"/>, whose offset where it stands at first is
    /// <paramref name="home"/>, where it hides none of the texts on the screen but those within <paramref name="besides"/>,
    /// then none of the controls, then none of the bars and plates of the buildings around, and then none of their pictures
    /// or the landmarks': where it stands at first, else mirrored across the building, then left and right of it, then at
    /// first or mirrored and slid to either of its ends, each within the part of the view that the main screen's frame leaves;
    /// where each of those hides more than a picture, as the end of a name's plate, nudged a step at a time about where it
    /// stands at first, within its own size; where every place hides some, the one that hides least, where it stands at
    /// first before the rest. It stays where it stands while no place is better by the margin of what has a home
    /// (<see cref="Placement.HomeMargin"/>), as the map pans under it: so it goes back to where it stands at first as soon as
    /// that is clear and within the view, for there it reads as the building's own.
    /// </summary>
    public static void KeepClear(this Node node, Vector2 home, Rect building, MountainPanel mountain, Node besides)
    {
        var room = mountain.ClearView;
        float scale = node.Parent?.WorldMatrix.M11 ?? 1;
        var first = node.WorldBounds.Moved((home - node.Offset) * scale);
        var tiers = KeptClear(mountain, besides);
        Vector2[] shifts = [.. Placement.About(first, building, Metrics.Gap), .. Placement.AlongEnds(first, building)];
        Vector2[] near = [.. Placement.NearestFirst(Vector2.Zero, Metrics.WideGap * scale, Rect.Around(Vector2.Zero, first.Size))];
        Tier<Vector2>[] places = [new(shifts), new(near, Gains: Terms.Harm, OnlyOver: Spoil.Picture)];
        var standing = Placement.Standing(shifts.Concat(near), (node.Offset - home) * scale, CostAt);
        if (Placement.Next(standing, () => Placement.Best(places, CostAt), Placement.HomeMargin) is { Place: var better })
            node.Offset = home + better / scale;

        // Only where it stands at first, clear and within the view, does it stray nowhere: there it reads as the building's own.
        Cost? CostAt(Vector2 shift)
        {
            var (box, atHome) = (first.Moved(shift), shift == Vector2.Zero);
            if (!atHome && !Placement.Holds(room, box))
                return null;
            return Placement.HomeCost(Clearance.Among(box, tiers), atHome && Placement.Holds(room, box));
        }
    }

    /// <summary>
    /// What <paramref name="node"/>, set over a building on the <paramref name="mountain"/> by <see cref="KeepClear"/>, spoils
    /// where it stands among what it keeps clear: its whole box, as that weighed it, the gap between the ✗ and ✓ among it.
    /// </summary>
    public static Harm Spoils(Node node, MountainPanel mountain, Node besides) =>
        Clearance.Among(node.WorldBounds, KeptClear(mountain, besides));

    /// <summary>
    /// What floats over the <paramref name="mountain"/> for a building in hand or a site keeps clear (<see cref="Clearance.OverScene"/>):
    /// the texts on the screen and its controls but those within the view that holds <paramref name="besides"/>, then the
    /// plates and bars of the buildings around, then their pictures.
    /// </summary>
    static (Spoil Spoil, IReadOnlyList<Rect> Boxes)[] KeptClear(MountainPanel mountain, Node besides)
    {
        var sight = ReadableText.Sight.Of(besides);
        return Clearance.OverScene(mountain.scrollViewNevigation, ReadableText.OnScreen(sight, dimmed: false),
            [.. sight.Pointable], besides.FindInParents<SingleViewBase>() ?? besides);
    }

    public static void FollowPointer(this Node building, PointerEvent e) => building.WorldPosition = e.Position;
}
