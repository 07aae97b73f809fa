namespace Cloudpeak.Look;

/// <summary>
/// The groups of a head-up display's buttons that a pan keeps clear of, and the frame that they and what passes over the
/// scene make in from the screen's edges, by which a scene under the display is padded.
/// </summary>
public sealed partial class HeadUpCover
{
    /// <summary>Where the groups of the display last closed stood as it closed, as building mode takes its place for a moment.</summary>
    static List<Rect> lastGroups = [];

    static HeadUpCover() => StaticState.OnReset(() => lastGroups = []);

    /// <summary>
    /// What a scene's pan keeps clear of under the head-up display that shows, in world space: round each of its groups
    /// (<see cref="Trait.HeadUpGroup"/>), the box of those of its buttons that show; while no display with groups shows,
    /// where they stood as the last one closed (<see cref="Closing"/>).
    /// </summary>
    public static IEnumerable<Rect> Groups()
    {
        var shown = Stage.Root.Descendants(activeOnly: true).Where(node => node.Role == Role.HeadUp)
            .Select(display => display.Descendants().Where(node => node.Bears(Trait.HeadUpGroup)).ToList())
            .Where(groups => groups.Count > 0).ToList();
        return shown.Count > 0 ? [.. shown.SelectMany(groups => groups.Select(ButtonsOf)).Where(box => !box.IsEmpty)] : lastGroups;
    }

    /// <summary>Keeps where a display's groups stand as it closes, for the scenes that stay under its place meanwhile.</summary>
    public static void Closing(Node display) =>
        lastGroups = [.. display.Descendants().Where(node => node.Bears(Trait.HeadUpGroup)).Select(ButtonsOf).Where(box => !box.IsEmpty)];

    /// <summary>The box round a group's buttons that show, in world space; none while none shows.</summary>
    static Rect ButtonsOf(Node group) => group.ActiveInHierarchy ? ButtonsIn(group) : default;

    /// <summary>The box round the buttons that a group lays out, in world space, whether or not it stands on the stage.</summary>
    static Rect ButtonsIn(Node group) => group.Descendants(activeOnly: true)
        .Where(node => ReadableText.IsDrawnControl(node) &&
            !node.Lineage().Skip(1).TakeWhile(up => up != group).Any(ReadableText.IsDrawnControl))
        .Select(node => node.WorldBounds).Aggregate(default(Rect), (all, box) => all.IsEmpty ? box : all.Union(box));

    /// <summary>
    /// What of the screen a head-up display's frame takes in from each edge, which a scene under it pads its view by: the
    /// <see cref="Frame"/> of its groups of buttons (<see cref="Trait.HeadUpGroup"/>) and of what of it passes over the scene
    /// (the chat strip), as the display lays them over the screen as it is made, before it hides any, so that a scene's range
    /// stays put while buttons come and go. A display made for this alone: nothing of it is opened or shown.
    /// </summary>
    public static Insets FrameOf(Node display)
    {
        var screen = new Node { Size = Stage.Bounds.Size };
        screen.Add(display);
        var groups = display.Descendants().Where(node => node.Bears(Trait.HeadUpGroup)).Select(group => (ButtonsIn(group), true));
        var passing = display.Descendants().Where(node => node.Role == Role.Passing && node.Parent?.IsWithin(Role.Passing) != true)
            .Select(node => (node.WorldBounds, false));
        return Frame(display.WorldBounds, [.. groups, .. passing]);
    }

    /// <summary>
    /// The frame that pieces laid over a screen make, in from each of its edges: each piece takes from the edge that it runs
    /// along (one at least as wide as it is high the nearer of the top and the foot, else the nearer side) as deep as it
    /// reaches in from it, and a breathing gap more where it is tapped, as a group of buttons, so that what a scene brings
    /// clear of it is not pressed against a button; none where it passes over what lies under it. In whole units, so that a
    /// caption's fraction does not leave a scene's range between pixels.
    /// </summary>
    public static Insets Frame(Rect screen, IEnumerable<(Rect Box, bool Tapped)> pieces)
    {
        float left = 0, top = 0, right = 0, bottom = 0;
        foreach (var (box, tapped) in pieces.Where(piece => !piece.Box.IsEmpty))
        {
            float gap = tapped ? Placement.Breathing : 0;
            if (box.Width >= box.Height && screen.Top - box.Top <= box.Bottom - screen.Bottom)
                top = Math.Max(top, screen.Top - box.Bottom + gap);
            else if (box.Width >= box.Height)
                bottom = Math.Max(bottom, box.Top - screen.Bottom + gap);
            else if (box.Left - screen.Left <= screen.Right - box.Right)
                left = Math.Max(left, box.Right - screen.Left + gap);
            else
                right = Math.Max(right, screen.Right - box.Left + gap);
        }
        return new Insets(MathF.Round(left), MathF.Round(top), MathF.Round(right), MathF.Round(bottom));
    }
}
