using System.Runtime.ExceptionServices;
using System.Text.Json;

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
        // The files are read in order, and deciphered and parsed side by side, which is most of the work. The rows then go
        // into their tables in order, so the first file that fails is the one that stops the load.
        var files = tables.Select(table => ReadFile($"{folder}/{table.FileName}")).ToArray();
        var loads = new (Action? Load, ExceptionDispatchInfo? Failure)[tables.Count];
        Parallel.For(0, tables.Count, i =>
        {
            if (files[i].Failure is { } failure)
            {
                loads[i] = (null, failure);
                return;
            }

            try
            {
                string text = Decrypt(files[i].Text);
                loads[i] = (text.Length > 0 ? tables[i].ReadJson(text) : null, null);
            }
            catch (JsonException error)
            {
                loads[i] = (null, ExceptionDispatchInfo.Capture(error));
            }
        });

        foreach (var (table, (load, failure)) in tables.Zip(loads))
        {
            failure?.Throw();
            if (load is not null)
                load();
            else
                Log.Error($"{(table == mapDic ? " " : "")}{table.Stem}Asset为空");
        }
    }

    public static string ReadAndDecryptAllText(string path) => Decrypt(Host.Files.ReadAllText(path, FileSystemExtensions.ContentLimit));

    static string Decrypt(string text) => text.Length > 0 ? CommonUtil.DecryptDES(text, ConstantVal.mm) : text;

    static (string Text, ExceptionDispatchInfo? Failure) ReadFile(string path)
    {
        try
        {
            return (Host.Files.ReadAllText(path, FileSystemExtensions.ContentLimit), null);
        }
        catch (Exception error) when (error.IsFileError())
        {
            return ("", ExceptionDispatchInfo.Capture(error));
        }
    }
}
