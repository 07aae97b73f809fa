namespace Cloudpeak.Battle;

/// <summary>
/// A fighter on the field, with its feet at the centre of its parent. It decides when the fighter idles, attacks, reels or
/// falls; what that does is up to <see cref="BattleManager"/>.
/// Opens with [fighter, the opponent's onlyId, whether on the left, place in the team].
/// </summary>
public sealed partial class BattlePeopleView : SingleViewBase, IShowsFace
{
    const float commonBeHitCD = 0.2f, dianLiuBeHitCD = 0.5f;

    /// <summary>
    /// How many pixels a fighter's pose may drift before it is drawn afresh once the battle's result is shown over it: under
    /// the deep scrim a pixel of the fighter shows no more than a sixth of one on the open field, so a fighter breathing
    /// there moves with the window's slow frames.
    /// </summary>
    static readonly float DimmedStep = 1 / (1 - Palette.DeepScrim.A);

    /// <summary>How far a fighter's pose may drift on the open field before it is drawn afresh: a pixel, as any figure's.</summary>
    const float FieldStep = 1;

    /// <summary>The parts that hold a body's head: a person's neck, with the face and hair on it, or a beast's head.</summary>
    static readonly string[] headParts = ["neck", "head"];

    readonly Node trans_content;
    StateMachine _stateMachine = new();

    public BattlePeopleView() => Add(new Node().As(out trans_content).Holding(roleAnim));

    public RoleAnim roleAnim { get; } = new();

    /// <summary>The fighter's head as it stands now, which what comes and goes over the field keeps off.</summary>
    public Rect? Face => roleAnim.WorldBoundsOf(headParts);
    public PeopleData peopleData { get; private set; } = new();
    public ulong enemyOnlyId { get; set; }
    public bool left => Arg<bool>(2);
    public int index => Arg<int>(3);
    public EnemySetting? setting => DataTable.FindEnemySetting(peopleData.enemySettingId);
    public bool initOk { get; private set; }
    public IState? State => _stateMachine.GetCurState();

    /// <summary>The skill of the attack under way.</summary>
    public SingleSkillNeiCunData? curChoosedSkill { get; internal set; }

    /// <summary>Seconds waited for the next attack, or for the next round of a stun.</summary>
    public float attackCDTimer { get; internal set; }

    // What the events and the states leave for the transitions to read.
    internal bool attackCDAccomplished { get; set; }
    internal bool endAttack { get; set; }
    internal bool endZhuZhanAttack { get; set; }
    internal bool beHit { get; set; }
    internal float curBeHitCD { get; private set; } = commonBeHitCD;
    internal bool xuanYun { get; set; }
    internal bool dead { get; private set; }
    internal bool readyToEscape { get; private set; }
    internal bool readyToBig { get; set; }
    internal int curDaZhaoIndex { get; private set; }
    internal bool readyToQieRen => qieRenIndex != -1;
    internal int qieRenIndex { get; set; } = -1;

    static BattleManager Manager => BattleManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        peopleData = Arg<PeopleData>(0);
        enemyOnlyId = Arg<ulong>(1);
        _stateMachine = new();
        RegisterEvents();
        attackCDTimer = 0;
        initOk = true;
        Manager.AddBattleBuffs(peopleData, setting?.initAddBuff.SplitIds() ?? []);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        trans_content.Mirrored = !left;
        this.KillTweens();
        Position = Vector2.Zero;
        roleAnim.Dress(peopleData);
        roleAnim.SlowMotionStep = FieldStep;
        _stateMachine.SetState(BuildStates());
    }

    public override void Clear()
    {
        base.Clear();
        curChoosedSkill = null;
        qieRenIndex = -1;
        initOk = attackCDAccomplished = endAttack = endZhuZhanAttack = false;
        beHit = xuanYun = dead = readyToEscape = readyToBig = false;
    }

    /// <summary>Makes one assisting (zhuzhan) attack and then leaves the field.</summary>
    public void ZhuZhan()
    {
        var assist = new RoleZhuZhanAttackState(this);
        At(assist, new RoleEndZhuZhanState(this), () => endZhuZhanAttack);
        _stateMachine.SetState(assist);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (initOk && !Manager.IsOver)
            _stateMachine.Tick(deltaTime);
    }

    /// <summary>Joins the states, each one's ways out in the order of their precedence, and gives the first.</summary>
    RoleIdleState BuildStates()
    {
        RoleIdleState idle = new(this);
        RoleAttackState attack = new(this);
        RoleBeHitState reel = new(this);
        RoleXuanYunState stun = new(this);
        RoleDeadState fall = new(this);

        At(idle, reel, () => beHit);
        At(idle, stun, IdleToXuanYunCondition);
        At(idle, fall, () => !peopleData.IsStanding);
        At(idle, attack, IdleToAttackCondition);
        At(attack, idle, () => endAttack && Manager.curZhuZhanPList.Count == 0);
        At(reel, idle, HasRecovered);
        At(reel, stun, BeHitToXuanYunCondition);
        At(reel, fall, () => dead);
        At(stun, reel, () => beHit);
        At(stun, idle, HasRecovered);
        return idle;
    }

    void At(IState from, IState to, Func<bool> condition) => _stateMachine.AddTransition(from, to, condition);

    bool IdleToAttackCondition() => attackCDAccomplished && !Manager.logicPause;

    bool IdleToXuanYunCondition()
    {
        if (xuanYun)
            attackCDTimer = 0;

        return xuanYun;
    }

    bool BeHitToXuanYunCondition() => !beHit && xuanYun;

    bool HasRecovered() => !beHit && !xuanYun && !dead && !Manager.logicPause;
}
