using System.Globalization;
using System.Text;

namespace Cloudpeak.Engine.Platform;

/// <summary>Small values that outlive a run but belong to no save, such as whether the sound is off.</summary>
public sealed class Prefs
{
    readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    readonly (IFileSystem Files, string Path)? store;

    /// <summary>Values that are kept in memory only.</summary>
    public Prefs()
    {
    }

    /// <summary>Values that are kept in a file of "key=number" lines. A line of another shape is passed over.</summary>
    /// <exception cref="IOException">The file is there but cannot be read.</exception>
    public Prefs(IFileSystem files, string path)
    {
        store = (files, path);
        foreach (string line in files.ReadTextIfAny(path, FileSystemExtensions.SmallFileLimit)?.Split('\n') ?? [])
        {
            if (line.Split('=') is [var key, var text] && int.TryParse(text, CultureInfo.InvariantCulture, out int value))
                values[key] = value;
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key, fallback);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out int old) && old == value)
            return;

        values[key] = value;
        Save();
    }

    void Save()
    {
        if (store is not var (files, path))
            return;

        try
        {
            var lines = values.Select(pair => FormattableString.Invariant($"{pair.Key}={pair.Value}\n"));
            files.WriteAtomically(path, Encoding.UTF8.GetBytes(string.Concat(lines)));
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Warning($"The preferences were not stored: {error.Message}");
        }
    }
}
