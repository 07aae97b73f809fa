using Cloudpeak.Engine.Audio;

namespace Cloudpeak.ContentBuild.Audio;

/// <summary>The few operations on raw samples that music and effects share.</summary>
static class Signal
{
    public const int Rate = Mixer.Rate;

    /// <summary>No sample goes above this, -3 dB of full scale, so the mixer has room to add one sound to another.</summary>
    const float Ceiling = 0.7f;

    /// <summary>How fast the limiter's gain may fall before a peak and rise after it, in dB a sample: 12 dB in 1.5 ms, and back in 100 ms.</summary>
    const float LimiterAttack = 12 / (0.0015f * Rate), LimiterRelease = 12 / (0.1f * Rate);

    /// <summary>Samples a function of time in seconds, in order, fading the last moment so that it ends without a click.</summary>
    public static float[] Render(float seconds, Func<float, float> sampleAt)
    {
        var samples = new float[(int)(seconds * Rate)];
        float fade = MathF.Min(0.03f * Rate, samples.Length / 4f);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = sampleAt((float)i / Rate) * MathF.Min(1, (samples.Length - 1 - i) / fade);
        return samples;
    }

    /// <summary>Adds a sound at a time. What runs past the end comes round to the start, which makes a loop seamless.</summary>
    public static void Add(this float[] mix, float[] sound, float seconds, float gain)
    {
        int start = (int)(seconds * Rate);
        for (int i = 0; i < sound.Length; i++)
            mix[(start + i) % mix.Length] += sound[i] * gain;
    }

    /// <summary>Puts the sound in a hall: four damped echoes, diffused. A loop hears the tail of its own end.</summary>
    public static void Reverberate(this float[] mix, float wet, bool loops)
    {
        EchoLine[] echoes = [new(0.0437f), new(0.0531f), new(0.0617f), new(0.0713f)];
        EchoLine[] diffusers = [new(0.0051f), new(0.0126f), new(0.0017f)];
        float Hall(float dry)
        {
            float sum = 0;
            foreach (var echo in echoes)
                sum += echo.Comb(dry) / echoes.Length;
            foreach (var diffuser in diffusers)
                sum = diffuser.AllPass(sum);
            return sum;
        }

        foreach (float sample in mix.AsSpan(loops ? Math.Max(0, mix.Length - 3 * Rate) : mix.Length))
            Hall(sample);
        foreach (ref float sample in mix.AsSpan())
            sample += wet * Hall(sample);
    }

    /// <summary>
    /// Brings the loudest <paramref name="window"/> seconds, or without one the whole, to an RMS level, and any peak that
    /// would then clip below the ceiling.
    /// </summary>
    public static Wave Master(this float[] mix, float level, float? window = null)
    {
        int size = window is { } seconds ? Math.Min(mix.Length, (int)(seconds * Rate)) : mix.Length;
        double energy = mix.Chunk(size).Max(chunk => chunk.Sum(sample => (double)sample * sample));
        float gain = level / MathF.Sqrt((float)energy / size);
        var decibels = Limit(mix, gain);
        return new Wave([.. mix.Select((sample, i) => (short)(sample * gain * MathF.Pow(10, decibels[i] / 20) * short.MaxValue))], Rate);
    }

    /// <summary>
    /// The gain, in dB, that keeps every sample times <paramref name="gain"/> within the ceiling. It leans smoothly into a peak
    /// and out of it again, so what is limited is turned down rather than squared off.
    /// </summary>
    static float[] Limit(float[] mix, float gain)
    {
        var decibels = new float[mix.Length];
        float level = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float needed = MathF.Min(0, 20 * MathF.Log10(Ceiling / MathF.Max(1e-9f, MathF.Abs(mix[i] * gain))));
            decibels[i] = level = MathF.Min(needed, level + LimiterRelease);
        }

        for (int i = mix.Length - 2; i >= 0; i--)
            decibels[i] = MathF.Min(decibels[i], decibels[i + 1] + LimiterAttack);
        return decibels;
    }

    public static float Noise(this Random random) => random.NextSingle() * 2 - 1;

    sealed class EchoLine(float seconds)
    {
        readonly float[] line = new float[(int)(seconds * Rate)];
        int at;
        float damped;

        public float Comb(float input)
        {
            float echo = line[at];
            damped = float.Lerp(echo, damped, 0.35f);
            Push(input + damped * 0.82f);
            return echo;
        }

        public float AllPass(float input)
        {
            float output = line[at] - 0.6f * input;
            Push(input + 0.6f * output);
            return output;
        }

        void Push(float value)
        {
            line[at] = value;
            at = (at + 1) % line.Length;
        }
    }
}
