namespace Cloudpeak.Net.Rows;

/// <summary>
/// The key figures of a player's progress, reported every few minutes. LieXi is the rift, LeiChong the total recharge,
/// BaGuaLu the gem furnace, LianQiFang the forge, Xuan the third rarity, TianJi the fifth, TianJing the premium currency.
/// </summary>
[WireName("ConveyToServerData")]
public sealed class ConveyToServerData
{
    public string? myPassedMaxLieXiLevel;
    public int zongMenLevel;
    public int gameYear;
    public int leiChong;
    public int maxProductStudentLevel;
    public int baGuaLuLevel;
    public int moreThanXuanGemNum;
    public int lianQiFangLevel;
    public int moreThanXuanEquipNum;
    public bool ifHaveLeiChongItem;
    public int tianJiStudentNum;
    public long tianJiFuNum;
    public long tianJingNum;
}
