using Cloudpeak.Engine.Scene;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.World;

/// <summary>Starts each test of the world from a new game.</summary>
public abstract class WorldTest : GameTest
{
    protected const int First = MapIdType.YunHaiZong;

    protected WorldTest() => game.EnterNewGame();

    protected static MapManager Maps => MapManager.Instance;

    protected static MapEventManager Events => MapEventManager.Instance;

    protected static int Stamina
    {
        get => Live.Leader.BaseValue(PropertyIdType.Tili);
        set => Live.Leader.propertyList.Find(PropertyIdType.Tili)?.num = value;
    }

    protected static long Owned(int itemId) => ItemManager.Instance.FindSpendableCount(itemId);

    protected static PeopleData AddFighter() => SampleGame.AddDisciple(StudentTalent.LianGong);

    protected static void GoTo(SceneType scene) => GameSceneManager.Instance.GoToScene(scene);

    /// <summary>Scrolls the map to a node, as a player would, and taps it.</summary>
    protected void TapOnMap(Node node)
    {
        game.Find<MapCanvas>().LookAt(node);
        game.Tap(node.Find("btn") ?? node);
    }

    protected void TapLevel(int index) => TapOnMap(game.FindAll<SingleLevelView>()[index]);

    protected void TapIsland(int chapter) => game.Tap(game.FindAll<SingleMapView>()[chapter].btn);

    protected void WaitOutFade() => game.Until(() => !game.IsOpen<BlackMaskPanel>());

    /// <summary>Waits for a toast, and takes it away so that the next can be told from it.</summary>
    protected void ExpectToast(string text)
    {
        game.Until(text);
        PanelManager.Instance.CloseAllPanel(PanelManager.Instance.trans_layer3);
    }
}
