namespace Cloudpeak.Look;

/// <summary>
/// What counts as seen, how faint a thing may be and still be tapped, what is opaque enough to hide what lies under it, what
/// only dims it, and what is legible: the one table of opacities that the placement service, the scenes' pans and the
/// gallery's checks all read.
/// </summary>
public static class Visibility
{
    /// <summary>
    /// The faintest that a control may be drawn and still take a press: the tap policy's own,
    /// <see cref="TapPolicy.Faintest"/>, which the engine's input reads.
    /// </summary>
    public const float Tappable = TapPolicy.Faintest;

    /// <summary>A text drawn at least this opaque can be read, and so must not be covered.</summary>
    public const float Legible = 0.5f;

    /// <summary>Fainter than this, what is drawn lets what lies under it show through.</summary>
    public const float Opaque = 0.6f;

    /// <summary>
    /// A scrim fainter than this only dims the screen, which still shows through; a sheet as opaque hides what it covers.
    /// </summary>
    public const float Solid = 0.7f;

    /// <summary>Whether a node draws anything at all: it and every node above it are more than wholly faint.</summary>
    public static bool Shows(Node node) => node.Lineage().All(up => up.Alpha > 0);
}
