namespace Cloudpeak.Engine.Audio;

/// <summary>One clip being played.</summary>
sealed class Voice(AudioClip clip, float volume, bool loops)
{
    double position;
    float fadePerSample;

    public AudioClip Clip => clip;

    public bool HasEnded { get; private set; }

    public Voice FadeOut(float seconds)
    {
        fadePerSample = volume / (seconds * Mixer.Rate);
        return this;
    }

    public void AddTo(Span<float> buffer, float gain)
    {
        var (samples, rate) = clip.Wave;
        double step = (double)rate / Mixer.Rate;
        foreach (ref float output in buffer)
        {
            if (loops && position >= samples.Length)
                position -= samples.Length;
            HasEnded = position >= samples.Length || volume <= 0;
            if (HasEnded)
                return;

            int index = (int)position;
            float sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(position - index));
            output += sample / short.MaxValue * volume * gain;
            position += step;
            volume -= fadePerSample;
        }
    }
}
