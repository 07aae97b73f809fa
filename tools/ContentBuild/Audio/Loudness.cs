using Cloudpeak.Engine.Audio;

namespace Cloudpeak.ContentBuild.Audio;

/// <summary>
/// How loud a sound is, in decibels of full scale, from the RMS of every 100 ms of it (a window every 10 ms). A window is
/// as long as a cry, so the loudest window of an effect can be set against the median window of the music under it.
/// </summary>
public sealed record Loudness(float Median, float Loudest, float Overall, float Peak)
{
    public const float WindowSeconds = 0.1f;
    const int HopsInWindow = 10;

    public static Loudness Of(Wave wave) => Of([.. wave.Samples.Select(sample => (float)sample / short.MaxValue)], wave.Rate);

    public static Loudness Of(float[] samples, int rate)
    {
        var energy = new double[samples.Length + 1];
        for (int i = 0; i < samples.Length; i++)
            energy[i + 1] = energy[i] + (double)samples[i] * samples[i];

        int size = Math.Clamp((int)(WindowSeconds * rate), 1, Math.Max(1, samples.Length));
        int hop = Math.Max(1, size / HopsInWindow);
        var windows = Enumerable.Range(0, (samples.Length - size) / hop + 1)
            .Select(i => Rms(energy[i * hop + size] - energy[i * hop], size))
            .Order()
            .ToArray();
        return new Loudness(
            Decibels(windows[windows.Length / 2]),
            Decibels(windows[^1]),
            Decibels(Rms(energy[^1], samples.Length)),
            Decibels(samples.Length == 0 ? 0 : samples.Max(MathF.Abs)));
    }

    public static float Decibels(float amplitude) => 20 * MathF.Log10(MathF.Max(amplitude, 1e-6f));

    static float Rms(double energy, int count) => MathF.Sqrt((float)(Math.Max(0, energy) / Math.Max(1, count)));
}
