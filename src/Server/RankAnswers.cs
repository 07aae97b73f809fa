using Cloudpeak.Server.Link;
using Cloudpeak.Server.Storage;

namespace Cloudpeak.Server;

/// <summary>
/// The answers to "SearchRank", made once and sent to all who ask until a row changes or a moment passes, so that asking
/// again and again costs the server next to nothing. The moment lets bans that run out show their rows again.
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

    /// <summary>After any change to a row, an avatar or a ban.</summary>
    public void Forget() => made.Clear();
}
