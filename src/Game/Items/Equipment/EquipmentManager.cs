namespace Cloudpeak.Items;

/// <summary>
/// The life of a piece of equipment: forged in thirty days, worn, strengthened (intense), refined (jinglian), set with gems
/// and at last dissolved.
/// </summary>
public sealed partial class EquipmentManager : CommonInstance<EquipmentManager>
{
    /// <summary>The optimisation (youhua) points that one step of gold quality earns.</summary>
    public const int BestYouHua = 80;

    static ItemManager Items => ItemManager.Instance;

    /// <summary>The equipment of an item that must be a piece of it.</summary>
    public static EquipmentNeiCunData PieceOf(ItemNeiCunData item) =>
        item.equipNeiCunData ?? throw new ArgumentException($"{item} is not equipment.", nameof(item));

    /// <summary>Draws a quality, with better odds for a higher total of craft.</summary>
    public Quality GetEquipQualityByPro(int proNum) => DataTable.FindtestStudentTotalProInfluenceByPro(proNum) is { } odds
        ? Quality.Green + CommonUtil.GetIndexByWeight(odds.influence.SplitCfgOneDepth())
        : Quality.Green;

    public int CalcNewYouHuaLv(Quality newAddQuality) => 20 * (newAddQuality - Quality.Green);

    /// <summary>The forging craft of everyone seated in a forge, whatever their talent.</summary>
    public int GetFarmZuoZhenStudentTotalEquipPro(SingleDanFarmData? forge) => CraftOf(SeatedIn(forge));

    static List<PeopleData> SeatedIn(SingleDanFarmData? forge) => forge is null ? [] : LianDanManager.Instance.FindSingleFarmAllZuoZhenStudent(forge);

    static List<PeopleData> SmithsOf(SingleDanFarmData? forge) => SeatedIn(forge).FindAll(p => p.talent == StudentTalent.EquipMake);

    static int CraftOf(List<PeopleData> people) => people.Sum(p => p.propertyList.Total(PropertyIdType.ShiWu));

    /// <summary>Gives experience, and tells what each had before.</summary>
    static List<int> Reward(List<PeopleData> people, int exp)
    {
        var before = people.ConvertAll(p => p.studentCurExp);
        people.ForEach(p => StudentManager.Instance.OnGetStudentExp(p, exp));
        return before;
    }

    static PeopleData? WearerOf(EquipmentNeiCunData piece) => piece.belongP == 0 ? null : Live.FindPerson(piece.belongP);

    /// <summary>The basic attack is as good as the piece that was last put on or strengthened.</summary>
    static void SetBasicAttackLevel(PeopleData p, int level)
    {
        if (p.allSkillData.equippedSkillIdList is [var basicAttack, ..])
            p.allSkillData.Find(basicAttack)?.skillLevel = level;
    }

    /// <summary>Only the leader's change of combat power is announced.</summary>
    static void ShowPowerChange(PeopleData? p, long before)
    {
        if (p is { isPlayer: true })
            PanelManager.Instance.OpenZhanDouLiChangePanel(before, RoleManager.Instance.CalcZhanDouLi(p));
    }
}
