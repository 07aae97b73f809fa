namespace Cloudpeak.Player;

public sealed partial class PeopleData
{
    /// <summary>The ids of <see cref="propertyList"/>; they follow it by themselves.</summary>
    public IReadOnlyList<PropertyIdType> propertyIdList => propertyList.Ids();

    public IReadOnlyList<PropertyIdType> curbattleProIdList => curBattleProList.Ids();

    /// <summary>The pieces that are worn, in slot order.</summary>
    public IEnumerable<EquipmentNeiCunData> WornEquipment =>
        curEquipItemList.Select(item => item?.equipNeiCunData).OfType<EquipmentNeiCunData>();

    /// <summary>The sets in force, in slot order: once for two pieces of a set, and twice for four.</summary>
    public List<EquipTaoZhuangType> WornSets() =>
    [
        .. WornEquipment
            .Select(piece => piece.setting.taoZhuang.ToEnum<EquipTaoZhuangType>())
            .Where(set => set != EquipTaoZhuangType.None)
            .CountBy(set => set)
            .SelectMany(worn => Enumerable.Repeat(worn.Key, worn.Value / 2)),
    ];

    /// <summary>The base value of a property; 0 when the person lacks it.</summary>
    public int BaseValue(PropertyIdType id) => propertyList.Find(id)?.num ?? 0;

    /// <summary>The present battle value of a property; 0 when the person lacks it.</summary>
    public int BattleValue(PropertyIdType id) => curBattleProList.Find(id)?.num ?? 0;

    /// <summary>The full hit points or energy; 0 when the person lacks them.</summary>
    public int BattleLimit(PropertyIdType id) => curBattleProList.Find(id)?.limit ?? 0;

    /// <summary>How much more damage the person does with an element, as a fraction.</summary>
    public float YuanSuDamageAdd(YuanSuType element)
    {
        int own = element is > YuanSuType.None and < YuanSuType.End
            ? BattleValue(PropertyIdType.WaterDamageAdd + (element - YuanSuType.Water))
            : 0;
        return (own + BattleValue(PropertyIdType.TotalProDamageAdd)) * 0.0001f;
    }
}
