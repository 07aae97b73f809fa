namespace Cloudpeak.Framework;

/// <summary>What a production building is.</summary>
public enum DanFarmType
{
    None = 0,
    MoneyDan = 1,
    YueLingkuang = 2, // mine
    LingShu = 3, // spirit tree
    LianDanLu = 4, // pill furnace
    LianQi = 5, // forge
    BaguaLu = 6, // gem furnace
    CangJingGe = 7, // library
    CangKu = 8, // warehouse
    SpecialJiaCheng = 9, // a treasure that gives a bonus
}

/// <summary>How a production building works.</summary>
public enum DanFarmWorkType
{
    None = 0,
    Common = 1,
    NeedMat = 2,
    Special = 3,
    CangKu = 4,
    Other = 5,
}

/// <summary>What a production building is doing.</summary>
public enum DanFarmStatusType
{
    None = 0,
    Working = 1,
    Building = 2,
    Upgrading = 3,
    Idling = 4,
}

/// <summary>What the forging team is doing.</summary>
public enum EquipTeamStatusType
{
    None = 0,
    Idle = 1,
    MakingEquip = 2,
    FixingEquip = 3,
}
