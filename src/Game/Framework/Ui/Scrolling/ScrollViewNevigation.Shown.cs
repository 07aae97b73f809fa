namespace Cloudpeak.Framework;

/// <summary>What an item shows, and what of the scene a pan keeps from under the frame.</summary>
public sealed partial class ScrollViewNevigation
{
    /// <summary>
    /// What an item shows, in world space: its own box and every text, bar, mark and button drawn within it, such as the name
    /// and the bar that hang below a building, or the figure seated in it. What a scene's reader leaves out
    /// (<see cref="Reader.Scene"/>), such as a gain flying up, does not count, nor does what is faded out or clipped away within it.
    /// </summary>
    public static Rect Extent(Node item)
    {
        var filling = ReadableText.Filling();
        var extent = item.WorldBounds;
        foreach (var part in item.Descendants(activeOnly: true).OfType<Graphic>())
        {
            var lineage = part.Lineage().TakeWhile(up => up != item).ToList();
            if (lineage.Any(up => up.Alpha <= 0 || PassingOver.LeavesOut(Reader.Scene, up)))
                continue;
            Rect? drawn = part switch
            {
                Label label => label.ShowsText || filling.Contains(label) ? ReadableText.Area(label, filling) : null,
                _ => Visibility.Draws(part) ? part.WorldBounds : null,
            };
            if (drawn is { } box && Clipped(box, lineage) is { IsEmpty: false } shown)
                extent = extent.Union(shown);
        }
        return extent;
    }

    /// <summary>What the clips within an item leave of a part's box, as of a cell in a row of drops scrolled past its window.</summary>
    static Rect Clipped(Rect box, List<Node> lineage) => Visibility.Clipped(box, lineage.Skip(1));

    /// <summary>
    /// The plates and bars drawn in the scene (<see cref="ReadableText.IsFrame"/>), as a building's name plate and its growth
    /// bar: what a box laid over the scene keeps off after its texts and controls.
    /// </summary>
    public IEnumerable<Node> Plates() => content.Descendants(activeOnly: true).Where(ReadableText.IsFrame);

    /// <summary>
    /// The pictures of what stands in the scene for the player to tap, such as a building, a portal or a gate, which the frame
    /// should not hide: the art that such a thing shows (<see cref="Role.Picture"/>), not the ground or the clouds that drift
    /// over it, which no thing holds, nor the plates of its buttons and names (<see cref="Role.Frame"/>) and the icons laid
    /// on them.
    /// </summary>
    public IEnumerable<Image> Pictures() => content.Descendants(activeOnly: true).OfType<Image>()
        .Where(image => image is { Role: Role.Picture, Sprite: not null } && image.FindInParents<PointerArea>() is { } thing &&
            thing.IsWithin(content) && !image.Lineage().TakeWhile(up => up != thing).Any(up => up.Role == Role.Frame) &&
            Visibility.Shows(image));
}
