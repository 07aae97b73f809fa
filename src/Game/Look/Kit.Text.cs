namespace Cloudpeak.Look;

public static partial class Kit
{
    /// <summary>Body text unless styled otherwise, in colours that suit whatever it lies on.</summary>
    public static Label Label(string text, TextStyle? style = null) => new InkLabel(text, style ?? TextStyle.Body);

    public static Label Label(out Label label, TextStyle? style = null, [FieldName(nameof(label))] string name = "") =>
        Label("", style).As(out label, name);

    public static Label Caption(string text) => Label(text, TextStyle.Caption);

    public static Label Caption(out Label label, [FieldName(nameof(label))] string name = "") => Caption("").As(out label, name);

    public static Label Heading(string text) => Label(text, TextStyle.Heading);

    public static Label Heading(out Label label, [FieldName(nameof(label))] string name = "") => Heading("").As(out label, name);

    /// <summary>Running text, flush left across the whole width.</summary>
    public static Label Paragraph(string text) =>
        Label(text, TextStyle.Body with { LineHeight = 1.45f }).FillWidth().Align(Anchor.TopLeft);

    public static Label Paragraph(out Label label, [FieldName(nameof(label))] string name = "") =>
        Paragraph("").As(out label, name);

    /// <summary>A frame's title that the panel sets when it opens.</summary>
    public static Label Title(out Label label, [FieldName(nameof(label))] string name = "") => new Label().As(out label, name);

    /// <summary>A heading between two ornamental rules, which frame it as a card's edge does: what comes and goes keeps off them.</summary>
    public static Row Section(string heading) => Section(Heading(heading));

    public static Row Section(Node heading) =>
        Row(Image("Kit/rule").Bearing(Trait.Framing).Height(32).Grow().Mirror(), heading is Label text ? text.NoWrap() : heading,
            Image("Kit/rule").Bearing(Trait.Framing).Height(32).Grow()).Gap(24).FillWidth();

    public static Node Divider() => new Box(Role.None, Palette.GoldDark.WithAlpha(0.35f)).FillWidth().Height(2);

    /// <summary>A strip with a name at the left and its values at the right.</summary>
    public static Node Stat(string name, params ReadOnlySpan<Node> values) =>
        Stat(Label(name, TextStyle.Name with { Color = Palette.InkSoft }), values);

    public static Node Stat(Node name, params ReadOnlySpan<Node> values) =>
        Stripe(Row(Image("Kit/diamond").Tint(Palette.Jade), name, Spacer()).Holding(values).Gap(12).FillWidth()).Pad(18, 4);

    /// <summary>The tinted strip under one line of a table.</summary>
    public static Node Stripe(Node line) => new Box(Role.None, Palette.Ochre.WithAlpha(0.2f), 8).FillWidth().MinHeight(56).Holding(line);

    /// <summary>The value in a <see cref="Stat(string, ReadOnlySpan{Node})"/>.</summary>
    public static Label Value(out Label label, [FieldName(nameof(label))] string name = "") =>
        Label("", TextStyle.Name with { Size = 36 }).Align(Anchor.Right).As(out label, name);

    /// <summary>Says that there is nothing to show.</summary>
    public static Node EmptyNote(string note) => Column(Image("Kit/empty"), Caption(note)).Gap(0);
}
