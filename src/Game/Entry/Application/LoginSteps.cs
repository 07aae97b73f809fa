namespace Cloudpeak.Entry;

/// <summary>
/// What the game does at an event, beyond what the event's own handler always does, in the order it does it: the zone chosen
/// becomes the slot of the game to be played (<see cref="TakesSlot"/>); a ban that the save to be entered holds is lifted, where
/// <see cref="Lift"/> says; an offer to play without the server that waits for the player's answer is taken back
/// (<see cref="WithdrawsOffer"/>); the box that holds the screen closes for the one that the step opens in its place
/// (<see cref="ReplacesHold"/>); the step's own <see cref="Action"/>; and the player is offered play without the server
/// (<see cref="OffersOffline"/>), which waits for the player's answer. Each part is one of its own, so that a new outcome is one
/// row of the machine.
/// </summary>
public readonly record struct LoginStep(
    LoginAction Action = LoginAction.None, BanLift Lift = BanLift.None, bool OffersOffline = false, bool TakesSlot = false,
    bool WithdrawsOffer = false, bool ReplacesHold = false)
{
    public static implicit operator LoginStep(LoginAction action) => new(action);

    /// <summary>The parts that the step has, in the order they are taken, as a log line or a failed test shows it.</summary>
    public override string ToString()
    {
        var parts = new List<string>();
        if (TakesSlot)
            parts.Add("TakeSlot");
        if (Lift != BanLift.None)
            parts.Add($"LiftBan{Lift}");
        if (WithdrawsOffer)
            parts.Add("WithdrawOffer");
        if (ReplacesHold)
            parts.Add("ReplaceHold");
        if (Action != LoginAction.None)
            parts.Add($"{Action}");
        if (OffersOffline)
            parts.Add("OfferOffline");
        return parts.Count == 0 ? $"{LoginAction.None}" : string.Join(' ', parts);
    }
}

/// <summary>Where a step lifts the ban that the save to be entered holds, before whatever else it does.</summary>
public enum BanLift
{
    /// <summary>No ban is lifted.</summary>
    None,

    /// <summary>The game being played is let off: marked beside its slot at once, and written by its next save.</summary>
    InGame,

    /// <summary>On the start screen, the chosen zone's slot is let off, written into it at once.</summary>
    IntoSlot,
}

/// <summary>What a step has the game do of its own, beside the parts that any step may have (<see cref="LoginStep"/>).</summary>
public enum LoginAction
{
    /// <summary>Nothing beyond what the event's own handler always does.</summary>
    None,

    /// <summary>The event came again, unasked or too late: nothing is done.</summary>
    PassOver,

    /// <summary>The phone is asked for the partner's login.</summary>
    AskPartner,

    /// <summary>The partner's login is in and a server is in use: the chosen zone's server is dialled.</summary>
    Dial,

    /// <summary>A zone is chosen while a server is in use: its server is dialled, and the link before it closed.</summary>
    Redial,

    /// <summary>
    /// The version is known right, or no server asks it, and the tables are unread: the start screen says that the check is
    /// done, and the tables are read.
    /// </summary>
    LoadTables,

    /// <summary>
    /// The version is known right, or no server asks it, and the tables are read: the start screen says that the check is
    /// done, and shows what the login offers.
    /// </summary>
    ShowStart,

    /// <summary>The link is open before the game is entered: the chosen zone's login goes.</summary>
    StartLogin,

    /// <summary>
    /// The login is taken offline: the player plays without the server and the tables are loaded, or a zone is chosen while
    /// no server is in use.
    /// </summary>
    LoginOffline,

    /// <summary>A link came back before the game was entered: the login goes on it afresh.</summary>
    SendLogin,

    /// <summary>A link came back after the game was entered: the login goes on it as the same session's.</summary>
    Resume,

    /// <summary>The chosen zone's login starts, as the game tells, and goes to its server.</summary>
    LogInWithServer,

    /// <summary>
    /// The chosen zone's login starts, as the game tells, and is taken without the server: its acceptance follows at once
    /// (<see cref="LoginEvent.AcceptedOffline"/>).
    /// </summary>
    LogInWithoutServer,

    /// <summary>
    /// The server registered the account that the login waits for: its row is taken, and the phone told of the new role.
    /// </summary>
    TakeRegistration,

    /// <summary>
    /// A login is accepted, by the server or without it, and the player let in: the start screen hears of it, and may offer
    /// the entry.
    /// </summary>
    LetIn,

    /// <summary>
    /// The server accepted, as the session's own, the login that went on a link come back in the game: the player is told that
    /// the link is back.
    /// </summary>
    Rejoin,

    /// <summary>
    /// A registration or a login's answer that names no lock came on the link to a zone other than the chosen one, closed
    /// since: it says nothing of the chosen zone's account or login, and is dropped. So is a ban or a lock that that zone's
    /// slot holds already.
    /// </summary>
    DropForeign,

    /// <summary>
    /// A ban, or a refusal that names a lock, came on the link to a zone other than the chosen one, closed since, and that
    /// zone's slot holds none: it alone holds the ban, written at once, and the chosen zone's login goes on as it was.
    /// </summary>
    BanOtherZone,

    /// <summary>
    /// The server refused the login, or accepted it without the account's row: the link goes, with what came behind the
    /// refusal, the player is told the server's reason, unless a box holds the screen (<see cref="LoginFlow.HeldBy"/>),
    /// and the refusal follows (<see cref="LoginEvent.Refused"/>). Its box carries the offer of play without the server on its
    /// button, where the step offers it.
    /// </summary>
    Refuse,

    /// <summary>
    /// The server refused the login of an account locked until a time still to come: the link goes, with what came behind the
    /// refusal, and the refusal follows (<see cref="LoginEvent.Refused"/>), and then the lock (<see cref="LoginEvent.LockedOut"/>).
    /// </summary>
    RefuseLocked,

    /// <summary>A login without the server, of a banned save: it goes no further, and the player is told why.</summary>
    RefuseBanned,

    /// <summary>
    /// The account is locked on the start screen: the chosen zone's save holds the ban, written into its slot, and the screen
    /// says until when, and goes no further.
    /// </summary>
    BlockLocked,

    /// <summary>The account is locked in the game: the save holds the ban and is written, and the game says until when.</summary>
    KeepLock,

    /// <summary>
    /// The server bans the account before the game is entered: the chosen zone's save holds the ban, written into its slot, and
    /// nothing goes further.
    /// </summary>
    BlockBan,

    /// <summary>The server bans the account in the game: the game is held on it, and the save holds the ban and is written.</summary>
    KeepBan,

    /// <summary>The version is asked.</summary>
    CheckEdition,

    /// <summary>The update is demanded, and nothing lets the player past it.</summary>
    DemandUpdate,

    /// <summary>
    /// The login has gone unanswered too long, or over too many links: the link is dropped, and the game goes on without the
    /// server.
    /// </summary>
    GiveUp,

    /// <summary>
    /// The server has not said within the wait whether this version may play, its login answered or not: the link is dropped,
    /// and the game goes on without the server, as at <see cref="GiveUp"/>.
    /// </summary>
    GiveUpCheck,
}
