namespace Cloudpeak.Engine.Scene;

/// <summary>Named scenes, of which one is on the stage at a time.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action> Builders = [];
    static readonly HashSet<Node> Kept = [];

    static Scenes() => StaticState.OnReset(() =>
    {
        Builders.Clear();
        Kept.Clear();
        Current = null;
    });

    public static string? Current { get; private set; }

    public static IEnumerable<string> Names => Builders.Keys;

    /// <summary>Names a scene; <paramref name="build"/> adds its nodes to <see cref="Stage.Root"/>.</summary>
    public static void Register(string name, Action build) => Builders[name] = build;

    /// <summary>Lets a child of the root outlive scene loads.</summary>
    public static void KeepAcrossLoads(Node node) => Kept.Add(node);

    /// <summary>Destroys what is on the stage and builds the named scene.</summary>
    public static void Load(string name)
    {
        if (!Builders.TryGetValue(name, out var build))
            throw new ArgumentException($"There is no scene named \"{name}\".", nameof(name));

        using var scope = Stage.EnterMainThread();
        foreach (var node in Stage.Root.Children.Except(Kept).ToArray())
            node.Destroy();
        Current = name;
        build();
    }
}
