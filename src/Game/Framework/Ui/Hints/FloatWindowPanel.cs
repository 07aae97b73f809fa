namespace Cloudpeak.Framework;

/// <summary>
/// A toast. Arguments: its text, and whether its tags are to show as the characters they are. Each has its own timer, and takes the highest of its lines that no other toast is using and
/// that does no harm to what can be seen at that moment (<see cref="Clearance"/>): the usual lines first, then the others
/// from the top down, and the places just off the edge of a frame; where every place does some, the one that does least.
/// Where the others leave it no place clear of what the player reads or taps, it takes the place of older ones, which make
/// way, and where it would still lie on a button, it takes a place that lies on none where that hides less.
/// </summary>
public sealed class FloatWindowPanel : PanelBase, IStandsOver
{
    public const float showTime = 0.5f;
    public const float FadeTime = 0.5f;

    /// <summary>A toast's text, however long, is cut short with "…" past this many lines.</summary>
    public const int MostTextLines = 8;

    readonly Node bg;
    readonly Label txt_content;
    float top;
    float age;

    /// <summary>When it looks again at its place, and whether its place spoiled nothing when it last looked.</summary>
    Recheck.ByLayout recheck;
    bool harmless;

    public FloatWindowPanel()
    {
        Role = Role.Notice;
        layerWeight = 1;
        IgnoresPointer = true;
        bg = Add(Band(Label(out txt_content).Cut(MostTextLines)).WeighedWhole().MaxWidth(Placement.Toasts.MostWidth).Anchor(Anchor.Top));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_content.ReadsTags = !Arg(1, false);
        txt_content.Text = Arg(0, "");
        age = 0;
        // The manager counts it open only once this returns: meanwhile it is the newest of the toasts that stand, so that
        // those that make way for it keep off it.
        opening = this;
        try
        {
            StandAt(ChooseTop() ?? Placement.Toasts.TopOf(0));
        }
        finally
        {
            opening = null;
        }
        bg.PopIn();
        recheck = Recheck.ByLayout.Opening();
        this.After(showTime, () => bg.FadeTo(0, FadeTime).OnComplete(Close));
    }

    /// <summary>The toast that is taking its first place, before the manager counts it open.</summary>
    static FloatWindowPanel? opening;

    /// <summary>The toasts and notices that stand over the screen, in the order opened: the one opening last.</summary>
    static List<IStandsOver> StandingNow()
    {
        var standing = Placement.StandingOver(Role.Notice).Where(over => over != opening).ToList();
        if (opening is not null)
            standing.Add(opening);
        return standing;
    }

    /// <summary>Takes a place, and has the older toasts that it lies on make way for it (<see cref="Placement.Toasts.Under"/>).</summary>
    void StandAt(float chosen)
    {
        top = chosen;
        bg.Offset(0, -top);
        var standing = StandingNow();
        foreach (var under in Placement.Toasts.Under(BandAt(top), standing, standing.IndexOf(this)).ToList())
            under.MakeWay();
    }

    /// <summary>
    /// Moves for a newer toast that takes its place, to the best place left to it, over toasts older still if it must, which
    /// make way in turn; where every place left lies on a newer toast, it goes.
    /// </summary>
    public void MakeWay()
    {
        if (ChooseTop() is { } left)
            StandAt(left);
        else
            Close();
    }

    /// <summary>Looks again at the toast's place as the screen is laid out anew where that may move it (<see cref="Recheck.ByLayout"/>).</summary>
    protected override void OnUpdate(float deltaTime)
    {
        age += deltaTime;
        if (recheck.IsDue(deltaTime, BandAt(top), harmless) && ChooseTop() is { } better && better != top)
            StandAt(better);
    }

    /// <summary>Where the band stands, once it has grown in, when its top lies this far below the top of the screen.</summary>
    Rect BandAt(float candidate) => Placement.Toasts.BandAt(candidate, bg, Stage.Bounds);

    /// <summary>Where the band stands once grown in.</summary>
    public Rect Standing => BandAt(top);

    /// <summary>
    /// The place kept while it does no more harm than the best, else the best (<see cref="Placement.Toasts.Choose"/>): over
    /// the places that no other toast is using, then those over older toasts, then those on no button. None where every
    /// place lies on a newer toast.
    /// </summary>
    float? ChooseTop()
    {
        var standing = StandingNow();
        var next = Placement.Toasts.Choose(bg, Stage.Bounds, Clearance.AllBut(this), standing, standing.IndexOf(this), age > 0 ? top : null);
        if (next is not { } chosen)
            return null;
        harmless = chosen.Cost.IsClear;
        return chosen.Top;
    }
}
