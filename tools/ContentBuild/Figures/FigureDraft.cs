using Cloudpeak.Battle;
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.DiscipleUi;
using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Framework;

namespace Cloudpeak.ContentBuild.Figures;

/// <summary>A figure gathered from the lines of its sources, with its parts and clips still known by name.</summary>
sealed class FigureDraft
{
    readonly Dictionary<string, Dictionary<string, string>> colours =
        new() { [FigureData.DefaultSkin] = new() { ["ink"] = "#1B2A3C" } };

    readonly IReadOnlyDictionary<string, Variables> portraits;
    ClipDraft? openClip;

    /// <param name="portraits">The variables of each picture of the portraits, by its resource path, for <c>clothes</c>.</param>
    public FigureDraft(IEnumerable<SourceLine> lines, IReadOnlyDictionary<string, Variables>? portraits = null)
    {
        this.portraits = portraits ?? new Dictionary<string, Variables>();
        Statement? face = null;
        foreach (var line in lines)
        {
            var statement = line.Read();
            if (statement.Take("wears"))
                face = statement;
            else
                Apply(statement);
        }
        // The face goes on last, over whatever head and clothes the figure's own lines or its bases gave it.
        if (face is not null)
            WearFace(face);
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
            case "clothes": ReadClothes(line.Word(), line); break;
            case "part": Declare(line.Word(), line); break;
            case "set": Change(Parts.GetValueOrDefault(line.Word()) ?? throw line.Fault("There is no such part."), line); break;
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

    /// <summary>
    /// A skin for each picture of clothes in the portraits under a path, named as the picture, that colours the robe, its trim
    /// and the sash as the picture colours the cloth, its trim and what goes over or behind it.
    /// </summary>
    void ReadClothes(string folder, Statement line)
    {
        var pictures = portraits.Where(picture => picture.Key.StartsWith(folder, StringComparison.Ordinal)).ToList();
        if (pictures.Count == 0)
            throw line.Fault($"There are no pictures under {folder}.");
        foreach (var (path, picture) in pictures)
        {
            string Colour(string name) => picture[name] is { } value && value.StartsWith('#') && !value.Contains('{')
                ? value
                : throw line.Fault($"{path} has no colour {name} of its own.");

            string skin = path[(path.LastIndexOf('/') + 1)..];
            colours[skin] = new()
            {
                ["robe"] = Colour("cloth"),
                ["trim"] = Colour("trim"),
                ["sash"] = picture["accent"] is not null ? Colour("accent") : Colour("trim"),
            };
        }
    }

    /// <summary>
    /// Puts a story face on a body made for faces (<c>wears man 21</c>), as the battle dresses a fighter in its face: each
    /// layer but the clothes on its part, the body's own head off, and the robe and trim in the colours of the clothes,
    /// the sash too where the clothes have something over or behind them.
    /// </summary>
    void WearFace(Statement line)
    {
        var gender = line.Word() switch
        {
            "man" => Gender.Male,
            "woman" => Gender.Female,
            var other => throw line.Fault($"A face is a man's or a woman's, not \"{other}\"."),
        };
        int number = (int)line.Number();
        foreach (int layer in Enumerable.Range(0, Portrait.PartCount))
        {
            string picture = Portrait.PictureOf(gender, layer, number - 1);
            var variables = portraits.GetValueOrDefault(picture) ?? throw line.Fault($"There is no picture {picture}.");
            if (layer == Portrait.BodyLayer)
            {
                string Colour(string name) => variables[name] is { } value && value.StartsWith('#') && !value.Contains('{')
                    ? value
                    : throw line.Fault($"{picture} has no colour {name} of its own.");
                var own = colours[FigureData.DefaultSkin];
                (own["robe"], own["trim"]) = (Colour("cloth"), Colour("trim"));
                if (variables["accent"] is not null)
                    own["sash"] = Colour("accent");
                continue;
            }
            var part = Parts.GetValueOrDefault(RoleAnim.FacePart(layer))
                ?? throw line.Fault($"It has no part {RoleAnim.FacePart(layer)} to wear a face on.");
            part.Wear(picture);
        }
        foreach (var own in RoleAnim.OwnHead.Select(Parts.GetValueOrDefault).OfType<PartDraft>())
            own.Wear(null);
    }

    void Declare(string name, Statement line)
    {
        if (!Parts.TryAdd(name, new PartDraft(name, line)))
            throw line.Fault($"There already is a part {name}; change it with \"set\".");
        Change(Parts[name], line);
    }

    /// <summary>Applies a line's settings to a part, and moves it behind another if the line says so.</summary>
    void Change(PartDraft part, Statement line)
    {
        part.Apply(line);
        if (part.Before is not { } before)
            return;
        part.Before = null;
        if (!Parts.ContainsKey(before) || before == part.Name)
            throw line.Fault($"There is no other part {before} to draw it behind.");
        Parts.Remove(part.Name);
        Parts.Insert(Parts.IndexOf(before), part.Name, part);
    }

    void Open(string name, Statement line)
    {
        Clips.TryAdd(name, new ClipDraft(line));
        openClip = Clips[name];
        openClip.Apply(line, Clips);
    }
}
