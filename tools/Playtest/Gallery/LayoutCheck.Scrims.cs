namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// Scrims and covers that fall short of what they must dim or hide, and text laid on a scrim that the screen shows through.
/// </summary>
static partial class LayoutCheck
{
    /// <summary>
    /// A scrim of any make, a fill or a picture, dims or hides all of the screen, with the copies of it that run on beyond its
    /// edges (<see cref="Trait.RunsOn"/>), which are part of it; and the clouds that hide a scene (<see cref="Trait.SceneCover"/>),
    /// scrims of the scene rather than of the screen, hide it across the whole width of its view: a strip at an edge left
    /// bright shows as a seam.
    /// </summary>
    static IEnumerable<string> CoversShortOfTheView()
    {
        var scrims = Stage.Root.Descendants(activeOnly: true).Where(node => node.Role == Role.Scrim && !node.Bears(Trait.RunsOn) &&
            !node.Lineage().Any(up => up.Bears(Trait.SceneCover)) && Visibility.Shows(node));
        foreach (var scrim in scrims)
        {
            var bounds = scrim.Descendants(activeOnly: true).Where(copy => copy.Bears(Trait.RunsOn) && Visibility.Shows(copy))
                .Aggregate(scrim.WorldBounds, (all, copy) => all.Union(copy.WorldBounds));
            if (!Placement.Holds(bounds, Stage.Bounds, Placement.Blur))
                yield return $"The scrim {scrim.ScenePath} at {bounds} leaves part of the screen {Stage.Bounds} undimmed.";
        }
        foreach (var clouds in Stage.Root.Descendants(activeOnly: true).Where(node => node.Bears(Trait.SceneCover)))
        {
            if (clouds.FindInParents<ScrollView>() is not { } scroll)
                continue;
            var view = scroll.WorldBounds.Intersect(Stage.Bounds);
            var cover = clouds.Descendants(activeOnly: true).Where(Visibility.Draws).Select(part => part.WorldBounds)
                .Where(box => box.Overlaps(view)).ToList();
            if (cover.Count == 0)
                continue;
            var (left, right) = (cover.Min(box => box.Left), cover.Max(box => box.Right));
            if (left > view.Left + Placement.Blur || right < view.Right - Placement.Blur)
                yield return $"The clouds {clouds.ScenePath} reach across {left} to {right}, short of the view {view} of {scroll.ScenePath}.";
        }
    }

    /// <summary>
    /// Plain text laid straight on a scrim that the screen shows through, with nothing of its own under it, reads as one with
    /// the text that shows through there: a reveal's prompt over the dimmed rows of a list reads as a row. Outlined text is
    /// made to stand over anything, and a plate, a card or a band under a text keeps what lies behind from it.
    /// </summary>
    static IEnumerable<string> TextOverShowingThrough()
    {
        var drawn = DrawOrder.Of(ReadableText.Filling());
        int scrim = -1;
        for (int i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].ShowsThrough)
                scrim = i;
            else if (scrim >= 0 && IsPlainText(drawn[i]) && PassingOver.Reads(Reader.Check, drawn[i].Node) && !Backed(scrim, i) &&
                ShowingThrough(scrim, drawn[i].Ink) is { } behind)
            {
                yield return $"The text \"{ReadableText.TextOf(drawn[i].Node)!.PlainText}\" in {drawn[i].Node.ScenePath} lies on the scrim " +
                    $"over \"{behind.PlainText}\" in {behind.ScenePath}, which shows through it.";
            }
        }

        bool IsPlainText(DrawnNode text) => text.Alpha >= Visibility.Legible && ReadableText.TextOf(text.Node) is { Style.OutlineWidth: 0, ShowsText: true } &&
            !text.Ink.IsEmpty;

        // Something drawn between the scrim and the text that lies under all of it.
        bool Backed(int scrim, int text) => Hidden(scrim + 1, text, drawn[text].Ink);

        // A text under the scrim that crosses the ink, and that nothing drawn between them hides there.
        Label? ShowingThrough(int scrim, Rect ink)
        {
            for (int j = 0; j < scrim; j++)
            {
                if (drawn[j] is not { Alpha: >= Visibility.Legible } under || ReadableText.TextOf(under.Node) is not { ShowsText: true } label)
                    continue;
                // The two lie on each other where their inks, read a rim in from their boxes, meet.
                var overlap = under.Ink.Intersect(ink);
                if (!Placement.InkOf(overlap).IsEmpty && !Hidden(j + 1, scrim, overlap))
                    return label;
            }
            return null;
        }

        bool Hidden(int from, int to, Rect area)
        {
            var within = Placement.InkOf(area);
            for (int k = from; k < to; k++)
            {
                if (drawn[k].PaintsOver(within))
                    return true;
            }
            return false;
        }
    }
}
