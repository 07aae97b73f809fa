namespace Cloudpeak.Entry;

/// <summary>What moves the login on: the start screen's doing, the link's and the server's.</summary>
public enum LoginEvent
{
    /// <summary>A link to a zone's server is dialled.</summary>
    Dialled,

    /// <summary>The link dialled has opened.</summary>
    LinkOpened,

    /// <summary>A link that dropped has come back.</summary>
    LinkBack,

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

    /// <summary>The login was accepted, by the server or without it.</summary>
    Accepted,

    /// <summary>The server refused the login.</summary>
    Refused,

    /// <summary>Time passed while the login waits for its answer.</summary>
    Waited,
}

/// <summary>What the game does at an event, beyond what the event's own handler always does.</summary>
public enum LoginStep
{
    /// <summary>Goes on as the event says.</summary>
    Go,

    /// <summary>The event came again, unasked or too late: nothing is done.</summary>
    PassOver,

    /// <summary>The version is known to be right: the start goes on to the tables.</summary>
    FinishEditionCheck,

    /// <summary>The version is asked.</summary>
    CheckEdition,

    /// <summary>The update is demanded, and nothing lets the player past it.</summary>
    DemandUpdate,

    /// <summary>The login has gone unanswered too long, or over too many links: the game goes on without the server.</summary>
    GiveUp,
}

/// <summary>
/// Where the login to the game's server stands, as one machine. Two courses run at once on the link open now: its greeting
/// and the version check that follows (<see cref="Link"/>), and the login's answer (<see cref="Answer"/>), which is waited
/// for over every link that comes back meanwhile. What the server has settled stays settled: the version, the login
/// accepted, an update demanded. Each <see cref="LoginEvent"/> moves it and says what the game then does; it makes no call
/// itself. Its times are read from <paramref name="clock"/>, or else from the host's.
/// </summary>
public sealed class LoginFlow(TimeSpan wait, TimeProvider? clock = null)
{
    public enum LinkState
    {
        /// <summary>The link open now has not been greeted: a greeting that comes is acted on.</summary>
        Ungreeted,

        /// <summary>Greeted, and the version has been asked: its answer is acted on.</summary>
        CheckingEdition,

        /// <summary>Greeted and checked: what comes again of either is passed over.</summary>
        Greeted,
    }

    public enum AnswerState
    {
        /// <summary>No login waits for an answer on the link open now.</summary>
        None,

        /// <summary>A login has gone on the link open now and its answer has not come.</summary>
        Awaited,

        /// <summary>As <see cref="Awaited"/>, and the server has already said that its account is new.</summary>
        Registered,
    }

    /// <summary>When the game first asked to log in without an answer since, however many links have come and gone.</summary>
    long? askedAt;

    public LinkState Link { get; private set; }

    public AnswerState Answer { get; private set; }

    /// <summary>The links lost, one after another, while the game waited for its login's answer.</summary>
    public int UnansweredLinks { get; private set; }

    /// <summary>Whether the server has said that this version may play.</summary>
    public bool RightEdition { get; private set; }

    /// <summary>The server has said that this version must be updated: nothing lets the player past that.</summary>
    public bool UpdateDemanded { get; private set; }

    /// <summary>Whether a login was accepted, by the server or offline.</summary>
    public bool Accepted { get; private set; }

    /// <summary>Whether the player is logged in to the server just now.</summary>
    public bool LoggedIn { get; private set; }

    /// <summary>Whether a login waits for its answer on the link open now.</summary>
    public bool AwaitsAnswer => Answer != AnswerState.None;

    /// <summary>Whether the login has gone unanswered for the whole wait.</summary>
    bool Overdue => askedAt is { } asked && Clock.GetElapsedTime(asked) >= wait;

    TimeProvider Clock => clock ?? Host.Clock;

    /// <summary>
    /// Moves on at an event. <paramref name="tries"/> is, for a lost link, how many links the client makes before it gives up;
    /// <paramref name="serverAccepted"/> tells, of an accepted login, that the server accepted it.
    /// </summary>
    public LoginStep On(LoginEvent happened, int tries = 0, bool serverAccepted = false)
    {
        switch (happened)
        {
            case LoginEvent.Dialled:
                (Link, Answer) = (LinkState.Ungreeted, AnswerState.None);
                return LoginStep.Go;
            case LoginEvent.LinkOpened or LoginEvent.LinkBack:
                Link = LinkState.Ungreeted;
                return LoginStep.Go;
            case LoginEvent.LoginSent:
                Answer = AnswerState.Awaited;
                askedAt ??= Clock.GetTimestamp();
                return LoginStep.Go;
            case LoginEvent.Greeted when Link != LinkState.Ungreeted:
                return LoginStep.PassOver;
            case LoginEvent.Greeted:
                Link = RightEdition ? LinkState.Greeted : LinkState.CheckingEdition;
                return RightEdition ? LoginStep.FinishEditionCheck : LoginStep.CheckEdition;
            case LoginEvent.EditionRight or LoginEvent.EditionOutdated when Link != LinkState.CheckingEdition:
                return LoginStep.PassOver;
            case LoginEvent.EditionOutdated:
                (Link, UpdateDemanded) = (LinkState.Greeted, true);
                return LoginStep.DemandUpdate;
            case LoginEvent.EditionRight:
                (Link, RightEdition) = (LinkState.Greeted, true);
                return LoginStep.FinishEditionCheck;
            case LoginEvent.Registered when Answer != AnswerState.Awaited:
                return LoginStep.PassOver;
            case LoginEvent.Registered:
                Answer = AnswerState.Registered;
                return LoginStep.Go;
            case LoginEvent.Answered when !AwaitsAnswer:
                return LoginStep.PassOver;
            case LoginEvent.Answered:
                EndWait();
                return LoginStep.Go;
            case LoginEvent.Accepted:
                Accepted = true;
                LoggedIn |= serverAccepted;
                return LoginStep.Go;
            case LoginEvent.Refused:
                LoggedIn = false;
                return LoginStep.Go;
            case LoginEvent.LinkLost:
                if (askedAt is not null)
                    UnansweredLinks++;
                (LoggedIn, Answer) = (false, AnswerState.None);
                return UnansweredLinks >= tries && !UpdateDemanded ? LoginStep.GiveUp : LoginStep.Go;
            case LoginEvent.LinkFailed:
                LoggedIn = false;
                EndWait();
                return LoginStep.Go;
            case LoginEvent.Waited:
                return Overdue && !UpdateDemanded ? LoginStep.GiveUp : LoginStep.Go;
            default:
                throw new ArgumentOutOfRangeException(nameof(happened), happened, null);
        }
    }

    /// <summary>The login waited for is answered, or no longer waited for.</summary>
    void EndWait()
    {
        Answer = AnswerState.None;
        askedAt = null;
        UnansweredLinks = 0;
    }
}
