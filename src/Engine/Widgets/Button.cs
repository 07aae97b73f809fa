namespace Cloudpeak.Engine.Widgets;

/// <summary>A clickable stack that dips under the finger and greys while disabled. Its children are its look.</summary>
public class Button : PointerArea
{
    const float DipSeconds = 0.08f;

    Tween? dip;
    bool greyed;

    public Button(params ReadOnlySpan<Node> children) => Add(children);

    /// <summary>The scale while pressed; 1 for a scrim or a part of the scenery.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public bool GreysWhenDisabled { get; set; } = true;

    /// <summary>The first label inside the button.</summary>
    public Label? Label => Find<Label>();

    /// <summary>The first image inside the button.</summary>
    public Image? Image => Find<Image>();

    /// <summary>The text of <see cref="Label"/>.</summary>
    public string Text
    {
        get => Label?.Text ?? "";
        set => Label?.Text = value;
    }

    protected override void OnStateChanged()
    {
        // Only a change is passed on, so that a button which the game greyed itself stays grey when pressed.
        if (greyed != (GreysWhenDisabled && !Interactable))
            Grey = greyed = !greyed;

        dip?.Stop();
        float target = IsPressed ? PressedScale : 1;
        if (!ActiveInHierarchy)
            PressScale = 1;
        else if (PressScale != target)
            dip = this.TweenNumber(PressScale, target, DipSeconds, scale => PressScale = scale);
    }

    /// <summary>
    /// Raises the button as it goes, unless the finger still holds it: then it keeps its dip, and comes back looking as it
    /// went, as a panel shown again at once comes back unchanged and still takes the press. A press that ends while it is
    /// away raises it then.
    /// </summary>
    protected override void OnDisable()
    {
        if (!IsPressed)
            PressScale = 1;
    }
}
