using Cloudpeak.Playtest.Samples;

namespace Cloudpeak.Playtest.Bench;

/// <summary>The busiest fight: big skills back to back, under auras and a full row of buffs on both sides.</summary>
static class BattleScreenBenchmarks
{
    const int Frames = 1800;
    const int FramesBetweenPresses = 20;

    static readonly int[] Buffs = [10003, 10004, 10008, 10029, 10033, 10036, 10038, 10041];

    [Benchmark]
    static IEnumerable<Measure> BusiestFight(Driver game)
    {
        game.EnterSampleGame();
        SampleFight.Arm(Live.Leader, 50, SkillIdType.LieHuoFenTian, SkillIdType.XuanLeiJie, SkillIdType.ShuangBao);
        SampleFight.Start(SampleFight.Enemies(140, EnemyIdType.DaFeng));
        game.Wait(3);

        using var timer = new FrameTimer(game);
        var frames = timer.Run(Frames, frame =>
        {
            if (frame % FramesBetweenPresses == 0)
                Stoke(game, frame / FramesBetweenPresses);
        });
        return BattleManager.Instance.IsOver
            ? throw new PlaytestException("The fight ended before it was measured.")
            : [new("battle_frame", frames.Median, "ms"), new("battle_frame_p99", frames.P99, "ms")];
    }

    static void Stoke(Driver game, int press)
    {
        var battle = BattleManager.Instance;
        foreach (var side in new[] { battle.Left, battle.Right })
        {
            var p = side.Current;
            p.curBattleProList.Find(PropertyIdType.Hp)?.limit = 100_000_000;
            RoleManager.Instance.FullHp(p);
            RoleManager.Instance.AddBattleProperty(PropertyIdType.MpNum, 100, p);
            foreach (int id in Buffs.Where(id => !side.Holds(id)))
                battle.AddBattleBuff(p, id, Live.Leader.SkillAt(1));
        }
        game.Find<BattlePanel>().OnFangDa(Live.Leader.allSkillData.equippedSkillIdList[1 + press % 3]);
        game.ReadDialogue();
    }
}
