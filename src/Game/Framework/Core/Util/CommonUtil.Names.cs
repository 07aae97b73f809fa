/*
 * Names grades, item ids and scenes in Chinese, and gives the empty text where it has no name.
 */
namespace Cloudpeak.Framework;

public static partial class CommonUtil
{
    /// <summary>
    /// The words follow the enumeration's numbers from 1: 3 gives "玄", while 0 or 6 gives the empty
    /// text.
    /// </summary>
    public static string RarityName(Rarity rarity) => Nth((int)rarity, "", "凡", "黄", "玄", "地", "天");

    public static string QualityName(Quality quality) => Nth((int)quality, "", "绿色", "蓝色", "紫色", "橙色", "金色");

    public static string ItemNameById(int itemId) => itemId == ItemIdType.LingShi ? "灵石" : "";

    /// <summary>
    /// Only SingleMap and FixedMap use mapId; when the map has no row they give just "裂隙" and the
    /// empty text.
    /// </summary>
    public static string SceneName(SceneType scene, int mapId) => scene switch
    {
        SceneType.Mountain => "宗门",
        SceneType.SingleMap => DataTable.FindMapSetting(mapId)?.name + "裂隙",
        SceneType.WorldMap => "世界",
        SceneType.OutsideMap => "山下",
        SceneType.FixedMap => DataTable.FindMapSetting(mapId)?.name ?? "",
        _ => "",
    };

    /// <summary>
    /// The nth of the choices, counting from 1 as grades and elements do; <paramref name="otherwise"/> beyond them.
    /// </summary>
    public static T Nth<T>(int n, T otherwise, params ReadOnlySpan<T> choices) =>
        n >= 1 && n <= choices.Length ? choices[n - 1] : otherwise;
}
