/*
 * Checks how RoleManager turns a fighter's base properties, bloodline levels, equipment sets and
 * gems into battle values, and how those values then change in battle. Each test starts from the
 * same fighter and small tables loaded by the constructor, adjusts one or two inputs, and compares
 * exact numbers. RefreshBattlePro must run before battle values are changed or read, because it
 * builds the list that AddBattleProperty and DeBattleProperty work on.
 */
using static Cloudpeak.Framework.PropertyIdType;

namespace Cloudpeak.Tests.Player;

public sealed class BattlePropertyTests : GameTest
{
    static RoleManager Role => RoleManager.Instance;

    readonly PeopleData fighter = new()
    {
        talent = StudentTalent.LianGong,
        xueMai = XueMaiNeiCunData.Awakened(),
        propertyList = Fixture.Cells((Hp, 1000), (Attack, 200), (CritRate, 10), (JingTong, 0), (MpNum, 0), (Tili, 5)),
    };

    public BattlePropertyTests()
    {
        // Tili alone gets a blank battlePro, which is why it is missing from the battle totals
        // although the fighter has 5 of it.
        DataTable.propertyDic.Load(Enum.GetValues<PropertyIdType>()
            .Select(id => new PropertySetting { id = $"{(int)id}", battlePro = id == Tili ? "" : "1" }));
        DataTable.equipTaoZhuangDic.Load(new() { id = "2", param = "10" }, new() { id = "9", param = "0", param2 = "25" });
        DataTable.equipmentDic.Load(new() { id = "2", taoZhuang = "2" }, new() { id = "9", taoZhuang = "9" });
    }

    [Fact]
    public void PercentagesAreOfTheBaseAndRatesAddFlat()
    {
        fighter.xueMai.xueMaiLevelList.ReplaceWith([0, 0, 3, 2, 9]);
        var weapon = Wear(EquipTaoZhuangType.TianLong, pieces: 2);
        weapon.propertyList.AddRange(Fixture.Cells((Attack, 50), (MpNum, 30)));
        var gem = new GemNeiCunData { singlePropertyNeiCunDataList = Fixture.Cells((Attack, 4), (Attack, 6), (CritRate, 5)) };
        weapon.gemList.AddRange([null, new() { onlyId = 3, gemNeiCunData = gem }, new() { onlyId = 0, gemNeiCunData = gem }]);

        // Attack is 200 + 50 from the weapon + 10 from the gem, plus 36, which is 18% of the base
        // 200; 18% of 260 would give 46.8. CritRate is a plain 10 + 5, so only the gem with onlyId
        // 3 counts, not the null or the one with onlyId 0. The weapon's 30 MpNum does not raise
        // the starting 0.
        Assert.Equal(
            [(Hp, 1000, 1000), (Attack, 296, -1), (CritRate, 15, -1), (JingTong, 14, -1), (MpNum, 0, 100)],
            Role.GetTotalBattlePro(fighter).Select(cell => (cell.id, cell.num, cell.limit)));
    }

    [Theory]
    [InlineData(250, 252)]
    [InlineData(350, 354)]
    public void HalvesRoundToEven(int attack, int total)
    {
        // One bloodline level adds 1% of attack: 2.5 of 250 rounds down to 2, and 3.5 of 350
        // rounds up to 4.
        fighter.propertyList[1].num = attack;
        fighter.xueMai.xueMaiLevelList[2] = 1;

        Assert.Equal(total, Role.GetTotalBattlePro(fighter).Total(Attack));
    }

    [Fact]
    public void ARefreshKeepsTheShareOfHitPointsAndEnergy()
    {
        Role.RefreshBattlePro(fighter);
        Role.DeBattleProperty(Hp, -400, fighter);
        Role.AddBattleProperty(MpNum, 40, fighter);
        fighter.propertyList[0].num = 1500;
        fighter.propertyList.AddRange(Fixture.Cells((Defense, 7)));

        Role.RefreshBattlePro(fighter);
        // Hit points stood at 600 of 1000, so 60% of the new 1500 is 900. Energy keeps 40 of 100,
        // and Defense, absent from the first refresh, comes in at its full 7.
        Assert.Equal([900, 40, 7], new[] { Hp, MpNum, Defense }.Select(fighter.BattleValue));

        Role.AddBattleProperty(Hp, 9999, fighter);
        Assert.Equal(1500, fighter.BattleValue(Hp));
    }

    [Theory]
    [InlineData(4, 250)]
    [InlineData(3, 0)]
    public void FourPiecesOfDiGuReviveOnce(int pieces, int hpAfterFirstFall)
    {
        Wear(EquipTaoZhuangType.DiGu, pieces);
        Role.RefreshBattlePro(fighter);

        Role.DeBattleProperty(Hp, -5000, fighter);
        // The revival gives back 25% (param2 of set 9) of 1000 hit points. Damage beyond what is
        // left stops at 0 and is not carried over into the revived amount.
        Assert.Equal(hpAfterFirstFall, fighter.BattleValue(Hp));

        Role.DeBattleProperty(Hp, -5000, fighter);
        Assert.Equal(0, fighter.BattleValue(Hp));
    }

    [Fact]
    public void PowerCountsEverythingForAFighterAndTheCraftForAWorker()
    {
        fighter.yuanSu = YuanSuType.Fire;
        fighter.propertyList.AddRange(Fixture.Cells((Defense, 100), (CritNum, 250), (MPSpeed, 50)));
        fighter.propertyList.AddRange(Fixture.Cells((FireDamageAdd, 2500), (TotalProDamageAdd, 2500), (IceDamageAdd, 9)));
        Role.RefreshBattlePro(fighter);

        // 1.5 x 1000 x 1.5 + 1.25 x 200 x 1.5 + 1000 + 100
        Assert.Equal(3725, Role.CalcZhanDouLi(fighter));
        Assert.Equal(44, Role.CalcZhanDouLi(new PeopleData { propertyList = Fixture.Cells((JieDan, 44)) }));
    }

    /// <summary>
    /// The set's number doubles as the equipment's settingId, so a set can be worn here only if the
    /// constructor loaded rows for that number.
    /// </summary>
    EquipmentNeiCunData Wear(EquipTaoZhuangType set, int pieces)
    {
        for (int slot = 0; slot < pieces; slot++)
            fighter.curEquipItemList[slot] = new() { equipNeiCunData = new() { settingId = (int)set } };
        return fighter.WornEquipment.First();
    }
}
