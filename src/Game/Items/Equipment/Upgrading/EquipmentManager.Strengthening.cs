namespace Cloudpeak.Items;

public sealed partial class EquipmentManager
{
    public const int MaxLevel = 25;

    const int LevelsToABreakthrough = 5;

    /// <summary>The story level that must be passed before a piece reaches a level; empty when there is none.</summary>
    public static string equipIntenseLevelNeed(int intenseLevel) => intenseLevel switch
    {
        5 => "0-5",
        10 or 15 => "0-10",
        20 => "1-5",
        25 => "1-10",
        _ => "",
    };

    /// <summary>The story level that still bars the next level; empty when none does.</summary>
    public string JudgeIfEquipIntenseSatisfyLevelCondition(int curlevel)
    {
        string need = equipIntenseLevelNeed(curlevel + 1);
        string passed = TaskManager.Instance.FindAchievement(AchievementType.PassedMaxLevel, "");
        return ConstantVal.GetLevelByLevelStr(passed) < ConstantVal.GetLevelByLevelStr(need) ? need : "";
    }

    /// <summary>Whether a piece can be strengthened no further: at the top, or without a main property to raise.</summary>
    public bool IfEquipMaxLevel(EquipmentNeiCunData equip) => equip.curLevel >= MaxLevel || equip.propertyList.Count == 0;

    /// <summary>What keeps a piece from its next level, the cost aside.</summary>
    public string? WhyNotStrengthen(EquipmentNeiCunData piece) =>
        JudgeIfEquipIntenseSatisfyLevelCondition(piece.curLevel) is { Length: > 0 } need ? $"通关{need}后可继续强化"
        : IfEquipMaxLevel(piece) ? "该装备已达最高等级"
        : null;

    /// <summary>What the next level costs; nothing at the top.</summary>
    public List<(int Id, int Value)> StrengtheningCost(EquipmentNeiCunData piece) =>
        IfEquipMaxLevel(piece) ? [] : LevelCosts(piece).ElementAtOrDefault(piece.curLevel - 1) ?? [];

    /// <summary>Raises a piece by a level that has been paid for. Every fifth level is a breakthrough.</summary>
    public void OnIntenseEquip(ItemNeiCunData choosedEquipItem, SingleDanFarmData? farmData)
    {
        var piece = PieceOf(choosedEquipItem);
        var wearer = WearerOf(piece);
        long powerBefore = wearer is null ? 0 : RoleManager.Instance.CalcZhanDouLi(wearer);
        if (Ui.Refused(WhyNotStrengthen(piece)))
            return;

        piece.curLevel++;
        var main = piece.propertyList[0];
        int mainBefore = main.num;
        main.num += GetMainProEquipIntenseAdd(piece.jingLianLv, piece.setting, main.quality).val;
        bool isBreakthrough = piece.curLevel % LevelsToABreakthrough == 0;
        if (isBreakthrough)
            BreakThrough(piece, choosedEquipItem.setting.Rarity, mainBefore, farmData);
        if (wearer is not null)
        {
            SetBasicAttackLevel(wearer, piece.curLevel);
            RoleManager.Instance.RefreshBattlePro(wearer);
        }

        EventCenter.Broadcast(TheEventType.EquipIntense);
        TaskManager.Instance.TryAccomplishAllTask();
        ShowPowerChange(wearer, powerBefore);
        TaskManager.Instance.GetDailyAchievement(TaskType.UpgradeRarityEquip, "1");
        if (isBreakthrough)
            ArchiveManager.Instance.SaveArchive();
    }

    public int GetMainProEquipIntenseNumAdd(int jingLianLv, int baseNum, Quality quality) =>
        EquipmentNeiCunData.IntenseStep(jingLianLv, baseNum, quality);

    public StudentProAddData GetMainProEquipIntenseAdd(int jingLianLv, EquipmentSetting setting, Quality quality) =>
        new(quality, GetMainProEquipIntenseNumAdd(jingLianLv, setting.upgradeProAdd.ToInt32(), quality));

    /// <summary>The main property's step at a quality drawn for a total of craft.</summary>
    public StudentProAddData GetMainProEquipIntenseAdd(int jingLianLv, EquipmentSetting setting, int studentPro) =>
        GetMainProEquipIntenseAdd(jingLianLv, setting, GetEquipQualityByPro(studentPro));

    /// <summary>Null when pieces of this rarity cannot have the property.</summary>
    public StudentProAddData? GetViceProIntenseAdd(int jingLianLv, PropertyIdType proId, Rarity rarity, Quality quality) =>
        EquipmentNeiCunData.ViceValue(jingLianLv, proId, rarity, quality) is { } value ? new(quality, value) : null;

    /// <summary>A step from a base value, at a quality drawn for a forge's smiths.</summary>
    public StudentProAddData GetBaseProEquipIntenseAddPer5Level(int jingLianLv, int res, SingleDanFarmData? farmData)
    {
        var quality = GetEquipQualityByPro(CraftOf(SmithsOf(farmData)));
        return new(quality, GetMainProEquipIntenseNumAdd(jingLianLv, res, quality));
    }

    /// <summary>The factor of a quality drawn for a total of craft.</summary>
    public float GetStudentIntenseAdd(int proNum) => ItemManager.FactorOf(GetEquipQualityByPro(proNum));

    public int StudentIntenseExpGet(Rarity rarity, int equipLevel) =>
        (int)MathF.Round((float)equipLevel / LevelsToABreakthrough * CommonUtil.Nth((int)rarity, 0, 70, 100, 130, 160, 190));

    static IEnumerable<List<(int Id, int Value)>> LevelCosts(EquipmentNeiCunData piece) =>
        piece.setting.upgradeCost.SplitCell(',').Select(level => level.SplitPairs());

    void BreakThrough(EquipmentNeiCunData piece, Rarity rarity, int mainBefore, SingleDanFarmData? forge)
    {
        var main = piece.propertyList[0];
        int mainUnaided = mainBefore + GetMainProEquipIntenseAdd(piece.jingLianLv, piece.setting, studentPro: 0).val;
        var viceGain = AddViceProperty(piece, rarity, main.quality);
        piece.youHuaLv += CalcNewYouHuaLv(main.quality);
        if (forge is null)
            return;

        var smiths = SmithsOf(forge);
        var expBefore = Reward(smiths, StudentIntenseExpGet(rarity, piece.curLevel));
        Ui.Open<EquipUpgradeResPanel>(piece, new PropertyGain(main.id, mainBefore, mainUnaided, main.num), viceGain, expBefore, smiths);
    }

    PropertyGain AddViceProperty(EquipmentNeiCunData piece, Rarity rarity, Quality quality)
    {
        var (drawn, baseValue) = ConstantVal.EquipIntenseAddByRarity(rarity).SplitPairs().PickRandom();
        var id = (PropertyIdType)drawn;
        int before = piece.propertyList[1..].Total(id);
        int added = GetMainProEquipIntenseNumAdd(piece.jingLianLv, baseValue, quality);
        piece.propertyList.Add(new() { id = id, num = added, quality = quality });
        return new(id, before, before + GetMainProEquipIntenseNumAdd(piece.jingLianLv, baseValue, Quality.Green), before + added);
    }
}
