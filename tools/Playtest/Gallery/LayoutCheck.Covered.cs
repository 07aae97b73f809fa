namespace Cloudpeak.Playtest.Gallery;

/// <summary>Text and faces that something drawn after them covers, and the texts that a guide is judged against.</summary>
static partial class LayoutCheck
{
    static IEnumerable<string> CoveredText()
    {
        foreach (var (text, covers) in TextsAndCovers())
        {
            var read = text.Node;
            foreach (var over in covers)
            {
                var cover = over.Cover;
                // The finger and ring are judged by the harm they do, as their own search weighs it (FingersOverOthers).
                if (Shaped(cover.Node) is not null)
                    continue;
                // What comes and goes is judged by the harm it does (CoveredByNotices).
                if (over.WeighedByHarm)
                    continue;
                if (over.PutsAway(text.Ink))
                    break;
                if (!cover.Paints || InShaped(cover.Node) || !over.Counts)
                    continue;
                // A cover lies on a text as the placement service reads the text: its ink, a little smaller than drawn.
                if (!ReadableText.IsClear(cover.Ink, [Placement.Sighted(text.Ink)]) && Visibility.HidesText(read, text.Ink, cover))
                {
                    yield return $"{Describe(read)} in {read.ScenePath} is covered by {cover.Node.ScenePath} at {text.Ink.Intersect(cover.Ink)}.";
                    break;
                }
            }
        }
    }

    /// <summary>
    /// The texts that a guide drawn after them is judged against, each with where its text is and the guide: under a scrim
    /// that only dims, only a guide of that scrim's own.
    /// </summary>
    public static List<(Node Read, string What, Rect Ink, Node Guide)> GuardedTexts() =>
        [.. TextsAndCovers().SelectMany(pair => pair.Covers
            .Where(over => Shaped(over.Cover.Node) is not null && over.Counts)
            .Select(over => (pair.Text.Node, Describe(pair.Text.Node), pair.Text.Ink, over.Cover.Node)))];

    /// <summary>
    /// A guide's part that is drawn by shapes that are not its box (<see cref="IDrawsShapes"/>), as its finger and ring: by
    /// its role and what it says of itself, judged by the shapes that the placement service weighed it by.
    /// </summary>
    public static IDrawsShapes? Shaped(Node node) => DrawnOver.IsGuideShape(node) ? (IDrawsShapes)node : null;

    /// <summary>Whether a node is drawn as a part of such a guide's part (<see cref="Shaped"/>), which is judged whole by its shapes.</summary>
    static bool InShaped(Node node) => node.Lineage().Any(up => up is IDrawsShapes) && node.IsWithin(Role.Guide);

    /// <summary>
    /// Every legible text, and every face that a view shows (a speaker's, a fighter's, an NPC's head), that something may pass
    /// over, with what is drawn after it as the look layer reads it (<see cref="DrawnOver.After"/>). What a view draws over its
    /// own face is the view's own.
    /// </summary>
    static IEnumerable<(DrawnNode Text, IEnumerable<DrawnOver> Covers)> TextsAndCovers()
    {
        var filling = ReadableText.Filling();
        var drawn = DrawOrder.Of(filling);
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is { Node: IShowsFace { Face: { } face }, Alpha: >= Visibility.Legible } shown && PassingOver.Reads(Reader.Check, shown.Node) &&
                Visible(shown.Node, face) is { IsEmpty: false } seen)
                yield return (shown with { Ink = seen }, DrawnOver.After(drawn, i, shown.Node));
            if (drawn[i] is not { Alpha: >= Visibility.Legible } text || ReadableText.TextOf(text.Node) is not { } label || text.Ink.IsEmpty ||
                (!label.ShowsText && !filling.Contains(label)) || !PassingOver.Reads(Reader.Check, label))
                continue;
            yield return (text, DrawnOver.After(drawn, i, label));
        }
    }

    /// <summary>What is read, as a fault names it: a text by its words, a face by whose view shows it.</summary>
    static string Describe(Node read) => ReadableText.TextOf(read) is { } label ? $"The text \"{label.PlainText}\"" : $"The face of {read.GetType().Name}";

    /// <summary>The part of a box of a node that the screen and its clipping ancestors leave to be seen.</summary>
    static Rect Visible(Node node, Rect box) => Visibility.Clipped(box.Intersect(Stage.Bounds), node.Lineage());
}
