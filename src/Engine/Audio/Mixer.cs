using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Engine.Audio;

/// <summary>
/// One looping music source and any overlapping one-shots, mixed into the samples that the host's device asks for.
/// The game calls it from the main thread, the device from its own.
/// </summary>
public static class Mixer
{
    public const int Rate = 32_000;

    /// <summary>Beyond this the oldest one-shot gives way, which also bounds a run in which nothing is ever mixed.</summary>
    const int MaxOneShots = 16;

    const float MusicFadeSeconds = 0.4f;

    static readonly Lock gate = new();
    static readonly List<Voice> oneShots = [];
    static Voice? music, fadingMusic;

    static Mixer() => StaticState.OnReset(Reset);

    /// <summary>Raised for each one-shot, heard or not.</summary>
    public static event Action<AudioClip>? OneShotPlayed;

    public static AudioClip? Music => music?.Clip;

    /// <summary>While false the music is silent and stands still.</summary>
    public static bool MusicEnabled { get; set; } = true;

    public static float MusicVolume { get; set; } = 1;

    /// <summary>Loops a clip from its beginning while the music before it fades out. Null only stops the music.</summary>
    public static void PlayMusic(AudioClip? clip)
    {
        lock (gate)
        {
            fadingMusic = MusicEnabled ? music?.FadeOut(MusicFadeSeconds) : null;
            music = clip is null ? null : new Voice(clip, volume: 1, loops: true);
        }
    }

    public static void PlayOneShot(AudioClip clip, float volume = 1)
    {
        lock (gate)
        {
            if (oneShots.Count == MaxOneShots)
                oneShots.RemoveAt(0);
            oneShots.Add(new Voice(clip, volume, loops: false));
        }

        OneShotPlayed?.Invoke(clip);
    }

    /// <summary>Fills the buffer with the next samples at <see cref="Rate"/>, each between -1 and 1.</summary>
    public static void Mix(Span<float> buffer)
    {
        buffer.Clear();
        lock (gate)
        {
            if (MusicEnabled)
            {
                music?.AddTo(buffer, MusicVolume);
                fadingMusic?.AddTo(buffer, MusicVolume);
            }

            foreach (var voice in oneShots)
                voice.AddTo(buffer, 1);
            oneShots.RemoveAll(voice => voice.HasEnded);
        }

        // Many hits at once are squeezed rather than clipped.
        foreach (ref float sample in buffer)
            sample = MathF.Tanh(sample);
    }

    static void Reset()
    {
        lock (gate)
        {
            oneShots.Clear();
            music = fadingMusic = null;
        }

        (MusicEnabled, MusicVolume, OneShotPlayed) = (true, 1, null);
    }
}
