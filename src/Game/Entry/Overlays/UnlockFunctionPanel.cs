namespace Cloudpeak.Entry;

/// <summary>
/// Names a feature that has just been unlocked, then makes way for the next one that waits. Opened with the name. It shows
/// at once, for a second, at the height nearest its usual one where it hides nothing that the player reads or taps; where
/// every height would, as over the mountain's names and side buttons, at the one that does least harm, off the buttons.
/// </summary>
public sealed class UnlockFunctionPanel : PanelBase
{
    const float disappearTime = 1;

    /// <summary>Where the banner's centre stands as usual, above the screen's middle.</summary>
    const float UsualHeight = 240;

    /// <summary>How large the banner pops in from: at first it takes that much more room than at rest.</summary>
    const float PopScale = 1.3f;

    readonly Node banner;
    readonly Label txt_functionName;

    /// <summary>Keeps the banner where it hides nothing, as what lies under it changes while it shows.</summary>
    readonly BannerStand stand;

    public UnlockFunctionPanel()
    {
        Node body;
        FadingBand band;
        this.PassThrough().Add(
            Stack(Rays(640), Column(RedPlate(Label("新功能开启", TextStyle.Name)),
                Band(Label(out txt_functionName, TextStyle.Banner)).Height(132).As(out band)).As(out body))
            .As(out banner).Offset(0, UsualHeight));
        stand = new BannerStand(this, banner, body, band, UsualHeight, PopScale);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        string name = txt_functionName.Text = Arg<string>(0);
        stand.Take();
        banner.PopIn(fromScale: PopScale);
        this.After(disappearTime, () =>
        {
            PanelManager.Instance.CloseUnlockFunction(name);
            Close();
            PanelManager.Instance.ShowUnlockFunction();
        });
    }

    protected override void OnLateUpdate(float deltaTime) => stand.Keep(deltaTime);
}
