namespace Cloudpeak.Tasks;

/// <summary>
/// Flashes the news that an NPC's task is met, where it hides nothing that the player reads or taps, nor what the task asked
/// for, where it is given one: the building just built or upgraded, which the player looks at as it shows its new state.
/// </summary>
public sealed class AccomplishTaskPanel : PanelBase
{
    const float animTime = 1.5f;

    /// <summary>How large the banner pops in from: at first it takes that much more room than at rest.</summary>
    const float PopScale = 1.4f;

    readonly Node banner;
    readonly FadingBand band;

    /// <summary>
    /// Keeps the banner where it does least harm, as what lies under it changes while it shows: a notice comes up with it, or
    /// the verdict of the fight that met the task grows in.
    /// </summary>
    readonly BannerStand stand;

    public AccomplishTaskPanel()
    {
        this.PassThrough().Add(
            Stack(Rays(560), Band(Row(Icon("Kit/tick", 84), Label("任务完成", TextStyle.Banner))).Height(140).As(out band)).As(out banner)
                .Offset(0, Placement.Banners.UsualHeight));
        stand = new BannerStand(this, banner, band, band, Placement.Banners.UsualHeight, PopScale);
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Guides.Regard(this, Arg<Node?>(0, null));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        stand.Take();
        banner.PopIn(fromScale: PopScale);
        this.After(animTime, Close);
    }

    protected override void OnLateUpdate(float deltaTime) => stand.Keep(deltaTime);
}
