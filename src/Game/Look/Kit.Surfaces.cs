namespace Cloudpeak.Look;

public static partial class Kit
{
    /// <summary>A sheet of colour over its whole parent that dims, or once opaque hides, what lies beneath.</summary>
    public static Box Scrim(Color color) => new Box(Role.Scrim, color).Fill();

    /// <summary>A raised paper card around a column, as wide as its parent unless given a width.</summary>
    public static Surface Card(params ReadOnlySpan<Node> children) => Sheet("Kit/card", Ground.Paper, Column(children).Gap(12));

    /// <summary>A card around a row: one entry of a list.</summary>
    public static Surface RowCard(params ReadOnlySpan<Node> children) => Sheet("Kit/card", Ground.Paper, Row(children).Gap(20));

    public static Surface NightCard(params ReadOnlySpan<Node> children) =>
        Sheet("Kit/card_night", Ground.Night, Column(children).Gap(12));

    /// <summary>A sunken area of the paper, to group things or to hold a list.</summary>
    public static Surface Well(params ReadOnlySpan<Node> children) =>
        Sheet("Kit/well", Ground.Translucent, Column(children).Gap(12));

    /// <summary>A dark, translucent area over art.</summary>
    public static Surface NightWell(params ReadOnlySpan<Node> children) =>
        Sheet("Kit/well_night", Ground.Night, Column(children).Gap(12));

    /// <summary>Marks a card as the chosen one of its list.</summary>
    public static void ShowChosen(this Surface card, bool chosen) => card.SetSprite(chosen ? "Kit/card_chosen" : "Kit/card");

    /// <summary>Draws nothing, but says what the labels inside lie on.</summary>
    public static Surface On(Ground ground, Node content) => Wrap(new Surface(null, ground), content);

    /// <summary>A lobed lacquer name plate.</summary>
    public static Surface Plate(string text) => Plate(Label(text, TextStyle.Gilt).Shrink());

    public static Surface Plate(params ReadOnlySpan<Node> children) => Strip("Kit/plate", Ground.Night, 60, 30, children);

    public static Surface PaperPlate(params ReadOnlySpan<Node> children) =>
        Strip("Kit/plate_paper", Ground.Paper, 60, 30, children);

    public static Surface RedPlate(params ReadOnlySpan<Node> children) => Strip("Kit/plate_red", Ground.Night, 48, 24, children);

    /// <summary>A dark capsule, as for a currency and its amount.</summary>
    public static Surface Pill(params ReadOnlySpan<Node> children) => Strip("Kit/pill", Ground.Night, 56, 20, children);

    /// <summary>The band of ink with fading ends that toasts and banners lie on.</summary>
    public static FadingBand Band(params ReadOnlySpan<Node> children) =>
        new FadingBand().MinWidth(740).MinHeight(76).Pad(110, 14).Holding(Row(children));

    /// <summary>A small coloured tag; tint the image to recolour it.</summary>
    public static Image Chip(string text, Color? color = null) =>
        Chip(out _, color).With(chip => chip.Find<Label>()?.Text = text);

    public static Image Chip(out Label label, Color? color = null, [FieldName(nameof(label))] string name = "") =>
        Image("Kit/rounded").Bearing(Trait.Framing).Tint(color ?? Palette.Jade).Holding(
            Image("Kit/chip_line").Fill().Float(),
            Label(out label, TextStyles.Strong(28, Palette.PaperLight), name).NoWrap().Margin(14, 6));

    /// <summary>A red seal, stamped askew: claimed, sold out, complete.</summary>
    public static Node Seal(string text) =>
        Strip("Kit/seal", Ground.Plain, 64, 20, Label(text, TextStyle.Warning).NoWrap()).Playing(Role.Passing).Rotated(10);

    /// <summary>The lacquer bar along the top of the main screens, whose names and figures are read under a window's scrim.</summary>
    public static Surface TopBar(params ReadOnlySpan<Node> children) =>
        LacquerBar.Top().Size(Stage.Width, 190).Anchor(Anchor.Top).Blocking().Bearing(Trait.ReadUnderScrim).Holding(children);

    /// <summary>The lacquer bar along the bottom; its children share the width equally and may rise above it.</summary>
    public static Surface BottomBar(params ReadOnlySpan<Node> children)
    {
        var row = Row().Gap(0).Align(Anchor.Bottom).FillWidth().Anchor(Anchor.Bottom, 0, 10).Pad(Metrics.SmallGap, 0);
        foreach (var child in children)
            row.Add(child is Engine.Widgets.Button ? child.Grow() : Stack(child).Grow());
        return LacquerBar.Bottom().Size(Stage.Width, Metrics.BottomBarHeight).Anchor(Anchor.Bottom).Blocking().Holding(row);
    }

    static Surface Sheet(string sprite, Ground ground, Flow content) =>
        new Surface(sprite, ground).FillWidth().Holding(content.Fill().Pad(24, 20));

    static Surface Strip(string sprite, Ground ground, float height, float ends, params ReadOnlySpan<Node> children) =>
        new Surface(sprite, ground).Height(height).Pad(ends, 0).Holding(Row(children).Gap(Metrics.SmallGap).Fill());
}
