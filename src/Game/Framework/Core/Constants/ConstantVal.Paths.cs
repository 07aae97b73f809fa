/*
 * Builds the addresses the game loads art, sound and saved data from, as string fragments and as
 * methods that join them. Most fragments are relative: a folder constant ends in a slash and a
 * caller appends a bare picture or clip name. Paths to real files go through two root methods, one
 * for the packaged folder and one for the persistent folder, and the save, backup and version
 * paths are layered on those. The methods only compose text, so none of them checks that a file
 * exists or creates a folder.
 */
namespace Cloudpeak.Framework;

// Where files and resources are.
public static partial class ConstantVal
{
    /// <summary>
    /// Shared by the save, backup and packaged archive paths, so renaming it makes all three look
    /// for a new file, and saves already on a device are no longer found.
    /// </summary>
    public const string archiveFileName = "GameInfo";

    /// <summary>The manifest of the data files, in the packaged and in the persistent folder.</summary>
    public const string versionFileName = "theVersion.txt";

    /// <summary>
    /// Has no trailing slash, unlike the folder constants below; GetPanelPath puts it in.
    /// </summary>
    public const string PanelPath = "UIPanel";
    public const string resCommonPath = "Common/";
    public const string artResPath = "ArtRes/";
    /// <summary>
    /// A full asset path with its extension, where the other resource paths here leave the
    /// extension out.
    /// </summary>
    public const string fontDataPath = "Assets/Resources/Font/FontData.asset";
    public const string matFolderPath = "Material/";
    public const string mat_faGuang = "Material/UI_FaGuang";
    public const string allNPCPath = "NPCs/";
    public const string allMapEventSOFolderPath = "MapEventSO/";
    public const string newGuideCanvasPath = "NewGuide/NewGuideCanvas";
    public const string guideSlideCanvasPath = "NewGuide/GuideSlideTalentCanvas";

    // Items and shops.
    public const string ItemIconPath = "Item/";
    public const string ShopIconPath = "Shop/";
    public const string propertyIconFolderPath = "TestRes/Common/Property/";
    public const string icon_guangGaoPlayBtn = "img_guanggao_1";
    public const string sprt_shopBtnOn = "btn_anniu_shop2";
    public const string sprt_shopBtnOff = "btn_anniu_shop1";
    /// <summary>
    /// The suffix climbs from 1 to 5 in the order green, blue, purple, orange, gold, the same order
    /// as the five rarity colours.
    /// </summary>
    public const string itemGreenBgName = "img_zhuangbei_ui1";
    public const string itemBlueBgName = "img_zhuangbei_ui2";
    public const string itemPurpleBgName = "img_zhuangbei_ui3";
    public const string itemOrangeBgName = "img_zhuangbei_ui4";
    public const string itemGoldBgName = "img_zhuangbei_ui5";

    // Portraits. A face's parts lie in folders below that of its gender.
    public const string verticalDrawFolderPath = "TestRes/Common/PeopleVerticalDraw/";
    public const string specialPortraitFolderPath = "Face/SpecialPortrait/";
    public const string femalePortraitPath = "Face/FemaleFace/";
    public const string malePortraitPath = "Face/MaleFace/";
    /// <summary>
    /// The ten part folders from here to qianfaPath stand in the order in which FacePartCounts
    /// lists its counts. Each goes after a gender's folder, as in "Face/FemaleFace/houfa/".
    /// </summary>
    public const string houfaPath = "houfa/";
    public const string zhongfaPath = "zhongfa/";
    public const string facePath = "face/";
    public const string biziPath = "bizi/";
    public const string meimaoPath = "meimao/";
    public const string eyePath = "eye/";
    public const string zuiPath = "zui/";
    public const string bodyPath = "body/";
    public const string lianshiPath = "lianshi/";
    public const string qianfaPath = "qianfa/";
    public const string maleIcon = "icon_man";
    public const string femaleIcon = "icon_girl";
    public const string defaultPortraitName = "img_yingzi";
    public const string commonTouXiangKuangDi = "img_a_kuang_2";
    public const string commonTouXiangKuang = "img_a_kuang_1";

    // The mountain, its people and their talk.
    public const string mountainUIPath = "Mountain/farm/";
    public const string smallPeoplePath = "SmallPeople/";
    public const string yunHaiZongZaYiSmallPeople1 = "img_npcyunhaizzayi";
    public const string yunHaiZongZaYiSmallPeople2 = "img_npcyunhaizzayi2";
    public const string smallPeopleMale = "img_dizinpc";
    public const string whiteDuiHuaKuang = "Common/bg_duihuak";
    public const string blueDuiHuaKuang = "Common/bg_duihuak_zhangmen";
    public const string biaoQingBaoPath = "Chat/";
    public const string ReceiveLeafPath = "Train/";

    // The talent test.
    public const string talentTestPath = "TianFuJueXing/";
    public const string talent_green_fly = "green_fly", talent_green_boom = "green_boom";
    public const string talent_blue_fly = "blue_fly", talent_blue_boom = "blue_boom";
    public const string talent_purple_fly = "purple_fly", talent_purple_boom = "purple_boom";
    public const string talent_orange_fly = "orange_fly", talent_orange_boom = "orange_boom";
    public const string talent_gold_fly = "gold_fly", talent_gold_boom = "gold_boom";

    // Battle.
    public const string battlePeoplePath = "People/";
    public const string skillFolderPath = "Skill/";
    public const string actionSceneFolderPath = "TestRes/ActionScene/";
    public const string battleHitEffectPath = "TestRes/Battle/effect/BattleHitEffect";
    public const string loseHPEffectPath = "TestRes/Battle/effect/LoseHPEffect";
    public const string critNumMaterialPath = "Font/newnumberCrit";
    /// <summary>
    /// The space before the 1 belongs to the resource name.
    /// </summary>
    public const string commonNumMaterialPath = "Font/newnumber 1";
    public const string battleBuffGoodBg = "Battle/img_zhandou_g";
    public const string battleBuffBadBg = "Battle/img_zhandou_b";

    // Maps and trials.
    public const string bigMapFolderPath = "TestRes/BigMap/";
    public const string mapFolderPath = "Map/";
    public const string mapEventWenHao = "Map/img_mijwenhao";
    /// <summary>
    /// The picture numbers of these four level kinds do not follow their order here, so a name
    /// cannot be computed from a kind's position.
    /// </summary>
    public const string sprt_battleLevel = "img_guaiwu3";
    public const string sprt_jingYingBattleLevel = "img_guaiwu2";
    public const string sprt_bossBattleLevel = "img_guaiwu4";
    public const string sprt_zhongZhuanZhanLevel = "img_guaiwu5";
    public const string commonBattleLevelSke = "jian_1_SkeletonData";
    public const string jingYingBattleLevelSke = "jian_2_SkeletonData";
    public const string bossBattleLevelSke = "jian_3_SkeletonData";
    /// <summary>
    /// Prefix for the favour and enmity pictures: HaoGanIcon with favour 85 between two people of
    /// the same gender gives "LiLian/img_haogan13".
    /// </summary>
    public const string liLianFolderPath = "LiLian/";
    public const string liLianMaleSke = "man_juese1_yujianfeixing_SkeletonData";
    public const string liLianFemaleSke = "woman_SkeletonData";
    public const string haoGanXin1 = "img_lilian_xing1";
    public const string haoGanXin2 = "img_lilian_xing2";
    public const string haoGanXin3 = "img_lilian_xing3";
    public const string chouHenIcon = "img_lilian_chouheng";

    // Sound.
    public const string audioFolderPath = "Audio/";
    public const string audio_clickMai = "clickMai";
    public const string audio_electronic = "electronic";
    /// <summary>
    /// Spells out the audio root instead of using audioFolderPath, so moving the sounds means
    /// changing both.
    /// </summary>
    public const string monsterJiaoFolderPath = "Audio/monsterJiao/";

    /// <summary>
    /// Root of every packaged path; the file name must not start with a slash, since one is
    /// inserted here.
    /// </summary>
    public static string GetFileInStreamPath(string file) => $"{Host.PackagedFolder}/{file}";

    public static string GetFileInPersistentPath(string file) => $"{Host.PersistentFolder}/{file}";

    /// <summary>
    /// Slot 2 gives "New2Archives/archive_2" under the persistent folder. The slot number is not
    /// checked against any range.
    /// </summary>
    public static string GetArchiveSaveFolder(int slot) => GetFileInPersistentPath($"New2Archives/archive_{slot}");

    public static string GetArchiveSavePath(int slot) => $"{GetArchiveSaveFolder(slot)}/{archiveFileName}";

    /// <summary>The folder of a slot's backup (beifen).</summary>
    public static string GetArchiveBeiFenSaveFolder(int slot) => GetFileInPersistentPath($"New2BeiFenArchives/archive_{slot}");

    /// <summary>
    /// Differs from the slot's save path only in the top folder, which keeps the backup from
    /// overwriting the save it copies.
    /// </summary>
    public static string GetArchiveBeiFenSavePath(int slot) => $"{GetArchiveBeiFenSaveFolder(slot)}/{archiveFileName}";

    /// <summary>
    /// The packaged folder is "Archives", not the "New2Archives" used for saves on the device.
    /// </summary>
    public static string GetSpecialArchiveStreamPath() => GetFileInStreamPath($"Archives/archive_0/{archiveFileName}");

    /// <summary>
    /// This is slot 0's ordinary save path, so anything written here replaces that slot's save.
    /// </summary>
    public static string GetSpecialArchivePersistentPath() => GetArchiveSavePath(0);

    public static string GetVersionStreamPath() => GetFileInStreamPath(versionFileName);

    /// <summary>
    /// Same file name as the packaged manifest; only the root tells the two apart.
    /// </summary>
    public static string GetVersionPersistentPath() => GetFileInPersistentPath(versionFileName);

    public static string GetPanelPath(string name) => $"{PanelPath}/{name}";

    /// <summary>One of the two folders that advertising services download into, which the player can have emptied.</summary>
    public static string GetDownLoadRubbishPath() => GetFileInPersistentPath("Download");

    /// <summary>
    /// The second of the two download folders; emptying only the first leaves this one's contents
    /// in place.
    /// </summary>
    public static string GetDownLoadRubbishPath2() => GetFileInPersistentPath("ksadsdk");
}
