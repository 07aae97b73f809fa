/*
 * Renders a recipe's layers into samples, mixes them at their own times and gains, adds reverb,
 * trims the quiet tail and masters the result. A layer with notes is played on an instrument; any
 * other gets a raw sound from Source, which Shape gives its envelope and roughness. One random
 * generator runs through all the layers, so the order in which they are rendered affects the
 * sound.
 */
using Cloudpeak.Engine.Audio;

namespace Cloudpeak.ContentBuild.Audio;

/// <summary>Makes the sound that a <see cref="SoundRecipe"/> describes.</summary>
static class Foley
{
    const float Level = 0.16f;
    const float Silence = 0.004f;
    const int MiddleC = 60;

    static readonly Dictionary<char, float[]> formants = new()
    {
        ['a'] = [800, 1200, 2700],
        ['e'] = [540, 1750, 2550],
        ['i'] = [320, 2250, 3000],
        ['o'] = [520, 880, 2500],
        ['u'] = [360, 760, 2400],
    };

    public static Wave Make(SoundRecipe recipe, float pitch)
    {
        // The fixed seed makes a recipe sound the same on every build, and starts each variant
        // from the same noise.
        var random = new Random(recipe.Layers.Length);
        // The list renders each layer just once: the sounds are walked twice below, and a lazy
        // query would synthesise them again with other random numbers.
        var sounds = recipe.Layers.SelectMany(layer => Sound(layer, pitch, random)).ToList();
        var mix = new float[sounds.Max(sound => (int)(sound.At * Signal.Rate) + sound.Samples.Length) + 2 * Signal.Rate];
        foreach (var (samples, at, gain) in sounds)
            mix.Add(samples, at, gain);
        mix.Reverberate(recipe.Reverb, loops: false);

        // The mix has two spare seconds for the reverb to die away in; what follows the last
        // sample above 0.4% of the peak, about -48 dB, is cut.
        float floor = Silence * mix.Max(MathF.Abs);
        return mix[..Array.FindLastIndex(mix, sample => MathF.Abs(sample) > floor)].Master(Level * recipe.Level, window: 0.15f);
    }

    static IEnumerable<(float[] Samples, float At, float Gain)> Sound(SoundLayer layer, float pitch, Random random)
    {
        if (layer.Notes is null)
            return [(Shape(layer, Source(layer, pitch, random), random), layer.At, layer.Gain)];

        // With notes, the layer's Length is the seconds in a beat, not in the whole layer: at 0.5,
        // a note on beat 2 starts 1 second after At.
        return Notation.Parse(layer.Notes).Notes.Select(note => (
            layer.Instrument.Play(Notation.Frequency(MiddleC, note.Step) * pitch, note.Length * layer.Length, random),
            layer.At + note.Start * layer.Length,
            layer.Gain));
    }

    /// <summary>The layer's raw sound, by how far it has got from 0 to 1.</summary>
    static Func<float, float> Source(SoundLayer layer, float pitch, Random random)
    {
        var oscillator = new Oscillator();
        var band = new Resonator(sharpness: 1.5f);
        return layer switch
        {
            { Tone: { } path } => along => MathF.Sin(oscillator.Advance(Glide(path, along) * pitch)),
            { Noise: { } path } => along => 3 * band.Pass(random.Noise(), Glide(path, along) * pitch),
            { Voice: { } path } => Throat(path, layer.Vowels, pitch, random),
            _ => throw new InvalidDataException("a layer needs a tone, a noise, a voice or notes"),
        };
    }

    /// <summary>A buzz that starts as breath, through the three resonances of a mouth.</summary>
    static Func<float, float> Throat(float[] path, string vowels, float pitch, Random random)
    {
        var cords = new Oscillator();
        // The list keeps the three filters alive between samples; a lazy query would make new
        // ones, with no memory, at each call.
        var mouth = Enumerable.Range(0, 3)
            .Select(i => (Filter: new Resonator(sharpness: 7), Path: vowels.Select(vowel => formants[vowel][i]).ToArray(), Gain: 3f / (1 + i)))
            .ToList();

        // A higher voice comes from a shorter throat.
        float size = MathF.Pow(path[0] * pitch / 150, 0.22f);
        return along =>
        {
            float buzz = 1 - cords.Advance(Glide(path, along) * pitch * (1 + 0.1f * random.Noise())) / MathF.PI;
            // The buzz fades in over the first 14.4% of the sound and stops at 0.72, so some
            // breath stays in the voice throughout.
            float air = float.Lerp(random.Noise(), buzz, MathF.Min(0.72f, along * 5));
            return mouth.Sum(formant => formant.Gain * formant.Filter.Pass(air, Glide(formant.Path, along) * size));
        };
    }

    static float[] Shape(SoundLayer layer, Func<float, float> source, Random random)
    {
        var grit = new Resonator(sharpness: 0.7f);
        return Signal.Render(layer.Length, time =>
        {
            // Stays at 1 through the attack, then falls in a line to 0 at the end, and is squared
            // below: halfway down, the level is a quarter.
            float left = MathF.Min(1, (layer.Length - time) / (layer.Length - layer.Attack));
            float crackle = 1 + layer.Rough * 16 * grit.Pass(random.Noise(), 45);
            return source(time / layer.Length) * MathF.Min(1, time / layer.Attack) * left * left * crackle;
        });
    }

    /// <summary>
    /// Reads a path of evenly spaced points, with straight lines between them. For 200, 400, 300 at
    /// 0.75 the position is 1.5, which gives 350. The inner Min lets the end of the path, or a path
    /// of one point, read its last point twice.
    /// </summary>
    static float Glide(float[] path, float along)
    {
        float position = along * (path.Length - 1);
        int index = (int)position;
        return float.Lerp(path[index], path[Math.Min(index + 1, path.Length - 1)], position - index);
    }
}
