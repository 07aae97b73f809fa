/*
 * Drives the game to the tournament, selection and activity panels and leaves each in the state to
 * be shown. Shots build on one another by plain calls: the matchmaking, advert and prepare shots
 * begin with MatchPanel, and the result shot begins with the prepare shot, so a change to an
 * earlier one carries into those after it. The three shots of a selection under way go through
 * PlayRound and differ in group size.
 */
using Cloudpeak.Battle;
using Cloudpeak.Contests;
using Cloudpeak.Items;
using Cloudpeak.Player;
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Gallery;

/// <summary>The tournament, the selection contest and the activities.</summary>
static class ContestShots
{
    /// <summary>
    /// The rating, both wins and the award are settled before the panel opens, so that it already
    /// finds them when it is filled.
    /// </summary>
    [Shot]
    static void MatchPanel(Driver game)
    {
        game.EnterSampleGame();
        SampleGame.FillTeam();
        SampleGame.SetRating(1346);
        BattleManager.Instance.MatchResult(win: true);
        BattleManager.Instance.MatchResult(win: true);
        MatchManager.Instance.OnGetDailiWinMatchAward(0);
        game.Wait(5);
        Ui.Open<MatchPanel>();
        game.Wait(0.5f);
    }

    [Shot]
    static void MatchPanelMatchmaking(Driver game)
    {
        MatchPanel(game);
        game.Tap("btn_startPiPei");
        game.Wait(3);
    }

    [Shot]
    static void MatchParticipateTimeAddADPanel(Driver game)
    {
        MatchPanel(game);
        Ui.Open<MatchParticipateTimeAddADPanel>();
    }

    [Shot]
    static void MatchPreparePanel(Driver game)
    {
        MatchPanel(game);
        game.EnterBracket();
        game.PlayMatch(win: false);
        game.Wait(1.8f);
    }

    /// <summary>
    /// The text waited for is that of a defeat, which is why the shot it starts from plays its
    /// match with win set to false.
    /// </summary>
    [Shot]
    static void MatchPreparePanelResult(Driver game)
    {
        MatchPreparePanel(game);
        game.Until("铩羽而归！");
    }

    [Shot]
    static void MatchChoosePanel(Driver game)
    {
        game.EnterNewGame();
        Ui.Open<MatchChoosePanel>();
    }

    [Shot]
    static void XuanXiuPanel(Driver game)
    {
        game.EnterSampleGame();
        game.OpenSelection(5);
        game.ChooseContestants(3);
    }

    /// <summary>Eight seats, whose small portraits keep their faces clear of the mark of those who do not suit.</summary>
    [Shot]
    static void XuanXiuPanelEight(Driver game)
    {
        game.EnterSampleGame();
        game.OpenSelection(8);
        game.ChooseContestants(3);
    }

    /// <summary>A start refused with seats left empty: the toast keeps off the seats' frames.</summary>
    [Shot]
    static void XuanXiuPanel_TooFew(Driver game)
    {
        game.EnterNewGame();
        game.OpenSelection(8);
        game.Tap("btn_startXuanXiu");
    }

    [Shot]
    static void XuanXiuPanelPrizes(Driver game)
    {
        XuanXiuPanel(game);
        game.Tap("btn_award");
    }

    [Shot]
    static void XuanXiuPanelRound(Driver game) => PlayRound(game, groupSize: 5);

    [Shot]
    static void XuanXiuPanelLargestRound(Driver game) => PlayRound(game, groupSize: 15);

    [Shot]
    static void XuanXiuPanelResults(Driver game)
    {
        PlayRound(game, groupSize: 8);
        // The caption is tested before each wait, so that no further hint is awaited once the
        // results are up, however many hints came before.
        while (!game.Shows("比赛结果"))
        {
            game.Until(game.IsOpen<OnlyOkHintPanel>);
            game.Tap("确定");
        }

        game.Find<GetAwardPanel>().Close();
    }

    [Shot]
    static void ActivityBaoMingPanel(Driver game)
    {
        game.EnterSampleGame();
        ActivityManager.Instance.AddActivityToPrepareList();
        // Walks a copy, so that the ready list may change as activities appear without breaking
        // the loop.
        foreach (var activity in Live.Save.AllActivityData.ReadyToAppearActivityList.ToList())
            ActivityManager.Instance.AppearActivity(activity);
        Ui.Open<ActivityBaoMingPanel>();
    }

    [Shot]
    static void ActivityCountdownView(Driver game)
    {
        ActivityBaoMingPanel(game);
        // Index 0 needs an activity that has appeared, so the panel's shot, which makes them
        // appear, has to run first.
        ActivityManager.Instance.OnBaoMing(Live.Save.AllActivityData.AppearActivityList[0].OnlyId);
        game.Find<ActivityBaoMingPanel>().Close();
    }

    /// <summary>
    /// Chooses as many contestants as there are seats, 15 for a group of 15, where XuanXiuPanel
    /// stops at 3 of 5. The disciple is added before the selection opens, to be there when
    /// contestants are chosen.
    /// </summary>
    static void PlayRound(Driver game, int groupSize)
    {
        game.EnterSampleGame();
        SampleGame.AddDisciple(StudentTalent.LianGong, Rarity.Di, Quality.Purple, YuanSuType.Ice, Gender.Female);
        var panel = game.OpenSelection(groupSize);
        game.ChooseContestants(groupSize);
        game.Tap("btn_startXuanXiu");
        game.Wait(6);
        // Picks two suns at most and makes do with fewer. The list is fixed before the first pick,
        // so that a pick may change the views being searched.
        foreach (var sun in game.FindAll<SunView>().Take(2).ToList())
            panel.OnPickSun(sun);
        game.Wait(2);
    }
}
