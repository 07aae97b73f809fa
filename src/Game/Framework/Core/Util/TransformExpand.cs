namespace Cloudpeak.Framework;

/// <summary>
/// Changes one coordinate of a node and gives the node back. The stage is flat: it has no depth, and one angle.
/// </summary>
public static class TransformExpand
{
    public static T SetPositionX<T>(this T node, float x) where T : Node =>
        Changed(node, () => node.WorldPosition = node.WorldPosition with { X = x });

    public static T SetPositionY<T>(this T node, float y) where T : Node =>
        Changed(node, () => node.WorldPosition = node.WorldPosition with { Y = y });

    public static T SetLocalPositionX<T>(this T node, float x) where T : Node =>
        Changed(node, () => node.Position = node.Position with { X = x });

    public static T SetLocalPositionY<T>(this T node, float y) where T : Node =>
        Changed(node, () => node.Position = node.Position with { Y = y });

    public static T SetScaleX<T>(this T node, float x) where T : Node =>
        Changed(node, () => node.Scale = node.Scale with { X = x });

    public static T SetScaleY<T>(this T node, float y) where T : Node =>
        Changed(node, () => node.Scale = node.Scale with { Y = y });

    public static T SetLocalEulerAnglesZ<T>(this T node, float degrees) where T : Node =>
        Changed(node, () => node.Rotation = degrees);

    public static T SetEulerAnglesZ<T>(this T node, float degrees) where T : Node =>
        node.SetLocalEulerAnglesZ(degrees - node.Lineage().Skip(1).Sum(ancestor => ancestor.Rotation));

    /// <summary>The node itself if it is of the type, else the first such inside it, else the nearest around it.</summary>
    public static T? Get<T>(this Node node) where T : class => node as T ?? node.Find<T>() ?? node.FindInParents<T>();

    /// <summary>The node itself or its child of the type; such a child is added when there is none.</summary>
    public static T GetOrAdd<T>(this Node node) where T : Node, new() =>
        node as T ?? node.Children.OfType<T>().FirstOrDefault() ?? node.Add(new T());

    static T Changed<T>(T node, Action change)
    {
        change();
        return node;
    }
}
