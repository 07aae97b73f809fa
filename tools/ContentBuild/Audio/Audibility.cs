using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.ContentBuild.Audio;

/// <summary>
/// How far each cry and hit stands above the battle music: its loudest 100 ms against the music's median 100 ms, over all
/// frequencies and within the band that holds most of the clip's energy, since music masks a sound in the frequencies
/// where that sound lies. It is measured in the packaged clips, and in what the mixer makes of the clip played over the
/// music as a new player hears it: both at full volume, the music unmuted.
/// </summary>
public static class Audibility
{
    /// <summary>How much of a clip's energy the band it is judged in must hold.</summary>
    public const float BandShare = 0.8f;

    /// <summary>The points of the music, evenly spread over its loop, at which a clip is played through the mixer.</summary>
    public const int Placements = 8;

    /// <summary>How long the music plays before the clip, well past its fade in.</summary>
    const float LeadSeconds = 0.25f;

    const int Block = 512;

    public sealed record Margins(float Broadband, float InBand);

    /// <param name="MusicInBand">The packaged music's median 100 ms within the clip's band, in dBFS.</param>
    /// <param name="Mixed">The margins through the mixer, the least of those at every placement.</param>
    public sealed record Clip(string Path, Band Band, float Peak, float MusicInBand, Margins Packaged, Margins Mixed);

    /// <summary>The music's median 100 ms, over all frequencies and within bands, in dBFS.</summary>
    sealed class Floor(float[] music)
    {
        readonly Dictionary<Band, float> inBand = [];

        public float Broadband { get; } = Loudness.Of(music, Mixer.Rate).Median;

        public float In(Band band)
        {
            if (!inBand.TryGetValue(band, out float median))
                inBand[band] = median = Loudness.Of(band.Pass(music, Mixer.Rate), Mixer.Rate).Median;
            return median;
        }
    }

    /// <summary>The margins of every cry and hit, in the packaged clip and through the mixer. It plays through the mixer, so it resets the static state.</summary>
    public static IReadOnlyList<Clip> Of(IReadOnlyDictionary<string, Wave> clips)
    {
        var battle = clips[SoundReport.BattleMusic];
        var heard = clips.Where(clip => SoundReport.IsHeardInBattle(clip.Key)).OrderBy(clip => clip.Key, StringComparer.Ordinal).ToList();
        var packaged = new Floor(Samples(battle));
        var bands = heard.AsParallel().AsOrdered().Select(clip => Band.Holding(Samples(clip.Value), clip.Value.Rate, BandShare)).ToList();
        var mixer = new MixerRun(battle, heard.Max(clip => clip.Value.Samples.Length));

        return [.. heard.Zip(bands, (clip, band) =>
        {
            var samples = Samples(clip.Value);
            float peak = Loudness.Of(samples, clip.Value.Rate).Peak;
            return new Clip(clip.Key, band, peak, packaged.In(band), Against(packaged, samples, band), mixer.Margins(clip.Value, band));
        })];
    }

    static Margins Against(Floor floor, float[] samples, Band band) => new(
        Loudness.Of(samples, Mixer.Rate).Loudest - floor.Broadband,
        Loudness.Of(band.Pass(samples, Mixer.Rate), Mixer.Rate).Loudest - floor.In(band));

    static float[] Samples(Wave wave) => [.. wave.Samples.Select(sample => (float)sample / short.MaxValue)];

    /// <summary>
    /// Plays the battle music through the mixer, alone and with a clip over it at each placement. What the clip adds to
    /// the output, heard against the music's own output, is what the player hears of it after the mixer has squeezed the two together.
    /// </summary>
    sealed class MixerRun
    {
        readonly Wave battle;
        readonly int lead;
        readonly Floor floor;
        readonly float[][] musicAlone;

        public MixerRun(Wave battle, int longestClip)
        {
            this.battle = battle;
            lead = (int)(LeadSeconds * Mixer.Rate) / Block * Block;
            StaticState.Reset();
            Mixer.PlayMusic(new AudioClip("battle", battle));
            floor = new Floor(Render(battle.Samples.Length / Block * Block));
            musicAlone = [.. Enumerable.Range(0, Placements).Select(placement => Play(placement, clip: null, Heard(longestClip)))];
            StaticState.Reset();
        }

        public Margins Margins(Wave clip, Band band)
        {
            var sound = new AudioClip("clip", clip);
            var each = Enumerable.Range(0, Placements).Select(placement =>
            {
                var withClip = Play(placement, sound, Heard(clip.Samples.Length));
                var added = new float[withClip.Length];
                for (int i = 0; i < added.Length; i++)
                    added[i] = withClip[i] - musicAlone[placement][i];
                return Against(floor, added, band);
            }).ToList();
            StaticState.Reset();
            return new Margins(each.Min(margins => margins.Broadband), each.Min(margins => margins.InBand));
        }

        /// <summary>How many samples of the output to keep for a clip: the whole of it, and a little more for the mixer to end it.</summary>
        static int Heard(int clipLength) => (clipLength + Mixer.Rate / 10) / Block * Block + Block;

        /// <summary>The output once the music has played from a placement for the lead, with the clip, if any, starting there.</summary>
        float[] Play(int placement, AudioClip? clip, int length)
        {
            int start = (int)((long)battle.Samples.Length * placement / Placements);
            var from = new short[lead + length];
            for (int i = 0; i < from.Length; i++)
                from[i] = battle.Samples[(start + i) % battle.Samples.Length];
            StaticState.Reset();
            Mixer.PlayMusic(new AudioClip("battle from a placement", new Wave(from, battle.Rate)));
            Render(lead);
            if (clip is not null)
                Mixer.PlayOneShot(clip);
            return Render(length);
        }

        static float[] Render(int count)
        {
            var samples = new float[count];
            for (int i = 0; i < count; i += Block)
                Mixer.Mix(samples.AsSpan(i, Math.Min(Block, count - i)));
            return samples;
        }
    }
}
