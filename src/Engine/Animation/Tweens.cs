namespace Cloudpeak.Engine.Animation;

/// <summary>Starts and stops the tweens of a node. Durations are in seconds.</summary>
public static class Tweens
{
    /// <summary>Tweens any number; the node only owns the tween.</summary>
    public static Tween TweenNumber(this Node node, float from, float to, float seconds, Action<float> set) =>
        node.Between(() => from, to, seconds, float.Lerp, set);

    public static Tween TweenVector(this Node node, Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        node.Between(() => from, to, seconds, Vector2.Lerp, set);

    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        node.Between(() => node.Position, position, seconds, Vector2.Lerp, value => node.Position = value);

    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        node.Between(() => node.Position.X, x, seconds, float.Lerp, value => node.Position = node.Position with { X = value });

    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        node.Between(() => node.Position.Y, y, seconds, float.Lerp, value => node.Position = node.Position with { Y = value });

    public static Tween MoveWorldTo(this Node node, Vector2 position, float seconds) =>
        node.Between(() => node.WorldPosition, position, seconds, Vector2.Lerp, value => node.WorldPosition = value);

    /// <summary>Slides the node without disturbing layout; see <see cref="Node.Shift"/>.</summary>
    public static Tween ShiftTo(this Node node, Vector2 shift, float seconds) =>
        node.Between(() => node.Shift, shift, seconds, Vector2.Lerp, value => node.Shift = value);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        node.Between(() => node.Scale, scale, seconds, Vector2.Lerp, value => node.Scale = value);

    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        node.Between(() => node.Rotation, degrees, seconds, float.Lerp, value => node.Rotation = value);

    /// <summary>Tweens <see cref="Node.Alpha"/>, and so fades the children too.</summary>
    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        node.Between(() => node.Alpha, alpha, seconds, float.Lerp, value => node.Alpha = value);

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        graphic.Between(() => graphic.Color, color, seconds, Color.Lerp, value => graphic.Color = value);

    public static Tween FillTo(this Graphic graphic, float amount, float seconds) => graphic.Between(
        () => graphic.FillAmount, Graphic.ClampFill(amount), seconds, float.Lerp, value => graphic.FillAmount = value);

    /// <summary>
    /// Moves from where the node is through the given points at an even pace, in its parent's space or the world's.
    /// </summary>
    public static Tween MoveAlong(
        this Node node, IEnumerable<Vector2> points, float seconds, bool curved = false, bool world = false)
    {
        Vector2[] waypoints = [.. points];
        return new Tween(node, seconds, () =>
        {
            var path = new MotionPath([world ? node.WorldPosition : node.Position, .. waypoints], curved);
            return world ? t => node.WorldPosition = path.At(t) : t => node.Position = path.At(t);
        });
    }

    /// <summary>Jolts the node <paramref name="vibrato"/> times a second, ever less, and leaves it where it was.</summary>
    public static Tween Shake(this Node node, float seconds, float strength, int vibrato = 10)
    {
        // Turning by the golden angle looks random without drawing on the game's seeded numbers.
        const float Turn = 2.39996f;
        int jolts = Math.Max(2, (int)(seconds * vibrato));
        return new Tween(node, seconds, () => Apply) { Cleanup = () => node.Shift = default }.Ease(Ease.Linear);

        Vector2 Jolt(int i) =>
            i == 0 ? default : new Vector2(MathF.Cos(i * Turn), MathF.Sin(i * Turn)) * strength * (jolts - i) / jolts;

        void Apply(float t) => node.Shift = Vector2.Lerp(Jolt((int)(t * jolts)), Jolt((int)(t * jolts) + 1), t * jolts % 1);
    }

    /// <summary>Ends the node's own tweens where they are, or with <paramref name="complete"/> at their ends.</summary>
    public static void KillTweens(this Node node, bool complete = false)
    {
        if (complete)
            node.Activities.OfType<Tween>().ToList().ForEach(tween => tween.Complete());
        else
            node.StopActivities(activity => activity is Tween);
    }

    static Tween Between<T>(this Node node, Func<T> start, T end, float seconds, Func<T, T, float, T> lerp, Action<T> set) =>
        new(node, seconds, () =>
        {
            var from = start();
            return t => set(t == 1 ? end : lerp(from, end, t));
        });
}
