namespace Cloudpeak.World;

/// <summary>
/// How a timed event finds its place. Minor foes (xiaoguai) of the story maps are kept in stock, on any free cell.
/// </summary>
public enum MapEventAppearType { None, FixXiaoGuai }

/// <summary>Typed views of the placed events and of their rows.</summary>
public static class MapEventRecords
{
    extension(SingleMapEventData mapEvent)
    {
        public MapEventSetting Setting => DataTable.mapEventDic[mapEvent.SettingId];

        public SceneType Scene => (SceneType)mapEvent.MapSceneType;

        /// <summary>What explorers know it as.</summary>
        public string KnownName => mapEvent.WenHao ? "未知" : mapEvent.Setting.name ?? "";

        /// <summary>Where its marker stands, in whole units; a half goes to the even neighbour.</summary>
        public Vector2 Place
        {
            get => new(mapEvent.Pos[0], mapEvent.Pos[1]);
            set => mapEvent.Pos.ReplaceWith([(int)MathF.Round(value.X), (int)MathF.Round(value.Y)]);
        }
    }

    extension(MapEventSetting row)
    {
        public MapEventType Kind => row.type.ToEnum<MapEventType>();

        public bool IsTimed => row.rdmByTime.IsFlag();

        public bool IsStocked => row.EventAppearType.ToEnum<MapEventAppearType>() == MapEventAppearType.FixXiaoGuai;

        /// <summary>The picture of its marker.</summary>
        public string Mark => ConstantVal.mapFolderPath + row.Kind switch
        {
            MapEventType.Enemy => "event_monster",
            MapEventType.XiuLian => "event_lingqi",
            _ => row.uiName.IsBlank() ? "event_traveller" : row.uiName,
        };

        public int Danger => row.dangerousLevel.ToInt32();

        /// <summary>The supplies that an exploring team pays for it.</summary>
        public int Cost => row.consume.ToInt32();
    }
}
