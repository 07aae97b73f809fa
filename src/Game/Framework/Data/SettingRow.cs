namespace Cloudpeak.Framework.Data;

/// <summary>A row of a data table. Every cell is text, empty when the file has none, and is parsed where it is used.</summary>
public abstract class SettingRow
{
    public string id
    {
        get;
        init => (field, Id) = (value, value.ToInt32());
    } = "";

    /// <summary><see cref="id"/> as a number.</summary>
    public int Id { get; private init; }
}
