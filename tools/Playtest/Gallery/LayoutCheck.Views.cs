namespace Cloudpeak.Playtest.Gallery;

/// <summary>Where the game set a scene's view: what of it the frame, the head-up pieces and the view's edges may hide.</summary>
static partial class LayoutCheck
{
    /// <summary>
    /// A pan in a scene under the main screen's frame, such as a task's 前往, must show all of what it went to, name, bar,
    /// timer and mark, in the part of the view that the frame leaves clear; the chat strip, which passes over other texts,
    /// counts here too.
    /// </summary>
    static IEnumerable<string> PannedUnderFrame()
    {
        foreach (var navigation in Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>())
        {
            if (navigation.Sighted is not { } target || ReadableText.OwnerOf(navigation.scrollRect) is not { } scene || !navigation.UnderFrame)
                continue;
            var (clear, extent) = (navigation.ClearView, ScrollViewNevigation.Extent(target));
            if (Placement.Holds(clear, extent, Placement.Touch))
                continue;
            var hidden = ReadableText.Texts(target.Descendants(activeOnly: true))
                .Where(label => label.ShowsText && !Placement.Holds(clear, label.WorldBounds, Placement.Touch))
                .Select(label => $"\"{label.PlainText}\"").ToList();
            yield return $"The pan to {target.ScenePath} leaves part of it at {extent} outside the part of the view that the frame " +
                $"leaves clear, {clear}{(hidden.Count > 0 ? ": " + string.Join(", ", hidden) : "")}.";
        }
    }

    /// <summary>
    /// Where a scene under the main screen's frame stands as the game set it (as it opens, after a pan, after a building is
    /// placed), the player has not dragged it there: no label of it may be cut by the edge of the view, nor, where
    /// a pan to an item set it, the plate that a label is written on (<see cref="SceneLabel.Name"/>), and no picture of what
    /// stands on it, a building, a portal, a gate, may lie under the frame's buttons as a pan reads them, between the bars
    /// (<see cref="ScrollViewNevigation.UnderTheButtons"/>; the chat strip, which passes over all, aside), nor the name of a
    /// picture whose middle shows there lie under a bar, unless no view that the scene can scroll to loses or hides fewer and
    /// still shows what the game set the view to show, as the scene's navigation weighs it by the pans' own counts
    /// (<see cref="ScrollViewNevigation.ClearerView"/>). Labels under the frame are held to it by the check for covered text.
    /// </summary>
    static IEnumerable<string> SetViewsUnderFrame()
    {
        foreach (var navigation in Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>())
        {
            if (!Visibility.StandsAsSet(navigation.scrollRect))
                continue;
            var (view, open) = (navigation.scrollRect.WorldBounds.Intersect(Stage.Bounds), navigation.OpenView);
            // A name under a bar while its picture shows, which the pans count cut by the edge of what the bars leave open, is
            // held to a clearer view.
            List<(Label Label, Rect Text)> namesUnderBars = [];
            foreach (var (label, box) in navigation.Labels())
            {
                bool underBar = Visibility.UnderHeadUpBar(box.Text.Intersect(view));
                if (Placement.CutByEdge(box.Text, view) && !underBar)
                    yield return $"The text \"{label.PlainText}\" in {label.ScenePath} at {box.Text} is cut by the edge of the view.";
                else if (!underBar && Placement.CutByEdge(box.Name, view) && !Visibility.UnderHeadUpBar(box.Name.Intersect(view)))
                    yield return $"The plate of \"{label.PlainText}\" in {label.ScenePath} at {box.Name} is cut by the edge of the view.";
                else if (underBar && LabelSight.Of(box, open, open).CutByEdge != 0)
                    namesUnderBars.Add((label, box.Text));
            }
            var hidden = navigation.UnderTheButtons().ToList();
            if (hidden.Count == 0 && namesUnderBars.Count == 0 || navigation.ClearerView() is not { } clearer)
                continue;
            foreach (var (label, text) in namesUnderBars)
            {
                yield return $"The name \"{label.PlainText}\" in {label.ScenePath} at {text} lies under a bar while its picture shows, " +
                    $"though the view moved by {clearer} would keep what it was set to show and lose fewer labels and pictures, " +
                    "or as many and hide fewer pictures.";
            }
            foreach (var (picture, box) in hidden)
            {
                var under = navigation.ButtonsOver(box.Intersect(open))
                    .Aggregate(default(Rect), (all, part) => all.IsEmpty ? part : all.Union(part));
                yield return $"The picture {picture.ScenePath} at {box.Intersect(view)} lies under the main screen's buttons at {under}, " +
                    $"though the view moved by {clearer} would keep what it was set to show and lose fewer labels and pictures, " +
                    "or as many and hide fewer pictures.";
            }
        }
    }

    /// <summary>
    /// Where a scene that no frame pads stands as the game set it (as it opens, on a task's 前往, after a fight), no label of it
    /// lies under the head-up pieces over it, as a story map's leader and team or the main screen's side buttons, or under the
    /// chat strip's lines, nor does a level or the item that it was set to show, nor the plate that a name is written on where
    /// a rest that loses no more would keep it clear; unless, on an item, no view where that item
    /// stands clear loses fewer, by the one reckoning that the scene came to rest by (<see cref="HeadUpCover.Needless"/>), as
    /// on a rift under its haul.
    /// </summary>
    static IEnumerable<string> SetViewsUnderHeadUp()
    {
        foreach (var navigation in Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>())
        {
            var scroll = navigation.scrollRect;
            if (!navigation.StandsAsSet || navigation.UnderFrame || Visibility.UnderScrim(scroll) ||
                HeadUpCover.Over(scroll).Needless(scroll, navigation.Sighted) is not { } needless)
                continue;
            if (needless.ItemUnder)
                yield return $"The view of {scroll.ScenePath} leaves {navigation.Sighted!.ScenePath} under the head-up pieces, though it could rest clear.";
            foreach (var (label, text, piece) in needless.Covered)
                yield return $"The text \"{label.PlainText}\" in {label.ScenePath} at {text} lies under {piece.ScenePath} as the view was set.";
            foreach (var (thing, box, piece) in needless.Hidden)
                yield return $"{thing.ScenePath} at {box} lies under {piece.ScenePath} as the view was set.";
            foreach (var (label, name, piece) in needless.Plates)
                yield return $"The plate of \"{label.PlainText}\" in {label.ScenePath} at {name} lies under {piece.ScenePath} as the view was set, though a rest could keep it clear.";
            if (needless.Under > needless.Least && needless.Covered.Count + needless.Hidden.Count == 0)
                yield return $"The view of {scroll.ScenePath} leaves {needless.Under} labels and things under the head-up pieces as it was set, though a rest would lose {needless.Least}.";
        }
    }

    /// <summary>
    /// Where the game set a scene's view, the view shows the scene's picture, not the ground beyond its edges, unless coming
    /// back over it would cost the view (<see cref="ScrollViewNevigation.NeedlessPastThePicture"/>).
    /// </summary>
    static IEnumerable<string> SetViewsPastTheEdge()
    {
        foreach (var navigation in Stage.Root.Descendants(activeOnly: true).OfType<ScrollViewNevigation>())
        {
            foreach (var by in navigation.NeedlessPastThePicture())
            {
                yield return $"The view of {navigation.scrollRect.ScenePath} at {navigation.scrollRect.WorldBounds}, as the game set it to show " +
                    $"{navigation.SetFor}, shows past a {(by.X != 0 ? "side" : "foot or head")} edge of its picture " +
                    $"{navigation.content.WorldBounds}, though the view could fill with it and still show that and spare every label.";
            }
        }
    }
}
