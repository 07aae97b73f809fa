namespace Cloudpeak.Sect;

// The alchemy, equipment and training halls, which are kept apart from the production buildings.
public sealed partial class BuildingManager
{
    public SingleBuildingData? FindBuildingDataBySettingId(int settingId) =>
        Live.Save.AllBuildingData.BuildList.FirstOrDefault(hall => hall.SettingId == settingId);

    /// <summary>Whether the roster of inner (neimen) disciples is full.</summary>
    public bool CheckIfReachBuildingMaxNeiMenNumLimit() => Live.Roster.allStudentList.Count >= Live.Roster.maxStudentNum;

    /// <summary>The spirit stones that a hall's next level costs; null at its top level.</summary>
    public long? UpgradePrice(int settingId, int level) => settingId switch
    {
        BuildingIdType.LianDanFang when level < DataTable._lianDanBuildingUpgradeList.Count => 0,
        BuildingIdType.EquipMake => DataTable._equipBuildingUpgradeList.ElementAtOrDefault(level)?.needMoney.ToInt64(),
        BuildingIdType.StudentTrain => DataTable._lianGongBuildingUpgradeList.ElementAtOrDefault(level)?.needMoney.ToInt64(),
        _ => null,
    };

    public void Upgrade(int settingId)
    {
        if (FindBuildingDataBySettingId(settingId) is not { } hall)
            return;

        int level = hall.CurBuildLevel;
        if (UpgradePrice(settingId, level) is not { } price)
        {
            Ui.Toast("已达到最大等级");
            return;
        }

        if (!ItemManager.Instance.TryPay(ItemIdType.LingShi, int.CreateSaturating(price)))
            return;

        hall.CurBuildLevel++;
        hall.MaxStudentNum = DataTable._buildingUpgradeList[level].maxStudent.ToInt32();
        if (settingId == BuildingIdType.StudentTrain)
            hall.MaxNeiMenStudentNumLimit = DataTable._lianGongBuildingUpgradeList[level].unlockedStudentCount.ToInt32();
        Ui.Toast("升级成功！");
        EventCenter.Broadcast(TheEventType.BuildingUpgrade, hall);
    }

    public void OnLianDanBuildingUpgrade()
    {
        // The alchemy hall's level unlocks nothing: pills come with the level of the furnace.
    }
}
