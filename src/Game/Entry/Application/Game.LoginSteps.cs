namespace Cloudpeak.Entry;

// The login's events as the game raises them, and the steps that it takes at them.
public sealed partial class Game
{
    /// <summary>
    /// Moves the login on at an event and takes the step that it then asks (<see cref="Take"/>); then so with the event that
    /// its row says follows (<see cref="LoginFlow.Follows"/>), which brings what this one brought (<paramref name="facts"/>).
    /// <paramref name="tries"/> is, for a lost link, how many links the client makes.
    /// </summary>
    void Raise(LoginEvent happened, LoginFacts facts = default, int tries = 0)
    {
        // A login given up over lost links says how many were lost, and a call dropped as another zone's the zone of its link,
        // which the state that follows no longer holds.
        var before = new Before(Login.State.UnansweredIfDropped, Login.State.CallZone);
        var step = Login.On(happened, tries, EventSaveBanned(facts), facts);
        // What the step sets going may move the login itself: the event that follows this one is the one its row names.
        var next = Login.Follows;
        Take(step, happened, facts, before);
        if (next is { } follower)
            Raise(follower, facts, tries);
    }

    /// <summary>What the state held before an event that its step still tells of: the links lost, and the closed link's zone.</summary>
    readonly record struct Before(int Unanswered, int? CallZone);

    /// <summary>What the log says of an event that the login passes over: it came again, unasked or too late.</summary>
    static string PassedOver(LoginEvent happened) => happened switch
    {
        LoginEvent.PartnerLoggedIn => "The partner's login answered again: passed over.",
        LoginEvent.ZoneChosen or LoginEvent.LoginStarted => "A login chose a zone that the zone table does not hold: passed over.",
        LoginEvent.Greeted => "The server greeted a link that it had greeted, or that is no longer in use: passed over.",
        LoginEvent.EditionRight or LoginEvent.EditionOutdated =>
            "The server answered a version check that no longer waits for an answer: passed over.",
        LoginEvent.Registered => "The server registered an account that no login waited for: passed over.",
        LoginEvent.Answered => "The server answered a login that no longer waits for an answer: passed over.",
        LoginEvent.LockedOut => "The server locked an account that a ban already holds: passed over.",
        LoginEvent.BannedByServer => "The server banned an account that a ban already holds: passed over.",
        _ => $"{happened}: passed over.",
    };

    /// <summary>
    /// Does what the login's step asks of the game at <paramref name="happened"/>, with what the event brought
    /// (<paramref name="facts"/>), part by part in the order that <see cref="LoginStep"/> gives.
    /// </summary>
    void Take(LoginStep step, LoginEvent happened, LoginFacts facts, Before before)
    {
        if (step.TakesSlot)
            ArchiveManager.Instance.curArchiveIndex = curServerIndex;
        LiftBan(step.Lift);
        if (step.WithdrawsOffer)
            WithdrawOfflineOffer();
        if (step.ReplacesHold)
            ReleaseScreenHold();
        Act(step, happened, facts, before);
        // A refusal's own box carries the offer on its button; any other step offers it in a box of its own.
        if (step is { OffersOffline: true, Action: not LoginAction.Refuse })
            OfferOffline();
    }

    /// <summary>
    /// Lifts the ban of the save to be entered: in the game it is marked beside the slot at once, and its next save writes it
    /// (<see cref="ArchiveManager.LiftBan"/>); on the start screen the chosen zone's slot is written at once, as a ban is
    /// (<see cref="HoldBan"/>), so that a start without the server before the next save goes in.
    /// </summary>
    void LiftBan(BanLift lift)
    {
        switch (lift)
        {
            case BanLift.InGame:
                ArchiveManager.Instance.LiftBan();
                break;
            case BanLift.IntoSlot:
                WriteSlotBan(curServerIndex, banned: false);
                break;
        }
    }

    /// <summary>Does the step's own action (<see cref="LoginStep.Action"/>).</summary>
    void Act(LoginStep step, LoginEvent happened, LoginFacts facts, Before before)
    {
        switch (step.Action)
        {
            case LoginAction.PassOver:
                Log.Warning(PassedOver(happened));
                break;
            case LoginAction.AskPartner:
                AskPartnerLogin();
                break;
            case LoginAction.Dial or LoginAction.Redial:
                Connect(curServerIndex, closeForeConnect: step.Action == LoginAction.Redial);
                break;
            case LoginAction.StartLogin:
                StartLogin(quorinGuid, Math.Max(0, curServerIndex));
                break;
            case LoginAction.LoginOffline:
                StartLogin("", curServerIndex);
                break;
            case LoginAction.LoadTables:
                EventCenter.Broadcast(TheEventType.FinishCheckEdition);
                LoadTable();
                break;
            case LoginAction.ShowStart:
                EventCenter.Broadcast(TheEventType.FinishCheckEdition);
                break;
            case LoginAction.LogInWithServer:
                EventCenter.Broadcast(TheEventType.StartLogin);
                Live.Save.TheGuid = facts.Account is { Length: > 0 } account ? account : Guid.NewGuid().ToString();
                SendLogin(reconnect: false);
                break;
            case LoginAction.LogInWithoutServer:
                EventCenter.Broadcast(TheEventType.StartLogin);
                break;
            case LoginAction.TakeRegistration:
                TakeRegistration(facts);
                break;
            case LoginAction.LetIn or LoginAction.Rejoin:
                OnLoginAccepted(rejoined: step.Action == LoginAction.Rejoin, facts.Row);
                break;
            case LoginAction.Refuse or LoginAction.RefuseLocked:
                OnLoginRefused(step, facts.Reply, facts.Said);
                break;
            case LoginAction.DropForeign or LoginAction.BanOtherZone:
                TakeForeign(dropped: step.Action == LoginAction.DropForeign, ForeignCall(happened, facts), before.CallZone!.Value);
                break;
            case LoginAction.GiveUp:
                GiveUpLogin(happened == LoginEvent.Waited
                    ? $"The server did not answer the login (no answer came in {LoginWait.TotalSeconds:0} s)"
                    : $"The server did not answer the login ({before.Unanswered} links were lost before it was answered)");
                break;
            case LoginAction.GiveUpCheck:
                GiveUpLogin($"The server did not say in {LoginWait.TotalSeconds:0} s whether this version may play");
                break;
            case LoginAction.CheckEdition:
                CheckUpgradeEdition();
                break;
            case LoginAction.DemandUpdate:
                DemandUpdate();
                break;
            case LoginAction.SendLogin or LoginAction.Resume:
                SendLogin(reconnect: step.Action == LoginAction.Resume);
                break;
            case LoginAction.RefuseBanned:
                Ui.Toast(BannedOffline);
                break;
            case LoginAction.BlockBan or LoginAction.KeepBan:
                HoldBan(AccountBanned, inGame: step.Action == LoginAction.KeepBan);
                break;
            case LoginAction.BlockLocked or LoginAction.KeepLock:
                HoldBan($"该账号已被封禁至{CGameTime.ShowDate(Login.State.LockedUntil)}", inGame: step.Action == LoginAction.KeepLock);
                break;
        }
    }
}
