/*
 * Gives code fixed int names for rows of the battle buff table, so an id can be compared with a
 * SettingRow.Id without a cast. The numbers are compiled in, so a row renumbered in the table must
 * be renumbered here too.
 */
namespace Cloudpeak.Framework;

/// <summary>The rows of the battle buff table that rules name.</summary>
public static class BattleBuffIdType
{
    public const int Eyi = 10002;
    public const int TianYinHuDun = 10006;
    public const int Piruo1 = 10011;
    public const int PoFang1 = 10014;
    public const int FengMai = 10017;
    public const int MaBi = 10018;
    public const int ZhangMu = 10019;
    public const int GuaDuan = 10020;
    public const int JinLiao = 10021;
    public const int ChiHuan2 = 10023;
    public const int LiJie1 = 10024;
    public const int LuanShen = 10027;
    public const int LiLiang1 = 10029;
    public const int YuHe = 10032;
    public const int TieBi1 = 10033;
    public const int GuanZhu = 10036;
    public const int GuoJue = 10037;
    public const int HaoRan1 = 10038;
    public const int HaoRan3 = 10040;
    public const int JiZhong = 10041;
    /// <summary>
    /// ReactionType has this name as well, but with the value 7, so casting a reaction does not
    /// give its buff id; DianLiu, DongJiang and BingLao differ likewise.
    /// </summary>
    public const int ChaoShi = 10042;
    public const int DianLiu = 10043;
    public const int DongJiang = 10044;
    public const int ZhuoShao2 = 10045;
    public const int CiBaoFengMai = 10046;
    public const int LeiQiangMaBi = 10047;
    public const int BingLao = 10048;
    public const int ZhenFen1 = 10049;
    public const int HuoDun = 10051;
    public const int GuangDun = 10058;
    public const int HuoYin = 10060;
    public const int HuoHun = 10061;
    public const int TianLongTaoZhenShang = 10062;
}
