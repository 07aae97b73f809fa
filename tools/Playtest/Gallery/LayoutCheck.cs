namespace Cloudpeak.Playtest.Gallery;

/// <summary>Finds what no screen may have: text that overflows its box, and a button that cannot be brought onto the screen.</summary>
static class LayoutCheck
{
    const float Tolerance = 2;

    public static IEnumerable<string> Faults() =>
        Stage.Root.Descendants(activeOnly: true).Where(node => node.Lineage().All(ancestor => ancestor.Alpha > 0))
            .Select(Fault).OfType<string>();

    static string? Fault(Node node) => node switch
    {
        Label { Overflows: true } label => $"The text \"{label.PlainText}\" overflows its box in {label.ScenePath}.",
        Button when !IsOnScreen(node) => $"The button {node.ScenePath} at {node.WorldBounds} is outside the screen.",
        _ => null,
    };

    static bool IsOnScreen(Node node)
    {
        var (screen, box) = (Stage.Bounds.Inflate(Tolerance), node.WorldBounds);
        return (screen.Contains(box.Min) && screen.Contains(box.Max)) || node.FindInParents<ScrollView>() is not null;
    }
}
