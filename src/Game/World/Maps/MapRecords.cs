namespace Cloudpeak.World;

/// <summary>Typed views of the save's records of maps and levels, which hold their states as plain numbers.</summary>
public static class MapRecords
{
    extension(SingleMapData map)
    {
        public MapSetting Setting => DataTable.mapDic[map.MapId];

        public AccomplishStatus StoryStatus
        {
            get => (AccomplishStatus)map.MapStatus;
            set => map.MapStatus = (int)value;
        }

        public AccomplishStatus RiftStatus
        {
            get => (AccomplishStatus)map.LieXiMapStatus;
            set => map.LieXiMapStatus = (int)value;
        }

        /// <summary>The levels of its rift or of its story.</summary>
        public IList<SingleLevelData> Chain(MapSceneType type) =>
            type == MapSceneType.XianMen ? map.LevelList : map.FixedLevelList;
    }

    extension(SingleLevelData level)
    {
        public LevelSetting Setting => DataTable.levelDic[level.LevelId];

        public AccomplishStatus Status
        {
            get => (AccomplishStatus)level.LevelStatus;
            set => level.LevelStatus = (int)value;
        }

        public bool IsCleared => level.Status == AccomplishStatus.Accomplished;

        public bool IsRestStation => level.Setting.leveltype.ToEnum<LevelType>() == LevelType.ZhongZhuanZhan;
    }
}
