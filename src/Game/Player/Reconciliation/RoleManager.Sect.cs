/*
 * Completes the sect's part of the save in _CurGameInfo: a section that is null is created with
 * starting values, and the lists of buildings, research and shops gain a record for each table row
 * they lack. The order of calls matters. InitBuilding must run before InitLianDanData, which looks
 * up its building through Hall, and InitDanFarm before InitAllZongmenData, which writes the first
 * farm limits into AllDanFarmData without creating it.
 */
namespace Cloudpeak.Player;

// The sections of the sect, its buildings and its shops.
public sealed partial class RoleManager
{
    const int StartingRating = 800;
    const int StartingHallCapacity = 30;

    /// <summary>The shops whose offers are not drawn anew each day, so that nothing else would stock them.</summary>
    static readonly ShopType[] standingShops = [ShopType.MoonCard, ShopType.DailyLiBao, ShopType.XinShouLiBao];

    /// <summary>Every building of the tables has its record, as a new game has them, since the rules look them up by id.</summary>
    void InitBuilding()
    {
        var halls = (_CurGameInfo.AllBuildingData ??= new() { MountainLevel = 1 }).BuildList;
        // The filter runs row by row while the loop adds, so a row whose id was just added is
        // passed over. Saved buildings keep their level and capacity, and one whose row is gone
        // stays, unlike in the lists that go through Reconcile.
        foreach (var row in DataTable._buildingList.Where(row => halls.All(hall => hall.SettingId != row.Id)))
            halls.Add(new SingleBuildingData { SettingId = row.Id, CurBuildLevel = 1, MaxStudentNum = StartingHallCapacity });
    }

    void InitLianDanData()
    {
        // The level below is set only together with the new section; without this return each call
        // would put an upgraded building back to level 1.
        if (_CurGameInfo.LianDanData is not null)
            return;

        _CurGameInfo.LianDanData = new();
        Hall(BuildingIdType.LianDanFang).CurBuildLevel = 1;
    }

    void InitZongMenProduce() => _CurGameInfo.AllZongMenProduceData ??= new()
    {
        TotalStudentNum = 1,
        FreeStudentNum = 1,
        SingleZongMenProduceDataList =
        {
            DataTable._zongMenProduceList.Select(row => new SingleZongMenProduceData
            {
                SettingId = row.Id,
                CurLevel = 1,
                CurStudentLimit = row.studentLimit.SplitCfgOneDepth()[0],
                CurProductLimit = row.limitPerLevel.SplitCfgOneDepth()[0],
            }),
        },
    };

    /// <summary>
    /// The level limit is read from the table only for a topic being added; a saved topic keeps the
    /// limit it was stored with.
    /// </summary>
    void InitResearchData() => (_CurGameInfo.AllResearchData ??= new()).ResearchList.Reconcile(
        DataTable._singleResearchList.Ids(),
        topic => topic.SettingId,
        id => new() { SettingId = id, CurLevel = 1, LevelLimit = DataTable.singleResearchDic[id].totalLevel.ToInt32() });

    void InitDanFarm()
    {
        _CurGameInfo.AllDanFarmData ??= new() { DanFarmZuoZhenStudentLimit = 1, UnlockedDanFarmId = { DanFarmIdType.JinDanLu } };
        // This runs on each call, not just when the section is new, for each farm with a SettingId
        // other than 0.
        foreach (var farm in _CurGameInfo.AllDanFarmData.DanFarmList.Where(farm => farm.SettingId != 0))
            LianDanManager.Instance.UnlockStudentPos(farm, farm.Setting);
    }

    void InitAllZongmenData()
    {
        if (_CurGameInfo.AllZongMenData is null)
        {
            _CurGameInfo.AllZongMenData = new() { ZongMenLevel = 1, TiliLimit = StartingTiLi };
            var farms = _CurGameInfo.AllDanFarmData;
            farms.UnlockedFarmNum = farms.UnlockedDanFarmNumLimit = DataTable._zongMenUpgradeList[0].farmNumLimit.ToInt32();
            // A first limit of 4 farms gives 4 * 500 - 1500 = 500, and one of 3 gives 0.
            farms.UnlockFarmNeedLingShiNum = farms.UnlockedFarmNum * 500 - 1500;
        }

        // A section created just above still has rank 0, so it passes through here as well as a
        // saved one without a rank. Rank 1 then keeps the step from repeating.
        if (_CurGameInfo.AllZongMenData is { CurRankLevel: 0 } unranked)
            (unranked.CurRankLevel, unranked.CurStar, unranked.TheR) = (1, 1, StartingRating);
    }

    void InitShop()
    {
        var shops = (_CurGameInfo.AllShopData ??= new()).ShopList;
        var types = DataTable._shopList.Select(row => row.type.ToInt32());
        shops.Reconcile(types, shop => shop.ShopType, type => new() { ShopType = type });
        foreach (var shop in shops)
        {
            // Offers without a row go first, and then the standing shops are filled up; the other
            // shops only lose offers here.
            shop.ShopItemList.RemoveWhere(offer => !DataTable.shopDic.ContainsKey(offer.Id));
            if (standingShops.Contains((ShopType)shop.ShopType))
                StockNewOffers(shop);
        }
    }

    /// <summary>
    /// Adds an offer for each row of the shop's type that has none yet. Offers already there are
    /// left alone, so a RemainCount that purchases have lowered is not filled up again.
    /// </summary>
    static void StockNewOffers(SingleShopData shop)
    {
        var rows = DataTable.FindShopSettingListByType((ShopType)shop.ShopType);
        foreach (var row in rows.Where(row => shop.ShopItemList.All(offer => offer.Id != row.Id)))
        {
            shop.ShopItemList.Add(
                new ShopItemData { Id = row.Id, RemainCount = row.maxCount.ToInt32(), ItemId = row.item.SplitCfgOneDepth()[0] });
        }
    }

    /// <summary>
    /// Throws when no building has the id, so InitBuilding must have run.
    /// </summary>
    SingleBuildingData Hall(int settingId) => _CurGameInfo.AllBuildingData.BuildList.First(hall => hall.SettingId == settingId);
}
