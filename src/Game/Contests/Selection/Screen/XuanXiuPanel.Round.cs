/*
 * Runs the player's pair as a small state machine. The manager's start event sets Running,
 * OnUpdate moves it to Ending when time is up, the result event sets Decided, and PlayOn returns
 * it to None before asking the manager for the next round. While it runs, picked suns add to
 * curSunNum, and skills spend that on changing either score. The scores on show at the end go back
 * to the manager, which decides the pair.
 */
namespace Cloudpeak.Contests;

// The player's pair as a timed round (small game): both scores grow, and falling suns pay for skills that tip them.
public sealed partial class XuanXiuPanel
{
    /// <summary>
    /// Suns appear only in the first 20 seconds, and the round ends at 24. A fall takes 4 seconds,
    /// so even the last sun lands before the end.
    /// </summary>
    const float smallGameTime = 20, stopTimeOffset = 4;
    const int SunWorth = 25;

    /// <summary>The suns fall through this part of the screen.</summary>
    const int SunLeft = -440, SunRight = 440, SunTop = 860, SunBottom = -520;

    enum RoundState { None, Running, Ending, Decided }

    RoundState round;
    float smallGameTimer, sunTime, sunTimer;

    /// <summary>The worth of the suns that have been picked in this round and not yet spent.</summary>
    public int curSunNum { get; private set; }

    /// <summary>Decides the pair by the scores on show, unless the contest has been abandoned meanwhile.</summary>
    public void XuanXiuJieShuEffectFinish()
    {
        // The rival goes first because the manager lets the second group win a tie, so equal
        // scores put the player through. AnnounceOutcome relies on the same rule.
        if (round == RoundState.Ending)
            Contest.OnResultSingleRangeXuanXiu(enemy.Group, me.Group, enemy.Score.Rounded, me.Score.Rounded);
    }

    public void OnPickSun(SunView sun)
    {
        // FlyTo clears canClick, so one sun can't be paid for twice. Its worth counts at once, not
        // on arrival.
        sun.FlyTo(trans_sunFlyEndPos.WorldPosition);
        curSunNum += SunWorth;
        RefreshSkillShow();
    }

    public void OnChoosedSkill(SingleXuanXiuSkillView view)
    {
        var skill = view.Skill;
        // Both states need enough suns, since "or" joins the two patterns and not the whole
        // condition. Skills still work in Ending, because the scores are read only when the result
        // is sent.
        if (curSunNum >= skill.needSun && round is RoundState.Running or RoundState.Ending)
        {
            curSunNum -= skill.needSun;
            var target = skill.hitEnemy ? enemy : me;
            target.Score.Add(skill.Points);
            var color = skill.hitEnemy ? Color.Red : Color.Green;
            AddSingle<FlyTxtView>(effectParent, skill.PointsText, color, target.Score.WorldPosition);
            AddSingle<XuanXiuSkillEffectView>(effectParent, skill).Fly(view.WorldPosition, target.WorldPosition);
        }

        RefreshSkillShow();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (round != RoundState.Running)
            return;

        smallGameTimer += deltaTime;
        enemy.Score.Grow(deltaTime);
        me.Score.Grow(deltaTime);
        if (smallGameTimer >= smallGameTime + stopTimeOffset)
        {
            round = RoundState.Ending;
            AddSingle<FinishXuanXiuEffectView>(effectParent, this);
        }
        else if (smallGameTimer < smallGameTime && (sunTimer += deltaTime) >= sunTime)
        {
            AddSingle<SunView>(effectParent, this).Fall(new Vector2(RandomManager.Next(SunLeft, SunRight), SunTop), SunBottom);
            AwaitNextSun();
        }
    }

    /// <summary>What the rival is given, and the player loses, before a round: 10 to 12 points.</summary>
    static int Handicap() => (int)MathF.Round(10 * (1 + RandomManager.Next(0, 21) * 0.01f));

    void OnStartSinglePlayerXuanXiu(object?[] args)
    {
        effectParent.CloseViews();
        // The player entered last, so the other pairs are already decided and only this one still
        // has both groups in. In the first round 16 - 7 = 9 remain, which gives 8 and the text
        // 16进8; in the final 2 remain, which gives 1.
        int goThrough = data.remainEnemyList.Count - 1;
        txt_label.Text = goThrough > 1 ? $"{2 * goThrough}进{goThrough}选拔" : "冠军角逐！";
        txt_des.Text = $"{data.enemyList.Count}进{data.enemyList.Count / 2}选拔";

        var (first, second) = (args.Arg<SingleXuanXiuGroupData>(0), args.Arg<SingleXuanXiuGroupData>(1));
        var (enemyData, myData) = first.isMyZongMen ? (second, first) : (first, second);
        // Each side draws its own handicap, so the player starts 20 to 24 points worse off than
        // the faces alone would give.
        enemyData.curScore += Handicap();
        myData.curScore -= Handicap();
        enemy.Present(enemyData, this, smallGameTime);
        me.Present(myData, this, smallGameTime);

        (round, smallGameTimer, curSunNum) = (RoundState.Running, 0, 0);
        btn_next.Active = false;
        AwaitNextSun();
        foreach (var view in skillViewList)
            view.Open(this);
        RefreshSkillShow();
    }

    /// <summary>
    /// The next sun is due after 0 to 2 seconds, in steps of a tenth.
    /// </summary>
    void AwaitNextSun() => (sunTimer, sunTime) = (0, RandomManager.Next(0, 21) * 0.1f);

    void RefreshSkillShow()
    {
        txt_curSunNum.Text = $"{curSunNum}";
        foreach (var view in skillViewList)
            view.RefreshShow();
    }

    void OnFinishRangeXuanXiu()
    {
        round = RoundState.Decided;
        enemy.Score.Settle(enemy.Group.curScore);
        me.Score.Settle(me.Group.curScore);
        btn_next.Active = true;
        AnnounceOutcome();
    }

    void AnnounceOutcome()
    {
        if (round == RoundState.Decided)
            Ui.Alert(me.Group.curScore < enemy.Group.curScore ? $"止步{me.Group.rank}强" : "挺进下一轮", PlayOn);
    }

    void PlayOn()
    {
        if (round != RoundState.Decided)
            return;

        // This must come before the call, which may start a round and set Running. It also makes a
        // second answer harmless, as btn_next can open the message again.
        round = RoundState.None;
        Contest.EnterNextRange();
    }
}
