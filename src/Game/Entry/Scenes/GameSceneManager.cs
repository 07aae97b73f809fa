/*
 * Moves the player between places by closing the three panel layers, opening the new place's
 * panels and music, and then recording the move in the save. GoToScene is the single path for
 * this, and BackLastScene goes through it too. The target is held in toGoSceneType from the start,
 * while the save's current place changes only after the panels have opened. Main-screen refresh is
 * broadcast last, when the record is already up to date.
 */
namespace Cloudpeak.Entry;

/// <summary>Switches between the places of the game. Each is a set of panels with its music, and the save remembers the last two.</summary>
public sealed class GameSceneManager : CommonInstance<GameSceneManager>
{
    /// <summary>Set before a switch begins, for the panels that it opens.</summary>
    public SceneType toGoSceneType { get; private set; }

    /// <summary>
    /// While GoToScene opens panels this still names the place being left; toGoSceneType holds the
    /// one being entered.
    /// </summary>
    public static SceneType Current => (SceneType)Live.Save.SceneData.CurSceneType;

    static PanelManager Panels => PanelManager.Instance;

    static int MapId => Live.Save.AllMapData.CurChoosedMapId;

    /// <param name="refresh">For a rift: lay its levels out anew.</param>
    public void GoToScene(SceneType sceneType, bool refresh = false)
    {
        toGoSceneType = sceneType;
        // None, or a number that the enum does not define, closes and opens nothing, yet it is
        // still recorded below and broadcast.
        if (sceneType != SceneType.None && Enum.IsDefined(sceneType))
        {
            foreach (var layer in LayersToClose(sceneType))
                Panels.CloseAllPanel(layer);
            DrawingMemory.BuildingNewScreen();
            Open(sceneType, refresh);
        }

        // The right side is read in full before either field is written, so the old current place
        // becomes the last one. Going from Mountain to WorldMap leaves last Mountain, current
        // WorldMap. Entering the same place twice makes both equal.
        var record = Live.Save.SceneData;
        (record.LastSceneType, record.CurSceneType) = (record.CurSceneType, (int)sceneType);
        EventCenter.Broadcast(TheEventType.RefreshMainPanelBtnShow);
    }

    /// <summary>The tournament's preparation empties the layers from the top down; every other place from the scenery up.</summary>
    static Node[] LayersToClose(SceneType scene) => scene == SceneType.MatchPrepare
        ? [Panels.trans_layer2, Panels.trans_layer3, Panels.trans_sceneLayer]
        : [Panels.trans_sceneLayer, Panels.trans_layer2, Panels.trans_layer3];

    /// <summary>
    /// The switch back is recorded like any other, so the two places trade roles and a second call
    /// returns to where the first began.
    /// </summary>
    public void BackLastScene() => GoToScene((SceneType)Live.Save.SceneData.LastSceneType);

    static void Open(SceneType scene, bool refresh)
    {
        switch (scene)
        {
            case SceneType.Mountain:
                OpenMountain();
                break;
            case SceneType.Battle:
                // The array is spread as the argument list, so both battle panels receive the left
                // fighter first and the right one second.
                object[] fighters = [BattleManager.Instance.Left.Current, BattleManager.Instance.Right.Current];
                Ui.Open<BattlePanel>(fighters);
                OpenScenery<BattleScenePanel>(fighters);
                Play(AudioClipType.BGM_Battle);
                break;
            case SceneType.SingleMap:
                OpenRift(refresh);
                break;
            case SceneType.WorldMap:
                OpenMainScreen();
                OpenScenery<WorldMapPanel>();
                Play(AudioClipType.BGM_YunHaiZong);
                break;
            case SceneType.Tree:
                // No track is started in this case.
                Ui.Open<ReceiveLeafPanel>();
                OpenScenery<ReceiveLeafScenePanel>();
                break;
            case SceneType.MiJing:
                OpenMainScreen();
                Ui.Open<MiJingPanel>();
                Play(AudioClipType.BGM_MiJing);
                break;
            case SceneType.OutsideMap:
                OpenMainScreen();
                OpenScenery<OutsidePanel>();
                Play(AudioClipType.BGM_YunHaiZong);
                break;
            case SceneType.FixedMap:
                OpenStoryMap();
                break;
            case SceneType.MiJingExplore:
                OpenExploration();
                break;
            case SceneType.TaoFa:
                OpenMainScreen();
                // The same panel as for MiJing, but placed on the scenery layer and with different
                // music.
                OpenScenery<MiJingPanel>();
                Play(AudioClipType.BGM_WorldMap);
                break;
        }
    }

    static void OpenMountain()
    {
        OpenMainScreen();
        OpenScenery<MountainPanel>();
        Play(AudioClipType.BGM_Mountain);
        if (SignInPlan.OffersThirtyDays)
            Panels.OpenThirtyDayQianDaoPanel();
    }

    static void OpenRift(bool refresh)
    {
        // Levels must be laid out before the rift scene opens on them. Without refresh, the rift
        // opens with its levels as they stand.
        if (refresh)
            MapManager.Instance.InitAllLieXiLevel(MapId);
        GameTimeManager.Instance.StopMove();
        MapScenes.OpenRift(MapId);
        Ui.Open<DuJiePanel>();
        Ui.Open<MainMapUIPanel>();
        // A team whose members all have Hp below 1 goes to the map's result at once, after the
        // rift's panels are open. All is also true for an empty team.
        if (RoleManager.Instance.FindMyBattleTeamList().All(member => member.BattleValue(PropertyIdType.Hp) < 1))
            MapManager.Instance.MapResult();
        Play(AudioClipType.BGM_WorldMap);
    }

    static void OpenStoryMap()
    {
        OpenMainScreen();
        // Unlike the rift, the story map has its levels initialised at every entry, before the
        // scene is opened.
        MapManager.Instance.InitAllFixedLevel(MapId);
        MapScenes.OpenStory(MapId);
        Ui.Open<FixedMainMapUIPanel>();
        AuditionManager.Instance.PlayMapBGM(MapId);
    }

    static void OpenExploration()
    {
        // Opens the main buttons without the top bar, so OpenMainScreen is not used here.
        Ui.Open<MainPanel>();
        MapScenes.OpenGrid(MapManager.Instance.curChoosedExploreId);
        OpenScenery<ExploreUIPanel>(MapManager.Instance.curChoosedExploreId);
        Play(AudioClipType.BGM_MiJing);
    }

    /// <summary>The top bar and the buttons that lie over most scenes.</summary>
    public static void OpenMainScreen()
    {
        Ui.Open<TopPanel>();
        Ui.Open<MainPanel>();
    }

    static T OpenScenery<T>(params object?[] args) where T : PanelBase, new() => Panels.OpenPanel<T>(Panels.trans_sceneLayer, args);

    static void Play(AudioClipType music) => AuditionManager.Instance.PlayBGM(music);
}
