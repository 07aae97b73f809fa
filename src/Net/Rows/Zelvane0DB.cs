using System.Collections.Concurrent;

namespace Cloudpeak.Net.Rows;

/// <summary>Whole server tables in memory, each keyed by its natural key.</summary>
public sealed class Zelvane0DB
{
    public readonly ConcurrentDictionary<int, ConfigData> configDatas = new();
    public readonly ConcurrentDictionary<string, Roledata_zelvaneData> roleDatas = new();
    public readonly ConcurrentDictionary<string, ForbiddendeviceData> forbiddendeviceDatas = new();
    public readonly ConcurrentDictionary<string, ZelvanerankData> rankDatas = new();
    public readonly ConcurrentDictionary<int, SaveddatasData> savedDatas = new();
    public readonly ConcurrentDictionary<string, NeicechargeData> neiceChargeDatas = new();
    public readonly ConcurrentDictionary<string, DuihuanmaData> duiHuanMaDatas = new();

    public static string DuiHuanMaTypeName(DuiHuanMaType type) => type switch
    {
        DuiHuanMaType.Fixed => "固定",
        DuiHuanMaType.OnePiCiOneRole => "专用",
        DuiHuanMaType.Once => "多用",
        _ => "",
    };

    /// <summary>Files rows of any table. The first row of a key wins; a row without its key ends the filling.</summary>
    public void OnInit(IEnumerable<object?> rows)
    {
        try
        {
            foreach (object? row in rows)
                TryAdd(row);
        }
        catch (Exception error)
        {
            NDebug.Log("初始化Zelvane0DB出错：" + error);
        }
    }

    static string Key(string? key) => key ?? throw new ArgumentNullException(nameof(key));

    bool TryAdd(object? element) => element switch
    {
        ConfigData row => configDatas.TryAdd(row.Id, row),
        Roledata_zelvaneData row => roleDatas.TryAdd(Key(row.TheGuid), row),
        ForbiddendeviceData row => forbiddendeviceDatas.TryAdd(Key(row.DeviceId), row),
        ZelvanerankData row => !string.IsNullOrWhiteSpace(row.TheGuid) && rankDatas.TryAdd(row.TheGuid, row),
        SaveddatasData row => savedDatas.TryAdd(row.Id, row),
        NeicechargeData row => neiceChargeDatas.TryAdd(Key(row.TheGuid), row),
        DuihuanmaData row => duiHuanMaDatas.TryAdd(Key(row.Ma), row),
        _ => false,
    };
}
