namespace Cloudpeak.BattleUi;

/// <summary>Shows the first blow of a simulated duel. Arguments: the two duellists and the battle's kind.</summary>
public sealed class StudentBattlePanel : PanelBase
{
    readonly Node trans_p1Parent, trans_p2Parent, trans_p2BeAttackPos, p2LoseHpEffectPos;
    readonly Queue<int> p2LoseHpList = [];

    BattleSmallView? view1;
    bool startWait;

    public StudentBattlePanel() => Popup("弟子比试", Image("Scenery/tournament").With(scene => scene.Fit = ImageFit.Cover)
        .FillWidth().Height(640).Clip(16).Holding(On(Ground.Art, Stack(
            Label("斗", TextStyle.Banner).At(0, 0),
            Marker(out trans_p2Parent, 260, -40),
            Marker(out trans_p1Parent, -260, -40),
            Marker(out trans_p2BeAttackPos, 90, 0),
            Marker(out p2LoseHpEffectPos, 260, 40)))));

    public BattleType battleType => Arg<BattleType>(2);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        startWait = false;
        RegisterEvent(TheEventType.MimicBattleRes, OnDuelDecided);
        RegisterEvent(TheEventType.CloseStudentBattlePanel, Close);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        view1 = AddSingle<BattleSmallView>(trans_p1Parent, Arg<PeopleData>(0), this, Direction.Left);
        var view2 = AddSingle<BattleSmallView>(trans_p2Parent, Arg<PeopleData>(1), this, Direction.Right);
        (view1.enemyView, view2.enemyView) = (view2, view1);
    }

    /// <summary>A card is back from its blow. No other follows.</summary>
    public void OnFinishedSingleBattle(BattleSmallView card)
    {
    }

    protected override void OnFixedUpdate(float deltaTime)
    {
        // The duel lists damage as positive numbers, and the cards show changes of health.
        if (startWait && p2LoseHpList.TryDequeue(out int damage))
            view1?.Attack(trans_p2BeAttackPos, -damage, p2LoseHpEffectPos);
        startWait = false;
    }

    void OnDuelDecided(object?[] args)
    {
        p2LoseHpList.Clear();
        args.Arg<List<int>>(1).ForEach(p2LoseHpList.Enqueue);
        startWait = true;
    }
}
