/*
 * Drives the team screen, the gate and the defection event by tapping the game's own buttons, then
 * checks the texts shown and the live save behind them. Tests set up roster, purse and clock
 * first, because the screens read that state when they are opened or tapped. The two defection
 * tests share StartDefection, which brings the event to the moment after the player's first
 * answer; each then follows its own branch, a quiet departure or a fight with a verdict.
 */
using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Tests.DiscipleUi;

public sealed class TeamAndGateTests : DiscipleUiTest
{
    [Fact]
    public void The_strongest_come_first_and_take_the_first_free_place()
    {
        // Levels 5, 10, 15 and 20, ordered by the strength the game itself computes and not by
        // level. ToList fixes that order once, so joining the team cannot reshuffle the
        // expectation.
        var fighters = Enumerable.Range(1, 4).Select(n => Add(StudentTalent.LianGong, level: n * 5))
            .OrderByDescending(RoleManager.Instance.CalcZhanDouLi).ToList();
        // A disciple of another talent, whom the equality below requires to be missing from the
        // cards.
        Add(StudentTalent.CaiKuang);
        game.Tap("btn_team");
        Assert.Equal(fighters, game.FindAll<TeamPrepareStudentView>().Select(card => card.p));

        // The first card's 上阵 each time: the card that takes its place shows the next disciple, a new face that the drum
        // of these taps on one spot does not press until the finger pauses.
        for (int joined = 0; joined < 3; joined++)
            game.Tap(game.FindAll<TeamPrepareStudentView>()[0].btn_up);
        TapAndSee("btn_up", "最多上阵4个弟子");
        // Place 0 is the leader's, so the tap is refused and the place stays filled.
        TapAndSee("posBtnList0", "掌门无法下阵");

        // The places now hold the leader and fighters 0, 1 and 2. Emptying place 2 sends fighter 1
        // back to the cards, ahead of the weaker fighter 3. The second card is therefore fighter
        // 3, who must fill the gap at place 2.
        game.Tap("posBtnList2");
        Assert.Equal(3, TeamManager.Instance.FindMyTeam1PNum());
        game.Tap(game.FindAll<TeamPrepareStudentView>()[1].btn_up);
        Assert.Equal(
            [Live.Leader.onlyId, fighters[0].onlyId, fighters[3].onlyId, fighters[2].onlyId], TeamManager.Instance.Places);

        game.Find<TeamPanel>().Close();
        TapAndSee("btn_student", "已上阵");

        // Fighter 0 still stands in place 1, so the dismissal must be refused and the roster left
        // as it was.
        game.Tap(game.FindAll<InfoPanelStudentView>().Single(row => row.peopleData == fighters[0]));
        TapAndSee("btn_remove", "该弟子已上阵，请先下阵");
        Assert.Contains(fighters[0], Live.Roster.allStudentList);
    }

    [Fact]
    public void A_new_years_candidates_are_recruited_at_the_gate_until_the_sect_is_full()
    {
        // With this disciple and the two recruited below the roster reaches its limit, so the
        // third attempt is refused.
        Add();
        (Live.Save.TimeData.Month, Live.Save.TimeData.Day) = (12, 30);
        game.PassDays(1);
        game.Until("山门新来了一批弟子，快去看看吧。");
        game.Tap("确定");
        game.Tap("btn_gate");
        Assert.Equal(3, game.FindAll<CandidateStudentView>().Count);

        for (int recruited = 0; recruited < 2; recruited++)
        {
            // Read before the tap, because a recruited candidate leaves the cards and the first
            // card would then be someone else.
            var recruit = game.FindAll<CandidateStudentView>()[0].p;
            TapAndSee("btn_recruit", "招募成功");
            game.ReadDialogue();
            var chat = ChatManager.Instance;
            // Both queues are searched, so the check does not depend on whether a line is still
            // waiting or already showing. One line must come from the recruit and another from a
            // fellow disciple, neither recruit nor leader.
            var lines = chat.chatQueue.Concat(chat.showChatQueue).ToList();
            Assert.Contains(lines, line => line.belong == recruit);
            Assert.Contains(lines, line => line.belong != recruit && line.belong != Live.Leader);
        }

        TapAndSee("btn_recruit", "当前弟子人数已达上限，请提升宗门等级");
    }

    [Fact]
    public void The_gate_is_refreshed_three_times_a_year_and_a_candidate_joins()
    {
        // At the price shown, three refreshes come to 30,000, so the fourth is refused for the
        // count and not for want of stones.
        Hold(ItemIdType.LingShi, 50_000);
        Ui.Open<ShanMenPanel>();
        Assert.Equal("-10000", game.TextOf("txt_brushCost"));
        for (int count = 1; count <= 3; count++)
            TapAndSee("btn_brush1", $"刷新次数：{count}/3");
        TapAndSee("btn_brush1", "本年刷新次数已达上限");

        var candidate = game.FindAll<CandidateStudentView>()[0].p;
        TapAndSee("btn_recruit", "今年还可招募1/");
        Assert.Equal([candidate], Live.Roster.allStudentList);
        Assert.DoesNotContain(candidate, game.FindAll<CandidateStudentView>().Select(card => card.p));
    }

    /// <summary>
    /// 90 minutes gone and 390 left make a period of 480 minutes, or eight hours. After 1000
    /// minutes the period is long over, and the text must read zero instead of a negative time.
    /// </summary>
    [Theory]
    [InlineData(90, "下次刷新：6时30分")]
    [InlineData(1000, "下次刷新：0时0分")]
    public void The_gates_countdown_stops_at_zero(int minutesAgo, string text)
    {
        Live.Roster.lastRecruitStudentTime = CGameTime.GetTimeStamp() - minutesAgo * 60;
        Ui.Open<ShanMenPanel>();
        Assert.Equal(text, game.TextOf("txt_brushTodayRecruitCD"));
    }

    /// <summary>
    /// StartDefection leaves 1000 stones in the purse: the first answer costs 149 to 290 of them,
    /// the second none.
    /// </summary>
    [Theory]
    [InlineData("人各有志，随他们去", 710, 851)]
    [InlineData("命令交还灵石，不予追究", 1000, 1000)]
    public void Defectors_who_are_let_go_leave_as_noted_fighters(string answer, long least, long most)
    {
        StartDefection(answer);
        // Only the row with a real range, the one that loses stones, has dialogue to read before
        // the outcome is checked.
        if (least < most)
            game.ReadDialogue();

        Assert.InRange(Bag.FindLingShiCount(), least, most);
        Assert.Empty(Live.Roster.allStudentList);
        Assert.Equal([3, 3], Live.Save.NotedPeopleData.NotedList.Select(noted => noted.P.Talent));
        Assert.False(game.IsOpen<StudentEventPanel>());
    }

    [Theory]
    [InlineData("选择原谅", 2)]
    [InlineData("杀了他们", 0)]
    public void A_purge_is_fought_out(string verdict, int staying)
    {
        // Health is filled after the raise, since the steps also lift the leader's health value
        // and he should enter the fight at the new full.
        SampleGame.RaiseTo(Live.Leader, 25);
        RoleManager.Instance.FullHp(Live.Leader);
        StartDefection("清理门户！");
        game.Until("掌门，得罪了");
        game.ReadDialogue();
        game.Until(() => BattleManager.Instance.Right.Team.Count == 2);
        Assert.Equal(Live.Roster.allStudentList.Select(p => p.name), BattleManager.Instance.Right.Team.Select(p => p.name));

        game.WatchFight();
        // The condition also acts: while forgiveness cannot be tapped it taps the screen's origin
        // to move things along. Once that button is there it stops tapping and waits only until
        // both verdicts are ready.
        game.Until(() =>
        {
            if (!game.CanTap("选择原谅"))
                game.TapAt(default);
            return game.CanTap("选择原谅") && game.CanTap("杀了他们");
        });

        game.Tap(verdict);
        game.ReadDialogue();
        Assert.Equal(staying, Live.Roster.allStudentList.Count);
        // This passes on an empty list, so after the killing verdict the count above is what
        // decides.
        Assert.All(Live.Roster.allStudentList, p => Assert.True(p.Cultivates));
    }

    /// <summary>
    /// Exactly two disciples and 1000 stones: the counts and ranges in the calling tests rest on
    /// these numbers.
    /// </summary>
    void StartDefection(string answer)
    {
        var (p1, p2) = (Add(StudentTalent.CaiKuang), Add());
        Hold(ItemIdType.LingShi, 1000);
        Ui.Open<StudentEventPanel>(p1, p2, StudentEventType.XieEPanZong);
        game.Tap(answer);
    }
}
