namespace Cloudpeak.Framework;

/// <summary>What an item is, which decides what its params mean and how it is used.</summary>
public enum ItemType
{
    None = 0,
    LingShi = 1, // spirit stones
    Equip = 2,
    MoneyDan = 3, // a pill made to be sold
    ZhaoJiLing = 4,
    Gem = 5,
    Task = 7,
    StudentBook = 8,
    LianDanMat = 9, // alchemy material
    Dan = 10, // cultivation pill
    EquipMat = 11, // ore
    LingQuan = 12, // element beads
    XingChen = 13, // gem powder
    SkillBook = 14,
    YuanLi = 15, // stamina crystal
    PoJingDan = 16, // breakthrough pill
    Box = 17,
    GongFaShu = 18, // scroll of random skill books
    XingChenBox = 19,
    NianZhuBox = 20,
    JieYinLing = 21, // token that brings a disciple
    RemoveTalent = 22,
    RongYuBi = 23, // honour coin
    BuildingUpgradeBox = 24,
    QingLingCaoBox = 25,
    LingShiFuDai = 26, // lucky bag
    XueMai = 27, // bloodline material
    GuangGaoLing = 28, // advert token
    XiSui = 29, // marrow-washing pill
    TianJiTianFu = 30,
    ProductExpDan = 31, // work experience
    ChangeXingGe = 32,
    OP = 34, // equipment blueprint
    QiHuo = 41, // rare refining material
    TiaoXiDan = 43, // breathing pill
    OPBox = 45,
    QiHuoBox = 46,
    ZhengRong = 47, // a new face
    Building = 48,
    TouXiang = 49, // avatar
    TouXiangKuang = 50, // avatar frame
    FanLiDaiJinQuan = 51, // rebate voucher
    FeiQi = 999, // withdrawn
}
