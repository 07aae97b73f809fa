namespace Cloudpeak.Items;

/// <summary>Reads the cells of the shop's table.</summary>
static class ShopRows
{
    extension(ShopSetting row)
    {
        public ShopType Kind => row.type.ToEnum<ShopType>();

        /// <summary>Whether it is sold for real money, in which case the price is in yuan.</summary>
        public bool CostsMoney => row.rmb.IsFlag();

        /// <summary>The item on sale, and how many of it make one unit.</summary>
        public (int Id, int Count) Unit => row.item.SplitPairs().FirstOrDefault();

        /// <summary>The item and the amount that a unit costs; null when it costs money or an advert.</summary>
        public (int Id, int Count)? ItemPrice => row.price.SplitCfgOneDepth() is [var id, var count] ? (id, count) : null;
    }

    extension(ShopItemData goods)
    {
        public ShopSetting Row => DataTable.shopDic[goods.Id];
    }
}
