using static System.MathF;

namespace Cloudpeak.ContentBuild.Audio;

enum Instrument
{
    /// <summary>The long zither (筝).</summary>
    Zheng,

    /// <summary>The lute (琵琶), which sustains a long note by tremolo.</summary>
    Pipa,

    Flute,

    /// <summary>The two-string fiddle (二胡).</summary>
    Erhu,

    /// <summary>The mouth organ (笙), as a soft drone.</summary>
    Sheng,

    Bell,
    Drum,

    /// <summary>The wooden fish (木鱼).</summary>
    Block,
}

/// <summary>Synthesises one note of an <see cref="Instrument"/>.</summary>
static class Instruments
{
    static readonly (float Ratio, float Gain, float Decay)[] bellModes = [(1, 1, 1.6f), (2.76f, 0.35f, 3.2f), (5.4f, 0.12f, 7)];

    public static float[] Play(this Instrument instrument, float pitch, float seconds, Random random) => instrument switch
    {
        Instrument.Zheng => Pluck(pitch, ring: Max(2.2f, seconds), brightness: 0.45f, random),
        Instrument.Pipa => Tremolo(pitch, seconds, random),
        Instrument.Flute => Sustain(pitch, seconds, [1, 0.28f, 0.14f, 0.04f], attack: 0.06f, vibrato: 0.006f, breath: 0.3f, random),
        Instrument.Erhu => Sustain(pitch, seconds, [0.7f, 0.6f, 0.42f, 0.2f, 0.24f, 0.1f, 0.06f], 0.09f, 0.011f, 0.08f, random),
        Instrument.Sheng => Sustain(pitch, seconds, [1, 0.4f, 0.3f, 0.08f], attack: 0.5f, vibrato: 0.001f, breath: 0, random),
        Instrument.Bell => Bell(pitch),
        Instrument.Drum => Strike(pitch, decay: 7, bend: 0.9f, rattle: 0.35f, random),
        Instrument.Block => Strike(pitch, decay: 55, bend: 0.1f, rattle: 0.2f, random),
        _ => throw new ArgumentOutOfRangeException(nameof(instrument)),
    };

    /// <summary>A string as a loop of delay, which a burst of noise sets going and each round dulls a little.</summary>
    static float[] Pluck(float pitch, float ring, float brightness, Random random)
    {
        // Averaging two neighbours delays by half a sample, and the all-pass below by what is left of the period.
        float period = Signal.Rate / pitch + 0.5f;
        var line = new float[(int)(period - 0.1f)];
        float fraction = period - line.Length, tuning = (1 - fraction) / (1 + fraction);
        float smoothed = 0;
        for (int i = 0; i < line.Length; i++)
        {
            smoothed = float.Lerp(smoothed, random.Noise(), brightness);
            float along = (float)i / line.Length;
            line[i] = 0.7f * smoothed + Min(along / 0.2f, (1 - along) / 0.8f);
        }

        float mean = line.Average();
        foreach (ref float sample in line.AsSpan())
            sample -= mean;

        float loss = Pow(0.004f, 1 / (pitch * ring)), lastIn = 0, lastOut = 0;
        int at = 0;
        return Signal.Render(ring, time =>
        {
            int next = (at + 1) % line.Length;
            float output = line[at], dulled = loss * (output + line[next]) / 2;
            line[at] = lastOut = tuning * (dulled - lastOut) + lastIn;
            (lastIn, at) = (dulled, next);
            return 2 * output * Min(1, time / 0.002f);
        });
    }

    static float[] Tremolo(float pitch, float seconds, Random random)
    {
        const float Ring = 0.9f, Stroke = 0.085f, ShortestTremolo = 0.7f;
        var note = new float[(int)((seconds + Ring) * Signal.Rate)];
        note.Add(Pluck(pitch, Ring, brightness: 0.75f, random), 0, 1);
        for (float time = Stroke; seconds >= ShortestTremolo && time < seconds - Stroke; time += Stroke)
            note.Add(Pluck(pitch, Ring / 2, brightness: 0.6f, random), time, 0.35f + 0.15f * random.NextSingle());
        return note;
    }

    /// <summary>A blown or bowed note: it slides up to its pitch, and the vibrato grows as it is held.</summary>
    static float[] Sustain(float pitch, float seconds, float[] harmonics, float attack, float vibrato, float breath, Random random)
    {
        var oscillator = new Oscillator();
        var air = new Resonator(sharpness: 6);
        float release = attack * 1.5f;
        return Signal.Render(seconds + release, time =>
        {
            float waver = Min(1, time / 0.7f) * Sin(Tau * 5.3f * time);
            float angle = oscillator.Advance(pitch * (1 + vibrato * (waver - 4 * Exp(-time * 35))));
            float tone = breath * air.Pass(random.Noise(), pitch * 2);
            for (int i = 0; i < harmonics.Length; i++)
                tone += harmonics[i] * Sin(angle * (i + 1));
            float envelope = Min(1, time / attack) * Min(1, (seconds + release - time) / (2 * release));
            return 0.4f * tone * envelope * (1 + 8 * vibrato * waver);
        });
    }

    static float[] Bell(float pitch) => Signal.Render(3, time =>
    {
        float tone = 0;
        foreach (var (ratio, gain, decay) in bellModes)
        {
            if (pitch * ratio < Signal.Rate / 2f)
                tone += gain * Exp(-decay * time) * Sin(Tau * pitch * ratio * time);
        }

        return 0.5f * tone * Min(1, time / 0.002f);
    });

    /// <summary>A struck skin or block: its pitch falls as it dies.</summary>
    static float[] Strike(float pitch, float decay, float bend, float rattle, Random random)
    {
        var oscillator = new Oscillator();
        var stick = new Resonator(sharpness: 1);
        return Signal.Render(6 / decay, time =>
        {
            float body = Sin(oscillator.Advance(pitch * (1 + bend * Exp(-time * 40)))) * Exp(-decay * time);
            return (body + 3 * rattle * stick.Pass(random.Noise(), 900) * Exp(-time * 60)) * Min(1, time / 0.001f);
        });
    }
}
