using Cloudpeak.ContentBuild.Pipeline;
using SkiaSharp;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>A contact sheet of figures: each clip of each figure in a folder, caught part of the way through.</summary>
/// <param name="Folder">The resource folder of the figures.</param>
/// <param name="Columns">Poses in a row.</param>
/// <param name="Zoom">The share of its cell that a figure's box takes, which leaves room for what reaches beyond it.</param>
/// <param name="Ground">The colour behind the figures.</param>
/// <param name="Dressed">Figures to show in place of every clip of the folder's, posed and captioned as they are.</param>
sealed record FigureSheet(string Folder, int Columns, float Zoom, Color Ground, Func<IEnumerable<(Figure Figure, string Caption)>>? Dressed = null)
{
    const float CaptionSize = 8;
    static readonly Viewport Screen = new(2160, 3840);
    static readonly string[] ElementSkins = ["water", "fire", "storm", "ice", "light", "dark"];

    float Cell => Stage.Width / Columns;

    /// <summary>Stages the poses a row at a time, since the stage is all that can be drawn, and stacks the rows.</summary>
    public void Write(string pngFile)
    {
        Host.Services = Host.Services with { PackagedFolder = Workspace.Find().Output };
        StaticState.Reset();
        StripSheet.Write(pngFile, Screen, Cell, Poses().Chunk(Columns).ToList(), Show);
    }

    IEnumerable<(Figure Figure, string Caption)> Poses()
    {
        if (Dressed is not null)
            return Dressed();
        var files = Host.Files.ListFiles(Path.Join(Host.PackagedFolder, FigureData.Folder, Folder));
        return from file in files
               let path = $"{Folder}/{Path.GetFileNameWithoutExtension(file)}"
               let data = FigureData.FromBytes(Host.Files.ReadAllBytes(file, FileSystemExtensions.ContentLimit))
               from clip in data.Clips.Keys
               let skins = clip == "play" ? ElementSkins : [FigureData.DefaultSkin]
               from skin in skins
               let figure = new Figure(path) { Skin = skin }.Play(clip).Seek(clip == "qianyao" ? 1 : 0.42f)
               select (figure, $"{Path.GetFileName(path).Replace("_SkeletonData", "")} {clip}");
    }

    void Show((Figure Figure, string Caption)[] row)
    {
        Stage.Root.DestroyChildren();
        Stage.Root.Add(new Box(Role.None, Ground).Fill());
        foreach (var (column, (figure, caption)) in row.Index())
        {
            var cell = Stage.Root.Add(new Node().Size(Cell, Cell).Anchor(Anchor.TopLeft, column * Cell, 0));
            cell.Add(figure.Size(Cell * Zoom).Anchor(Anchor.Center));
            cell.Add(new Label(caption, new TextStyle(CaptionSize, Color.White)).Anchor(Anchor.Bottom));
        }
    }
}
