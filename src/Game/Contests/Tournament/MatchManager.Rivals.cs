using System.Runtime.CompilerServices;

namespace Cloudpeak.Contests;

// The pool of rival sects: made once for each save on a thread of its own, and stirred by their knockouts every season.
public sealed partial class MatchManager
{
    static CancellationTokenSource running = new();
    static Thread? latestGeneration;

    static MatchManager() => StaticState.BeforeReset(() =>
    {
        running.Cancel();
        latestGeneration?.Join();
        (running, latestGeneration) = (new(), null);
    });

    /// <summary>Held for the whole of a generation, so that two never overlap.</summary>
    public Lock SyncRoot { get; } = new();

    /// <summary>Null until the first generation, and kept after it ends.</summary>
    public Thread? generateAllZongMenThread => latestGeneration;

    /// <summary>While this is so, the game is not saved and the tournament cannot be entered.</summary>
    public bool IsGenerating => generateAllZongMenThread is { IsAlive: true };

    /// <summary>The rivals in the order in which they were last left, once they all exist.</summary>
    IList<SingleOtherZongMenData> Pool
    {
        get
        {
            WaitForRivals();
            return Live.Save.AllOtherZongMenData.ZongMenList;
        }
    }

    public void WaitForRivals() => generateAllZongMenThread?.Join();

    /// <summary>Starts to fill the present save's pool, and returns at once.</summary>
    public void GenerateAllZongMenSyn()
    {
        var generate = RandomManager.Fork(PlanGeneration());
        latestGeneration = new Thread(() => generate()) { Name = "RivalSects", IsBackground = true };
        latestGeneration.Start();
    }

    public void GenerateAllZongMen() => PlanGeneration()();

    public void AIAutoPiPei() => Mimic();

    public void AuToPiPeiThread()
    {
        WaitForRivals();
        lock (SyncRoot)
            Mimic();
    }

    /// <summary>Lets all the rivals play knockouts among themselves, in random groups of eight; a remainder sits out.</summary>
    /// <remarks>
    /// It runs once a season over thousands of sects, too seldom for the runtime to optimise it on its own within a frame.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mimic()
    {
        if (Pool.Count == 0)
            GenerateAllZongMen();

        var pool = CommonUtil.Shuffle(Pool);
        var group = new SingleOtherZongMenData[GroupSize];
        for (int start = 0; start + GroupSize <= pool.Count; start += GroupSize)
        {
            for (int seat = 0; seat < GroupSize; seat++)
                group[seat] = pool[start + seat];
            PlayKnockout(group);
        }
    }

    public void MimicPiPeiMatch(IReadOnlyList<SingleOtherZongMenData> otherList) => PlayKnockout([.. otherList]);

    /// <summary>Pairs the first with the second, the third with the fourth and so on, and the winners again in their order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void PlayKnockout(SingleOtherZongMenData[] round)
    {
        for (int left = round.Length; left > 1; left /= 2)
        {
            for (int match = 0; match < left / 2; match++)
                round[match] = MimicSingleGroupPiPeiMatch(round[2 * match], round[2 * match + 1]);
        }
    }

    /// <summary>
    /// Takes the pool and the members' ids from the save now. The work then needs nothing that the main thread changes, so it
    /// gives the same rivals whenever it runs, even after the player has left the slot.
    /// </summary>
    Action PlanGeneration()
    {
        var pool = Live.Save.AllOtherZongMenData.ZongMenList;
        var factory = new RivalSectFactory(ConstantVal.ReserveIds(RivalSectFactory.MemberCount));
        var stop = running.Token;
        return () =>
        {
            lock (SyncRoot)
                pool.Add(factory.MakeAll(stop));
        };
    }
}
