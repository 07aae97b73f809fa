/*
 * Checks the mixer by arithmetic on samples: clips of known levels are played, a counted number of
 * samples is mixed, and the result is compared with sums worked out by hand. The mixer is static
 * and carries on from one mix to the next, so the order and lengths of the mixes decide which
 * moment of a fade each index falls on.
 */
using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Engine.Tests.Audio;

public sealed class MixerTests
{
    const int Level = 3000;

    /// <summary>The samples of a whole fade; a level may change by no more than one of these a sample.</summary>
    static readonly int fade = (int)(Mixer.FadeSeconds * Mixer.Rate);

    /// <summary>
    /// xUnit builds the class anew for each test, so this runs before each of them.
    /// </summary>
    public MixerTests() => StaticState.Reset();

    [Fact]
    public void Music_loops_under_a_one_shot_that_ends()
    {
        Mixer.PlayMusic(Clip(Mixer.Rate, 100, 200));
        Mix(fade);
        // At half volume the three samples of 20 add 10 each: 100, 200, 100 become 110, 210, 110,
        // then the loop goes on alone.
        Mixer.PlayOneShot(Clip(Mixer.Rate, 20, 20, 20), volume: 0.5f);

        Assert.Equal([110, 210, 110, 200, 100], Mix(5));
    }

    [Fact]
    public void A_clip_of_another_rate_keeps_its_pitch()
    {
        // At half the mixer's rate each step between samples takes two outputs, so the values
        // halfway, 50 and 150, are interpolated.
        Mixer.PlayOneShot(Clip(Mixer.Rate / 2, 0, 100, 200));

        Assert.Equal([0, 50, 100, 150, 200], Mix(5));
    }

    [Fact]
    public void Music_rises_from_silence_and_falls_to_it()
    {
        Mixer.PlayMusic(Steady());
        var rise = Mix(2 * fade);
        Mixer.PlayMusic(null);
        var fall = Mix(2 * fade);

        Assert.InRange(rise[0], 0, Level / fade + 1);
        Assert.Equal(Level, rise[fade]);
        Assert.Equal(Level / 2, rise[fade / 2], tolerance: 2);
        AssertGlides(rise, Step(Level));
        Assert.Equal(Level / 2, fall[fade / 2], tolerance: 2);
        Assert.Equal(0, fall[fade]);
        AssertGlides(fall, Step(Level));
    }

    [Fact]
    public void Music_changed_again_while_the_last_still_fades_lets_every_piece_glide()
    {
        Mixer.PlayMusic(Steady());
        Mix(fade);
        Mixer.PlayMusic(Steady(-Level));
        var crossing = Mix(fade / 3);
        Mixer.PlayMusic(Steady(Level / 2));
        Mixer.PlayMusic(Steady(-Level / 2));
        var heard = crossing.Concat(Mix(2 * fade)).ToArray();

        // Several pieces fade at once and their changes add up, hence a bound wider than for one
        // fade.
        AssertGlides(heard, 4 * Step(Level));
        Assert.Equal(-Level / 2, heard[^1]);
        // The last change came after fade / 3 samples, so one whole fade later only the last piece
        // is left.
        Assert.Equal(-Level / 2, heard[fade + fade / 3]);
    }

    [Fact]
    public void Muted_music_fades_out_stands_still_and_fades_back_in_from_there()
    {
        var counting = new AudioClip("ramp", new Wave([.. Enumerable.Range(0, Mixer.Rate).Select(i => (short)(1000 + i / 8))], Mixer.Rate));
        Mixer.PlayMusic(counting);
        Mix(fade);
        Mixer.MusicEnabled = false;
        var fall = Mix(2 * fade);
        var silent = Mix(Mixer.Rate / 4);
        Mixer.MusicEnabled = true;
        var rise = Mix(2 * fade);

        Assert.Equal(0, fall[fade]);
        // The ramp climbs by 1 every 8 samples and had played for one fade before muting; halfway
        // down it is heard at half gain.
        Assert.Equal((1000 + (fade + fade / 2) / 8) / 2, fall[fade / 2], tolerance: 2);
        Assert.All(silent, sample => Assert.Equal(0, sample));
        Assert.InRange(rise[0], 0, 3);
        // The fall was mixed as one buffer, after which the music stood still.
        Assert.Equal(1000 + (fade + 2 * fade + fade) / 8, rise[fade], tolerance: 2);
        AssertGlides([.. fall, .. silent, .. rise], Step(1001));
    }

    [Fact]
    public void The_oldest_of_too_many_sounds_fades_as_it_gives_way()
    {
        const int Quiet = 500;
        Mixer.PlayOneShot(Steady(2 * Quiet));
        for (int i = 1; i < 16; i++)
            Mixer.PlayOneShot(Steady(Quiet));
        var full = Mix(10);
        // A seventeenth sound, itself silent, so the drop from 17 to 15 times Quiet is the oldest
        // sound's 2 * Quiet alone.
        Mixer.PlayOneShot(Steady(0));
        var heard = Mix(Mixer.Rate / 50);

        Assert.Equal(17 * Quiet, full[^1]);
        Assert.Equal(15 * Quiet, heard[^1]);
        AssertGlides([full[^1], .. heard], 2 * Quiet / (0.005f * Mixer.Rate) + 1);
    }

    static AudioClip Steady(int level = Level) => Clip(Mixer.Rate, [.. Enumerable.Repeat((short)level, Mixer.Rate / 10)]);

    static AudioClip Clip(int rate, params short[] samples) => new("clip", new Wave(samples, rate));

    /// <summary>The most that a sound of this level may change in a sample while it fades in or out.</summary>
    static float Step(int level) => (float)level / fade + 1;

    /// <summary>No sample steps further from the last than a glide can go: there is no click.</summary>
    static void AssertGlides(int[] heard, float step) =>
        Assert.All(heard.Zip(heard.Skip(1)), pair => Assert.InRange(Math.Abs(pair.Second - pair.First), 0, step + 1));

    static int[] Mix(int count)
    {
        // Atanh undoes the mixer's tanh curve, so that levels add up plainly in 16-bit units.
        var buffer = new float[count];
        Mixer.Mix(buffer);
        return [.. buffer.Select(sample => (int)MathF.Round(MathF.Atanh(sample) * short.MaxValue))];
    }
}
