using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Cloudpeak.Framework.Data;

/// <summary>A data table of whatever rows.</summary>
public interface ITable
{
    Type RowType { get; }

    /// <summary>"item" for the table of <see cref="ItemSetting"/>.</summary>
    string Stem { get; }

    string FileName { get; }

    /// <summary>The names that a row's members can have.</summary>
    IReadOnlyCollection<string> Columns { get; }

    /// <summary>Replaces the rows by those of a JSON array of objects whose members are strings.</summary>
    void LoadJson(string json);

    /// <summary>
    /// Reads the rows of a JSON array without touching the table, so that tables can be read side by side. The action
    /// returned then puts them in.
    /// </summary>
    Action ReadJson(string json);

    void Clear();
}

/// <summary>The rows of one file, in file order.</summary>
public class Table<TRow> : ITable where TRow : class, new()
{
    // Set by hand rather than by the serializer, whose warm-up for 58 row types would outlast the whole load.
    // Setters called through delegates: calling each through reflection would first emit code for it, which costs more than
    // all the rows together.
    static readonly Dictionary<string, Action<TRow, string?>> columns = typeof(TRow).GetProperties()
        .Where(property => property.PropertyType == typeof(string) && property.SetMethod is not null)
        .ToDictionary(
            property => property.Name,
            property => property.SetMethod!.CreateDelegate<Action<TRow, string?>>());

    readonly ConcurrentDictionary<Func<TRow, string?>, string[]> filledCells = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<TRow> Rows { get; private set; } = [];

    public Type RowType => typeof(TRow);

    public string Stem => FileName[..^"Setting.json".Length];

    public string FileName => $"{char.ToLowerInvariant(RowType.Name[0])}{RowType.Name[1..]}.json";

    public IReadOnlyCollection<string> Columns => columns.Keys;

    /// <summary>Replaces the rows.</summary>
    public virtual void Load(params IEnumerable<TRow> rows)
    {
        Rows = [.. rows];
        filledCells.Clear();
    }

    /// <summary>
    /// The cells of a column that are not blank. They are kept under the delegate, so it should capture nothing.
    /// </summary>
    public IReadOnlyList<string> FilledCells(Func<TRow, string?> column) =>
        filledCells.GetOrAdd(
            column, static (cell, rows) => [.. rows.Select(cell).OfType<string>().Where(text => !text.IsBlank())], Rows);

    public void LoadJson(string json) => ReadJson(json)();

    public Action ReadJson(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        Expect(reader.Read() && reader.TokenType == JsonTokenType.StartArray, "is not an array");

        List<TRow> rows = [];
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            rows.Add(ReadRow(ref reader));

        Expect(!reader.Read(), "goes on after its array");
        return () => Load(rows);
    }

    public void Clear() => Load();

    TRow ReadRow(ref Utf8JsonReader reader)
    {
        Expect(reader.TokenType == JsonTokenType.StartObject, "has a row that is not an object");
        var row = new TRow();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (!columns.TryGetValue(reader.GetString() ?? "", out var column))
            {
                reader.Skip();
                continue;
            }

            reader.Read();
            Expect(reader.TokenType is JsonTokenType.String or JsonTokenType.Null, "has a cell that is not text");
            // A null, like a member left out, leaves the cell absent.
            column(row, reader.GetString());
        }

        return row;
    }

    void Expect(bool condition, string otherwise)
    {
        if (!condition)
            throw new JsonException($"{FileName} {otherwise}.");
    }
}
