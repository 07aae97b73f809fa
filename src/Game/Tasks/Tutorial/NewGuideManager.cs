namespace Cloudpeak.Tasks;

/// <summary>
/// Runs the tutorial: looks each frame for a waiting step whose moment has come, opens its overlay, and marks it done when
/// the game announces that the player has taken it.
/// </summary>
public sealed class NewGuideManager : MonoInstance<NewGuideManager>
{
    /// <summary>A step's status in the save.</summary>
    public const int Waiting = 1, Done = 2;

    const string FirstFigurePath = "SceneCanvas/Panel/MountainPanel/scroll/content/trans_npc/NPCView";

    public NewGuideStatus newGuideStatus { get; private set; }

    public NewGuideIdType runningId { get; private set; }

    /// <summary>The overlay opened last, by the runner or for a one-time hint.</summary>
    public NewGuideCanvas? newGuideCanvas { get; set; }

    static NewGuideData Saved => Live.Save.NewGuideData;

    /// <summary>
    /// The save's waiting steps whose step before is done, by their place in it, and the record and the steps' states that
    /// they were found from: the search runs in every frame, and they change only as a step is taken.
    /// </summary>
    (NewGuideData? Record, int[] States, List<int> Places) unlocked = (null, [], []);

    public override void Init()
    {
        if (!Game.Instance.openNewGuide)
            return;
        newGuideCanvas = null;
        unlocked = (null, [], []);
        Search();
        EventCenter.Register(TheEventType.AccomplishNewGuide, AccomplishNewGuide);
        base.Init();
    }

    public bool CheckIfTriggerGuide(NewGuideIdType id)
    {
        var time = GameTimeManager.Instance;
        return id switch
        {
            // The one block is that of the clouds: any other means that a panel is still open.
            NewGuideIdType.PointHunHun =>
                time.timeBlockCount == 1 && Stage.Find(FirstFigurePath) is NPCView { npcData.Id: NPCIDType.HunHun },
            NewGuideIdType.GoToMountain or NewGuideIdType.RecruitStudent => time.timeMoving,
            NewGuideIdType.DistributeStudent => time.timeMoving && Live.Roster.curFreeStudentNum > 0,
            NewGuideIdType.EquipMake => time.timeMoving && Census.BagEntries(ItemType.Equip) == 0,
            NewGuideIdType.ClickDistributeStudentBtn or NewGuideIdType.ChooseEquipMakeBtn or NewGuideIdType.ChooseEquipMakeTeam =>
                true,
            _ => false,
        };
    }

    public void AccomplishNewGuide(object?[] args)
    {
        var id = args.Arg<NewGuideIdType>(0);
        if (newGuideStatus != NewGuideStatus.OpeningPanel || id != runningId || StatusOf((int)id) != Waiting)
            return;

        Saved.AccomplishStatus[Saved.IdList.IndexOf((int)id)] = Done;
        newGuideCanvas?.Close();
        newGuideCanvas = null;
        unlocked = (null, [], []);
        Search();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!initOk || !RoleManager.Instance.initOk)
            return;
        if (newGuideStatus == NewGuideStatus.Running)
            OpenRunningStep();
        else if (newGuideStatus == NewGuideStatus.Search)
            FindNextStep();
    }

    void Search() => (newGuideStatus, runningId) = (NewGuideStatus.Search, NewGuideIdType.None);

    void FindNextStep()
    {
        // By index, since this runs in every frame and an enumerator would be garbage.
        var places = UnlockedPlaces();
        for (int i = 0; i < places.Count; i++)
        {
            int id = Saved.IdList[places[i]];
            if (CheckIfTriggerGuide((NewGuideIdType)id))
            {
                (newGuideStatus, runningId) = (NewGuideStatus.Running, (NewGuideIdType)id);
                return;
            }
        }
    }

    List<int> UnlockedPlaces()
    {
        var saved = Saved;
        if (ReferenceEquals(unlocked.Record, saved) && StatesAre(saved, unlocked.States))
            return unlocked.Places;
        unlocked = (saved, [.. saved.AccomplishStatus], []);
        for (int i = 0; i < saved.IdList.Count; i++)
        {
            if (saved.AccomplishStatus[i] == Waiting && IsUnlocked(saved.IdList[i]))
                unlocked.Places.Add(i);
        }
        return unlocked.Places;
    }

    static bool StatesAre(NewGuideData saved, int[] states)
    {
        if (saved.AccomplishStatus.Count != states.Length || saved.IdList.Count != states.Length)
            return false;
        for (int i = 0; i < states.Length; i++)
        {
            if (saved.AccomplishStatus[i] != states[i])
                return false;
        }
        return true;
    }

    void OpenRunningStep()
    {
        var step = DataTable.newGuideDic[(int)runningId];
        if (Stage.Find(step.highLightObjPath ?? "") is null)
        {
            Search();
            return;
        }

        newGuideStatus = NewGuideStatus.OpeningPanel;
        PanelManager.Instance.OpenNewGuideCanvas(step, null);
    }

    static bool IsUnlocked(int id) =>
        DataTable.newGuideDic[id].lastGuideTask.ToInt32() is var before && (before == 0 || StatusOf(before) == Done);

    static int StatusOf(int id) => Saved.AccomplishStatus.ElementAtOrDefault(Saved.IdList.IndexOf(id));
}
