using System.Globalization;
using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>A line of a figure source, read a word at a time.</summary>
sealed class Statement(string text, string location)
{
    readonly Queue<string> words = new(text.Replace(";", " ; ").Split(' ', StringSplitOptions.RemoveEmptyEntries));

    public bool HasMore => words.Count > 0;

    /// <summary>Whether the next word is a number or a timed key.</summary>
    public bool AtNumber => words.TryPeek(out var word) && (char.IsAsciiDigit(word[0]) || word[0] is '-' or '.');

    public string Word() => words.TryDequeue(out var word) ? word : throw Fault("The line ends too soon.");

    /// <summary>Passes over the next word if it is the given one.</summary>
    public bool Take(string word) => words.TryPeek(out var next) && next == word && words.TryDequeue(out _);

    public float Number() => Parse(Word());

    public float Parse(string word) => float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
        ? number
        : throw Fault($"\"{word}\" should be a number.");

    public ContentException Fault(string message) => new(location, message);
}
