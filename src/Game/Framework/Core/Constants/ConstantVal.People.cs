using static Cloudpeak.Framework.BattleBuffIdType;

namespace Cloudpeak.Framework;

// The numbers of fighters and workers. Strings are "property|value$…"; see PropertyIdType.
public static partial class ConstantVal
{
    // Reactions: explosion, thunder spear and magnetic storm.
    public const int BaoZhaBase = 375;
    public const int LeiQiangBase = 100;
    public const int BaoZhaEnergyLose = 16;
    public const int CiBaoEnergyLose = 26;

    // The steps of favour (haogan), and the cooldown and strength of a friend's assist (xiezhan) at each.
    public const int littleHaoGanDu = 30;
    public const int middleHaoGanDu = 60;
    public const int bigHaoGanDu = 90;
    public const int fullHaoGanDu = 100;
    public const int littleHaoGanXieZhanCD = 5;
    public const int middleHaoGanXieZhanCD = 4;
    public const int bigHaoGanXieZhanCD = 3;
    public const float littleHaoGanXieZhanAtkRate = 0.5f;
    public const float middleHaoGanXieZhanAtkRate = 0.7f;
    public const float bigHaoGanXieZhanAtkRate = 0.9f;
    public const float fullHaoGanXieZhanAtkRate = 1f;

    public static readonly IReadOnlyList<int> goodBuffPoolList =
        [LiLiang1, YuHe, TieBi1, GuanZhu, GuoJue, HaoRan1, HaoRan3, JiZhong, ZhenFen1];

    public static readonly IReadOnlyList<int> badBuffPoolList =
        [Piruo1, PoFang1, FengMai, MaBi, ZhangMu, GuaDuan, JinLiao, ChiHuan2, LiJie1, LuanShen];

    // The weakest and the strongest rivals of the tournament.
    public const int matchNPC_initHP = 6000, matchNPC_finalHp = 161928;
    public const int matchNPC_initDefense = 1200, matchNPC_finalDefense = 32385;
    public const int matchNPC_initAttack = 1200, matchNPC_finalAttack = 32385;
    public const int matchNPC_initCritRate = 5, matchNPC_finalCritRate = 95;
    public const int matchNPC_initCritNum = 10, matchNPC_finalCritNum = 450;
    public const int matchNPC_initMPSpeed = 0, matchNPC_finalMPSpeed = 97;
    public const int matchNPC_initSkillLevel1 = 1, matchNPC_finalSkillLevel1 = 50;
    public const int matchNPC_initSkillLevel2 = 1, matchNPC_finalSkillLevel2 = 50;
    public const int matchNPC_initXueMaiLevel = 0, matchNPC_finalXueMaiLevel = 0;
    public const int matchNPC_initTrainIndex = 0, matchNPC_finalTrainIndex = 199;
    public const int matchNPC_initProAdd = 0, matchNPC_finalProAdd = 0;

    /// <summary>"property|low|high$…" of a generated enemy.</summary>
    public const string baseEnemyPro =
        "10001|400|420$10002|0|1$10003|50|60$10004|50|60$10005|5|6$10006|20|21$10007|0|1$10008|0$10017|0$10018|0";

    /// <summary>The properties that every fighter has, with their values when nothing else gives one.</summary>
    public const string baseBattleProperty = "10001|0$10004|0$10003|0$10007|0$10005|5$10006|30$10002|0$10008|0$10017|$10018|0";

    // Smiths, by rarity.
    public const string baseEquipMakeStudentProId = "20001|20002";
    public const string baseEquipMakeStudentPro = "20001|40$20002|40";
    public const string baseEquipMakeStudentPro_huang = "20001|40$20002|40";
    public const string baseEquipMakeStudentPro_xuan = "20001|45$20002|45";
    public const string baseEquipMakeStudentPro_di = "20001|50$20002|50";
    public const string baseEquipMakeStudentPro_tian = "20001|55$20002|55";
    public const string EquipmakeStudentUpgradeNum_huang = "4";
    public const string EquipmakeStudentUpgradeNum_xuan = "6";
    public const string EquipmakeStudentUpgradeNum_di = "8";
    public const string EquipmakeStudentUpgradeNum_tian = "10";

    // Alchemists, by rarity.
    public const string baseLianDanStudentProId = "30001|30002";
    public const string baseLianDanStudentPro = "30001|40$30002|40";
    public const string baseLianDanStudentPro_huang = "30001|40$30002|40";
    public const string baseLianDanStudentPro_xuan = "30001|45$30002|45";
    public const string baseLianDanStudentPro_di = "30001|50$30002|50";
    public const string baseLianDanStudentPro_tian = "30001|55$30002|55";

    // Fighting disciples.
    public const string baseLianGongStudentPro = "10001|666$10004|133$10003|55";
    public const string LianGongStudentPropertyPerLevelAdd = "10001|100$10003|16$10004|16";
    public const string LianGongUpgradeAdd_huang = "10001|30$10003|10$10004|10";
    public const string LianGongUpgradeAdd_xuan = "10001|40$10003|13$10004|13";
    public const string LianGongUpgradeAdd_di = "10001|50$10003|16$10004|16";
    public const string LianGongUpgradeAdd_tian = "10001|60$10003|20$10004|20";

    // What one step of strengthening gives a piece of equipment.
    public const string equipIntenseAdd_Fan = "10003|189$10004|189$10001|975$10005|5$10006|10$10002|6$10008|25";
    public const string equipIntenseAdd_Huang = "10003|315$10004|315$10001|1581$10005|10$10006|20$10002|12$10008|31";
    public const string equipIntenseAdd_Xuan = "10003|432$10004|432$10001|2178$10005|15$10006|30$10002|18$10008|39";
    public const string equipIntenseAdd_Di = "10003|555$10004|555$10001|2781$10005|20$10006|40$10002|25$10008|48";
    public const string equipIntenseAdd_Tian = "10003|669$10004|669$10001|3375$10005|24$10006|48$10002|32$10008|61";

    // How many pictures each part of a face has, from the back hair (houfa) to the front hair (qianfa).
    public const int femalehoufaNum = 6, malehoufaNum = 8;
    public const int femalezhongfaNum = 5, malezhongfaNum = 5;
    public const int femalefaceNum = 5, malefaceNum = 6;
    public const int femalebiziNum = 9, malebiziNum = 5;
    public const int femalemeimaoNum = 10, malemeimaoNum = 5;
    public const int femaleeyeNum = 14, maleeyeNum = 11;
    public const int femalezuiNum = 19, malezuiNum = 5;
    public const int femalebodyNum = 12, malebodyNum = 7;
    public const int femalelianshiNum = 18, malelianshiNum = 11;
    public const int femaleqianfaNum = 6, maleqianfaNum = 7;

    /// <summary>The picture count of each part of a face, in the order of a person's portrait indices.</summary>
    public static IReadOnlyList<int> FacePartCounts(Gender gender) => gender switch
    {
        Gender.Male =>
        [
            malehoufaNum, malezhongfaNum, malefaceNum, malebiziNum, malemeimaoNum,
            maleeyeNum, malezuiNum, malebodyNum, malelianshiNum, maleqianfaNum,
        ],
        Gender.Female =>
        [
            femalehoufaNum, femalezhongfaNum, femalefaceNum, femalebiziNum, femalemeimaoNum,
            femaleeyeNum, femalezuiNum, femalebodyNum, femalelianshiNum, femaleqianfaNum,
        ],
        _ => new int[10],
    };

    /// <summary>The skill id of an element's basic attack (pugong), or 0.</summary>
    public static int PuGongIdByYuanSu(YuanSuType element) => CommonUtil.Nth((int)element, 0, 4, 5, 6, 7, 211010, 2);

    public static string EquipIntenseAddByRarity(Rarity rarity) => CommonUtil.Nth(
        (int)rarity, "",
        equipIntenseAdd_Fan, equipIntenseAdd_Huang, equipIntenseAdd_Xuan, equipIntenseAdd_Di, equipIntenseAdd_Tian);
}
