using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Engine.Audio;

/// <summary>
/// One looping music source and any overlapping one-shots, mixed into the samples that the host's device asks for.
/// Music never jumps in level: a new piece fades in while the one before fades out, and muting fades it away.
/// The game calls it from the main thread, the device from its own.
/// </summary>
public static class Mixer
{
    public const int Rate = 32_000;

    /// <summary>How long music takes to rise, fall or be muted: long enough not to click, short enough to feel at once.</summary>
    public const float FadeSeconds = 0.06f;

    /// <summary>Beyond these the oldest gives way, which also bounds a run in which nothing is ever mixed.</summary>
    const int MaxOneShots = 16, MaxFading = 4;

    const float GiveWaySeconds = 0.005f;

    static readonly Lock gate = new();
    static readonly List<Voice> oneShots = [], fadingMusic = [];
    static Voice? music;
    static float musicLevel = 1;
    static float[] musicBuffer = [];

    static Mixer() => StaticState.OnReset(Reset);

    /// <summary>Raised for each one-shot, heard or not.</summary>
    public static event Action<AudioClip>? OneShotPlayed;

    public static AudioClip? Music => music?.Clip;

    /// <summary>While false the music fades away and then stands still, to fade in again from there.</summary>
    public static bool MusicEnabled { get; set; } = true;

    /// <summary>Loops a clip from its beginning, fading in, while the music before it fades out. Null only stops the music.</summary>
    public static void PlayMusic(AudioClip? clip)
    {
        lock (gate)
        {
            if (fadingMusic.Count == MaxFading)
                fadingMusic.RemoveAt(0);
            if (music is not null)
                fadingMusic.Add(music.FadeOut(FadeSeconds));
            music = clip is null ? null : new Voice(clip, volume: 1, loops: true).FadeIn(FadeSeconds);
        }
    }

    public static void PlayOneShot(AudioClip clip, float volume = 1)
    {
        lock (gate)
        {
            // The oldest sound gives way, briefly faded so that it does not click. Only a run that never mixes
            // piles up faded ones, and there they go at once.
            var sounding = oneShots.FindAll(voice => !voice.IsFadingOut);
            if (sounding.Count == MaxOneShots)
                sounding[0].FadeOut(GiveWaySeconds);
            if (oneShots.Count == 2 * MaxOneShots)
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
            MixMusic(buffer);
            foreach (var voice in oneShots)
                voice.AddTo(buffer);
            oneShots.RemoveAll(voice => voice.HasEnded);
        }

        // Many hits at once are squeezed rather than clipped.
        foreach (ref float sample in buffer)
            sample = MathF.Tanh(sample);
    }

    /// <summary>Adds the music under the level that muting moves, one step a sample.</summary>
    static void MixMusic(Span<float> buffer)
    {
        float target = MusicEnabled ? 1 : 0, step = 1 / (FadeSeconds * Rate);
        if (musicLevel == 0 && target == 0)
        {
            // Nothing is heard: the music stands still, and what was fading out has gone.
            fadingMusic.Clear();
            return;
        }

        if (musicBuffer.Length < buffer.Length)
            musicBuffer = new float[buffer.Length];
        var mixed = musicBuffer.AsSpan(0, buffer.Length);
        mixed.Clear();
        music?.AddTo(mixed);
        foreach (var voice in fadingMusic)
            voice.AddTo(mixed);
        fadingMusic.RemoveAll(voice => voice.HasEnded);

        for (int i = 0; i < buffer.Length; i++)
        {
            musicLevel = musicLevel < target ? MathF.Min(target, musicLevel + step) : MathF.Max(target, musicLevel - step);
            buffer[i] += mixed[i] * musicLevel;
        }
    }

    static void Reset()
    {
        lock (gate)
        {
            oneShots.Clear();
            fadingMusic.Clear();
            music = null;
            musicLevel = 1;
        }

        (MusicEnabled, OneShotPlayed) = (true, null);
    }
}
