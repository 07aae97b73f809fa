using System.Globalization;

namespace Cloudpeak.Net.Rows;

/// <summary>What writing a column tells the server.</summary>
enum ColumnSync { Nothing, Value, KeyAndValue }

/// <summary>A column of a <see cref="ServerRow"/>, whatever its type.</summary>
abstract class Column(string name)
{
    public string Name => name;

    /// <summary>The name of the column's property.</summary>
    public string Stem => char.ToUpperInvariant(name[0]) + name[1..];

    public abstract Type Type { get; }

    /// <summary>The value; what is written is converted to the column's type.</summary>
    public abstract object? Cell { get; set; }
}

/// <summary>A column of integers or texts.</summary>
sealed class Column<T>(ServerRow row, string name, Zelvane0HashProto hash) : Column(name)
{
    readonly PropertyObserverAuto<T> observer = new();

    public T? Value => observer.Value;

    public override Type Type => typeof(T);

    public override object? Cell
    {
        get => Value;
        set => Set((T?)(Type == typeof(string) ? value?.ToString()
            : Convert.ChangeType(value, Type, CultureInfo.InvariantCulture)));
    }

    public void Set(T? value, ColumnSync sync = ColumnSync.Nothing)
    {
        if (EqualityComparer<T>.Default.Equals(Value, value))
            return;
        observer.Value = value;
        if (sync != ColumnSync.Nothing)
            Call(syncId: sync == ColumnSync.KeyAndValue);
        row.OnValueChanged?.Invoke(hash, value);
    }

    /// <summary>Sends the row-sync message: the value, after the row's key when <paramref name="syncId"/> is set.</summary>
    public void Call(bool syncId)
    {
        object?[] arguments = syncId ? [row[row.SyncKeyPosition], Value] : [Value];
        Zelvane0DBEvent.Client?.SendRT(NetCmd.SyncPropertyData, (ushort)hash, arguments);
    }
}
