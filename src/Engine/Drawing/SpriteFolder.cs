using System.Globalization;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// The compiled art of a packaged folder: a serialised picture for each sprite, and lists of borders, marks, outlines and bands.
/// </summary>
/// <remarks>
/// A sprite is kept for as long as something holds it or any of its pixels are cached, and the last few asked for are held
/// here, so that one looked up now and then is not read again each time. Any other is let go and read again when next asked
/// for: the same file, so the same picture.
/// </remarks>
sealed class SpriteFolder
{
    /// <summary>How many of the sprites asked for last are held whether or not anything else holds them.</summary>
    public const int RecentlyAsked = 256;

    readonly string root;
    readonly Dictionary<string, WeakReference<Sprite>> sprites = [];
    readonly HashSet<string> missing = [];
    readonly Sprite?[] recent = new Sprite?[RecentlyAsked];
    long asked;
    readonly Dictionary<string, Insets> borders;
    readonly ILookup<string, (string Name, Rect Area)> marks;
    readonly ILookup<string, (Vector2[] Corners, float HalfInk)> outlines;
    readonly Dictionary<string, (float Inner, float Outer)> bands;

    public SpriteFolder(string packagedFolder)
    {
        PackagedFolder = packagedFolder;
        root = Path.Join(packagedFolder, Sprite.ArtFolder);
        borders = Keyed(Rows(Sprite.BordersFile, 5), row => new Insets(row.Number(1), row.Number(2), row.Number(3), row.Number(4)));
        marks = Rows(Sprite.MarksFile, 6)
            .ToLookup(row => row.Path, row => (row.Words[1], Rect.Around(row.Pair(2), row.Pair(4))));
        outlines = Rows(Sprite.OutlinesFile)
            .ToLookup(row => row.Path, row => (row.Corners(2), row.Number(1)));
        bands = Keyed(Rows(Sprite.BandsFile, 3), Band);
    }

    public string PackagedFolder { get; }

    /// <summary>How many sprites are loaded now: those held by something, or not yet collected.</summary>
    public int Loaded => sprites.Values.Count(kept => kept.TryGetTarget(out _));

    /// <summary>How many times a picture has been read from its file.</summary>
    public long Reads { get; private set; }

    public Sprite? Load(string path)
    {
        if (sprites.TryGetValue(path, out var kept) && kept.TryGetTarget(out var sprite))
            return Remember(sprite);
        if (missing.Contains(path))
            return null;
        Reads++;
        if (Read(path) is not { } read)
        {
            missing.Add(path);
            return null;
        }
        if (kept is null)
            sprites[path] = new WeakReference<Sprite>(read);
        else
            kept.SetTarget(read);
        return Remember(read);
    }

    /// <summary>Holds a sprite among the last asked for, unless it is still there.</summary>
    Sprite Remember(Sprite sprite)
    {
        if (sprite.AskedAt is not { } at || asked - at >= RecentlyAsked)
        {
            recent[asked % RecentlyAsked] = sprite;
            sprite.AskedAt = asked++;
        }
        return sprite;
    }

    public IReadOnlyList<string> List(string folder) =>
    [
        .. Host.Files.ListFiles(Path.Join(root, folder))
            .Where(file => Path.GetExtension(file) == Sprite.PictureExtension)
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}"),
    ];

    Sprite? Read(string path)
    {
        // Names also come from saves and from other players, so a path may not lead out of the folder.
        string file = Path.Join(root, path + Sprite.PictureExtension);
        if (path.Contains("..") || !Host.Files.FileExists(file))
            return null;
        return SKPicture.Deserialize(Host.Files.ReadAllBytes(file, FileSystemExtensions.ContentLimit)) is { CullRect.IsEmpty: false } picture
            ? new Sprite(path, picture, borders.GetValueOrDefault(path))
            {
                Marks = [.. marks[path]],
                Outlines = [.. outlines[path]],
                Band = bands.TryGetValue(path, out var band) ? band : null,
            }
            : null;
    }

    /// <summary>
    /// The rows of a list beside the pictures, each a sprite's path and some words about it: as many words as
    /// <paramref name="words"/> says, where it says.
    /// </summary>
    IEnumerable<Row> Rows(string list, int? words = null)
    {
        string file = Path.Join(root, list);
        string text = Host.Files.FileExists(file) ? Host.Files.ReadAllText(file, FileSystemExtensions.ContentLimit) : "";
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].Trim() is not { Length: > 0 } line)
                continue;
            var row = new Row(list, i + 1, line.Split(' '));
            if (row.Words.Length < Math.Max(words ?? 2, 2) || words is { } count && row.Words.Length != count)
                throw row.Fault($"{row.Words.Length} words where {words?.ToString() ?? "at least 2"} belong");
            yield return row;
        }
    }

    /// <summary>A ring's band, which begins no further out than it ends and lies within the picture.</summary>
    static (float Inner, float Outer) Band(Row row)
    {
        var (inner, outer) = (row.Number(1), row.Number(2));
        return 0 <= inner && inner <= outer && outer <= 1 ? (inner, outer)
            : throw row.Fault($"a band from {inner} to {outer} is not one within the picture");
    }

    /// <summary>What each row of a list says of its sprite, which it may name only once.</summary>
    static Dictionary<string, T> Keyed<T>(IEnumerable<Row> rows, Func<Row, T> value)
    {
        Dictionary<string, T> keyed = [];
        foreach (var row in rows)
        {
            if (!keyed.TryAdd(row.Path, value(row)))
                throw row.Fault($"\"{row.Path}\" is listed again");
        }
        return keyed;
    }

    /// <summary>A line of a list beside the pictures; a list that was damaged is refused at the line that shows it.</summary>
    readonly record struct Row(string List, int Line, string[] Words)
    {
        public string Path => Words[0];

        public float Number(int index) =>
            float.TryParse(Words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
                ? number
                : throw Fault($"\"{Words[index]}\" is not a number");

        public Vector2 Pair(int index) => new(Number(index), Number(index + 1));

        /// <summary>The corners given by the numbers from a word on, in pairs.</summary>
        public Vector2[] Corners(int from)
        {
            if ((Words.Length - from) % 2 != 0)
                throw Fault("a corner lacks its y");
            var row = this;
            return [.. Enumerable.Range(0, (Words.Length - from) / 2).Select(corner => row.Pair(from + 2 * corner))];
        }

        public InvalidDataException Fault(string what) => new($"{Sprite.ArtFolder}/{List}({Line}): {what}.");
    }
}
