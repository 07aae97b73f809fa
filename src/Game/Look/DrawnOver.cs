namespace Cloudpeak.Look;

/// <summary>
/// Something drawn after a text or face that is read, with how the scrims drawn between them stand: whether a faint scrim
/// lies between, which dims what is read until the window over it closes, and whether every such scrim is a guide's, which
/// sets its control apart and leaves the texts around it to be read. What may keep a text from being read, as the sight of the
/// screen reads it (<see cref="ReadableText.Sight"/>), for every check that asks what lies over a text.
/// </summary>
public readonly record struct DrawnOver(DrawnNode Cover, bool Dimmed, bool Guided)
{
    /// <summary>
    /// Whether what it draws may keep the text from being read: anything in front of every faint scrim; under a guide's, the
    /// guide's own parts, its finger, ring and hint, as the texts around its control are read past them; under another's,
    /// nothing, as the text is read again once that window closes.
    /// </summary>
    public bool Counts => !Dimmed || Guided && Cover.Node.IsWithin(Role.Guide);

    /// <summary>
    /// Whether it puts a dimmed text at <paramref name="text"/> away until its window closes: an opaque sheet, as a pop-up's,
    /// that hides all of it (<see cref="Visibility.Covers"/>), so that nothing drawn after it lies on the text.
    /// </summary>
    public bool PutsAway(Rect text) => Dimmed && !Cover.Ink.IsEmpty && Visibility.Covers(Cover.Node) && Placement.Holds(Cover.Ink, text);

    /// <summary>
    /// Whether it is weighed by the harm that it does where it stands (<see cref="Clearance.Of"/>) rather than by what it lies
    /// on: what comes and goes, a toast or notice (<see cref="Role.Notice"/>) or a banner (<see cref="Trait.Banner"/>), which
    /// the placement service set there.
    /// </summary>
    public bool WeighedByHarm => Cover.Node.IsWithin(Role.Notice) || Cover.Node.Lineage().Any(up => up.Bears(Trait.Banner));

    /// <summary>
    /// What is drawn after the node at <paramref name="at"/> in the <paramref name="order"/> drawn, of what draws and of a
    /// guide's parts that draw shapes (<see cref="IDrawsShapes"/>), but what lies within what is read, <paramref name="read"/>:
    /// none where a scrim or backdrop drawn after it hides it, nor anything laid over it before that scrim came, as a
    /// picture zooming over a title while the screen goes dark. A faint scrim dims what is read unless it is read through it
    /// (<see cref="Visibility.ReadThroughScrim"/>), as a head-up bar's names, or a result read through the dialogue over it:
    /// through that dialogue's scrim, the first drawn over it, alone.
    /// </summary>
    public static IEnumerable<DrawnOver> After(IReadOnlyList<DrawnNode> order, int at, Node read)
    {
        var after = order.Skip(at + 1).Where(cover => (cover.Node is Graphic || IsGuideShape(cover.Node)) && !cover.Node.IsWithin(read)).ToList();
        if (after.Any(cover => cover.IsScrim && !cover.OnlyDims))
            yield break;
        bool dimmed = false, guided = false, scrimmed = false;
        foreach (var cover in after)
        {
            if (cover.IsScrim)
            {
                // A guide's scrim over a window's leaves what that window dims dimmed until it closes.
                guided = (!dimmed || guided) && cover.Node.IsWithin(Role.Guide);
                dimmed = !Visibility.ReadThroughScrim(read, firstScrim: !scrimmed);
                scrimmed = true;
            }
            yield return new DrawnOver(cover, dimmed, guided);
        }
    }

    /// <summary>Whether a node is a guide's part drawn by shapes that are not its box, as its finger and ring.</summary>
    public static bool IsGuideShape(Node node) => node is IDrawsShapes && node.IsWithin(Role.Guide);
}
