using System.Reflection;
using Cloudpeak.Net.Rpc;

namespace Cloudpeak.Entry;

// The server's bans (fenghao) and locks, and the save that holds them.
public sealed partial class Game
{
    /// <summary>Why a banned save goes no further without the server.</summary>
    public const string BannedOffline = "已被封号，无法进入游戏";

    /// <summary>What holds the game once the server has banned its account.</summary>
    const string AccountBanned = "检测到账号异常";

    /// <summary>The server bans (fenghao) the account.</summary>
    [Rpc]
    void FengHao() => Raise(LoginEvent.BannedByServer);

    /// <summary>When the lock that a refusal's row says ends, if it is still to come; else 0.</summary>
    static long LockEnd(Roledata_zelvaneData? row)
    {
        long until = row?.LockTillTime.ToInt64() ?? 0;
        return until > CGameTime.GetTimeStamp() ? until : 0;
    }

    /// <summary>
    /// Keeps what the link to <paramref name="zone"/>, which closes for another, sent and the game has not yet handled, marked
    /// as that link's: its notices still land, but a ban, a lock or an answer to a login in it is the server's word about that
    /// zone's account and login alone: a ban or a lock goes into that zone's slot (<see cref="LoginAction.BanOtherZone"/>), and
    /// the rest the login drops (<see cref="LoginAction.DropForeign"/>). The link's threads have ended, so nothing else comes
    /// into the queue meanwhile. A call marked already, by an earlier close, keeps the zone of the link that it came on.
    /// </summary>
    void MarkClosedLinkCalls(int? zone)
    {
        var queue = clientManager.client.RpcWorkQueue;
        for (int left = queue.Count; left > 0 && queue.TryDequeue(out var call); left--)
            queue.Enqueue(call as ClosedLinkCall ?? new ClosedLinkCall(call, zone, this));
    }

    /// <summary>
    /// A call from the link to <paramref name="zone"/>, closed since for another: a ban or a lock is that zone's word about its
    /// own account, and its slot alone holds it, so that a start without the server does not let its save play on; anything
    /// else is <paramref name="dropped"/>. The chosen zone's screen goes on as it was.
    /// </summary>
    void TakeForeign(bool dropped, string call, int zone)
    {
        string came = $"A {call} came on the link to zone {zone}, closed since for zone {curServerIndex}";
        if (dropped)
        {
            // A ban said again is dropped, as the chosen zone's is passed over: each would seal the save anew and queue its write.
            Log.Warning(call is "ban" or "lock" ? $"{came}: its save holds the ban already." : $"{came}: dropped.");
            return;
        }

        Log.Warning($"{came}: written into the save of zone {zone} alone.");
        WriteSlotBan(zone, banned: true);
    }

    /// <summary>What a call from another zone's link was, as the log names it.</summary>
    static string ForeignCall(LoginEvent happened, LoginFacts facts) => happened switch
    {
        LoginEvent.BannedByServer => "ban",
        LoginEvent.LockedOut => "lock",
        LoginEvent.Registered => "registration",
        _ => facts.Locks ? "lock" : "login's answer",
    };

    /// <summary>
    /// A server call that came on a link closed since, handled as that link's: the login holds the link's zone from the call's
    /// start to its end.
    /// </summary>
    sealed class ClosedLinkCall(IRPCData call, int? zone, Game game) : IRPCData
    {
        public object? target => call.target;

        public MethodInfo? method => call.method;

        public void Invoke()
        {
            game.Raise(LoginEvent.ClosedLinkCallBegan, new LoginFacts(Zone: zone));
            try
            {
                call.Invoke();
            }
            finally
            {
                game.Raise(LoginEvent.ClosedLinkCallEnded);
            }
        }
    }

    /// <summary>
    /// Whether the save that the login is for holds a ban: the game's own once entered, else the slot of
    /// <paramref name="zone"/>, whose file may be unreadable and keep the ban beside it (<see cref="ArchiveManager.HoldsBan"/>).
    /// </summary>
    bool LoginSaveBanned(int zone) => Login.Entered ? Live.Save.IsBanned : ArchiveManager.Instance.HoldsBan(zone);

    /// <summary>
    /// Whether the save that an event speaks of holds a ban: for a call from another zone's link, closed since, that zone's
    /// slot; else the save that the login is for, the zone's that the event chooses or the chosen one's.
    /// </summary>
    bool EventSaveBanned(LoginFacts facts) => Login.State.CallZone is { } zone && zone != curServerIndex
        ? ArchiveManager.Instance.HoldsBan(zone)
        : LoginSaveBanned(facts.Chosen ?? curServerIndex);

    /// <summary>
    /// Holds the game on <paramref name="why"/>, and the save that the login is for holds the ban and is written at once, so
    /// that the ban outlasts the run: in the game as it is played, on the start screen into the chosen zone's slot alone. The
    /// game is held on the first reason alone, whatever says it again (<see cref="PanelManager.HoldOn"/>).
    /// <paramref name="inGame"/> says which, as the login's step does.
    /// </summary>
    void HoldBan(string why, bool inGame)
    {
        if (PanelManager.Instance.HoldOn(why) is { } box)
            screenHold = (box, why);
        if (inGame)
            ArchiveManager.Instance.SaveBanned(curServerIndex);
        else
            WriteSlotBan(curServerIndex, banned: true);
    }

    /// <summary>
    /// Writes into one zone's slot alone, and its backups, whether its save is banned. One that does not land is told as any
    /// save that cannot be written, and the next save writes it (<see cref="ArchiveManager.WriteBan"/>): meanwhile the save in
    /// memory says it, so a start without the server finds the ban, and a game entered from a save let off writes the lift
    /// with its own save.
    /// </summary>
    static void WriteSlotBan(int zone, bool banned) => ArchiveManager.Instance.WriteBan(zone, banned, landed =>
    {
        if (!landed)
            Log.Warning($"The {(banned ? "ban" : "lift of the ban")} could not be written into the save of zone {zone}.");
    });
}
