namespace Cloudpeak.Look;

/// <summary>
/// Content straight on a deep scrim, for rewards and results. A tap anywhere but on a control closes it, as a prompt says
/// above where the main screen's chat strip and bar show through the scrim.
/// </summary>
public sealed class OverlayFrame : Frame
{
    readonly Label prompt = Caption("点击空白处继续").Anchor(Anchor.Bottom, 0, Metrics.ChatStripTop + Metrics.SmallGap);

    public OverlayFrame(ReadOnlySpan<Node> content) : base(new DismissArea(), content)
    {
        DismissArea = (DismissArea)CloseButton;
        Body.Width(Stage.Width - 2 * Metrics.SectionGap).Gap(Metrics.SectionGap);
        Add(new Box(Palette.DeepScrim).Fill().Holding(CloseButton, prompt, Body));
    }

    public override Node Sheet => Body;

    public override Frame WithoutClose()
    {
        prompt.Active = false;
        return base.WithoutClose();
    }
}
