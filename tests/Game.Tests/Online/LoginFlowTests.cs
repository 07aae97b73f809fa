using CsCheck;
using Microsoft.Extensions.Time.Testing;

namespace Cloudpeak.Tests.Online;

/// <summary>The login's machine, event by event: where it stands and what it has the game do.</summary>
public sealed class LoginFlowTests
{
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Every row of the machine: from a state, an event, to the step and the next state. A state is written as what differs
    /// from a fresh machine without the server: "server" while it is in use, the stage, link, answer, edition, access and
    /// entry by their names, "asked" while a login's first asking is timed, "lost:N" for the links lost meanwhile and
    /// "blocked" (read, not written) while the server's last word on the account is a ban or a lock.
    /// "Waited:N" waits N seconds from the asking, and "LinkLost:N" loses a link of a client that makes N.
    /// </summary>
    [Theory]
    [InlineData("", "PartnerAsked", "None", "AskingPartner")]
    [InlineData("AskingPartner", "PartnerAsked", "None", "AskingPartner")]
    [InlineData("PartnerIn", "PartnerAsked", "None", "PartnerIn")]
    [InlineData("server AskingPartner", "PartnerLoggedIn", "Dial", "server PartnerIn")]
    [InlineData("AskingPartner", "PartnerLoggedIn", "LoadTables", "PartnerIn")]
    [InlineData("AskingPartner TablesLoaded", "PartnerLoggedIn", "ShowStart", "PartnerIn TablesLoaded")]
    [InlineData("server PartnerIn", "PartnerLoggedIn", "PassOver", "server PartnerIn")]
    // A dial puts the server in use and drops the old link, the answer awaited on it and its login; an open link logs in until
    // the game is entered.
    [InlineData("PartnerIn Greeted Awaited asked", "Dialled", "None", "server PartnerIn asked")]
    [InlineData("server PartnerIn Greeted Right LoggedIn TablesLoaded", "Dialled", "None", "server PartnerIn Right Accepted TablesLoaded")]
    [InlineData("server CheckingEdition", "LinkOpened", "StartLogin", "server")]
    [InlineData("server Greeted Entered", "LinkOpened", "None", "server Entered")]
    [InlineData("server Greeted Awaited", "LinkBack", "None", "server Awaited")]
    [InlineData("server", "LoginSent", "None", "server Awaited asked")]
    [InlineData("server Registered asked lost:2", "LoginSent", "None", "server Awaited asked lost:2")]
    // The greeting and the version check, once each on a link; a version known right is not asked again.
    [InlineData("server", "Greeted", "CheckEdition", "server CheckingEdition")]
    [InlineData("server Right", "Greeted", "LoadTables", "server Greeted Right")]
    [InlineData("server Right TablesLoaded", "Greeted", "ShowStart", "server Greeted Right TablesLoaded")]
    [InlineData("server Right Entered", "Greeted", "None", "server Greeted Right Entered")]
    [InlineData("server CheckingEdition", "Greeted", "PassOver", "server CheckingEdition")]
    [InlineData("", "Greeted", "PassOver", "")]
    [InlineData("server CheckingEdition", "EditionRight", "LoadTables", "server Greeted Right")]
    [InlineData("server CheckingEdition TablesLoaded", "EditionRight", "ShowStart", "server Greeted Right TablesLoaded")]
    [InlineData("server Greeted", "EditionRight", "PassOver", "server Greeted")]
    [InlineData("server CheckingEdition Outdated", "EditionRight", "PassOver", "server CheckingEdition Outdated")]
    [InlineData("server CheckingEdition", "EditionOutdated", "DemandUpdate", "server Greeted Outdated")]
    [InlineData("server", "EditionOutdated", "PassOver", "server")]
    // The server in use demands the update on a link that it greeted, whatever it said of the version before; a server no
    // longer in use is passed over, and a demand again opens no second box.
    [InlineData("server Greeted Right LoggedIn TablesLoaded", "EditionOutdated", "DemandUpdate", "server Greeted Outdated LoggedIn TablesLoaded")]
    [InlineData("server Greeted", "EditionOutdated", "DemandUpdate", "server Greeted Outdated")]
    [InlineData("Greeted Right TablesLoaded", "EditionOutdated", "PassOver", "Greeted Right TablesLoaded")]
    [InlineData("server Greeted Outdated", "EditionOutdated", "PassOver", "server Greeted Outdated")]
    // One answer to each login sent; logged in while the link holds; a refusal ends the server's use.
    [InlineData("server Awaited", "Registered", "TakeRegistration", "server Registered")]
    [InlineData("server Registered", "Registered", "PassOver", "server Registered")]
    [InlineData("server Registered asked lost:1", "Answered", "None", "server")]
    [InlineData("server", "Answered", "PassOver", "server")]
    [InlineData("server", "ServerAccepted", "LetIn", "server LoggedIn")]
    [InlineData("", "AcceptedOffline", "LetIn", "Accepted")]
    [InlineData("server LoggedIn", "AcceptedOffline", "LetIn", "server LoggedIn")]
    [InlineData("server LoggedIn", "Refused", "None", "Accepted")]
    [InlineData("server", "Refused", "None", "")]
    [InlineData("server LoggedIn until:99", "Refused", "None", "Accepted until:99")]
    // A login left unanswered is given up after the wait, or after as many lost links as the client makes, as if no link
    // could be made; never while an update is demanded.
    [InlineData("server LoggedIn Awaited asked", "LinkLost:3", "None", "server Accepted asked lost:1")]
    [InlineData("server Awaited asked lost:2", "LinkLost:3", "GiveUp OfferOffline", "server offered")]
    [InlineData("server LoggedIn Awaited asked lost:2 Entered", "LinkLost:3", "GiveUp", "server Accepted Entered")]
    [InlineData("server Awaited asked lost:2 Outdated", "LinkLost:3", "None", "server Outdated asked lost:3")]
    [InlineData("server", "LinkLost:0", "GiveUp OfferOffline", "server offered")]
    [InlineData("server Awaited asked", "Waited:29", "None", "server Awaited asked")]
    [InlineData("server Awaited asked lost:1", "Waited:30", "GiveUp OfferOffline", "server offered")]
    [InlineData("server Awaited asked Entered", "Waited:30", "GiveUp", "server Entered")]
    [InlineData("server Awaited asked Outdated", "Waited:60", "None", "server Awaited Outdated asked")]
    [InlineData("server Greeted LoggedIn Awaited asked lost:1", "LinkFailed", "OfferOffline", "server Greeted Accepted offered")]
    [InlineData("server LoggedIn Entered", "LinkFailed", "None", "server Accepted Entered")]
    // Play offline: the tables are read first, and then the login is taken without the server.
    [InlineData("server PartnerIn", "OfflineChosen", "LoadTables", "PartnerIn")]
    [InlineData("server PartnerIn TablesLoaded", "OfflineChosen", "LoginOffline", "PartnerIn TablesLoaded")]
    // The tables are read once, and a save entered stays entered.
    [InlineData("", "TablesLoaded", "None", "TablesLoaded")]
    [InlineData("Entered", "TablesLoaded", "None", "Entered")]
    [InlineData("TablesLoaded", "GameEntered", "None", "Entered")]
    public void Each_state_and_event_lead_to_a_step_and_a_state(string from, string happened, string step, string to)
    {
        var clock = new FakeTimeProvider();
        var flow = new LoginFlow(Wait, Parse(from, clock), clock);

        Assert.Equal((step, to), ($"{Take(flow, clock, happened)}", Describe(flow.State)));
    }

    /// <summary>
    /// The rows of what the start screen asks (its login button, a zone chosen), of the login on a link that came back, and of
    /// the ban that the save to be entered holds or the server says: from a state, written as above, an event, with that save
    /// banned or not, to the step and the next state.
    /// </summary>
    [Theory]
    [InlineData("", "LoginTapped", false, "AskPartner", "")]
    [InlineData("PartnerIn", "LoginTapped", false, "AskPartner", "PartnerIn")]
    [InlineData("server PartnerIn", "ZoneChosen", false, "TakeSlot Redial", "server PartnerIn")]
    [InlineData("PartnerIn TablesLoaded", "ZoneChosen", true, "TakeSlot LoginOffline", "PartnerIn TablesLoaded")]
    [InlineData("server Greeted Awaited", "LoginOnLinkBack", false, "SendLogin", "server Greeted Awaited")]
    [InlineData("server Greeted LoggedIn Entered", "LoginOnLinkBack", false, "Resume", "server Greeted LoggedIn Entered")]
    // The server's acceptance lifts a ban; without the server a banned save is turned away, and a ban is read only so.
    [InlineData("server", "ServerAccepted", true, "LiftBanIntoSlot LetIn", "server LoggedIn")]
    [InlineData("", "AcceptedOffline", true, "RefuseBanned", "")]
    [InlineData("", "AcceptedOffline", false, "LetIn", "Accepted")]
    [InlineData("server", "AcceptedOffline", true, "LetIn", "server Accepted")]
    // A banned save entered while the server's acceptance holds is let off by it; entered without it, it is not.
    [InlineData("server LoggedIn TablesLoaded", "GameEntered", true, "LiftBanInGame", "server LoggedIn Entered")]
    [InlineData("server Accepted TablesLoaded", "GameEntered", true, "None", "server Accepted Entered")]
    [InlineData("server LoggedIn TablesLoaded", "GameEntered", false, "None", "server LoggedIn Entered")]
    [InlineData("server LoggedIn TablesLoaded blocked", "GameEntered", true, "None", "server LoggedIn Entered")]
    // A lock or a ban holds on the start screen; in the game either is written into the save.
    [InlineData("PartnerIn", "LockedOut", false, "BlockLocked", "PartnerIn")]
    [InlineData("LoggedIn Entered", "LockedOut", false, "KeepLock", "LoggedIn Entered")]
    [InlineData("server PartnerIn TablesLoaded", "BannedByServer", false, "BlockBan", "server PartnerIn TablesLoaded")]
    [InlineData("server LoggedIn Entered", "BannedByServer", false, "KeepBan", "server LoggedIn Entered")]
    // A ban or a lock on the start screen takes back an offer to play without the server that waits beside it.
    [InlineData("PartnerIn offered", "BannedByServer", false, "WithdrawOffer BlockBan", "PartnerIn")]
    [InlineData("server PartnerIn TablesLoaded offered", "LockedOut", false, "WithdrawOffer BlockLocked", "server PartnerIn TablesLoaded")]
    [InlineData("PartnerIn offered blocked", "BannedByServer", false, "PassOver", "PartnerIn offered")]
    public void The_start_screens_asking_a_link_back_and_a_ban_lead_to_a_step_and_a_state(
        string from, string happened, bool banned, string step, string to)
    {
        var clock = new FakeTimeProvider();
        var flow = new LoginFlow(Wait, Parse(from, clock), clock);

        Assert.Equal((step, to), ($"{flow.On(Enum.Parse<LoginEvent>(happened), banned: banned)}", Describe(flow.State)));
    }

    /// <summary>
    /// The rows that read what the event brings of the game: "chosen:N" is the zone that it chooses, "account:X" the partner's
    /// account, "zone:N" the zone of the link dialled or whose closed link sent the call, "Refused" or "AcceptedWithoutRow" the
    /// server's answer, "lock:N" the lock's end it names, "resumes" an answer that resumes the session and "banned" a banned
    /// save. A state also holds "chosen:N" (the chosen zone), "account:X", "dialled:N", "call:N" and "until:N".
    /// </summary>
    [Theory]
    // The partner's login, a zone chosen and a login's start choose the zone, which the state holds; the partner's login
    // brings its account too, and one that answers again leaves both as the first left them. Nothing else chooses a zone.
    [InlineData("server AskingPartner", "PartnerLoggedIn", "chosen:3 account:someone", "Dial", "server PartnerIn chosen:3 account:someone")]
    [InlineData("AskingPartner", "PartnerLoggedIn", "chosen:4 account:someone", "LoadTables", "PartnerIn chosen:4 account:someone")]
    [InlineData("server PartnerIn chosen:3 account:someone", "PartnerLoggedIn", "chosen:4 account:another", "PassOver",
        "server PartnerIn chosen:3 account:someone")]
    [InlineData("server PartnerIn chosen:3", "ZoneChosen", "chosen:2", "TakeSlot Redial", "server PartnerIn chosen:2")]
    [InlineData("PartnerIn chosen:3 TablesLoaded", "ZoneChosen", "chosen:2", "TakeSlot LoginOffline", "PartnerIn chosen:2 TablesLoaded")]
    [InlineData("server PartnerIn chosen:3", "LoginStarted", "chosen:2", "LogInWithServer", "server PartnerIn chosen:2")]
    [InlineData("PartnerIn chosen:3", "LoginStarted", "chosen:2 banned", "LogInWithoutServer", "PartnerIn chosen:2")]
    [InlineData("server Awaited chosen:3", "Dialled", "zone:1", "None", "server chosen:3 dialled:1")]
    // A zone outside the zone table is not chosen.
    [InlineData("server PartnerIn chosen:3", "ZoneChosen", "chosen:5", "PassOver", "server PartnerIn chosen:3")]
    [InlineData("PartnerIn chosen:3", "LoginStarted", "chosen:-1", "PassOver", "PartnerIn chosen:3")]
    [InlineData("server chosen:3", "ClosedLinkCallBegan", "zone:1", "None", "server chosen:3 call:1")]
    // A ban or a lock from another zone's closed link goes into that zone's slot, and a registration or any other answer is
    // dropped, the chosen zone's login as it was; from the chosen zone's link, each holds.
    [InlineData("server PartnerIn chosen:1 call:2", "BannedByServer", "", "BanOtherZone", "server PartnerIn chosen:1 call:2")]
    [InlineData("server PartnerIn chosen:1 call:1", "BannedByServer", "", "BlockBan", "server PartnerIn chosen:1 call:1")]
    // One that the other zone's slot holds already is dropped.
    [InlineData("server PartnerIn chosen:1 call:2", "BannedByServer", "banned", "DropForeign", "server PartnerIn chosen:1 call:2")]
    [InlineData("server Awaited asked chosen:1 call:0", "Answered", "Refused lock:99 banned", "DropForeign", "server Awaited asked chosen:1 call:0")]
    [InlineData("server PartnerIn chosen:1 call:2", "LockedOut", "", "BanOtherZone", "server PartnerIn chosen:1 call:2")]
    [InlineData("server Awaited chosen:1 call:2", "Registered", "", "DropForeign", "server Awaited chosen:1 call:2")]
    [InlineData("server Awaited asked chosen:1 call:0", "Answered", "Refused lock:99", "BanOtherZone", "server Awaited asked chosen:1 call:0")]
    [InlineData("server Awaited asked chosen:1 call:0", "Answered", "Refused", "DropForeign", "server Awaited asked chosen:1 call:0")]
    [InlineData("server Awaited asked chosen:1 call:0", "Answered", "AcceptedWithoutRow lock:99", "DropForeign", "server Awaited asked chosen:1 call:0")]
    [InlineData("server Awaited asked chosen:1 call:0", "Answered", "", "DropForeign", "server Awaited asked chosen:1 call:0")]
    [InlineData("server Awaited asked chosen:1 call:1", "Answered", "", "None", "server chosen:1 call:1")]
    [InlineData("server Awaited asked chosen:1", "Answered", "", "None", "server chosen:1")]
    // A refusal is a lock while it names one still to come; any other, or an acceptance without its row, offers offline play
    // on the start screen.
    [InlineData("server Awaited asked", "Answered", "Refused lock:99", "RefuseLocked", "server until:99")]
    [InlineData("server Awaited Entered", "Answered", "Refused lock:99", "RefuseLocked", "server until:99 Entered")]
    [InlineData("server Awaited until:99", "Answered", "Refused", "Refuse OfferOffline", "server offered")]
    [InlineData("server Awaited Entered", "Answered", "Refused", "Refuse", "server Entered")]
    [InlineData("server Awaited", "Answered", "AcceptedWithoutRow lock:99", "Refuse OfferOffline", "server offered")]
    [InlineData("server Awaited Entered", "Answered", "AcceptedWithoutRow", "Refuse", "server Entered")]
    [InlineData("server until:99", "Answered", "Refused lock:99", "PassOver", "server until:99")]
    // The zone dialled, and the closed link whose call is in hand, are kept until the next says otherwise.
    [InlineData("dialled:1", "Dialled", "zone:3", "None", "server dialled:3")]
    [InlineData("server call:2", "ClosedLinkCallBegan", "zone:4", "None", "server call:4")]
    [InlineData("server call:2", "ClosedLinkCallEnded", "", "None", "server")]
    // A login starts through the server while one is in use; without it, banned or not, it is taken offline.
    [InlineData("server PartnerIn", "LoginStarted", "banned", "LogInWithServer", "server PartnerIn")]
    [InlineData("PartnerIn", "LoginStarted", "", "LogInWithoutServer", "PartnerIn")]
    [InlineData("PartnerIn", "LoginStarted", "banned", "LogInWithoutServer", "PartnerIn")]
    // An acceptance that resumes the session rejoins a game entered, lifting its ban first; on the start screen it lets the
    // player in as any acceptance does.
    [InlineData("server Entered", "ServerAccepted", "resumes", "Rejoin", "server LoggedIn Entered")]
    [InlineData("server Entered", "ServerAccepted", "resumes banned", "LiftBanInGame Rejoin", "server LoggedIn Entered")]
    [InlineData("server Entered", "ServerAccepted", "", "LetIn", "server LoggedIn Entered")]
    [InlineData("server Entered", "ServerAccepted", "banned", "LiftBanInGame LetIn", "server LoggedIn Entered")]
    [InlineData("server TablesLoaded", "ServerAccepted", "resumes", "LetIn", "server LoggedIn TablesLoaded")]
    [InlineData("server", "ServerAccepted", "resumes banned", "LiftBanIntoSlot LetIn", "server LoggedIn")]
    public void What_an_event_brings_of_the_zones_and_the_answer_leads_to_a_step_and_a_state(
        string from, string happened, string brought, string step, string to)
    {
        var clock = new FakeTimeProvider();
        var flow = new LoginFlow(Wait, Parse(from, clock), clock);
        var facts = new LoginFacts();
        bool banned = false;
        foreach (var word in brought.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            (facts, banned) = word switch
            {
                "banned" => (facts, true),
                "resumes" => (facts with { Resumes = true }, banned),
                _ when Number(word, "chosen") is { } zone => (facts with { Chosen = zone }, banned),
                _ when word.StartsWith("account:", StringComparison.Ordinal) => (facts with { Account = word["account:".Length..] }, banned),
                _ when Number(word, "zone") is { } zone => (facts with { Zone = zone }, banned),
                _ when Number(word, "lock") is { } end => (facts with { LockEnd = end }, banned),
                _ => (facts with { Reply = Enum.Parse<LoginReply>(word) }, banned),
            };
        }

        Assert.Equal((step, to), ($"{flow.On(Enum.Parse<LoginEvent>(happened), banned: banned, facts: facts)}", Describe(flow.State)));
    }

    /// <summary>
    /// The event that a row says follows at once: the login on a link that came back, the server's acceptance after an
    /// accepted answer and its refusal after a refused one, the acceptance of a login taken without the server, and the lock
    /// after a refusal that named one; none after a call from another zone's link or an event passed over.
    /// </summary>
    [Theory]
    [InlineData("server Greeted Awaited", "LinkBack", "", "LoginOnLinkBack")]
    [InlineData("server Greeted LoggedIn Entered", "LinkBack", "", "LoginOnLinkBack")]
    [InlineData("server Greeted Awaited", "LoginOnLinkBack", "", "")]
    [InlineData("server Awaited asked", "Answered", "", "ServerAccepted")]
    [InlineData("server Awaited asked chosen:1 call:1", "Answered", "", "ServerAccepted")]
    [InlineData("server Awaited asked chosen:1 call:0", "Answered", "", "")]
    [InlineData("server Awaited asked", "Answered", "Refused", "Refused")]
    [InlineData("server Awaited asked", "Answered", "Refused lock:99", "Refused")]
    [InlineData("server Awaited asked", "Answered", "AcceptedWithoutRow", "Refused")]
    [InlineData("server Awaited asked chosen:1 call:0", "Answered", "Refused", "")]
    [InlineData("server", "Answered", "", "")]
    [InlineData("server", "ServerAccepted", "", "")]
    // A login without the server is accepted at once, or turned away; a refusal that named a lock is then that lock.
    [InlineData("PartnerIn", "LoginStarted", "", "AcceptedOffline")]
    [InlineData("server PartnerIn", "LoginStarted", "", "")]
    [InlineData("server until:99", "Refused", "", "LockedOut")]
    [InlineData("server", "Refused", "", "")]
    public void A_row_names_the_event_that_follows_it(string from, string happened, string brought, string follows)
    {
        var clock = new FakeTimeProvider();
        var flow = new LoginFlow(Wait, Parse(from, clock), clock);
        var facts = new LoginFacts();
        foreach (var word in brought.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            facts = Number(word, "lock") is { } end
                ? facts with { LockEnd = end }
                : facts with { Reply = Enum.Parse<LoginReply>(word) };
        }

        flow.On(Enum.Parse<LoginEvent>(happened), facts: facts);
        Assert.Equal(follows, $"{flow.Follows}");
    }

    /// <summary>A login accepted by the server, the tables read.</summary>
    const string Accepted =
        "PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered ServerAccepted TablesLoaded";

    /// <summary>
    /// What the start screen shows beside its line: the entry once it offers and a login was accepted, and the zones once the
    /// partner's login is in and the tables are read; the events are written as in
    /// <see cref="The_start_screens_line_follows_the_login"/>.
    /// </summary>
    [Theory]
    [InlineData("offline PartnerLoggedIn", false, false)]
    [InlineData("offline PartnerLoggedIn TablesLoaded", false, true)]
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen LoginStarted AcceptedOffline", true, true)]
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen", false, true)]
    [InlineData("offline TablesLoaded", false, false)]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered ServerAccepted", false, false)]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered ServerAccepted TablesLoaded",
        true, true)]
    // A dropped link keeps the entry accepted; a zone chosen again hides it until that zone's login is answered.
    [InlineData(Accepted + " LinkLost", true, true)]
    [InlineData(Accepted + " ZoneChosen Dialled", false, true)]
    [InlineData(Accepted + " ZoneChosen Dialled LinkFailed", false, true)]
    // An update demanded shows neither; a server that cannot be reached offers the zones once play goes offline.
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionOutdated Answered ServerAccepted", false, false)]
    [InlineData("PartnerLoggedIn Dialled LinkFailed", false, false)]
    [InlineData("PartnerLoggedIn Dialled LinkFailed OfflineChosen TablesLoaded", false, true)]
    // A banned save turned away offline offers no entry, even after another zone's was accepted; its own zone again does.
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen LoginStarted AcceptedOffline ZoneChosen LoginStarted! AcceptedOffline!",
        false, true)]
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen LoginStarted! AcceptedOffline! ZoneChosen LoginStarted AcceptedOffline",
        true, true)]
    public void The_start_screen_shows_its_entry_and_zones_as_the_login_says(string events, bool entry, bool zones)
    {
        var flow = Run(events);

        Assert.Equal((entry, zones), (flow.OffersEntry, flow.ShowsZones));
    }

    static int? Number(string word, string name) =>
        word.StartsWith(name + ":", StringComparison.Ordinal) ? int.Parse(word[(name.Length + 1)..]) : null;

    /// <summary>A login without the server turns a banned save away; with the server in use the server says.</summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_banned_save_is_turned_away_only_without_the_server(bool usesServer, bool banned, bool turnedAway)
    {
        var flow = Run($"{(usesServer ? "" : "offline")} PartnerLoggedIn TablesLoaded ZoneChosen LoginStarted{(banned ? "!" : "")}");

        Assert.Equal(turnedAway, flow.State.Line == StartLine.BannedOffline);
    }

    /// <summary>
    /// Each case runs its events from a fresh machine with the server in use and checks the step of the last event and the
    /// state left (written as in <see cref="Each_state_and_event_lead_to_a_step_and_a_state"/>).
    /// </summary>
    [Theory]
    // The usual start: the login goes, the server greets the link, the version is checked and the login answered.
    [InlineData("Dialled LinkOpened LoginSent", "None", "server Awaited asked")]
    [InlineData("Dialled LinkOpened LoginSent Greeted", "CheckEdition", "server CheckingEdition Awaited asked")]
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionRight", "LoadTables", "server Greeted Awaited Right asked")]
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionRight Answered ServerAccepted", "LetIn", "server Greeted Right LoggedIn")]
    // What comes twice, or unasked, is passed over.
    [InlineData("Dialled LinkOpened Greeted Greeted", "PassOver", "server CheckingEdition")]
    [InlineData("Dialled LinkOpened Greeted EditionRight EditionRight", "PassOver", "server Greeted Right")]
    [InlineData("Dialled LinkOpened EditionRight", "PassOver", "server")]
    [InlineData("Dialled LinkOpened LoginSent Registered", "TakeRegistration", "server Registered asked")]
    [InlineData("Dialled LinkOpened LoginSent Registered Registered", "PassOver", "server Registered asked")]
    [InlineData("Dialled LinkOpened Registered", "PassOver", "server")]
    [InlineData("Dialled LinkOpened LoginSent Answered Answered", "PassOver", "server")]
    // A version once known right is not asked again on the next link; a dial drops the answer awaited on the old one.
    [InlineData("Dialled LinkOpened Greeted EditionRight LinkLost:3 LinkBack Greeted", "LoadTables", "server Greeted Right")]
    [InlineData("Dialled LinkOpened LoginSent Dialled", "None", "server asked")]
    // An update demanded holds whatever the link does, and the wait never gives up on it.
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionOutdated", "DemandUpdate", "server Greeted Awaited Outdated asked")]
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionOutdated Wait:60", "None", "server Greeted Awaited Outdated asked")]
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionOutdated LinkLost:0", "None", "server Greeted Outdated asked lost:1")]
    // A login left unanswered is given up after the wait, counted from its first asking over every link that comes back,
    // or after as many lost links in a row as the client makes.
    [InlineData("Dialled LinkOpened LoginSent Wait:29", "None", "server Awaited asked")]
    [InlineData("Dialled LinkOpened LoginSent Wait:30", "GiveUp OfferOffline", "server offered")]
    [InlineData("Dialled LinkOpened LoginSent LinkLost:2 LinkBack LoginSent", "None", "server Awaited asked lost:1")]
    [InlineData("Dialled LinkOpened LoginSent LinkLost:2 LinkBack LoginSent LinkLost:2", "GiveUp OfferOffline", "server offered")]
    [InlineData("Dialled LinkOpened LoginSent LinkLost:2 LinkFailed LoginSent LinkLost:2", "None", "server asked lost:1 offered")]
    [InlineData("Dialled LinkOpened LoginSent Wait:20 LinkLost:5 LinkBack LoginSent Wait:10", "GiveUp OfferOffline", "server offered")]
    // So is a version check that the server leaves unanswered, or never asks for by its greeting, once the login is answered:
    // counted from the first login sent, over every link that comes back, and given up once.
    [InlineData("Dialled LinkOpened LoginSent Answered ServerAccepted Wait:29", "None", "server LoggedIn")]
    [InlineData("Dialled LinkOpened LoginSent Answered ServerAccepted Wait:30", "GiveUpCheck OfferOffline", "server Accepted offered")]
    [InlineData("Dialled LinkOpened LoginSent Greeted Answered ServerAccepted Wait:30", "GiveUpCheck OfferOffline",
        "server CheckingEdition Accepted offered")]
    [InlineData("Dialled LinkOpened LoginSent Answered ServerAccepted Wait:30 Wait:30", "None", "server Accepted offered")]
    [InlineData("Dialled LinkOpened LoginSent Wait:20 LinkLost:5 LinkBack LoginSent Answered ServerAccepted Wait:10",
        "GiveUpCheck OfferOffline", "server Accepted offered")]
    [InlineData("Dialled LinkOpened LoginSent Greeted EditionRight Answered ServerAccepted Wait:60", "None", "server Greeted Right LoggedIn")]
    [InlineData("Dialled LinkOpened LoginSent Answered Refused Wait:60", "None", "")]
    // Logged in until the link drops, is dialled again or the login is refused, which also ends the server's use; accepted
    // offline is not logged in.
    [InlineData("Dialled LinkOpened LoginSent Answered ServerAccepted LinkLost:3", "None", "server Accepted")]
    [InlineData("Dialled LinkOpened LoginSent Answered ServerAccepted Dialled LinkOpened LoginSent", "None", "server Awaited Accepted asked")]
    [InlineData("Dialled LinkOpened LoginSent Answered Refused", "None", "")]
    [InlineData("Dialled LinkOpened LoginSent Answered Refused Greeted", "PassOver", "")]
    [InlineData("AcceptedOffline", "LetIn", "server Accepted")]
    public void A_course_of_events_moves_the_login(string events, string lastStep, string state)
    {
        var clock = new FakeTimeProvider();
        var flow = new LoginFlow(Wait, usesServer: true, clock);
        var step = default(LoginStep);
        foreach (var happened in events.Split(' '))
            step = Take(flow, clock, happened);

        Assert.Equal((lastStep, state), ($"{step}", Describe(flow.State)));
    }

    /// <summary>
    /// The start screen's course from a fresh machine, with the server in use unless the case begins "offline": the partner's
    /// login, the link's and the player's say before and after the tables are read and the game is entered, and what the
    /// screen offers as the login goes on. Each case checks the step of the last event, the stage, the view and how far the
    /// game has come.
    /// </summary>
    [Theory]
    [InlineData("", "None", "AwaitingPartner LoginButton")]
    [InlineData("PartnerAsked", "None", "AskingPartner LoginButton")]
    [InlineData("PartnerAsked PartnerAsked", "None", "AskingPartner LoginButton")]
    [InlineData("PartnerAsked PartnerLoggedIn", "Dial", "PartnerIn ChooseZone")]
    [InlineData("offline PartnerAsked PartnerLoggedIn", "LoadTables", "PartnerIn ChooseZone")]
    [InlineData("offline PartnerLoggedIn PartnerAsked", "None", "PartnerIn ChooseZone")]
    [InlineData("PartnerAsked PartnerAsked PartnerLoggedIn PartnerLoggedIn", "PassOver", "PartnerIn ChooseZone")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginSent PartnerLoggedIn", "PassOver", "PartnerIn AwaitingAnswer")]
    // Before the game is entered an open link logs in and a failed one offers to play offline, which logs in once the
    // tables are read and leaves the server unused.
    [InlineData("Dialled LinkOpened", "StartLogin", "AwaitingPartner LoginButton")]
    [InlineData("GameEntered Dialled LinkOpened", "None", "AwaitingPartner LoginButton Entered")]
    [InlineData("Dialled LinkFailed", "OfferOffline", "AwaitingPartner LoginButton")]
    [InlineData("GameEntered Dialled LinkFailed", "None", "AwaitingPartner LoginButton Entered")]
    [InlineData("PartnerLoggedIn Dialled LinkFailed OfflineChosen", "LoadTables", "PartnerIn ChooseZone")]
    [InlineData("TablesLoaded PartnerLoggedIn Dialled LinkFailed OfflineChosen", "LoginOffline", "PartnerIn ChooseZone TablesLoaded")]
    [InlineData("Dialled LinkFailed OfflineChosen PartnerLoggedIn", "LoadTables", "PartnerIn ChooseZone")]
    // Nothing lets the player in before the partner's login, not even a login accepted.
    [InlineData("offline AcceptedOffline", "LetIn", "AwaitingPartner LoginButton")]
    [InlineData("offline PartnerLoggedIn AcceptedOffline", "LetIn", "PartnerIn MayEnter")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginSent", "None", "PartnerIn AwaitingAnswer")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginSent Registered", "TakeRegistration", "PartnerIn AwaitingAnswer")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginSent Answered ServerAccepted", "LetIn", "PartnerIn MayEnter")]
    // A link lost before the answer offers the zone again; one lost after it leaves the login accepted.
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginSent LinkLost:3", "None", "PartnerIn ChooseZone")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginSent Answered ServerAccepted LinkFailed", "OfferOffline", "PartnerIn MayEnter")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginSent Answered Refused", "None", "PartnerIn ChooseZone")]
    // The tables are read once, whatever the login has come to, and a game entered stays entered.
    [InlineData("TablesLoaded", "None", "AwaitingPartner LoginButton TablesLoaded")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginSent TablesLoaded", "None", "PartnerIn AwaitingAnswer TablesLoaded")]
    [InlineData("offline PartnerLoggedIn TablesLoaded TablesLoaded", "None", "PartnerIn ChooseZone TablesLoaded")]
    [InlineData("offline PartnerLoggedIn TablesLoaded AcceptedOffline GameEntered", "None", "PartnerIn MayEnter Entered")]
    [InlineData("offline PartnerLoggedIn TablesLoaded AcceptedOffline GameEntered TablesLoaded", "None", "PartnerIn MayEnter Entered")]
    [InlineData("offline PartnerLoggedIn TablesLoaded AcceptedOffline GameEntered GameEntered", "None", "PartnerIn MayEnter Entered")]
    // Once the tables are read a version found right shows the zone again; a failed link offers to play offline until the
    // game is entered, and a link that opens after it is not logged in to anew from the start screen.
    [InlineData("PartnerLoggedIn TablesLoaded Dialled LinkOpened LoginSent Greeted EditionRight", "ShowStart",
        "PartnerIn AwaitingAnswer TablesLoaded")]
    [InlineData("PartnerLoggedIn TablesLoaded Dialled LinkFailed", "OfferOffline", "PartnerIn ChooseZone TablesLoaded")]
    [InlineData("PartnerLoggedIn TablesLoaded Dialled LinkOpened LoginSent Answered ServerAccepted GameEntered LinkLost:10 LinkFailed",
        "None", "PartnerIn MayEnter Entered")]
    [InlineData("PartnerLoggedIn TablesLoaded Dialled LinkOpened LoginSent Answered ServerAccepted GameEntered LinkLost:10 LinkBack",
        "None", "PartnerIn MayEnter Entered")]
    [InlineData("PartnerLoggedIn TablesLoaded AcceptedOffline GameEntered Dialled LinkOpened", "None", "PartnerIn MayEnter Entered")]
    public void The_start_screen_follows_the_partner_login_and_the_answer(string events, string lastStep, string state)
    {
        var clock = new FakeTimeProvider();
        var course = events.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool offline = course is ["offline", ..];
        var flow = new LoginFlow(Wait, usesServer: !offline, clock);
        var step = default(LoginStep);
        foreach (var happened in course.Skip(offline ? 1 : 0))
            step = Take(flow, clock, happened);

        string entry = flow.Entry == EntryState.TablesUnread ? "" : $" {flow.Entry}";
        Assert.Equal((lastStep, state), ($"{step}", $"{flow.Stage} {flow.View}{entry}"));
    }

    /// <summary>
    /// What the start screen's line says as the login goes, from a fresh machine with the server in use unless the case begins
    /// "offline"; an event written with "!" finds the save to be entered banned.
    /// </summary>
    [Theory]
    [InlineData("", "Checking")]
    [InlineData("LoginTapped PartnerAsked", "CallingPartner")]
    // With the server the login starts as the link opens, while the version is checked, and the tables are read after it.
    [InlineData("LoginTapped PartnerAsked PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent", "LoggingIn")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight", "EditionChecked")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered ServerAccepted", "EditionChecked")]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered ServerAccepted TablesLoaded",
        "Offer")]
    [InlineData("PartnerLoggedIn TablesLoaded Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight", "Offer")]
    [InlineData("PartnerLoggedIn TablesLoaded Answered ServerAccepted ZoneChosen", "AwaitingServer")]
    [InlineData("PartnerLoggedIn TablesLoaded LoginStarted Answered ServerAccepted!", "Offer")]
    // Without it the version counts as checked at once, and the zone offered is logged in to when the tables are read.
    [InlineData("offline LoginTapped PartnerAsked PartnerLoggedIn", "EditionChecked")]
    [InlineData("offline PartnerLoggedIn TablesLoaded", "Offer")]
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen", "AwaitingServer")]
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen LoginStarted", "LoggingIn")]
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen LoginStarted AcceptedOffline", "Offer")]
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen LoginStarted! AcceptedOffline!", "BannedOffline")]
    [InlineData("PartnerLoggedIn Dialled LinkFailed OfflineChosen", "EditionChecked")]
    [InlineData("TablesLoaded", "Checking")]
    public void The_start_screens_line_follows_the_login(string events, string line) =>
        Assert.Equal(line, $"{Run(events).State.Line}");

    /// <summary>
    /// A zone is offered to log in to once the start screen says what it offers and no login is accepted or waits for its
    /// answer; the events are written as in <see cref="The_start_screens_line_follows_the_login"/>.
    /// </summary>
    [Theory]
    [InlineData("offline PartnerLoggedIn TablesLoaded", true)]
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen", false)]
    [InlineData("offline PartnerLoggedIn TablesLoaded ZoneChosen LoginStarted AcceptedOffline", false)]
    [InlineData("offline PartnerLoggedIn", false)]
    [InlineData("offline TablesLoaded", false)]
    [InlineData("PartnerLoggedIn TablesLoaded Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight", false)]
    [InlineData("PartnerLoggedIn TablesLoaded Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered Refused", true)]
    // An offer to play without the server, after a refusal or a link failed, waits for the player's answer, whether the
    // tables were read before it or are read after.
    [InlineData("PartnerLoggedIn TablesLoaded Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered:Refused Refused",
        false)]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered:Refused Refused TablesLoaded",
        false)]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered:Refused Refused TablesLoaded "
        + "OfflineChosen", true)]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight LinkFailed TablesLoaded", false)]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight LinkFailed TablesLoaded OfflineChosen",
        true)]
    [InlineData("PartnerLoggedIn Dialled LinkOpened LoginStarted LoginSent Greeted EditionRight Answered ServerAccepted TablesLoaded",
        false)]
    public void A_zone_is_offered_when_the_screen_offers_and_no_login_is_accepted_or_awaited(string events, bool offered) =>
        Assert.Equal(offered, Run(events).OffersZone);

    /// <summary>
    /// A fresh machine, with the server in use unless the course begins "offline", moved by each event in turn: one that ends
    /// in "!" finds the save banned, and "Answered:Refused" is an answer of that kind.
    /// </summary>
    static LoginFlow Run(string events)
    {
        var course = events.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        bool offline = course is ["offline", ..];
        var flow = new LoginFlow(Wait, usesServer: !offline, new FakeTimeProvider());
        foreach (string word in course.Skip(offline ? 1 : 0))
        {
            var (happened, facts) = word.TrimEnd('!').Split(':') is [var name, var reply]
                ? (name, new LoginFacts(Reply: Enum.Parse<LoginReply>(reply)))
                : (word.TrimEnd('!'), default);
            flow.On(Enum.Parse<LoginEvent>(happened), banned: word.EndsWith('!'), facts: facts);
        }

        return flow;
    }

    /// <summary>A ban or a lock that the server says holds the game once: what comes after it is passed over.</summary>
    [Theory]
    [InlineData("", "BannedByServer BannedByServer", "BlockBan PassOver")]
    [InlineData("", "LockedOut BannedByServer LockedOut", "BlockLocked PassOver PassOver")]
    [InlineData("Entered", "BannedByServer LockedOut", "KeepBan PassOver")]
    // The server's acceptance takes back what it said before: a ban or a lock after it holds again.
    [InlineData("", "BannedByServer ServerAccepted BannedByServer", "BlockBan LetIn BlockBan")]
    [InlineData("", "LockedOut ServerAccepted LockedOut BannedByServer", "BlockLocked LetIn BlockLocked PassOver")]
    [InlineData("Entered", "BannedByServer ServerAccepted BannedByServer", "KeepBan LetIn KeepBan")]
    public void A_ban_holds_once(string from, string events, string steps)
    {
        var flow = new LoginFlow(Wait, Parse($"server PartnerIn {from}", new FakeTimeProvider()));

        Assert.Equal(steps, string.Join(' ', events.Split(' ').Select(happened => flow.On(Enum.Parse<LoginEvent>(happened)))));
    }

    /// <summary>Online is the partner's login in, the server in use and its version check passed, and logged in to it now.</summary>
    [Theory]
    [InlineData("server PartnerIn Right LoggedIn", true)]
    [InlineData("server PartnerIn Right Accepted", false)]
    [InlineData("server PartnerIn LoggedIn", false)]
    [InlineData("server PartnerIn Outdated LoggedIn", false)]
    [InlineData("server AskingPartner Right LoggedIn", false)]
    [InlineData("PartnerIn Right LoggedIn", false)]
    public void Online_needs_every_part_of_the_login(string state, bool online)
    {
        var clock = new FakeTimeProvider();
        Assert.Equal(online, new LoginFlow(Wait, Parse(state, clock), clock).Online);
    }

    [Fact]
    public void An_update_once_demanded_is_not_undone_by_a_later_link()
    {
        var flow = new LoginFlow(Wait, usesServer: true, new FakeTimeProvider());
        foreach (var happened in new[] { LoginEvent.Dialled, LoginEvent.LinkOpened, LoginEvent.Greeted, LoginEvent.EditionOutdated })
            flow.On(happened);
        flow.On(LoginEvent.LinkLost, tries: 3);
        flow.On(LoginEvent.LinkBack);

        Assert.Equal((LoginStep)LoginAction.CheckEdition, flow.On(LoginEvent.Greeted));
        Assert.Equal((LoginStep)LoginAction.PassOver, flow.On(LoginEvent.EditionRight));
        Assert.Equal((false, true), (flow.RightEdition, flow.UpdateDemanded));
    }

    [Fact]
    public void An_update_said_again_on_a_later_link_is_not_demanded_again()
    {
        var flow = new LoginFlow(Wait, usesServer: true, new FakeTimeProvider());
        foreach (var happened in new[] { LoginEvent.Dialled, LoginEvent.LinkOpened, LoginEvent.Greeted, LoginEvent.EditionOutdated })
            flow.On(happened);
        flow.On(LoginEvent.LinkLost, tries: 3);
        flow.On(LoginEvent.LinkBack);
        flow.On(LoginEvent.Greeted);

        Assert.Equal((LoginStep)LoginAction.None, flow.On(LoginEvent.EditionOutdated));
        Assert.Equal((LoginStep)LoginAction.PassOver, flow.On(LoginEvent.EditionOutdated));
        Assert.True(flow.UpdateDemanded);
    }

    /// <summary>While an update is demanded, neither a link that fails nor a refusal offers play without the server.</summary>
    [Fact]
    public void An_update_demanded_is_not_offered_a_way_past_it()
    {
        var clock = new FakeTimeProvider();
        var failed = new LoginFlow(Wait, Parse("server PartnerIn Greeted Outdated Accepted", clock), clock);
        var refused = new LoginFlow(Wait, Parse("server PartnerIn Greeted Outdated Awaited asked", clock), clock);

        Assert.Equal((LoginStep)LoginAction.None, failed.On(LoginEvent.LinkFailed));
        Assert.Equal((LoginStep)LoginAction.Refuse, refused.On(LoginEvent.Answered, facts: new LoginFacts(Reply: LoginReply.Refused)));
        Assert.False(failed.State.OfflineOffered || refused.State.OfflineOffered);
    }

    [Fact]
    public void Every_event_moves_the_login_wherever_it_stands()
    {
        var flow = new LoginFlow(Wait, usesServer: true, new FakeTimeProvider());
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
    /// While the server is in use, a ban in the save to be entered changes a step only by lifting it first: in the game where
    /// the game is entered or being entered, else on the start screen into the slot.
    /// </summary>
    [Theory]
    [InlineData("server")]
    [InlineData("server Awaited")]
    [InlineData("server LoggedIn TablesLoaded")]
    [InlineData("server LoggedIn TablesLoaded blocked")]
    [InlineData("server Entered")]
    [InlineData("server Greeted LoggedIn Entered")]
    public void A_ban_changes_a_step_only_by_lifting_it_first(string from)
    {
        foreach (var happened in Enum.GetValues<LoginEvent>())
            foreach (bool resumes in (bool[])[false, true])
            {
                var facts = new LoginFacts(Resumes: resumes);
                var plain = new LoginFlow(Wait, Parse(from, new FakeTimeProvider())).On(happened, facts: facts);
                var banned = new LoginFlow(Wait, Parse(from, new FakeTimeProvider())).On(happened, banned: true, facts: facts);
                var lift = from.Contains("Entered") || happened == LoginEvent.GameEntered ? BanLift.InGame : BanLift.IntoSlot;
                bool mayLift = plain.Action is LoginAction.LetIn or LoginAction.Rejoin || happened == LoginEvent.GameEntered;
                Assert.True(plain.Lift == BanLift.None && (banned == plain || (mayLift && banned == plain with { Lift = lift })),
                    $"{from}, {happened}, resumes {resumes}: {plain}, banned {banned}");
            }
    }

    /// <summary>
    /// In any order, twice or unasked, no event throws, and the game dials a zone at most once for the partner's login,
    /// however often it answers; whatever the order, a login answered is acted on once for each that was sent.
    /// </summary>
    [Fact]
    public void No_course_of_events_throws_or_dials_twice_or_takes_more_answers_than_logins()
    {
        var events = Enum.GetValues<LoginEvent>();
        Gen.Select(Gen.Bool, Gen.Select(Gen.Int[0, events.Length - 1], Gen.Int[0, 4], Gen.Int[0, 40]).Array[0, 60]).Sample((online, course) =>
        {
            var clock = new FakeTimeProvider();
            var flow = new LoginFlow(Wait, online, clock);
            int dials = 0, sent = 0, taken = 0;
            foreach (var (which, tries, seconds) in course)
            {
                clock.Advance(TimeSpan.FromSeconds(seconds));
                var happened = events[which];
                var step = flow.On(happened, tries);
                dials += step.Action == LoginAction.Dial ? 1 : 0;
                sent += happened == LoginEvent.LoginSent ? 1 : 0;
                taken += happened == LoginEvent.Answered && step.Action != LoginAction.PassOver ? 1 : 0;
            }
            Assert.InRange(dials, 0, 1);
            Assert.InRange(taken, 0, sent);
        }, iter: 2000);
    }

    /// <summary>A state prints as its members, as a log line or a failed test shows it.</summary>
    [Fact]
    public void A_state_prints_as_its_members() =>
        Assert.Contains("Access = LoggedIn", $"{default(LoginState) with { Access = AccessState.LoggedIn }}");

    /// <summary>
    /// Wherever a course of events leaves the login, the start screen offers a save only beside its zones, for a login accepted,
    /// and never while it says that a ban turned the save away offline.
    /// </summary>
    [Fact]
    public void No_course_of_events_offers_the_entry_without_an_accepted_login_and_its_zones()
    {
        var events = Enum.GetValues<LoginEvent>();
        Gen.Select(Gen.Bool, Gen.Select(Gen.Int[0, events.Length - 1], Gen.Bool, Gen.Int[0, 40]).Array[0, 60]).Sample((online, course) =>
        {
            var clock = new FakeTimeProvider();
            var flow = new LoginFlow(Wait, online, clock);
            var taken = new List<string>();
            foreach (var (which, banned, seconds) in course)
            {
                clock.Advance(TimeSpan.FromSeconds(seconds));
                taken.Add($"{events[which]}{(banned ? "!" : "")}:{flow.On(events[which], tries: 3, banned: banned)}");
                if (flow.OffersEntry)
                {
                    string trail = $"{string.Join(' ', taken)} => {flow.State}";
                    Assert.True(flow.Accepted && flow.ShowsZones && flow.State.Line != StartLine.BannedOffline, trail);
                }
            }
        }, iter: 4000);
    }

    /// <summary>
    /// Courses of several events from a state, written as above, to the steps that they lead to and the state at the end;
    /// "Answered:Refused" is an answer that refuses the login.
    /// A ban that holds the start screen is not offered a way past it by a refusal behind it. A zone chosen while a login
    /// waits for its answer drops that login with the link it went on: the new zone's login is waited for from its own
    /// sending, and a good server that answers it within the wait is not given up.
    /// </summary>
    [Theory]
    [InlineData("server PartnerIn Greeted Right Awaited asked TablesLoaded", "BannedByServer Answered:Refused Refused",
        "BlockBan, Refuse, None", "PartnerIn Greeted Right TablesLoaded")]
    [InlineData("server PartnerIn Greeted Right Awaited asked TablesLoaded",
        "Waited:25 Dialled LinkOpened LoginStarted LoginSent Waited:10",
        "None, None, StartLogin, LogInWithServer, None, None", "server PartnerIn Awaited Right asked TablesLoaded")]
    // Nor does the old login's wait run on while the new zone is dialled; the new login's wait ends in its turn.
    [InlineData("server PartnerIn Greeted Right Awaited asked TablesLoaded",
        "Waited:28 ZoneChosen Dialled Waited:5 LinkOpened LoginStarted LoginSent Waited:29 Waited:1",
        "None, TakeSlot Redial, None, None, StartLogin, LogInWithServer, None, None, GiveUp OfferOffline",
        "server PartnerIn Right TablesLoaded offered")]
    // Behind a ban, the server lost or given up offers no way past it either.
    [InlineData("server PartnerIn Greeted Right Awaited asked TablesLoaded", "BannedByServer LinkFailed",
        "BlockBan, None", "server PartnerIn Greeted Right TablesLoaded")]
    [InlineData("server PartnerIn Greeted Right Awaited asked TablesLoaded", "BannedByServer Waited:30",
        "BlockBan, GiveUp", "server PartnerIn Greeted Right TablesLoaded")]
    // The login's wait and the version check's run from one login sent: once given up, neither gives up again; a link that
    // comes back meanwhile does not begin the wait anew.
    [InlineData("server PartnerIn", "LoginSent Waited:30 Waited:30", "None, GiveUp OfferOffline, None", "server PartnerIn offered")]
    [InlineData("server PartnerIn", "LoginSent Waited:20 LinkLost:3 LinkBack LoginOnLinkBack LoginSent Waited:9 Waited:1",
        "None, None, None, None, SendLogin, None, None, GiveUp OfferOffline", "server PartnerIn offered")]
    public void A_course_of_events_leads_to_its_steps(string from, string course, string steps, string to)
    {
        var clock = new FakeTimeProvider();
        var flow = new LoginFlow(Wait, Parse(from, clock), clock);

        var taken = course.Split(' ').Select(happened => Take(flow, clock, happened)).ToList();

        Assert.Equal((steps, to), (string.Join(", ", taken), Describe(flow.State)));
    }

    /// <summary>
    /// A ban, a lock and a demanded update, with a refusal, an acceptance or the server lost beside them, in many orders: one
    /// box holds the screen at most, the one that says most (a ban's over an update's), which takes the place of the box that
    /// held before it and is never opened behind one that outranks it; nothing offers play without the server beside it, and
    /// the server's acceptance does not take down the ban's box, which cannot be dismissed.
    /// </summary>
    [Theory]
    [InlineData("", "EditionOutdated BannedByServer", "DemandUpdate, ReplaceHold BlockBan", ScreenHold.Ban)]
    [InlineData("", "BannedByServer EditionOutdated", "BlockBan, None", ScreenHold.Ban)]
    [InlineData("", "EditionOutdated LockedOut BannedByServer", "DemandUpdate, ReplaceHold BlockLocked, PassOver", ScreenHold.Ban)]
    [InlineData("", "LockedOut EditionOutdated Answered:Refused", "BlockLocked, None, Refuse", ScreenHold.Ban)]
    [InlineData("", "EditionOutdated Answered:Refused Refused BannedByServer", "DemandUpdate, Refuse, None, ReplaceHold BlockBan",
        ScreenHold.Ban)]
    [InlineData("", "EditionOutdated Answered:Refused Refused LinkFailed", "DemandUpdate, Refuse, None, None", ScreenHold.Update)]
    [InlineData("", "Answered:Refused Refused EditionOutdated BannedByServer",
        "Refuse OfferOffline, None, PassOver, WithdrawOffer BlockBan", ScreenHold.Ban)]
    [InlineData("", "LinkFailed EditionOutdated", "OfferOffline, WithdrawOffer DemandUpdate", ScreenHold.Update)]
    // The acceptance takes back the server's word, which a ban after it says again, but not the ban's box.
    [InlineData("", "BannedByServer ServerAccepted LinkLost:0", "BlockBan, LetIn, GiveUp", ScreenHold.Ban)]
    [InlineData("", "BannedByServer ServerAccepted LinkFailed", "BlockBan, LetIn, None", ScreenHold.Ban)]
    [InlineData("", "BannedByServer ServerAccepted EditionOutdated", "BlockBan, LetIn, None", ScreenHold.Ban)]
    [InlineData("", "LockedOut ServerAccepted BannedByServer", "BlockLocked, LetIn, BlockBan", ScreenHold.Ban)]
    // The game is held so too.
    [InlineData("Entered", "EditionOutdated BannedByServer", "DemandUpdate, ReplaceHold KeepBan", ScreenHold.Ban)]
    [InlineData("Entered", "BannedByServer EditionOutdated", "KeepBan, None", ScreenHold.Ban)]
    public void One_box_holds_the_screen_whatever_order_the_server_says_it_in(
        string from, string course, string steps, ScreenHold held)
    {
        var clock = new FakeTimeProvider();
        var flow = new LoginFlow(Wait, Parse($"server PartnerIn Greeted Right Awaited asked TablesLoaded {from}", clock), clock);

        var taken = course.Split(' ').Select(happened => Take(flow, clock, happened)).ToList();

        Assert.Equal((steps, held), (string.Join(", ", taken), flow.HeldBy));
        Assert.False(flow.State.OfflineOffered && held != ScreenHold.None, Describe(flow.State));
    }

    /// <summary>
    /// Takes one event of a case: "Wait:N" lets N seconds pass and waits, "LinkLost:N" loses a link of a client that makes N,
    /// "Answered:Refused" is an answer that refuses the login.
    /// </summary>
    static LoginStep Take(LoginFlow flow, FakeTimeProvider clock, string happened)
    {
        if (happened.Split(':') is [var answer, var reply] && Enum.GetNames<LoginReply>().Contains(reply))
            return flow.On(Enum.Parse<LoginEvent>(answer), facts: new LoginFacts(Reply: Enum.Parse<LoginReply>(reply)));
        var (name, value) = happened.Split(':') is [var head, var tail] ? (head, int.Parse(tail)) : (happened, 0);
        if (name is "Wait" or "Waited")
        {
            clock.Advance(TimeSpan.FromSeconds(value));
            return flow.On(LoginEvent.Waited);
        }

        return flow.On(Enum.Parse<LoginEvent>(name), tries: value);
    }

    static readonly Type[] Parts = [typeof(LoginStage), typeof(LinkState), typeof(AnswerState), typeof(EditionState), typeof(AccessState), typeof(EntryState)];

    static LoginState Parse(string described, TimeProvider clock)
    {
        var state = default(LoginState);
        foreach (var word in described.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            state = word switch
            {
                "server" => state with { UsesServer = true },
                "asked" => state with { AskedAt = clock.GetTimestamp() },
                "blocked" => state with { Blocked = true },
                "offered" => state with { OfflineOffered = true },
                _ when Number(word, "lost") is { } lost => state with { UnansweredLinks = lost },
                _ when Number(word, "chosen") is { } zone => state with { ChosenZone = zone },
                _ when word.StartsWith("account:", StringComparison.Ordinal) => state with { PartnerAccount = word["account:".Length..] },
                _ when Number(word, "dialled") is { } zone => state with { DialledZone = zone },
                _ when Number(word, "call") is { } zone => state with { CallZone = zone },
                _ when Number(word, "until") is { } end => state with { LockedUntil = end },
                _ => Enum.Parse(Parts.Single(part => Enum.IsDefined(part, word)), word) switch
                {
                    LoginStage stage => state with { Stage = stage },
                    LinkState link => state with { Link = link },
                    AnswerState answer => state with { Answer = answer },
                    EditionState edition => state with { Edition = edition },
                    AccessState access => state with { Access = access },
                    var entry => state with { Entry = (EntryState)entry },
                },
            };
        }

        return state;
    }

    static string Describe(LoginState state) => string.Join(' ', new[]
    {
        state.UsesServer ? "server" : "",
        state.Stage == default ? "" : $"{state.Stage}",
        state.Link == default ? "" : $"{state.Link}",
        state.Answer == default ? "" : $"{state.Answer}",
        state.Edition == default ? "" : $"{state.Edition}",
        state.Access == default ? "" : $"{state.Access}",
        state.AskedAt is null ? "" : "asked",
        state.UnansweredLinks == 0 ? "" : $"lost:{state.UnansweredLinks}",
        state.ChosenZone == 0 ? "" : $"chosen:{state.ChosenZone}",
        state.PartnerAccount is { } account ? $"account:{account}" : "",
        state.DialledZone is { } dialled ? $"dialled:{dialled}" : "",
        state.CallZone is { } call ? $"call:{call}" : "",
        state.LockedUntil == 0 ? "" : $"until:{state.LockedUntil}",
        state.Entry == default ? "" : $"{state.Entry}",
        state.OfflineOffered ? "offered" : "",
    }.Where(word => word != ""));
}
