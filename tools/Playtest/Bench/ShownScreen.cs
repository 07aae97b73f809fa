namespace Cloudpeak.Playtest.Bench;

/// <summary>
/// What the game shows, read from its own tree: the windows that stand open, bottom to top as they are drawn, so that a figure
/// is taken only of the screen that it names, with nothing over it that a player would first answer or close. A window is
/// any entity but a view (a panel, the tutorial's canvas); one that only passes over the screen does not stand.
/// </summary>
static class ShownScreen
{
    /// <summary>
    /// Whether a window of this kind is the topmost that stands open, in the order that the game draws them: nothing that a
    /// continue, a month, a map event or the tutorial opened lies over it. Windows within it, as its tabs, are of it.
    /// </summary>
    public static bool OnTop<T>(Driver player) where T : EntityBase => Within<T>(Standing(player).LastOrDefault());

    /// <summary>
    /// The windows that stand open, bottom to top as the game draws them (its layers in turn, each ordered by weight): all
    /// but what passes over (<see cref="PassesOver"/>).
    /// </summary>
    public static IReadOnlyList<EntityBase> Standing(Driver player) =>
        [.. player.FindAll<EntityBase>().Where(entity => entity is not SingleViewBase && !PassesOver(entity))];

    /// <summary>How what stands open compares with what stood as a screen first showed.</summary>
    public enum Sight
    {
        /// <summary>The same windows in the same order: the screen shows as it was, unless something passes over it.</summary>
        AsShown,

        /// <summary>All that stood, and more opened over it: to be taken away, as a player would, to show the screen again.</summary>
        Covered,

        /// <summary>Something that stood has closed, or another opened beneath: the screen is no longer as it was.</summary>
        Changed,
    }

    /// <summary>How the windows that stand open now (<see cref="Standing"/>) compare with those that stood as a screen first showed.</summary>
    public static Sight Compare(IReadOnlyList<EntityBase> asShown, IReadOnlyList<EntityBase> now) =>
        now.Take(asShown.Count).SequenceEqual(asShown) ? now.Count == asShown.Count ? Sight.AsShown : Sight.Covered : Sight.Changed;

    /// <summary>The windows that stand over those that stood as a screen first showed, bottom to top; none if it is no longer there.</summary>
    public static IReadOnlyList<EntityBase> Over(IReadOnlyList<EntityBase> asShown, IReadOnlyList<EntityBase> now) =>
        Compare(asShown, now) == Sight.Covered ? [.. now.Skip(asShown.Count)] : [];

    /// <summary>
    /// Whether a window only passes over whatever screen shows and lets taps through: one that comes and goes by itself, as a
    /// toast, the column of notices or a banner, or one that only points, as the task guide's finger (<see cref="PassingOver"/>);
    /// not one of those that holds what stops a tap, as the tutorial's scrim or the clouds over an unopened mountain.
    /// </summary>
    static bool PassesOver(EntityBase entity) =>
        PassingOver.Is(entity) && !entity.BlocksPointer && !entity.Descendants(activeOnly: true).Any(node => node.BlocksPointer);

    /// <summary>Whether a node is a T or lies within one, as the bag's tab does within the bag.</summary>
    static bool Within<T>(Node? node) where T : Node
    {
        for (; node is not null; node = node.Parent)
        {
            if (node is T)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether something that goes by itself shows over the screen: a panel that comes and goes (<see cref="PassesOver"/>,
    /// all but the finger, which stays) with words in it, as a toast or a notice in the column, which stays open once empty.
    /// </summary>
    public static bool Noticing(Driver player) =>
        player.FindAll<PanelBase>().Any(panel => PassingOver.ComesAndGoes(panel) && panel.FindAll<Label>(activeOnly: true).Any(label => label.ShowsText));

    /// <summary>
    /// Whether the game shows something over its screen that waits for an answer or a tap to go on: a dialogue, a narration,
    /// a message or a question, the tutorial.
    /// </summary>
    public static bool AsksForAnswer(Driver player) =>
        player.IsOpen<DialogPanel>() || player.IsOpen<PangBaiPanel>() || player.IsOpen<HintPanel>() || player.IsOpen<NewGuideCanvas>();

    /// <summary>The names of windows, bottom to top, for what the bench tells.</summary>
    public static string Describe(IEnumerable<EntityBase> windows) => string.Join(", ", windows.Select(window => window.GetType().Name));
}
