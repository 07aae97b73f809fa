namespace Cloudpeak.Engine.Scene;

/// <summary>
/// What a node is to the player, said by whoever makes it: what comes and goes over the screen (a toast, a guide's finger)
/// reads it to know what to keep clear of, and what may lie over it.
/// </summary>
public enum Role
{
    /// <summary>Holds others, or draws nothing that the player reads or taps.</summary>
    None,

    /// <summary>Words to read.</summary>
    Text,

    /// <summary>Something to tap next: a button, tab, chest, tile, slider or field.</summary>
    Control,

    /// <summary>Takes taps over what it holds, as a dialogue's whole area, a building or a card tapped as one: no control itself.</summary>
    TapArea,

    /// <summary>A drawn sheet, card, plate or framed picture, whose edge what comes and goes keeps off.</summary>
    Frame,

    /// <summary>Lies over the screen beneath: dims it while faint, hides it once opaque, as a page's picture does.</summary>
    Scrim,

    /// <summary>Art, which only a frame's rule or a pan's keeps clear of.</summary>
    Picture,

    /// <summary>
    /// A puppet that moves over what lies there, as a walker on a map, a fighter or a glow: it draws only its limbs of the
    /// moment within its box, and what it passes over is read round it.
    /// </summary>
    Figure,

    /// <summary>
    /// Lets all pass: it lies over whatever is there and under whatever comes, as the chat strip, bullet comments crossing the
    /// screen or a gain rising, and nothing keeps clear of it. Whether it is also gone in a moment its maker says apart.
    /// </summary>
    Passing,

    /// <summary>Comes and goes, set where it spoils least: a toast, a notice.</summary>
    Notice,

    /// <summary>A guide's finger, ring, hint and scrim, which leave what they point at readable.</summary>
    Guide,

    /// <summary>The fixed frame of a screen, over a scene that scrolls under it.</summary>
    HeadUp,

    /// <summary>
    /// A frame laid along the whole top or foot of a screen, as its lacquer bar: within its height what lies under it is as
    /// off the screen.
    /// </summary>
    Bar,
}

/// <summary>
/// What a node says of itself besides its <see cref="Role"/>, again as whoever makes it says: each a fact that something
/// reading the screen asks of it, never guessed from its size, its opacity or the name of its type.
/// </summary>
[Flags]
public enum Trait
{
    None = 0,

    /// <summary>
    /// A picture on a control that a guide may point at besides the control's centre: a button's disc above its caption, a
    /// card's cell, portrait or picture; a sign or a badge on a control is none.
    /// </summary>
    Spot = 1 << 0,

    /// <summary>
    /// A picture that frames what is laid on it, as a bar's trough its fill, a chip its words, a person's cell its face or a
    /// page its body: what comes and goes keeps off its edge as off a sheet's, while its role stays what it is drawn as.
    /// </summary>
    Framing = 1 << 1,

    /// <summary>A soft light laid behind a thing, as a glow or turning rays: what lies under it shows through, however opaque its middle.</summary>
    SoftLight = 1 << 2,

    /// <summary>
    /// A result that a dialogue opens over and speaks of, as a talent just awakened: read through the dialogue's scrim, so
    /// what the dialogue lays over the screen leaves it clear.
    /// </summary>
    SpokenOf = 1 << 3,

    /// <summary>A cover laid over a scene to hide it across the whole width of its view, as the clouds over a mountain not yet opened.</summary>
    SceneCover = 1 << 4,

    /// <summary>
    /// The board that writing is drawn on, as a gate's sign round its name or a scroll's title plaque: read with the
    /// writing, so a guide keeps off it.
    /// </summary>
    Plaque = 1 << 5,

    /// <summary>A thing of a scene that leads out of it, as the land's gate or a portal to a secret realm.</summary>
    WayOut = 1 << 6,

    /// <summary>What rises over the screen and is gone in a moment, as a building's gain or a figure's damage.</summary>
    Fleeting = 1 << 7,

    /// <summary>
    /// A person's likeness, as a disciple's face in a card or a seat, or a portrait under an arch, which what comes and goes
    /// keeps off as it keeps off text. One that holds another is the one likeness.
    /// </summary>
    Likeness = 1 << 8,

    /// <summary>
    /// What the player reads with the controls on it as one, as a list's row or a card: a guide keeps off its texts, and a
    /// tap on any of its controls leaves the whole of it to be read.
    /// </summary>
    ReadAsRow = 1 << 9,

    /// <summary>
    /// A window that comes by itself, not in answer to the player, as a notice of the world: it keeps off the box of the
    /// dialogue that the player is answering.
    /// </summary>
    ComesUnasked = 1 << 10,

    /// <summary>
    /// The box of a dialogue or pop-up that the player answers while it dims the screen behind it, as a hanging scroll's
    /// sheet and its title's plaque, a story's text box and name plate, or the tutorial's words: a toast of that answer may
    /// stand on it, and what comes unasked keeps off it.
    /// </summary>
    Dialogue = 1 << 11,

    /// <summary>A guide's hint, the words that it shows beside what it points at: each guide says so as it takes it in.</summary>
    Hint = 1 << 12,

    /// <summary>
    /// Art drawn about what it marks with its middle left bare, as a ring or a selection's brackets: what lies within it
    /// shows through, where any other picture laid over a thing hides it.
    /// </summary>
    Hollow = 1 << 13,

    /// <summary>
    /// What holds the names and figures of a screen's head-up bar, as the leader's name and the purse of 灵石: the player
    /// reads them while a window dims the screen, as what a purchase draws on, so what comes and goes keeps off them as off
    /// a text in front.
    /// </summary>
    ReadUnderScrim = 1 << 14,

    /// <summary>
    /// A group of a head-up display's buttons that stands over the scenes as one, as a side column, the row above one or the
    /// bar's row: a scene's pan keeps what it brings into view clear of the box round those of its buttons that show.
    /// </summary>
    HeadUpGroup = 1 << 15,

    /// <summary>
    /// A window that lays a scrim of its own under what it shows, as a hanging scroll: the scrim dims the screen for it, and
    /// what it holds besides is the dialogue that the scrim sets apart, however deep the scrim lies wrapped within it.
    /// </summary>
    Window = 1 << 16,

    /// <summary>
    /// A sheet or plate that what is laid on it is read on, as a card, a well or a notice's band: a frame that is no picture,
    /// so its rim is no picture's edge to keep off, and a notice's own sheets are what it lays over the screen.
    /// </summary>
    Sheet = 1 << 17,

    /// <summary>
    /// A copy of a picture turned over beyond one of its edges, so that the picture runs on wherever a view stands past it,
    /// as a scene's cover dragged to its corner.
    /// </summary>
    RunsOn = 1 << 18,

    /// <summary>
    /// A panel that flashes a banner over the screen, set at the height where it spoils least: held to the harm that its
    /// stand weighs it by, not to what its band lies on.
    /// </summary>
    Banner = 1 << 19,
}
