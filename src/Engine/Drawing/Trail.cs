namespace Cloudpeak.Engine.Drawing;

/// <summary>A tapering ribbon through the places where this node has lately been. Put it inside whatever moves.</summary>
public class Trail : Graphic
{
    const float LeastStep = 4;

    readonly List<(Vector2 World, double Time)> marks = [];

    /// <summary>The ribbon's breadth at its head.</summary>
    public float Thickness { get; set; } = 16;

    /// <summary>The seconds for which a place stays in the ribbon.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>Forgets the way so far, as after a jump.</summary>
    public void Clear()
    {
        marks.Clear();
        Redraw();
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate(float deltaTime)
    {
        if (marks.Count > 1)
            Redraw();
        // The newest mark stays, however old: it is where the next move starts from.
        while (marks.Count > 1 && Stage.Time - marks[0].Time >= Lifetime)
            marks.RemoveAt(0);

        var here = WorldPosition;
        if (marks.Count == 0 || Vector2.Distance(marks[^1].World, here) >= LeastStep)
            marks.Add((here, Stage.Time));
        else if (marks.Count == 1)
            marks[0] = (here, Stage.Time);
    }

    protected override void DrawWhole(Painter painter, Rect bounds)
    {
        if (marks.Count < 2 || !Matrix3x2.Invert(WorldMatrix, out var fromWorld))
            return;
        // One outline, up one side and down the other, so that a translucent ribbon never overlaps itself.
        Span<Vector2> outline = stackalloc Vector2[2 * marks.Count];
        for (int i = 0; i < marks.Count; i++)
        {
            var along = marks[Math.Min(i + 1, marks.Count - 1)].World - marks[Math.Max(i - 1, 0)].World;
            float freshness = Math.Max(0, 1 - (float)(Stage.Time - marks[i].Time) / Lifetime);
            var across = new Vector2(-along.Y, along.X) * (freshness * Thickness / 2 / Math.Max(along.Length(), LeastStep));
            (outline[i], outline[^(i + 1)]) = (marks[i].World + across, marks[i].World - across);
        }
        using var world = painter.Push(fromWorld);
        painter.FillPolygon(outline, Color);
    }
}
