namespace Cloudpeak.Look;

/// <summary>The sign on a small round button.</summary>
public enum Sign { Close, Back, Left, Right, Up, Down, Plus, Minus, Help, Edit, Refresh }

public static partial class Kit
{
    const string AdvertIcon = "Common/img_guanggao_1";

    /// <summary>Amber: the one main action of a panel.</summary>
    public static Button PrimaryButton(out Button button, string text, [FieldName(nameof(button))] string name = "") =>
        Keep(new GlazedButton(text, Glaze.Amber, small: false), out button, name);

    public static Button SecondaryButton(
        out Button button, string text, Glaze glaze = Glaze.Jade, [FieldName(nameof(button))] string name = "") =>
        Keep(new GlazedButton(text, glaze, small: false), out button, name);

    /// <summary>For list rows, and for more than three in a row.</summary>
    public static Button SmallButton(
        out Button button, string text, Glaze glaze = Glaze.Jade, [FieldName(nameof(button))] string name = "") =>
        Keep(new GlazedButton(text, glaze, small: true), out button, name);

    /// <summary>An action that is paid for by watching an advert.</summary>
    public static Button AdvertButton(
        out Button button, string text, bool small = false, [FieldName(nameof(button))] string name = "") =>
        Keep(new GlazedButton(text, Glaze.Jade, small, AdvertIcon), out button, name);

    /// <summary>A small button that shows what it costs: a currency's icon and an amount.</summary>
    public static Button PriceButton(
        out Button button, out Image icon, out Label amount,
        [FieldName(nameof(button))] string name = "", [FieldName(nameof(amount))] string amountName = "")
    {
        var glazed = new GlazedButton("", Glaze.Amber, small: true);
        icon = glazed.Symbol;
        glazed.Wording.As(out amount, amountName);
        return Keep(glazed, out button, name);
    }

    /// <summary>An unseen button that covers the screen and goes on at a tap anywhere, as through a dialogue.</summary>
    public static Button ContinueArea(out Button button, [FieldName(nameof(button))] string name = "") =>
        new ContinueArea().Playing(Role.TapArea).Fill().Float().As(out button, name);

    /// <summary>Makes any node a button.</summary>
    public static Button Button(out Button button, Node look, [FieldName(nameof(button))] string name = "") =>
        Wrap(new Button(), look).As(out button, name);

    /// <summary>An unseen button that covers its parent.</summary>
    public static Button TapArea(out Button button, [FieldName(nameof(button))] string name = "") =>
        new Button { PressedScale = 1 }.Playing(Role.TapArea).Fill().Float().As(out button, name);

    /// <summary>
    /// A small disc with a sign; however small it is drawn, it is easy to hit. One whose sign steps something (an arrow, a
    /// plus or a minus) counts every tap of a finger that drums on it, the second click of a double click too
    /// (<see cref="PointerArea.TappedRepeatedly"/>): each tap steps once, as the player counts his taps.
    /// </summary>
    public static Button SignButton(
        out Button button, Sign sign, float size = 72, [FieldName(nameof(button))] string name = "")
    {
        Button(out button, SignDisc(sign, size), name).Size(Math.Max(size, Metrics.TouchTarget));
        button.TappedRepeatedly = Steps(sign);
        return button;
    }

    /// <summary>Whether a sign steps something, each tap once: an arrow, a plus or a minus.</summary>
    public static bool Steps(Sign sign) => sign is Sign.Left or Sign.Right or Sign.Up or Sign.Down or Sign.Plus or Sign.Minus;

    public static Image SignDisc(Sign sign, float size = 72) => Icon($"Kit/{sign.ToString().ToLowerInvariant()}", size);

    /// <summary>A lacquer disc with a short text.</summary>
    public static Button RoundButton(
        out Button button, string text, float size = 104, [FieldName(nameof(button))] string name = "") =>
        Button(out button, RoundFace(size).Pad(size / 6).Holding(Label(text, TextStyle.Gilt).Shrink()), name);

    /// <summary>A lacquer disc with an icon, and a caption beneath: the buttons of the main screens.</summary>
    public static Button IconButton(
        out Button button, string icon, string caption = "", float size = 112, [FieldName(nameof(button))] string name = "")
    {
        var look = Column(RoundFace(size).Bearing(Trait.Spot).Holding(WithFaces(icon, size * 0.66f))).Gap(-size / 12);
        if (caption.Length > 0)
            look.Add(Label(caption, TextStyle.OverArt with { Size = Math.Clamp(MathF.Round(size * 0.27f), 26, 38) }).NoWrap());
        return Button(out button, look, name);
    }

    /// <summary>
    /// The icons drawn as people, each with where their faces stand in it, as parts of its size from its left, top, right and
    /// bottom edges: the likeness that the player reads there, kept off as a face is.
    /// </summary>
    static readonly Dictionary<string, (float Left, float Top, float Right, float Bottom)> Faces = new()
    {
        ["Icon/disciple"] = (0.34f, 0.06f, 0.34f, 0.46f),
        ["Icon/team"] = (0.06f, 0.1f, 0.06f, 0.46f),
    };

    static Image WithFaces(string icon, float size)
    {
        var picture = Icon(icon, size);
        if (Faces.TryGetValue(icon, out var at))
        {
            picture.Add(new Node().Bearing(Trait.Likeness).Fill().Float()
                .Margin(at.Left * size, at.Top * size, at.Right * size, at.Bottom * size));
        }
        return picture;
    }

    public static TabButton Tab(out TabButton tab, string text, [FieldName(nameof(tab))] string name = "") =>
        new TabButton(text, small: false).As(out tab, name);

    public static TabButton SmallTab(out TabButton tab, string text, [FieldName(nameof(tab))] string name = "") =>
        new TabButton(text, small: true).As(out tab, name);

    /// <summary>Tabs that share the width, on a jade line. The first starts lit.</summary>
    public static Column Tabs(params ReadOnlySpan<TabButton> tabs) =>
        Column(TabRow(tabs), new Box(Role.Picture, Palette.Jade, 2).FillWidth().Height(4)).Gap(-2).FillWidth();

    public static Column Tabs(out TabButton[] tabs, string[] texts, [FieldName(nameof(tabs))] string name = "") =>
        Tabs(Repeat(out tabs, texts.Length, i => new TabButton(texts[i], small: false), name));

    /// <summary>A second level of tabs, or a filter.</summary>
    public static Row SmallTabs(params ReadOnlySpan<TabButton> tabs) => TabRow(tabs);

    public static Row SmallTabs(out TabButton[] tabs, string[] texts, [FieldName(nameof(tabs))] string name = "") =>
        TabRow(Repeat(out tabs, texts.Length, i => new TabButton(texts[i], small: true), name));

    static Row TabRow(ReadOnlySpan<TabButton> tabs)
    {
        var group = new ToggleGroup(tabs);
        foreach (var tab in tabs)
            tab.Grow().IsOn = group.Selected is null;
        return Row(tabs).Gap(6).FillWidth();
    }

    static Surface RoundFace(float size) => new Surface("Kit/round", Ground.Night).Size(size);
}
