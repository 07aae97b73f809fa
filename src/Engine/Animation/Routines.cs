namespace Cloudpeak.Engine.Animation;

/// <summary>Starts and stops the routines of a node.</summary>
public static class Routines
{
    /// <summary>Runs an iterator at once up to its first wait, and from then on frame by frame.</summary>
    public static Routine Run(this Node node, IEnumerable<Wait> steps) => new(node, steps);

    public static Routine After(this Node node, float seconds, Action action) => node.Run(Once(Wait.Seconds(seconds), action));

    public static Routine NextFrame(this Node node, Action action) => node.Run(Once(Wait.Frame, action));

    /// <summary>Repeats an action, first after one interval; an interval of 0 means every frame.</summary>
    public static Routine Every(this Node node, float seconds, Action action) => node.Run(Repeat(Wait.Seconds(seconds), action));

    public static void StopRoutines(this Node node) => node.StopActivities(activity => activity is Routine);

    static IEnumerable<Wait> Once(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    static IEnumerable<Wait> Repeat(Wait wait, Action action)
    {
        while (true)
        {
            yield return wait;
            action();
        }
    }
}
