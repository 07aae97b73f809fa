namespace Cloudpeak.Battle;

/// <summary>
/// The state of the present battle, and the way into every battle. The fight itself is run frame by frame by the two
/// <see cref="BattlePeopleView"/>s; between battles everything stays as the last one left it.
/// </summary>
public sealed partial class BattleManager : CommonInstance<BattleManager>
{
    public BattleType curBattleType { get; set; }

    /// <summary>The player's side.</summary>
    public BattleSide Left { get; private set; } = new(isLeft: true, []);
    public BattleSide Right { get; private set; } = new(isLeft: false, []);

    public List<PeopleData> p1List => Left.Team;
    public List<PeopleData> p2List => Right.Team;
    public int p1Index => Left.Index;
    public int p2Index => Right.Index;
    public List<BattleBuff> buffList1 => Left.Buffs;
    public List<BattleBuff> buffList2 => Right.Buffs;
    public List<YuanSuType> yuanSuList1 => Left.Elements;
    public List<YuanSuType> yuanSuList2 => Right.Elements;
    public int kangXing1 => Left.KangXing;
    public int kangXing2 => Right.KangXing;

    public int logicPauseReasonNum { get; private set; }

    /// <summary>While there is any reason to pause, no cooldown runs and no attack starts.</summary>
    public bool logicPause => logicPauseReasonNum > 0;

    /// <summary>How often every reason to pause has been lifted at once, by a death or a new battle.</summary>
    public int PauseLifts { get; private set; }

    /// <summary>True from the result on, when a blow that was still under way must not land.</summary>
    public bool IsOver { get; private set; }

    static RoleManager Roles => RoleManager.Instance;

    public BattleSide Side(bool left) => left ? Left : Right;

    public BattleSide SideOf(PeopleData p) => Side(CheckIfLeftP(p));

    public BattleSide SideAgainst(PeopleData p) => Side(!CheckIfLeftP(p));

    public bool CheckIfLeftP(PeopleData p) => Left.Includes(p);

    public bool IsFighting(PeopleData p) => !IsOver && SideOf(p).Includes(p);

    public PeopleData? FindBattlePeople(ulong onlyId1) => p1List.Concat(p2List).FirstOrDefault(p => p.onlyId == onlyId1);

    public PeopleData?[] FindBattlePeople(ulong onlyId1, ulong onlyId2) => [FindBattlePeople(onlyId1), FindBattlePeople(onlyId2)];

    /// <summary>Makes the two lists themselves the teams.</summary>
    /// <param name="continueBattle">Both teams keep the hit points and energy that they have.</param>
    public void BattlePrepare(List<PeopleData> theP1List, List<PeopleData> theP2List, bool continueBattle)
    {
        Left = Muster(isLeft: true, theP1List, continueBattle);
        Right = Muster(isLeft: false, theP2List, continueBattle);
        ClearHuanCunSkill();
        HuanCunSkillSetting(p1List, p2List);
        IsOver = false;
    }

    public void BattleViewPrepare()
    {
        Resume();
        curZhuZhanStudentList.Clear();
        curZhuZhanPList.Clear();
        ElementLessonBegun = false;
    }

    /// <summary>The first fighter who is standing, or 0.</summary>
    public int SequenceChooseHaveHPPIndex(List<PeopleData> pList) => Math.Max(0, pList.FindIndex(p => p.IsStanding));

    public void InitBattlePro(PeopleData peopleData, bool continueBattle)
    {
        if (!continueBattle)
            peopleData.curBattleProList.ReplaceWith(Roles.GetTotalBattlePro(peopleData));

        ReadySkills(peopleData);
        peopleData.allSkillData.lastUseSkillIndex = 0;
        peopleData.feiYunCD = 0;
        peopleData.diGuFuHuoed = false;
    }

    /// <summary>Adds a fighter to the player's team in the middle of a battle.</summary>
    public void InsertAPeopleInBattleTeam(PeopleData p)
    {
        p1List.Add(p);
        ClearHuanCunSkill();
        InitBattlePro(p, continueBattle: false);
        HuanCunSkillSetting(p1List, p2List);
        InitXieZhanParam(p1List);
        EventCenter.Broadcast(TheEventType.OnAddQieRenP, p);
    }

    public void AddLogicPause() => logicPauseReasonNum++;

    /// <summary>The pause of a lesson that the guide gives in the middle of a battle.</summary>
    public LogicPauseHold LessonPause { get; } = new();

    /// <summary>Gives back a reason to pause that the caller took. Giving back one that nobody holds is a fault.</summary>
    public void RemoveLogicPause()
    {
        if (logicPauseReasonNum == 0)
            Log.Exception(new InvalidOperationException("A battle pause was released that nobody held."));
        else
            logicPauseReasonNum--;
    }

    public void ClearLogicPause()
    {
        logicPauseReasonNum = 0;
        PauseLifts++;
    }

    BattleSide Muster(bool isLeft, List<PeopleData> team, bool continueBattle)
    {
        // Who opens is decided by the wounds of the last battle, even if they are about to be healed.
        var side = new BattleSide(isLeft, team) { Index = SequenceChooseHaveHPPIndex(team) };
        foreach (var p in team)
        {
            p.isMyTeam = isLeft;
            InitBattlePro(p, continueBattle);
        }

        InitXieZhanParam(team);
        return side;
    }

    void Resume()
    {
        ClearLogicPause();
        someOndeDead = false;
    }
}
