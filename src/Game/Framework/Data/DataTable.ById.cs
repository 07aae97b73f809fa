/*
 * Gives typed access by id to the setting tables, one method for each table. Nearly all of them
 * pass their table and a label to the generic Find, which asks the table and reports a miss
 * through Log.Error with the text from MissText. Maps, enemies and TaoFa levels do not take that
 * path, so their misses are not logged as errors. The lookups keep no state of their own and rely
 * on the tables being loaded beforehand, so callers need only handle the null.
 */
namespace Cloudpeak.Framework.Data;

// Lookups for ids that may have no row: a miss is logged and gives null. Where the row must exist, index the table instead.
public static partial class DataTable
{
    /// <summary>
    /// In this and the lookups below, the row type is inferred from the table, so a table of some
    /// other row type does not compile. The label is plain text that nothing checks: it shows up
    /// only in the log, and has to be changed by hand when a line is copied.
    /// </summary>
    public static PropertySetting? FindPropertySetting(int id) => Find(propertyDic, id, "propertySetting");
    public static TrainSetting? FindTrainSetting(int id) => Find(trainDic, id, "TrainSetting");
    public static EquipmentSetting? FindEquipSetting(int id) => Find(equipmentDic, id, "EquipmentSetting");
    public static EquipMakeTeamSetting? FindEquipMakeTeamSetting(int id) => Find(equipMakeTeamDic, id, "EquipMakeTeamSetting");
    public static MatchSetting? FindMatchSetting(int id) => Find(matchDic, id, "MatchSetting");
    public static LeafSetting? FindLeafSetting(int id) => Find(leafDic, id, "leafSetting");
    public static SkillSetting? FindSkillSetting(int id) => Find(skillDic, id, "SkillSetting");
    public static BuffSetting? FindBuffSetting(int id) => Find(buffDic, id, "BuffSetting");
    public static ItemSetting? FindItemSetting(int id) => Find(itemDic, id, "itemSetting");
    public static BuildingSetting? FindBuildingSetting(int id) => Find(buildingDic, id, "buildingSetting");
    public static NewGuideSetting? FindNewGuideSetting(int id) => Find(newGuideDic, id, "newGuideSetting");
    public static DialogSetting? FindDialogSetting(int id) => Find(dialogDic, id, "dialogSetting");
    public static GemSetting? FindGemSetting(int id) => Find(gemDic, id, "gemSetting");
    public static LevelSetting? FindLevelSetting(int id) => Find(levelDic, id, "levelSetting");
    public static MiJingSetting? FindMiJingSetting(int id) => Find(miJingDic, id, "miJingSetting");
    public static ZongMenProduceSetting? FindZongMenProduceSetting(int id) =>
        Find(zongMenProduceDic, id, "ZongMenProduceSetting");
    public static MapEventSetting? FindMapEventSetting(int id) => Find(mapEventDic, id, "MapEventSetting");
    public static OutMapSetting? FindOutMapSetting(int id) => Find(outMapDic, id, "OutMapSetting");
    public static OutMapContentSetting? FindOutMapContentSetting(int id) => Find(outMapContentDic, id, "outMapContentSetting");
    public static MiJingLevelSetting? FindMiJingLevelSetting(int id) => Find(miJingLevelDic, id, "miJingLevelSetting");
    public static DanFarmSetting? FindDanFarmSetting(int id) => Find(danFarmDic, id, "danFarmSetting");
    public static ResearchSetting? FindResearchSetting(int id) => Find(researchDic, id, "ResearchSetting");
    /// <summary>
    /// Searches a table separate from that of FindResearchSetting, so an id found by one may well
    /// be missing from the other.
    /// </summary>
    public static SingleResearchSetting? FindSingleResearchSetting(int id) =>
        Find(singleResearchDic, id, "SingleResearchSetting");
    public static ExploreMapSetting? FindExploreMapSetting(int id) => Find(exploreMapDic, id, "ExploreMapSetting");
    public static XingGeSetting? FindXingGeSetting(int id) => Find(xingGeDic, id, "XingGeSetting");
    public static BattleBuffSetting? FindBattleBuffSetting(int id) => Find(battleBuffDic, id, " battleBuffSetting");
    public static ActivitySetting? FindActivitySetting(int id) => Find(activityDic, id, "ActivitySetting");
    public static GuideBookSetting? FindGuideBookSetting(int id) => Find(guideBookDic, id, "GuideBookSetting");
    public static TaskSetting? FindTaskSetting(int id) => Find(taskDic, id, "TaskSetting");
    public static ShopSetting? FindShopSetting(int id) => Find(shopDic, id, "ShopSetting");
    public static EquipTaoZhuangSetting? FindEquipTaoZhuangSetting(int id) =>
        Find(equipTaoZhuangDic, id, "EquipTaoZhuangSetting");
    public static FaceScoreSetting? FindFaceScoreSetting(int id) => Find(faceScoreDic, id, "FaceScoreSetting");
    public static LiLianSetting? FindLiLianSetting(int id) => Find(liLianDic, id, "LiLianSetting");

    /// <summary>A miss is usual here (the map after the last), so it is not logged as an error.</summary>
    public static MapSetting? FindMapSetting(int id)
    {
        // Asks the table directly, because the shared Find would report the miss through
        // Log.Error. SceneName counts on the null to leave out the map's name.
        var row = mapDic.Find(id);
        if (row is null)
            Log.Info(MissText(id, "mapSetting"));
        return row;
    }

    /// <summary>Silent on a miss: people who are not enemies are looked up too.</summary>
    public static EnemySetting? FindEnemySetting(int id) => enemyDic.Find(id);

    /// <summary>Always null, as there is no such table.</summary>
    public static TaoFaLevelSetting? FindTaoFaLevelSetting(int id) => null;

    /// <summary>
    /// No id is special here: 0 is looked up and logged like any other, so a caller whose 0 means
    /// "none" should drop it first, as SplitIds does.
    /// </summary>
    static TRow? Find<TRow>(IdTable<TRow> table, int id, string label) where TRow : SettingRow, new()
    {
        var row = table.Find(id);
        // Nothing remembers earlier misses, so probing for the same absent id in a loop logs an
        // error on each pass.
        if (row is null)
            Log.Error(MissText(id, label));
        return row;
    }

    /// <summary>
    /// Shared with the NPC lookup, so that misses read alike: id 7 with the label "itemSetting"
    /// gives "找不到id为7的itemSetting".
    /// </summary>
    static string MissText(int id, string label) => $"找不到id为{id}的{label}";
}
