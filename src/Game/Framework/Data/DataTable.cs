namespace Cloudpeak.Framework.Data;

/// <summary>
/// The data tables. Each is <c>itemDic</c> by id and <c>_itemList</c> in file order. They do not change once they are
/// loaded, so any thread may read them.
/// </summary>
public static partial class DataTable
{
    /// <summary>Where the table files lie, below the packaged folder and below the persistent one.</summary>
    public const string Folder = "res/DataTable";

    /// <summary>The items that only cumulative recharges (leichong) give.</summary>
    public static readonly IReadOnlyList<int> LeiChongItemIdList =
        [.. Enumerable.Range(480001, 12), .. Enumerable.Range(495001, 3), .. Enumerable.Range(505001, 3)];

    static DataTable() => StaticState.OnReset(() =>
    {
        tables.ForEach(table => table.Clear());
        NPCArr = [];
    });

    /// <summary>Loads every table from the persistent folder, into which start-up has copied them.</summary>
    public static void LoadTableData() => LoadTableData(ConstantVal.GetFileInPersistentPath(Folder));

    /// <summary>
    /// Throws at the first file that is missing or malformed: to go on with empty tables would strip a save of its records.
    /// </summary>
    public static void LoadTableData(string folder)
    {
        foreach (var table in tables)
        {
            string text = ReadAndDecryptAllText($"{folder}/{table.FileName}");
            if (text.Length > 0)
                table.LoadJson(text);
            else
                Log.Error($"{(table == mapDic ? " " : "")}{table.Stem}Asset为空");
        }
    }

    public static string ReadAndDecryptAllText(string path) =>
        CommonUtil.DecryptDES(Host.Files.ReadAllText(path), ConstantVal.mm);
}
