using System.Globalization;

namespace Cloudpeak.Framework.Data;

/// <summary>A table whose rows can be found by id. Of two rows with one id, the first is found.</summary>
public sealed class IdTable<TRow> : Table<TRow> where TRow : SettingRow, new()
{
    readonly Dictionary<int, TRow> byId = [];

    /// <summary>The row of an id that must have one, as the tables themselves or a rule name it.</summary>
    public TRow this[int id] => Find(id) ?? throw new KeyNotFoundException($"{FileName} has no row {id}.");

    /// <summary>The row of an id, or null; nothing is logged.</summary>
    public TRow? Find(int id) => byId.GetValueOrDefault(id);

    public bool ContainsKey(int id) => byId.ContainsKey(id);

    /// <exception cref="InvalidDataException">An id is not a number. Only the rows before it can then be found.</exception>
    public override void Load(params IEnumerable<TRow> rows)
    {
        base.Load(rows);
        byId.Clear();
        foreach (var row in Rows)
        {
            if (!int.TryParse(row.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                string complaint = $"该ID无法转为int，表名为{RowType.Name}";
                Log.Error(complaint);
                throw new InvalidDataException($"{complaint}: \"{row.id}\"");
            }

            byId.TryAdd(id, row);
        }
    }
}
