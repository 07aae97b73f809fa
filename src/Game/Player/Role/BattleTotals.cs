/*
 * Turns a person's base cells into new battle cells. The constructor gathers the worn sets and the
 * cells of worn equipment and gems; Compute then walks the base cells that the property table
 * marks for battle and adds each source's share. A property found only on equipment or gems
 * therefore gives nothing without a base cell. The gathered lists are not rebuilt, so a change of
 * equipment calls for a new instance.
 */
using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Player;

/// <summary>Adds to a person's base properties what bloodlines, gems, sets and equipment give.</summary>
sealed class BattleTotals(PeopleData person)
{
    public const int FullEnergy = 100;
    const int NoLimit = -1;

    /// <summary>What two pieces of a set raise, and which number of the set's param says by how much.</summary>
    static readonly (EquipTaoZhuangType Set, PropertyIdType Property, int Param)[] setBonuses =
    [
        (EquipTaoZhuangType.DiXue, CritRate, 0),
        (EquipTaoZhuangType.DiXue, CritNum, 1),
        (EquipTaoZhuangType.TianLong, Attack, 0),
        (EquipTaoZhuangType.ShenFeng, CritNum, 0),
        (EquipTaoZhuangType.YuanShi, TotalProDamageAdd, 0),
        (EquipTaoZhuangType.XuanWu, Defense, 0),
        (EquipTaoZhuangType.FeiYun, MPSpeed, 0),
        (EquipTaoZhuangType.YueHua, JingTong, 0),
        (EquipTaoZhuangType.YiMu, Hp, 0),
        (EquipTaoZhuangType.DiGu, Attack, 0),
        (EquipTaoZhuangType.HongHuang, TotalProDamageAdd, 0),
    ];

    readonly List<EquipTaoZhuangType> sets = person.WornSets();

    readonly List<SinglePropertyNeiCunData> equipmentCells = [.. person.WornEquipment.SelectMany(piece => piece.propertyList)];

    readonly List<SinglePropertyNeiCunData> gemCells =
        [.. person.WornEquipment.SelectMany(piece => piece.InlaidGems).SelectMany(gem => gem.singlePropertyNeiCunDataList)];

    /// <summary>A new cell for each base property that enters battle.</summary>
    public List<SinglePropertyNeiCunData> Compute() =>
        [.. person.propertyList.Where(cell => DataTable.FindPropertySetting(cell.id)?.battlePro.IsFlag() == true).Select(Total)];

    SinglePropertyNeiCunData Total(SinglePropertyNeiCunData cell)
    {
        // With base attack 200, a Gong bloodline at level 5 (10), gems of 10 percent (20), no set
        // and equipment of 30, the sum is 260.
        int sum = cell.num + FromBloodline(cell) + FromGems(cell) + FromSets(cell) + equipmentCells.Total(cell.id);
        // Energy ignores the sum and keeps its current battle value, so recomputing does not
        // refill it. Hit points come out full; RefreshBattlePro scales them back to the share the
        // person had.
        var (num, limit) = cell.id switch
        {
            MpNum => (person.BattleValue(MpNum), FullEnergy),
            Hp => (sum, sum),
            _ => (sum, NoLimit),
        };
        return new() { id = cell.id, num = num, limit = limit, quality = cell.quality };
    }

    /// <summary>
    /// Mastery gains flat points whatever its base, 21 at level 3; the other three gain a percent
    /// of theirs.
    /// </summary>
    int FromBloodline(SinglePropertyNeiCunData cell) => cell.id switch
    {
        Hp => PercentOf(cell, person.xueMai.BonusOf(XueMaiType.Xue)),
        Defense => PercentOf(cell, person.xueMai.BonusOf(XueMaiType.Fang)),
        Attack => PercentOf(cell, person.xueMai.BonusOf(XueMaiType.Gong)),
        JingTong => person.xueMai.BonusOf(XueMaiType.JingTong),
        _ => 0,
    };

    int FromGems(SinglePropertyNeiCunData cell)
    {
        int sum = gemCells.Total(cell.id);
        // These four gain the gems' sum as points. For the rest it is a percent, summed before the
        // one rounding.
        return cell.id is MPSpeed or CritRate or CritNum or JingTong ? sum : PercentOf(cell, sum);
    }

    /// <summary>
    /// Each matching set bonus is rounded by itself, and a number missing from the set's param
    /// counts as 0.
    /// </summary>
    int FromSets(SinglePropertyNeiCunData cell) => setBonuses
        .Where(bonus => bonus.Property == cell.id && sets.Contains(bonus.Set))
        .Select(bonus => DataTable.equipTaoZhuangDic[(int)bonus.Set].param.SplitCfgOneDepth().ElementAtOrDefault(bonus.Param))
        .Sum(amount => cell.id is Hp or Attack or Defense ? PercentOf(cell, amount) : amount);

    /// <summary>Always of the base value, so bonuses never compound.</summary>
    static int PercentOf(SinglePropertyNeiCunData cell, int percent) => (int)MathF.Round(cell.num * 0.01f * percent);
}
