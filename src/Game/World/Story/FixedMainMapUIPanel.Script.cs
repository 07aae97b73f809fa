/*
 * Plays the confrontation that closes the opening chapter, from the dialogue to the return to the
 * mountain. PlayScript picks the scene from Step, and the dialogues' answers call the public
 * methods, which start the battles. Believing the leader leads straight to the fight with the
 * girl; believing her leads first to the fight with him, and its outcome to AskDiShu and then to
 * her. The farewell step ends the chapter through OnsecondBlackWord and OnBack.
 */
using static Cloudpeak.Framework.YieldShowInMainPanelType;

namespace Cloudpeak.World;

// What follows the defeat of the rival sect's leader. Each battle's result names the next step, which plays when the story map
// opens again.
public sealed partial class FixedMainMapUIPanel
{
    /// <summary>The girl as the leader's guide, the girl as a foe, and the next chapter's guide.</summary>
    const int GuideNpc = 10002, DiShuNpc = 10006, SuMengLanNpc = 10009;

    static TaskManager Tasks => TaskManager.Instance;

    /// <summary>
    /// PanelManager holds the step, so it outlasts this panel while a battle is on.
    /// </summary>
    static YieldShowInMainPanelType Step
    {
        get => PanelManager.Instance.curYieldShowInMainPanelType;
        set => PanelManager.Instance.curYieldShowInMainPanelType = value;
    }

    static SingleLevelData? LeaderLevel => MapManager.Instance.FindFixedLevelById(LevelIdType.ShanHaiZongZhangMen);

    /// <summary>
    /// The step is not saved and the level cannot be fought again, so a script cut short by a restart begins anew.
    /// </summary>
    static bool WasInterrupted =>
        Live.Save.AllMapData.CurChoosedMapId == MapIdType.YunHaiZong && LeaderLevel is { IsCleared: true }
        && Tasks.FindNPCById(GuideNpc) is not null;

    /// <summary>
    /// The girl is summoned while the line is built, because TurnOnTheLeader takes the foe's id
    /// from the speaker of the first line.
    /// </summary>
    public static void BelieveZhangMen() => TurnOnTheLeader([new(SummonDiShu(), "看来，你不是我要找的人。")]);

    public static void BelieveDiShu()
    {
        SummonDiShu();
        var row = DataTable.enemyDic[EnemyIdType.LiMaoZhangMen];
        if (BattleManager.Instance.GenerateEnemy(row, 1, row.level.ToInt32()) is not { } monster)
            return;

        // The same generated monster speaks and then fights, so it is made before the dialogue.
        DialogManager.Instance.CreateDialog(
            OpeningLines.Unmasking(monster), () => BattleManager.Instance.StartLiMaoZhangMenBattle(monster));
    }

    public static void OnReportDiShu() => TurnOnTheLeader([new(SummonDiShu(), $"{Live.Leader.name}，对不起……"), new(null, "？？？")]);

    public static void OnsecondBlackWord()
    {
        if (Tasks.FindNPCById(GuideNpc) is { } guide)
        {
            // The task is looked up through the guide, so it must be accomplished before she is
            // removed. Her removal also makes WasInterrupted false, which keeps the confrontation
            // from starting again.
            if (Tasks.FindTaskByTagId(guide, StoryTags.LastOfOpening) is { } task)
                Tasks.AccomplishTask(task);
            Tasks.RemoveNPC(guide.OnlyId);
        }

        MapManager.Instance.LogicLeaveFixedMap();
        MapManager.Instance.UnlockExploreMap(MapIdType.YunHaiZong);
        // PlayScript has no case for this step, so no scene of the chapter follows from it.
        Step = AfterFirstGuide;
        Narrate(OpeningLines.Awakening, OnBack);
    }

    public static void OnBack()
    {
        GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
        Ui.Open<ChapterPanel>("第一章 狸猫");
        // An existing guide is kept, so coming here twice does not add a second one.
        EnsureNpc(SuMengLanNpc);
    }

    static void PlayScript()
    {
        switch (Step)
        {
            case WinLiMaoZhangMen:
                AskDiShu(OpeningLines.Victory);
                break;
            case LoseLiMaoZhangMen:
                AskDiShu(OpeningLines.Rescue(SummonDiShu()));
                break;
            case DiShuFirstFarewell:
                Narrate(OpeningLines.Farewell(Live.Leader.name), OnsecondBlackWord);
                break;
            case AfterKillShanHaiZongZhangMen:
            // This must stay below the named steps. Between the battles the level is already
            // cleared and the guide still present, so the test would hold then too, and the
            // confrontation would replace the victory, rescue or farewell scene.
            case var _ when WasInterrupted:
                Confront();
                break;
        }
    }

    /// <summary>
    /// Answers and actions are paired by position, so both lists must keep the same order. The
    /// leader's level or the guide may be missing, in which case null is passed on.
    /// </summary>
    static void Confront() => DialogManager.Instance.CreateDialog(
        OpeningLines.Confrontation(
            LeaderLevel?.Enemy.Select(NeiCunModel.LoadPeopleNeiCunData).FirstOrDefault(), Tasks.FindNPCById(GuideNpc)?.Speaker),
        ["相信云海宗掌门", "相信帝殊"],
        new List<Action?> { BelieveZhangMen, BelieveDiShu });

    /// <summary>
    /// Either answer leads to the same fight; the choice changes only what the player says.
    /// </summary>
    static void AskDiShu(List<DialogData> lines) =>
        DialogManager.Instance.CreateDialog(lines, ["我相信你", "你能给我一个解释吗？"], new List<Action?> { OnReportDiShu, OnReportDiShu });

    /// <summary>The first of the lines is the girl's.</summary>
    static void TurnOnTheLeader(List<DialogData> lines) => DialogManager.Instance.CreateDialog(
        [.. lines, new(null, "帝殊突然朝你发动了攻击！！")],
        () => BattleManager.Instance.StartDiShuFirstBattle(lines[0].belong?.onlyId ?? 0));

    static void Narrate(string text, Action then) => Ui.OpenOnTop<PangBaiPanel>(text, then);

    static PeopleData? SummonDiShu() => EnsureNpc(DiShuNpc)?.Speaker;

    /// <summary>
    /// Returns the person already in the game, or else adds one from the table; null means that the
    /// table has no such record.
    /// </summary>
    static SingleNPCData? EnsureNpc(int id) =>
        Tasks.FindNPCById(id) ?? (DataTable.FindNPCArrById(id) is { } record ? Tasks.AddNPC(record) : null);
}
