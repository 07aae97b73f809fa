namespace Cloudpeak.Look;

/// <summary>The colour of a button: amber for a panel's main action, jade for the others, red for what destroys.</summary>
public enum Glaze { Amber, Jade, Red }

/// <summary>A lobed button with a text, which turns to stone while it is disabled.</summary>
sealed class GlazedButton : Button
{
    /// <summary>
    /// How far in from each end the text keeps: a large button's lobed ends, whose curls its art draws within them, and a
    /// small button's round ends.
    /// </summary>
    const float LargeEnds = 68, SmallEnds = 24;

    readonly Image face;
    readonly Label label;
    readonly string sprites;
    readonly Glaze glaze;
    bool shownEnabled = true;

    public GlazedButton(string text, Glaze glaze, bool small, string? icon = null)
    {
        this.glaze = glaze;
        sprites = small ? "Kit/button_small_" : "Kit/button_";
        GreysWhenDisabled = false;
        FixedHeight = small ? Metrics.TouchTarget : 108;
        MinSize = new Vector2(small ? 176 : 288, 0);

        label = new Label(text, TextStyles.Strong(small ? 32 : 44, Palette.Ink)).Shrink();
        Symbol = Icon(icon, small ? 44 : 60);
        Symbol.Active = icon is not null;
        var content = Row(Symbol, label).Gap(Metrics.SmallGap).Fill();
        face = Add(new Surface(null, Ground.Plain).Fill().Pad(small ? SmallEnds : LargeEnds, 0).Holding(content));
        ShowGlaze();
    }

    /// <summary>The icon before the text; hidden when there is none.</summary>
    public Image Symbol { get; }

    public Label Wording => label;

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        if (shownEnabled != Interactable)
            ShowGlaze();
    }

    void ShowGlaze()
    {
        shownEnabled = Interactable;
        (string name, label.Color) = glaze switch
        {
            _ when !Interactable => ("grey", Palette.Faded),
            Glaze.Amber => ("amber", Palette.Umber),
            Glaze.Jade => ("jade", Palette.PaperLight),
            _ => ("red", Palette.PaperLight),
        };
        face.SetSprite(sprites + name);
    }
}
