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
