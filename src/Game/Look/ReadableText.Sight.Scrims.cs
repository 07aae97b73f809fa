namespace Cloudpeak.Look;

// What a scrim or an opaque sheet does to what the sight has seen before it: hides it, dims it, or sets a dialogue apart.
public static partial class ReadableText
{
    internal sealed partial class Sight
    {
        void Hide(Predicate<(Node Node, Rect Box)> hidden)
        {
            foreach (var list in (ReadOnlySpan<List<(Node, Rect)>>)[texts, rows, controls, dimmedTexts, dimmedRows, dimmedControls, frames, faces, dialogues, likenesses, plaques])
                list.RemoveAll(hidden);
        }

        /// <summary>
        /// A dialogue's box counts while the window that it belongs to dims the screen behind it, unless it lies within one
        /// counted already; one of another window drawn over that scrim does not.
        /// </summary>
        void AddDialogue(Node sheet, Rect box)
        {
            if (dimmedBy is not null && sheet.IsWithin(dimmedBy) && !dialogues.Any(dialogue => Placement.Holds(dialogue.Box, box)))
                dialogues.Add((sheet, box));
        }

        /// <summary>The window that a scrim dims the screen for, as its maker says (<see cref="Trait.Window"/>); else what holds it.</summary>
        static Node? WindowOf(Node scrim) => scrim.Lineage().FirstOrDefault(up => up.Bears(Trait.Window)) ?? scrim.Parent;

        void Dim(Node scrim)
        {
            // The dialogues drawn before are dimmed now with what they show, and the likenesses with the rest of the pictures,
            // but for what the dialogue speaks of, which its scrim does not excuse covering: the first faint scrim drawn over
            // it alone, its dialogue's; a window opened over the dialogue dims it with the rest.
            dialogues.Clear();
            likenesses.RemoveAll(likeness => !SpokenOfHere(likeness.Node));
            plaques.Clear();
            // A scrim that taps pass through, as of a scroll rolling up where a pop-up was, sets no dialogue apart; one may lie
            // wrapped within its window, as in the area that a tap on it dismisses.
            dimmedBy = HitTest.Reaches(scrim) ? WindowOf(scrim) : null;
            // A head-up bar's names and figures are read through the scrim as they were before it, and so is what it speaks of.
            List<(Node Node, Rect Box)> read =
                [.. texts.Where(text => Visibility.ReadThroughScrim(text.Node, firstScrim: !spokenThrough.Contains(text.Node)))];
            spokenThrough.UnionWith(likenesses.Concat(read).Select(entry => entry.Node).Where(node => node.Bears(Trait.SpokenOf)));
            foreach (var (from, into) in (ReadOnlySpan<(List<(Node, Rect)>, List<(Node, Rect)>)>)
                [(texts, dimmedTexts), (rows, dimmedRows), (controls, dimmedControls)])
            {
                into.AddRange(from);
                from.Clear();
            }
            if (read.Count > 0)
            {
                dimmedTexts.RemoveAll(read.Contains);
                texts.AddRange(read);
            }

            bool SpokenOfHere(Node node) => node.Bears(Trait.SpokenOf) && !spokenThrough.Contains(node);
        }

        void AddShown(Node node, IShowsFace view, Ancestry ancestry)
        {
            if (view.Words is { } words)
                ancestry.Add(texts, node, words);
            if (view.Face is { } face)
                ancestry.Add(texts, node, face);
        }
    }
}
