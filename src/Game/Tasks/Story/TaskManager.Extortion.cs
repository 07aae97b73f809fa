/*
 * Stages the protection money scene from the elder's arrival to the record that it is over.
 * BeginExtortion places the elder and his guards and opens the dialogue, whose answers lead to
 * PayElder at once or through Defy to a battle. OnLoseFirstTouziBattle and the answer to it end in
 * PayElder as well. StartTouZiTask has to run before the dialogues, since it sets touZiNpcData,
 * from which they take their speaker. CloseExtortion records the tag that keeps ResumeExtortion
 * from playing the scene again.
 */
namespace Cloudpeak.Tasks;

// The elder of the rival sect, the "boss" (touzi), comes for protection money. Whatever the answer, he leaves with it.
public sealed partial class TaskManager
{
    const int ProtectionMoney = 900;

    static readonly (int X, int Y)[] GuardPlaces = [(30, 30), (166, -118)];

    public SingleNPCData? touZiNpcData { get; private set; }

    PeopleData? Elder => touZiNpcData?.Speaker;

    /// <summary>The encounter is not saved, so a game that was saved in the middle of it plays it again.</summary>
    public void ResumeExtortion()
    {
        // Both tests are needed: the first keeps a finished scene from repeating, the second keeps
        // it from starting before the task that leads to it.
        if (!HasPassed(StoryTags.ExtortionPaid)
            && Npcs.AllNPCList.Any(npc => FindTaskByTagId(npc, StoryTags.BeforeExtortion)?.Status == AccomplishStatus.GetAward))
        {
            BeginExtortion();
        }
    }

    public void StartTouZiTask()
    {
        touZiNpcData = FindNPCById(NPCIDType.ShanHaiZongZhangLao);
        // With no elder to speak, the scene is recorded as over at once and no money is taken.
        if (touZiNpcData is null)
            CloseExtortion();
        else
            Special_ShowTouZiDialog();
    }

    public void Special_ShowTouZiDialog() => DialogManager.Instance.CreateDialog(
        [
            new(Elder, "新面孔啊，这个宗门你管事是吧，我是云海宗长老，你应该认识我吧"),
            new(Elder, "云海宗守护这块地这么久，保护费，900灵石，交上来。"),
        ],
        ["乖乖交出1000灵石", "交出450灵石，谎称这是全部的灵石", "去你大爷"],
        [AfterTouZiAnswerAction1, AfterTouZiAnswerAction2, AfterTouZiAnswerAction3]);

    /// <summary>The leader pays.</summary>
    public void AfterTouZiAnswerAction1() => DialogManager.Instance.CreateDialog([new(Elder, "呵呵，算你识相。")], PayElder);

    /// <summary>The leader lies.</summary>
    public void AfterTouZiAnswerAction2() => Defy(
        new(null, "我告诉他宗门刚刚成立，自己也刚上任不久，对一切都不熟悉，穷尽全力也只找到这些灵石，还望网开一面。"),
        new(Elder, "全部的灵石？哪怕你是新上任的掌门，也不可能就这点吧"),
        new(Elder, "你隔这糊弄鬼呢，看来不给你长点教训，你是不会懂得云海宗保护你们的苦心！"));

    /// <summary>The leader refuses.</summary>
    public void AfterTouZiAnswerAction3() => Defy();

    /// <summary>The story goes on as after a defeat, whoever has won.</summary>
    public void OnLoseFirstTouziBattle() => Ask(
        [new(Elder, "刚才不是很狂吗？原来你就这点能耐，灵石我就都收下了，下次给我准备九千，不，九万灵石，听明白了吗？")],
        ["听明白了", "少废话，要杀要剐随你便（默默地想）", "这个仇……我记下了（在心里说）"],
        OnAnswerTouZiAfterLoseFirstBattle1);

    public void OnAnswerTouZiAfterLoseFirstBattle1() => DialogManager.Instance.CreateDialog(
        [
            new(Elder, "呵呵，算你识相,这次我先放过你，下次……可就没这么简单了"),
            new(Elder, $"说完，{Elder?.name}大摇大摆地离开"),
        ],
        PayElder);

    void BeginExtortion()
    {
        // Added before StartTouZiTask, which looks him up by id. If he is already there or was
        // removed, elder stays null and he is not placed again below.
        var elder = IsUnmet(NPCIDType.ShanHaiZongZhangLao) ? AddNPC(NPCIDType.ShanHaiZongZhangLao) : null;
        StartTouZiTask();
        // The test is made once, before the loop. Made for each guard, it would fail for the
        // second, as the first would already be found.
        foreach (var (x, y) in IsUnmet(NPCIDType.ShanHaiZongMenRen) ? GuardPlaces : [])
        {
            if (AddNPC(NPCIDType.ShanHaiZongMenRen) is { } guard)
                ShowAt(guard, SceneType.OutsideMap, x, y);
        }

        if (elder is not null)
            ShowAt(elder, SceneType.OutsideMap, 334, -267);
    }

    /// <summary>
    /// A removed NPC may no longer be found in the list, so the removed ids are checked too;
    /// otherwise he would be brought back.
    /// </summary>
    bool IsUnmet(int npcId) => FindNPCById(npcId) is null && !Npcs.RemovedNPCSettingIdList.Contains(npcId);

    /// <summary>
    /// The answer's own lines come first and the two shared ones follow; called without arguments,
    /// only the shared ones play.
    /// </summary>
    void Defy(params DialogData[] before) => DialogManager.Instance.CreateDialog(
        [
            .. before,
            new(null, "我顿时气血沸腾，恨不得立马就让他见识见识，什么叫天选的穿越者！"),
            new(Elder, "好小子，竟敢反抗！今天就叫你不知道怎么死的！"),
        ],
        FightElder);

    void FightElder()
    {
        if (touZiNpcData is { } elder)
            BattleManager.Instance.StartTouziFirstBattle(elder.OnlyId);
    }

    void PayElder()
    {
        ItemManager.Instance.LoseItem(ItemIdType.LingShi, ProtectionMoney);
        CloseExtortion();
    }

    void CloseExtortion()
    {
        // Recorded first, so that the check for new NPCs runs with the scene already passed.
        TryRecordPassedTaskTagId(StoryTags.ExtortionPaid);
        CheckIfNPCAppear();
    }
}
