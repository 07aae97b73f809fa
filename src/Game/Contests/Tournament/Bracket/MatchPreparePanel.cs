/*
 * Runs the tournament between battles as a loop of pause and decision. Opening the panel starts a
 * pause, after which MoveOn opens the player's next battle through a dialogue, has BattleManager
 * simulate a phase, or shows the result. A NextPhase event marks the winners in the two halves and
 * starts the pause again. Phase, pairings and ranks are read from BattleManager, and the player's
 * rating from MatchManager, so the panel holds no match state itself. Leave reports the result and
 * goes back to the mountain scene.
 */
namespace Cloudpeak.Contests;

/// <summary>
/// The tournament's bracket. After a pause it sends the player into the next match, or lets the next phase be simulated, and at
/// the end it shows the result. Arguments: true when the tournament begins, false on the return from a battle.
/// </summary>
public sealed partial class MatchPreparePanel : PanelBase
{
    const int FinalPhase = 3, ChampionRank = 4;
    const float processMoveTime = 1;

    bool refresh => Arg<bool>(0);

    static BattleManager Battle => BattleManager.Instance;

    static MatchManager Matches => MatchManager.Instance;

    /// <summary>
    /// Only roleRank 4 counts as a win, so reaching the final and losing it gives false.
    /// </summary>
    static bool win => Battle.roleRank == ChampionRank;

    /// <summary>
    /// Looks only at the first sect of the left half's first pair, so it relies on the player's
    /// sect standing there while it is still in the tournament.
    /// </summary>
    static bool PlayerIsIn => Battle.leftMatch[0][0].isPlayerZongMen;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_back, Leave);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        trans_bracket.Active = true;
        if (refresh)
        {
            // With false, the halves are not begun again and keep the state they have.
            leftHalf.Begin(Battle.leftMatch);
            rightHalf.Begin(Battle.rightMatch);
        }

        RegisterEvent(TheEventType.NextPhase, OnNextPhase);
        Pause();
    }

    public override void Clear()
    {
        trans_awardGrid.CloseViews();
        // OnOpenIng turns the bracket on but leaves this layer alone, so it has to be hidden here.
        trans_end.Active = false;
    }

    public void OnWin(bool left, int phase, int index) => (left ? leftHalf : rightHalf).OnWin(phase, index);

    void OnNextPhase()
    {
        foreach (var (left, phase, index) in Battle.nextPrepareAnimDataList)
            OnWin(left, phase, index);
        Pause();
    }

    void Pause()
    {
        // Stopping the earlier wait first means that a NextPhase event during the pause restarts
        // it, and MoveOn does not run twice.
        this.StopRoutines();
        this.After(processMoveTime, MoveOn);
    }

    void MoveOn()
    {
        // In phase 3 the opponent is the first sect of the right half; before that it is the
        // player's neighbour in the first pair on the left.
        if (Battle.curPhase <= FinalPhase && PlayerIsIn)
            Meet(Battle.curPhase == FinalPhase ? Battle.rightMatch[0][0] : Battle.leftMatch[0][1]);
        else
            StartBattle();
    }

    /// <summary>Has a phase without the player simulated, if any is left.</summary>
    void StartBattle()
    {
        if (Battle.curPhase > FinalPhase)
            ShowMatchResult();
        else
            Battle.StartBattle();
    }

    void Meet(SingleOtherZongMenNeiCunData opponent) => DialogManager.Instance.CreateDialog(
        [new DialogData(opponent.Head, Matches.EnemyBeforeMatchMatchDialog(opponent))],
        () =>
        {
            // The arena stays, as nothing else lies behind the next panel.
            trans_bracket.Active = false;
            Ui.Open<BattlePreparePanel>(BattleType.Match, RoleManager.Instance.FindMyBattleTeamList(), opponent.Members.ToList());
        });

    void ShowMatchResult()
    {
        trans_end.Active = true;
        txt_end.Text = CommonUtil.Nth(Battle.roleRank, "", "铩羽而归！", "进入四强！", "进入前两名！", "获得冠军！");
        trans_awardGrid.ShowItems(Battle.roleAward ?? []);

        // The lines below read the save's record, so the tournament's rating, level and star must
        // be copied into it first.
        var (sect, played) = (Live.Save.AllZongMenData, Matches.playerZongMenData);
        (sect.TheR, sect.CurRankLevel, sect.CurStar) = (played.TheR, played.CurRankLevel, played.CurStar);
        // A rating of 832 after 800 reads 832(+32), 784 after 800 reads 784(-16), and no change
        // reads (0).
        txt_scoreChange.Text = $"{sect.TheR}({sect.TheR - Battle.beforeRankScore:+0;-0;0})";
        ShowRank(Battle.beforeRankScore, img_beforeRank, beforeRankStarGrid);
        ShowRank(sect.TheR, img_afterRank, afterRankStarGrid);

        // At sect level 20 the cap is 20 / 10 * 3 = 6; a player at rank level 6 is then told the
        // sect level needed for rank level 7, which is 30.
        int cap = Matches.PlayerMaxRankLevel();
        txt_needUpgradeZongMen.Text = sect.CurRankLevel >= cap
            ? $"提高段位需要宗门等级{Matches.PlayerRankLevelNeedZongMenLevel(cap + 1)}"
            : "";
    }

    static void ShowRank(int rating, Image badge, Node stars)
    {
        var (level, star) = Matches.RankLevelByScore(rating);
        badge.SetSprite(RankLook.Badge(level));
        RankLook.ShowStars(stars, star);
    }

    static void Leave()
    {
        Battle.MatchResult(win);
        GameSceneManager.Instance.GoToScene(SceneType.Mountain, refresh: true);
        GameTimeManager.Instance.DayPlus();
    }
}
