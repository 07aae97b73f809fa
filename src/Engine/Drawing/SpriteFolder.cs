using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Cloudpeak.Engine.Drawing;

/// <summary>
/// The compiled art of a packaged folder: a serialised picture for each sprite, and one list of nine-slice borders.
/// </summary>
sealed class SpriteFolder
{
    const string Extension = ".skp";

    readonly string root;
    readonly Dictionary<string, Sprite?> sprites = [];
    readonly Dictionary<string, Insets> borders = [];

    public SpriteFolder(string packagedFolder)
    {
        PackagedFolder = packagedFolder;
        root = Path.Join(packagedFolder, "res", "Art");
        ReadBorders(Path.Join(root, "slices.txt"));
    }

    public string PackagedFolder { get; }

    public Sprite? Load(string path)
    {
        if (!sprites.TryGetValue(path, out var sprite))
            sprites[path] = sprite = Read(path);
        return sprite;
    }

    public IReadOnlyList<string> List(string folder) =>
    [
        .. Host.Files.ListFiles(Path.Join(root, folder))
            .Where(file => Path.GetExtension(file) == Extension)
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}"),
    ];

    Sprite? Read(string path)
    {
        // Names also come from saves and from other players, so a path may not lead out of the folder.
        string file = Path.Join(root, path + Extension);
        if (path.Contains("..") || !Host.Files.FileExists(file))
            return null;
        return SKPicture.Deserialize(Host.Files.ReadAllBytes(file)) is { CullRect.IsEmpty: false } picture
            ? new Sprite(path, picture, borders.GetValueOrDefault(path))
            : null;
    }

    void ReadBorders(string file)
    {
        if (!Host.Files.FileExists(file))
            return;
        string text = Encoding.UTF8.GetString(Host.Files.ReadAllBytes(file));
        foreach (string line in text.Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.Split(' ') is [var path, var left, var top, var right, var bottom])
                borders[path] = new Insets(Number(left), Number(top), Number(right), Number(bottom));
        }

        static float Number(string digits) => float.Parse(digits, CultureInfo.InvariantCulture);
    }
}
