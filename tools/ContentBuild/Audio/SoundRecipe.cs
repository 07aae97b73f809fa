namespace Cloudpeak.ContentBuild.Audio;

/// <summary>A short sound made of layers, as written in content/audio/effects.</summary>
/// <param name="Clip">Its resource path. With <paramref name="Variants"/>, "#" stands for each variant's number from 1.</param>
/// <param name="Level">Loudness against that of an ordinary effect.</param>
/// <param name="Variants">Pitch factors, one for each clip of a family.</param>
sealed record SoundRecipe(string Clip, SoundLayer[] Layers, float Level = 1, float Reverb = 0.15f, float[]? Variants = null);

/// <summary>One layer of a <see cref="SoundRecipe"/>. It has exactly one of its first four members.</summary>
/// <param name="Tone">A sine that glides through these frequencies.</param>
/// <param name="Noise">Noise in a band whose centre glides through these frequencies.</param>
/// <param name="Voice">A throat whose pitch glides through these frequencies, saying <paramref name="Vowels"/>.</param>
/// <param name="Notes">A phrase for <paramref name="Instrument"/> from middle C, whose beat lasts <paramref name="Length"/>.</param>
/// <param name="Attack">The seconds in which it swells; it dies away over the rest of its length.</param>
/// <param name="Rough">From 0 to 1: how much it crackles or growls.</param>
sealed record SoundLayer(
    float[]? Tone = null,
    float[]? Noise = null,
    float[]? Voice = null,
    string? Notes = null,
    Instrument Instrument = Instrument.Bell,
    string Vowels = "a",
    float At = 0,
    float Length = 0.2f,
    float Attack = 0.004f,
    float Gain = 1,
    float Rough = 0);
