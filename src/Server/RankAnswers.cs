using Cloudpeak.Server.Link;
using Cloudpeak.Server.Storage;

namespace Cloudpeak.Server;

/// <summary>
/// The answers to "SearchRank", made once and sent to all who ask for a moment, so that asking again and again costs the
/// server next to nothing, and uploads in between make it no more often: one of each zone and kind in that moment at most.
/// The moment lets new rows, and bans that run out, show in the next. Only the kinds that there are are asked for, so there
/// are at most as many answers as zones times kinds.
/// </summary>
sealed class RankAnswers(RankStore ranks, TimeProvider clock)
{
    static readonly TimeSpan Freshness = TimeSpan.FromSeconds(1);

    readonly Dictionary<(int Zone, RoleRankType Kind), (byte[] Frame, long MadeAt)> made = [];

    public byte[]? Answer(int zone, RoleRankType kind)
    {
        if (made.TryGetValue((zone, kind), out var answer) && clock.GetElapsedTime(answer.MadeAt) < Freshness)
            return answer.Frame;
        var rows = ranks.Top(zone, kind, clock.GetUtcNow().ToUnixTimeSeconds()).ToArray();
        if (Connection.PackCall("ReceiveSearchRank", kind, rows) is not { } frame)
            return null;
        made[(zone, kind)] = (frame, clock.GetTimestamp());
        return frame;
    }

    /// <summary>After a ban, or its end, which the operator would see at once.</summary>
    public void Forget() => made.Clear();
}
