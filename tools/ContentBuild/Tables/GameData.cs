using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;
using Cloudpeak.ContentBuild.Art;
using Cloudpeak.ContentBuild.Figures;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.DiscipleUi;
using Cloudpeak.Framework;
using Cloudpeak.Framework.Data;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>An NPC record and the file that it was read from.</summary>
public sealed record NpcSource(string Location, NPC Npc);

/// <summary>A figure or still of a person, where it is written, whom it shows, and whose story face it wears.</summary>
/// <param name="Face">The person whose layered face it wears, "" for a face of nobody in the story, null for its own head.</param>
public sealed record PersonFigure(string Location, string Look, string? Face);

/// <summary>Every table, expanded, and every NPC record: what is checked and then packaged.</summary>
/// <param name="Tables">The rows of each table, by the table's stem.</param>
/// <param name="Npcs">The NPC records, in the order of their files.</param>
/// <param name="Looks">
/// Whom each figure and still shows, where its source says so (its look), and each layer of a story person's face (the palette
/// that draws it); by resource path.
/// </param>
/// <param name="Figures">The figures and stills of people, by resource path.</param>
public sealed record GameData(
    IReadOnlyDictionary<string, List<Row>> Tables, IReadOnlyList<NpcSource> Npcs, IReadOnlyDictionary<string, string> Looks,
    IReadOnlyDictionary<string, PersonFigure> Figures)
{
    public const string WordsFile = "content/words.json";

    /// <summary>The sheet of the story's fixed portraits, whose groups list the faces drawn from the same palettes.</summary>
    public const string CastFile = "content/art/portraits/cast.svg";

    static readonly (string Group, Gender Gender)[] StoryFaces = [("story-men", Gender.Male), ("story-women", Gender.Female)];

    public List<Row> this[string stem] => Tables[stem];

    public static GameData Load(Workspace workspace)
    {
        var words = TableExpander.At(WordsFile, "", () =>
            JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(workspace.Resolve(WordsFile))) ?? []);

        var expander = new TableExpander(workspace, words);
        var tables = DataTable.All.ToDictionary(table => table.Stem, table => expander.Expand(table.Stem));
        var known = tables.Keys.SelectMany(expander.FilesOf);
        if (workspace.Files(TableExpander.Folder).Except(known).FirstOrDefault() is { } stray)
            throw new ContentException(Path.GetRelativePath(workspace.Root, stray), "The game has no table of this name.");

        var reader = new NpcReader(words);
        var npcs = from file in workspace.Files(NpcReader.Folder, "*.json")
                   let location = Path.GetRelativePath(workspace.Root, file)
                   select new NpcSource(location, TableExpander.At(location, "", () => reader.Read(File.ReadAllText(file))));
        var figures = workspace.Files(FigureStep.Folder, "*.fig").SelectMany(file => FigureSource.Parse(file, File.ReadLines(file)))
            .ToDictionary(source => source.Name);
        var faces = FaceLooks(workspace).ToDictionary(face => face.Picture, face => face.Look);
        var looks = figures.Values.Where(source => source.Look is not null).Select(source => (source.Name, source.Look!));
        var people = figures.Values.Where(source => source.Kind != SourceKind.Rig && PersonFolders.Any(source.Name.StartsWith))
            .ToDictionary(source => source.Name, source => new PersonFigure(
                source.Heading.Location, source.Look ?? OwnLook(source.Name), WornFace(source.AllLines(figures), faces)));
        return new GameData(tables, [.. npcs], looks.Concat(faces.Select(face => (face.Key, face.Value))).ToDictionary(), people);
    }

    static readonly string[] PersonFolders = [ConstantVal.battlePeoplePath, ConstantVal.smallPeoplePath];

    /// <summary>Whom a figure shows by its name: its file's, without the "img_" of a still.</summary>
    public static string OwnLook(string path) => Path.GetFileName(path) is var name && name.StartsWith("img_", StringComparison.Ordinal)
        ? name["img_".Length..]
        : name;

    /// <summary>The person of the last story face that a figure's lines put on it: "" for a face of nobody's, null for none.</summary>
    static string? WornFace(IEnumerable<SourceLine> lines, IReadOnlyDictionary<string, string> faces)
    {
        string? worn = null;
        foreach (var line in lines.Select(line => line.Read()).Where(line => line.Take("wears")))
        {
            var gender = line.Word() == "woman" ? Gender.Female : Gender.Male;
            int number = line.AtNumber ? (int)line.Number() : 0;
            worn = faces.GetValueOrDefault(Portrait.PictureOf(gender, 0, number - 1), "");
        }
        return worn;
    }

    /// <summary>Each layer picture of the faces in the cast's groups, and the palette (the person) that it is drawn in.</summary>
    static IEnumerable<(string Picture, string Look)> FaceLooks(Workspace workspace)
    {
        var cast = ArtSource.Load(workspace.Resolve(CastFile));
        return from face in StoryFaces
               from variant in cast.Descendants(ArtSource.Svg + "g").Where(element => (string?)element.Attribute("id") == face.Group)
                   .Elements(ArtSource.Svg + "variant")
               let number = int.Parse((string?)variant.Attribute("n") ?? "0", CultureInfo.InvariantCulture)
               from layer in Enumerable.Range(0, Portrait.PartCount)
               select (Portrait.PictureOf(face.Gender, layer, number - 1), (string?)variant.Attribute("palette") ?? "");
    }
}
