namespace Cloudpeak.Look;

/// <summary>
/// What shows over a screen without being part of it, the one set that the look layer, the gallery and the benchmarks read
/// it by: what passes over (<see cref="Role.Passing"/>, as a gain rising or bullet comments), a toast or notice
/// (<see cref="Role.Notice"/>) and a banner (<see cref="Trait.Banner"/>) come and go by themselves; a guide
/// (<see cref="Role.Guide"/>) points at the screen and stays. How each reader of the screen treats what lies within such a
/// thing is one rule here (<see cref="Reads"/>).
/// </summary>
public static class PassingOver
{
    /// <summary>Whether a node is one of what comes and goes over the screen by itself: a passer, a notice or a banner.</summary>
    public static bool ComesAndGoes(Node node) => node.Role is Role.Passing or Role.Notice || node.Bears(Trait.Banner);

    /// <summary>Whether a node shows over the screen without being part of it: what comes and goes, or a guide.</summary>
    public static bool Is(Node node) => ComesAndGoes(node) || node.Role == Role.Guide;

    /// <summary>Whether a reader leaves out a node and all that it holds, asked of that node alone.</summary>
    public static bool LeavesOut(Reader reader, Node node) => reader switch
    {
        Reader.Sight => false,
        Reader.Guide => node.Bears(Trait.Fleeting),
        Reader.Scene => Is(node),
        Reader.Check => node.Role == Role.Passing,
        _ => throw new ArgumentOutOfRangeException(nameof(reader), reader, null),
    };

    /// <summary>Whether a reader reads every node that it meets, whatever holds it: the sight, which leaves out nothing.</summary>
    public static bool LeavesNothingOut(Reader reader) => reader == Reader.Sight;

    /// <summary>
    /// Whether a reader reads a node: the reader leaves out neither it nor anything that holds it (<see cref="LeavesOut"/>);
    /// where <paramref name="within"/> is given, only what holds the node inside that one is asked, not it nor what holds it.
    /// </summary>
    public static bool Reads(Reader reader, Node node, Node? within = null)
    {
        if (LeavesNothingOut(reader))
            return true;
        for (var up = node; up is not null && up != within; up = up.Parent)
        {
            if (LeavesOut(reader, up))
                return false;
        }
        return true;
    }
}

/// <summary>What reads the screen for the texts, faces and controls in it, each of which treats a passer its own way.</summary>
public enum Reader
{
    /// <summary>
    /// The screen's sight, which toasts and notices keep clear of: a passer's texts and buttons are read as any other's,
    /// so that a toast keeps off a rising gain's figures and the chat strip's lines too; only what is placed is left out
    /// of what it keeps clear of (<see cref="Clearance.AllBut"/>), and for a banner what comes unasked, which yields to it
    /// (<see cref="Clearance.UnderBanner"/>).
    /// </summary>
    Sight,

    /// <summary>
    /// The guide's finger and ring: what the sight reads, less what rises over the screen and is gone in a moment
    /// (<see cref="Trait.Fleeting"/>, as a building's gain), which passes under the guide.
    /// </summary>
    Guide,

    /// <summary>
    /// What reads a scene, or a part of it, for what lies in it: the labels of a scene, the pieces of the head-up display
    /// over it, all that an item shows and what a gain rises among. It leaves out all that shows over the screen without
    /// being part of it (<see cref="Is"/>): a gain rising, a building in hand, the chat strip, a toast, a notice, a guide.
    /// </summary>
    Scene,

    /// <summary>
    /// The gallery's check of what hides a text or a face: it holds a passer's own words and faces to nothing, for they pass
    /// over whatever lies there and under whatever comes; a notice's or a guide's it holds as any other's.
    /// </summary>
    Check,
}
