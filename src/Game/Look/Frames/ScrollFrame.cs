namespace Cloudpeak.Look;

/// <summary>
/// A hanging scroll over a scrim: the frame of pop-ups and dialogs. A tap on the scrim presses its close button.
/// </summary>
public sealed class ScrollFrame : Frame
{
    public const float FullWidth = 992;
    public const float DialogWidth = 860;
    public const float TallHeight = 1560;

    const float MostHeight = 1680;

    /// <summary>The least height of a scroll, however little it holds.</summary>
    const float LeastHeight = 340;

    public ScrollFrame(FrameTitle title, float width, float? height, ReadOnlySpan<Node> content)
        : base(new Button(Icon("Kit/close", 100)), content)
    {
        PaperWidth = width;
        var scrim = new DismissArea(Scrim(Palette.Scrim)).Playing(Role.TapArea);
        DismissArea = scrim;
        scrim.Clicked += () =>
        {
            if (CloseButton is { Active: true, Interactable: true })
                CloseButton.Click();
        };

        var plaque = new Surface("Kit/plaque", Ground.Plain).Height(120).MinWidth(620).MaxWidth(width - 100).Pad(186, 0);
        Sheet = BlankScroll(Body.Fill().Pad(44, 76, 44, 56)).Width(width).MaxHeight(MostHeight).Offset(0, -80).Blocking().Holding(
            plaque.Holding(title.Gilded()).Float().Anchor(Anchor.Top, 0, 66),
            CloseButton.Float().Anchor(Anchor.TopRight, 14, 54));
        Sheet.FixedHeight = height;
        // The title's plaque stands across the scroll's top edge and is as much the dialogue's box as the scroll; the title
        // is read with the board that it is written on.
        Sheet.Traits |= Trait.Dialogue;
        plaque.Traits |= Trait.Dialogue | Trait.Plaque;
        Traits |= Trait.Window;
        Add(scrim, Sheet);
    }

    public override Node Sheet { get; }

    /// <summary>How wide the paper is.</summary>
    public float PaperWidth { get; }

    /// <summary>
    /// Stands at least as tall as the scroll that it opens over when it hides that one (<see cref="Hides"/>), so that none of
    /// it shows above or below, no second title, ✕ or row of buttons; over a wider one, or over none, as tall as its content
    /// asks. A question asked over a pop-up leaves the pop-up showing round it, as the matter it asks about.
    /// </summary>
    public void StandOver(ScrollFrame? under) => Sheet.MinSize = Sheet.MinSize with
    {
        Y = Math.Min(MostHeight, Math.Max(LeastHeight, under is not null && Hides(under) ? under.Sheet.Height : 0)),
    };

    /// <summary>Whether this scroll, opened over <paramref name="under"/>, hides it whole: that one is no wider.</summary>
    public bool Hides(ScrollFrame under) => under.PaperWidth <= PaperWidth;

    /// <summary>
    /// Whether this scroll, drawn over <paramref name="under"/>, leaves a head of that one (<see cref="Heads"/>) at
    /// <paramref name="head"/> as it must: within its reach where it hides that scroll, else within it or clear of it. One
    /// half hidden shows a second title and ✕ just above its own.
    /// </summary>
    public bool LeavesWhole(ScrollFrame under, Rect head)
    {
        var reach = Reach;
        return Placement.Holds(reach, head, Placement.Blur) || (!Hides(under) && !Placement.LiesOn(reach, head));
    }

    /// <summary>What stands across the sheet's edges: the title's plaque and the ✕, while they show.</summary>
    public IEnumerable<Node> Heads => Sheet.Descendants(activeOnly: true).Where(node => node.Bears(Trait.Plaque) || node == CloseButton);

    /// <summary>The sheet with what stands across its edges (<see cref="Heads"/>).</summary>
    public Rect Reach => Heads.Aggregate(Sheet.WorldBounds, (reach, node) => reach.Union(node.WorldBounds));

    /// <summary>The scrolls among <paramref name="nodes"/>, known by what they bear (<see cref="Trait.Window"/>), in their order.</summary>
    public static IEnumerable<ScrollFrame> Windows(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
        {
            if (WindowOf(node) is { } scroll)
                yield return scroll;
        }
    }

    /// <summary>The scroll that a node is, where it bears <see cref="Trait.Window"/>; else none.</summary>
    public static ScrollFrame? WindowOf(Node node) => node.Bears(Trait.Window) ? node as ScrollFrame : null;

    /// <summary>A tap on the scrim answers for the close button, as the panel's own buttons would.</summary>
    private protected override bool HoldsAChoice => true;

    internal static Node BlankScroll(Node content) => new Surface("Kit/scroll", Ground.Paper).MinHeight(LeastHeight).Holding(
        content,
        Rod().Anchor(Anchor.Top, 0, 20),
        Rod().Anchor(Anchor.Bottom, 0, -18));

    static Image Rod() => new Image("Kit/rod").FillWidth().Height(40).Margin(-26, 0).Float();
}
