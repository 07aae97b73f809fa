using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>Compiles content/figures: each figure to its puppet, each still and each coloured part to a sprite.</summary>
public sealed class FigureStep : IBuildStep
{
    public const string Folder = "content/figures";

    public string Name => "figures";

    public IReadOnlyList<string> Sources => [Folder, Symbols.LibraryFolder, "tools/ContentBuild/Art"];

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

        var symbols = new Symbols(workspace.Files(Folder, "*.svg").Select(ArtSource.Load), Symbols.LoadLibrary(workspace));
        var compiler = new FigureCompiler(sources, symbols);
        return [.. sources.Values.SelectMany(compiler.Plan).DistinctBy(output => output.Path)];
    }
}
