namespace Cloudpeak.Entry;

// The rows of the login's machine, and what they are made of.
public sealed partial class LoginFlow
{
    /// <summary>
    /// What an event finds beside the state: the clock, whether the wait has passed for the login's answer
    /// (<see cref="Overdue"/>) and for the version check (<see cref="CheckOverdue"/>), whether the save to be entered holds a
    /// ban, for a lost link how many links the client makes, and what the event brings of the zones and the server's answer.
    /// </summary>
    readonly record struct Occasion(
        long Now, bool Overdue, bool CheckOverdue, bool Banned, int Tries, LoginFacts Facts = default);

    /// <summary>
    /// One row of the machine: at an event, in the states that <see cref="When"/> lets through, the next state and the step.
    /// Each of the three reads the state that the event found. <see cref="Next"/> is the event that follows at once, once the
    /// game has taken the step, as <see cref="Follows"/> tells it. Where the save to be entered holds a ban, <see cref="Lifts"/>
    /// says where the step lifts it, if it does.
    /// </summary>
    readonly record struct Rule(LoginEvent On, Func<LoginState, Occasion, bool> When, Func<LoginState, Occasion, LoginState> Then,
        Func<LoginState, LoginStep> Step, LoginEvent? Next = null, Func<LoginState, Occasion, BanLift>? Lifts = null)
    {
        public bool Fits(LoginEvent happened, LoginState state, Occasion at) => On == happened && When(state, at);

        /// <summary>The step at the state that the event found, with the ban lifted where the row lifts it.</summary>
        public LoginStep StepAt(LoginState state, Occasion at) =>
            Step(state) with { Lift = at.Banned && Lifts is { } lifts ? lifts(state, at) : BanLift.None };

        /// <summary>
        /// The state that follows the one that the event found, where the row takes <paramref name="step"/>: an offer to play
        /// without the server that the step makes waits for the player's answer, and one that it takes back no longer does.
        /// </summary>
        public LoginState After(LoginState state, Occasion at, LoginStep step) => step switch
        {
            { OffersOffline: true } => Then(state, at) with { OfflineOffered = true },
            { WithdrawsOffer: true } => Then(state, at) with { OfflineOffered = false },
            _ => Then(state, at),
        };
    }

    static Rule Row(LoginEvent on, Func<LoginState, Occasion, bool> when, Func<LoginState, Occasion, LoginState> then, LoginStep step) =>
        new(on, when, then, _ => step);

    static Rule Row(LoginEvent on, Func<LoginState, Occasion, LoginState> then, LoginStep step) => Row(on, Always, then, step);

    /// <summary>A row after whose step <paramref name="next"/> follows at once.</summary>
    static Rule Leading(LoginEvent next, Rule rule) => rule with { Next = next };

    /// <summary>A row that lifts the ban of the save to be entered, where it holds one, where <paramref name="where"/> says.</summary>
    static Rule Lifting(Func<LoginState, Occasion, BanLift> where, Rule rule) => rule with { Lifts = where };

    static Rule Ignored(LoginEvent on, Func<LoginState, Occasion, bool> when) => Row(on, when, Unchanged, LoginAction.PassOver);

    static bool Always(LoginState state, Occasion occasion) => true;

    static LoginState Unchanged(LoginState state, Occasion occasion) => state;

    /// <summary>What the start does once the version is known right, or no server asks it: the tables, or its screen.</summary>
    static LoginStep EditionKnown(LoginState state) => state.Entry switch
    {
        EntryState.TablesUnread => LoginAction.LoadTables,
        EntryState.TablesLoaded => LoginAction.ShowStart,
        _ => LoginAction.None,
    };

    /// <summary>What an open link leads to: the chosen zone's login, unless the game was entered.</summary>
    static LoginStep LinkOpened(LoginState state) => state.Entry == EntryState.Entered ? LoginAction.None : LoginAction.StartLogin;

    /// <summary>
    /// What holds the screen in a box that nothing lets the player past: the box of a ban or a lock, which stays once shown;
    /// else that of the update that the server demands, which stays said. A ban outranks the update, for a player who updated
    /// would still not get in, and its box says so.
    /// </summary>
    static ScreenHold Holder(LoginState state) =>
        state.BanOnScreen ? ScreenHold.Ban : state.Edition == EditionState.Outdated ? ScreenHold.Update : ScreenHold.None;

    /// <summary>
    /// The step of a hold that comes, whose box <paramref name="opens"/> would open. Over a hold that it outranks it takes the
    /// place of the box that held, which closes, and takes back an offer to play without the server that waits; over one of
    /// its own rank it is taken as it stands, and the box that holds stays alone, saying the first reason; behind one that
    /// outranks it, it opens nothing. So at most one box holds the screen, and it is the one that says most.
    /// </summary>
    static LoginStep Holding(LoginState state, ScreenHold coming, LoginStep opens) => Holder(state) switch
    {
        var held when coming > held =>
            opens with { ReplacesHold = held != ScreenHold.None, WithdrawsOffer = state.OfflineOffered },
        var held when coming == held => opens,
        _ => LoginAction.None,
    };

    /// <summary>
    /// Whether losing the server, or a refusal, offers play without it: only on the start screen, and never while a box holds
    /// it (<see cref="Holder"/>), which the offer would not get past.
    /// </summary>
    static bool OffersOffline(LoginState state) =>
        state.Entry != EntryState.Entered && Holder(state) == ScreenHold.None;

    /// <summary>
    /// The step of a loss of the server, or of a refusal without a lock: <paramref name="action"/>, and the offer to play
    /// without the server where <see cref="OffersOffline"/>.
    /// </summary>
    static Func<LoginState, LoginStep> Offering(LoginAction action) =>
        state => new LoginStep(action, OffersOffline: OffersOffline(state));

    /// <summary>How the login goes on a link that came back: afresh on the start screen, as the same session's in the game.</summary>
    static LoginStep LoginOnLinkBack(LoginState state) => state.Entry == EntryState.Entered ? LoginAction.Resume : LoginAction.SendLogin;

    /// <summary>
    /// What a ban that the server says leads to: nothing further on the start screen, in the game a save that says so; either
    /// holds the screen (<see cref="Holding"/>), so that nothing stands beside the ban to be taken.
    /// </summary>
    static LoginStep Ban(LoginState state) =>
        Holding(state, ScreenHold.Ban, state.Entry == EntryState.Entered ? LoginAction.KeepBan : LoginAction.BlockBan);

    /// <summary>What a lock that the server says leads to, as a ban does (<see cref="Ban"/>).</summary>
    static LoginStep Lock(LoginState state) =>
        Holding(state, ScreenHold.Ban, state.Entry == EntryState.Entered ? LoginAction.KeepLock : LoginAction.BlockLocked);

    /// <summary>Whether a login without the server finds the save to be entered banned: it goes no further.</summary>
    static bool BannedOffline(LoginState state, Occasion at) => !state.UsesServer && at.Banned;

    /// <summary>
    /// Whether the server call in hand came on the link to a zone other than the chosen one, closed since: a ban, a lock, a
    /// registration or an answer on it says nothing of the chosen zone's account or login, only of that zone's.
    /// </summary>
    static bool FromAnotherZone(LoginState state, Occasion at) => state.CallZone is { } zone && zone != state.ChosenZone;

    /// <summary>
    /// Whether the call bans its account: a ban, or a lock named by a login's refusal. One that came on another zone's closed
    /// link is that zone's word about its own account.
    /// </summary>
    static bool Bans(LoginEvent on, Occasion at) => on is LoginEvent.BannedByServer or LoginEvent.LockedOut || at.Facts.Locks;

    /// <summary>
    /// The rows of a call from another zone's closed link: a ban or a lock goes into that zone's slot alone, unless the slot
    /// holds one already, and whatever else it says is dropped.
    /// </summary>
    static Rule[] Foreign(LoginEvent on) =>
    [
        Row(on, (state, at) => FromAnotherZone(state, at) && Bans(on, at) && !at.Banned, Unchanged, LoginAction.BanOtherZone),
        Row(on, FromAnotherZone, Unchanged, LoginAction.DropForeign),
    ];

    /// <summary>Whether the server's acceptance resumes the session of a game entered, rather than lets the player in.</summary>
    static bool Rejoins(LoginState state, Occasion at) => at.Facts.Resumes && state.Entry == EntryState.Entered;

    /// <summary>
    /// The server accepted the login: logged in while the link holds, and a ban or a lock said before it is the server's word no
    /// longer, so that one said after it is held by the save again; the start screen offers what that lets it. The box of a
    /// ban shown before it cannot be dismissed, and still holds the screen.
    /// </summary>
    static LoginState Admitted(LoginState state, Occasion at) =>
        Offered(state with { Access = AccessState.LoggedIn, Blocked = false });

    static LoginState Told(LoginState state, StartLine line) => state with { Line = line };

    /// <summary>Once the tables are read after the partner's login, the start screen offers what the login lets it.</summary>
    static LoginState Offered(LoginState state) =>
        state is { Stage: LoginStage.PartnerIn, Entry: EntryState.TablesLoaded } ? Told(state, StartLine.Offer) : state;

    /// <summary>The version check's answer: a check that waited for it is done; on a link greeted, or not yet, it changes nothing.</summary>
    static LoginState EditionAnswered(LoginState state) =>
        state.Link == LinkState.CheckingEdition ? state with { Link = LinkState.Greeted } : state;

    /// <summary>The version is known right, or no server asks it: the start screen says so while the tables are read.</summary>
    static LoginState Checked(LoginState state) =>
        state.Entry == EntryState.TablesUnread ? Told(state, StartLine.EditionChecked) : Offered(state);

    /// <summary>
    /// Whether a save that came into the chosen slot banned after the server's acceptance, as a cloud save taken down, is let
    /// off by it as it would have been then, once entered: while that acceptance holds and no ban or lock has been said since.
    /// </summary>
    static bool AcceptanceHolds(LoginState state) => state is { Access: AccessState.LoggedIn, Blocked: false };

    /// <summary>
    /// Where the server's acceptance lifts the ban of the save to be entered: in the game once it is entered, else in the
    /// chosen zone's slot.
    /// </summary>
    static BanLift WhereTheSaveIs(LoginState state, Occasion at) =>
        state.Entry == EntryState.Entered ? BanLift.InGame : BanLift.IntoSlot;

    /// <summary>A save entered is let off in the game while the server's acceptance holds.</summary>
    static BanLift WhileAcceptanceHolds(LoginState state, Occasion at) => AcceptanceHolds(state) ? BanLift.InGame : BanLift.None;

    /// <summary>Whether the event chooses a zone that the zone table does not hold: it has no slot and no server.</summary>
    static bool ChoosesNoZone(LoginState state, Occasion at) => at.Facts.Chosen is { } zone && !M_ServerData.IsZone(zone);

    /// <summary>The zone that the event chooses, if it chooses one, becomes the chosen zone.</summary>
    static LoginState Choosing(LoginState state, Occasion at) =>
        at.Facts.Chosen is { } zone ? state with { ChosenZone = zone } : state;

    /// <summary>The partner's login is in, with its account and the zone likeliest to be played.</summary>
    static LoginState PartnerAnswered(LoginState state, Occasion at) =>
        Choosing(state, at) with { Stage = LoginStage.PartnerIn, PartnerAccount = at.Facts.Account };

    /// <summary>
    /// A ban or a lock that the server says: its word until it accepts a login (one that comes again meanwhile is passed over
    /// by the rows that ignore it), and a box that holds the screen for the rest of the run.
    /// </summary>
    static LoginState Blocking(LoginState state, Occasion at) => state with { Blocked = true, BanOnScreen = true };

    /// <summary>
    /// The whole machine, row by row. What the server has settled stays settled: a version known right is not asked again on
    /// the next link, an update demanded holds whatever the link does, and the wait never gives up on it. Each row that the
    /// player is told of says so in the start screen's line. The server's acceptance lifts the ban of the save to be entered,
    /// and so does a save entered while it holds (<see cref="AcceptanceHolds"/>): their rows say where (<see cref="Lifting"/>),
    /// and fit a banned save as they fit one without a ban.
    /// </summary>
    static readonly Rule[] Rules =
    [
        Row(LoginEvent.LoginTapped, (state, _) => Told(state, StartLine.CallingPartner), LoginAction.AskPartner),
        Row(LoginEvent.PartnerAsked, (state, _) => state.Stage == LoginStage.AwaitingPartner,
            (state, _) => state with { Stage = LoginStage.AskingPartner }, LoginAction.None),
        Row(LoginEvent.PartnerAsked, Unchanged, LoginAction.None),
        // The partner's login answers once: an answer again would dial a second link over the first, and leaves the account
        // and the zone that the first one chose.
        Ignored(LoginEvent.PartnerLoggedIn, (state, _) => state.Stage == LoginStage.PartnerIn),
        Row(LoginEvent.PartnerLoggedIn, (state, _) => state.UsesServer, PartnerAnswered, LoginAction.Dial),
        new(LoginEvent.PartnerLoggedIn, Always, (state, at) => Checked(PartnerAnswered(state, at)), EditionKnown),

        // A zone chosen becomes the slot of the game to be played, and is logged in to: through its server while one is in use,
        // else at once. One outside the zone table changes nothing.
        Ignored(LoginEvent.ZoneChosen, ChoosesNoZone),
        Ignored(LoginEvent.LoginStarted, ChoosesNoZone),
        // A zone chosen while the server is in use drops the login that waits, with the link it went on: nothing is waited for
        // until the new zone's login starts.
        Row(LoginEvent.ZoneChosen, (state, _) => state.UsesServer,
            (state, at) => Told(Choosing(state, at), StartLine.AwaitingServer).Unasked(),
            new LoginStep(LoginAction.Redial, TakesSlot: true)),
        Row(LoginEvent.ZoneChosen, (state, at) => Told(Choosing(state, at), StartLine.AwaitingServer),
            new LoginStep(LoginAction.LoginOffline, TakesSlot: true)),
        // A login that starts is a new one, on a link just opened, and is waited for from its own sending; a link that comes
        // back carries the same login again, and its wait goes on (LoginOnLinkBack, LoginSent).
        Row(LoginEvent.LoginStarted, (state, _) => state.UsesServer,
            (state, at) => Told(Choosing(state, at), StartLine.LoggingIn).Unasked(), LoginAction.LogInWithServer),
        // Without the server, the login is taken at once: accepted, unless the save is banned.
        Leading(LoginEvent.AcceptedOffline,
            Row(LoginEvent.LoginStarted, BannedOffline, (state, at) => Told(Choosing(state, at), StartLine.BannedOffline),
                LoginAction.LogInWithoutServer)),
        Leading(LoginEvent.AcceptedOffline,
            Row(LoginEvent.LoginStarted, (state, at) => Told(Choosing(state, at), StartLine.LoggingIn), LoginAction.LogInWithoutServer)),

        // A dial puts the server in use, and drops the old link: the answer awaited on it, and the login that it held.
        Row(LoginEvent.Dialled,
            (state, at) => state.LoggedOut() with
            {
                UsesServer = true, Link = LinkState.Ungreeted, Answer = AnswerState.None, DialledZone = at.Facts.Zone,
            },
            LoginAction.None),
        // A call that came on a link closed since is that link's while it is handled; if its zone is not the chosen one, a ban
        // or a lock in it goes into that zone's slot, and anything else is dropped (Foreign).
        Row(LoginEvent.ClosedLinkCallBegan, (state, at) => state with { CallZone = at.Facts.Zone }, LoginAction.None),
        Row(LoginEvent.ClosedLinkCallEnded, (state, _) => state with { CallZone = null }, LoginAction.None),
        new(LoginEvent.LinkOpened, Always, (state, _) => state with { Link = LinkState.Ungreeted }, LinkOpened),
        // On the start screen a link that came back is not yet known to the server either, and would be given up unused: the
        // login goes on it, as in the game.
        Leading(LoginEvent.LoginOnLinkBack,
            Row(LoginEvent.LinkBack, (state, _) => state with { Link = LinkState.Ungreeted }, LoginAction.None)),
        new(LoginEvent.LoginOnLinkBack, Always, Unchanged, LoginOnLinkBack),
        // From the first login sent, its answer and the version check are each waited for within the wait.
        Row(LoginEvent.LoginSent,
            (state, at) => state with
            {
                Answer = AnswerState.Awaited, AskedAt = state.AskedAt ?? at.Now,
                CheckingSince = state.Edition == EditionState.Unknown ? state.CheckingSince ?? at.Now : null,
            },
            LoginAction.None),

        Ignored(LoginEvent.Greeted, (state, _) => !state.UsesServer || state.Link != LinkState.Ungreeted),
        new(LoginEvent.Greeted, (state, _) => state.Edition == EditionState.Right,
            (state, _) => Checked(state with { Link = LinkState.Greeted }), EditionKnown),
        Row(LoginEvent.Greeted, (state, _) => state with { Link = LinkState.CheckingEdition }, LoginAction.CheckEdition),
        Ignored(LoginEvent.EditionRight,
            (state, _) => state.Link != LinkState.CheckingEdition || state.Edition == EditionState.Outdated),
        new(LoginEvent.EditionRight, Always,
            (state, _) => Checked(state with { Link = LinkState.Greeted, Edition = EditionState.Right }), EditionKnown),
        // The server in use demands the update whenever it says so on a link that it has greeted, a version that it found
        // right before included; a server no longer in use, or a link not yet greeted, is passed over. The box that demanded
        // it stays, and asks again by its own button: a demand again, on a link that comes back or not, opens no second one. A
        // demand behind a ban opens nothing, and a ban over the demand takes the place of its box (Holding).
        Ignored(LoginEvent.EditionOutdated, (state, _) => !state.UsesServer || state.Link == LinkState.Ungreeted),
        Ignored(LoginEvent.EditionOutdated,
            (state, _) => state.Edition == EditionState.Outdated && state.Link != LinkState.CheckingEdition),
        Row(LoginEvent.EditionOutdated, (state, _) => state.Edition == EditionState.Outdated,
            (state, _) => state with { Link = LinkState.Greeted }, LoginAction.None),
        new(LoginEvent.EditionOutdated, Always, (state, _) => EditionAnswered(state) with { Edition = EditionState.Outdated },
            state => Holding(state, ScreenHold.Update, LoginAction.DemandUpdate)),

        .. Foreign(LoginEvent.Registered),
        Ignored(LoginEvent.Registered, (state, _) => state.Answer != AnswerState.Awaited),
        Row(LoginEvent.Registered, (state, _) => state with { Answer = AnswerState.Registered }, LoginAction.TakeRegistration),
        .. Foreign(LoginEvent.Answered),
        Ignored(LoginEvent.Answered, (state, _) => state.Answer == AnswerState.None),
        // A refusal names the lock's end, if one is still to come; an acceptance without the account's row is a refusal
        // without a reason. Either is then the refusal, and an acceptance the server's.
        Leading(LoginEvent.Refused,
            Row(LoginEvent.Answered, (_, at) => at.Facts.Locks, (state, at) => state.Unawaited() with { LockedUntil = at.Facts.LockEnd },
                LoginAction.RefuseLocked)),
        Leading(LoginEvent.Refused,
            new(LoginEvent.Answered, (_, at) => at.Facts.Reply != LoginReply.Accepted,
                (state, _) => state.Unawaited() with { LockedUntil = 0 }, Offering(LoginAction.Refuse))),
        Leading(LoginEvent.ServerAccepted, Row(LoginEvent.Answered, (state, _) => state.Unawaited(), LoginAction.None)),
        // Only a game entered is rejoined: an acceptance that says so of the start screen's login lets the player in. Either
        // lifts a ban that the save holds: in the game the save's, on the start screen the chosen slot's. Without the server a
        // banned save goes no further.
        Lifting(WhereTheSaveIs, Row(LoginEvent.ServerAccepted, Rejoins, Admitted, LoginAction.Rejoin)),
        Lifting(WhereTheSaveIs, Row(LoginEvent.ServerAccepted, Admitted, LoginAction.LetIn)),
        Row(LoginEvent.AcceptedOffline, BannedOffline, Unchanged, LoginAction.RefuseBanned),
        Row(LoginEvent.AcceptedOffline, (state, _) => state.Access == AccessState.None,
            (state, _) => Offered(state with { Access = AccessState.Accepted }), LoginAction.LetIn),
        Row(LoginEvent.AcceptedOffline, (state, _) => Offered(state), LoginAction.LetIn),
        // A refusal ends the server's use: it drops a link that is not logged in, and the client would come back and be
        // refused again. One that named a lock still to come is then that lock.
        Leading(LoginEvent.LockedOut,
            Row(LoginEvent.Refused, (state, _) => state.LockedUntil > 0, (state, _) => state.LoggedOut() with { UsesServer = false },
                LoginAction.None)),
        Row(LoginEvent.Refused, (state, _) => state.LoggedOut() with { UsesServer = false }, LoginAction.None),
        .. Foreign(LoginEvent.LockedOut),
        Ignored(LoginEvent.LockedOut, (state, _) => state.Blocked),
        new(LoginEvent.LockedOut, Always, Blocking, Lock),
        .. Foreign(LoginEvent.BannedByServer),
        Ignored(LoginEvent.BannedByServer, (state, _) => state.Blocked),
        new(LoginEvent.BannedByServer, Always, Blocking, Ban),

        // A login left unanswered is given up after the wait, or after as many lost links as the client makes, as if no
        // link could be made; never while an update is demanded.
        new(LoginEvent.LinkLost, (state, at) => state.UnansweredIfDropped >= at.Tries && state.Edition != EditionState.Outdated,
            (state, _) => state.Unlinked(), Offering(LoginAction.GiveUp)),
        Row(LoginEvent.LinkLost,
            (state, _) => state.LoggedOut() with { Answer = AnswerState.None, UnansweredLinks = state.UnansweredIfDropped },
            LoginAction.None),
        new(LoginEvent.Waited, (state, at) => at.Overdue && state.Edition != EditionState.Outdated,
            (state, _) => state.Unlinked(), Offering(LoginAction.GiveUp)),
        // So is a server that answers the login but never says what it makes of this version.
        new(LoginEvent.Waited, (state, at) => at.CheckOverdue && state.UsesServer && state.Edition == EditionState.Unknown,
            (state, _) => state.Unlinked(), Offering(LoginAction.GiveUpCheck)),
        Row(LoginEvent.Waited, Unchanged, LoginAction.None),
        new(LoginEvent.LinkFailed, Always, (state, _) => state.Unlinked(), Offering(LoginAction.None)),
        // The player's answer to the offer to play without the server: the tables are read first if they are not.
        new(LoginEvent.OfflineChosen, (state, _) => state.Entry == EntryState.TablesUnread,
            (state, _) => Checked(state with { UsesServer = false, OfflineOffered = false }), EditionKnown),
        Row(LoginEvent.OfflineChosen, (state, _) => state with { UsesServer = false, OfflineOffered = false },
            LoginAction.LoginOffline),

        // The tables are read once, and a save entered stays entered.
        Row(LoginEvent.TablesLoaded, (state, _) => state.Entry == EntryState.TablesUnread,
            (state, _) => Offered(state with { Entry = EntryState.TablesLoaded }), LoginAction.None),
        Row(LoginEvent.TablesLoaded, Unchanged, LoginAction.None),
        Lifting(WhileAcceptanceHolds,
            Row(LoginEvent.GameEntered, (state, _) => state with { Entry = EntryState.Entered }, LoginAction.None)),
    ];
}
