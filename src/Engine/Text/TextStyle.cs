namespace Cloudpeak.Engine.Text;

/// <summary>How a label's text looks. Derive one style from another with a <c>with</c> expression.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    public static TextStyle Default { get; } = new(32, Color.Black);

    public bool Bold { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>The width of the stroke beneath the glyphs, half of which shows.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>From one baseline to the next, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.3f;

    /// <summary>Extra space between characters, as a multiple of the size.</summary>
    public float LetterSpacing { get; init; }

    /// <summary>Changes every colour of the text as it is drawn, those of its tags too.</summary>
    public Func<Color, Color>? Recolor { get; init; }

    public TextStyle Outlined(Color color, float width = 6) => this with { OutlineColor = color, OutlineWidth = width };
}
