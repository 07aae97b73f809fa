namespace Cloudpeak.Playtest.Gallery;

static partial class LayoutCheck
{
    /// <summary>
    /// A scroll opened over another hides the title plaque and the ✕ of the one beneath whole, or leaves them whole beside
    /// it: one half hidden under the new scroll shows a second title and ✕ just above its own.
    /// </summary>
    static IEnumerable<string> ScrollsHalfOverOthers()
    {
        var scrolls = Stage.Root.Descendants(activeOnly: true).OfType<ScrollFrame>().Where(scroll => Visibility.Shows(scroll.Sheet)).ToList();
        foreach (var (index, under) in scrolls.Index())
        {
            var heads = under.Sheet.Descendants(activeOnly: true).Where(node => node.Bears(Trait.Plaque) || node == under.CloseButton);
            foreach (var head in heads.Where(node => Visibility.Shows(node)))
            {
                var box = head.WorldBounds;
                foreach (var over in scrolls.Skip(index + 1))
                {
                    var cover = Reach(over);
                    if (cover.Overlaps(box) && !Placement.Holds(cover, box, Placement.Blur))
                        yield return $"The {(head == under.CloseButton ? "✕" : "title")} of {under.ScenePath} at {box} shows half under the scroll {over.ScenePath} at {cover}.";
                }
            }
        }

        // The sheet with what stands across its edges: its own plaque and ✕.
        static Rect Reach(ScrollFrame scroll) => scroll.Sheet.Descendants(activeOnly: true)
            .Where(node => node.Bears(Trait.Plaque) || node == scroll.CloseButton)
            .Aggregate(scroll.Sheet.WorldBounds, (reach, node) => reach.Union(node.WorldBounds));
    }
}
