namespace Cloudpeak.Items;

/// <summary>The pages of the shop: the market (fangshi), recharge (chongzhi), month cards and gift packs (libao).</summary>
public enum ShopTag { None, FangShi, ChongZhi, MoonCard, LiBao }

/// <summary>How a row of the advert-token shop comes on sale: always, or when it is drawn.</summary>
public enum GuangGaoShopBrushRuleType { None, Type1, Type2, Type3 }

/// <summary>The goods ids of the month cards.</summary>
public static class ShopIDType
{
    public const int MoonCard1 = 60001; // premium currency each day
    public const int MoonCard2 = 60002; // more trials and more high rewards
    public const int MoonCard3 = 60003; // no adverts
}
