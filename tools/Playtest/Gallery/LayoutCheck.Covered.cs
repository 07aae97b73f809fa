namespace Cloudpeak.Playtest.Gallery;

/// <summary>Text and faces that something drawn after them covers, and the texts that a guide must leave readable.</summary>
static partial class LayoutCheck
{
    static IEnumerable<string> CoveredText()
    {
        foreach (var (text, covers) in TextsAndCovers())
        {
            // Under a scrim that only dims, nothing covers but a guide of that scrim's own, its finger, ring and hint, as the
            // texts around its control are read past them.
            var read = text.Node;
            foreach (var (cover, dimmed, guided) in covers)
            {
                if (Shaped(cover.Node) is { } guide)
                {
                    // The finger and ring are judged by the shapes that they draw over their whole bob and swell, as the
                    // placement service weighed them, not by their boxes.
                    if ((!dimmed || guided) && guide.LiesOn(Placement.InkOf(text.Ink)))
                    {
                        yield return $"{Describe(read)} in {read.ScenePath} is covered by the guide's finger or ring {cover.Node.ScenePath}.";
                        break;
                    }
                    continue;
                }
                // What comes and goes, a toast or notice, is judged by the harm it does (CoveredByNotices).
                if (cover.Node.IsWithin(Role.Notice))
                    continue;
                // Under a scrim, what an opaque sheet hides whole, as a pop-up's, is not read until it closes.
                if (dimmed && !cover.Ink.IsEmpty && Visibility.Covers(cover.Node) && Placement.Holds(cover.Ink, text.Ink))
                    break;
                if (!cover.Paints || InShaped(cover.Node) || (dimmed && !(guided && cover.Node.IsWithin(Role.Guide))))
                    continue;
                // A cover lies on a text as the placement service reads the text: its ink, a little smaller than drawn.
                if (!ReadableText.IsClear(cover.Ink, [text.Ink.Inflate(-Placement.SightRim)]) && Visibility.HidesText(read, text.Ink, cover))
                {
                    yield return $"{Describe(read)} in {read.ScenePath} is covered by {cover.Node.ScenePath} at {text.Ink.Intersect(cover.Ink)}.";
                    break;
                }
            }
        }
    }

    /// <summary>
    /// The texts that a guide drawn after them must leave readable, each with where its text is and the guide: under a scrim
    /// that only dims, only a guide of that scrim's own.
    /// </summary>
    public static List<(Node Read, string What, Rect Ink, Node Guide)> GuardedTexts() =>
        [.. TextsAndCovers().SelectMany(pair => pair.Covers
            .Where(over => Shaped(over.Cover.Node) is not null && (!over.Dimmed || over.Guided))
            .Select(over => (pair.Text.Node, Describe(pair.Text.Node), pair.Text.Ink, over.Cover.Node)))];

    /// <summary>
    /// A guide's part that is drawn by shapes that are not its box (<see cref="IDrawsShapes"/>), as its finger and ring: by
    /// its role and what it says of itself, judged by the shapes that the placement service weighed it by.
    /// </summary>
    public static IDrawsShapes? Shaped(Node node) => node.IsWithin(Role.Guide) ? node as IDrawsShapes : null;

    /// <summary>Whether a node is drawn as a part of such a guide's part (<see cref="Shaped"/>), which is judged whole by its shapes.</summary>
    static bool InShaped(Node node) => node.Lineage().Any(up => up is IDrawsShapes) && node.IsWithin(Role.Guide);

    /// <summary>
    /// Every legible text, and every face that a view shows (a speaker's, a fighter's, an NPC's head), that something may pass
    /// over, with what is drawn after it, none where a scrim or backdrop drawn after it hides it: each with whether a scrim
    /// that only dims lies between, and whether that scrim is a guide's. What a view draws over its own face is the view's own.
    /// </summary>
    static IEnumerable<(DrawnNode Text, IEnumerable<(DrawnNode Cover, bool Dimmed, bool Guided)> Covers)> TextsAndCovers()
    {
        var filling = ReadableText.Filling();
        var drawn = DrawOrder.Of(filling);
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is { Node: IShowsFace { Face: { } face }, Alpha: >= Visibility.Legible } shown && !shown.Node.IsWithin(Role.Passing) &&
                Visible(shown.Node, face) is { IsEmpty: false } seen)
                yield return (shown with { Ink = seen }, Over(i + 1, shown.Node));
            if (drawn[i] is not { Alpha: >= Visibility.Legible } text || ReadableText.TextOf(text.Node) is not { } label || text.Ink.IsEmpty ||
                (!label.ShowsText && !filling.Contains(label)) || label.IsWithin(Role.Passing))
                continue;
            yield return (text, Over(i + 1, label));
        }

        IEnumerable<(DrawnNode, bool, bool)> Over(int from, Node read)
        {
            var after = drawn.Skip(from).Where(cover => (cover.Node is Graphic || Shaped(cover.Node) is not null) && !cover.Node.IsWithin(read)).ToList();
            // What a scrim hides is not seen, and neither is anything laid over it before the scrim came, as a picture
            // zooming over a title while the screen goes dark.
            if (after.Any(cover => cover.IsScrim && !cover.OnlyDims))
                yield break;
            bool dimmed = false, guided = false;
            foreach (var cover in after)
            {
                if (cover.IsScrim)
                {
                    dimmed = !read.Bears(Trait.SpokenOf);
                    guided = cover.Node.IsWithin(Role.Guide);
                }
                yield return (cover, dimmed, guided);
            }
        }
    }

    /// <summary>What is read, as a fault names it: a text by its words, a face by whose view shows it.</summary>
    static string Describe(Node read) => ReadableText.TextOf(read) is { } label ? $"The text \"{label.PlainText}\"" : $"The face of {read.GetType().Name}";

    /// <summary>The part of a box of a node that the screen and its clipping ancestors leave to be seen.</summary>
    static Rect Visible(Node node, Rect box) => Visibility.Clipped(box.Intersect(Stage.Bounds), node.Lineage());
}
