namespace Cloudpeak.Framework;

// Arcs for things that fly across the screen. Every curve here is a quadratic Bézier, whatever its name.
public static partial class CommonUtil
{
    const float SamePlace = 0.00001f;

    public static Vector2 CalculateCubicBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * t * (1 - t) * p1 + t * t * p2;

    public static Vector3 GetBezierPoint(float t, Vector3 start, Vector3 control, Vector3 end) =>
        Vector3.Lerp(Vector3.Lerp(start, control, t), Vector3.Lerp(control, end, t), t);

    /// <summary>The points that cut a curve into segments, both ends included.</summary>
    public static List<Vector2> GetBeizerList(Vector2 start, Vector2 control, Vector2 end, int segmentNum) =>
    [
        .. from i in Enumerable.Range(0, segmentNum + 1)
           select CalculateCubicBezierPoint((float)i / segmentNum, start, control, end),
    ];

    /// <summary>Throws a node in an arc that bulges upwards.</summary>
    public static void LocalBezierMove(
        Node item, Vector2 start, Vector2 end, int resolution, float height, Action? callback, float time) =>
        MoveOnArc(item, start, end, resolution, height * Vector2.UnitY, time).OnComplete(callback);

    /// <summary>Throws a node in an arc that bulges to the left of its way.</summary>
    public static void LocalBezierMove2(
        Node item, Vector2 start, Vector2 end, int resolution, float height, Action? callback, float time)
    {
        var way = Vector2.Distance(start, end) > SamePlace ? Vector2.Normalize(end - start) : Vector2.Zero;
        MoveOnArc(item, start, end, resolution, height * new Vector2(-way.Y, way.X), time).OnComplete(callback);
    }

    public static float GetDistanceX(Node a, Node b) => MathF.Abs(b.WorldPosition.X - a.WorldPosition.X);

    static Tween MoveOnArc(Node item, Vector2 start, Vector2 end, int resolution, Vector2 bulge, float time) =>
        item.MoveAlong(GetBeizerList(start, (start + end) / 2 + bulge, end, resolution).Skip(1), time).Ease(Ease.Linear);
}
