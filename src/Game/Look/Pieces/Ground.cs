namespace Cloudpeak.Look;

/// <summary>What text lies on, which decides how its colours are made legible.</summary>
public enum Ground
{
    /// <summary>Pale colours deepen, and white becomes ink.</summary>
    Paper,

    /// <summary>Dark colours lighten, and ink becomes paper.</summary>
    Night,

    /// <summary>As at night, with an outline.</summary>
    Art,

    /// <summary>Colours are drawn as given.</summary>
    Plain,

    /// <summary>Whatever lies beneath shows through, and decides.</summary>
    Translucent,
}

/// <summary>A plate or sheet that tells the labels inside it what they lie on.</summary>
public class Surface : Image
{
    public Surface(string? sprite, Ground ground) : base(sprite)
    {
        Ground = ground;
        Role = Role.Frame;
        Traits |= Trait.Sheet;
    }

    public Ground Ground { get; }
}
