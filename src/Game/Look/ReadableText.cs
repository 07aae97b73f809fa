namespace Cloudpeak.Look;

/// <summary>
/// Where the player can read text at this moment, for what comes and goes over the screen (a toast, a hint) to keep clear of:
/// every text on the stage that no scrim or backdrop has been drawn over since.
/// </summary>
public static class ReadableText
{
    /// <summary>A node that covers this much of the screen is a scrim or a backdrop, and what it covers is not to be read.</summary>
    const float Backdrop = 0.8f, Solid = 0.3f;

    /// <summary>The texts' boxes in world space, a little smaller than drawn; none within <paramref name="besides"/>.</summary>
    public static List<Rect> OnScreen(Node? besides = null)
    {
        List<Rect> texts = [];
        float screen = Stage.Width * Stage.Height;
        foreach (var node in Stage.Root.Descendants(activeOnly: true))
        {
            if ((besides is not null && node.IsWithin(besides)) || node.Lineage().Any(up => up.Alpha <= 0))
                continue;
            if (node is Box { Color.A: > Solid } && node.WorldBounds.Width * node.WorldBounds.Height >= Backdrop * screen)
                texts.Clear();
            else if (node is Label { Text.Length: > 0 } label)
                texts.Add(label.InkBounds.Transform(label.WorldMatrix).Inflate(-4));
        }

        return texts;
    }

    public static bool IsClear(Rect box, IReadOnlyList<Rect> texts) => !texts.Any(text => text.Overlaps(box));
}

/// <summary>Where a hint's text goes beside what it points at: on the side with more room, or wherever it hides no text.</summary>
public static class HintPlaces
{
    /// <summary>
    /// The centre for a text box at a distance <paramref name="gap"/> from a point: below it when the point lies in the upper
    /// half, else above; failing that the other side, then twice as far, then beside it. Each place is kept on the screen, and
    /// the first that covers none of the texts is taken, or else the first.
    /// </summary>
    public static Vector2 Around(Vector2 point, Node box, float gap, IReadOnlyList<Rect> texts)
    {
        var size = box.WorldBounds.Size;
        float down = point.Y > 0 ? -1 : 1, away = gap + size.Y / 2;
        Vector2[] places =
        [
            point + new Vector2(0, down * away), point - new Vector2(0, down * away),
            point + new Vector2(0, down * (away + size.Y)), point - new Vector2(0, down * (away + size.Y)),
            point + new Vector2(-gap - size.X / 2, 0), point + new Vector2(gap + size.X / 2, 0),
        ];
        var onScreen = places.Select(place => OnScreen(place, size)).ToList();
        return onScreen.FirstOrDefault(place => ReadableText.IsClear(Rect.Around(place, size), texts), onScreen[0]);
    }

    static Vector2 OnScreen(Vector2 centre, Vector2 size)
    {
        var (screen, half) = (Stage.Bounds, size / 2);
        return Vector2.Clamp(centre, screen.Min + half, Vector2.Max(screen.Min + half, screen.Max - half));
    }
}
