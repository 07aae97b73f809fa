namespace Cloudpeak.Engine.Animation;

public partial class Figure
{
    /// <summary>
    /// How far the oversteer of <see cref="Ease.InBack"/> and <see cref="Ease.OutBack"/> carries a track beyond the keys it
    /// runs between, as a share of the step between them (a little more than it reaches).
    /// </summary>
    const float BackOvershoot = 0.11f;

    /// <summary>The clip and the pictures that <see cref="reach"/> was worked out for, and the box about all its poses' ink.</summary>
    (FigureClip? Clip, PartPicture?[]? Pictures, Rect? Box) reach;

    /// <summary>
    /// Whether no pose that the clip playing can take could show, were the frame drawn: the box about all that its poses may
    /// ink lay outside the clip that the figure was last drawn within, or under an opaque call after it, as under a panel.
    /// Such a figure keeps its clock and poses only once it is drawn; one whose clip may carry it into sight looks pose by
    /// pose. Blending in, its poses are not the clip's alone, so it cannot tell.
    /// </summary>
    bool ClipUnseen()
    {
        if (data is null || clip is null || pending is not { Weight: >= 1 } || callsAfterDrawn < 0
            || drawn.Frame != StageRenderer.LastFrame || DrawnPlace.Frame != drawn.Frame)
            return false;
        var pictures = Pictures(data);
        if (!ReferenceEquals(reach.Clip, clip) || !ReferenceEquals(reach.Pictures, pictures))
            reach = (clip, pictures, ReachOf(clip, pictures));
        if (reach.Box is not { } box)
            return false;

        // What the last frame covered stands until the next, so a figure that stays where it is asks it once a frame.
        var toPixels = drawn.Fit * LocalMatrix * DrawnPlace.Space;
        if (clipSeen is (var frame, var seenClip, var seenPictures, var seenAt, var unseen)
            && frame == drawn.Frame && seenClip == clip && seenPictures == pictures && seenAt == toPixels)
            return unseen;
        bool covered = UnseenAfterDrawn(box.Transform(toPixels));
        clipSeen = (drawn.Frame, clip, pictures, toPixels, covered);
        return covered;
    }

    /// <summary>
    /// The last answer of <see cref="ClipUnseen"/>: the frame, clip and pictures that it was given for, where the figure stood
    /// in pixels, and whether the clip could not be seen.
    /// </summary>
    (long Frame, FigureClip Clip, PartPicture?[] Pictures, Matrix3x2 ToPixels, bool Unseen)? clipSeen;

    /// <summary>
    /// A box in the figure's own space about all that a clip's poses may ink, from the least and most that each of its tracks
    /// reaches; null if it inks nothing.
    /// </summary>
    Rect? ReachOf(FigureClip playing, PartPicture?[] pictures)
    {
        var parts = data!.Parts;
        var ranges = new PoseRange[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            ranges[i] = new PoseRange(parts[i].Rest);
        foreach (var track in playing.Tracks)
            ranges[track.Part] = ranges[track.Part].With(track.Channel, Span(track));

        Rect? around = null;
        for (int i = 0; i < pictures.Length; i++)
        {
            if (pictures[i] is not { } picture || SpriteOf(picture, i) is not { } sprite)
                continue;
            var box = sprite.InkWithin(Rect.Around(picture.Center, sprite.Size));
            for (int part = i; part >= 0; part = parts[part].Parent)
                box = ranges[part].Carry(box, parts[part].Pivot);
            around = around is { } known ? known.Union(box) : box;
        }
        return around;
    }

    /// <summary>The least and most values that a track takes over its clip.</summary>
    static (float Low, float High) Span(FigureTrack track)
    {
        float over = track.Ease is Ease.InBack or Ease.OutBack ? BackOvershoot : 0;
        var (low, high) = (track.Keys[0].Value, track.Keys[0].Value);
        for (int i = 1; i < track.Keys.Length; i++)
        {
            var (from, to) = (track.Keys[i - 1].Value, track.Keys[i].Value);
            float step = MathF.Abs(to - from) * over;
            low = MathF.Min(low, MathF.Min(from, to) - step);
            high = MathF.Max(high, MathF.Max(from, to) + step);
        }
        return (low, high);
    }

    /// <summary>The ranges within which a part's pose lies over a clip: its offset, turn in degrees and scale.</summary>
    readonly record struct PoseRange(Vector2 OffsetLow, Vector2 OffsetHigh, float TurnLow, float TurnHigh, Vector2 ScaleLow, Vector2 ScaleHigh)
    {
        public PoseRange(PartPose rest) : this(rest.Offset, rest.Offset, rest.Turn, rest.Turn, rest.Scale, rest.Scale)
        {
        }

        /// <summary>Adds what a track does over its clip, as <see cref="PartPose.With"/> does with one value of it.</summary>
        public PoseRange With(PoseChannel channel, (float Low, float High) span) => channel switch
        {
            PoseChannel.X => this with { OffsetLow = OffsetLow + new Vector2(span.Low, 0), OffsetHigh = OffsetHigh + new Vector2(span.High, 0) },
            PoseChannel.Y => this with { OffsetLow = OffsetLow + new Vector2(0, span.Low), OffsetHigh = OffsetHigh + new Vector2(0, span.High) },
            PoseChannel.Turn => this with { TurnLow = TurnLow + span.Low, TurnHigh = TurnHigh + span.High },
            PoseChannel.Scale => Scaled(span, span),
            PoseChannel.ScaleX => Scaled(span, (1, 1)),
            PoseChannel.ScaleY => Scaled((1, 1), span),
            _ => this,
        };

        PoseRange Scaled((float Low, float High) x, (float Low, float High) y)
        {
            var (xLow, xHigh) = Times((ScaleLow.X, ScaleHigh.X), x);
            var (yLow, yHigh) = Times((ScaleLow.Y, ScaleHigh.Y), y);
            return this with { ScaleLow = new(xLow, yLow), ScaleHigh = new(xHigh, yHigh) };
        }

        /// <summary>A box about where a box in the part's space may lie in its parent's, as <see cref="PartPose.ToMatrix"/> puts it.</summary>
        public Rect Carry(Rect box, Vector2 pivot)
        {
            // Scaled about the pivot...
            var (left, right) = Times((box.Left - pivot.X, box.Right - pivot.X), (ScaleLow.X, ScaleHigh.X));
            var (bottom, top) = Times((box.Bottom - pivot.Y, box.Top - pivot.Y), (ScaleLow.Y, ScaleHigh.Y));
            var scaled = new Rect(left, bottom, right - left, top - bottom);

            // ...turned about it, each point within the chord of its arc from where the middle turn puts it...
            float middle = float.DegreesToRadians((TurnLow + TurnHigh) / 2), sweep = float.DegreesToRadians(TurnHigh - TurnLow);
            var turned = scaled.Transform(Matrix3x2.CreateRotation(middle));
            if (sweep > 0)
            {
                float radius = MathF.Sqrt(MathF.Max(
                    MathF.Max(scaled.Min.LengthSquared(), scaled.Max.LengthSquared()),
                    MathF.Max(new Vector2(left, top).LengthSquared(), new Vector2(right, bottom).LengthSquared())));
                turned = turned.Inflate(radius * sweep / 2).Intersect(Rect.Around(Vector2.Zero, new Vector2(2 * radius)));
            }

            // ...and shifted.
            return new Rect(turned.Min + pivot + OffsetLow, turned.Size + OffsetHigh - OffsetLow);
        }

        static (float Low, float High) Times((float Low, float High) a, (float Low, float High) b)
        {
            float p = a.Low * b.Low, q = a.Low * b.High, r = a.High * b.Low, s = a.High * b.High;
            return (MathF.Min(MathF.Min(p, q), MathF.Min(r, s)), MathF.Max(MathF.Max(p, q), MathF.Max(r, s)));
        }
    }
}
