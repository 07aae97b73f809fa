using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.Engine.Drawing;

namespace Cloudpeak.ContentBuild.Art;

/// <summary>
/// Compiles every sprite of content/art to a serialised picture, and lists their nine-slice borders, their marks and the
/// outlines and the bands of those that ask for them.
/// </summary>
public sealed class ArtStep : IBuildStep
{
    public const string OutputFolder = Sprite.ArtFolder;
    public const string Extension = Sprite.PictureExtension;

    public string Name => "art";

    public IReadOnlyList<string> Sources => ["content/art", "tools/ContentBuild/Art"];

    // All the other code of this step shows in the recipes, which are the flattened drawings.
    public IReadOnlyList<string> Code => ["tools/ContentBuild/Art/Drawing.cs", "tools/ContentBuild/Art/Outlines.cs", "tools/ContentBuild/Art/Bands.cs",
        "tools/ContentBuild/Art/Ink.cs"];

    public IEnumerable<BuildOutput> Plan(Workspace workspace)
    {
        var library = Symbols.LoadLibrary(workspace);
        var sprites = workspace.Files("content/art", "*.svg").Except(workspace.Files(Symbols.LibraryFolder))
            .AsParallel().AsOrdered()
            .SelectMany(file => SpriteSheet.Read(ArtSource.Load(file), library))
            .ToList();
        var slices = sprites.Where(sprite => sprite.Slice != null).Select(sprite => $"{sprite.Path} {sprite.Slice}\n");
        var marks = from sprite in sprites
                    from mark in sprite.Drawing.Marks
                    let area = mark.Area
                    select $"{sprite.Path} {mark.Name} {area.MidX} {area.MidY} {area.Width} {area.Height}\n";
        var outlines = sprites.Where(sprite => sprite.Outlined).SelectMany(sprite => Outlines.Rows(sprite.Path, sprite.Drawing));
        var bands = sprites.Where(sprite => sprite.Banded).Select(sprite => Bands.Row(sprite.Path, sprite.Drawing));
        return sprites
            .Select(Picture)
            .Append(BuildOutput.Text($"{OutputFolder}/{Sprite.BordersFile}", string.Concat(slices)))
            .Append(BuildOutput.Text($"{OutputFolder}/{Sprite.MarksFile}", string.Concat(marks)))
            .Append(BuildOutput.Text($"{OutputFolder}/{Sprite.OutlinesFile}", string.Concat(outlines)))
            .Append(BuildOutput.Text($"{OutputFolder}/{Sprite.BandsFile}", string.Concat(bands)));
    }

    static BuildOutput Picture(SpriteSource sprite) =>
        new($"{OutputFolder}/{sprite.Path}{Extension}", sprite.Drawing.Svg, sprite.Drawing.Compile);
}
