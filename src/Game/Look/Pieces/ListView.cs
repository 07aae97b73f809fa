namespace Cloudpeak.Look;

/// <summary>
/// A scrolling list of pooled views. It takes the room left in its column and starts from the top at each opening.
/// </summary>
public sealed class ListView : ScrollView
{
    /// <summary>
    /// How wide the shade is that an end of a sideways list fades out under, and how much of the ground it reaches at the
    /// edge: what it cuts still shows through, as a ghost of more.
    /// </summary>
    const float FadeWidth = 100, FadeDepth = 0.7f;

    Node? emptyNote;
    (Node Start, Node End)? fades;

    public ListView(Flow content, Axes axes) : base(content, axes)
    {
        this.FillWidth();
        if (axes == Axes.Vertical)
            this.Grow();
    }

    /// <summary>Shows a note while the list holds nothing.</summary>
    public ListView WhenEmpty(string note)
    {
        emptyNote = Add(EmptyNote(note).Float());
        return this.MinHeight(320);
    }

    /// <summary>
    /// Fades a sideways list out into its ground at each end that more of it lies beyond, so that a view cut by the edge
    /// reads as the start of more to drag in, not as a fault.
    /// </summary>
    public ListView FadingEnds(Color ground)
    {
        Node Fade(Anchor side, string name) => Add(new Box(Role.Picture, ground.WithAlpha(0)).Gradient(ground.WithAlpha(FadeDepth), across: true)
            .Width(FadeWidth).FillHeight().Float().Anchor(side).Named(name));
        fades = (Fade(Anchor.Left, "fade_start").Mirror(), Fade(Anchor.Right, "fade_end"));
        return this;
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        base.OnLateUpdate(deltaTime);
        emptyNote?.Active = Content.ChildCount == 0;
        if (fades is var (start, end))
        {
            var (shown, items) = (WorldBounds, Content.Children.Where(item => item.Active).Select(item => item.WorldBounds).ToList());
            start.Active = items.Any(item => item.Left < shown.Left - 1);
            end.Active = items.Any(item => item.Right > shown.Right + 1);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ScrollToStart();
    }
}
