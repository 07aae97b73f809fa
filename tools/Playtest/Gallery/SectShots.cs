using RoleData;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The mountain, building mode and the panels of the sect and its buildings.</summary>
static class SectShots
{
    [Shot]
    static void MountainPanel(Driver game) => game.EnterSampleGame();

    [Shot]
    static void MountainPanel_Terraces(Driver game)
    {
        game.EnterSampleGame();
        LianDanManager.Instance.StartQuanLi(Farm(DanFarmIdType.YueLingKuangLu));
        EventCenter.Broadcast(TheEventType.ResearchProcess, 0.6f);
        game.Find<MountainPanel>().trans_content.Position = new(-500, 760);
        game.PassDays(2);
    }

    [Shot]
    static void MountainPanel_Clouded(Driver game)
    {
        game.EnterNewGame();
        Live.Save.AllAchievementData = new();
        GameSceneManager.Instance.GoToScene(SceneType.Mountain);
    }

    [Shot]
    static void BuildingModePanel(Driver game)
    {
        game.EnterSampleGame();
        BuildingManager.Instance.EnterBuildingBuildingMove(DanFarmIdType.JinDanLu);
    }

    static SingleDanFarmData Farm(int kind) =>
        LianDanManager.Instance.FindMyFarm(kind) ?? throw new PlaytestException($"The sample has no building {kind}.");
}
