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

    /// <summary>
    /// Files rows of any table. The first row of a key wins; a row without its key is logged as an error and left out, and
    /// the rest are filed.
    /// </summary>
    public void OnInit(IEnumerable<object?> rows)
    {
        foreach (object? row in rows)
        {
            _ = row switch
            {
                ConfigData config => configDatas.TryAdd(config.Id, config),
                Roledata_zelvaneData role => File(roleDatas, role.TheGuid, role),
                ForbiddendeviceData device => File(forbiddendeviceDatas, device.DeviceId, device),
                ZelvanerankData rank => !string.IsNullOrWhiteSpace(rank.TheGuid) && rankDatas.TryAdd(rank.TheGuid, rank),
                SaveddatasData saved => savedDatas.TryAdd(saved.Id, saved),
                NeicechargeData charge => File(neiceChargeDatas, charge.TheGuid, charge),
                DuihuanmaData code => File(duiHuanMaDatas, code.Ma, code),
                _ => false,
            };
        }
    }

    static bool File<TRow>(ConcurrentDictionary<string, TRow> table, string? key, TRow row) where TRow : notnull
    {
        if (key is not null)
            return table.TryAdd(key, row);

        NDebug.LogError($"初始化Zelvane0DB出错：{typeof(TRow).Name}的一行没有键，已略过：{row}");
        return false;
    }
}
