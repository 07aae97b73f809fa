/*
 * The BattleEnd event leads to ShowGameEnd, which notes who won and, after a tournament bout with
 * a known rival, lets that rival speak before ShowResult. A win starts awardReveal, ticked by the
 * panel's OnUpdate, and each tick calls RevealNextAward until the spoils are out. Until then Leave
 * is refused; afterwards it closes the panel and hands the battle's kind and result to
 * BattleExits.
 */
namespace Cloudpeak.BattleUi;

// The end screen. The battle has paid its results already; this only shows them.
public sealed partial class BattlePanel
{
    const float battleEndAppearAwardTime = 0.2f;
    const int MatchPrizeShown = 10;

    readonly Countdown awardReveal = new(battleEndAppearAwardTime);

    List<GetAwardItemView> awardItemViewList = [];
    int curItemIndex;
    bool win;

    public void EnterOutsideMap() => GameSceneManager.Instance.GoToScene(SceneType.OutsideMap, refresh: false);

    public void EnterMap() => GameSceneManager.Instance.GoToScene(SceneType.SingleMap, refresh: false);

    public void BackLastScene() => GameSceneManager.Instance.BackLastScene();

    void BindEndScreen()
    {
        var jumps = JumpPageManager.Instance;
        RegisterEvent(TheEventType.BattleEnd, args => ShowGameEnd(args.Arg<PeopleData>(0)));
        addBtnListener(btn_leaveGame, Leave);
        BindShortcut(btn_goXiuLian, jumps.JumpToXiuLian);
        BindShortcut(btn_goStudent, jumps.JumpToXiuLian);
        BindShortcut(btn_goSkill, jumps.JumpToXiuLian);
        BindShortcut(btn_goEquip, jumps.JumpToEquipBuilding);
        BindShortcut(btn_gem, jumps.JumpToGemBuilding);
    }

    /// <summary>
    /// Leaving comes first, so that the battle is closed and its consequences have begun before the
    /// jump changes the page. These buttons show after a defeat, where no award countdown is
    /// started to hold up Leave.
    /// </summary>
    void BindShortcut(Button button, Action jump) => addBtnListener(button, () =>
    {
        btn_leaveGame.Click();
        jump();
    });

    void ShowGameEnd(PeopleData winner)
    {
        // A blow may end the fight while the player is asked whether to flee: the question is moot then.
        CloseEscape();
        trans_gameEnd.Active = true;
        // All parts are hidden first, since the rival's words may stand between the end of the
        // fight and the verdict.
        trans_win.Active = trans_lose.Active = obj_awards.Active = trans_downBtns.Active = btn_leaveGame.Active = false;
        win = IsLeft(winner);
        if (Battle.curBattleType == BattleType.Match && Battle.curMatchEnemyZongeMen is { } rival)
        {
            string line = win ? MatchManager.Instance.EnemyLoseMatchDialog(rival) : MatchManager.Instance.EnemyWinMatchDialog(rival);
            DialogManager.Instance.CreateDialog([new DialogData(rival.Head, line)], ShowResult);
        }
        else
        {
            ShowResult();
        }
        PanelManager.Instance.CloseTaskGuidePanel();
    }

    void ShowResult()
    {
        (trans_win.Active, trans_lose.Active, btn_leaveGame.Active) = (win, !win, true);
        if (win)
            ShowWin();
        else
            ShowLose();
        // This has to follow ShowWin, whose countdown decides whether the button starts out
        // greyed.
        ShowWhetherLeaving();
    }

    /// <summary>The leave button, which waits for the awards, shows itself greyed while they are revealed.</summary>
    void ShowWhetherLeaving() => btn_leaveGame.Interactable = !awardReveal.Running;

    void ShowWin()
    {
        img_winLabel.SetScale(0);
        img_winLabel.ScaleTo(1.3f, 0.2f).OnComplete(() => img_winLabel.ScaleTo(1, 0.2f));

        // A tournament win shows a fixed 10 RongYuBi; other kinds show roleAward, where null
        // counts as no spoils.
        List<ItemNeiCunData> awards = Battle.curBattleType == BattleType.Match
            ? [ItemNeiCunData.Of(ItemIdType.RongYuBi, MatchPrizeShown)]
            : Battle.roleAward ?? [];
        obj_awards.Active = awards.Count > 0;
        awardItemViewList = Refill<GetAwardItemView>(trans_awardGrid, awards);
        curItemIndex = 0;
        // It starts even with no awards: the first tick then finds nothing to animate and frees
        // the leave button after 0.2 s.
        awardReveal.Start();
    }

    void ShowLose()
    {
        img_loseLabel.Alpha = 0;
        img_loseLabel.FadeTo(1, 0.5f);
        trans_downBtns.Active = Battle.curBattleType
            is not (BattleType.Match or BattleType.LevelBattle or BattleType.DiShuFirstBattle or BattleType.LiMaoZhangMenBattle);
    }

    /// <summary>
    /// With three awards they appear at 0.2, 0.4 and 0.6 s. The third tick raises curItemIndex to
    /// 3, the countdown is not restarted, and the leave button becomes usable.
    /// </summary>
    void RevealNextAward()
    {
        awardItemViewList.ElementAtOrDefault(curItemIndex++)?.StartAnim();
        if (curItemIndex < awardItemViewList.Count)
            awardReveal.Start();
        ShowWhetherLeaving();
    }

    void ClearAwards()
    {
        awardItemViewList = [];
        trans_awardGrid.CloseViews();
    }

    void Leave()
    {
        if (awardReveal.Running)
            return;
        // The panel and the battle scene go first, because what follows may change the scene, open
        // a dialogue or save.
        Close();
        EventCenter.Broadcast(TheEventType.CloseBattleScene);
        BattleExits.Follow(Battle.curBattleType, win);
    }
}
