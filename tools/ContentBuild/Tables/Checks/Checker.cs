/*
 * Gathers faults from the tables and from the NPC records, which are laid out as rows so that the
 * same checks serve both. Check builds one Checker and runs the column, id and cell checks, then
 * Sequences and Casting, which report into the same list. The Ledger settles last, because it can
 * judge a cost only once the gains are noted.
 */
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.Engine.Animation;
using Cloudpeak.Framework.Data;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>Finds the faults in the tables and the NPC records, so that a broken reference never reaches a player.</summary>
public sealed class Checker
{
    readonly string packagedFolder;
    readonly Dictionary<string, List<Row>> tables;
    /// <summary>
    /// A lookup, not a dictionary, so that rows with a repeated id are kept for CheckIds to report.
    /// </summary>
    readonly Dictionary<string, ILookup<string, Row>> rowsById;
    readonly Dictionary<string, string[]> clipsByFigure = [];
    readonly List<ContentException> faults = [];

    Checker(GameData data, string packagedFolder)
    {
        Data = data;
        // The Ledger gets a checker that is still being built, so its construction must not read
        // from it.
        Ledger = new Ledger(this);
        this.packagedFolder = packagedFolder;
        // Copied into a new dictionary, so that adding the two NPC entries leaves the loaded
        // data's own tables as they were.
        tables = new(data.Tables)
        {
            [Schema.Npc] = [.. data.Npcs.Select(Schema.AsRow)],
            [Schema.NpcTask] = [.. data.Npcs.SelectMany(source => source.Npc.tasks, Schema.AsRow)],
        };
        rowsById = tables.ToDictionary(table => table.Key, table => table.Value.ToLookup(row => row.Id));
    }

    internal GameData Data { get; }

    internal Ledger Ledger { get; }

    /// <summary>
    /// Every fault, with its file, row and column. Pictures, figures and sounds are looked for in the packaged folder.
    /// </summary>
    public static IReadOnlyList<ContentException> Check(GameData data, string packagedFolder)
    {
        var checker = new Checker(data, packagedFolder);
        checker.CheckColumns();
        checker.CheckIds();
        checker.CheckCells();
        new Sequences(checker).Check();
        new Casting(checker).Check();
        checker.Ledger.Settle();
        return checker.faults;
    }

    /// <summary>
    /// Gives the first row of a repeated id and null for an unknown id, but throws for an unknown
    /// stem.
    /// </summary>
    internal Row? Find(string stem, string id) => rowsById[stem][id].FirstOrDefault();

    internal string Packaged(string path) => Path.Combine(packagedFolder, path);

    /// <summary>
    /// Reads each figure's file at most once. A missing file gives an empty array, which is cached
    /// too.
    /// </summary>
    internal string[] ClipsOf(string figure)
    {
        if (clipsByFigure.TryGetValue(figure, out var clips))
            return clips;
        var file = Packaged($"{FigureData.Folder}/{figure}{FigureData.Extension}");
        return clipsByFigure[figure] = File.Exists(file) ? [.. FigureData.FromBytes(File.ReadAllBytes(file)).Clips.Keys] : [];
    }

    internal void Report(Row row, string column, string message) => faults.Add(row.Fault(column, message));

    /// <summary>Reports a fault of another source, at its place.</summary>
    internal void Report(ContentException fault) => faults.Add(fault);

    /// <summary>Reports a fault of a table as a whole.</summary>
    internal void Report(string stem, string message) => faults.Add(new ContentException(
        stem is Schema.Npc or Schema.NpcTask ? NpcReader.Folder : $"{TableExpander.Folder}/{stem}", message));

    void CheckColumns()
    {
        foreach (var table in DataTable.All)
        {
            foreach (var row in tables[table.Stem])
            {
                foreach (var column in row.Cells.Keys.Except(table.Columns))
                    Report(row, column, $"{table.RowType.Name} has no such column.");
            }
        }
    }

    void CheckIds()
    {
        var withoutIds = DataTable.All.Where(table => !table.Columns.Contains("id")).Select(table => table.Stem);
        // Takes one group of rows per id. If three rows share id 7, its shape is checked once, and
        // the second and third rows are each reported with the place of the first.
        foreach (var rows in rowsById.ExceptBy(withoutIds, table => table.Key).SelectMany(table => table.Value))
        {
            Shapes.Positive(new Cell(this, rows.First(), "id"), rows.Key);
            foreach (var repeat in rows.Skip(1))
                Report(repeat, "id", $"The id is already used at {rows.First().Location}.");
        }
    }

    void CheckCells()
    {
        foreach (var columns in Schema.Columns)
        {
            foreach (var row in tables[columns.Key])
            {
                // The Cell carries the checker, so a shape can look into other tables; the
                // constructor has indexed them all by now.
                foreach (var (column, shape) in columns)
                    shape(new Cell(this, row, column), row[column]);
            }
        }
    }
}
