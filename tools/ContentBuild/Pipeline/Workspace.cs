namespace Cloudpeak.ContentBuild.Pipeline;

/// <summary>A checkout of the repository: where content is read from and built into.</summary>
public sealed record Workspace(string Root)
{
    /// <summary>The game's packaged folder.</summary>
    public string Output => Resolve("artifacts/content");

    /// <summary>Where builds note what they made. Without it, the next one makes everything.</summary>
    public string Records => Resolve("artifacts/obj/content");

    /// <summary>The checkout that this program was built in.</summary>
    public static Workspace Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Cloudpeak.slnx")))
                return new Workspace(folder.FullName);
        }
        throw new DirectoryNotFoundException($"{AppContext.BaseDirectory} is not inside a checkout of Cloudpeak.");
    }

    public string Resolve(string relativePath) => Path.GetFullPath(Path.Combine(Root, relativePath));

    /// <summary>
    /// The full paths of the files at or below a path of the checkout, in a fixed order; none if it is missing.
    /// </summary>
    public IReadOnlyList<string> Files(string relativePath, string pattern = "*")
    {
        var path = Resolve(relativePath);
        if (File.Exists(path))
            return [path];
        return Directory.Exists(path)
            ? [.. Directory.EnumerateFiles(path, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
    }
}
