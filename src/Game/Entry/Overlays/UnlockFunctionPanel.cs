namespace Cloudpeak.Entry;

/// <summary>
/// Names a feature that has just been unlocked, then makes way for the next one that waits. Opened with the name. It comes
/// where it hides nothing that the player reads or taps; where every height would, as over the mountain's names and side
/// buttons, it waits, looking again as the screen changes, until the player brings a clear one, so that the news is
/// neither laid over a name nor lost.
/// </summary>
public sealed class UnlockFunctionPanel : PanelBase
{
    const float disappearTime = 1;

    /// <summary>Where the banner's centre stands while that spoils nothing, above the screen's middle.</summary>
    const float UsualHeight = 240;

    /// <summary>How large the banner pops in from: at first it takes that much more room than at rest.</summary>
    const float PopScale = 1.3f;

    readonly Node banner, body;
    readonly Surface band;
    readonly Label txt_functionName;

    /// <summary>Keeps the banner where it does least harm, as what lies under it changes while it shows.</summary>
    readonly BannerStand stand;

    /// <summary>Whether the banner waits for a clear height, and when it next looks for one.</summary>
    bool waiting;

    Recheck look;

    public UnlockFunctionPanel()
    {
        this.PassThrough().Add(
            Stack(Rays(640), Column(RedPlate(Label("新功能开启", TextStyle.Name)),
                Band(Label(out txt_functionName, TextStyle.Banner)).Height(132).As(out band)).As(out body))
            .As(out banner).Offset(0, UsualHeight));
        stand = new BannerStand(this, banner, body, band, UsualHeight, PopScale);
    }

    /// <summary>Whether the banner waits for a height where it hides nothing, not yet shown.</summary>
    public bool Waiting => waiting;

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_functionName.Text = Arg<string>(0);
        banner.Active = false;
        (waiting, look) = (true, Recheck.Due);
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        if (!waiting)
            stand.Keep(deltaTime);
        else if (look.IsDue(deltaTime) && stand.TakeClear())
            Show();
    }

    void Show()
    {
        string name = Arg<string>(0);
        waiting = false;
        banner.Active = true;
        banner.PopIn(fromScale: PopScale);
        this.After(disappearTime, () =>
        {
            PanelManager.Instance.CloseUnlockFunction(name);
            Close();
            PanelManager.Instance.ShowUnlockFunction();
        });
    }
}
