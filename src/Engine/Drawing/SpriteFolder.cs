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
        borders = Rows(Sprite.BordersFile)
            .ToDictionary(row => row[0], row => new Insets(Number(row[1]), Number(row[2]), Number(row[3]), Number(row[4])));
        marks = Rows(Sprite.MarksFile)
            .ToLookup(row => row[0], row => (row[1], Rect.Around(Pair(row[2], row[3]), Pair(row[4], row[5]))));
        outlines = Rows(Sprite.OutlinesFile)
            .ToLookup(row => row[0], row => (Corners(row[2..]), Number(row[1])));
        bands = Rows(Sprite.BandsFile).ToDictionary(row => row[0], row => (Number(row[1]), Number(row[2])));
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

    /// <summary>The rows of a list beside the pictures, each a sprite's path and some words about it.</summary>
    IEnumerable<string[]> Rows(string list)
    {
        string file = Path.Join(root, list);
        string text = Host.Files.FileExists(file) ? Host.Files.ReadAllText(file, FileSystemExtensions.ContentLimit) : "";
        return text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '));
    }

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    static Vector2 Pair(string x, string y) => new(Number(x), Number(y));

    static Vector2[] Corners(string[] numbers) => [.. numbers.Chunk(2).Where(pair => pair.Length == 2).Select(pair => Pair(pair[0], pair[1]))];
}
