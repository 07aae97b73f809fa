using System.Reflection;

namespace Cloudpeak.Playtest;

/// <summary>Finds this tool's marked static methods, so that adding a picture or a benchmark edits no list.</summary>
static class Catalogue
{
    public static SortedDictionary<string, TDelegate> Of<TMark, TDelegate>() where TMark : Attribute where TDelegate : Delegate => new(
        typeof(Catalogue).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(TMark)))
            .ToDictionary(method => method.Name, method => method.CreateDelegate<TDelegate>()),
        StringComparer.Ordinal);

    /// <summary>
    /// The names that hold any of the words, or are one that begins with "=" and then the whole name; all of them when there
    /// is no word.
    /// </summary>
    public static IEnumerable<string> Matching(this IEnumerable<string> names, string[] words) =>
        names.Where(name => words is [] || words.Any(word => Matches(name, word)));

    static bool Matches(string name, string word) => word.StartsWith('=')
        ? name.Equals(word[1..], StringComparison.OrdinalIgnoreCase)
        : name.Contains(word, StringComparison.OrdinalIgnoreCase);
}
