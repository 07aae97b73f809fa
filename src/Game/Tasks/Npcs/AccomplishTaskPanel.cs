namespace Cloudpeak.Tasks;

/// <summary>Flashes the news that an NPC's task is met, where it hides nothing that the player reads or taps.</summary>
public sealed class AccomplishTaskPanel : PanelBase
{
    const float animTime = 1.5f;

    /// <summary>How large the banner pops in from: at first it takes that much more room than at rest.</summary>
    const float PopScale = 1.4f;

    readonly Node banner;
    readonly Surface band;

    /// <summary>
    /// When the banner looks again at what it lies on: a whole <see cref="Recheck.Every"/> after it opens, for what opened
    /// with it, as the notice of the deed that met the task or the verdict of the fight that did, takes its place only after
    /// the banner has taken its own.
    /// </summary>
    Recheck recheck;

    public AccomplishTaskPanel() => this.PassThrough().Add(
        Stack(Rays(560), Band(Row(Icon("Kit/tick", 84), Label("任务完成", TextStyle.Banner))).Height(140).As(out band)).As(out banner)
            .Offset(0, Placement.Banners.Heights[0]));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        StandClear(Clearance.Around(this));
        recheck.Wait();
        banner.PopIn(fromScale: PopScale);
        this.After(animTime, Close);
    }

    /// <summary>
    /// What lies under the banner can change while it shows: a notice comes up with it, or the verdict of the fight that met
    /// the task grows in. So, looking again as often as <see cref="Recheck"/> does, the banner moves where another place
    /// would do less harm.
    /// </summary>
    protected override void OnLateUpdate(float deltaTime)
    {
        if (!recheck.IsDue(deltaTime))
            return;
        var clearance = Clearance.Around(this);
        if (Placement.Next(banner.Offset.Y, Placement.Banners.Heights, y => (Cost?)clearance.CostOf(BandAt(y)), Terms.Harm) is { Place: var better })
            banner.Offset = new Vector2(0, better);
    }

    /// <summary>
    /// Sets the banner where its band does least harm (<see cref="Clearance"/>): off the texts, faces and notices that can be
    /// read, then off the buttons and the edges of frames; of equal places the first of <see cref="Placement.Banners.Heights"/>.
    /// </summary>
    void StandClear(Clearance clearance) => banner.Offset = new Vector2(0, clearance.Best(Placement.Banners.Heights, BandAt));

    /// <summary>
    /// The band's solid middle, without its fading ends, with its centre at a height, at its largest as it pops in.
    /// </summary>
    Rect BandAt(float y) =>
        Rect.Around(new Vector2(0, y), new Vector2(band.Size.X - band.Padding.Horizontal, band.Size.Y) * PopScale);
}
