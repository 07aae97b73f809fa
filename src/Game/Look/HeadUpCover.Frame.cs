namespace Cloudpeak.Look;

/// <summary>
/// The groups of a head-up display's buttons that a pan keeps clear of, and the frame that they and what passes over the
/// scene make in from the screen's edges, by which a scene under the display is padded.
/// </summary>
public sealed partial class HeadUpCover
{
    /// <summary>
    /// What the scenes' pans keep clear of under the head-up displays that show, in world space: round each of their groups
    /// (<see cref="Trait.HeadUpGroup"/>), the box of those of its buttons that show; while no display with groups shows,
    /// where the groups stood as the last one closed, as the scenes under its place keep them
    /// (<see cref="ScrollViewNevigation.GroupsAsClosed"/>).
    /// </summary>
    public static IReadOnlyList<Rect> Groups() => GroupsShown()
        ?? ScrollViewNevigation.OnStage.Select(scene => scene.GroupsAsClosed).FirstOrDefault(groups => groups.Count > 0) ?? [];

    /// <summary>The groups of the head-up displays that show, as <see cref="Groups"/> has them; null while no display with groups shows.</summary>
    public static IReadOnlyList<Rect>? GroupsShown()
    {
        var shown = Stage.Root.Descendants(activeOnly: true).Where(node => node.Role == Role.HeadUp)
            .Select(display => display.Descendants().Where(node => node.Bears(Trait.HeadUpGroup)).ToList())
            .Where(groups => groups.Count > 0).ToList();
        return shown.Count > 0 ? [.. shown.SelectMany(groups => groups.Select(ButtonsOf)).Where(box => !box.IsEmpty)] : null;
    }

    /// <summary>Where a display's groups stand, round the buttons of each that show, in world space.</summary>
    public static IReadOnlyList<Rect> GroupsOf(Node display) =>
        [.. display.Descendants().Where(node => node.Bears(Trait.HeadUpGroup)).Select(ButtonsOf).Where(box => !box.IsEmpty)];

    /// <summary>
    /// Hands where a display's groups stand as it closes to the scenes that stand under its place meanwhile
    /// (<see cref="ScrollViewNevigation.UnderClosed"/>), as building mode takes the main screen's place for a moment.
    /// </summary>
    public static void Closing(Node display)
    {
        var groups = GroupsOf(display);
        foreach (var scene in ScrollViewNevigation.OnStage)
            scene.UnderClosed(groups);
    }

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
    /// (the chat strip), each along the edge that the display lays it by (<see cref="EdgeOf"/>), as the display lays them
    /// over the screen as it is made, before it hides any, so that a scene's range stays put while buttons come and go. A
    /// display made for this alone: nothing of it is opened or shown.
    /// </summary>
    public static Insets FrameOf(Node display)
    {
        var screen = new Node { Size = Stage.Bounds.Size };
        screen.Add(display);
        var groups = display.Descendants().Where(node => node.Bears(Trait.HeadUpGroup))
            .Select(group => new Piece(ButtonsIn(group), EdgeOf(group), Tapped: true));
        var passing = display.Descendants().Where(node => node.Role == Role.Passing && node.Parent?.IsWithin(Role.Passing) != true)
            .Select(node => new Piece(node.WorldBounds, EdgeOf(node), Tapped: false));
        return Frame(display.WorldBounds, [.. groups, .. passing]);
    }

    /// <summary>
    /// A piece laid over a screen: its box, the edge of the screen that it runs along (<see cref="Anchor.Left"/>,
    /// <see cref="Anchor.Top"/>, <see cref="Anchor.Right"/> or <see cref="Anchor.Bottom"/>; <see cref="Anchor.None"/> where its
    /// layout names none), and whether it is tapped, as a group of buttons, or passes over what lies under it.
    /// </summary>
    public readonly record struct Piece(Rect Box, Anchor Edge, bool Tapped);

    /// <summary>
    /// The edge of the screen that a piece runs along as its layout lays it: the edge that it is anchored to, or, anchored at
    /// a corner, the one of the two that it runs along, a column's side or a row's top or foot; none where the layout names
    /// none, as a piece anchored in the middle or a box laid by hand.
    /// </summary>
    public static Anchor EdgeOf(Node piece) => piece.Anchor switch
    {
        Anchor.Left or Anchor.Top or Anchor.Right or Anchor.Bottom => piece.Anchor,
        Anchor.TopLeft or Anchor.BottomLeft when piece is Column => Anchor.Left,
        Anchor.TopRight or Anchor.BottomRight when piece is Column => Anchor.Right,
        Anchor.TopLeft or Anchor.TopRight when piece is Row => Anchor.Top,
        Anchor.BottomLeft or Anchor.BottomRight when piece is Row => Anchor.Bottom,
        _ => Anchor.None,
    };

    /// <summary>
    /// The frame that boxes laid over a screen by no layout make: each runs along the edge that its shape and place show
    /// (<see cref="Nearest"/>).
    /// </summary>
    public static Insets Frame(Rect screen, IEnumerable<(Rect Box, bool Tapped)> pieces) =>
        Frame(screen, pieces.Select(piece => new Piece(piece.Box, Anchor.None, piece.Tapped)));

    /// <summary>
    /// The frame that pieces laid over a screen make, in from each of its edges: each piece takes from the edge that it runs
    /// along as deep as it reaches in from it, and a breathing gap more where it is tapped, as a group of buttons, so that
    /// what a scene brings clear of it is not pressed against a button; none where it passes over what lies under it. In
    /// whole units, so that a caption's fraction does not leave a scene's range between pixels.
    /// </summary>
    public static Insets Frame(Rect screen, IEnumerable<Piece> pieces)
    {
        float left = 0, top = 0, right = 0, bottom = 0;
        foreach (var (box, edge, tapped) in pieces.Where(piece => !piece.Box.IsEmpty))
        {
            float gap = tapped ? Placement.Breathing : 0;
            switch (edge == Anchor.None ? Nearest(screen, box) : edge)
            {
                case Anchor.Top:
                    top = Math.Max(top, screen.Top - box.Bottom + gap);
                    break;
                case Anchor.Bottom:
                    bottom = Math.Max(bottom, box.Top - screen.Bottom + gap);
                    break;
                case Anchor.Left:
                    left = Math.Max(left, box.Right - screen.Left + gap);
                    break;
                default:
                    right = Math.Max(right, screen.Right - box.Left + gap);
                    break;
            }
        }
        return new Insets(MathF.Round(left), MathF.Round(top), MathF.Round(right), MathF.Round(bottom));
    }

    /// <summary>
    /// The edge that a box laid by no layout runs along: one at least as wide as it is high the nearer of the top and the
    /// foot, else the nearer side.
    /// </summary>
    static Anchor Nearest(Rect screen, Rect box) => box.Width >= box.Height
        ? screen.Top - box.Top <= box.Bottom - screen.Bottom ? Anchor.Top : Anchor.Bottom
        : box.Left - screen.Left <= screen.Right - box.Right ? Anchor.Left : Anchor.Right;
}
