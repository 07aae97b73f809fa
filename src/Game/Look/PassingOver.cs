namespace Cloudpeak.Look;

/// <summary>
/// What shows over a screen without being part of it, the one set that the look layer, the gallery and the benchmarks read
/// it by: what passes over (<see cref="Role.Passing"/>, as a gain rising or bullet comments), a toast or notice
/// (<see cref="Role.Notice"/>) and a banner (<see cref="Trait.Banner"/>) come and go by themselves; a guide
/// (<see cref="Role.Guide"/>) points at the screen and stays.
/// </summary>
public static class PassingOver
{
    /// <summary>Whether a node is one of what comes and goes over the screen by itself: a passer, a notice or a banner.</summary>
    public static bool ComesAndGoes(Node node) => node.Role is Role.Passing or Role.Notice || node.Bears(Trait.Banner);

    /// <summary>Whether a node shows over the screen without being part of it: what comes and goes, or a guide.</summary>
    public static bool Is(Node node) => ComesAndGoes(node) || node.Role == Role.Guide;
}
