namespace Cloudpeak.Entry;

/// <summary>What moves the login on: the start screen's doing, the phone's, the link's and the server's.</summary>
public enum LoginEvent
{
    /// <summary>The player tapped the start screen's login button.</summary>
    LoginTapped,

    /// <summary>The player asked the phone for the partner's login.</summary>
    PartnerAsked,

    /// <summary>
    /// The partner's login answered, signed as it must be, with its account (<see cref="LoginFacts.Account"/>) and the zone
    /// likeliest to be played (<see cref="LoginFacts.Chosen"/>).
    /// </summary>
    PartnerLoggedIn,

    /// <summary>
    /// A zone was chosen to log in to, as <see cref="LoginFacts.Chosen"/> says: by the player, or as the one to play when the
    /// login offers a zone.
    /// </summary>
    ZoneChosen,

    /// <summary>A link to a zone's server is dialled.</summary>
    Dialled,

    /// <summary>The link dialled has opened.</summary>
    LinkOpened,

    /// <summary>A link that dropped has come back.</summary>
    LinkBack,

    /// <summary>The link that came back is to carry the login again.</summary>
    LoginOnLinkBack,

    /// <summary>The link dropped.</summary>
    LinkLost,

    /// <summary>No link could be made, or the game gave up on the server.</summary>
    LinkFailed,

    /// <summary>
    /// A login to a zone starts, which becomes the chosen one (<see cref="LoginFacts.Chosen"/>), with its account
    /// (<see cref="LoginFacts.Account"/>, "" for a new one): through its server, or without it.
    /// </summary>
    LoginStarted,

    /// <summary>The login has gone to the server.</summary>
    LoginSent,

    /// <summary>The server greeted the link.</summary>
    Greeted,

    /// <summary>The server said that this version may play.</summary>
    EditionRight,

    /// <summary>The server said that this version must be updated.</summary>
    EditionOutdated,

    /// <summary>The server said that the login's account is new.</summary>
    Registered,

    /// <summary>The server answered the login.</summary>
    Answered,

    /// <summary>The server accepted the login.</summary>
    ServerAccepted,

    /// <summary>A login went without the server: it is accepted, unless the save to be entered is banned.</summary>
    AcceptedOffline,

    /// <summary>The server refused the login: the refused answer's row has this follow.</summary>
    Refused,

    /// <summary>The server refused the login of an account that it has locked until a time still to come.</summary>
    LockedOut,

    /// <summary>The server banned the account.</summary>
    BannedByServer,

    /// <summary>
    /// A server call that came on a link closed since, to the zone that <see cref="LoginFacts.Zone"/> says, is being handled: until
    /// <see cref="ClosedLinkCallEnded"/>, what it says is that link's.
    /// </summary>
    ClosedLinkCallBegan,

    /// <summary>The call of <see cref="ClosedLinkCallBegan"/> has been handled: the calls are the open link's again.</summary>
    ClosedLinkCallEnded,

    /// <summary>Time passed while the login waits for its answer.</summary>
    Waited,

    /// <summary>The player took the offer to play without the server.</summary>
    OfflineChosen,

    /// <summary>The data files are in place and their tables read.</summary>
    TablesLoaded,

    /// <summary>The player entered a save, or a new game.</summary>
    GameEntered,
}

/// <summary>What the server answered a login.</summary>
public enum LoginReply
{
    /// <summary>Accepted, with the account's row.</summary>
    Accepted,

    /// <summary>Accepted without the account's row: taken as a refusal without a reason.</summary>
    AcceptedWithoutRow,

    /// <summary>Refused; the lock's end, if one is still to come, is in <see cref="LoginFacts.LockEnd"/>.</summary>
    Refused,
}

/// <summary>
/// What an event brings of the game beside itself: the zone that it chooses, the zone of the link dialled or whose closed link
/// sent the call in hand, the account that the partner's login answered with or that a login starts with, and, for the
/// server's answer to a login or its registration, what it said (<see cref="Said"/>, with the account's <see cref="Row"/>), when
/// the lock it names ends (0 for none still to come) and whether it takes the login as one that resumes the session.
/// </summary>
public readonly record struct LoginFacts(
    int? Chosen = null, int? Zone = null, string? Account = null, LoginReply Reply = LoginReply.Accepted, long LockEnd = 0,
    bool Resumes = false, string? Said = null, Roledata_zelvaneData? Row = null)
{
    /// <summary>Whether the answer refuses a login whose account is locked until a time still to come.</summary>
    public bool Locks => Reply == LoginReply.Refused && LockEnd > 0;
}

/// <summary>What the game does at an event, beyond what the event's own handler always does.</summary>
public enum LoginStep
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

    /// <summary>No link could be made before the game is entered: the player is offered to play without the server.</summary>
    OfferOffline,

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
    /// A registration or a login's answer that names no lock came on the link to a zone other than the chosen one, closed
    /// since: it says nothing of the chosen zone's account or login, and is dropped.
    /// </summary>
    DropForeign,

    /// <summary>
    /// A ban, or a refusal that names a lock, came on the link to a zone other than the chosen one, closed since: that zone's
    /// slot alone holds the ban, written at once, and the chosen zone's login goes on as it was.
    /// </summary>
    BanOtherZone,

    /// <summary>
    /// The server refused the login, or accepted it without the account's row, after the game was entered: the link goes, with
    /// what came behind the refusal, the player is told the server's reason, and the refusal follows
    /// (<see cref="LoginEvent.Refused"/>).
    /// </summary>
    Refuse,

    /// <summary>As <see cref="Refuse"/>, before the game is entered: the player is then offered to play offline.</summary>
    RefuseAndOfferOffline,

    /// <summary>
    /// The server refused the login of an account locked until a time still to come: the link goes, with what came behind the
    /// refusal, and the refusal follows (<see cref="LoginEvent.Refused"/>), and then the lock (<see cref="LoginEvent.LockedOut"/>).
    /// </summary>
    RefuseLocked,

    /// <summary>A login without the server, of a banned save: it goes no further, and the player is told why.</summary>
    RefuseBanned,

    /// <summary>
    /// A banned save is entered while the server's acceptance holds: the ban is lifted, marked beside its slot at once and
    /// written by its next save.
    /// </summary>
    LiftBan,

    /// <summary>
    /// As <see cref="LetIn"/>, for the server's acceptance on the start screen of the chosen zone's save, which holds a ban:
    /// first the ban is lifted, written into that zone's slot at once.
    /// </summary>
    LiftBanAndLetIn,

    /// <summary>
    /// As <see cref="LetIn"/>, for the server's acceptance in a game whose save holds a ban: first the ban is lifted, as
    /// <see cref="LiftBan"/> lifts it.
    /// </summary>
    LiftBanInGameAndLetIn,

    /// <summary>
    /// The server accepted, as the session's own, the login that went on a link come back in the game: the player is told that
    /// the link is back.
    /// </summary>
    Rejoin,

    /// <summary>
    /// As <see cref="Rejoin"/>, for a save that holds a ban: first the ban is lifted, as <see cref="LiftBan"/> lifts it.
    /// </summary>
    LiftBanAndRejoin,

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
    /// The login has gone unanswered too long, or over too many links, after the game was entered: the link is dropped, and
    /// the game goes on without the server.
    /// </summary>
    GiveUp,

    /// <summary>As <see cref="GiveUp"/>, before the game is entered: the player is then offered to play offline.</summary>
    GiveUpAndOfferOffline,
}

/// <summary>What a step has the game do beside what it names.</summary>
public static class LoginSteps
{
    /// <summary>Whether the step lifts the ban that the game being played holds, before whatever else it does.</summary>
    public static bool LiftsBanInGame(this LoginStep step) =>
        step is LoginStep.LiftBan or LoginStep.LiftBanInGameAndLetIn or LoginStep.LiftBanAndRejoin;

    /// <summary>Whether the step offers the player play without the server, which waits for the player's answer.</summary>
    public static bool OffersOffline(this LoginStep step) =>
        step is LoginStep.OfferOffline or LoginStep.RefuseAndOfferOffline or LoginStep.GiveUpAndOfferOffline;

    /// <summary>Whether the step is the server's acceptance of the session's own login on a link come back in the game.</summary>
    public static bool Rejoins(this LoginStep step) => step is LoginStep.Rejoin or LoginStep.LiftBanAndRejoin;
}
