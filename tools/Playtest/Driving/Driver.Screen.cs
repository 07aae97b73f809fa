using System.Text;

namespace Cloudpeak.Playtest.Driving;

public sealed partial class Driver
{
    /// <summary>The texts of the labels that are on the screen, bottom layer first. One under a pop-up counts too.</summary>
    public IEnumerable<string> Texts => Stage.Root.FindAll<Label>(activeOnly: true)
        .Where(label => label.Text != "" && IsVisible(label))
        .Select(label => label.PlainText);

    /// <summary>Whether a visible label holds the text.</summary>
    public bool Shows(string text) => Stage.Root.FindAll<Label>(activeOnly: true)
        .Any(label => label.PlainText.Contains(text, StringComparison.Ordinal) && IsVisible(label));

    /// <summary>The text of the active label at a name or path, or of the first one inside the node there.</summary>
    public string TextOf(string path) => Find<Label>(path).PlainText;

    /// <summary>The active node of a type at, or else inside, a name or path.</summary>
    public T Find<T>(string path) where T : Node =>
        Stage.Find(path) is { } node && (node as T ?? node.Find<T>(activeOnly: true)) is { } found
            ? found
            : throw new PlaytestException($"There is no {typeof(T).Name} at {path}. {DescribeScreen()}");

    /// <summary>The topmost active panel or view of a type.</summary>
    public T Find<T>() where T : Node =>
        FindAll<T>() is [.., var last] ? last : throw new PlaytestException($"No {typeof(T).Name} is open. {DescribeScreen()}");

    public IReadOnlyList<T> FindAll<T>() where T : Node => [.. Stage.Root.FindAll<T>(activeOnly: true)];

    public bool IsOpen<T>() where T : Node => Stage.Root.Find<T>(activeOnly: true) is not null;

    /// <summary>The visible named nodes and labels, one a line, with their texts and rectangles.</summary>
    public string Tree()
    {
        var text = new StringBuilder();
        void Describe(Node node, int depth)
        {
            string says = node is Label { Text: not "" } label ? $" \"{label.PlainText.ReplaceLineEndings("\\n")}\"" : "";
            bool listed = (node.Name != "" || says != "") && (node.ChildCount > 0 || IsVisible(node));
            if (listed)
                text.Append(' ', 2 * depth).AppendLine($"{node}{says} {node.WorldBounds}");
            foreach (var child in node.Children.Where(child => child is { Active: true, Alpha: > 0 }))
                Describe(child, listed ? depth + 1 : depth);
        }

        Describe(Stage.Root, 0);
        return text.ToString();
    }

    public void Shot(string file)
    {
        var target = new FileInfo(file);
        target.Directory?.Create();
        File.WriteAllBytes(target.FullName, StageRenderer.Screenshot(Options.Viewport));
    }

    static bool IsVisible(Node node) => node.Lineage().All(ancestor => ancestor.Alpha > 0) && !Touch.VisibleBox(node).IsEmpty;

    string DescribeScreen() => $"The screen ends with: {string.Join(" | ", Texts.TakeLast(25))}";
}
