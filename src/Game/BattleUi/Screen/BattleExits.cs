namespace Cloudpeak.BattleUi;

/// <summary>What follows each kind of battle when the player leaves its end screen.</summary>
static class BattleExits
{
    /// <summary>The title that follows the last level of each map.</summary>
    static readonly Dictionary<int, string> NextChapters = new()
    {
        [10001] = "第二章 厌火",
        [10002] = "第三章 白民",
        [10003] = "第四章 羽民",
        [10004] = "第五章 羽民",
    };

    static BattleManager Battle => BattleManager.Instance;

    static int MapId => Live.Save.AllMapData.CurChoosedMapId;

    static LevelSetting Level => DataTable.levelDic[MapManager.Instance.curChoosedLevelId];

    public static void Follow(BattleType kind, bool win)
    {
        if (kind is not (BattleType.Match or BattleType.ZhaoChaBattle or BattleType.PanZongStudentBattle))
            GameSceneManager.Instance.BackLastScene();
        switch (kind)
        {
            case BattleType.Match:
                Battle.NextLayerPhase();
                break;
            case BattleType.ZhaoChaBattle when win:
                ZhaoChaPeopleManager.Instance.WinZhaoCha();
                break;
            case BattleType.ZhaoChaBattle:
                ZhaoChaPeopleManager.Instance.LoseZhaoCha();
                break;
            case BattleType.LevelBattle:
                AfterRiftLevel(win);
                break;
            case BattleType.TouZiFirstBattle:
                TaskManager.Instance.OnLoseFirstTouziBattle();
                break;
            case BattleType.FixedLevelBattle:
                AfterStoryLevel(win);
                break;
            case BattleType.PanZongStudentBattle:
                GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
                JudgeRebels(win);
                break;
        }

        if (SavedOnLeaving(kind))
            ArchiveManager.Instance.SaveArchive();
    }

    /// <summary>
    /// Whether the slot is saved once the end screen of a battle of a kind is left, after what follows it: what the battle
    /// won, paid or cost cannot be fought again, and a crash in the minutes before the next save must not lose it. Not a
    /// bout of the tournament, which goes on to its next phase; not the opening's first fights, whose lessons go on at
    /// once; not the rebels', whose fate the dialogue after it decides; not the troublemaker's, which nothing starts.
    /// </summary>
    public static bool SavedOnLeaving(BattleType kind) => kind is not (BattleType.Match or BattleType.TouZiFirstBattle
        or BattleType.DiShuFirstBattle or BattleType.PanZongStudentBattle or BattleType.ZhaoChaBattle or BattleType.None);

    static void AfterRiftLevel(bool win)
    {
        TellMap(TheEventType.NevigateToLevel, MapSceneType.XianMen);
        if (win)
            TellMap(TheEventType.ShowAccomplishLevelAnim, MapSceneType.XianMen);
        if (win && Level.isEndLevel.IsFlag())
            MapManager.Instance.MapResult();
    }

    static void AfterStoryLevel(bool win)
    {
        if (win && !Level.afterDialog.IsBlank())
            DialogManager.Instance.CreateDialog(LevelDialogue.Of(Level.afterDialog), ShowNextChapter);
        if (win)
            TellMap(TheEventType.ShowAccomplishLevelAnim, MapSceneType.Fixed);
        TellMap(TheEventType.NevigateToLevel, MapSceneType.Fixed);
    }

    static void TellMap(TheEventType news, MapSceneType map) => EventCenter.Broadcast(news, MapId, Level.Id, map);

    static void ShowNextChapter()
    {
        if (MapManager.Instance.FindMapById(MapId) is { StoryStatus: AccomplishStatus.Accomplished }
            && NextChapters.TryGetValue(MapId, out string? title))
            Ui.Open<ChapterPanel>(title);
    }

    static void JudgeRebels(bool win)
    {
        if (win)
        {
            DialogManager.Instance.CreateDialog(
                RebelSays("我们……知道错了,求掌门大人饶过，我们愿意继续为宗门做事！"),
                ["选择原谅", "杀了他们"], new List<Action?> { FangGuoPanZongStudent, KillPanZongStudent });
        }
        else
        {
            DialogManager.Instance.CreateDialog(
                RebelSays("掌门大人，我们也是迫不得已，今后咱们恩怨两清，就当是陌生人，江湖险恶，还得小心为上。"), RemoveRebels);
        }
    }

    static void FangGuoPanZongStudent() => DialogManager.Instance.CreateDialog(
        RebelSays("多谢掌门！弟子以后一定守规矩"), () => Battle.p2List.ForEach(rebel => rebel.socializationData.pan = 0));

    static void KillPanZongStudent() =>
        DialogManager.Instance.CreateDialog(RebelSays("弟子误入歧途，虽万死不能谢罪，理应自食其果"), RemoveRebels);

    static List<DialogData> RebelSays(string line) => [new(Battle.Right.Current, line)];

    static void RemoveRebels() => Battle.p2List.ToList().ForEach(StudentManager.Instance.RemoveStudent);
}
