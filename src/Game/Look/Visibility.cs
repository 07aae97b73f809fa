namespace Cloudpeak.Look;

/// <summary>
/// What counts as seen, what a node's clips leave of it, what is opaque enough to hide what lies under it, what only dims
/// it, and what is legible: the one table of opacities that the placement service, the scenes' pans and the gallery's
/// checks all read. How faint a control may be and still take a press is the tap policy's (<see cref="TapPolicy.Faintest"/>).
/// </summary>
public static partial class Visibility
{
    /// <summary>A text drawn at least this opaque can be read, and so must not be covered.</summary>
    public const float Legible = 0.5f;

    /// <summary>
    /// Drawn no more opaque than this, what is drawn lets what lies under it show through: a scrim only dims the screen, and
    /// a picture, text or fill only tints what it lies on. More opaque, it hides what it covers.
    /// </summary>
    public const float Solid = 0.7f;

    /// <summary>
    /// Whether a text or face is still read in front of a faint scrim drawn over it, as it was before the scrim: the names
    /// and figures of a head-up bar (<see cref="Trait.ReadUnderScrim"/>) through any, and what a dialogue speaks of
    /// (<see cref="Trait.SpokenOf"/>) through its dialogue's, the <paramref name="firstScrim"/> over it: a window opened
    /// over the dialogue dims it with the rest. Anything else the scrim dims until its window closes.
    /// </summary>
    public static bool ReadThroughScrim(Node read, bool firstScrim) =>
        read.Lineage().Any(up => up.Bears(Trait.ReadUnderScrim)) || firstScrim && read.Bears(Trait.SpokenOf);

    /// <summary>Whether a node draws anything at all: it and every node above it are more than wholly faint.</summary>
    public static bool Shows(Node node) => node.Lineage().All(up => up.Alpha > 0);

    /// <summary>Whether a node cuts what it holds to its own box, by a clip or a mask, as a list's window does.</summary>
    public static bool CutsToItsBox(Node node) => node.Clips || node.Mask is not null;

    /// <summary>
    /// The part of an area that the nodes among <paramref name="around"/> that cut what they hold to their boxes
    /// (<see cref="CutsToItsBox"/>) leave to be seen, as of a row scrolled past its list's window: the one walk of the clips
    /// over what lies in a node, for the sight of the screen, a pan's extent of an item and the gallery's checks alike.
    /// </summary>
    public static Rect Clipped(Rect area, IEnumerable<Node> around)
    {
        foreach (var up in around)
        {
            if (CutsToItsBox(up))
                area = area.Intersect(up.WorldBounds);
        }
        return area;
    }

    /// <summary>
    /// Whether a node, drawn as opaque as <paramref name="alpha"/> (its own fade times its ancestors'), lays paint over what
    /// lies under it, enough to hide it where it inks: a picture, text or fill, both it and its colour more opaque than
    /// <see cref="Solid"/>. Not a soft light, additive art, hollow art, whose middle lets what lies there show, nor a sheet on
    /// a ground through which what lies beneath shows. The one rule of what paints over what: the order drawn reads one spot by
    /// it (<see cref="DrawnNode.Paints"/>), and what hides all that lies within it is what paints as a cover (<see cref="Covers"/>).
    /// </summary>
    public static bool Paints(Node node, float alpha = 1) => alpha > Solid && node switch
    {
        Image image => image.Sprite is not null && !image.Additive && !image.Bears(Trait.SoftLight) && !image.Bears(Trait.Hollow) &&
            image is not Surface { Ground: Ground.Translucent } && image.Color.A > Solid,
        Label label => label.ShowsText && label.Color.A > Solid,
        Graphic graphic => !graphic.Additive && graphic.Color.A > Solid,
        _ => false,
    };

    /// <summary>
    /// Whether a node hides what lies wholly under it, as a pop-up's sheet hides the rows behind it: what paints
    /// (<see cref="Paints"/>) however far it has faded in or out, and that is an opaque cover as its maker says, a frame of
    /// any make (<see cref="IsFramed"/>), or a picture laid as a backdrop (<see cref="Role.Scrim"/>). No fill laid as a scrim,
    /// which darkens the screen but leaves the faces in it to be seen. The sight of the screen and the gallery's checks both ask here.
    /// </summary>
    public static bool Covers(Node node) =>
        (IsFramed(node) || (node.Role == Role.Scrim && DrawsArt(node))) && Paints(node);

    /// <summary>
    /// Whether a node is drawn as a frame, as its maker says, whatever it is made of: a sheet, card or plate, a bar, or what
    /// frames what is laid on it (<see cref="Role.Frame"/>, <see cref="Role.Bar"/>, <see cref="Trait.Framing"/>), and draws
    /// something of its own, however faint: art or a fill, not added light.
    /// </summary>
    public static bool IsFramed(Node node) => (node.Role is Role.Frame or Role.Bar || node.Bears(Trait.Framing)) && Draws(node);

    /// <summary>
    /// Whether a node draws anything of its own, however faint: a picture its art, a fill or a stroke its shape, a label its
    /// words, in a colour that is not wholly clear; not added light, which only brightens what lies there.
    /// </summary>
    public static bool Draws(Node node) => node is Graphic { Additive: false } graphic && node switch
    {
        Image image => image.Sprite is not null && image.Color.A > 0,
        Label label => label.ShowsText && label.Color.A > 0,
        Box box => box.Color.A > 0 || box.EndColor is { A: > 0 } || box.StrokeWidth > 0 && box.StrokeColor.A > 0,
        _ => graphic.Color.A > 0,
    };

    /// <summary>Whether what a node draws is art, a picture's, not a fill: a scrim of art hides what lies within it wholly, a fill only darkens it.</summary>
    static bool DrawsArt(Node node) => node is Image { Sprite: not null };

    /// <summary>
    /// What a node does to what lies under it as a scrim or backdrop, as it says of itself: a fill or an opaque picture
    /// hides it, a faint fill only dims it, a wholly clear fill lies over it drawing nothing. A scrim that is neither of
    /// these plainly, as a page's picture still fading in, counts as <paramref name="unsure"/>: whoever asks says which way
    /// it may safely err.
    /// </summary>
    public static Screening ScreeningOf(Node node, Screening unsure) => node.Role != Role.Scrim ? Screening.None : node switch
    {
        Box { Color.A: > Solid } => Screening.Hides,
        Box { Color.A: > 0 } => Screening.Dims,
        Box => Screening.Clear,
        Image { Sprite: not null, Additive: false, Color.A: > Solid } => Screening.Hides,
        _ => unsure,
    };

    /// <summary>
    /// Whether a scrim, drawn as opaque as <paramref name="alpha"/>, lets what lies under it show through it at all, if only as
    /// a ghost: one of any make that draws something, in a colour neither clear nor wholly opaque, laid more opaque than
    /// <see cref="Solid"/> (one fainter is still fading in). A deep one hides what lies under it from being read
    /// (<see cref="ScreeningOf"/>), yet its ghost muddles plain text laid on it; only a wholly opaque one shows nothing through.
    /// </summary>
    public static bool ShowsThrough(Node node, float alpha) =>
        node is Graphic { Role: Role.Scrim, Color.A: > 0 and < 1 } && Draws(node) && alpha > Solid;
}

/// <summary>What a scrim does to what lies under it (<see cref="Visibility.ScreeningOf"/>).</summary>
public enum Screening
{
    /// <summary>It is no scrim.</summary>
    None,

    /// <summary>A scrim that draws nothing yet: what lies under it shows as it is.</summary>
    Clear,

    /// <summary>What lies under it still shows through, dimmed.</summary>
    Dims,

    /// <summary>What lies under it is not to be read now.</summary>
    Hides,
}
