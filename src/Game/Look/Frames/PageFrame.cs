namespace Cloudpeak.Look;

/// <summary>A whole screen of paper or of night sky, under a lacquer header with the title and a back button.</summary>
public sealed class PageFrame : Frame
{
    const float HeaderHeight = 144;

    readonly Row corner = Row();

    public PageFrame(FrameTitle title, Ground ground, ReadOnlySpan<Node> content)
        : base(new Button(Icon("Kit/back", 96)), content)
    {
        var header = new Surface("Kit/header", Ground.Night).Size(Stage.Width, HeaderHeight).Pad(Metrics.ScreenMargin, 0).Holding(
            title.Gilded().MaxWidth(460).Offset(0, 6),
            CloseButton.Anchor(Anchor.Left, 0, 10),
            corner.Anchor(Anchor.Right, 0, 10));
        Body.Fill().Pad(Metrics.SectionGap, HeaderHeight + Metrics.Gap, Metrics.SectionGap, 44);
        Add(new Surface(ground == Ground.Paper ? "Kit/page" : "Kit/page_night", ground).Bearing(Trait.Framing).Playing(Role.Scrim).Fill().Holding(Body));
        Add(header.Anchor(Anchor.Top));
    }

    public override Node Sheet => Body;

    /// <summary>Puts a purse or a help button at the right of the header.</summary>
    public PageFrame InHeader(params ReadOnlySpan<Node> nodes)
    {
        corner.Add(nodes);
        return this;
    }

    public override void Enter() => Body.PopIn(0.98f);
}
