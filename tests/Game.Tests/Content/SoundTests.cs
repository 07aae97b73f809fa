using Cloudpeak.ContentBuild.Audio;
using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.Tests.Content;

public sealed class SoundTests
{
    static readonly string folder = Path.Combine(new HostServices().PackagedFolder, "res/Audio");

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
        Assert.InRange(loudness.Max() - loudness.Min(), 0, 1);
        Assert.All(pieces, wave =>
        {
            var samples = wave.Samples;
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
        short[] loop = [.. battle[..(20 * second)], .. battle[(20 * second)..(30 * second)], .. battle[(5 * second)..(15 * second)]];

        var repeat = Repetition.Longest(new Wave(loop, Mixer.Rate));

        Assert.InRange(repeat.Seconds, 9.5f, 10.5f);
        Assert.InRange(repeat.At, 4.5f, 5.5f);
        Assert.InRange(repeat.Later, 24.5f, 25.5f);
    }

    [Fact]
    public void Every_cry_and_hit_stands_above_the_battle_music()
    {
        var clips = SoundReport.Clips(new HostServices().PackagedFolder);
        float music = Loudness.Of(clips[SoundReport.BattleMusic]).Median;
        var heard = clips.Where(clip => SoundReport.IsHeardInBattle(clip.Key)).ToList();

        Assert.NotEmpty(heard);
        Assert.All(heard, clip => Assert.True(Loudness.Of(clip.Value).Loudest >= music + SoundReport.CryMarginDb,
            $"{clip.Key}: its loudest 100 ms are {Loudness.Of(clip.Value).Loudest - music:F1} dB from the battle music's median"));
    }

    [Fact]
    public void No_sound_is_silent_or_clips() =>
        Assert.All(Directory.GetFiles(folder, "*.wav", SearchOption.AllDirectories),
            file => Assert.InRange(Wave.Read(file).Samples.Max(sample => Math.Abs((int)sample)), 2_000, 22_938));
}
