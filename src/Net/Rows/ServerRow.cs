using System.Data;
using System.Runtime.CompilerServices;

namespace Cloudpeak.Net.Rows;

/// <summary>
/// What the mirrors of the server's tables share: the id, which is column 0 and travels first, and the observed columns.
/// Each column has a public property that only stores; its Sync and SyncID forms also send the change to the server.
/// </summary>
public abstract class ServerRow : IDataRow
{
    const string IdName = "id";

    readonly List<Column> columns = [];

    public int Id { get; set; }

    [Rpc.NonSerialized]
    public DataRowState RowState { get; set; }

    /// <summary>Told of each change of a column, after it has been sent.</summary>
    [Rpc.NonSerialized]
    public Action<Zelvane0HashProto, object?>? OnValueChanged { get; set; }

    /// <summary>The position of the cell that names this row in a sync message.</summary>
    internal abstract int SyncKeyPosition { get; }

    public object? this[int position]
    {
        get => position == 0 ? Id : (ColumnAt(position) ?? throw new ArgumentException("错误")).Cell;
        set
        {
            if (position == 0)
                Id = ArgumentCursor.Unbox<int>(value);
            else
                ColumnAt(position)?.Cell = value;
        }
    }

    public object? this[string name]
    {
        get => this[PositionOf(name)];
        set => this[PositionOf(name)] = value;
    }

    public void Init(IReadOnlyList<object?> row)
    {
        RowState = DataRowState.Unchanged;
        if (row[0] is int id)
            Id = id;
        foreach (var (column, cell) in columns.Zip(row.Skip(1)))
        {
            if (cell?.GetType() == column.Type)
                column.Cell = cell;
        }
    }

    public override string ToString() => $"Id:{Id} " + string.Concat(columns.Select(column => $"{column.Stem}:{column.Cell} "));

    /// <summary>Adds the table's next column, under the name of the field that holds it.</summary>
    private protected void Add<T>(out Column<T> column, Zelvane0HashProto hash,
        [CallerArgumentExpression(nameof(column))] string name = "") => columns.Add(column = new Column<T>(this, name, hash));

    Column? ColumnAt(int position) => columns.ElementAtOrDefault(position - 1);

    int PositionOf(string name) => Array.IndexOf([IdName, .. columns.Select(column => column.Name)], name);
}
