namespace Cloudpeak.Framework.Data;

/// <summary>
/// A map event as an authored record. The game takes its events from <see cref="MapEventSetting"/> and loads none.
/// </summary>
public sealed record MapEventSOSetting(
    int id, string Name, string des, string Icon, MapEventType mapEventType, SceneType sceneType, int EnemyIdType);
