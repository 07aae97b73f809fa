namespace Cloudpeak.Framework.Data;

/// <summary>
/// A row of a data table. Every cell is text, parsed where it is used; a cell that the file does not give is absent (null).
/// </summary>
public abstract class SettingRow
{
    public string? id
    {
        get;
        init => (field, Id) = (value, value.ToInt32());
    }

    /// <summary><see cref="id"/> as a number.</summary>
    public int Id { get; private init; }
}
