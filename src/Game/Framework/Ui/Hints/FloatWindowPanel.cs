namespace Cloudpeak.Framework;

/// <summary>
/// A toast. Arguments: its text, and whether its tags are to show as the characters they are. Each has its own timer, and takes the highest of its lines that no other toast is using and
/// that does no harm to what can be seen at that moment (<see cref="Clearance"/>): the usual lines first, then the others
/// from the top down, and the places just off the edge of a frame; where every place does some, the one that does least.
/// </summary>
public sealed class FloatWindowPanel : PanelBase
{
    public const float showTime = 0.5f;
    public const float FadeTime = 0.5f;

    const int LineCount = 5;

    /// <summary>A toast's text, however long, is cut short with "…" past this many lines.</summary>
    public const int MostTextLines = 8;

    /// <summary>The further lines, from the top, between which a toast may stand.</summary>
    const float HighestTop = 180, LowestTop = 1640;

    /// <summary>A toast keeps between the side columns of the main screen.</summary>
    const float MostWidth = 820;

    /// <summary>The first line lies under the title plaque of the tallest pop-up, which a toast must leave readable.</summary>
    const float FirstLineTop = 340, LineStep = 84;

    /// <summary>The height of a band of one line, and the gap that the usual lines leave between two such bands.</summary>
    const float BandHeight = 76, ToastGap = LineStep - BandHeight;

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
        bg = Add(Band(Label(out txt_content).Cut(MostTextLines)).MaxWidth(MostWidth).Anchor(Anchor.Top));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_content.ReadsTags = !Arg(1, false);
        txt_content.Text = Arg(0, "");
        age = 0;
        top = ChooseTop();
        bg.Offset(0, -top).PopIn();
        // What was laid out anew just before it opened may still be growing or fading in under it.
        (seen, settles) = (Stage.LayoutVersionAgo(Settling), float.PositiveInfinity);
        this.After(showTime, () => bg.FadeTo(0, FadeTime).OnComplete(Close));
    }

    /// <summary>
    /// Looks again at the toast's place only when the screen is laid out anew where that may move it (<see cref="Wakes"/>), as
    /// a row leaving a list under it or a pop-up opening, and once more when that has settled; every frame while it opens, once
    /// something woke it, for what opened it may still be growing or fading in. However the screen moves or fades otherwise,
    /// the place stands.
    /// </summary>
    protected override void OnUpdate(float deltaTime)
    {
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
        float better = ChooseTop();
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
    /// The place kept while it does no more harm than the best, else the best: of the places that no other toast is using,
    /// or while every one is, the usual line that the count of toasts comes to.
    /// </summary>
    float ChooseTop()
    {
        Rect[] others = [.. PanelManager.Instance.panelList.OfType<FloatWindowPanel>().Where(toast => toast != this)
            .Select(toast => toast.BandAt(toast.top))];
        bool Free(float candidate) => !others.Any(other => other.Overlaps(BandAt(candidate).Inflate(ToastGap / 2)));
        var clearance = Clearance.Around(this);
        var free = Places(clearance.Frames).Where(Free).DefaultIfEmpty(TopOf(others.Length % LineCount)).ToList();
        float best = clearance.Best(free, BandAt);
        // A toast lives half a second, so it moves only for a place that spoils something less, not for one that covers a
        // little less of the same.
        bool keep = age > 0 && Free(top) && clearance.Stays(BandAt(top), BandAt(best), Terms.Worst);
        float chosen = keep ? top : best;
        harmless = clearance.Of(BandAt(chosen)).Worst == Spoil.Nothing;
        return chosen;
    }

    /// <summary>
    /// The usual lines first, then the others from the top of the screen down, and then the places a gap above and below each
    /// frame, within reach, so that a toast can stand just clear of a dialogue's box or under the main screen's top bar.
    /// </summary>
    IEnumerable<float> Places(IReadOnlyList<Rect> frames)
    {
        int above = (int)((FirstLineTop - HighestTop) / LineStep), below = (int)((LowestTop - FirstLineTop) / LineStep);
        var lines = Enumerable.Range(0, LineCount).Concat(Enumerable.Range(-above, above + below + 1).Except(Enumerable.Range(0, LineCount))
            .OrderBy(line => line)).Select(TopOf);
        float height = bg.Size.Y, screenTop = Stage.Bounds.Top;
        var byFrames = frames.SelectMany(frame => Clearance.FeetBeside(frame, height)).Select(foot => screenTop - foot - height)
            .Where(candidate => candidate is >= HighestTop and <= LowestTop).Order();
        return lines.Concat(byFrames).Distinct().Where(candidate => candidate + height <= Stage.Bounds.Height);
    }

    static float TopOf(int line) => FirstLineTop + line * LineStep;
}
