/*
 * Plays whole battles between random teams and checks that each one ends and leaves sound data
 * behind. EveryBattleEnds starts one game per seed, then calls Begin and Fight in turn. Begin
 * rolls the teams and enters the battle scene; Fight steps the game frame by frame, taps at random
 * and fails when the hits stop coming. The battle state is shared through BattleManager.Instance,
 * and the choices are drawn from RandomManager.
 */
using Cloudpeak.Engine.Input;
using Cloudpeak.Engine.Scene;
using Cloudpeak.Engine.Widgets;
using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests.Battle;

/// <summary>
/// Battles between random teams on the real screens, under random taps. CLOUDPEAK_BATTLES sets how many each seed plays.
/// </summary>
public sealed class RandomBattleTests
{
    const int UsualBattles = 15;
    const float FrameSeconds = 0.1f;

    /// <summary>Healers can hold out for ever, so the player flees from a fight that has lasted this many frames.</summary>
    const int Patience = 1500;

    /// <summary>With no hit for this many frames, the battle hangs: on a pause that nobody lifts, say.</summary>
    const int LongestLull = 600;

    static BattleManager Manager => BattleManager.Instance;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryBattleEnds(int seed)
    {
        using var game = new Driver(new() { Seed = seed });
        game.EnterNewGame();
        // Takes all one-time guides beforehand, so that no lesson halts a random battle.
        foreach (var lesson in Enum.GetValues<OnceGuideIdType>())
            TaskManager.Instance.TakeOnceGuide(lesson);
        // Created after the new game is entered, so errors logged during the start do not count.
        using var log = new LogRecorder(LogLevel.Error);

        // Falls back to 15 battles when the variable is not set.
        int battles = Environment.GetEnvironmentVariable("CLOUDPEAK_BATTLES")?.ToInt32() ?? UsualBattles;
        for (int battle = 1; battle <= battles; battle++)
        {
            Begin();
            Fight(game, $"Battle {battle}");
            Assert.Empty(log.Entries);
            Assert.All(Manager.p1List.Concat(Manager.p2List), p => Assert.InRange(p.HitPoints, 0, p.MaxHitPoints));
            // NaN survives addition, so this one sum covers the position and the alpha of a
            // graphic.
            Assert.All(game.FindAll<Graphic>(), graphic => Assert.False(float.IsNaN(graphic.Position.Length() + graphic.Alpha)));
        }
    }

    static void Begin()
    {
        int level = RandomManager.Next(1, 151);
        // Both teams are rolled at the same level. They have to be in place before the view is
        // prepared and the scene opens.
        Manager.BattlePrepare(Team(() => Cultivator(level)), Team(() => Opponent(level)), continueBattle: true);
        Manager.BattleViewPrepare();
        GameSceneManager.Instance.GoToScene(SceneType.Battle);
    }

    static void Fight(Driver game, string name)
    {
        bool rivalsSwitch = RandomManager.Chance(30);
        int lull = 0;
        // A named local function, so that the same handler can be removed after the fight.
        void OnHit() => lull = 0;
        EventCenter.Register(TheEventType.BattleBeHit, OnHit);

        for (int frame = 0; !Manager.IsOver; frame++)
        {
            // Only the rivals of a tournament switch; but there is no bracket here for its result.
            bool ending = Manager.CheckIfSomeTeamAllDead() || Manager.Left.Includes(Manager.curEscapeP ?? new());
            // Set again before each step, because a team may have fallen or begun to flee in the
            // last one, and the result must then be handled as a ZhaoChaBattle.
            Manager.curBattleType = rivalsSwitch && !ending ? BattleType.Match : BattleType.ZhaoChaBattle;
            // Counts up each frame and is put back to 0 by a hit. At 0.1 seconds a frame, the test
            // fails after about 60 seconds of game time without one.
            Assert.True(++lull < LongestLull, $"{name} hangs: {Describe(game)}");
            // Fleeing begins at frame 1500, which leaves another 1500 frames for an escape to
            // succeed.
            Assert.True(frame < 2 * Patience, $"{name} cannot be fled: {Describe(game)}");

            // Escape is tried in each unpaused frame once patience is out. In paused frames the
            // random taps go on, since a tap may be what lifts the pause.
            if (frame >= Patience && !Manager.logicPause)
                Manager.Escape(Manager.Left.Current.onlyId);
            else if (RandomManager.Chance(15))
                PressAnything(game);

            game.Step(FrameSeconds);
        }

        EventCenter.Remove(TheEventType.BattleBeHit, OnHit);
    }

    static void PressAnything(Driver game)
    {
        // Most chances to flee are passed up, or few fights would get far.
        bool dares = RandomManager.Chance(98);
        // In 98 of 100 presses the button that confirms an escape is left out of the draw.
        List<Node> controls = [.. game.FindAll<PointerArea>().Where(area => !(dares && area.Name == "btn_confirmEscape"))];
        // Takes the first control in random order that has a point to touch. If none has, nothing
        // is tapped.
        if (CommonUtil.Shuffle(controls).Select(Touch.PointOn).FirstOrDefault(point => point is not null) is { } point)
            game.TapAt(point);
    }

    /// <summary>
    /// Runs twice a frame, because the message of an assertion is built even when it holds. It must
    /// therefore only read the battle, and cope with a view that has no state yet.
    /// </summary>
    static string Describe(Driver game) =>
        $"{Manager.logicPauseReasonNum} pauses; {Manager.curZhuZhanPList.Count} co-fighters; "
        + $"{string.Join(' ', PanelManager.Instance.panelList.Select(panel => panel.Name))}; "
        + string.Join("; ", game.FindAll<BattlePeopleView>().Select(view =>
            $"{view.State?.GetType().Name} at {view.peopleData.HitPoints} with "
            + string.Join(' ', Manager.SideOf(view.peopleData).Buffs.Select(buff => buff.Id))));

    static List<PeopleData> Team(Func<PeopleData> member)
    {
        List<PeopleData> team = [.. Enumerable.Range(0, RandomManager.Next(1, 5)).Select(_ => member())];
        foreach (var p in team.Where(p => p.gender != Gender.None))
        {
            // Rolled separately for each direction, so favour can be mutual, one-sided or absent.
            // Members without a gender like nobody but can be liked.
            foreach (var mate in team.Where(mate => mate != p && RandomManager.Chance(60)))
                p.Likes(mate, RandomManager.Next(0, 101));
        }

        return team;
    }

    static PeopleData Opponent(int level) =>
        RandomManager.Chance(30) ? Cultivator(level) : Enemy(DataTable._enemyList.PickRandom(), level);

    /// <summary>
    /// Assert.IsType also turns a null from GenerateEnemy into a failure right here.
    /// </summary>
    static PeopleData Enemy(EnemySetting row, int level) => Assert.IsType<PeopleData>(Manager.GenerateEnemy(row, 1, level));

    /// <summary>Someone of any element, with any skills that can be learnt and perhaps a set.</summary>
    static PeopleData Cultivator(int level)
    {
        var element = (YuanSuType)RandomManager.Next(1, (int)YuanSuType.End);
        // Basic attacks are filtered out of the draw and the one that fits the element is put in
        // front, so the first skill is a basic attack even when no other is drawn.
        var skills = CommonUtil.Shuffle([.. DataTable._skillList.Where(row => row.canStudy.IsFlag() && !row.puGong.IsFlag())])
            .Take(RandomManager.Next(0, 4)).Select(row => row.Id).Prepend(ConstantVal.PuGongIdByYuanSu(element));
        // Goes through GenerateEnemy like a row from the table, so the values are written in the
        // table's format: skills 7 and 9 would read "7|1$9|1".
        var p = Enemy(
            new()
            {
                name = "散修",
                yuanSu = $"{(int)element}",
                property = $"10001|{RandomManager.Next(100, 800)}"
                    + $"$10003|{100 * RandomManager.Next(0, 7)}$10004|{50 * RandomManager.Next(0, 4)}",
                skill = string.Join('$', skills.Select(id => $"{id}|1")),
            },
            level);
        // Energy comes in steps of 50, so that fighters start at different distances from a big
        // skill.
        p.With(PropertyIdType.CritRate, RandomManager.Next(0, 100)).With(PropertyIdType.MpNum, RandomManager.Next(0, 3) * 50);
        return RandomManager.Chance(70) ? p.Wearing((EquipTaoZhuangType)DataTable._equipTaoZhuangList.PickRandom().Id) : p;
    }
}
