using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Engine.Tests.Audio;

public sealed class MixerTests
{
    public MixerTests() => StaticState.Reset();

    [Fact]
    public void Music_loops_under_a_one_shot_that_ends()
    {
        Mixer.PlayMusic(Clip(Mixer.Rate, 100, 200));
        Mixer.PlayOneShot(Clip(Mixer.Rate, 20, 20, 20), volume: 0.5f);

        Assert.Equal([110, 210, 110, 200, 100], Mix(5));
    }

    [Fact]
    public void Disabled_music_waits_where_it_was()
    {
        Mixer.PlayMusic(Clip(Mixer.Rate, 10, 20, 30));
        Mix(1);
        Mixer.MusicEnabled = false;
        Assert.Equal([0], Mix(1));

        Mixer.MusicEnabled = true;
        Assert.Equal([20, 30], Mix(2));
    }

    [Fact]
    public void A_clip_of_another_rate_keeps_its_pitch()
    {
        Mixer.PlayOneShot(Clip(Mixer.Rate / 2, 0, 100, 200));

        Assert.Equal([0, 50, 100, 150, 200], Mix(5));
    }

    static AudioClip Clip(int rate, params short[] samples) => new("clip", new Wave(samples, rate));

    static int[] Mix(int count)
    {
        var buffer = new float[count];
        Mixer.Mix(buffer);
        return [.. buffer.Select(sample => (int)MathF.Round(sample * short.MaxValue))];
    }
}
