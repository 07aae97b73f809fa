using System.Data;
using System.Text;

namespace Cloudpeak.Net.Rows;

/// <summary>A row of one of the server's tables, as its database layer sees it.</summary>
public interface IDataRow
{
    DataRowState RowState { get; set; }

    object? this[string name] { get; set; }

    /// <summary>Fills the row from cells in table order; a cell of another type than its column's is passed over.</summary>
    void Init(IReadOnlyList<object?> row);

    // The statements are the server's business: a mirror on the client appends none.
    void AddedSql(StringBuilder builder) { }
    void ModifiedSql(StringBuilder builder) { }
    void DeletedSql(StringBuilder builder) { }
}
