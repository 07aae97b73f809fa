namespace Cloudpeak.Entry;

/// <summary>
/// Counts the leader's combat power (zhandouli) from its old value to its new one, on a banner that stands where it hides
/// nothing that the player reads or taps, as the other banners do. Opened with the two.
/// </summary>
public sealed class ZhanDouLiChangeShowPanel : PanelBase
{
    const float CountSeconds = 1, FadeSeconds = 0.5f;

    readonly FadingBand img;
    readonly Label txt_zhanLi, txt_change;
    readonly BannerStand stand;

    public ZhanDouLiChangeShowPanel()
    {
        layerWeight = OverlayWeights.CombatPower;
        this.PassThrough().Add(
            Band(Icon("Icon/swords", 80), Label(out txt_zhanLi, TextStyle.Title).NoWrap(), Space(Metrics.Gap), Label(out txt_change, TextStyle.Figure))
                .As(out img).Height(132).Offset(0, Placement.Banners.UsualHeight));
        stand = new BannerStand(this, img, img, img, Placement.Banners.UsualHeight);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var (before, after) = (Arg<long>(0), Arg<long>(1));
        long change = after - before;
        txt_change.Text = $"{change:+0;-0;0}";
        txt_change.Color = change >= 1 ? Color.Green : Color.Red;
        img.Alpha = 1;
        Show(0);
        stand.Take();
        this.TweenNumber(0, 1, CountSeconds, Show).OnComplete(() => img.FadeTo(0, FadeSeconds).OnComplete(Close));

        void Show(float progress) => txt_zhanLi.Text = $"战斗力{before + (long)(change * (double)progress)}";
    }

    protected override void OnLateUpdate(float deltaTime) => stand.Keep(deltaTime);
}
