namespace Cloudpeak.Look;

/// <summary>Green for health and growth, red for a foe, blue for energy, gold for what is full or earns a reward.</summary>
public enum BarColor { Green, Red, Blue, Gold }

public static partial class Kit
{
    /// <summary>
    /// A bar as wide as its parent; set the fill's <see cref="Graphic.FillAmount"/>. Usual heights: 18, 22 and 44.
    /// </summary>
    public static Node Bar(
        out Image fill, BarColor color = BarColor.Green, float height = 22, [FieldName(nameof(fill))] string name = "") =>
        Trough(height).Holding(BarFill(color).As(out fill, name));

    /// <summary>A tall bar with its figures on it.</summary>
    public static Node Bar(
        out Image fill, out Label text, BarColor color = BarColor.Green,
        [FieldName(nameof(fill))] string name = "", [FieldName(nameof(text))] string textName = "") =>
        Bar(out fill, color, 44, name).Holding(Label(out text, TextStyle.Digits, textName).Shrink());

    /// <summary>Makes losses linger in cream behind the fill of a bar, its figures edged to be read over the cream as well.</summary>
    public static Node WithLossTrail(this Node bar, Image fill)
    {
        bar.Add(new LossTrail(fill).Fill()).SendToBack();
        foreach (var figure in bar.FindAll<Label>())
            figure.Style = TextStyle.DigitsOnCream;
        return bar;
    }

    public static void SetBarColor(this Image fill, BarColor color) =>
        fill.SetSprite($"Kit/bar_{color.ToString().ToLowerInvariant()}");

    public static Slider Slider(out Slider slider, [FieldName(nameof(slider))] string name = "") =>
        new Slider(Trough(28), BarFill(BarColor.Green).Height(22).Margin(3, 0), Icon("Kit/knob", 68))
            .FillWidth().Height(Metrics.TouchTarget).As(out slider, name);

    /// <summary>
    /// A minus and a plus button on either side of a number or a slider. Each counts every tap of a finger that drums on it,
    /// as every stepping sign does (<see cref="Steps"/>): each tap steps the number once.
    /// </summary>
    public static Row Stepper(
        out Button less, Node value, out Button more,
        [FieldName(nameof(less))] string lessName = "", [FieldName(nameof(more))] string moreName = "")
    {
        var row = Row(
            SignButton(out less, Sign.Minus, name: lessName),
            value.MinWidth(120),
            SignButton(out more, Sign.Plus, name: moreName));
        return row;
    }

    public static Toggle CheckBox(out Toggle toggle, string text, [FieldName(nameof(toggle))] string name = "")
    {
        var tick = Icon("Kit/tick", 52);
        return new Toggle(Row(Image("Kit/checkbox").Holding(tick), Label(text).NoWrap()).Gap(12)) { OnMark = tick }
            .Height(Metrics.TouchTarget).As(out toggle, name);
    }

    public static TextField TextField(out TextField field, string placeholder = "", [FieldName(nameof(field))] string name = "")
    {
        field = new TextField(TextStyle.Body with { Size = 36 }, placeholder).FillWidth().Height(Metrics.TouchTarget).Pad(24, 0);
        field.Add(Image("Kit/field").Bearing(Trait.Framing).Fill().Float().Margin(-24, 0)).SendToBack();
        return field.As(out field, name);
    }

    static Image Trough(float height) => Image("Kit/trough").Bearing(Trait.Framing).FillWidth().Height(height).Pad(3);

    static Image BarFill(BarColor color) => Image(null).Fill().With(fill => fill.SetBarColor(color));
}
