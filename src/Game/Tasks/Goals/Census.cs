namespace Cloudpeak.Tasks;

/// <summary>Counts what the sect has at this moment, for the rules of the NPCs' tasks and of the guide book.</summary>
static class Census
{
    /// <summary>As a skill id: any skill beside the basic attack.</summary>
    const int SecondSkill = -1;

    public static int LeaderLevel => Live.Leader.trainIndex + 1;

    public static List<PeopleData> Students => Live.Roster.allStudentList;

    public static IEnumerable<PeopleData> Fighters => Students.Where(p => p.talent == StudentTalent.LianGong);

    public static IEnumerable<PeopleData> Stationed => Students.Where(p =>
        p.studentStatusType is StudentStatusType.DanFarmWork or StudentStatusType.DanFarmRelax
            or StudentStatusType.DanFarmQuanLi);

    public static IEnumerable<SingleDanFarmData> Buildings => Live.Save.AllDanFarmData.DanFarmList;

    /// <summary>The equipment in the bag and on everyone.</summary>
    public static IEnumerable<ItemNeiCunData> AllEquipment => ItemManager.Instance.FindAllEquipmentList();

    public static int TeamSize => TeamManager.Instance.FindMyTeam1PNum();

    public static int WarehouseStock => Buildings.FirstOrDefault(farm => farm.Kind == DanFarmType.CangKu)?.ProductRemainNum ?? 0;

    public static bool LeaderWearsAnything => WornBy([Live.Leader]).Any();

    public static bool LeaderEquipsTwoSkills => Live.Leader.allSkillData.equippedSkillIdList.Count >= 2;

    public static long InBag(int itemId) =>
        (long)Math.Min(ItemManager.Instance.FindItemBySettingId(itemId)?.count ?? 0, long.MaxValue);

    public static int BagEntries(ItemType type) => ItemManager.Instance.FindItemListByType(type, Rarity.None).Count;

    /// <summary>Finished buildings of a kind, or of any for 0.</summary>
    public static int Built(int settingId) => Buildings.Count(farm => IsBuilt(farm, settingId));

    /// <summary>The last finished building of a kind, or of any for 0, that a building task counts: none where none is.</summary>
    public static SingleDanFarmData? LastBuilt(int settingId) => Buildings.LastOrDefault(farm => IsBuilt(farm, settingId));

    static bool IsBuilt(SingleDanFarmData farm, int settingId) =>
        !farm.IsEmpty && farm.State != DanFarmStatusType.Building && IsOrAny(farm.SettingId, settingId);

    public static int BuildingsFromLevel(int settingId, int level) =>
        Buildings.Count(farm => farm.SettingId == settingId && farm.CurLevel >= level);

    public static int StationedIn(int settingId, StudentTalent? talent) => Stationed.Count(p =>
        (talent is null || p.talent == talent)
        && Buildings.FirstOrDefault(farm => farm.OnlyId == p.zuoZhenDanFarmOnlyId)?.SettingId == settingId);

    /// <summary>Disciples with a talent, or all for 0.</summary>
    public static int WithTalent(int talent) => Students.Count(p => IsOrAny((int)p.talent, talent));

    public static int FightersFromLevel(int level) => Fighters.Count(p => p.trainIndex + 1 >= level);

    public static bool LeaderKnows(int skillId) =>
        skillId == SecondSkill
            ? Live.Leader.allSkillData.skillList.Count >= 2
            : Live.Leader.allSkillData.Find(skillId) is not null;

    /// <summary>The first skill, the basic attack, does not count.</summary>
    public static bool LeaderUpgraded(int skillId, int level) =>
        Live.Leader.allSkillData.skillList.Skip(1).Any(skill => IsOrAny(skill.skillId, skillId) && skill.skillLevel >= level);

    public static IEnumerable<ItemNeiCunData> WornBy(IEnumerable<PeopleData> people) =>
        people.SelectMany(p => p.curEquipItemList).OfType<ItemNeiCunData>().Where(item => item.equipNeiCunData is not null);

    public static IEnumerable<ItemNeiCunData> EquipmentOfGrade(int quality) =>
        AllEquipment.Where(item => (int)item.quality == quality);

    public static int LevelOf(ItemNeiCunData equipment) => equipment.equipNeiCunData?.curLevel ?? 0;

    /// <summary>In the bag and on fighting disciples; what the leader wears does not count.</summary>
    public static int EquipmentOfRarity(int rarity) => Live.Inventory.itemDataList
        .Where(item => item.setting.Type == ItemType.Equip)
        .Concat(WornBy(Fighters))
        .Count(item => (int)item.setting.Rarity == rarity);

    public static int InlaidGemsOfGrade(int quality) => GemsIn(AllEquipment).Count(gem => (int)gem.quality == quality);

    /// <summary>The gems that fighting disciples wear, of a level or of any for 0.</summary>
    public static int FightersGems(int level) => GemsIn(WornBy(Fighters)).Count(item =>
        level == 0 || (item.gemNeiCunData is { } gem && DataTable.FindGemSetting(gem.gemSettingId)?.level.ToInt32() == level));

    /// <summary>Whether the furthest level passed is at least one such as "2-5".</summary>
    public static bool Reached(AchievementType furthest, string? level) =>
        ConstantVal.GetLevelByLevelStr(TaskManager.Instance.FindAchievement(furthest)) >= ConstantVal.GetLevelByLevelStr(level);

    public static bool IsOrAny(int value, int wanted) => wanted == 0 || value == wanted;

    static IEnumerable<ItemNeiCunData> GemsIn(IEnumerable<ItemNeiCunData> equipment) =>
        equipment.SelectMany(item => item.equipNeiCunData?.gemList ?? []).OfType<ItemNeiCunData>().Where(gem => gem.onlyId != 0);
}
