namespace Cloudpeak.ContentBuild.Audio;

/// <summary>A looping piece of music, as written in content/audio/music.</summary>
/// <param name="Clips">The resource paths that play it.</param>
/// <param name="Tempo">Beats a minute. A bar has four beats.</param>
/// <param name="Tonic">The MIDI pitch of degree 1.</param>
/// <param name="Phrases">Named phrases in the notation of <see cref="Notation"/>.</param>
/// <param name="Roots">The root of each bar of a section, by the section's name.</param>
/// <param name="Form">The sections in the order played.</param>
sealed record Score(
    string[] Clips,
    float Tempo,
    int Tonic,
    float Reverb,
    string Form,
    Dictionary<string, string> Roots,
    Dictionary<string, string> Phrases,
    Track[] Tracks);

/// <summary>One player of a <see cref="Score"/>.</summary>
/// <param name="Play">A phrase for each section of the form, repeated to fill it; "." is silence.</param>
/// <param name="FollowsRoots">Moves each bar along the scale to that bar's root, as an accompaniment does.</param>
sealed record Track(Instrument Instrument, string Play, float Gain = 1, int Octave = 0, bool FollowsRoots = false);
