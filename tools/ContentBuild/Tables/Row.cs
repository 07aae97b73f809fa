using System.Globalization;
using Cloudpeak.ContentBuild.Pipeline;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>A finished row of a table, and the line of the sources that made it.</summary>
/// <param name="Location">The file and line, as <c>file(line)</c>.</param>
/// <param name="Cells">The cells by column.</param>
public sealed record Row(string Location, IReadOnlyDictionary<string, string> Cells)
{
    public string Id => this["id"];

    /// <summary>A cell's text, which is empty where the row has no such cell.</summary>
    public string this[string column] => Cells.GetValueOrDefault(column, "");

    public Dictionary<string, string> FilledCells => Cells.Where(cell => cell.Value != "").ToDictionary();

    public int Number(string column) => int.TryParse(this[column], CultureInfo.InvariantCulture, out var value) ? value : 0;

    public string[] List(string column, char separator = '|') => this[column] == "" ? [] : this[column].Split(separator);

    public ContentException Fault(string column, string message) =>
        new(Location, $"{(Id == "" ? "" : $"row {Id}, ")}column {column}: {message}");
}
