namespace Cloudpeak.World;

/// <summary>
/// Finds the pooled panel of a map's scene. Each has a class of its own only so that it keeps a pool of its own.
/// </summary>
public static class MapScenes
{
    public static void OpenRift(int mapId) => Open(ObjectPoolSingle.SingleMapScenePanel_0, mapId, MapSceneType.XianMen, mapId);

    public static void OpenStory(int mapId) =>
        Open(ObjectPoolSingle.FixedSingleMapScenePanel_0, mapId, MapSceneType.Fixed, mapId);

    public static void OpenGrid(int gridId) => Open(ObjectPoolSingle.ExplorePanel_0, gridId, gridId);

    /// <summary>The keys of each kind of scene run in the order of the maps. An id that is no map opens nothing.</summary>
    static void Open(ObjectPoolSingle first, int mapId, params object?[] args)
    {
        if (DataTable.mapDic.ContainsKey(mapId))
            PanelManager.Instance.OpenPanel(first + (mapId - MapIdType.YunHaiZong), PanelManager.Instance.trans_sceneLayer, args);
    }
}

public sealed class SingleMapScenePanel_0() : SingleMapScenePanel("Scenery/rift_0");

public sealed class SingleMapScenePanel_1() : SingleMapScenePanel("Scenery/rift_1");

public sealed class SingleMapScenePanel_2() : SingleMapScenePanel("Scenery/rift_2");

public sealed class SingleMapScenePanel_3() : LayeredMapScenePanel("Scenery/rift_3");

public sealed class SingleMapScenePanel_4() : SingleMapScenePanel("Scenery/rift_4");

public sealed class SingleMapScenePanel_5() : SingleMapScenePanel("Scenery/rift_5");

public sealed class FixedSingleMapScenePanel_0() : SingleMapScenePanel("Scenery/story_0");

public sealed class FixedSingleMapScenePanel_1() : SingleMapScenePanel("Scenery/story_1");

public sealed class FixedSingleMapScenePanel_2() : SingleMapScenePanel("Scenery/story_2");

public sealed class FixedSingleMapScenePanel_3() : LayeredMapScenePanel("Scenery/story_3");

public sealed class FixedSingleMapScenePanel_4() : SingleMapScenePanel("Scenery/story_4");

public sealed class FixedSingleMapScenePanel_5() : SingleMapScenePanel("Scenery/story_5");

public sealed class ExplorePanel_0() : ExplorePanel("Scenery/grid_0");

public sealed class ExplorePanel_1() : ExplorePanel("Scenery/grid_1");

public sealed class ExplorePanel_2() : ExplorePanel("Scenery/grid_2");

public sealed class ExplorePanel_3() : ExplorePanel("Scenery/grid_3");

public sealed class ExplorePanel_4() : ExplorePanel("Scenery/grid_4");

public sealed class ExplorePanel_5() : ExplorePanel("Scenery/grid_5");
