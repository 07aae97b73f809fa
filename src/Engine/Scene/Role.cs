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
