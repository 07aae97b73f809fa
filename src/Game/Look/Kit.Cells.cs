namespace Cloudpeak.Look;

public static partial class Kit
{
    /// <summary>An item's cell: a frame for its quality, under which a glow may open, and its icon above both.</summary>
    public static Node Cell(
        out Image frame, out Image icon, float size = Metrics.CellSize,
        [FieldName(nameof(frame))] string frameName = "", [FieldName(nameof(icon))] string iconName = "") =>
        Stack(EmptyCell(size).As(out frame, frameName), Icon(out icon, size * 0.8f, iconName)).Size(size);

    /// <summary>A socket, seat or slot with nothing in it.</summary>
    public static Image EmptyCell(float size = Metrics.CellSize) => FrameOf("Kit/cell_empty").Bearing(Trait.Spot).Size(size);

    /// <summary>A square portrait in front of the frame of a person's rarity.</summary>
    public static Node PersonCell(
        out Image frame, Node portrait, float size = Metrics.PersonSize, [FieldName(nameof(frame))] string name = "") =>
        Stack(FrameOf("Common/img_dizik_n1").Bearing(Trait.Spot).As(out frame, name).Size(size), Stack(portrait.Fill()).Size(size - 18).Clip(10))
            .Size(size);

    /// <summary>The gilt ring's art, whose band the content build measures from its drawing.</summary>
    public const string RingArt = "Kit/ring";

    /// <summary>
    /// Where the band of the ring's art begins and ends, each as a share of its radius: what lies within shows through it.
    /// Nothing where the art is missing.
    /// </summary>
    public static (float Inner, float Outer) RingBand => Sprite.Load(RingArt)?.Band ?? default;

    /// <summary>Where the band of the ring's art begins, as a share of its radius.</summary>
    public static float RingInside => RingBand.Inner;

    /// <summary>The gilt ring drawn about a round thing, bare within (<see cref="RingInside"/>).</summary>
    public static Image GiltRing(float size) => Icon(RingArt, size).Bearing(Trait.Hollow);

    /// <summary>The gilt ring, filling its parent.</summary>
    public static Image GiltRing() => Image(RingArt).Bearing(Trait.Hollow);

    /// <summary>A round portrait in a gilt ring.</summary>
    public static Node Avatar(Node portrait, float size = 140) =>
        Stack(FrameOf("Item/img_a_kuang_2", ImageFit.Contain).Bearing(Trait.Spot).Size(size), Stack(portrait.Fill()).Size(size * 0.88f).Clip(size),
            GiltRing(size));

    /// <summary>A large square portrait under an arch, before the moon.</summary>
    public static Node PortraitArch(Node portrait, float width = 384) => FrameOf("Kit/portrait_back").Bearing(Trait.Spot).Width(width).Holding(
        Stack(portrait.Size(width * 1.2f).Float().Anchor(Anchor.Bottom)).Fill().Masked("Kit/portrait_back"),
        Image("Kit/portrait_rim").Fill());

    static Image FrameOf(string sprite, ImageFit fit = ImageFit.Stretch) => new FramePicture(sprite) { Fit = fit };

    /// <summary>Puts a caption under a cell or a portrait.</summary>
    public static Column WithName(this Node cell, out Label label, [FieldName(nameof(label))] string name = "") =>
        Column(cell, Label(out label, TextStyles.Strong(30, Palette.Ink), name).Shrink().Size((cell.FixedWidth ?? 152) + 32, 40))
            .Gap(6);

    /// <summary>Adds a count at the lower right.</summary>
    public static T WithCount<T>(this T cell, out Label label, [FieldName(nameof(label))] string name = "") where T : Node =>
        cell.Holding(Label(out label, TextStyle.Digits with { Size = 30 }, name)
            .Shrink().Align(Anchor.Right).FillWidth().Margin(10, 3).Float().Anchor(Anchor.Bottom));

    /// <summary>Adds a hidden tag at the upper left, such as "已装备" or a refinement level.</summary>
    public static T WithTag<T>(
        this T cell, out Node tag, out Label label, Color? color = null,
        [FieldName(nameof(tag))] string tagName = "", [FieldName(nameof(label))] string labelName = "") where T : Node =>
        cell.Marked(
            Image("Kit/rounded").Tint(color ?? Palette.Cinnabar).Pad(8, 1).Anchor(Anchor.TopLeft, -2, 2)
                .Holding(Label(out label, TextStyles.Strong(26, Palette.PaperLight), labelName).NoWrap()),
            out tag, tagName);

    /// <summary>Adds a hidden red dot at the upper right.</summary>
    public static T WithRedDot<T>(this T node, out Node dot, [FieldName(nameof(dot))] string name = "") where T : Node =>
        node.Marked(RedDot().Anchor(Anchor.TopRight, node is GlazedButton or TabButton ? -4 : 4, 0), out dot, name);

    /// <summary>Adds a hidden number at the upper right.</summary>
    public static T WithBadge<T>(
        this T node, out Node badge, out Label label,
        [FieldName(nameof(badge))] string badgeName = "", [FieldName(nameof(label))] string labelName = "") where T : Node =>
        node.Marked(Badge(out label, labelName).Anchor(Anchor.TopRight, 8, 8), out badge, badgeName);

    /// <summary>Adds hidden red brackets around the node.</summary>
    public static T WithSelection<T>(this T node, out Node mark, [FieldName(nameof(mark))] string name = "") where T : Node =>
        node.Marked(Image("Kit/brackets").Bearing(Trait.Hollow).Fill().Margin(-10), out mark, name);

    /// <summary>Adds a hidden shade with a padlock, and under that any notes.</summary>
    public static T WithLock<T>(this T node, out Node cover, Node? note = null, [FieldName(nameof(cover))] string name = "")
        where T : Node =>
        node.Marked(Shade(Column(Icon("Kit/lock", 60)).Gap(0).Holding(note is null ? [] : [note])), out cover, name);

    /// <summary>Adds a hidden shade with a tick: chosen, or claimed.</summary>
    public static T WithTick<T>(this T node, out Node cover, [FieldName(nameof(cover))] string name = "") where T : Node =>
        node.Marked(Shade(Icon("Kit/tick", 80)), out cover, name);

    public static Image RedDot() => Image("Kit/red_dot");

    public static Node Badge(out Label label, [FieldName(nameof(label))] string name = "") =>
        Strip("Kit/badge", Ground.Plain, 44, 10, Label(out label, TextStyles.Strong(26, Palette.PaperLight), name).NoWrap())
            .MinWidth(44);

    static Node Shade(Node sign) => new Box(Role.Picture, Palette.Scrim, 14).Fill().Holding(sign);

    static T Marked<T>(this T node, Node mark, out Node field, string name) where T : Node =>
        node.Holding(mark.Float().Hidden().As(out field, name));
}
