/*
 * Builds a table in two stages: Unfold turns its lines into templates, and Finish expands their
 * cells into text. Unfold reads the lines in order, sets defaults and presets aside, and has
 * Family make the rows of the other lines. Rows stay templates in between so that a line with
 * "from" can derive its own from another table's cells and variables. At adds the place in the
 * source to a fault.
 */
using System.Text.Json;
using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// Turns the source lines of content/tables into rows: lays defaults and presets under them and unfolds families.
/// </summary>
sealed class TableExpander(Workspace workspace, IReadOnlyDictionary<string, string[]> words)
{
    public const string Folder = "content/tables";

    static readonly string[] Directives = ["defaults", "preset", "as", "from", "where", "let", "each", "note"];

    readonly Dictionary<string, List<(string Location, Template Template)>> unfolded = [];

    /// <summary>The files of a table: <c>stem.json</c>, or every file of the folder <c>stem</c>.</summary>
    public IReadOnlyList<string> FilesOf(string stem) =>
        [.. workspace.Files($"{Folder}/{stem}.json"), .. workspace.Files($"{Folder}/{stem}", "*.json")];

    public List<Row> Expand(string stem) => Unfold(stem).ConvertAll(row => Finish(row.Location, row.Template));

    /// <summary>Does some work on a source, and turns a fault of notation or JSON into one that says where it lies.</summary>
    public static T At<T>(string location, string prefix, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            throw new ContentException(location, prefix + error.Message);
        }
    }

    static Row Finish(string location, Template row) => new(location, row.Cells.Keys
        .Where(column => !Directives.Contains(column) && !column.StartsWith('_'))
        .ToDictionary(column => column, column => At(location, $"column {column}: ", () => row.ExpandCell(column))));

    List<(string Location, Template Template)> Unfold(string stem)
    {
        if (unfolded.TryGetValue(stem, out var rows))
            return rows;
        if (FilesOf(stem) is not [_, ..] files)
            throw new ContentException($"{Folder}/{stem}.json", "The table has no source.");
        // The list is registered before it is filled, so a "from" that names its own table gets
        // the rows above that line instead of recursing without end.
        unfolded[stem] = rows = [];
        // Presets last through all the table's files, defaults through one file. Both act only on
        // the lines below them.
        Dictionary<string, Dictionary<string, string>> presets = [];
        foreach (var file in files)
        {
            Dictionary<string, string> defaults = [];
            foreach (var (location, line) in ReadLines(file))
            {
                // A new defaults line replaces the one before it; the two are not merged.
                if (line.ContainsKey("defaults"))
                    defaults = line;
                else if (line.TryGetValue("preset", out var name))
                    presets[name] = line;
                else
                    rows.AddRange(At(location, "", () => Family([defaults, .. PresetsOf(line, presets), line]))
                        .Select(row => (location, row)));
            }
        }
        return rows;
    }

    /// <summary>
    /// The rows that a line stands for. Later layers override the cells of earlier ones, and add to their variables.
    /// </summary>
    List<Template> Family(List<Dictionary<string, string>> layers)
    {
        Dictionary<string, string> cells = [];
        foreach (var (column, text) in layers.SelectMany(layer => layer))
            cells[column] = text;
        // Clauses of the layers are joined, not overridden: a=1 in the defaults and b=a+1 in the
        // line give a=1;b=a+1. A layer without the directive leaves an empty clause, which Bind
        // drops.
        string Clauses(string directive) => string.Join(';', layers.Select(layer => layer.GetValueOrDefault(directive)));

        IEnumerable<Template?> origins = cells.TryGetValue("from", out var stem)
            ? [.. Unfold(stem).Select(row => row.Template)]
            : [null];
        // Two origins and an "each" of k=1..3 make six rows, less those whose "where" gives 0. The
        // "let" clauses come first, so "each" can use their variables. The list is filled here,
        // not lazily, so that faults arise inside the caller's At.
        return
        [
            .. from origin in origins
               from variables in Expression.Bind($"{Clauses("let")};{Clauses("each")}", origin?.Variables ?? [])
               where Expression.Evaluate(cells.GetValueOrDefault("where", "1"), variables) != 0
               select new Template(words, cells, variables, origin),
        ];
    }

    static IEnumerable<Dictionary<string, string>> PresetsOf(
        Dictionary<string, string> line, Dictionary<string, Dictionary<string, string>> presets) =>
        from name in line.GetValueOrDefault("as", "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
        select presets.GetValueOrDefault(name) ?? throw new FormatException($"There is no preset '{name}'.");

    /// <summary>
    /// Each line is parsed alone, so a row must fit on one line; the brackets and commas of the
    /// surrounding array are dropped.
    /// </summary>
    IEnumerable<(string Location, Dictionary<string, string> Line)> ReadLines(string file)
    {
        var path = Path.GetRelativePath(workspace.Root, file);
        foreach (var (index, line) in File.ReadLines(file).Select(line => line.Trim().TrimEnd(',')).Index())
        {
            var location = $"{path}({index + 1})";
            if (line is not ("" or "[" or "]" or "[]"))
                yield return (location, At(location, "", () => ParseLine(line)));
        }
    }

    static Dictionary<string, string> ParseLine(string line)
    {
        var cells = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(line, JsonSerializerOptions.Strict) ?? [];
        // A number keeps the digits it is written with, so 1.50 stays 1.50.
        return cells.ToDictionary(cell => cell.Key, cell => cell.Value.ValueKind is JsonValueKind.String or JsonValueKind.Number
            ? cell.Value.ToString()
            : throw new FormatException($"column {cell.Key}: A cell is a text or a number."));
    }
}
