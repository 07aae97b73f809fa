using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>Compiles content/figures: each figure to its puppet, each still and each coloured part to a sprite.</summary>
public sealed class FigureStep : IBuildStep
{
    public const string Folder = "content/figures";

    /// <summary>The portraits, whose clothes the bodies that a person's face dresses take their colours from.</summary>
    public const string PortraitFolder = "content/art/portraits";

    public string Name => "figures";

    public IReadOnlyList<string> Sources => [Folder, PortraitFolder, Symbols.LibraryFolder, "tools/ContentBuild/Art"];

    public IReadOnlyList<string> Code => ["tools/ContentBuild/Figures", "src/Engine/Animation/Figures/FigureData.cs"];

    public IEnumerable<BuildOutput> Plan(Workspace workspace)
    {
        Dictionary<string, FigureSource> sources = [];
        var files = workspace.Files(Folder, "*.fig");
        foreach (var source in files.SelectMany(file => FigureSource.Parse(file, File.ReadLines(file))))
        {
            if (!sources.TryAdd(source.Name, source))
                throw source.Heading.Read().Fault($"{source.Name} is already defined at {sources[source.Name].Heading.Location}.");
        }

        var library = Symbols.LoadLibrary(workspace);
        var symbols = new Symbols(workspace.Files(Folder, "*.svg").Select(ArtSource.Load), library);
        var sheets = workspace.Files(PortraitFolder, "*.svg").Select(ArtSource.Load).ToList();
        var portraits = sheets.SelectMany(sheet => SpriteSheet.Settings(sheet, library))
            .ToDictionary(picture => picture.Path, picture => picture.Variables);
        // Only the stills that wear a face draw portraits, so their drawings are made when one asks.
        var drawings = new Lazy<Dictionary<string, Drawing>>(() => sheets.SelectMany(sheet => SpriteSheet.Read(sheet, library))
            .ToDictionary(sprite => sprite.Path, sprite => sprite.Drawing));
        var compiler = new FigureCompiler(sources, symbols, portraits, drawings);
        return [.. sources.Values.SelectMany(compiler.Plan).DistinctBy(output => output.Path)];
    }
}
