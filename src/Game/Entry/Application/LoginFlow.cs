namespace Cloudpeak.Entry;

/// <summary>
/// Where the login stands, as one machine, from the start screen's button to a save entered. Once the partner's login is
/// in, two courses run at once on the link open now: its greeting and the version check that follows, and the login's
/// answer, which is waited for over every link that comes back meanwhile; the tables read and the save entered decide
/// what a link's say leads to. Each <see cref="LoginEvent"/> moves it by the first row of <see cref="Rules"/> that fits,
/// and the row says what the game then does; it makes no call itself. It starts with the game server in use or not, as
/// <paramref name="usesServer"/> says; its times are read from <paramref name="clock"/>, or else from the host's.
/// </summary>
public sealed partial class LoginFlow(TimeSpan wait, bool usesServer, TimeProvider? clock = null)
{
    /// <summary>A machine that starts where <paramref name="start"/> says, as a test sets it.</summary>
    internal LoginFlow(TimeSpan wait, LoginState start, TimeProvider? clock = null)
        : this(wait, start.UsesServer, clock) => State = start;

    public LoginState State { get; private set; } = default(LoginState) with { UsesServer = usesServer };

    /// <summary>
    /// The event that follows at once the last one taken, as its row says, once the game has taken its step: a link that came
    /// back carries the login, an accepted answer is the server's acceptance and a refused one the refusal, a login without the
    /// server is accepted, and a refusal that named a lock is that lock. Null for most rows.
    /// </summary>
    public LoginEvent? Follows { get; private set; }

    /// <summary>Whether the game server (fuwuqi) is in use: until the player plays offline, or it refuses the login.</summary>
    public bool UsesServer => State.UsesServer;

    public LoginStage Stage => State.Stage;

    /// <summary>The zone chosen to play, which is also the save's slot.</summary>
    public int ChosenZone => State.ChosenZone;

    /// <summary>The account that the partner's login answered with, or "" before it.</summary>
    public string PartnerAccount => State.PartnerAccount ?? "";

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

    /// <summary>
    /// Whether the server's last word on the account is a ban or a lock, which it takes back by accepting a login: one said
    /// again meanwhile is passed over.
    /// </summary>
    public bool Blocked => State.Blocked;

    /// <summary>
    /// What holds the screen in a box that nothing lets the player past (<see cref="Holder"/>): nothing is told or offered
    /// beside it.
    /// </summary>
    public ScreenHold HeldBy => Holder(State);

    /// <summary>Whether a login was accepted, by the server or offline.</summary>
    public bool Accepted => State.Access != AccessState.None;

    /// <summary>Whether the player is logged in to the server just now.</summary>
    public bool LoggedIn => State.Access == AccessState.LoggedIn;

    /// <summary>
    /// Whether the server's features may be used: the partner's login is in, the server is in use and has found this version
    /// right, and the player is logged in to it just now.
    /// </summary>
    public bool Online => UsesServer && PartnerIn && RightEdition && LoggedIn;

    /// <summary>
    /// Whether a login has gone to the server on the link open now and its answer has not yet come: a start screen that dialled
    /// again meanwhile would drop the answer on its way, and on a slow line never let the player in. Only this answer is acted
    /// on: one that comes again, or unasked, is not.
    /// </summary>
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

    /// <summary>
    /// Whether the login offers a zone to log in to: the start screen has said what it offers, and that is a zone, for no
    /// login is accepted or waits for its answer, nor does an offer to play without the server wait for the player's. The game
    /// then logs in to one.
    /// </summary>
    public bool OffersZone => State is { Line: StartLine.Offer, OfflineOffered: false } && View == StartView.ChooseZone;

    /// <summary>
    /// Whether the start screen offers the chosen zone's save, or a new game: it has said what it offers, and a login was
    /// accepted.
    /// </summary>
    public bool OffersEntry => State.Line == StartLine.Offer && View == StartView.MayEnter;

    /// <summary>Whether the start screen shows its zones: the partner's login is in and the tables are read.</summary>
    public bool ShowsZones => PartnerIn && TablesLoaded;

    TimeProvider Clock => clock ?? Host.Clock;

    /// <summary>
    /// Moves on at an event. <paramref name="banned"/> says whether the save that the event speaks of holds a ban: the one to
    /// be entered, or for a call from another zone's closed link that zone's; <paramref name="tries"/> is, for a lost link,
    /// how many links the client makes before it gives up; <paramref name="facts"/> what the event brings of the game's zones
    /// and of the server's answer.
    /// </summary>
    public LoginStep On(LoginEvent happened, int tries = 0, bool banned = false, LoginFacts facts = default)
    {
        if (!Enum.IsDefined(happened))
            throw new ArgumentOutOfRangeException(nameof(happened), happened, null);
        var found = State;
        var occasion = new Occasion(Clock.GetTimestamp(), Overdue(found.AskedAt), Overdue(found.CheckingSince), banned, tries, facts);
        foreach (var rule in Rules)
        {
            if (!rule.Fits(happened, found, occasion))
                continue;
            var step = rule.StepAt(found, occasion);
            State = rule.After(found, occasion, step);
            Follows = rule.Next;
            return step;
        }

        throw new InvalidOperationException($"No row of the login takes {happened}.");
    }

    /// <summary>Whether the wait has passed since <paramref name="since"/>, if the game waits for anything since then.</summary>
    bool Overdue(long? since) => since is { } asked && Clock.GetElapsedTime(asked) >= wait;
}
