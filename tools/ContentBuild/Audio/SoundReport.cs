/*
 * Reads the packaged clips from disk once and writes three tables about them: the music, the
 * battle's cries and hits, and the mixer's handling of music. The first two hand the clips to
 * Loudness, Repetition and Audibility and print what comes back. The third drives the static Mixer
 * without a device: for each moment it resets the static state, renders blocks before and after an
 * action, and divides the output's energy by the track's to get a gain. That works only while
 * output and track are lined up sample by sample, so rendering has to begin together with the
 * track.
 */
using System.Globalization;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.Engine.Audio;
using Cloudpeak.Engine.Platform;

namespace Cloudpeak.ContentBuild.Audio;

/// <summary>
/// Measures the packaged sound as a player would hear it, for a machine without a sound device: the loudness of every
/// piece of music and effect, the battle's cries and hits against the battle music, and what the mixer makes of the
/// moments when music starts, stops, changes and is muted.
/// </summary>
public static class SoundReport
{
    /// <summary>The battle music, under which cries and hits must be heard.</summary>
    public const string BattleMusic = "Audio/Clips/BGM_Battle";

    /// <summary>How far the loudest 100 ms of a cry or a hit must stand above the battle music's median 100 ms.</summary>
    public const float CryMarginDb = 3;

    /// <summary>
    /// Samples asked of the mixer in one call. Render works in whole blocks, so a moment can fall
    /// only on a multiple of this.
    /// </summary>
    const int Block = 512;
    /// <summary>
    /// In dB. A gain at or below this, a thousandth of the track's amplitude, counts as silence; it
    /// is also the value reported where there is no window to measure.
    /// </summary>
    const float Silent = -60;
    /// <summary>
    /// The length of one gain measurement. Gains cuts its windows by it and Settle multiplies a
    /// window's index by it to get milliseconds, so both must use the same value.
    /// </summary>
    const float WindowMs = 1;

    /// <summary>The clips that sound in a fight over the battle music: the people's and monsters' cries and the hits.</summary>
    public static bool IsHeardInBattle(string path) =>
        path.StartsWith("Audio/nanJiao/") || path.StartsWith("Audio/nvJiao/") || path.StartsWith("Audio/monsterJiao/") ||
        path.StartsWith("Audio/hit_");

    /// <summary>Every packaged clip by its resource path, such as "Audio/Clips/BGM_Battle".</summary>
    public static SortedDictionary<string, Wave> Clips(string packagedFolder)
    {
        string res = Path.Combine(packagedFolder, "res");
        // Ordinal order keeps the lines of the report in the same order whatever the machine's
        // culture.
        var clips = new SortedDictionary<string, Wave>(StringComparer.Ordinal);
        // The key is the path below res, without extension and with forward slashes:
        // res/Audio/Clips/BGM_Battle.wav becomes Audio/Clips/BGM_Battle. Every key thus begins
        // with "Audio/", which the battle table relies on when it cuts that prefix off.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(res, "Audio"), "*.wav", SearchOption.AllDirectories))
            clips[Path.ChangeExtension(Path.GetRelativePath(res, file), null).Replace('\\', '/')] = Wave.Read(file);
        return clips;
    }

    public static void Print(Workspace workspace, TextWriter output)
    {
        var clips = Clips(workspace.Output);
        PrintMusic(clips, [.. AudioStep.MusicClips(workspace)], output);
        PrintBattle(clips, output);
        PrintMixer(clips, output);
    }

    /// <summary>
    /// What the workspace does not name as music counts as an effect. Each group must hold at least
    /// one clip, since Max and Min throw on an empty list.
    /// </summary>
    static void PrintMusic(SortedDictionary<string, Wave> clips, HashSet<string> musicClips, TextWriter output)
    {
        var music = clips.Where(clip => musicClips.Contains(clip.Key)).ToList();
        output.WriteLine("Music (dBFS: the whole loop's RMS, its median and loudest 100 ms, its peak; the step at the loop's join against the largest step in its last 2000 samples)");
        foreach (var (path, wave) in music)
        {
            var loudness = Loudness.Of(wave);
            var samples = wave.Samples;
            // A loop plays its first sample right after its last, so this is the step heard at the
            // join. Subtracting shorts gives an int, so opposite extremes do not overflow.
            int join = Math.Abs(samples[0] - samples[^1]);
            // Compares 2000 neighbouring pairs counted back from the end, which takes at least
            // 2001 samples. A join no larger than this is no rougher than the music leading up to
            // it.
            int largest = Enumerable.Range(1, 2000).Max(i => Math.Abs(samples[^i] - samples[^(i + 1)]));
            output.WriteLine($"  {path,-32} {wave.Seconds,6:F1} s  overall {loudness.Overall,6:F1}  median {loudness.Median,6:F1}  loudest {loudness.Loudest,6:F1}  peak {loudness.Peak,6:F1}  join {join,5} / {largest}  {Show(Repetition.Longest(wave))}");
        }

        var overall = music.Select(clip => Loudness.Of(clip.Value).Overall).ToList();
        var medians = music.Select(clip => Loudness.Of(clip.Value).Median).ToList();
        output.WriteLine($"  spread of the overall RMS {overall.Max() - overall.Min():F1} dB, of the median 100 ms {medians.Max() - medians.Min():F1} dB; {music.Sum(clip => clip.Value.Samples.Length * 2) / 1e6:F1} MB of music");

        var effects = clips.Where(clip => !musicClips.Contains(clip.Key)).Select(clip => Loudness.Of(clip.Value)).ToList();
        output.WriteLine($"Effects: {effects.Count} clips, loudest 100 ms from {effects.Min(effect => effect.Loudest):F1} to {effects.Max(effect => effect.Loudest):F1} dBFS, highest peak {effects.Max(effect => effect.Peak):F1} dBFS");
    }

    /// <summary>
    /// Writes nothing when the battle music is not packaged, as there is then nothing to measure
    /// the clips against.
    /// </summary>
    static void PrintBattle(SortedDictionary<string, Wave> clips, TextWriter output)
    {
        if (!clips.ContainsKey(BattleMusic))
            return;
        var heard = Audibility.Of(clips);
        string floor = $"{Loudness.Of(clips[BattleMusic]).Median:F1}";
        output.WriteLine($"Battle: each cry and hit, its loudest 100 ms against the battle music's median 100 ms ({floor} dBFS over all frequencies)");
        output.WriteLine($"  over all frequencies and in the octaves that hold {Audibility.BandShare:P0} of its energy, the clip and the music filtered alike;");
        output.WriteLine($"  then through the game's mixer, both at full volume as a new player has them, the least of {Audibility.Placements} placements over the music's loop");
        output.WriteLine($"  {"clip",-28} {"peak",6}  {"band",-16} {"music there",11}  {"broadband",9} {"in band",8}  {"mixer: broadband",16} {"in band",8}");
        foreach (var clip in heard)
        {
            output.WriteLine($"  {clip.Path["Audio/".Length..],-28} {clip.Peak,6:F1}  {clip.Band,-16} {clip.MusicInBand,11:F1}  " +
                $"{Signed(clip.Packaged.Broadband),9} {Signed(clip.Packaged.InBand),8}  {Signed(clip.Mixed.Broadband),16} {Signed(clip.Mixed.InBand),8}");
        }

        output.WriteLine($"  {CryMarginDb} dB or more above, {"in band:",-21} {Above(heard, clip => clip.Packaged.InBand)} in the clips, {Above(heard, clip => clip.Mixed.InBand)} through the mixer");
        output.WriteLine($"  {CryMarginDb} dB or more above, {"over all frequencies:",-21} {Above(heard, clip => clip.Packaged.Broadband)} in the clips, {Above(heard, clip => clip.Mixed.Broadband)} through the mixer");
    }

    /// <summary>How many clips stand far enough above the music, and the one that stands least.</summary>
    static string Above(IReadOnlyList<Audibility.Clip> heard, Func<Audibility.Clip, float> margin)
    {
        // The list must hold at least one clip, because the weakest is read without a check. A
        // margin of exactly CryMarginDb counts as enough.
        var least = heard.MinBy(margin)!;
        return $"{heard.Count(clip => margin(clip) >= CryMarginDb)} of {heard.Count} (least {least.Path["Audio/".Length..]} {Signed(margin(least))})";
    }

    /// <summary>
    /// The sign is always shown, except that a value which rounds to zero takes the third format:
    /// -0.04 prints as 0.0, not -0.0.
    /// </summary>
    static string Signed(float decibels) => decibels.ToString("+0.0;-0.0;0.0", CultureInfo.InvariantCulture);

    /// <summary>Renders the mixer around each moment and compares its output with the track as it is packaged.</summary>
    static void PrintMixer(SortedDictionary<string, Wave> clips, TextWriter output)
    {
        if (!clips.TryGetValue("Audio/Clips/BGM_Mountain", out var mountain))
            return;
        var track = new AudioClip("mountain", mountain);
        // Switching to a track of zeros leaves only the old track's fade in the output, so the
        // gain measured against the old track is the fade itself.
        var silence = new AudioClip("silence", new Wave(new short[Mixer.Rate], Mixer.Rate));
        output.WriteLine("Mixer: the track's gain in the output, 1 ms before and after a moment, and how long it takes to fall silent or reach full level");

        Moment(output, "a track starts", mountain, () => Mixer.PlayMusic(track), before: 0);
        Moment(output, "another track takes over", mountain, () => Mixer.PlayMusic(silence), before: 2);
        // Both times count from the start of the render, so the two calls lie about 20 ms apart,
        // rounded to whole blocks.
        Moment(output, "that one is replaced while the first still fades", mountain, () => Mixer.PlayMusic(silence), before: 2.02f, setUp: () => Mixer.PlayMusic(silence), setUpAt: 2);
        Moment(output, "the music is muted", mountain, () => Mixer.MusicEnabled = false, before: 2);
        Moment(output, "and unmuted", mountain, () => Mixer.MusicEnabled = true, before: 2, setUp: () => Mixer.MusicEnabled = false, setUpAt: 1.5f, paused: true);
        StaticState.Reset();

        // Collects the output from the track's first sample on, so that index i in heard is also
        // index i in the track until a pause breaks the match. With before at 0 the action itself
        // must start the track.
        void Moment(TextWriter output, string name, Wave wave, Action action, float before, Action? setUp = null, float setUpAt = 0, bool paused = false)
        {
            StaticState.Reset();
            if (before > 0)
                Mixer.PlayMusic(track);
            var heard = new List<float>();
            if (setUp is not null)
            {
                heard.AddRange(Render(setUpAt));
                setUp();
            }

            heard.AddRange(Render(before - setUpAt));
            // Taken from what was really rendered, since rounding to blocks can shift the moment
            // away from the requested second.
            int at = heard.Count;
            action();
            heard.AddRange(Render(0.5f));

            // While paused the track stood still, so what follows is the track from where it stopped.
            int skipped = paused ? Skipped(heard, wave, at, from: (int)(setUpAt * Mixer.Rate)) : 0;
            var gains = Gains(heard, wave, skipped, at);
            float after = gains.After.Length > 0 ? gains.After[0] : Silent;
            output.WriteLine($"  {name,-50} before {Show(gains.Before)}  after {Show(after)}  {Settle(gains.After)}  {Edge(heard, at)}");
        }
    }

    /// <summary>How many samples the output left out, found where the output at full level matches the track again.</summary>
    static int Skipped(List<float> heard, Wave wave, int at, int from)
    {
        // A fifth of a second after the moment, by when the fade in has to be over. Render must
        // have supplied this much and 64 samples more.
        int later = at + Mixer.Rate / 5;
        float Mismatch(int position) => Enumerable.Range(0, 64)
            .Sum(i => MathF.Abs(heard[later + i] - MathF.Tanh(wave.Samples[(position + later - at + i) % wave.Samples.Length] / (float)short.MaxValue)));
        // Tries each sample in the third of a second after the mute as the place where the track
        // stood still, and keeps the best match. If the mute came at 1.5 s, the track stopped at
        // 1.55 s and the music returned at 2 s, the result is 0.45 s in samples. The tanh in
        // Mismatch gives the track the same curve as the output it is compared with.
        int resumed = Enumerable.Range(from, Mixer.Rate / 3).MinBy(Mismatch);
        return at - resumed;
    }

    static (float Before, float[] After) Gains(List<float> heard, Wave wave, int skipped, int at)
    {
        int window = (int)(WindowMs / 1000 * Mixer.Rate);
        float Gain(int start)
        {
            double sound = 0, source = 0;
            for (int i = start; i < start + window; i++)
            {
                // From the moment on, the track's position lags the output's by the skipped
                // samples. The remainder wraps a track shorter than the render.
                float original = wave.Samples[(i - (i >= at ? skipped : 0)) % wave.Samples.Length] / (float)short.MaxValue;
                sound += heard[i] * heard[i];
                source += original * original;
            }

            // Energies take 10 times the logarithm: output at half the track's amplitude has a
            // quarter of its energy, about -6 dB. The floors avoid a division by zero and the
            // logarithm of zero; if both are silent the gain is 0 dB.
            return 10 * MathF.Log10((float)(Math.Max(sound, 1e-12) / Math.Max(source, 1e-12)));
        }

        float before = at >= window ? Gain(at - window) : Silent;
        // Only whole windows are measured; the samples left over at the end are dropped.
        var after = Enumerable.Range(0, (heard.Count - at) / window).Select(i => Gain(at + i * window)).ToArray();
        return (before, after);
    }

    /// <summary>The sample at which a sound begins or ends: near silence unless it starts or stops mid-sound.</summary>
    static string Edge(List<float> heard, int at)
    {
        // Output that ends on an exact zero is taken to have stopped, so its last nonzero sample
        // is the edge; otherwise the edge is the first nonzero one from the moment on. All zeros
        // give an empty text.
        bool falls = heard[^1] == 0;
        int edge = falls ? heard.FindLastIndex(sample => sample != 0) : heard.FindIndex(at, sample => sample != 0);
        return edge < 0 ? "" : $"{(falls ? "last" : "first")} sample {Loudness.Decibels(MathF.Abs(heard[edge])),6:F1} dBFS";
    }

    static string Settle(float[] after)
    {
        int silent = Array.FindIndex(after, gain => gain <= Silent);
        int full = Array.FindIndex(after, gain => gain >= -0.1f);
        // The last window decides that the track fell silent, because a fade out may also begin at
        // full level. If window 50 is the first silent one, the text says 50 ms.
        if (after.Length > 0 && after[^1] <= Silent)
            return silent <= 0 ? "silent at once" : $"silent after {silent * WindowMs:F0} ms";
        return full <= 0 ? "at full level at once" : $"at full level after {full * WindowMs:F0} ms";
    }

    static string Show(Repetition.Repeat repeat) =>
        $"longest repeat {repeat.Seconds,4:F1} s, from {repeat.At,5:F1} s and again {repeat.Later,5:F1} s on";

    static string Show(float gain) => gain <= Silent ? "silent" : $"{gain,6:F1} dB";

    static float[] Render(float seconds)
    {
        // Rounds to the nearest whole block: a time worth 3.4 blocks gives 3, or 1536 samples. The
        // mixer keeps its place between calls, so successive results join up.
        var samples = new float[(int)MathF.Round(seconds * Mixer.Rate / Block) * Block];
        for (int i = 0; i < samples.Length; i += Block)
            Mixer.Mix(samples.AsSpan(i, Block));
        return samples;
    }
}
