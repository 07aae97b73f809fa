using Cloudpeak.ContentBuild.Art;
using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Scene;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>A figure gathered from the lines of its sources, with its parts and clips still known by name.</summary>
sealed class FigureDraft
{
    readonly Dictionary<string, Dictionary<string, string>> colours =
        new() { [FigureData.DefaultSkin] = new() { ["ink"] = "#1B2A3C" } };

    ClipDraft? openClip;

    public FigureDraft(IEnumerable<SourceLine> lines)
    {
        foreach (var line in lines)
            Apply(line.Read());
    }

    public Rect Box { get; private set; }

    public OrderedDictionary<string, PartDraft> Parts { get; } = [];

    public OrderedDictionary<string, ClipDraft> Clips { get; } = [];

    public IEnumerable<string> Skins => colours.Keys;

    /// <summary>The figure's own colours, overlaid with those of a skin.</summary>
    public Variables Palette(string skin) => colours[FigureData.DefaultSkin].Concat(colours[skin])
        .Aggregate(Variables.None, (all, colour) => all.With(colour.Key, colour.Value));

    void Apply(Statement line)
    {
        var (word, clip) = (line.Word(), openClip);
        openClip = null;
        switch (word)
        {
            case "box": ReadBox(line); break;
            case "colours": ReadColours(FigureData.DefaultSkin, line); break;
            case "skin": ReadColours(line.Word(), line); break;
            case "part": Declare(line.Word(), line); break;
            case "set": (Parts.GetValueOrDefault(line.Word()) ?? throw line.Fault("There is no such part.")).Apply(line); break;
            case "clip": Open(line.Word(), line); break;
            case "look": break;
            default: (openClip = clip ?? throw line.Fault($"\"{word}\" is not a statement.")).AddTracks(word, line); break;
        }
    }

    void ReadBox(Statement line)
    {
        var (left, top, width, height) = (line.Number(), line.Number(), line.Number(), line.Number());
        Box = new Rect(left, -top - height, width, height);
    }

    void ReadColours(string skin, Statement line)
    {
        colours.TryAdd(skin, []);
        while (line.HasMore)
            colours[skin][line.Word()] = line.Word();
    }

    void Declare(string name, Statement line)
    {
        if (!Parts.TryAdd(name, new PartDraft(name, line)))
            throw line.Fault($"There already is a part {name}; change it with \"set\".");
        Parts[name].Apply(line);
    }

    void Open(string name, Statement line)
    {
        Clips.TryAdd(name, new ClipDraft(line));
        openClip = Clips[name];
        openClip.Apply(line, Clips);
    }
}
