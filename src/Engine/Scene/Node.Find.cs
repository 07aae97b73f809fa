namespace Cloudpeak.Engine.Scene;

public partial class Node
{
    /// <summary>The names from the root down to this node, such as "Canvas/Panel/Layer2/MainPanel/btn_knapsack".</summary>
    public string ScenePath => string.Join('/', Lineage().Reverse().Select(node => node.Name).Where(name => name.Length > 0));

    /// <summary>
    /// The descendant at a path of names separated by "/". A step may skip levels; of several matches the one with the
    /// fewest named nodes in between wins, and then the first in sibling order.
    /// </summary>
    public Node? Find(string path, bool activeOnly = false)
    {
        string[] steps = path.Split('/', 2);
        for (List<Node> level = [this]; level.Count > 0;)
        {
            level = [.. level.SelectMany(node => node.NamedChildren(activeOnly))];
            foreach (var node in level.Where(node => node.Name == steps[0]))
            {
                if ((steps is [_, var rest] ? node.Find(rest, activeOnly) : node) is { } found)
                    return found;
            }
        }
        return null;
    }

    /// <summary>The first descendant of a type, in drawing order.</summary>
    public T? Find<T>(bool activeOnly = false) where T : class => FindAll<T>(activeOnly).FirstOrDefault();

    public T? Find<T>(string path) where T : class => Find(path) as T;

    public IEnumerable<T> FindAll<T>(bool activeOnly = false) => Descendants(activeOnly).OfType<T>();

    /// <summary>This node or its nearest ancestor of a type.</summary>
    public T? FindInParents<T>() where T : class => this as T ?? Parent?.FindInParents<T>();

    /// <summary>
    /// Everything inside this node, in drawing order. It is walked level by level from the node on, for it is asked for many
    /// times a frame: not through an enumerator of its own for every node passed.
    /// </summary>
    public IEnumerable<Node> Descendants(bool activeOnly = false)
    {
        var outer = new Stack<List<Node>.Enumerator>();
        for (var level = children.GetEnumerator(); ;)
        {
            if (!level.MoveNext())
            {
                if (!outer.TryPop(out level))
                    yield break;
                continue;
            }

            var child = level.Current;
            if (!child.Active && activeOnly)
                continue;
            yield return child;
            if (child.children.Count > 0)
            {
                outer.Push(level);
                level = child.children.GetEnumerator();
            }
        }
    }

    /// <summary>This node, its parent and so on up to the root.</summary>
    public IEnumerable<Node> Lineage()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    IEnumerable<Node> NamedChildren(bool activeOnly) => children
        .Where(child => child.Active || !activeOnly)
        .SelectMany(child => child.Name.Length > 0 ? [child] : child.NamedChildren(activeOnly));
}
