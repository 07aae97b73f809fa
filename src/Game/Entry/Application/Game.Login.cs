using System.Security.Cryptography;
using System.Text;

namespace Cloudpeak.Entry;

public sealed partial class Game
{
    /// <summary>
    /// How long the game waits for the server to answer its login, over every link it dials or that comes back meanwhile,
    /// before it goes on as it does when no link can be made.
    /// </summary>
    public static readonly TimeSpan LoginWait = TimeSpan.FromSeconds(30);

    /// <summary>The user id of the partner's account, once its login has answered.</summary>
    public string quorinGuid => Login.PartnerAccount;

    /// <summary>
    /// Where the login stands: whether the server is in use, the partner's login, the link's greeting and version check, and
    /// the login's answer.
    /// </summary>
    public LoginFlow Login { get; } = new(LoginWait, GameSettings.Current.UseFuWuQi);

    // The online state under the names by which the rest of the game asks for it. Each is one read of the login's machine,
    // and nothing else keeps it: what the machine reads beside these (the server in use, what the start screen offers), its
    // callers read from it.

    /// <summary>Whether the partner's login is in.</summary>
    public bool onSuccessSDKLogin => Login.PartnerIn;

    /// <summary>Whether the server has said that this version may play.</summary>
    public bool isRightEdition => Login.RightEdition;

    /// <summary>Whether the data files have been copied and their tables read.</summary>
    public bool tableLoaded => Login.TablesLoaded;

    /// <summary>Whether a login was accepted, by the server or offline.</summary>
    public bool canEnterGame => Login.Accepted;

    /// <summary>Whether the player is logged in to the server just now.</summary>
    public bool isLogin => Login.LoggedIn;

    /// <summary>Whether a save or a new game has been entered.</summary>
    public bool gameEntered => Login.Entered;

    /// <summary>
    /// Whether the server's features that go by the network time (redeem codes, vouchers, recharges) may be used: the login is
    /// <see cref="LoginFlow.Online"/>, and the calendar has read the network time
    /// (<see cref="GameTimeManager.connectedToFuWuQiTime"/>).
    /// </summary>
    public bool OnlineWithNetworkTime => OnlineWith(GameTimeManager.Instance.connectedToFuWuQiTime);

    /// <summary>
    /// As <see cref="OnlineWithNetworkTime"/>, for a panel that reads the network time itself, as the cloud saves do on the
    /// start screen before the calendar runs: <paramref name="networkTimeRead"/> says whether its reading came.
    /// </summary>
    public bool OnlineWith(bool networkTimeRead) => Login.Online && networkTimeRead;

    /// <summary>How the partner's login service signs its answer.</summary>
    public static string SignLogin(string userId, string token, Secret loginKey) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(userId + token + loginKey.Value)));

    /// <summary>The phone's answer to "StartLogin": a bare user id, or "user id|token|signature".</summary>
    public void OnSuccessSDKLogin(string msg)
    {
        string[] parts = msg.Split('|');
        if (parts.Length > 1 && parts.ElementAtOrDefault(2) != SignLogin(parts[0], parts[1], GameSettings.Current.LoginKey))
        {
            Log.Warning("The partner's login answered with a signature that does not match: passed over.");
            return;
        }

        // The account and the zone likeliest to be played come with the answer, whose row takes them: the zone is dialled at
        // once. An answer that comes again leaves those that the first one chose.
        Raise(LoginEvent.PartnerLoggedIn, new LoginFacts(Chosen: M_ServerData.LikeliestZone(neiCeFu), Account: parts[0]));
    }

    /// <summary>The start screen's login button: the phone is asked for the partner's login.</summary>
    public void TapLogin() => Raise(LoginEvent.LoginTapped);

    /// <summary>
    /// Logs in to a zone, which becomes the current zone and slot: through its server while one is in use, else at once.
    /// </summary>
    public void ChooseZone(int zone)
    {
        ArchiveManager.Instance.curArchiveIndex = zone;
        Raise(LoginEvent.ZoneChosen, new LoginFacts(Chosen: zone));
    }

    /// <summary>
    /// Logs in to the zone to play when the login offers one (<see cref="LoginFlow.OffersZone"/>): the current zone while its
    /// slot holds a save, else the default zone. Says whether it did.
    /// </summary>
    public bool TakeZoneOffer()
    {
        if (!Login.OffersZone)
            return false;

        bool saved = ArchiveManager.Instance.allArchiveList[curServerIndex] is not null;
        ChooseZone(saved ? curServerIndex : M_ServerData.DefaultZone(neiCeFu));
        return true;
    }

    /// <summary>Asks the phone for the partner's login, whose answer comes to <see cref="OnSuccessSDKLogin"/>.</summary>
    void AskPartnerLogin()
    {
        Raise(LoginEvent.PartnerAsked);
        AddQQManager.Instance.CallAndroidMethod("StartLogin");
    }

    /// <summary>
    /// Moves the login on at an event and takes the step that it then asks (<see cref="Take"/>); then so with the event that
    /// its row says follows (<see cref="LoginFlow.Follows"/>), which brings what this one brought (<paramref name="facts"/>).
    /// <paramref name="tries"/> is, for a lost link, how many links the client makes.
    /// </summary>
    void Raise(LoginEvent happened, LoginFacts facts = default, int tries = 0)
    {
        // A login given up over lost links says how many were lost, and a call dropped as another zone's the zone of its link,
        // which the state that follows no longer holds. The save that the login is for is the zone's that the event chooses,
        // else the chosen one's.
        var before = new Before(Login.State.UnansweredIfDropped, Login.State.CallZone);
        var step = Login.On(happened, tries, LoginSaveBanned(facts.Chosen ?? curServerIndex), facts);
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
    /// (<paramref name="facts"/>). A ban is lifted before whatever else the step does: in the game it is marked beside the slot
    /// at once, and its next save writes it (<see cref="ArchiveManager.LiftBan"/>); on the start screen the chosen zone's slot
    /// is written at once, as a ban is (<see cref="HoldBan"/>), so that a start without the server before the next save goes in.
    /// </summary>
    void Take(LoginStep step, LoginEvent happened, LoginFacts facts, Before before)
    {
        if (step.LiftsBanInGame())
            ArchiveManager.Instance.LiftBan();
        else if (step == LoginStep.LiftBanAndLetIn)
            WriteSlotBan(curServerIndex, banned: false);
        switch (step)
        {
            case LoginStep.PassOver:
                Log.Warning(PassedOver(happened));
                break;
            case LoginStep.AskPartner:
                AskPartnerLogin();
                break;
            case LoginStep.Dial:
                Connect(curServerIndex, closeForeConnect: false);
                break;
            case LoginStep.Redial:
                Connect(curServerIndex, closeForeConnect: true);
                break;
            case LoginStep.StartLogin:
                StartLogin(quorinGuid, Math.Max(0, curServerIndex));
                break;
            case LoginStep.OfferOffline:
                OfferOffline();
                break;
            case LoginStep.LoginOffline:
                StartLogin("", curServerIndex);
                break;
            case LoginStep.LoadTables:
                EventCenter.Broadcast(TheEventType.FinishCheckEdition);
                LoadTable();
                break;
            case LoginStep.ShowStart:
                EventCenter.Broadcast(TheEventType.FinishCheckEdition);
                break;
            case LoginStep.LogInWithServer:
                EventCenter.Broadcast(TheEventType.StartLogin);
                Live.Save.TheGuid = facts.Account is { Length: > 0 } account ? account : Guid.NewGuid().ToString();
                SendLogin(reconnect: false);
                break;
            case LoginStep.LogInWithoutServer:
                EventCenter.Broadcast(TheEventType.StartLogin);
                break;
            case LoginStep.TakeRegistration:
                TakeRegistration(facts);
                break;
            case LoginStep.LetIn or LoginStep.LiftBanAndLetIn or LoginStep.LiftBanInGameAndLetIn
                or LoginStep.Rejoin or LoginStep.LiftBanAndRejoin:
                OnLoginAccepted(step, facts.Row);
                break;
            case LoginStep.Refuse or LoginStep.RefuseAndOfferOffline or LoginStep.RefuseLocked:
                OnLoginRefused(step, facts.Reply, facts.Said);
                break;
            case LoginStep.DropForeign or LoginStep.BanOtherZone:
                TakeForeign(step, ForeignCall(happened, facts), before.CallZone!.Value);
                break;
            case LoginStep.GiveUp or LoginStep.GiveUpAndOfferOffline:
                GiveUpLogin(happened == LoginEvent.Waited
                        ? $"no answer came in {LoginWait.TotalSeconds:0} s"
                        : $"{before.Unanswered} links were lost before it was answered",
                    offerOffline: step == LoginStep.GiveUpAndOfferOffline);
                break;
            case LoginStep.CheckEdition:
                CheckUpgradeEdition();
                break;
            case LoginStep.DemandUpdate:
                DemandUpdate();
                break;
            case LoginStep.SendLogin or LoginStep.Resume:
                SendLogin(reconnect: step == LoginStep.Resume);
                break;
            case LoginStep.RefuseBanned:
                Ui.Toast(BannedOffline);
                break;
            case LoginStep.BlockBan or LoginStep.KeepBan:
                HoldBan(AccountBanned, inGame: step == LoginStep.KeepBan);
                break;
            case LoginStep.BlockLocked or LoginStep.KeepLock:
                HoldBan($"该账号已被封禁至{CGameTime.ShowDate(Login.State.LockedUntil)}", inGame: step == LoginStep.KeepLock);
                break;
        }
    }

    void OfferOffline() => Ui.Alert("未能连接到网络，单机版可正常游戏，但可能部分功能受限", PlayOffline);

    public void Connect(int serverIndex, bool closeForeConnect)
    {
        const int GoodbyeMilliseconds = 100;
        var closing = Login.State.DialledZone;
        Raise(LoginEvent.Dialled, new LoginFacts(Zone: serverIndex));
        if (closeForeConnect)
        {
            clientManager.client.Close(true, GoodbyeMilliseconds);
            MarkClosedLinkCalls(closing);
        }

        clientManager.ip = GameSettings.Current.ServerHost;
        clientManager.port = GameSettings.Current.InitPort + serverIndex;
        clientManager.Connect();
    }

    /// <summary>
    /// Logs in to a zone's server, or offline when none is in use, and the zone becomes the chosen one: the login's row then
    /// has it accepted at once (<see cref="LoginEvent.AcceptedOffline"/>), unless the save is banned
    /// (<see cref="LoginStep.RefuseBanned"/>).
    /// </summary>
    public void StartLogin(string guid, int archiveIndex) =>
        Raise(LoginEvent.LoginStarted, new LoginFacts(Chosen: archiveIndex, Account: guid));

    void CheckUpgradeEdition()
    {
        clientManager.SendRT(NetCmd.EntityRpc, "REQUESTFORCEUPGRADE", ConstantVal.AppVersion);
    }

    public void GoToDLNewEdition() => Host.Device.OpenUrl(GameSettings.Current.AppStoreUrl);

    /// <summary>
    /// Asks for the update that the server demands. Its button opens the game's page and asks again: the start goes no
    /// further, and a screen left on its login would not say why.
    /// </summary>
    void DemandUpdate() => Ui.Alert("当前客户端版本过低，是否前往更新？", () =>
    {
        GoToDLNewEdition();
        DemandUpdate();
    });

    void ListenToServer()
    {
        var client = clientManager.client;
        client.AddRpc(this);
        client.AreCallsKept = () => ArePurchasesSaved;
        client.OnConnectFailedHandle += OnConnectFailed;
        client.OnConnectedHandle += OnConnected;
        client.OnConnectLostHandle += OnConnectLost;
        client.OnReconnectHandle += OnReconnected;
    }

    void SendLogin(bool reconnect)
    {
        Raise(LoginEvent.LoginSent);
        clientManager.SendRT("Login", Live.Save.TheGuid, Host.Device.Id, "", reconnect);
    }

    /// <summary>
    /// A server that takes the login and never answers it, or whose link drops before it does, is given up as one that cannot
    /// be reached, after the client's own number of tries or the bounded wait; a link that keeps coming back would otherwise
    /// keep the start screen on its login for good.
    /// </summary>
    void WatchLogin() => Raise(LoginEvent.Waited);

    void OnConnectLost() => Raise(LoginEvent.LinkLost, tries: clientManager.client.ReconnectCount);

    void GiveUpLogin(string why, bool offerOffline)
    {
        Log.Warning($"The server did not answer the login ({why}): the game goes on without it.");
        clientManager.client.Abandon();
        if (offerOffline)
            OfferOffline();
    }

    void OnConnected()
    {
        clientManager.SendRT([0]);
        Raise(LoginEvent.LinkOpened);
    }

    void OnReconnected() => Raise(LoginEvent.LinkBack);

    void OnConnectFailed() => Raise(LoginEvent.LinkFailed);

    void PlayOffline() => Raise(LoginEvent.OfflineChosen);
}
