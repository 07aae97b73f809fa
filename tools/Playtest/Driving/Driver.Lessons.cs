namespace Cloudpeak.Playtest.Driving;

// The opening and the girl's lessons, played by taps with nothing but what the game itself gives.
public sealed partial class Driver
{
    static readonly string[] CultivationButtons =
    [
        "BreakThroughResPanel/btn_close", "btn_confirmBreakThrough", "btn_breakThrough", "btn_openBreakThroughParent",
        "XiuWeiDanItemView/theBtn",
    ];

    /// <summary>The current task of the main line.</summary>
    public static NpcTask? Lesson => TaskManager.Instance.curMainlineNPCData?.CurTask;

    /// <summary>
    /// Starts a new game, chooses an element and takes the offered name, until the tutorial points at the thug.
    /// </summary>
    public void Awaken(YuanSuType element = YuanSuType.Fire)
    {
        BeginOpening();
        Tap($"xueMaiBtnList{element - YuanSuType.Water}");
        Tap("btn_confirm");
        ReadNarration();
        Tap("SetNamePanel/btn_confirm");
        ReadNarration();
        Until(() => Pointed is NPCView);
    }

    /// <summary>Plays the first fight, and waits for the clouds to lift.</summary>
    public void BeatThug()
    {
        Challenge(NPCIDType.HunHun);
        Until(IsOpen<CloudPanel>);
        Until(() => !IsOpen<CloudPanel>());
    }

    /// <summary>
    /// Takes the current lesson, up to the elder's defeat: follows the finger, does by hand what it leaves, waits for the
    /// result and hands it in. The calendar should be held. Returns the controls that the finger led through.
    /// </summary>
    public List<string> TakeLesson()
    {
        var (record, task) = Lesson ?? throw new PlaytestException("Nobody has a task to give.");
        if (task.taskType == TaskType.TianFuJueXingNum)
            PassDaysUntil(() => Live.Roster.allStudentList.Any(p => p is { talent: StudentTalent.None, studentCurExp: >= 120 }));

        List<string> trail = [];
        if (record.Status != AccomplishStatus.Accomplished)
        {
            TalkToTeacher();
            Tap("btn_go");
            trail = FollowGuide();
            FinishByHand(task);
            Wait(2);
            CloseWindows();
            Tap("btn_mountain");
            PassDaysUntil(() => record.Status == AccomplishStatus.Accomplished);
        }

        TalkToTeacher();
        return trail;
    }

    void TalkToTeacher()
    {
        Tap("btn_task");
        Converse();
    }

    void FinishByHand(SingleTask task)
    {
        Action? rest = task.taskType switch
        {
            TaskType.DanFarmNum => PlaceBuilding,
            TaskType.ZhaoMuDiZi => RecruitTwo,
            TaskType.UpgradeZongMen => () => Tap("btn_upgrade"),
            TaskType.TianFuJueXingNum => AwakenTalent,
            TaskType.StudySkill => () => Tap("btn_study"),
            TaskType.AccomplishMapEvent => () => Tap("吐纳"),
            TaskType.PlayerLevel => () => CultivateLeader(task.needPlayerLevel),
            TaskType.ShangZhen => JoinFromPost,
            TaskType.KillEnemy => BeatRivals,
            TaskType.StudentZuoZhen => ConfirmMove,
            _ => null,
        };
        rest?.Invoke();
    }

    /// <summary>Moves the disciple whom the finger chose from another building, when it sits in one.</summary>
    void ConfirmMove()
    {
        if (Shows("是否将它换到这个"))
            Tap("确定");
    }

    void Challenge(int npcId)
    {
        Tap(FindAll<NPCView>().First(figure => figure.npcData.Id == npcId));
        ReadDialogue();
        Tap("btn_battle");
        WatchFight();
    }

    /// <summary>
    /// Drags the new building to the nearest free ground on the screen, and builds it there; where the screen shows none, builds
    /// it where the game put it, if it can be built there.
    /// </summary>
    public void PlaceBuilding()
    {
        var building = Find<BuildingSingleView>();
        var spot = Enumerable.Range(-8, 17).SelectMany(x => Enumerable.Range(-12, 25).Select(y => new Vector2(x, y) * 50))
            .OrderBy(point => point.Length())
            .Cast<Vector2?>().FirstOrDefault(point => !Find<MountainPanel>().IsTaken(Rect.Around(point!.Value, new(350, 310))));
        if (spot is { } free)
        {
            var way = free - building.WorldBounds.Center;
            Drag(building, way.X, way.Y);
        }
        else if (!building.available)
        {
            throw new PlaytestException("The screen shows no free ground for the new building.");
        }
        Tap("BuildingSingleView/btn_confirm");
    }

    void RecruitTwo()
    {
        Tap("btn_recruit");
        Converse();
        Tap("btn_recruit");
    }

    public void AwakenTalent()
    {
        FillTalentBar();
        var card = FindAll<SingleTalentView>()[0];
        Until(() => Pointed == card);
        Tap(card);
        Until("向上拖动");
        Drag(card, 0, 200);
    }

    void CultivateLeader(int level)
    {
        Tap("btn_info");
        for (int tap = 0; tap < 40 && Live.Leader.trainIndex + 1 < level; tap++)
        {
            Tap(CultivationButtons.First(CanTap));
            Wait(1);
        }
    }

    /// <summary>A disciple who has a post leaves it first.</summary>
    void JoinFromPost()
    {
        if (!IsOpen<CommonHintPanel>())
            return;
        Tap("确定");
        Tap("btn_up");
    }

    void BeatRivals()
    {
        Challenge(NPCIDType.ShanHaiZongMenRen);
        Challenge(NPCIDType.ShanHaiZongMenRen);
        Challenge(NPCIDType.ShanHaiZongZhangLao);
    }

    /// <summary>Ends day after day, answering whoever comes by meanwhile.</summary>
    public void PassDaysUntil(Func<bool> condition)
    {
        for (int day = 0; day < 360 && !condition(); day++)
        {
            PassDays(1);
            Ui.Find<OnlyOkHintPanel>()?.Close();
            CloseWindows();
        }

        if (!condition())
            throw new PlaytestException($"A year has passed in vain at: {Lesson?.Definition.des} {DescribeScreen()}");
    }
}
