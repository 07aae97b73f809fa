/*
 * Checks the notation music is written in, the measuring tools for loudness, repetition and
 * frequency bands, and the packaged audio files themselves. The tools are tried on made-up input
 * with a known answer, such as the sine waves from Tone, and are then used to judge the real
 * clips. The packaged audio must be built first.
 */
using Cloudpeak.ContentBuild.Audio;
using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Tests.Content;

public sealed class SoundTests
{
    static readonly string folder = Path.Combine(new HostServices().PackagedFolder, "res/Audio");

    /// <summary>The loudness of every piece over its whole loop, so that the music is neither too quiet nor too loud.</summary>
    const float MusicDbfs = -20;

    /// <summary>
    /// Signs in a beat share it equally and a dash holds the note before: "6," lasts one beat and
    /// half the next, then 1' takes the other half. After the rest 0 the dash prolongs nothing, so
    /// 5 sounds from 3.5. The scale has five steps, so "6," is -1 and 1' is 5, while 4 is refused.
    /// </summary>
    [Fact]
    public void A_beat_is_shared_among_its_signs()
    {
        var phrase = Notation.Parse("6, -1' | 0 -5");

        Assert.Equal(4, phrase.Beats);
        Assert.Equal([new Note(-1, 0, 1.5f), new Note(5, 1.5f, 0.5f), new Note(3, 3.5f, 0.5f)], phrase.Notes);
        Assert.Equal(220, Notation.Frequency(tonic: 60, step: -1), 0.01f);
        Assert.Throws<InvalidDataException>(() => Notation.Parse("1 4"));
    }

    [Fact]
    public void Music_is_long_evenly_loud_and_loops_without_a_click()
    {
        var pieces = Directory.GetFiles(Path.Combine(folder, "Clips"), "BGM_*").Select(Wave.Read).ToList();
        var loudness = pieces.Select(piece => Loudness.Of(piece).Overall).ToList();

        Assert.NotEmpty(pieces);
        Assert.All(loudness, overall => Assert.InRange(overall, MusicDbfs - 1, MusicDbfs + 1));
        Assert.InRange(loudness.Max() - loudness.Min(), 0, 1);
        Assert.All(pieces, wave =>
        {
            var samples = wave.Samples;
            // The jump from the last sample back to the first may be no greater than the largest
            // step between neighbours in the last 2000, so the seam does not stand out.
            int largestStepBeforeTheEnd = Enumerable.Range(1, 2000).Max(i => Math.Abs(samples[^i] - samples[^(i + 1)]));
            Assert.InRange(wave.Seconds, 45, 300);
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, largestStepBeforeTheEnd);
        });
    }

    [Theory]
    [InlineData("BGM_Mountain")]
    [InlineData("BGM_XiuXian")]
    public void Music_heard_for_hours_plays_minutes_before_any_passage_comes_again(string clip)
    {
        var wave = Wave.Read(Path.Combine(folder, "Clips", clip + ".wav"));

        Assert.InRange(wave.Seconds, 240, 300);
        Assert.InRange(Repetition.Longest(wave).Seconds, 0, 8);
    }

    [Fact]
    public void A_passage_played_again_as_it_was_is_found()
    {
        var battle = Wave.Read(Path.Combine(folder, "Clips/BGM_Battle.wav")).Samples;
        int second = Mixer.Rate;
        // The loop is the first 30 seconds followed by seconds 5 to 15 again. The repeat thus
        // starts at 5 and lasts 10, and Later is the distance to its return, 30 - 5 = 25.
        short[] loop = [.. battle[..(20 * second)], .. battle[(20 * second)..(30 * second)], .. battle[(5 * second)..(15 * second)]];

        var repeat = Repetition.Longest(new Wave(loop, Mixer.Rate));

        Assert.InRange(repeat.Seconds, 9.5f, 10.5f);
        Assert.InRange(repeat.At, 4.5f, 5.5f);
        Assert.InRange(repeat.Later, 24.5f, 25.5f);
    }

    [Fact]
    public void Every_cry_and_hit_stands_above_the_battle_music_in_its_band_and_through_the_mixer()
    {
        var heard = Audibility.Of(SoundReport.Clips(new HostServices().PackagedFolder));

        Assert.Equal(75, heard.Count);
        Assert.All(heard, clip =>
        {
            // The smallest of the four margins decides, so a clip must stand out over the full
            // range and in its own band, both as packaged and after mixing.
            float[] margins = [clip.Packaged.Broadband, clip.Packaged.InBand, clip.Mixed.Broadband, clip.Mixed.InBand];
            Assert.True(margins.Min() >= SoundReport.CryMarginDb,
                $"{clip.Path} in {clip.Band}: {string.Join(", ", margins.Select(margin => $"{margin:F1}"))} dB above the battle music, in the clip and through the mixer");
        });
    }

    /// <summary>
    /// At the edges, 500 and 2000 Hz, -3 dB is half the power. One octave below the lower edge the
    /// loss is about 24 dB, and two octaves below about 48.
    /// </summary>
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(500, -3)]
    [InlineData(2000, -3)]
    [InlineData(250, -24.1f)]
    [InlineData(4000, -25.5f)]
    [InlineData(125, -48.2f)]
    public void A_band_passes_its_middle_halves_the_power_at_its_edges_and_falls_24_dB_an_octave_beyond(float hertz, float decibels)
    {
        var sine = Tone(hertz);

        var passed = new Band(500, 2000).Pass(sine, Mixer.Rate);

        // The first 100 ms are the filter settling.
        float gain = Loudness.Of(passed[(Mixer.Rate / 10)..], Mixer.Rate).Overall - Loudness.Of(sine, Mixer.Rate).Overall;
        Assert.Equal(decibels, gain, tolerance: 0.3f);
    }

    /// <param name="tones">Each tone's frequency and gain.</param>
    [Theory]
    [InlineData("below 88 Hz", new float[] { 40, 1 })]
    [InlineData("707-1414 Hz", new float[] { 1000, 1 })]
    [InlineData("177-1414 Hz", new float[] { 250, 1, 1000, 1, 8000, 0.2f })]
    [InlineData("177-11314 Hz", new float[] { 250, 1, 1000, 1, 8000, 1 })]
    [InlineData("above 5657 Hz", new float[] { 8000, 1, 12000, 1 })]
    public void A_sound_is_judged_in_the_fewest_octaves_that_hold_most_of_its_energy(string band, float[] tones)
    {
        // The tones come in pairs of frequency and gain. Energy goes with the square of the gain:
        // 8000 Hz at 0.2 adds 0.04 to 2, so the lower octaves hold 98 percent. At full gain they
        // hold only two thirds, below the 0.8 asked for, and the band widens.
        var sound = new float[Mixer.Rate];
        foreach (var tone in tones.Chunk(2))
            sound = [.. sound.Zip(Tone(tone[0]), (sum, sample) => sum + tone[1] * sample)];

        Assert.Equal(band, Band.Holding(sound, Mixer.Rate, 0.8f).ToString());
    }

    /// <summary>
    /// The cast to int matters, because Math.Abs on a short throws for -32768.
    /// </summary>
    [Fact]
    public void No_sound_is_silent_or_clips() =>
        Assert.All(Directory.GetFiles(folder, "*.wav", SearchOption.AllDirectories),
            file => Assert.InRange(Wave.Read(file).Samples.Max(sample => Math.Abs((int)sample)), 2_000, 22_938));

    /// <summary>
    /// One second of sound with a peak of 0.5, as many samples as the sum in the octave test starts
    /// with.
    /// </summary>
    static float[] Tone(float hertz) =>
        [.. Enumerable.Range(0, Mixer.Rate).Select(i => 0.5f * MathF.Sin(MathF.Tau * hertz * i / Mixer.Rate))];
}
