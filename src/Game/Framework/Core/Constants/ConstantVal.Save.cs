namespace Cloudpeak.Framework;

// The ids and prices that depend on the state of the game.
public static partial class ConstantVal
{
    static readonly Lock idGate = new();
    static ushort growId;

    static ConstantVal() => StaticState.OnReset(() => (growId, onlyId) = (0, 0));

    /// <summary>Each read hands out the save's next unique id. Any thread may read it.</summary>
    public static ulong SetId => ReserveIds(1);

    /// <summary>Each read makes an id for an authored record, from the clock, a counter and chance.</summary>
    public static ulong editorId =>
        onlyId = (ulong)CGameTime.GetTimeStamp() * 100_000_000 + ++growId * 1000UL + (ulong)RandomManager.Next(0, 1000);

    /// <summary>The last <see cref="editorId"/>.</summary>
    public static ulong onlyId { get; private set; }

    /// <summary>The premium price of today's next pack of tournament entries.</summary>
    public static int MatchAddCountNeedTianJing => Ladder(Live.Save.MatchData.AddedDaBiParticipateNum, 100, 150, 200, 280, 360);

    /// <summary>The premium price of today's next refill of stamina.</summary>
    public static int ReviveTiLiNeedTianJing => Ladder(Live.Save.TimeData.TodayADTiliNum, 40, 60, 100, 140, 180);

    /// <summary>Hands out a run of unique ids, and gives the first.</summary>
    public static ulong ReserveIds(int count)
    {
        lock (idGate)
            return (Live.Save.TheId += (ulong)count) - (ulong)count + 1;
    }

    static int Ladder(int bought, params ReadOnlySpan<int> prices) => prices[Math.Clamp(bought, 0, prices.Length - 1)];
}
