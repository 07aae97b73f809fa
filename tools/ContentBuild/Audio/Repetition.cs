using System.Numerics;
using Cloudpeak.Engine.Audio;

namespace Cloudpeak.ContentBuild.Audio;

/// <summary>
/// Finds how long a passage of a loop is heard again before the loop comes round: the same notes on the same
/// instruments, compared as spectra five times a second. A tune that comes back on another instrument or over another
/// accompaniment is not a repeat; a section played again as it was is.
/// </summary>
public static class Repetition
{
    /// <summary>A passage of <paramref name="Seconds"/> from <paramref name="At"/>, heard again <paramref name="Later"/> seconds on.</summary>
    public sealed record Repeat(float Seconds, float At, float Later);

    const float HopSeconds = 0.2f;
    const int FrameSize = 2048;
    const float HighestHertz = 4000;

    /// <summary>Frames this alike are taken for the same music: a section played again as it was still reaches it, with its
    /// players a little late or strong in other places, while a tune on another instrument or over other chords falls below.</summary>
    const float Alike = 0.8f;

    /// <summary>A passage must be heard again at least this much later, so that a held chord is no repeat of itself.</summary>
    const float ShortestLagSeconds = 4;

    /// <summary>The longest passage that the loop plays twice: how long it is, where it starts and how much later it comes again.</summary>
    public static Repeat Longest(Wave wave)
    {
        var frames = Spectra(wave);
        int shortestLag = (int)(ShortestLagSeconds / HopSeconds);
        if (frames.Length <= 2 * shortestLag)
            return new Repeat(0, 0, 0);

        // In order, so that of passages as long the first is named, the same on every run.
        var (length, end, lag) = Enumerable.Range(shortestLag, frames.Length - 2 * shortestLag + 1).AsParallel().AsOrdered().Select(lag =>
        {
            // Twice round, for a passage that runs over the loop's end as the player hears it.
            int run = 0, missed = 0;
            var most = (Length: 0, End: 0, Lag: lag);
            for (int at = 0; at < 2 * frames.Length; at++)
            {
                if (Dot(frames[at % frames.Length], frames[(at + lag) % frames.Length]) >= Alike)
                    (run, missed) = (run + 1 + missed, 0);
                else if (++missed > 1)
                    (run, missed) = (0, 0);
                if (run > most.Length)
                    most = (Math.Min(run, frames.Length), at, lag);
            }

            return most;
        }).MaxBy(repeat => repeat.Length);
        return new Repeat(length * HopSeconds, (end - length + 1) % frames.Length * HopSeconds, lag * HopSeconds);
    }

    /// <summary>The magnitude spectrum below <see cref="HighestHertz"/> of each frame, of length 1.</summary>
    static float[][] Spectra(Wave wave)
    {
        int hop = (int)(HopSeconds * wave.Rate), bins = (int)(HighestHertz * FrameSize / wave.Rate);
        var window = Enumerable.Range(0, FrameSize).Select(i => 0.5f - 0.5f * MathF.Cos(MathF.Tau * i / FrameSize)).ToArray();
        return [.. Enumerable.Range(0, wave.Samples.Length / hop).AsParallel().AsOrdered().Select(frame =>
        {
            var samples = new Complex[FrameSize];
            for (int i = 0; i < FrameSize; i++)
                samples[i] = wave.Samples[(frame * hop + i) % wave.Samples.Length] * window[i];
            Fourier(samples);
            var magnitudes = samples.Take(bins).Select(bin => (float)bin.Magnitude).ToArray();
            float length = MathF.Sqrt(Dot(magnitudes, magnitudes));
            return magnitudes.Select(magnitude => magnitude / MathF.Max(length, 1e-9f)).ToArray();
        })];
    }

    static float Dot(float[] first, float[] second)
    {
        float sum = 0;
        int i = 0;
        for (; i <= first.Length - Vector<float>.Count; i += Vector<float>.Count)
            sum += Vector.Dot(new Vector<float>(first, i), new Vector<float>(second, i));
        for (; i < first.Length; i++)
            sum += first[i] * second[i];
        return sum;
    }

    /// <summary>An in-place fast Fourier transform; the length is a power of two.</summary>
    static void Fourier(Complex[] samples)
    {
        int count = samples.Length;
        for (int i = 1, j = 0; i < count; i++)
        {
            int bit = count >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (samples[i], samples[j]) = (samples[j], samples[i]);
        }

        for (int size = 2; size <= count; size <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / size);
            for (int start = 0; start < count; start += size)
            {
                var factor = Complex.One;
                for (int k = 0; k < size / 2; k++)
                {
                    var (even, odd) = (samples[start + k], samples[start + k + size / 2] * factor);
                    (samples[start + k], samples[start + k + size / 2]) = (even + odd, even - odd);
                    factor *= turn;
                }
            }
        }
    }
}
