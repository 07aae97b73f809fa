namespace Cloudpeak.Playtest.Gallery;

static partial class LayoutCheck
{
    /// <summary>
    /// A scroll opened over another leaves the title plaque and the ✕ of the one beneath as the game means it to
    /// (<see cref="ScrollFrame.LeavesWhole"/>): hidden whole where it hides that scroll, else hidden whole or whole beside it.
    /// </summary>
    static IEnumerable<string> ScrollsHalfOverOthers()
    {
        var scrolls = ScrollFrame.Windows(Stage.Root.Descendants(activeOnly: true)).Where(scroll => Visibility.Shows(scroll.Sheet)).ToList();
        foreach (var (index, under) in scrolls.Index())
        {
            foreach (var head in under.Heads.Where(node => Visibility.Shows(node)))
            {
                var box = head.WorldBounds;
                foreach (var over in scrolls.Skip(index + 1).Where(over => !over.LeavesWhole(under, box)))
                    yield return $"The {(head == under.CloseButton ? "✕" : "title")} of {under.ScenePath} at {box} shows from under the scroll {over.ScenePath} at {over.Reach}.";
            }
        }
    }
}
