namespace Cloudpeak.ContentBuild.Audio;

/// <summary>A note of the pentatonic scale. <c>Step</c> 0 is the tonic and 5 its octave; times are in beats.</summary>
readonly record struct Note(int Step, float Start, float Length);

/// <summary>A run of notes and the beats that it lasts.</summary>
sealed record Phrase(IReadOnlyList<Note> Notes, int Beats);

/// <summary>
/// Numbered notation (简谱). Each word is one beat, shared equally by its signs: a degree 1, 2, 3, 5 or 6, with ' after it
/// for each octave up and , for each down; 0, a rest; or -, which holds the note before. A bar line is for the reader.
/// </summary>
static class Notation
{
    const string Degrees = "12356";

    static readonly int[] semitones = [0, 2, 4, 7, 9];

    public static Phrase Parse(string text)
    {
        var notes = new List<Note>();
        var beats = text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        bool sounding = false;
        foreach (var (beat, word) in beats.Index())
        {
            float length = 1f / word.Count(sign => sign is not ('\'' or ','));
            float time = beat;
            foreach (char sign in word)
            {
                if (sign is '\'' or ',')
                {
                    notes[^1] = notes[^1] with { Step = notes[^1].Step + (sign == ',' ? -Degrees.Length : Degrees.Length) };
                    continue;
                }

                if (Degrees.Contains(sign))
                    notes.Add(new Note(Degrees.IndexOf(sign), time, length));
                else if (sign == '-' && sounding)
                    notes[^1] = notes[^1] with { Length = notes[^1].Length + length };
                else if (sign is not ('0' or '-'))
                    throw new InvalidDataException($"'{sign}' in \"{word}\" is no sign of the notation");

                sounding = sign != '0' && (sounding || sign != '-');
                time += length;
            }
        }

        return new Phrase(notes, beats.Length);
    }

    public static float Frequency(int tonic, int step)
    {
        int octave = (int)MathF.Floor((float)step / Degrees.Length);
        int pitch = tonic + 12 * octave + semitones[step - octave * Degrees.Length];
        return 440 * MathF.Pow(2, (pitch - 69) / 12f);
    }
}
