namespace Cloudpeak.Entry;

/// <summary>What moves the login on: the start screen's doing, the phone's, the link's and the server's.</summary>
public enum LoginEvent
{
    /// <summary>The player tapped the start screen's login button.</summary>
    LoginTapped,

    /// <summary>The player asked the phone for the partner's login.</summary>
    PartnerAsked,

    /// <summary>The partner's login answered, signed as it must be.</summary>
    PartnerLoggedIn,

    /// <summary>A zone was chosen to log in to, by the player or by the start screen.</summary>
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

    /// <summary>The server refused the login.</summary>
    Refused,

    /// <summary>The server refused the login of an account that it has locked until a time still to come.</summary>
    LockedOut,

    /// <summary>The server banned the account.</summary>
    BannedByServer,

    /// <summary>Time passed while the login waits for its answer.</summary>
    Waited,

    /// <summary>The player took the offer to play without the server.</summary>
    OfflineChosen,

    /// <summary>The data files are in place and their tables read.</summary>
    TablesLoaded,

    /// <summary>The player entered a save, or a new game.</summary>
    GameEntered,
}

/// <summary>What the game does at an event, beyond what the event's own handler always does.</summary>
public enum LoginStep
{
    /// <summary>Goes on as the event says.</summary>
    Go,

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

    /// <summary>A login without the server, of a banned save: it goes no further, and the player is told why.</summary>
    RefuseBanned,

    /// <summary>The server accepted the login of a save that holds a ban: the ban is lifted.</summary>
    LiftBan,

    /// <summary>The account is locked: the save holds the ban, and the start screen says until when, and goes no further.</summary>
    BlockLocked,

    /// <summary>The account is locked in the game: the save holds the ban and is written, and the game says until when.</summary>
    KeepLock,

    /// <summary>The server bans the account before the game is entered: the save holds the ban, and nothing goes further.</summary>
    BlockBan,

    /// <summary>The server bans the account in the game: the save holds the ban and is written, which says so.</summary>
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

/// <summary>
/// Where the login stands, whole: whether the game server is in use, the partner's login, the link's greeting and version
/// check, the login's answer, what the server has settled and how far the game has come toward a save.
/// <see cref="AskedAt"/> is when the game first asked to log in without an answer since, however many links have come and
/// gone; <see cref="UnansweredLinks"/> the links lost one after another meanwhile.
/// </summary>
public readonly record struct LoginState(
    bool UsesServer, LoginStage Stage, LinkState Link, AnswerState Answer, EditionState Edition, AccessState Access,
    long? AskedAt, int UnansweredLinks, EntryState Entry)
{
    /// <summary>The login waited for is answered, or no longer waited for.</summary>
    public LoginState Unawaited => this with { Answer = AnswerState.None, AskedAt = null, UnansweredLinks = 0 };

    /// <summary>Logged in no more; a login accepted stays accepted.</summary>
    public LoginState LoggedOut => this with { Access = Access == AccessState.None ? AccessState.None : AccessState.Accepted };

    /// <summary>The link is given up, or none could be made: logged out, and no answer is waited for.</summary>
    public LoginState Unlinked => LoggedOut.Unawaited;

    /// <summary>The links lost one after another while a login waited for its answer, if the link open now dropped too.</summary>
    public int UnansweredIfDropped => UnansweredLinks + (AskedAt is null ? 0 : 1);
}

/// <summary>
/// Where the login stands, as one machine, from the start screen's button to a save entered. Once the partner's login is
/// in, two courses run at once on the link open now: its greeting and the version check that follows, and the login's
/// answer, which is waited for over every link that comes back meanwhile; the tables read and the save entered decide
/// what a link's say leads to. Each <see cref="LoginEvent"/> moves it by the first row of <see cref="Rules"/> that fits,
/// and the row says what the game then does; it makes no call itself. It starts with the game server in use or not, as
/// <paramref name="usesServer"/> says; its times are read from <paramref name="clock"/>, or else from the host's.
/// </summary>
public sealed class LoginFlow(TimeSpan wait, bool usesServer, TimeProvider? clock = null)
{
    /// <summary>
    /// What an event finds beside the state: the clock, whether the save to be entered holds a ban, and, for a lost link, how
    /// many links the client makes.
    /// </summary>
    readonly record struct Occasion(long Now, bool Overdue, bool Banned, int Tries);

    /// <summary>
    /// One row of the machine: at an event, in the states that <see cref="When"/> lets through, the next state and the step.
    /// Each of the three reads the state that the event found.
    /// </summary>
    readonly record struct Rule(LoginEvent On, Func<LoginState, Occasion, bool> When, Func<LoginState, Occasion, LoginState> Then,
        Func<LoginState, LoginStep> Step);

    static Rule Row(LoginEvent on, Func<LoginState, Occasion, bool> when, Func<LoginState, Occasion, LoginState> then, LoginStep step) =>
        new(on, when, then, _ => step);

    static Rule Row(LoginEvent on, Func<LoginState, Occasion, LoginState> then, LoginStep step) => Row(on, Always, then, step);

    static Rule Ignored(LoginEvent on, Func<LoginState, Occasion, bool> when) => Row(on, when, Unchanged, LoginStep.PassOver);

    static bool Always(LoginState state, Occasion occasion) => true;

    static LoginState Unchanged(LoginState state, Occasion occasion) => state;

    /// <summary>What the start does once the version is known right, or no server asks it: the tables, or its screen.</summary>
    static LoginStep EditionKnown(LoginState state) => state.Entry switch
    {
        EntryState.TablesUnread => LoginStep.LoadTables,
        EntryState.TablesLoaded => LoginStep.ShowStart,
        _ => LoginStep.Go,
    };

    /// <summary>What an open link leads to: the chosen zone's login, unless the game was entered.</summary>
    static LoginStep LinkOpened(LoginState state) => state.Entry == EntryState.Entered ? LoginStep.Go : LoginStep.StartLogin;

    /// <summary>What the loss of the server leads to: the offer to play without it, unless the game was entered.</summary>
    static LoginStep Unreached(LoginState state) => state.Entry == EntryState.Entered ? LoginStep.Go : LoginStep.OfferOffline;

    static LoginStep GiveUp(LoginState state) =>
        state.Entry == EntryState.Entered ? LoginStep.GiveUp : LoginStep.GiveUpAndOfferOffline;

    /// <summary>How the login goes on a link that came back: afresh on the start screen, as the same session's in the game.</summary>
    static LoginStep LoginOnLinkBack(LoginState state) => state.Entry == EntryState.Entered ? LoginStep.Resume : LoginStep.SendLogin;

    /// <summary>What a ban that the server says leads to: nothing further on the start screen; in the game, a save that says so.</summary>
    static LoginStep Ban(LoginState state) => state.Entry == EntryState.Entered ? LoginStep.KeepBan : LoginStep.BlockBan;

    /// <summary>What a lock that the server says leads to, as a ban does (<see cref="Ban"/>).</summary>
    static LoginStep Lock(LoginState state) => state.Entry == EntryState.Entered ? LoginStep.KeepLock : LoginStep.BlockLocked;

    /// <summary>Whether a login without the server finds the save to be entered banned: it goes no further.</summary>
    static bool BannedOffline(LoginState state, Occasion at) => !state.UsesServer && at.Banned;

    /// <summary>
    /// The whole machine, row by row. What the server has settled stays settled: a version known right is not asked again on
    /// the next link, an update demanded holds whatever the link does, and the wait never gives up on it.
    /// </summary>
    static readonly Rule[] Rules =
    [
        Row(LoginEvent.LoginTapped, Unchanged, LoginStep.AskPartner),
        Row(LoginEvent.PartnerAsked, (state, _) => state.Stage == LoginStage.AwaitingPartner,
            (state, _) => state with { Stage = LoginStage.AskingPartner }, LoginStep.Go),
        Row(LoginEvent.PartnerAsked, Unchanged, LoginStep.Go),
        // The partner's login answers once: an answer again would dial a second link over the first.
        Ignored(LoginEvent.PartnerLoggedIn, (state, _) => state.Stage == LoginStage.PartnerIn),
        Row(LoginEvent.PartnerLoggedIn, (state, _) => state.UsesServer,
            (state, _) => state with { Stage = LoginStage.PartnerIn }, LoginStep.Dial),
        new(LoginEvent.PartnerLoggedIn, Always, (state, _) => state with { Stage = LoginStage.PartnerIn }, EditionKnown),

        // A zone chosen is logged in to: through its server while one is in use, else at once.
        Row(LoginEvent.ZoneChosen, (state, _) => state.UsesServer, Unchanged, LoginStep.Redial),
        Row(LoginEvent.ZoneChosen, Unchanged, LoginStep.LoginOffline),

        // A dial puts the server in use, and drops the old link: the answer awaited on it, and the login that it held.
        Row(LoginEvent.Dialled,
            (state, _) => state.LoggedOut with { UsesServer = true, Link = LinkState.Ungreeted, Answer = AnswerState.None }, LoginStep.Go),
        new(LoginEvent.LinkOpened, Always, (state, _) => state with { Link = LinkState.Ungreeted }, LinkOpened),
        Row(LoginEvent.LinkBack, (state, _) => state with { Link = LinkState.Ungreeted }, LoginStep.Go),
        new(LoginEvent.LoginOnLinkBack, Always, Unchanged, LoginOnLinkBack),
        Row(LoginEvent.LoginSent,
            (state, at) => state with { Answer = AnswerState.Awaited, AskedAt = state.AskedAt ?? at.Now }, LoginStep.Go),

        Ignored(LoginEvent.Greeted, (state, _) => !state.UsesServer || state.Link != LinkState.Ungreeted),
        new(LoginEvent.Greeted, (state, _) => state.Edition == EditionState.Right,
            (state, _) => state with { Link = LinkState.Greeted }, EditionKnown),
        Row(LoginEvent.Greeted, (state, _) => state with { Link = LinkState.CheckingEdition }, LoginStep.CheckEdition),
        Ignored(LoginEvent.EditionRight,
            (state, _) => state.Link != LinkState.CheckingEdition || state.Edition == EditionState.Outdated),
        new(LoginEvent.EditionRight, Always,
            (state, _) => state with { Link = LinkState.Greeted, Edition = EditionState.Right }, EditionKnown),
        Ignored(LoginEvent.EditionOutdated, (state, _) => state.Link != LinkState.CheckingEdition),
        Row(LoginEvent.EditionOutdated,
            (state, _) => state with { Link = LinkState.Greeted, Edition = EditionState.Outdated }, LoginStep.DemandUpdate),

        Ignored(LoginEvent.Registered, (state, _) => state.Answer != AnswerState.Awaited),
        Row(LoginEvent.Registered, (state, _) => state with { Answer = AnswerState.Registered }, LoginStep.Go),
        Ignored(LoginEvent.Answered, (state, _) => state.Answer == AnswerState.None),
        Row(LoginEvent.Answered, (state, _) => state.Unawaited, LoginStep.Go),
        // The server's acceptance lifts a ban that the save holds; without the server a banned save goes no further.
        Row(LoginEvent.ServerAccepted, (_, at) => at.Banned, (state, _) => state with { Access = AccessState.LoggedIn }, LoginStep.LiftBan),
        Row(LoginEvent.ServerAccepted, (state, _) => state with { Access = AccessState.LoggedIn }, LoginStep.Go),
        Row(LoginEvent.AcceptedOffline, BannedOffline, Unchanged, LoginStep.RefuseBanned),
        Row(LoginEvent.AcceptedOffline, (state, _) => state.Access == AccessState.None,
            (state, _) => state with { Access = AccessState.Accepted }, LoginStep.Go),
        Row(LoginEvent.AcceptedOffline, Unchanged, LoginStep.Go),
        // A refusal ends the server's use: it drops a link that is not logged in, and the client would come back and be
        // refused again.
        Row(LoginEvent.Refused, (state, _) => state.LoggedOut with { UsesServer = false }, LoginStep.Go),
        new(LoginEvent.LockedOut, Always, Unchanged, Lock),
        new(LoginEvent.BannedByServer, Always, Unchanged, Ban),

        // A login left unanswered is given up after the wait, or after as many lost links as the client makes, as if no
        // link could be made; never while an update is demanded.
        new(LoginEvent.LinkLost, (state, at) => state.UnansweredIfDropped >= at.Tries && state.Edition != EditionState.Outdated,
            (state, _) => state.Unlinked, GiveUp),
        Row(LoginEvent.LinkLost,
            (state, _) => state.LoggedOut with { Answer = AnswerState.None, UnansweredLinks = state.UnansweredIfDropped },
            LoginStep.Go),
        new(LoginEvent.Waited, (state, at) => at.Overdue && state.Edition != EditionState.Outdated,
            (state, _) => state.Unlinked, GiveUp),
        Row(LoginEvent.Waited, Unchanged, LoginStep.Go),
        new(LoginEvent.LinkFailed, Always, (state, _) => state.Unlinked, Unreached),
        new(LoginEvent.OfflineChosen, (state, _) => state.Entry == EntryState.TablesUnread,
            (state, _) => state with { UsesServer = false }, EditionKnown),
        Row(LoginEvent.OfflineChosen, (state, _) => state with { UsesServer = false }, LoginStep.LoginOffline),

        // The tables are read once, and a save entered stays entered.
        Row(LoginEvent.TablesLoaded, (state, _) => state.Entry == EntryState.TablesUnread,
            (state, _) => state with { Entry = EntryState.TablesLoaded }, LoginStep.Go),
        Row(LoginEvent.TablesLoaded, Unchanged, LoginStep.Go),
        Row(LoginEvent.GameEntered, (state, _) => state with { Entry = EntryState.Entered }, LoginStep.Go),
    ];

    /// <summary>A machine that starts where <paramref name="start"/> says, as a test sets it.</summary>
    internal LoginFlow(TimeSpan wait, LoginState start, TimeProvider? clock = null)
        : this(wait, start.UsesServer, clock) => State = start;

    public LoginState State { get; private set; } = default(LoginState) with { UsesServer = usesServer };

    /// <summary>Whether the game server (fuwuqi) is in use: until the player plays offline, or it refuses the login.</summary>
    public bool UsesServer => State.UsesServer;

    public LoginStage Stage => State.Stage;

    public LinkState Link => State.Link;

    public AnswerState Answer => State.Answer;

    /// <summary>The links lost, one after another, while the game waited for its login's answer.</summary>
    public int UnansweredLinks => State.UnansweredLinks;

    /// <summary>Whether the partner's login is in.</summary>
    public bool PartnerIn => State.Stage == LoginStage.PartnerIn;

    /// <summary>Whether the server has said that this version may play.</summary>
    public bool RightEdition => State.Edition == EditionState.Right;

    /// <summary>The server has said that this version must be updated: nothing lets the player past that.</summary>
    public bool UpdateDemanded => State.Edition == EditionState.Outdated;

    /// <summary>Whether a login was accepted, by the server or offline.</summary>
    public bool Accepted => State.Access != AccessState.None;

    /// <summary>Whether the player is logged in to the server just now.</summary>
    public bool LoggedIn => State.Access == AccessState.LoggedIn;

    /// <summary>Whether a login waits for its answer on the link open now.</summary>
    public bool AwaitsAnswer => State.Answer != AnswerState.None;

    public EntryState Entry => State.Entry;

    /// <summary>Whether the tables have been read.</summary>
    public bool TablesLoaded => State.Entry != EntryState.TablesUnread;

    /// <summary>Whether a save or a new game has been entered.</summary>
    public bool Entered => State.Entry == EntryState.Entered;

    /// <summary>What the start screen offers now.</summary>
    public StartView View => State switch
    {
        { Stage: not LoginStage.PartnerIn } => StartView.LoginButton,
        { Access: not AccessState.None } => StartView.MayEnter,
        { Answer: not AnswerState.None } => StartView.AwaitingAnswer,
        _ => StartView.ChooseZone,
    };

    TimeProvider Clock => clock ?? Host.Clock;

    /// <summary>Whether a login without the server would find a save so banned, or not, and go no further.</summary>
    public bool TurnsAwayOffline(bool banned) => BannedOffline(State, default(Occasion) with { Banned = banned });

    /// <summary>
    /// Moves on at an event. <paramref name="banned"/> says whether the save to be entered holds a ban; <paramref name="tries"/>
    /// is, for a lost link, how many links the client makes before it gives up.
    /// </summary>
    public LoginStep On(LoginEvent happened, int tries = 0, bool banned = false)
    {
        if (!Enum.IsDefined(happened))
            throw new ArgumentOutOfRangeException(nameof(happened), happened, null);
        var found = State;
        bool overdue = found.AskedAt is { } asked && Clock.GetElapsedTime(asked) >= wait;
        var occasion = new Occasion(Clock.GetTimestamp(), overdue, banned, tries);
        foreach (var rule in Rules)
        {
            if (rule.On != happened || !rule.When(found, occasion))
                continue;
            State = rule.Then(found, occasion);
            return rule.Step(found);
        }

        throw new InvalidOperationException($"No row of the login takes {happened}.");
    }
}
