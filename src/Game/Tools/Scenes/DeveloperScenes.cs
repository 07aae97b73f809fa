/*
 * Ties scene names to the code that opens them. The simple tools go through Show, which puts them
 * in a titled scroll frame over a backdrop, while the battle test and the leaf game set up their
 * own stage.
 */
namespace Cloudpeak.Tools;

/// <summary>The scenes that --scene opens in place of the game. None of them touches a save.</summary>
public static class DeveloperScenes
{
    public static void Register()
    {
        Scenes.Register(SkillTest.SceneName, () => Stage.Root.Add(new SkillTest()));
        Scenes.Register(ReceiveLeafPanel.TestScene, OpenLeafGame);
        Scenes.Register("Paint", () => Show("画板", new PaintView()));
        Scenes.Register("Draws", () =>
        {
            // The tool reads names through the game's helpers, so the tables are loaded before it
            // is built.
            TestSceneManager.SetTable();
            Show("弟子概率", new TesRdmStudentGaiLv());
        });
        Scenes.Register("Portraits", () => Show("随机立绘", new TestPeoplePortrait()));
    }

    static void Show(string title, Node tool) =>
        Stage.Root.Add(Backdrop("Scenery/narration"), new ScrollFrame(title, ScrollFrame.FullWidth, height: null, [tool.FillWidth()]).WithoutClose());

    static void OpenLeafGame()
    {
        // The scratch game must exist before the scene change, which opens a scene of the real
        // game.
        TestSceneManager.StartScratchGame();
        GameSceneManager.Instance.GoToScene(SceneType.Tree, refresh: true);
    }
}
