using SkiaSharp;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// Watches every guide on the screen over a whole bob of its finger and more than one swell of its ring, as the window shows
/// them, and finds where what it draws lands on a text that it must leave readable. It goes by the pixels: the screen is drawn
/// with the guide and without it, so that the finger's outline, its pose and its motion count as the player sees them, not as
/// the guide reckons them.
/// </summary>
static class GuideMotion
{
    /// <summary>How often the guide is looked at, in seconds of the game.</summary>
    const float Every = 0.1f;

    /// <summary>How much a pixel must change, of 255 in any channel, to count as drawn over: the faint edge of a shadow does not.</summary>
    const int Changed = 48;

    /// <summary>The stage drawn a pixel to a unit, so that a pixel is as fine as the layout.</summary>
    static readonly Viewport Full = new((int)Stage.Width, (int)Stage.Height);

    /// <summary>Lets the game run for one breath of the guides' motion, and tells each text that a guide drew on meanwhile.</summary>
    public static List<string> Faults(Driver game)
    {
        Dictionary<Node, string> faults = [];
        for (float seen = 0; seen < Motion.Breath; seen += Every)
        {
            foreach (var guarded in LayoutCheck.GuardedTexts().Where(guarded => !faults.ContainsKey(guarded.Read)).GroupBy(guarded => guarded.Guide))
            {
                var what = guarded.ToDictionary(text => text.Read, text => text.What);
                foreach (var (read, pixels) in Touched(guarded.Key, [.. guarded.Select(text => (text.Read, text.Ink))]))
                    faults[read] = $"{what[read]} in {read.ScenePath} is touched by the guide's finger or ring " +
                        $"{guarded.Key.ScenePath}, {pixels} pixels of it {seen:0.0} s into its motion.";
            }
            game.Wait(Every);
        }
        return [.. faults.Values];
    }

    /// <summary>The texts and faces near a guide that it draws on now, with how many of their pixels it changes.</summary>
    /// <remarks>
    /// A guide draws nothing nearer a text's box than the placement service keeps it as drawn (<see cref="Placement.DrawnBerth"/>):
    /// a fingertip closer seems to touch it.
    /// </remarks>
    static List<(Node Read, int Pixels)> Touched(Node guide, IReadOnlyList<(Node Read, Rect Ink)> texts)
    {
        var shaped = (IDrawsShapes)guide;
        float gap = shaped.DrawnBerth();
        var area = shaped.Drawings.Select(drawing => drawing.Shape.Bounds).Aggregate((a, b) => a.Union(b)).Inflate(2 * gap).Intersect(Stage.Bounds);
        var near = texts.Where(text => text.Ink.Inflate(gap).Overlaps(area)).ToList();
        if (area.IsEmpty || near is [])
            return [];

        var window = PixelsOf(area);
        using var shown = Draw(window);
        float alpha = guide.Alpha;
        guide.Alpha = 0;
        using var hidden = Draw(window);
        guide.Alpha = alpha;

        List<(Node, int)> touched = [];
        foreach (var (label, ink) in near)
        {
            var box = PixelsOf(ink.Inflate(gap));
            box.Intersect(window);
            int changed = 0;
            for (int y = box.Top; y < box.Bottom; y++)
            {
                for (int x = box.Left; x < box.Right; x++)
                    changed += Differs(shown.GetPixel(x - window.Left, y - window.Top), hidden.GetPixel(x - window.Left, y - window.Top)) ? 1 : 0;
            }
            if (changed > 1)
                touched.Add((label, changed));
        }
        return touched;
    }

    static bool Differs(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) > Changed || Math.Abs(a.Green - b.Green) > Changed || Math.Abs(a.Blue - b.Blue) > Changed;

    static SKRectI PixelsOf(Rect world)
    {
        var box = Full.ToPixels(world);
        return SKRectI.Round(new SKRect(box.Left, box.Bottom, box.Right, box.Top));
    }

    /// <summary>The stage as drawn within a window of its pixels.</summary>
    static SKBitmap Draw(SKRectI window)
    {
        var bitmap = new SKBitmap(window.Width, window.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(-window.Left, -window.Top);
        StageRenderer.Draw(canvas, Full, waitForArt: true);
        return bitmap;
    }
}
