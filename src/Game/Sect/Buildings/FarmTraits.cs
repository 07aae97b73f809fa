namespace Cloudpeak.Sect;

/// <summary>A typed reading of a production building (DanFarm), whose save record and table row hold numbers and text.</summary>
public static class FarmTraits
{
    extension(SingleDanFarmData farm)
    {
        public DanFarmSetting Setting => DataTable.danFarmDic[farm.SettingId];

        public DanFarmStatusType State
        {
            get => (DanFarmStatusType)farm.Status;
            set => farm.Status = (int)value;
        }

        public DanFarmType Kind => (DanFarmType)farm.DanFarmType;

        public DanFarmWorkType Work => (DanFarmWorkType)farm.DanFarmWorkType;

        public StudentTalent Talent => (StudentTalent)farm.TalentType;

        public bool IsWorking => farm.State == DanFarmStatusType.Working;

        /// <summary>Whether it is being built or upgraded.</summary>
        public bool IsUnderConstruction => farm.State is DanFarmStatusType.Building or DanFarmStatusType.Upgrading;

        /// <summary>Whether a batch is in the furnace.</summary>
        public bool IsBrewing => farm.IsWorking && farm.Work == DanFarmWorkType.NeedMat;

        public bool HasFreeSeat => farm.PosUnlockStatusList.Zip(farm.ZuoZhenStudentIdList).Contains((true, 0UL));

        public int SeatedCount => farm.ZuoZhenStudentIdList.Count(id => id != 0);

        public string QuanLiTimeLeft => $"剩余{farm.QuanliRemainTime / GameTimeManager.DaysInWeek}周";

        /// <summary>The pill being brewed, else the first that waits to be collected, else 0.</summary>
        public int BatchPill => farm.IsWorking ? farm.ProductSettingId : farm.ProductItemList.FirstOrDefault()?.SettingId ?? 0;

        public string BatchCount => $"{farm.ProductTotalNum - farm.ProductRemainNum}/{farm.ProductTotalNum}";

        public float BatchShare => farm.ProductTotalNum == 0 ? 1 : 1 - (float)farm.ProductRemainNum / farm.ProductTotalNum;

        /// <summary>Where it stands on the mountain.</summary>
        public Vector2 Site => farm.LocalPos is [var x, var y] ? new(x, y) : Vector2.Zero;
    }

    extension(DanFarmSetting row)
    {
        public DanFarmWorkType Work => row.workType.ToEnum<DanFarmWorkType>();

        public string Picture => ConstantVal.mountainUIPath + row.uiName;

        public string InsidePicture => ConstantVal.mountainUIPath + row.insideUIName;

        public string Footprint => ConstantVal.mountainUIPath + row.rangeIconName;

        /// <summary>The income that is advertised: ten cycles of the base output.</summary>
        public int MonthlyIncome(int level) => row.danPrice.AtLevel(level) * 10;

        /// <summary>
        /// The item and count needed, besides spirit stones, to leave a level. Fewer than two numbers mean none.
        /// </summary>
        public List<int> UpgradeMaterial(int level) => row.upgradeNeedOtherMat.SplitCfg().ElementAtOrDefault(level - 1) ?? [];
    }

    /// <summary>The entry of a "|" list that belongs to a level, counting from 1; 0 if the list has none.</summary>
    public static int AtLevel(this string? list, int level) => list.SplitCfgOneDepth().ElementAtOrDefault(level - 1);

    public static int LevelCount(this string? list) => list.SplitCfgOneDepth().Count;
}
