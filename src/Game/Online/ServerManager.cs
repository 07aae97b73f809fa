namespace Cloudpeak.Online;

/// <summary>Gathers the key figures of the player's progress, which the server is sent every few minutes.</summary>
public sealed class ServerManager : CommonInstance<ServerManager>
{
    /// <summary>A gift rather than an achievement, so it is not counted among the good equipment.</summary>
    const int GiftedRobe = 24201;

    const int TianJiFu = 445001;

    public ConveyToServerData MakeData()
    {
        var (items, students) = (ItemManager.Instance, StudentManager.Instance);
        return new ConveyToServerData
        {
            myPassedMaxLieXiLevel = TaskManager.Instance.FindAchievement(AchievementType.PassedMaxLieXiLevel, ""),
            zongMenLevel = Live.Save.AllZongMenData.ZongMenLevel,
            gameYear = Live.Save.TimeData.Year,
            leiChong = Live.Save.AllShopData.TotalChargeNum,
            maxProductStudentLevel = students.MaxProductStudentLevel(),
            baGuaLuLevel = LevelOf(DanFarmIdType.BaGuaLu),
            moreThanXuanGemNum = items.FindRarityMoreThanLevelGemNum(Rarity.Xuan, 0),
            lianQiFangLevel = LevelOf(DanFarmIdType.EquipMake),
            moreThanXuanEquipNum = items.FindMoreThanRarityEquipNum(Quality.Purple, GiftedRobe),
            ifHaveLeiChongItem = DataTable.LeiChongItemIdList.Any(items.CheckIfHaveItemBySettingId),
            tianJiStudentNum = students.FindRarityStudent(Rarity.Tian).Count,
            tianJiFuNum = (long)items.FindItemCount(TianJiFu),
            tianJingNum = (long)items.FindItemCount(ItemIdType.TianJing),
        };
    }

    static int LevelOf(int building) => LianDanManager.Instance.FindMyFarm(building)?.CurLevel ?? 0;
}
