/*
 * Creates the configuration tables and registers each in one shared list, which the rest of the
 * class walks to load and to reset them. The field initializers run from top to bottom when
 * DataTable is first used, so the table objects exist, with no id to find yet, before
 * LoadTableData fills them in place. The list properties below expose the same row objects in file
 * order, for the queries that search by something other than the id.
 */
namespace Cloudpeak.Framework.Data;

public static partial class DataTable
{
    /// <summary>
    /// Must stay above the table fields. Static initializers run in textual order and each Add call
    /// below appends to this list; if it were declared after them, it would still be null at the
    /// first call and the type initializer would fail.
    /// </summary>
    static readonly List<ITable> tables = [];

    // The tables load in the order in which they are declared.
    public static readonly IdTable<PropertySetting> propertyDic = Add<PropertySetting>();
    public static readonly IdTable<TrainSetting> trainDic = Add<TrainSetting>();
    /// <summary>
    /// A load that fails stops partway. If this table's file were missing, the two tables above
    /// would already hold their new rows, while this one and those below would keep what they had,
    /// because LoadTableData rethrows before it reaches them.
    /// </summary>
    public static readonly IdTable<EquipmentSetting> equipmentDic = Add<EquipmentSetting>();
    public static readonly IdTable<EquipMakeTeamSetting> equipMakeTeamDic = Add<EquipMakeTeamSetting>();
    public static readonly IdTable<MatchSetting> matchDic = Add<MatchSetting>();
    public static readonly IdTable<EquipUpgradeSetting> equipUpgradeDic = Add<EquipUpgradeSetting>();
    public static readonly IdTable<LeafSetting> leafDic = Add<LeafSetting>();
    public static readonly IdTable<SkillSetting> skillDic = Add<SkillSetting>();
    public static readonly IdTable<RdmNameSetting> rdmNameDic = Add<RdmNameSetting>();
    public static readonly IdTable<BuffSetting> buffDic = Add<BuffSetting>();
    /// <summary>
    /// FindRarityPoSuiGem computes item ids by arithmetic and does not check them here. For the
    /// rarity one above Fan and the third colour it gives PoSuiRedGem_Fan + 1000 + 200, so the item
    /// file must keep that spacing or the indexer throws for the id.
    /// </summary>
    public static readonly IdTable<ItemSetting> itemDic = Add<ItemSetting>();
    public static readonly IdTable<BuildingSetting> buildingDic = Add<BuildingSetting>();
    public static readonly IdTable<BuildingUpgradeSetting> buildingUpgradeDic = Add<BuildingUpgradeSetting>();
    public static readonly IdTable<NewGuideSetting> newGuideDic = Add<NewGuideSetting>();
    public static readonly IdTable<DialogSetting> dialogDic = Add<DialogSetting>();
    public static readonly IdTable<GemSetting> gemDic = Add<GemSetting>();
    public static readonly IdTable<EquipBuildingUpgradeSetting> equipBuildingUpgradeDic = Add<EquipBuildingUpgradeSetting>();
    /// <summary>
    /// LoadTableData compares each table with this field by reference, to put a space before the
    /// name when it logs an empty file.
    /// </summary>
    public static readonly IdTable<MapSetting> mapDic = Add<MapSetting>();
    /// <summary>
    /// The indexer throws KeyNotFoundException for an unknown id, so code that is unsure of an id
    /// asks CheckIfHaveIdLevel or Find first.
    /// </summary>
    public static readonly IdTable<LevelSetting> levelDic = Add<LevelSetting>();
    public static readonly IdTable<StudentProToMoneyDanWeightSetting> studentProToMoneyDanWeightDic =
        Add<StudentProToMoneyDanWeightSetting>();
    public static readonly IdTable<LianDanBuildingUpgradeSetting> lianDanBuildingUpgradeDic =
        Add<LianDanBuildingUpgradeSetting>();
    public static readonly IdTable<LianGongBuildingUpgradeSetting> lianGongBuildingUpgradeDic =
        Add<LianGongBuildingUpgradeSetting>();
    public static readonly IdTable<MiJingSetting> miJingDic = Add<MiJingSetting>();
    public static readonly IdTable<StudentUpgradeSetting> studentUpgradeDic = Add<StudentUpgradeSetting>();
    public static readonly IdTable<TestStudentTotalProInfluenceSetting> testStudentTotalProInfluenceDic =
        Add<TestStudentTotalProInfluenceSetting>();
    public static readonly IdTable<TestStudentSingleProInfluenceSetting> testStudentSingleProInfluenceDic =
        Add<TestStudentSingleProInfluenceSetting>();
    public static readonly IdTable<ZongMenProduceSetting> zongMenProduceDic = Add<ZongMenProduceSetting>();
    public static readonly IdTable<OutMapSetting> outMapDic = Add<OutMapSetting>();
    public static readonly IdTable<EnemySetting> enemyDic = Add<EnemySetting>();
    public static readonly IdTable<OutMapContentSetting> outMapContentDic = Add<OutMapContentSetting>();
    public static readonly IdTable<MiJingLevelSetting> miJingLevelDic = Add<MiJingLevelSetting>();
    public static readonly IdTable<DanFarmSetting> danFarmDic = Add<DanFarmSetting>();
    public static readonly IdTable<ResearchSetting> researchDic = Add<ResearchSetting>();
    public static readonly IdTable<SingleResearchSetting> singleResearchDic = Add<SingleResearchSetting>();
    public static readonly IdTable<MapEventSetting> mapEventDic = Add<MapEventSetting>();
    public static readonly IdTable<ExploreMapSetting> exploreMapDic = Add<ExploreMapSetting>();
    public static readonly IdTable<ZongMenUpgradeSetting> zongMenUpgradeDic = Add<ZongMenUpgradeSetting>();
    public static readonly IdTable<SkillUpgradeSetting> skillUpgradeDic = Add<SkillUpgradeSetting>();
    public static readonly IdTable<XingGeSetting> xingGeDic = Add<XingGeSetting>();
    public static readonly IdTable<RdmZongMenNameSetting> rdmZongMenNameDic = Add<RdmZongMenNameSetting>();
    public static readonly IdTable<BattleBuffSetting> battleBuffDic = Add<BattleBuffSetting>();
    public static readonly IdTable<ActivitySetting> activityDic = Add<ActivitySetting>();
    public static readonly IdTable<GuideBookSetting> guideBookDic = Add<GuideBookSetting>();
    /// <summary>
    /// A plain Table, not an IdTable: its rows are only scanned, so no id is parsed and a row
    /// without a numeric id does not stop the load as it would in the other tables.
    /// </summary>
    public static readonly Table<ScreeningSetting> screening = Add(new Table<ScreeningSetting>());
    public static readonly IdTable<ShopSetting> shopDic = Add<ShopSetting>();
    public static readonly IdTable<RdmEventSetting> rdmEventDic = Add<RdmEventSetting>();
    public static readonly IdTable<XueMaiUpgradeSetting> xueMaiUpgradeDic = Add<XueMaiUpgradeSetting>();
    public static readonly IdTable<LiLianSetting> liLianDic = Add<LiLianSetting>();
    public static readonly IdTable<TotalADAwardSetting> totalADAwardDic = Add<TotalADAwardSetting>();
    public static readonly IdTable<TaskSetting> taskDic = Add<TaskSetting>();
    public static readonly IdTable<QianDaoSetting> qianDaoDic = Add<QianDaoSetting>();
    public static readonly IdTable<EquipTaoZhuangSetting> equipTaoZhuangDic = Add<EquipTaoZhuangSetting>();
    public static readonly IdTable<UpgradeModeSetting> upgradeModeDic = Add<UpgradeModeSetting>();
    public static readonly IdTable<LevelPressSetting> levelPressDic = Add<LevelPressSetting>();
    public static readonly IdTable<ChouJiangSetting> chouJiangDic = Add<ChouJiangSetting>();
    public static readonly IdTable<LeiChongSetting> leiChongDic = Add<LeiChongSetting>();
    public static readonly IdTable<FaceScoreSetting> faceScoreDic = Add<FaceScoreSetting>();
    public static readonly IdTable<XuanXiuAwardSetting> xuanXiuAwardDic = Add<XuanXiuAwardSetting>();

    /// <summary>
    /// Asks the table for Rows at each call, as the properties below do, so it follows later loads
    /// and resets. A field initialised from Rows would be evaluated before any file is loaded.
    /// </summary>
    public static IReadOnlyList<PropertySetting> _propertyList => propertyDic.Rows;
    /// <summary>
    /// Position counts here, not only the id. FindTrainSettingByCenterLevel takes the row at
    /// (centerLevel - 1) * 10, so level 3 reads index 20. A row inserted or removed in the file
    /// shifts every later middle realm, and a level of 0 or one past the end throws.
    /// </summary>
    public static IReadOnlyList<TrainSetting> _trainList => trainDic.Rows;
    /// <summary>
    /// A blank taoZhuang converts to 0, which is why the blueprint query tests for blank before it
    /// compares set numbers, while the picture query lets such pieces gather under key 0.
    /// </summary>
    public static IReadOnlyList<EquipmentSetting> _equipmentList => equipmentDic.Rows;
    public static IReadOnlyList<EquipMakeTeamSetting> _equipMakeTeamList => equipMakeTeamDic.Rows;
    public static IReadOnlyList<MatchSetting> _matchList => matchDic.Rows;
    public static IReadOnlyList<EquipUpgradeSetting> _equipUpgradeList => equipUpgradeDic.Rows;
    public static IReadOnlyList<LeafSetting> _leafList => leafDic.Rows;
    public static IReadOnlyList<SkillSetting> _skillList => skillDic.Rows;
    public static IReadOnlyList<RdmNameSetting> _rdmNameList => rdmNameDic.Rows;
    public static IReadOnlyList<BuffSetting> _buffList => buffDic.Rows;
    /// <summary>
    /// Where several items fit, the single-item queries return the earliest row, so the order of
    /// the file decides. Two rows that share an id both appear here, though itemDic finds only the
    /// first.
    /// </summary>
    public static IReadOnlyList<ItemSetting> _itemList => itemDic.Rows;
    public static IReadOnlyList<BuildingSetting> _buildingList => buildingDic.Rows;
    public static IReadOnlyList<BuildingUpgradeSetting> _buildingUpgradeList => buildingUpgradeDic.Rows;
    public static IReadOnlyList<NewGuideSetting> _newGuideList => newGuideDic.Rows;
    public static IReadOnlyList<DialogSetting> _dialogList => dialogDic.Rows;
    public static IReadOnlyList<GemSetting> _gemList => gemDic.Rows;
    public static IReadOnlyList<EquipBuildingUpgradeSetting> _equipBuildingUpgradeList => equipBuildingUpgradeDic.Rows;
    /// <summary>
    /// FindMapSettingByMapLevel searches by mapLevel, not by id. It logs an error and returns null
    /// when no row has the level, so callers still need a null check.
    /// </summary>
    public static IReadOnlyList<MapSetting> _mapList => mapDic.Rows;
    public static IReadOnlyList<LevelSetting> _levelList => levelDic.Rows;
    /// <summary>
    /// Matched by levelRange, whose lower bound is included and upper bound excluded: a range from
    /// 10 to 20 takes 10 and 19 but not 20. Adjacent rows should therefore share their boundary
    /// number; a gap gives null, and on an overlap the earlier row wins.
    /// </summary>
    public static IReadOnlyList<StudentProToMoneyDanWeightSetting> _studentProToMoneyDanWeightList =>
        studentProToMoneyDanWeightDic.Rows;
    public static IReadOnlyList<LianDanBuildingUpgradeSetting> _lianDanBuildingUpgradeList => lianDanBuildingUpgradeDic.Rows;
    public static IReadOnlyList<LianGongBuildingUpgradeSetting> _lianGongBuildingUpgradeList => lianGongBuildingUpgradeDic.Rows;
    public static IReadOnlyList<MiJingSetting> _miJingList => miJingDic.Rows;
    public static IReadOnlyList<StudentUpgradeSetting> _studentUpgradeList => studentUpgradeDic.Rows;
    /// <summary>
    /// Uses the same half-open test on proRange, so a value equal to the last row's upper bound
    /// matches nothing and the query returns null.
    /// </summary>
    public static IReadOnlyList<TestStudentTotalProInfluenceSetting> _testStudentTotalProInfluenceList =>
        testStudentTotalProInfluenceDic.Rows;
    public static IReadOnlyList<TestStudentSingleProInfluenceSetting> _testStudentSingleProInfluenceList =>
        testStudentSingleProInfluenceDic.Rows;
    public static IReadOnlyList<ZongMenProduceSetting> _zongMenProduceList => zongMenProduceDic.Rows;
    public static IReadOnlyList<OutMapSetting> _outMapList => outMapDic.Rows;
    public static IReadOnlyList<EnemySetting> _enemyList => enemyDic.Rows;
    public static IReadOnlyList<OutMapContentSetting> _outMapContentList => outMapContentDic.Rows;
    public static IReadOnlyList<MiJingLevelSetting> _miJingLevelList => miJingLevelDic.Rows;
    public static IReadOnlyList<DanFarmSetting> _danFarmList => danFarmDic.Rows;
    public static IReadOnlyList<ResearchSetting> _researchList => researchDic.Rows;
    public static IReadOnlyList<SingleResearchSetting> _singleResearchList => singleResearchDic.Rows;
    public static IReadOnlyList<MapEventSetting> _mapEventList => mapEventDic.Rows;
    public static IReadOnlyList<ExploreMapSetting> _exploreMapList => exploreMapDic.Rows;
    public static IReadOnlyList<ZongMenUpgradeSetting> _zongMenUpgradeList => zongMenUpgradeDic.Rows;
    /// <summary>
    /// FindSkillUpgradeListBySkillId filters without sorting. Its promise of levels from the first
    /// up holds only while the file lists each skill's rows in ascending level.
    /// </summary>
    public static IReadOnlyList<SkillUpgradeSetting> _skillUpgradeList => skillUpgradeDic.Rows;
    public static IReadOnlyList<XingGeSetting> _xingGeList => xingGeDic.Rows;
    public static IReadOnlyList<RdmZongMenNameSetting> _rdmZongMenNameList => rdmZongMenNameDic.Rows;
    public static IReadOnlyList<BattleBuffSetting> _battleBuffList => battleBuffDic.Rows;
    public static IReadOnlyList<ActivitySetting> _activityList => activityDic.Rows;
    public static IReadOnlyList<GuideBookSetting> _guideBookList => guideBookDic.Rows;
    /// <summary>
    /// IsScreening skips rows whose word is null and compares ordinally, so case matters: a word
    /// listed in lower case does not catch the same word in capitals.
    /// </summary>
    public static IReadOnlyList<ScreeningSetting> _screeningList => screening.Rows;
    public static IReadOnlyList<ShopSetting> _shopList => shopDic.Rows;
    public static IReadOnlyList<RdmEventSetting> _rdmEventList => rdmEventDic.Rows;
    public static IReadOnlyList<XueMaiUpgradeSetting> _xueMaiUpgradeList => xueMaiUpgradeDic.Rows;
    public static IReadOnlyList<LiLianSetting> _liLianList => liLianDic.Rows;
    public static IReadOnlyList<TotalADAwardSetting> _totalADAwardList => totalADAwardDic.Rows;
    public static IReadOnlyList<TaskSetting> _taskList => taskDic.Rows;
    /// <summary>
    /// A row is found by type and day together, so the same day number may recur under different
    /// types.
    /// </summary>
    public static IReadOnlyList<QianDaoSetting> _qianDaoList => qianDaoDic.Rows;
    public static IReadOnlyList<EquipTaoZhuangSetting> _equipTaoZhuangList => equipTaoZhuangDic.Rows;
    public static IReadOnlyList<UpgradeModeSetting> _upgradeModeList => upgradeModeDic.Rows;
    public static IReadOnlyList<LevelPressSetting> _levelPressList => levelPressDic.Rows;
    public static IReadOnlyList<ChouJiangSetting> _chouJiangList => chouJiangDic.Rows;
    public static IReadOnlyList<LeiChongSetting> _leiChongList => leiChongDic.Rows;
    public static IReadOnlyList<FaceScoreSetting> _faceScoreList => faceScoreDic.Rows;
    public static IReadOnlyList<XuanXiuAwardSetting> _xuanXiuAwardList => xuanXiuAwardDic.Rows;

    /// <summary>Every table, in load order.</summary>
    public static IReadOnlyList<ITable> All => tables;

    /// <summary>
    /// Callers name only the row type. The new table goes to the overload below, which infers
    /// IdTable of that row as TTable.
    /// </summary>
    static IdTable<TRow> Add<TRow>() where TRow : SettingRow, new() => Add(new IdTable<TRow>());

    /// <summary>
    /// Generic in the table type so that the field keeps its concrete type, and with it the id
    /// lookup, although the shared list sees only ITable.
    /// </summary>
    static TTable Add<TTable>(TTable table) where TTable : ITable
    {
        // The position given here is the table's index in LoadTableData, which pairs tables, file
        // texts and parsed results by index. A table built without this call would be neither
        // loaded nor cleared on reset.
        tables.Add(table);
        return table;
    }
}
