/*
 * Draws a tab in one of four looks, by its size and whether it is on. The constructor draws the
 * first look; after that OnStateChanged redraws only when IsOn differs from shownOn. A tab lit
 * while in view also pops its label up to full size.
 */
namespace Cloudpeak.Look;

/// <summary>A tab. Within its bar, a click or setting <see cref="Toggle.IsOn"/> lights it and dims the others.</summary>
public sealed class TabButton : Toggle
{
    readonly Image face;
    readonly Label label;
    readonly bool small;
    bool shownOn;

    public TabButton(string text, bool small)
    {
        this.small = small;
        FixedHeight = Metrics.TouchTarget;
        // A large tab does not shrink under a press; a small one keeps the inherited scale.
        PressedScale = small ? PressedScale : 1;
        label = new Label(text).Shrink();
        face = Add(new Surface(null, Ground.Plain).Fill().Holding(label));
        if (small)
            face.Pad(22, 0).MinWidth(132);
        else
            face.Pad(16, 4, 16, 0).Margin(top: 14);
        ShowState();
    }

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        if (shownOn == IsOn)
            return;
        ShowState();
        if (IsOn && ActiveInHierarchy)
            label.TweenNumber(0.88f, 1, Motion.Tab, label.SetScale);
    }

    /// <summary>
    /// A tab hidden in mid-pop could leave its label between 0.88 and full size, so each showing
    /// resets it.
    /// </summary>
    protected override void OnEnable() => label.SetScale(1);

    void ShowState()
    {
        shownOn = IsOn;
        (string sprite, label.Style) = (small, IsOn) switch
        {
            (true, true) => ("Common/btn_anniu_shop2", TextStyles.Strong(32, Palette.Umber)),
            (true, false) => ("Common/btn_anniu_shop1", new TextStyle(32, Palette.InkSoft)),
            (false, true) => ("Kit/tab_on", TextStyles.Strong(38, Palette.PaperLight)),
            (false, false) => ("Kit/tab_off", new TextStyle(38, Palette.InkSoft)),
        };
        face.SetSprite(sprite);
    }
}
