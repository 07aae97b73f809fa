namespace Cloudpeak.ContentBuild.Audio;

/// <summary>A band-pass filter whose centre may move from sample to sample. Its gain at the centre is 1.</summary>
sealed class Resonator(float sharpness)
{
    float band, low;

    public float Pass(float input, float centre)
    {
        float g = MathF.Tan(MathF.PI * centre / Signal.Rate);
        float output = (band + g * (input - low)) / (1 + g * (g + 1 / sharpness));
        low += 2 * g * output;
        band = 2 * output - band;
        return output / sharpness;
    }
}

/// <summary>A phase that runs at a frequency which may change from sample to sample.</summary>
sealed class Oscillator
{
    float turns;

    /// <summary>The next angle, in radians.</summary>
    public float Advance(float frequency)
    {
        turns = (turns + frequency / Signal.Rate) % 1;
        return turns * MathF.Tau;
    }
}
