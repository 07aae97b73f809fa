namespace Cloudpeak.Player;

/// <summary>What a piece of equipment has beyond an item.</summary>
public sealed class EquipmentNeiCunData
{
    public ulong onlyId { get; set; }
    public int settingId { get; set; }

    /// <summary>The level of strengthening.</summary>
    public int curLevel { get; set; }

    /// <summary>The level of refinement (jinglian), 0 to 5.</summary>
    public int jingLianLv { get; set; }

    /// <summary>Optimisation (youhua) points, out of 480.</summary>
    public int youHuaLv { get; set; }

    /// <summary>The main property, and then the vice properties.</summary>
    public List<SinglePropertyNeiCunData> propertyList { get; init; } = [];

    /// <summary>The sockets; null where there is no gem.</summary>
    public List<ItemNeiCunData?> gemList { get; init; } = [];

    public bool isEquipped { get; set; }

    /// <summary>The wearer's id, or 0.</summary>
    public ulong belongP { get; set; }

    public int curExp { get; set; }
    public int curDurability { get; set; }
    public bool isPrepareToWorld { get; set; }

    /// <summary>Its row, or a blank one if the table has lost it.</summary>
    public EquipmentSetting setting =>
        field?.Id == settingId ? field : field = DataTable.FindEquipSetting(settingId) ?? new() { id = $"{settingId}" };

    public IReadOnlyList<PropertyIdType> propertyIdList => propertyList.Ids();

    public IEnumerable<GemNeiCunData> InlaidGems =>
        gemList.Where(item => item is { onlyId: not 0 }).Select(item => item?.gemNeiCunData).OfType<GemNeiCunData>();

    /// <summary>What a step of strengthening adds: a fifth more for each refinement, and for each grade of quality.</summary>
    public static int IntenseStep(int jingLianLv, int baseNum, Quality quality) =>
        (int)MathF.Round((jingLianLv * 0.2f + 1) * baseNum * (((int)quality - 1) * 0.2f + 1));

    /// <summary>The value of a vice property; null when pieces of this rarity cannot have it.</summary>
    public static int? ViceValue(int jingLianLv, PropertyIdType id, Rarity rarity, Quality quality) =>
        ConstantVal.EquipIntenseAddByRarity(rarity).SplitPairs()
            .Where(entry => entry.Id == (int)id)
            .Select(entry => (int?)IntenseStep(jingLianLv, entry.Value, quality))
            .LastOrDefault();

    /// <summary>
    /// The main property's value, the one rule of forging, strengthening, refining and loading: the design's base at the
    /// piece's quality, as forged, and a step for each level past the first. Refining scales the base like every step. A
    /// level or refinement that no piece reaches, as a damaged save may hold, counts as the nearest one a piece does.
    /// </summary>
    public static int MainValue(int baseNum, int stepNum, int level, int jingLianLv, Quality quality)
    {
        jingLianLv = Math.Clamp(jingLianLv, 0, EquipmentManager.MaxJingLian);
        int steps = Math.Clamp(level, 1, EquipmentManager.MaxLevel) - 1;
        return IntenseStep(jingLianLv, baseNum, quality) + steps * IntenseStep(jingLianLv, stepNum, quality);
    }

    /// <summary>Derives the properties' values anew. One for which the tables have no rule keeps its value.</summary>
    public void RefreshPro()
    {
        if (propertyList is not [var main, .. var vices] || setting.basePro.SplitCfgOneDepth() is not [_, var baseNum, ..])
            return;

        main.num = MainValue(baseNum, setting.upgradeProAdd.ToInt32(), curLevel, jingLianLv, main.quality);

        var rarity = DataTable.FindItemSetting(settingId)?.Rarity ?? Rarity.None;
        foreach (var vice in vices)
            vice.num = ViceValue(jingLianLv, vice.id, rarity, vice.quality) ?? vice.num;
    }
}
