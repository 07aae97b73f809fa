namespace Cloudpeak.Entry;

/// <summary>How far the start has come before the server's say: the partner's login.</summary>
public enum LoginStage
{
    /// <summary>The start screen offers its login button.</summary>
    AwaitingPartner,

    /// <summary>The phone has been asked for the partner's login, which has not answered.</summary>
    AskingPartner,

    /// <summary>The partner's login is in: the start goes on to the server, or without it.</summary>
    PartnerIn,
}

/// <summary>What the start screen offers, as the login stands.</summary>
public enum StartView
{
    /// <summary>Its login button: the partner's login is not in.</summary>
    LoginButton,

    /// <summary>A zone to log in to: no login is accepted, and none waits for its answer.</summary>
    ChooseZone,

    /// <summary>The wait for the login's answer, which is not sent again meanwhile.</summary>
    AwaitingAnswer,

    /// <summary>The chosen zone's save, or a new game: a login was accepted.</summary>
    MayEnter,
}

/// <summary>Where the link open now stands between its greeting and the version check that follows.</summary>
public enum LinkState
{
    /// <summary>The link open now has not been greeted: a greeting that comes is acted on.</summary>
    Ungreeted,

    /// <summary>Greeted, and the version has been asked: its answer is acted on.</summary>
    CheckingEdition,

    /// <summary>Greeted and checked: what comes again of either is passed over.</summary>
    Greeted,
}

/// <summary>Where the login's answer stands on the link open now.</summary>
public enum AnswerState
{
    /// <summary>No login waits for an answer on the link open now.</summary>
    None,

    /// <summary>A login has gone on the link open now and its answer has not come.</summary>
    Awaited,

    /// <summary>As <see cref="Awaited"/>, and the server has already said that its account is new.</summary>
    Registered,
}

/// <summary>What the server has said of this version: once said, it stays said.</summary>
public enum EditionState
{
    /// <summary>No server has said.</summary>
    Unknown,

    /// <summary>This version may play.</summary>
    Right,

    /// <summary>This version must be updated: nothing lets the player past that.</summary>
    Outdated,
}

/// <summary>
/// What holds the screen in a box that nothing lets the player past, from the least to the most: a hold that comes over one
/// that it outranks takes its place, and one that does not opens nothing.
/// </summary>
public enum ScreenHold
{
    /// <summary>No box holds the screen.</summary>
    None,

    /// <summary>The update that the server demands: its button goes to the game's page, and asks again.</summary>
    Update,

    /// <summary>A ban or a lock that the server said: no button goes past it, and an update would not let the account in.</summary>
    Ban,
}

/// <summary>How far the game has come from its start screen: the tables read, then a save entered.</summary>
public enum EntryState
{
    /// <summary>The tables have not been read: the start screen reads them once the version is checked.</summary>
    TablesUnread,

    /// <summary>The tables are read: the start screen offers what the login lets it.</summary>
    TablesLoaded,

    /// <summary>A save or a new game has been entered: what the link says no longer leads the start screen.</summary>
    Entered,
}

/// <summary>Whether the player may enter, and whether as one logged in to the server.</summary>
public enum AccessState
{
    /// <summary>No login has been accepted.</summary>
    None,

    /// <summary>A login was accepted, offline or by a server that the player is no longer logged in to.</summary>
    Accepted,

    /// <summary>The server accepted the login, and the link it came on still holds.</summary>
    LoggedIn,
}

/// <summary>What the start screen's status line says the login is doing: the last step of it that the player is told of.</summary>
public enum StartLine
{
    /// <summary>Nothing has been asked yet: the version is being checked.</summary>
    Checking,

    /// <summary>The phone has been asked for the partner's login.</summary>
    CallingPartner,

    /// <summary>A login has started: with the server, or without it.</summary>
    LoggingIn,

    /// <summary>A login without the server met a banned save, and went no further.</summary>
    BannedOffline,

    /// <summary>The version is known right, or no server asks it, and the tables are being read.</summary>
    EditionChecked,

    /// <summary>A zone was chosen, and its login has not yet started.</summary>
    AwaitingServer,

    /// <summary>The screen offers what its <see cref="StartView"/> says.</summary>
    Offer,
}

/// <summary>
/// Where the login stands, whole: whether the game server is in use, the partner's login, the link's greeting and version
/// check, the login's answer, what the server has settled and how far the game has come toward a save.
/// <see cref="AskedAt"/> is when the game first asked to log in without an answer since, however many links have come back
/// meanwhile, and none for a zone chosen until its own login starts; <see cref="UnansweredLinks"/> the links lost one after another meanwhile. <see cref="Blocked"/> is set once the server
/// says a ban or a lock, until it accepts a login again; <see cref="BanOnScreen"/> once the box of a ban or a lock holds the
/// screen, which it does for the rest of the run, whatever the server says after it, its acceptance included (what holds the
/// screen is read by <see cref="LoginFlow.HeldBy"/>); <see cref="Line"/> is what the start screen tells.
/// <see cref="ChosenZone"/> is the zone chosen to play, which is also the save's slot, 0 until one is chosen;
/// <see cref="PartnerAccount"/> the account that the partner's login answered with, none before it.
/// <see cref="DialledZone"/> is the zone of the link dialled last, none before the first; <see cref="CallZone"/> the zone of
/// the link, closed since for another, that sent the server call in hand, none for the link open now; <see cref="LockedUntil"/>
/// when the lock that the server said last ends, in Unix seconds, or 0. <see cref="OfflineOffered"/> is set while the start
/// screen's offer to play without the server waits for the player's answer. <see cref="CheckingSince"/> is when the game
/// first asked to log in while the server had not yet said what it makes of this version, counted as <see cref="AskedAt"/> is:
/// the version check, like the login's answer, is waited for within the wait.
/// </summary>
public readonly record struct LoginState(
    bool UsesServer, LoginStage Stage, LinkState Link, AnswerState Answer, EditionState Edition, AccessState Access,
    long? AskedAt, int UnansweredLinks, EntryState Entry, bool Blocked = false, StartLine Line = StartLine.Checking,
    int ChosenZone = 0, string? PartnerAccount = null, int? DialledZone = null, int? CallZone = null, long LockedUntil = 0,
    bool OfflineOffered = false, long? CheckingSince = null, bool BanOnScreen = false)
{
    // The states that follow from this one are methods, not properties: a record prints its properties, and a state that
    // printed the states that follow it would print without end.

    /// <summary>The login waited for is answered, or no longer waited for.</summary>
    public LoginState Unawaited() => this with { Answer = AnswerState.None, AskedAt = null, UnansweredLinks = 0 };

    /// <summary>Logged in no more; a login accepted stays accepted.</summary>
    public LoginState LoggedOut() => this with { Access = Access == AccessState.None ? AccessState.None : AccessState.Accepted };

    /// <summary>Neither the login's answer nor the version check is waited for: a login that starts afresh waits for both anew.</summary>
    public LoginState Unasked() => Unawaited() with { CheckingSince = null };

    /// <summary>The link is given up, or none could be made: logged out, and neither an answer nor the version check is waited for.</summary>
    public LoginState Unlinked() => LoggedOut().Unasked();

    /// <summary>The links lost one after another while a login waited for its answer, if the link open now dropped too.</summary>
    public int UnansweredIfDropped => UnansweredLinks + (AskedAt is null ? 0 : 1);
}
