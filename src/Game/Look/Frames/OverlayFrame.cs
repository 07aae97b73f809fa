namespace Cloudpeak.Look;

/// <summary>
/// Content straight on a deep scrim, for rewards and results. A tap anywhere but on a control closes it, as a prompt says
/// just under the content, on a capsule of its own, so that it reads as the reveal's last line and not as one of the dimmed
/// texts behind.
/// </summary>
public sealed class OverlayFrame : Frame
{
    readonly Node prompt = Pill(Caption("点击空白处继续")).Named("obj_continuePrompt");

    /// <summary>The row under the content that holds the prompt, or a control in its place.</summary>
    readonly Node footer;

    public OverlayFrame(ReadOnlySpan<Node> content) : base(new DismissArea().Playing(Role.TapArea), content)
    {
        DismissArea = (DismissArea)CloseButton;
        Body.Width(Stage.Width - 2 * Metrics.SectionGap).Gap(Metrics.SectionGap);
        footer = Stack(prompt).Height(Metrics.TouchTarget);
        Add(Scrim(Palette.DeepScrim).Holding(CloseButton, Column(Body, footer).Gap(Metrics.Gap)));
    }

    public override Node Sheet => Body;

    /// <summary>Whether the prompt shows, rather than a control in its place; never on an overlay without a way out.</summary>
    public bool PromptShown
    {
        get => prompt.Active;
        set => prompt.Active = value && CloseButton.Active;
    }

    /// <summary>Puts a control in the prompt's place under the content, for the moments when the prompt is hidden.</summary>
    public void InPromptPlace(Node control) => footer.Add(control);

    public override void Enter()
    {
        base.Enter();
        footer.FadeIn();
    }

    public override Frame WithoutClose()
    {
        prompt.Active = footer.Active = false;
        return base.WithoutClose();
    }
}
