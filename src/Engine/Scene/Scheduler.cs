using System.Collections.Concurrent;
using System.Reflection;

namespace Cloudpeak.Engine.Scene;

/// <summary>The per-frame callbacks of a node.</summary>
enum FramePhase { FixedUpdate, Update, LateUpdate }

/// <summary>Holds just the nodes, tweens and routines that have work each frame, so that a tick never walks the tree.</summary>
sealed class Scheduler
{
    static readonly ConcurrentDictionary<Type, FramePhase[]> PhasesByType = new();

    // A node that leaves is blanked in place, since its list may be running.
    readonly List<Node?>[] nodesByPhase = [[], [], []];
    readonly List<Activity> activities = [];

    public void SetLive(Node node, bool live)
    {
        foreach (var phase in PhasesByType.GetOrAdd(node.GetType(), OverriddenPhases))
        {
            var nodes = nodesByPhase[(int)phase];
            if (live)
                nodes.Add(node);
            else if (nodes.IndexOf(node) is >= 0 and var index)
                nodes[index] = null;
        }
    }

    public void Add(Activity activity) => activities.Add(activity);

    public void Run(FramePhase phase, float seconds)
    {
        var nodes = nodesByPhase[(int)phase];
        for (int i = 0, count = nodes.Count; i < count; i++)
        {
            if (nodes[i] is { } node)
                Callbacks.Run(static call => call.node.RunPhase(call.phase, call.seconds), (node, phase, seconds));
        }
        nodes.RemoveAll(static node => node is null);
    }

    public void AdvanceActivities(float seconds)
    {
        for (int i = 0, count = activities.Count; i < count; i++)
        {
            if (activities[i].StartFrame != Stage.FrameCount)
                activities[i].Advance(seconds);
        }
        activities.RemoveAll(static activity => !activity.IsRunning);
    }

    static FramePhase[] OverriddenPhases(Type type) => Array.FindAll(Enum.GetValues<FramePhase>(), phase =>
        type.GetMethod($"On{phase}", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(float)]) is { } method
        && method.DeclaringType != typeof(Node));
}
