using System.Runtime.CompilerServices;
using Google.Protobuf.Collections;

namespace Cloudpeak.Contests;

// The pool of rival sects: made once for each save on a thread of its own, and stirred by their knockouts every season.
public sealed partial class MatchManager
{
    static CancellationTokenSource running = new();
    static Thread? latestGeneration;

    /// <summary>Rivals that a worker has made, until the main thread takes them.</summary>
    static FinishedRivals? finished;

    static MatchManager() => StaticState.BeforeReset(() =>
    {
        running.Cancel();
        latestGeneration?.Join();
        (running, latestGeneration, finished) = (new(), null, null);
    });

    /// <summary>Held for the whole of a generation, so that two never overlap.</summary>
    public Lock SyncRoot { get; } = new();

    /// <summary>Null until the first generation, and kept after it ends.</summary>
    public Thread? generateAllZongMenThread => latestGeneration;

    /// <summary>While this is so, the game is not saved and the tournament cannot be entered.</summary>
    public bool IsGenerating => generateAllZongMenThread is { IsAlive: true } || Volatile.Read(ref finished) is not null;

    /// <summary>The rivals in the order in which they were last left, once they all exist.</summary>
    IList<SingleOtherZongMenData> Pool
    {
        get
        {
            WaitForRivals();
            return Live.Save.AllOtherZongMenData.ZongMenList;
        }
    }

    /// <summary>Waits for the worker, and puts what it made into the save. Main thread only.</summary>
    public void WaitForRivals()
    {
        generateAllZongMenThread?.Join();
        TakeFinishedRivals();
    }

    /// <summary>
    /// Starts to fill the present save's pool, and returns at once. The worker makes a list of its own, which the main thread
    /// puts into the save whole at the start of a frame, so nothing reads the save's list while it grows.
    /// </summary>
    public void GenerateAllZongMenSyn()
    {
        TakeFinishedRivals();
        var (pool, make) = PlanGeneration();
        var generate = RandomManager.Fork(() =>
        {
            Volatile.Write(ref finished, new(pool, make()));
            Stage.Post(TakeFinishedRivals);
        });
        latestGeneration = new Thread(() => generate()) { Name = "RivalSects", IsBackground = true };
        latestGeneration.Start();
    }

    public void GenerateAllZongMen()
    {
        var (pool, make) = PlanGeneration();
        pool.Add(make());
    }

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
    /// gives the same rivals whenever it runs, even after the player has left the slot; they go to the pool that asked.
    /// </summary>
    (RepeatedField<SingleOtherZongMenData> Pool, Func<List<SingleOtherZongMenData>> Make) PlanGeneration()
    {
        var pool = Live.Save.AllOtherZongMenData.ZongMenList;
        var factory = new RivalSectFactory(ConstantVal.ReserveIds(RivalSectFactory.MemberCount));
        var stop = running.Token;
        return (pool, Make);

        List<SingleOtherZongMenData> Make()
        {
            lock (SyncRoot)
                return factory.MakeAll(stop);
        }
    }

    static void TakeFinishedRivals()
    {
        if (Interlocked.Exchange(ref finished, null) is (var pool, var made))
            pool.Add(made);
    }

    /// <summary>The sects that one generation made, and the save's pool that asked for them.</summary>
    sealed record FinishedRivals(RepeatedField<SingleOtherZongMenData> Pool, List<SingleOtherZongMenData> Made);
}
