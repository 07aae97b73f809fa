namespace Cloudpeak.BattleUi;

/// <summary>
/// The fight itself, on the scene layer: the two current fighters, their effects, and the pauses in which a death, a change of
/// phase or an escape is shown before the battle goes on. Arguments: the current fighter of each team.
/// </summary>
public sealed partial class BattleScenePanel : PanelBase
{
    /// <summary>Where the fighters' feet stand.</summary>
    public const float GroundY = -390;

    /// <summary>The backdrop is a little larger than the screen, so that a shake shows no edge.</summary>
    public static readonly Vector2 BackdropSize = new(1134, 2016);

    const float DelayTime = 1;
    const float SideEffectHeight = 100;

    readonly Countdown escape = new(DelayTime), deadQieRen = new(DelayTime), changePhase = new(DelayTime);
    readonly Node trans_scene, trans_scenePos, p1Trans, p2Trans, trans_effectParent, trans_p1EffectParent, trans_p2EffectParent;
    readonly Image img_bg;
    readonly Box img_blackMask;

    public BattleScenePanel() => Add(
        Marker(out trans_scenePos, 0, 0),
        Marker(out trans_scene, 0, 0).Holding(
            Image(out img_bg).Playing(Role.Scrim).Size(BackdropSize.X, BackdropSize.Y).At(0, 0),
            new Box(Role.Scrim, Color.Black).Size(BackdropSize.X, BackdropSize.Y).At(0, 0).As(out img_blackMask),
            Marker(out p2Trans, Cues.FighterX, GroundY),
            Marker(out p1Trans, -Cues.FighterX, GroundY),
            Marker(out trans_effectParent, 0, GroundY),
            Marker(out trans_p1EffectParent, -Cues.FighterX, GroundY + SideEffectHeight),
            Marker(out trans_p2EffectParent, Cues.FighterX, GroundY + SideEffectHeight)));

    /// <summary>The view of the left side's fighter. The test scene makes its own, and sets it here.</summary>
    public BattlePeopleView? p1View { get; set; }

    /// <summary>The view of the right side's fighter.</summary>
    public BattlePeopleView? p2View { get; set; }

    static BattleManager Battle => BattleManager.Instance;

    /// <summary>Stands the test scene's own two views where the game's fighters stand; they stay for the scene's life.</summary>
    public void HoldTestViews(BattlePeopleView left, BattlePeopleView right)
    {
        p1Trans.Add(left);
        p2Trans.Add(right);
        (p1View, p2View) = (left, right);
    }

    static bool InTestScene => Scenes.Current == SkillTest.SceneName;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        img_bg.SetSprite(Arena.Current.Backdrop);
        img_blackMask.Alpha = 0;
        trans_scene.Position = trans_scenePos.Position;

        // Listening comes first: a fighter's view puts its opening buffs on as it opens.
        BindEffects();
        RegisterEvent(TheEventType.CloseBattleScene, Close);
        RegisterEvent(TheEventType.ZhuZhan, e => OnZhuZhan(e.Arg<PeopleData>(0)));
        RegisterEvent(TheEventType.BattlePeopleQieRen, OnQieRen);
        RegisterEvent(TheEventType.BattlePeopleSuccessfulChangePhase, OnPhaseChanged);
        RegisterEvent(TheEventType.BattlePeopleDead, e => Vanish(e.Arg<ulong>(0), deadQieRen));
        RegisterEvent(TheEventType.BattlePeopleChangePhase, e => Vanish(e.Arg<ulong>(0), changePhase));
        RegisterEvent(TheEventType.PlayEscapeAnim, e => Vanish(e.Arg<ulong>(0), escape));
        if (InTestScene)
            return;
        var (fighter1, fighter2) = (Arg<PeopleData>(0), Arg<PeopleData>(1));
        p1View = AddSingle<BattlePeopleView>(p1Trans, fighter1, fighter2.onlyId, true, 0);
        p2View = AddSingle<BattlePeopleView>(p2Trans, fighter2, fighter1.onlyId, false, 0);
    }

    public override void Clear()
    {
        base.Clear();
        escape.Stop();
        deadQieRen.Stop();
        changePhase.Stop();
        trans_effectParent.CloseViews();
        trans_p1EffectParent.CloseViews();
        trans_p2EffectParent.CloseViews();
        if (InTestScene)
            return;
        p1Trans.CloseViews();
        p2Trans.CloseViews();
        p1View = p2View = null;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (escape.Tick(deltaTime))
            Battle.SuccessEscape();
        if (deadQieRen.Tick(deltaTime))
            Battle.DeadQieRen();
        if (changePhase.Tick(deltaTime))
            Battle.ChangeToNextPhase();
    }

    static PeopleData CurrentOf(bool left) => Battle.Side(left).Current;

    BattlePeopleView? ViewOf(bool left) => left ? p1View : p2View;

    bool Shows(bool left, ulong? onlyId) => ViewOf(left)?.peopleData.onlyId == onlyId;

    Node EffectsOf(bool left) => left ? trans_p1EffectParent : trans_p2EffectParent;

    void Vanish(ulong onlyId, Countdown delay)
    {
        AddSingle<DeathFogView>(EffectsOf(Shows(left: true, onlyId)));
        delay.Start();
    }

    void OnQieRen()
    {
        foreach (bool left in (bool[])[true, false])
        {
            if (Shows(left, CurrentOf(left).onlyId))
                continue;
            ReplaceFighter(left);
            AddSingle<qiehuanrenwutexiao>(EffectsOf(left), new Vector2(0, -SideEffectHeight));
        }
    }

    void OnPhaseChanged()
    {
        foreach (bool left in (bool[])[true, false])
        {
            if (Shows(left, Battle.changePhaseP?.onlyId))
                ReplaceFighter(left);
        }
    }

    void ReplaceFighter(bool left)
    {
        var fighter = CurrentOf(left);
        object[] args = [fighter, CurrentOf(!left).onlyId, left, Battle.Side(left).Index];
        if (InTestScene)
        {
            ViewOf(left)?.Open(args);
        }
        else
        {
            ViewOf(left)?.Close();
            var view = AddSingle<BattlePeopleView>(left ? p1Trans : p2Trans, args);
            (p1View, p2View) = left ? (view, p2View) : (p1View, view);
        }
        ViewOf(!left)?.enemyOnlyId = fighter.onlyId;
    }
}
