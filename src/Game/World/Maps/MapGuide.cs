namespace Cloudpeak.World;

/// <summary>The task guide's way from the world map to a story level.</summary>
static class MapGuide
{
    public static bool LeadsTo(MapSetting map) =>
        TaskManager.Instance is { guide_passFixLevel: true } tasks && tasks.guide_passFixLevelMapId == map.mapLevel.ToInt32();

    /// <summary>Points the finger at a button, if the guide leads to this map.</summary>
    public static void PointAt(Button button, MapSetting map)
    {
        if (LeadsTo(map))
            PanelManager.Instance.ShowTaskGuidePanel(button);
    }
}
