/*
 * Names enemy rows as compile-time ints, the same form as a parsed SettingRow.Id, so each number
 * must stay equal to its row's id.
 */
namespace Cloudpeak.Framework;

/// <summary>The rows of the enemy table that the story names.</summary>
public static class EnemyIdType
{
    public const int ZhuLingNiao = 30001;
    public const int EHunZhu = 30002;
    public const int WuSeCaiLinMang = 30003;
    public const int HunHun = 30004;
    public const int ShanHaiZongMenRen = 30005;
    public const int HunHunTouZi = 30006;
    public const int DiShu = 30007;
    public const int SendSkillShanZei = 31020;
    public const int ShanHaiZongZhangMen = 50301;
    public const int LiMaoZhangMen = 50302;
    public const int HunLuanDeSuMengLan = 51324;
    public const int DaFeng = 54120;
    /// <summary>
    /// A separate row from DiShu, 30007, so a check for one does not match the other.
    /// </summary>
    public const int NewGuideYuanSuDiShu = 110001;
}
