namespace Cloudpeak.Engine.Animation;

/// <summary>A named animation of a puppet. While it plays, its <paramref name="Skin"/>, if any, is worn.</summary>
public sealed record FigureClip(float Seconds, FigureTrack[] Tracks, string? Skin = null);

/// <summary>A value that a track reaches at a fraction of its clip.</summary>
public readonly record struct Keyframe(float Time, float Value);

/// <summary>One channel of one part over a clip. A <paramref name="Lag"/> delays it by a fraction, wrapping round.</summary>
public sealed record FigureTrack(int Part, PoseChannel Channel, Keyframe[] Keys, Ease Ease, float Lag = 0)
{
    /// <summary>The value at a fraction of the clip. The first and last keys hold before and after their times.</summary>
    public float Sample(float progress)
    {
        if (Lag != 0)
            progress = progress - Lag - MathF.Floor(progress - Lag);
        if (progress <= Keys[0].Time)
            return Keys[0].Value;
        for (int i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (progress < to.Time)
                return float.Lerp(from.Value, to.Value, Ease.Apply((progress - from.Time) / (to.Time - from.Time)));
        }
        return Keys[^1].Value;
    }
}
