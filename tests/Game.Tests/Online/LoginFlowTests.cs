using CsCheck;
using Microsoft.Extensions.Time.Testing;

namespace Cloudpeak.Tests.Online;

/// <summary>The login's machine, event by event: where it stands and what it has the game do.</summary>
public sealed class LoginFlowTests
{
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each case runs its events from a fresh machine ("Wait:N" lets N seconds pass, "LinkLost:N" loses a link of a client that
    /// makes N; "Accepted:server" is the server's own acceptance) and checks the step of the last event and the state left.
    /// </summary>
    [Theory]
    // The usual start: the login goes, the server greets the link, the version is checked and the login answered.
    [InlineData("Dialled LinkOpened LoginSent", "Go", "Ungreeted Awaited")]
    [InlineData("Dialled LinkOpened LoginSent Greeted", "CheckEdition", "CheckingEdition Awaited")]
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionRight", "FinishEditionCheck", "Greeted Awaited right")]
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionRight Answered Accepted:server", "Go", "Greeted None right accepted in")]
    // What comes twice, or unasked, is passed over.
    [InlineData("Dialled LinkOpened Greeted Greeted", "PassOver", "CheckingEdition None")]
    [InlineData("Dialled LinkOpened Greeted EditionRight EditionRight", "PassOver", "Greeted None right")]
    [InlineData("Dialled LinkOpened EditionRight", "PassOver", "Ungreeted None")]
    [InlineData("Dialled LinkOpened LoginSent Registered", "Go", "Ungreeted Registered")]
    [InlineData("Dialled LinkOpened LoginSent Registered Registered", "PassOver", "Ungreeted Registered")]
    [InlineData("Dialled LinkOpened Registered", "PassOver", "Ungreeted None")]
    [InlineData("Dialled LinkOpened LoginSent Answered Answered", "PassOver", "Ungreeted None")]
    // A version once known right is not asked again on the next link; a dial drops the answer awaited on the old one.
    [InlineData("Dialled LinkOpened Greeted EditionRight LinkLost:3 LinkBack Greeted", "FinishEditionCheck", "Greeted None right")]
    [InlineData("Dialled LinkOpened LoginSent Dialled", "Go", "Ungreeted None")]
    // An update demanded holds whatever the link does, and the wait never gives up on it.
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionOutdated", "DemandUpdate", "Greeted Awaited update")]
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionOutdated Wait:60", "Go", "Greeted Awaited update")]
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionOutdated LinkLost:0", "Go", "Greeted None update")]
    // A login left unanswered is given up after the wait, or after as many lost links as the client makes.
    [InlineData("Dialled LinkOpened LoginSent Wait:29", "Go", "Ungreeted Awaited")]
    [InlineData("Dialled LinkOpened LoginSent Wait:30", "GiveUp", "Ungreeted Awaited")]
    [InlineData("Dialled LinkOpened LoginSent LinkLost:2 LinkBack LoginSent", "Go", "Ungreeted Awaited")]
    [InlineData("Dialled LinkOpened LoginSent LinkLost:2 LinkBack LoginSent LinkLost:2", "GiveUp", "Ungreeted None")]
    [InlineData("Dialled LinkOpened LoginSent LinkLost:2 LinkFailed LoginSent LinkLost:2", "Go", "Ungreeted None")]
    [InlineData("Dialled LinkOpened LoginSent Wait:20 LinkLost:5 LinkBack LoginSent Wait:10", "GiveUp", "Ungreeted Awaited")]
    // Logged in until the link drops or the login is refused; accepted offline is not logged in.
    [InlineData("Dialled LinkOpened LoginSent Answered Accepted:server LinkLost:3", "Go", "Ungreeted None accepted")]
    [InlineData("Dialled LinkOpened LoginSent Answered Accepted:server Dialled LinkOpened LoginSent", "Go", "Ungreeted Awaited accepted in")]
    [InlineData("Dialled LinkOpened LoginSent Answered Refused", "Go", "Ungreeted None")]
    [InlineData("Accepted", "Go", "Ungreeted None accepted")]
    public void EachEventMovesTheLoginAndSaysWhatTheGameDoes(string events, string lastStep, string state)
    {
        var clock = new FakeTimeProvider();
        var flow = new LoginFlow(Wait, clock);
        var step = LoginStep.Go;
        foreach (var happened in events.Split(' '))
        {
            var (name, value) = happened.Split(':') is [var head, var tail] ? (head, tail) : (happened, "");
            if (name == "Wait")
                clock.Advance(TimeSpan.FromSeconds(int.Parse(value)));
            step = name == "Wait"
                ? flow.On(LoginEvent.Waited)
                : flow.On(Enum.Parse<LoginEvent>(name), tries: int.TryParse(value, out int tries) ? tries : 0, serverAccepted: value == "server");
        }

        string facts = string.Join(' ', new[]
        {
            (flow.RightEdition, "right"), (flow.UpdateDemanded, "update"), (flow.Accepted, "accepted"), (flow.LoggedIn, "in"),
        }.Where(fact => fact.Item1).Select(fact => fact.Item2));
        Assert.Equal((lastStep, state), ($"{step}", $"{flow.Link} {flow.Answer} {facts}".Trim()));
    }

    /// <summary>
    /// The start screen's course from a fresh machine: the partner's login ("PartnerLoggedIn:online" with a server in use), the
    /// link's and the player's say before and after the tables are read and the game is entered, and what the screen offers
    /// as the login goes on. Each case checks the step of the last event, the stage, the view and how far the game has come.
    /// </summary>
    [Theory]
    [InlineData("", "Go", "AwaitingPartner LoginButton")]
    [InlineData("PartnerAsked", "Go", "AskingPartner LoginButton")]
    [InlineData("PartnerAsked PartnerAsked", "Go", "AskingPartner LoginButton")]
    [InlineData("PartnerAsked PartnerLoggedIn:online", "Dial", "PartnerIn ChooseZone")]
    [InlineData("PartnerAsked PartnerLoggedIn", "FinishEditionCheck", "PartnerIn ChooseZone")]
    [InlineData("PartnerLoggedIn PartnerAsked", "Go", "PartnerIn ChooseZone")]
    [InlineData("PartnerAsked PartnerAsked PartnerLoggedIn:online PartnerLoggedIn:online", "PassOver", "PartnerIn ChooseZone")]
    [InlineData("PartnerLoggedIn:online Dialled LinkOpened LoginSent PartnerLoggedIn:online", "PassOver", "PartnerIn AwaitingAnswer")]
    // Before the game is entered an open link logs in and a failed one offers to play offline, which logs in once the tables are read.
    [InlineData("Dialled LinkOpened", "StartLogin", "AwaitingPartner LoginButton")]
    [InlineData("GameEntered Dialled LinkOpened", "Go", "AwaitingPartner LoginButton Entered")]
    [InlineData("Dialled LinkFailed", "OfferOffline", "AwaitingPartner LoginButton")]
    [InlineData("GameEntered Dialled LinkFailed", "Go", "AwaitingPartner LoginButton Entered")]
    [InlineData("PartnerLoggedIn:online Dialled LinkFailed OfflineChosen", "FinishEditionCheck", "PartnerIn ChooseZone")]
    [InlineData("TablesLoaded PartnerLoggedIn:online Dialled LinkFailed OfflineChosen", "LoginOffline", "PartnerIn ChooseZone TablesLoaded")]
    // Nothing lets the player in before the partner's login, not even a login accepted.
    [InlineData("Accepted", "Go", "AwaitingPartner LoginButton")]
    [InlineData("PartnerLoggedIn Accepted", "Go", "PartnerIn MayEnter")]
    [InlineData("PartnerLoggedIn:online Dialled LinkOpened LoginSent", "Go", "PartnerIn AwaitingAnswer")]
    [InlineData("PartnerLoggedIn:online Dialled LinkOpened LoginSent Registered", "Go", "PartnerIn AwaitingAnswer")]
    [InlineData("PartnerLoggedIn:online Dialled LinkOpened LoginSent Answered Accepted:server", "Go", "PartnerIn MayEnter")]
    // A link lost before the answer offers the zone again; one lost after it leaves the login accepted.
    [InlineData("PartnerLoggedIn:online Dialled LinkOpened LoginSent LinkLost:3", "Go", "PartnerIn ChooseZone")]
    [InlineData("PartnerLoggedIn:online Dialled LinkOpened LoginSent Answered Accepted:server LinkFailed", "OfferOffline", "PartnerIn MayEnter")]
    [InlineData("PartnerLoggedIn:online Dialled LinkOpened LoginSent Answered Refused", "Go", "PartnerIn ChooseZone")]
    // The tables are read once, whatever the login has come to, and a game entered stays entered.
    [InlineData("TablesLoaded", "Go", "AwaitingPartner LoginButton TablesLoaded")]
    [InlineData("PartnerLoggedIn:online Dialled LinkOpened LoginSent TablesLoaded", "Go", "PartnerIn AwaitingAnswer TablesLoaded")]
    [InlineData("PartnerLoggedIn TablesLoaded TablesLoaded", "Go", "PartnerIn ChooseZone TablesLoaded")]
    [InlineData("PartnerLoggedIn TablesLoaded Accepted GameEntered", "Go", "PartnerIn MayEnter Entered")]
    [InlineData("PartnerLoggedIn TablesLoaded Accepted GameEntered TablesLoaded", "Go", "PartnerIn MayEnter Entered")]
    [InlineData("PartnerLoggedIn TablesLoaded Accepted GameEntered GameEntered", "Go", "PartnerIn MayEnter Entered")]
    // Once the tables are read a version found right shows the zone again; a failed link offers to play offline until the
    // game is entered, and a link that opens after it is not logged in to anew from the start screen.
    [InlineData("PartnerLoggedIn:online TablesLoaded Dialled LinkOpened LoginSent Greeted EditionRight", "FinishEditionCheck",
        "PartnerIn AwaitingAnswer TablesLoaded")]
    [InlineData("PartnerLoggedIn:online TablesLoaded Dialled LinkFailed", "OfferOffline", "PartnerIn ChooseZone TablesLoaded")]
    [InlineData("PartnerLoggedIn:online TablesLoaded Dialled LinkOpened LoginSent Answered Accepted:server GameEntered LinkLost:10 LinkFailed",
        "Go", "PartnerIn MayEnter Entered")]
    [InlineData("PartnerLoggedIn:online TablesLoaded Dialled LinkOpened LoginSent Answered Accepted:server GameEntered LinkLost:10 LinkBack",
        "Go", "PartnerIn MayEnter Entered")]
    [InlineData("PartnerLoggedIn:online TablesLoaded Accepted GameEntered Dialled LinkOpened", "Go", "PartnerIn MayEnter Entered")]
    public void The_start_screen_follows_the_partner_login_and_the_answer(string events, string lastStep, string state)
    {
        var flow = new LoginFlow(Wait, new FakeTimeProvider());
        var step = LoginStep.Go;
        foreach (var happened in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, value) = happened.Split(':') is [var head, var tail] ? (head, tail) : (happened, "");
            step = flow.On(Enum.Parse<LoginEvent>(name), tries: int.TryParse(value, out int tries) ? tries : 0, online: value == "online",
                serverAccepted: value == "server");
        }

        string entry = flow.Entry == EntryState.TablesUnread ? "" : $" {flow.Entry}";
        Assert.Equal((lastStep, state), ($"{step}", $"{flow.Stage} {flow.View}{entry}"));
    }

    [Fact]
    public void An_update_once_demanded_is_not_undone_by_a_later_link()
    {
        var flow = new LoginFlow(Wait, new FakeTimeProvider());
        foreach (var happened in new[] { LoginEvent.Dialled, LoginEvent.LinkOpened, LoginEvent.Greeted, LoginEvent.EditionOutdated })
            flow.On(happened);
        flow.On(LoginEvent.LinkLost, tries: 3);
        flow.On(LoginEvent.LinkBack);

        Assert.Equal(LoginStep.CheckEdition, flow.On(LoginEvent.Greeted));
        Assert.Equal(LoginStep.PassOver, flow.On(LoginEvent.EditionRight));
        Assert.Equal((false, true), (flow.RightEdition, flow.UpdateDemanded));
    }

    [Fact]
    public void Every_event_moves_the_login_wherever_it_stands()
    {
        var flow = new LoginFlow(Wait, new FakeTimeProvider());
        var events = Enum.GetValues<LoginEvent>();

        // Each event is taken after each other one, so every state that a short course reaches meets every event.
        foreach (var before in events)
            foreach (var happened in events)
            {
                flow.On(before);
                flow.On(happened);
            }

        Assert.Throws<ArgumentOutOfRangeException>(() => flow.On((LoginEvent)999));
    }

    /// <summary>
    /// In any order, twice or unasked, no event throws, and the game dials a zone at most once for the partner's login,
    /// however often it answers; whatever the order, a login answered is acted on once for each that was sent.
    /// </summary>
    [Fact]
    public void No_course_of_events_throws_or_dials_twice_or_takes_more_answers_than_logins()
    {
        var events = Enum.GetValues<LoginEvent>();
        Gen.Select(Gen.Int[0, events.Length - 1], Gen.Int[0, 4], Gen.Bool, Gen.Int[0, 40]).Array[0, 60].Sample(course =>
        {
            var clock = new FakeTimeProvider();
            var flow = new LoginFlow(Wait, clock);
            int dials = 0, sent = 0, taken = 0;
            foreach (var (which, tries, flag, seconds) in course)
            {
                clock.Advance(TimeSpan.FromSeconds(seconds));
                var happened = events[which];
                var step = flow.On(happened, tries, online: flag, serverAccepted: flag);
                dials += step == LoginStep.Dial ? 1 : 0;
                sent += happened == LoginEvent.LoginSent ? 1 : 0;
                taken += happened == LoginEvent.Answered && step != LoginStep.PassOver ? 1 : 0;
            }
            Assert.InRange(dials, 0, 1);
            Assert.InRange(taken, 0, sent);
        }, iter: 2000);
    }
}
