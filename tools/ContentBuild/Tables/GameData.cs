using System.Text.Json;
using Cloudpeak.ContentBuild.Figures;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.Framework.Data;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>An NPC record and the file that it was read from.</summary>
public sealed record NpcSource(string Location, NPC Npc);

/// <summary>Every table, expanded, and every NPC record: what is checked and then packaged.</summary>
/// <param name="Tables">The rows of each table, by the table's stem.</param>
/// <param name="Npcs">The NPC records, in the order of their files.</param>
/// <param name="Looks">Whom each figure and still shows, where its source says so (its look); by resource path.</param>
public sealed record GameData(
    IReadOnlyDictionary<string, List<Row>> Tables, IReadOnlyList<NpcSource> Npcs, IReadOnlyDictionary<string, string> Looks)
{
    public const string WordsFile = "content/words.json";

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
        var figures = workspace.Files(FigureStep.Folder, "*.fig").SelectMany(file => FigureSource.Parse(file, File.ReadLines(file)));
        return new GameData(tables, [.. npcs], figures.Where(source => source.Look is not null)
            .ToDictionary(source => source.Name, source => source.Look!));
    }
}
