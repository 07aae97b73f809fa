namespace Cloudpeak.BattleUi;

/// <summary>
/// Both teams, the possible drops and the stamina at stake, before a battle starts.
/// Arguments: the battle's kind, the player's team, the enemy team and, for a map event, its record.
/// </summary>
public sealed partial class BattlePreparePanel : PanelBase
{
    const float EmblemTime = 0.5f;

    BattleType battleType => Arg<BattleType>(0);

    List<PeopleData> myList => Arg<List<PeopleData>>(1);

    List<PeopleData> enemyList => Arg<List<PeopleData>>(2);

    SingleMapEventData singleMapEventData => Arg<SingleMapEventData>(3);

    int tiliConsume => battleType switch
    {
        BattleType.LevelBattle => ConstantVal.levelBattleTiliConsume,
        BattleType.FixedLevelBattle => ConstantVal.fixedlevelBattleTiliConsume,
        BattleType.MapEventBattle => ConstantVal.mapEventBattleTiliConsume,
        _ => 0,
    };

    static int LevelId => MapManager.Instance.curChoosedLevelId;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_startBattle, StartBattle);
        RegisterEvent(TheEventType.CloseBattlePreparePanel, Close);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        ShowTeam(myList, trans_myGrid, txt_myZhanDouLi);
        ShowTeam(enemyList, trans_enemyParent, txt_enemyZhanDouLi);

        icon.KillTweens();
        icon.Position = new Vector2(iconStartPos, 0);
        icon.MoveXTo(iconCenterPos, EmblemTime);

        obj_drops.Active = Refill<ShowTipsItemView>(trans_possibleDiaoLuo, ItemNeiCunData.ListOf(PossibleDrops())).Count > 0;
        obj_consume.Active = tiliConsume > 0;
        txt_consumeNum.Text = $"{-tiliConsume}";
        btn_emptyClose?.Active = battleType != BattleType.Match;

        // The fight's first frame would otherwise show its backdrop blurred, and make the blurred copy on the main thread.
        string? backdrop = Arena.BackdropAhead(battleType, Args.ArgOrDefault<SingleMapEventData>(3));
        Sprite.Load(backdrop)?.RasteriseAhead(BattleScenePanel.BackdropSize);
        EffectsAhead.Ready([.. myList, .. enemyList]);
        this.Run(FightAhead.Build(CompileFight));
    }

    /// <summary>
    /// The fight, its guides and its end come with a tap on 开始战斗, and their first frames would otherwise wait while their
    /// code compiles: theirs, and that of the tables, roles and tweens that the fighters' skills first reach, with the lists
    /// and queries of elements, cues and kinds that those make. The first time it takes some seconds of a thread.
    /// </summary>
    static Task CompileFight() => Task.WhenAll(
        CompileAhead.Namespaces(typeof(BattleManager).Assembly, CompileAhead.Reach.GenericCode,
            "Cloudpeak.Battle", "Cloudpeak.BattleUi", "Cloudpeak.Framework", "Cloudpeak.Player", "Cloudpeak.Look", "Cloudpeak.Items.Awards"),
        CompileAhead.Namespaces(typeof(Tween).Assembly, "Cloudpeak.Engine.Animation"),
        CompileAhead.Types(typeof(GuideFinger), typeof(FingerShape), typeof(HintPlaces), typeof(TaskGuidePanel)));

    void ShowTeam(List<PeopleData> team, Node grid, Label power)
    {
        Refill<BattlePreparePeopleView>(grid, team, team == enemyList);
        power.Text = $"{team.Sum(RoleManager.Instance.CalcZhanDouLi)}";
    }

    List<(int Id, int Count)> PossibleDrops() => battleType switch
    {
        BattleType.LevelBattle or BattleType.FixedLevelBattle =>
            [.. DataTable.levelDic[LevelId].award.SplitPairs().Where(drop => drop.Value != 0)],
        BattleType.MapEventBattle => [.. singleMapEventData.Setting.param.SplitPairs()],
        _ => [],
    };

    void StartBattle()
    {
        if (tiliConsume > 0 && !RoleManager.Instance.CheckIfPropertyEnough(PropertyIdType.Tili, tiliConsume))
        {
            Ui.Open<TiliRevivePanel>();
            return;
        }
        var battle = BattleManager.Instance;
        switch (battleType)
        {
            case BattleType.Match:
                battle.StartBattle();
                break;
            case BattleType.LevelBattle:
                battle.StartLevelBattle(LevelId);
                break;
            case BattleType.FixedLevelBattle:
                battle.StartFixedLevelBattle(LevelId);
                break;
            case BattleType.MapEventBattle:
                battle.StartMapEventBattle(singleMapEventData, myList, enemyList);
                break;
        }
    }
}
