namespace Cloudpeak.Framework;

/// <summary>
/// A toast. Arguments: its text, and whether its tags are to show as the characters they are. Each has its own timer, and takes the highest of its lines that no other toast is using and
/// that does no harm to what can be seen at that moment (<see cref="Clearance"/>): the usual lines first, then the others
/// from the top down, and the places just off the edge of a frame; where every place does some, the one that does least.
/// </summary>
public sealed class FloatWindowPanel : PanelBase, IStandsOver
{
    public const float showTime = 0.5f;
    public const float FadeTime = 0.5f;

    /// <summary>A toast's text, however long, is cut short with "…" past this many lines.</summary>
    public const int MostTextLines = 8;

    /// <summary>How long what was laid out anew may still be growing or fading in, as a pop-up does.</summary>
    const float Settling = 2 * Motion.PanelIn;

    readonly Node bg;
    readonly Label txt_content;
    float top;
    float age;

    /// <summary>
    /// The screen's layout as the toast last saw it; its age at which what last woke it has settled; and whether its place
    /// spoiled nothing when it last looked.
    /// </summary>
    long seen;
    float settles;
    bool harmless;

    public FloatWindowPanel()
    {
        Role = Role.Notice;
        layerWeight = 1;
        IgnoresPointer = true;
        bg = Add(Band(Label(out txt_content).Cut(MostTextLines)).MaxWidth(Placement.Toasts.MostWidth).Anchor(Anchor.Top));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_content.ReadsTags = !Arg(1, false);
        txt_content.Text = Arg(0, "");
        (age, waiting, tried) = (0, false, null);
        top = float.NaN;
        LookForRoom();
        // Its life runs from when it was asked for: one that finds no room within it is never shown.
        this.After(showTime, () =>
        {
            if (waiting)
                Close();
            else
                bg.FadeTo(0, FadeTime).OnComplete(Close);
        });
    }

    /// <summary>
    /// Whether the toast waits to show, as it does while the places that the other toasts leave it spoil too much
    /// (<see cref="Placement.Waits"/>), for at most <see cref="showTime"/>; it stands apart from the others meanwhile, drawing
    /// nothing. The oldest that waits looks for room first, and a flood sends the oldest away, waiting or not.
    /// </summary>
    internal bool Waiting => waiting;

    bool waiting;

    /// <summary>How many other toasts showed when the waiting toast last looked for room.</summary>
    int? tried;

    void Show()
    {
        bg.PopIn();
        // What was laid out anew just before it opened may still be growing or fading in under it.
        (seen, settles) = (Stage.LayoutVersionAgo(Settling), float.PositiveInfinity);
    }

    /// <summary>
    /// Looks again at the toast's place only when the screen is laid out anew where that may move it (<see cref="Wakes"/>), as
    /// a row leaving a list under it or a pop-up opening, and once more when that has settled; every frame while it opens, once
    /// something woke it, for what opened it may still be growing or fading in. However the screen moves or fades otherwise,
    /// the place stands.
    /// </summary>
    protected override void OnUpdate(float deltaTime)
    {
        if (waiting)
        {
            LookForRoom();
            return;
        }
        age += deltaTime;
        bool woken = Wakes(Stage.LaidOutSince(seen), BandAt(top), harmless);
        seen = Stage.LayoutVersion;
        if (woken)
            settles = age + Settling;
        bool look = woken || (age <= Settling && settles != float.PositiveInfinity);
        if (!look && age >= settles)
            (settles, look) = (float.PositiveInfinity, true);
        if (!look)
            return;
        float better = Choose().Top;
        if (better == top)
            return;
        top = better;
        bg.Offset(0, -top);
    }

    /// <summary>
    /// Whether what was laid out anew (null where that is not known) may move a toast whose band stands at
    /// <paramref name="band"/>: what comes within a frame's gap of the band may come to lie under it. A toast whose place
    /// spoils nothing stays there, however the rest of the screen changes; while it spoils something, a change anywhere may
    /// open a place that spoils less.
    /// </summary>
    internal static bool Wakes(IEnumerable<Rect>? laidOut, Rect band, bool harmless)
    {
        if (laidOut is null)
            return true;
        var near = band.Inflate(Clearance.FrameGap);
        return harmless ? laidOut.Any(region => region.Overlaps(near)) : laidOut.Any();
    }

    /// <summary>Where the band stands, once it has grown in, when its top lies this far below the top of the screen.</summary>
    Rect BandAt(float candidate)
    {
        var size = bg.Size;
        return new Rect(-size.X / 2, Stage.Bounds.Top - candidate - size.Y, size.X, size.Y);
    }

    /// <summary>
    /// Shows a waiting toast once the others leave it room: it looks again only while no older toast waits and once fewer
    /// others show than when it looked last, and meanwhile stands where it would show, drawing nothing.
    /// </summary>
    void LookForRoom()
    {
        // Of those that wait, the oldest looks first: the others wait behind it, and a flood costs at most one look a frame.
        if (tried is not null &&
            PanelManager.Instance.panelList.TakeWhile(panel => panel != this).Any(panel => panel is IStandsOver { Waits: true } && panel.Role == Role))
            return;
        int others = Placement.Shown(Role.Notice, besides: this).Count(other => !other.Waits);
        if (others >= tried)
            return;
        tried = others;
        (float chosen, waiting) = Choose();
        if (chosen != top)
            bg.Offset(0, -(top = chosen));
        if (waiting)
            bg.Alpha = 0;
        else
            Show();
    }

    /// <summary>Where the band stands once grown in, or would stand while the toast waits for room.</summary>
    public Rect Standing => BandAt(top);

    bool IStandsOver.Waits => waiting;

    /// <summary>
    /// The place kept while it does no more harm than the best, else the best: of the places that no other toast is using
    /// (<see cref="Placement.Toasts"/>), or while every one is, the usual line that the count of toasts comes to. A toast that
    /// has yet to show waits while other toasts show and leave it only places that spoil worse than a dimmed control
    /// (<see cref="Placement.Waits"/>), and shows as soon as they leave it room; it keeps apart from those that wait too.
    /// </summary>
    (float Top, bool Waits) Choose()
    {
        var standing = Placement.Shown(Role.Notice, besides: this).ToList();
        Rect[] others = [.. standing.Select(other => other.Box)];
        bool Free(float candidate) => Placement.Toasts.Free(BandAt(candidate), others);
        var clearance = Clearance.Around(this);
        Cost? here = age > 0 && Free(top) ? clearance.CostOf(BandAt(top)) : null;
        (float Place, Cost Cost)? Search()
        {
            var free = Placement.Toasts.Tops(clearance.Frames, bg.Size.Y, Stage.Bounds).Where(Free).DefaultIfEmpty(Placement.Toasts.TopOf(others.Length % Placement.Toasts.UsualLines));
            return Placement.Best(free, candidate => (Cost?)clearance.CostOf(BandAt(candidate)));
        }
        // A toast lives half a second, so it moves only for a place that spoils something less, not for one that covers a
        // little less of the same.
        var (chosen, cost) = Placement.Next(here, Search, Terms.Worst) ?? (top, here!.Value);
        harmless = cost.IsClear;
        return (chosen, age == 0 && standing.Any(other => !other.Waits) && Placement.Waits(cost));
    }
}
