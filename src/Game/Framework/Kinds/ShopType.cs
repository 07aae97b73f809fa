namespace Cloudpeak.Framework;

/// <summary>The tabs of the shop.</summary>
public enum ShopType
{
    None = 0,
    Match = 1, // tournament coins
    GuangGaoLing = 2, // advert tokens
    DailyGuangGaoFuLi = 3, // daily gifts for adverts
    HuoYueBi = 4, // activity coins
    ChongZhi = 5, // recharge
    MoonCard = 6,
    DailyLiBao = 7, // daily gift packs
    XinShouLiBao = 8, // gift packs for new players
}
