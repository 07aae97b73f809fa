/*
 * Lays a score's tracks over the sections that its form names, and renders each note into a mix
 * exactly as long as those sections. The notes of a section's roots set its length, one bar each,
 * and Arrange repeats a track's phrase to fill it. Times stay in beats until Perform turns them
 * into seconds with the tempo. Mistakes in the score throw InvalidDataException.
 */
using Cloudpeak.Engine.Audio;

namespace Cloudpeak.ContentBuild.Audio;

/// <summary>Plays a <see cref="Score"/> into a seamless loop.</summary>
static class Orchestra
{
    const int BeatsInBar = 4;
    const float Level = 0.1f;

    public static Wave Perform(Score score)
    {
        var sections = Words(score.Form).Select(name => Notation.Parse(Look(score.Roots, name)).Notes).ToList();
        float beat = 60 / score.Tempo;
        // Eight roots at a tempo of 120 make 8 * 4 * 0.5 = 16 seconds.
        var mix = new float[(int)(sections.Sum(roots => roots.Count) * BeatsInBar * beat * Signal.Rate)];
        var random = new Random(score.Tonic);
        foreach (var track in score.Tracks)
        {
            foreach (var note in Arrange(score, track, sections))
            {
                // No player is a machine: each note is a little late, and the first of a bar a little stronger.
                float pitch = Notation.Frequency(score.Tonic + 12 * track.Octave, note.Step);
                float stress = (note.Start % BeatsInBar == 0 ? 1 : 0.8f) + 0.1f * random.Noise();
                float start = note.Start * beat + 0.01f * random.NextSingle();
                mix.Add(track.Instrument.Play(pitch, note.Length * beat, random), start, track.Gain * stress);
            }
        }

        mix.Reverberate(score.Reverb, loops: true);
        return mix.Master(Level);
    }

    static IEnumerable<Note> Arrange(Score score, Track track, List<IReadOnlyList<Note>> sections)
    {
        var names = Words(track.Play);
        if (names.Length != sections.Count)
            throw new InvalidDataException($"the {track.Instrument} track needs a phrase for each of {sections.Count} sections");

        int sectionStart = 0;
        foreach (var (name, roots) in names.Zip(sections))
        {
            int beats = roots.Count * BeatsInBar;
            // A dot rests the track for a section: "0" parses to one beat with no notes, which
            // divides a section of any length.
            var phrase = Notation.Parse(name == "." ? "0" : Look(score.Phrases, name));
            if (beats % phrase.Beats != 0)
                throw new InvalidDataException($"the {phrase.Beats} beats of phrase {name} do not fill a section of {beats}");

            for (int repeat = 0; repeat < beats; repeat += phrase.Beats)
            {
                foreach (var note in phrase.Notes)
                {
                    // The bar that the note starts in picks the root: a start of 2.5 in a repeat
                    // from beat 8 falls in bar index 2. Roots and notes add as scale steps, not
                    // semitones, so the sum stays in the pentatonic scale.
                    int root = track.FollowsRoots ? roots[(int)(repeat + note.Start) / BeatsInBar].Step : 0;
                    yield return note with { Step = note.Step + root, Start = sectionStart + repeat + note.Start };
                }
            }

            // Advances past silent sections too, so that the tracks stay aligned.
            sectionStart += beats;
        }
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static string Look(Dictionary<string, string> known, string name) =>
        known.GetValueOrDefault(name) ?? throw new InvalidDataException($"nothing is named {name}");
}
