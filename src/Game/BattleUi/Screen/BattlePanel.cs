/*
 * Here lies the panel's life cycle, and the state its other handlers share: the fighters p1 and
 * p2, the countdowns and the pauses. Init takes the fighters and registers the events; OnOpenIng
 * draws everything and starts the three-second preparation; OnUpdate drives the countdowns and
 * element queues. RefreshShow redraws both sides after a switch or a phase change. Clear stops the
 * countdowns, releases the pauses and empties the views.
 */
namespace Cloudpeak.BattleUi;

/// <summary>
/// The battle screen, laid over the <see cref="BattleScenePanel"/>. It holds no rules: it shows what the battle announces,
/// and passes on the player's wishes to cast, switch and flee.
/// </summary>
public sealed partial class BattlePanel : PanelBase
{
    const float prepareTime = 3;

    readonly Countdown prepare = new(prepareTime);
    /// <summary>
    /// Two separate holds, so that CloseEscape, which RefreshShow calls on opening too, cannot end
    /// the preparation's pause.
    /// </summary>
    readonly LogicPauseHold preparePause = new(), escapePause = new();

    /// <summary>The current fighter on the left, of the player's team.</summary>
    public PeopleData p1 { get; private set; } = new();

    /// <summary>The current fighter on the right.</summary>
    public PeopleData p2 { get; private set; } = new();

    static BattleManager Battle => BattleManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        TakeFighters();
        RegisterEvent(TheEventType.BattlePeopleQieRen, OnQieRen);
        RegisterEvent(TheEventType.BattlePeopleSuccessfulChangePhase, RefreshShow);
        BindStatus();
        BindControls();
        BindMeridians();
        BindEndScreen();
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_place.Text = Arena.Current.Name;
        RefreshShow();
        ShowEnemyRow();
        StartPrepare();
        // RefreshShow has to come first, as it fills this list. An index outside it clicks
        // nothing.
        qieRenStudentViewList.ElementAtOrDefault(Battle.p1Index)?.btn.Click();
    }

    public override void Clear()
    {
        base.Clear();
        trans_gameEnd.Active = false;
        // Also releases the pause, should the panel go while the flee question is open.
        CloseEscape();
        prepare.Stop();
        preparePause.Release();
        awardReveal.Stop();
        HideMeridians();
        status1.Clear();
        status2.Clear();
        trans_allEffectParent.CloseViews();
        ClearAwards();
        skillBtnViewList.Clear();
        qieRenStudentViewList.Clear();
    }

    protected override void OnUpdate(float deltaTime)
    {
        StepPrepare(deltaTime);
        if (awardReveal.Tick(deltaTime))
            RevealNextAward();
        status1.Elements.Step();
        status2.Elements.Step();
        if (qte.Tick(deltaTime))
            OnShowBaGua();
    }

    bool IsLeft(PeopleData p) => p.Is(p1);

    bool IsOnField(PeopleData p) => IsLeft(p) || p.Is(p2);

    void TakeFighters() => (p1, p2) = (Battle.Left.Current, Battle.Right.Current);

    void OnQieRen()
    {
        TakeFighters();
        RefreshShow();
        ShowEnemyRow();
    }

    void RefreshShow()
    {
        status1.Show(p1);
        status2.Show(p2);
        status1.ShowResistance(Battle.kangXing1);
        status2.ShowResistance(Battle.kangXing2);
        InitMai();
        CloseEscape();
        ShowSkillButtons();
        ShowEnergy();
        ShowPlayerRow();
    }

    void StartPrepare()
    {
        preparePause.Take();
        prepare.Start();
        // Emptied so that Announce does not take the first number for one already shown; the step
        // of 0 then shows 3 at once.
        txt_prepare.Text = "";
        StepPrepare(0);
    }

    void StepPrepare(float deltaTime)
    {
        if (prepare.Tick(deltaTime))
        {
            preparePause.Release();
            Announce("战");
        }
        else if (prepare.Running)
        {
            // Rounded up, so 2.4 s left reads 3 and the count goes 3, 2, 1 without a 0.
            Announce($"{(int)MathF.Ceiling(prepare.Left)}");
        }
    }

    void Announce(string word)
    {
        // StepPrepare calls this every frame of the count, and without the check the pop would
        // restart each time.
        if (txt_prepare.Text == word)
            return;
        txt_prepare.Text = word;
        obj_prepare.KillTweens();
        obj_prepare.Alpha = 1;
        obj_prepare.SetScale(1.3f);
        obj_prepare.ScaleTo(1, 0.25f);
        // Numbers stay until the next replaces them; the last word fades once its 0.25 s pop is
        // over.
        if (!prepare.Running)
            obj_prepare.FadeTo(0, 0.3f).Delay(0.25f);
    }
}
