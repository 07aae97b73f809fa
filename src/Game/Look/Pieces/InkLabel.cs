namespace Cloudpeak.Look;

/// <summary>
/// A label that keeps the hue it is given but draws it light or dark enough for its <see cref="Ground"/>. The rules colour text
/// in white and in vivid hues, and one pooled view may be shown on paper now and on lacquer next.
/// </summary>
public sealed class InkLabel(string text, TextStyle style) : Label(text, style)
{
    const float LightestOnPaper = 0.42f;
    const float DarkestAtNight = 0.6f;

    /// <summary>With less difference than this between its channels, a colour counts as a grey.</summary>
    const float GreySpread = 0.2f;

    internal static Color OnPaper(Color color) => Lightness(color) switch
    {
        <= LightestOnPaper => color,
        > 0.75f when IsGrey(color) => Palette.Ink.WithAlpha(color.A),
        var lightness => Color.Lerp(Color.Black.WithAlpha(color.A), color, LightestOnPaper / lightness),
    };

    internal static Color AtNight(Color color) => Lightness(color) switch
    {
        >= DarkestAtNight => color,
        var lightness when IsGrey(color) => (lightness < 0.22f ? Palette.PaperLight : Palette.Mint).WithAlpha(color.A),
        var lightness => Color.Lerp(color, Color.White.WithAlpha(color.A), (DarkestAtNight - lightness) / (1 - lightness)),
    };

    protected override void OnEnable() => Finish = GroundOf(Parent) switch
    {
        Ground.Paper => static style => style.OutlineWidth > 0 ? style : style with { Recolor = OnPaper },
        Ground.Night => static style => style.OutlineWidth > 0 ? style : style with { Recolor = AtNight },
        Ground.Art => static style => style.OutlineWidth > 0 ? style : style.Outlined(Palette.Night) with { Recolor = AtNight },
        _ => null,
    };

    static Ground GroundOf(Node? node) => node switch
    {
        null => Ground.Art,
        Surface { Ground: Ground.Translucent } => GroundOf(node.Parent),
        Surface surface => surface.Ground,
        Box { Color.A: > 0.5f } box => Lightness(box.Color) > DarkestAtNight ? Ground.Paper : Ground.Night,
        Image { } => Ground.Plain,
        _ => GroundOf(node.Parent),
    };

    static float Lightness(Color color) => 0.2126f * color.R + 0.7152f * color.G + 0.0722f * color.B;

    static bool IsGrey(Color color) =>
        Math.Max(color.R, Math.Max(color.G, color.B)) - Math.Min(color.R, Math.Min(color.G, color.B)) < GreySpread;
}
