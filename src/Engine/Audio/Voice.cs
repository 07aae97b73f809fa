namespace Cloudpeak.Engine.Audio;

/// <summary>One clip being played, with a level that can glide to another over a number of samples.</summary>
sealed class Voice(AudioClip clip, float volume, bool loops)
{
    double position;
    float level = 1, target = 1, step;

    public AudioClip Clip => clip;

    public bool IsFadingOut => target <= 0;

    /// <summary>True once a one-shot has played to its end, or a fade out has reached silence.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Starts silent and rises to full level.</summary>
    public Voice FadeIn(float seconds)
    {
        level = 0;
        return FadeTo(1, seconds);
    }

    /// <summary>Falls from wherever it stands, so a voice that was itself still fading in falls no faster.</summary>
    public Voice FadeOut(float seconds) => FadeTo(0, seconds);

    public void AddTo(Span<float> buffer)
    {
        var (samples, rate) = clip.Wave;
        double advance = (double)rate / Mixer.Rate;
        foreach (ref float output in buffer)
        {
            if (loops && position >= samples.Length)
                position -= samples.Length;
            HasEnded = position >= samples.Length || (level <= 0 && target <= 0);
            if (HasEnded)
                return;

            int index = (int)position;
            float sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            output += sample / short.MaxValue * volume * level;
            position += advance;
            level = level < target ? MathF.Min(target, level + step) : MathF.Max(target, level - step);
        }
    }

    Voice FadeTo(float level, float seconds)
    {
        (target, step) = (level, 1 / (seconds * Mixer.Rate));
        return this;
    }
}
