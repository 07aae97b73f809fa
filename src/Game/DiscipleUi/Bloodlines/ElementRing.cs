namespace Cloudpeak.DiscipleUi;

/// <summary>The night sky on which bloodlines or elements circle the one in the middle.</summary>
static class ElementRing
{
    const float Radius = 270;

    /// <summary>The first stands at the top, and the others follow clockwise.</summary>
    public static Node Around(Node centre, IReadOnlyList<Node> satellites)
    {
        var ring = Stack(Rays(Radius * 2).Alpha(0.35f), GiltRing(Radius * 2).Alpha(0.3f), centre).Size(840, 740);
        foreach (var (index, satellite) in satellites.Index())
        {
            var (sin, cos) = float.SinCosPi(2f * index / satellites.Count);
            ring.Add(satellite.At(Radius * sin, Radius * cos));
        }

        return NightCard(ring);
    }
}
