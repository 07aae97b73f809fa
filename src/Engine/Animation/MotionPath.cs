/*
 * Turns waypoints into a polyline with the running distance to each point, so that a progress is
 * looked up by length walked, not by point number.
 */
namespace Cloudpeak.Engine.Animation;

/// <summary>A line through points, straight or smoothed, that is walked at an even pace.</summary>
sealed class MotionPath
{
    const int StepsPerCurve = 12;

    readonly Vector2[] points;
    readonly float[] distances;

    public MotionPath(Vector2[] waypoints, bool curved)
    {
        points = curved ? [.. Smooth(waypoints)] : waypoints;
        distances = new float[points.Length];
        for (int i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public Vector2 At(float progress)
    {
        float distance = Math.Clamp(progress, 0, 1) * distances[^1];
        int index = Array.BinarySearch(distances, distance);
        if (index >= 0)
            return points[index];
        // A miss gives the complement of the first larger entry. With distances 0, 3 and 7,
        // progress 0.5 seeks 3.5: next is 2 and along 0.125. Exact hits have returned, so the
        // divisor is above 0.
        int next = ~index;
        float along = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector2.Lerp(points[next - 1], points[next], along);
    }

    /// <summary>Samples the Catmull-Rom spline through the points.</summary>
    static IEnumerable<Vector2> Smooth(Vector2[] points)
    {
        for (int i = 0; i < points.Length - 1; i++)
        {
            // At either end, the end point itself stands in for the missing neighbour.
            Vector2 a = points[Math.Max(0, i - 1)], b = points[i];
            Vector2 c = points[i + 1], d = points[Math.Min(points.Length - 1, i + 2)];
            for (int step = 0; step < StepsPerCurve; step++)
            {
                float t = (float)step / StepsPerCurve;
                yield return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        // Each curve stops short of t = 1, where the next begins, so the last point is still owed.
        yield return points[^1];
    }
}
