using System.Net;
using System.Text;
using Cloudpeak.Server.Link;
using Cloudpeak.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Cloudpeak.Server;

/// <summary>
/// Answers one client's calls, on the <see cref="CallWorker"/>'s thread. Before its login is accepted, a client may only log in and check its version; a login must
/// come from the device that the account id belongs to (see <see cref="IdentityStore"/>).
/// </summary>
sealed class Session
{
    const int MaxGuidLength = 64, MaxDeviceLength = 128, MaxNameLength = 64, MaxIconLength = 128;

    /// <summary>What a client is told whose login does not come from the account's own data folder.</summary>
    public const string RefusedLogin = "账号校验未通过：此账号属于另一份游戏数据，无法在此登录";

    /// <summary>What a client is told whose account id is not one that a game makes.</summary>
    public const string RefusedId = "账号校验未通过：账号标识无效，无法登录";

    /// <summary>What a new player is told when too many accounts have lately been made from the same place.</summary>
    public const string RefusedRegistration = "近期从此处注册的新账号过多，请稍后再试";

    /// <summary>What a new player is told when the database cannot keep a new account, as on a full disk.</summary>
    public const string RefusedNewAccount = "服务器暂时无法创建新账号，请稍后再试";

    /// <summary>What a player is told when the database cannot be read for the login.</summary>
    public const string RefusedUnavailable = "服务器暂时无法登录，请稍后再试";

    readonly int zone;
    readonly Store store;
    readonly ServerOptions options;
    readonly RankAnswers rankAnswers;
    readonly Registrations registrations;
    readonly RecentCount newAccounts;
    readonly LogLimiter log;
    readonly Deliveries deliveries;

    /// <summary>The orders sent on this link ahead of each of its heartbeats that the game has not yet answered, oldest first.</summary>
    readonly Queue<(int Account, long[] Orders)> unconfirmed = [];

    /// <summary>The game has loaded a save, without which it would drop a purchase.</summary>
    bool isInGame;

    /// <summary>A link that drops one call after another says so in the log once.</summary>
    bool hasDropped;

    /// <summary>A link whose logins are refused one after another says why in the log once.</summary>
    bool hasLoggedRefusal;

    public Session(
        Connection link, int zone, Store store, RankAnswers rankAnswers, Registrations registrations, Deliveries deliveries,
        ServerOptions options, LogLimiter log, CallWorker worker)
    {
        (Link, this.zone, this.store, this.rankAnswers, this.registrations, this.deliveries, this.options, this.log) =
            (link, zone, store, rankAnswers, registrations, deliveries, options, log);
        newAccounts = new RecentCount(options.Limits);
        link.FirstFrame += () => link.Call("SuccessConnect", true);
        link.CallReceived += OnCall;
        link.CallsWaiting += () => worker.Schedule(this);
        link.HeartbeatAnswered += ConfirmOrders;
    }

    public Connection Link { get; }

    /// <summary>The role id of the account that is logged in.</summary>
    public int? AccountId { get; private set; }

    /// <summary>Whether a login has been accepted on this link, even if a ban has logged it out since.</summary>
    public bool HasLoggedIn { get; private set; }

    long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    IPAddress? Address => (Link.RemoteEndPoint as IPEndPoint)?.Address;

    public void LogOut() => (AccountId, isInGame) = (null, false);

    /// <summary>
    /// Sends the game the orders that are on their way to no other link, and a heartbeat behind them. They count as delivered
    /// only once the game answers that heartbeat, which it does when it has handled them: it keeps a purchase in its save
    /// before that, and passes over one whose number it already holds, so an order that comes again is not paid twice.
    /// </summary>
    public void DeliverOrders()
    {
        if (!isInGame || AccountId is not { } account)
            return;
        List<long> sent = [];
        foreach (var order in store.Orders.Undelivered(account).Where(order => deliveries.TryTake(order.Id, this)))
        {
            if (Link.Call("OnSuccessfulRecharge", order.ShopId, order.Number, order.Name))
                sent.Add(order.Id);
            else
                deliveries.Release(order.Id, this);
        }

        if (sent.Count == 0)
            return;
        unconfirmed.Enqueue((account, [.. sent]));
        Link.AskHeartbeat();
    }

    /// <summary>
    /// Frees the orders that this link's game has not confirmed, now that the link is closed, and answers whose they are:
    /// another link of the account may take them.
    /// </summary>
    public IEnumerable<int> ReleaseOrders()
    {
        HashSet<int> accounts = [];
        while (unconfirmed.TryDequeue(out var sent))
        {
            accounts.Add(sent.Account);
            Release(sent.Orders);
        }

        return accounts;
    }

    /// <summary>The game has answered the oldest heartbeat that followed orders: it holds them.</summary>
    void ConfirmOrders()
    {
        if (!unconfirmed.TryDequeue(out var sent))
            return;
        try
        {
            store.Orders.MarkDelivered(sent.Orders);
        }
        catch (SqliteException error)
        {
            // Sent again at the game's next entry, which the game passes over.
            LogFailure("OnSuccessfulRecharge", error);
        }
        finally
        {
            Release(sent.Orders);
        }
    }

    void Release(long[] orders)
    {
        foreach (long order in orders)
            deliveries.Release(order, this);
    }

    void OnCall(RPCModel call)
    {
        try
        {
            bool isAnswered = AnswerAnyone(call)
                || AccountId is { } account && (AnswerPlayer(account, call) || AnswerMail(account, call));
            if (!isAnswered && !hasDropped)
            {
                hasDropped = true;
                log.Warning("dropped a call", $"[{Link.UserId}] Dropped \"{ClientText.ForLog(call.func)}\": unknown, wrong arguments, or "
                    + "before the login; and so the next.");
            }
        }
        catch (SqliteException error)
        {
            LogFailure(call.func, error);
        }
    }

    /// <summary>The operator must see every failure of the database, so this line is never held back.</summary>
    void LogFailure(string? func, SqliteException error) =>
        NDebug.LogError($"[{Link.UserId}] \"{ClientText.ForLog(func)}\" failed in the database: {error.Message}");

    bool AnswerAnyone(RPCModel call)
    {
        switch (call.func, call.pars)
        {
            case ("Login", var pars):
                Login(pars ?? []);
                return true;
            case ("REQUESTFORCEUPGRADE", [string text]):
                Link.Call("IfForceUpgrade", !Version.TryParse(text, out var version) || version < options.MinimumVersion);
                return true;
            default:
                return false;
        }
    }

    bool AnswerPlayer(int account, RPCModel call)
    {
        switch (call.func, call.pars)
        {
            case ("SetTouXiangAndKuang", [int gender, List<int> face, string avatar, string frame])
                when $"{string.Join('|', face)}|{avatar}|{frame}" is { Length: <= MaxIconLength } icon:
                store.Accounts.SetAvatar(account, gender, icon);
                return true;
            case ("OnUploadRankData", [ZelvanerankData row, long createTime]):
                store.Ranks.Put(account, row, createTime);
                return true;
            case ("SearchRank", [RoleRankType kind]) when !Enum.IsDefined(kind):
                Link.Close("it asked for a ranking of a kind that there is not");
                return true;
            case ("SearchRank", [RoleRankType kind]):
                if (rankAnswers.Answer(zone, kind) is { } answer)
                    Link.SendFrame(answer);
                return true;
            case ("LiBao", [string code]):
                Redeem(account, code);
                return true;
            case ("DownloadArchive", [string handle, string code]):
                Link.Call("OnDownloadArchive", store.Codes.SpendDownloadCode(handle, code));
                return true;
            case ("JOINQQGROUP", []):
                Link.Call("JoinQQGROUP", options.ChatGroupKey);
                return true;
            case ("ConveyKeyDataToServer", [ConveyToServerData report]):
                KeepProgress(account, report);
                return true;
            default:
                return false;
        }
    }

    bool AnswerMail(int account, RPCModel call)
    {
        var mails = store.Mails;
        switch (call.func, call.pars)
        {
            case ("RequestMailList", []):
                Reply("OnRequestMailList", mails.Of(account));
                EnterGame();
                return true;
            case ("ReadMail", [int id]):
                Reply("OnReadMail", mails.MarkRead(account, id));
                return true;
            case ("GetMailAward", [int id]):
                Reply("OnGetMailAward", mails.Claim(account, id).SingleOrDefault());
                return true;
            case ("GetAllMailAward", []):
                Reply("OnGetAllMailAward", mails.Claim(account) is { Count: > 0 } claimed ? claimed : null);
                mails.MarkAllRead(account);
                return true;
            case ("DeleteMail", [int id]):
                mails.Delete(account, id);
                Reply("OnDeleteMail", mails.Of(account));
                return true;
            case ("DeleteAllReadedMail", []):
                mails.Delete(account);
                Reply("OnDeleteAllReadedMail", mails.Of(account));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Answers with one argument; with none to give, the call goes unanswered.</summary>
    void Reply(string method, object? argument)
    {
        if (argument is not null)
            Link.Call(method, [argument]);
    }

    /// <summary>
    /// A login is always answered: one whose arguments a game would not send is refused as an invalid id, and one that the
    /// database fails is refused as the server being unable to take it for now.
    /// </summary>
    void Login(object?[] pars)
    {
        LogOut();
        bool reconnect = pars is [_, _, _, true];
        if (WhyInvalid(pars) is { } why)
        {
            Refuse(RefusedId, why, reconnect);
            return;
        }

        string guid = (string)pars[0]!, device = (string)pars[1]!;
        Account? account;
        bool? isNew = null;
        try
        {
            account = store.Accounts.Find(zone, guid);
            isNew = account is null;
            if (account is null && store.Accounts.HasLookAlike(guid))
            {
                Refuse(RefusedId, "its account id would show as another that is in use", reconnect);
                return;
            }

            if (account is null && !MayRegister(reconnect, device))
                return;
            if (!store.Identities.Prove(guid, device))
            {
                Refuse(RefusedLogin, "it does not come from the device that the account belongs to", reconnect, guid);
                return;
            }

            account ??= Register(guid, device);
        }
        catch (SqliteException error)
        {
            LogFailure("Login", error);
            Refuse(isNew == true ? RefusedNewAccount : RefusedUnavailable, why: null, reconnect);
            return;
        }

        bool isAccepted = account.BannedUntil <= Now;
        Link.Call("LoginCallback", isAccepted, isAccepted ? "登录成功" : "账号已被封禁", account.ToRow(), reconnect);
        if (!isAccepted)
            return;
        (AccountId, HasLoggedIn) = (account.Id, true);
        if (reconnect)
            EnterGame();
    }

    /// <summary>What makes a login's arguments other than a game sends, if anything.</summary>
    static string? WhyInvalid(object?[] pars) => pars switch
    {
        not [_, _, _, bool] => "its arguments are not those of a login",
        [not string { Length: > 0 and <= MaxGuidLength }, ..] => $"its account id is no text of 1 to {MaxGuidLength} characters",
        [string guid, ..] when !ClientText.IsAccountId(guid) =>
            "its account id is not printable text of the kind that a game makes",
        [_, not string { Length: > 0 and <= MaxDeviceLength }, ..] =>
            $"its device id is no text of 1 to {MaxDeviceLength} characters",
        [_, _, not (null or string { Length: <= MaxNameLength }), _] => $"its name is no text of up to {MaxNameLength} characters",
        _ => null,
    };

    /// <summary>
    /// Refuses a login with a row that is none of the account's and names no lock: the game tells a ban by the time that it
    /// lasts until, and shows the reason of any other refusal. The log says why once for each link.
    /// </summary>
    void Refuse(string reason, string? why, bool reconnect, string guid = "")
    {
        if (why is not null && !hasLoggedRefusal)
        {
            hasLoggedRefusal = true;
            log.Warning($"refused a login: {why}", $"[{Link.UserId}] Refused a login: {why}; and so any other on this link.");
        }

        var nobody = new Roledata_zelvaneData { TheGuid = guid, LockTillTime = "0" };
        Link.Call("LoginCallback", false, reason, nobody, reconnect);
    }

    /// <summary>
    /// Whether the login may make a new account. A link that asks for more than a game ever makes is closed; beyond the
    /// address's share the login is refused, and the log says so once.
    /// </summary>
    bool MayRegister(bool reconnect, string device)
    {
        var limits = options.Limits;
        if (newAccounts.Count >= limits.NewAccountsPerLink)
        {
            Link.Close($"it asked for more than {limits.NewAccountsPerLink} new accounts within "
                + $"{limits.NewAccountWindow.TotalMinutes:0} min");
            return false;
        }

        if (registrations.MayRegister(Address, device))
            return true;
        Refuse(RefusedRegistration, why: null, reconnect);
        return false;
    }

    Account Register(string guid, string device)
    {
        var account = store.Register(zone, guid, Now);
        newAccounts.Add();
        registrations.Add(Address, device);
        Link.Call("RegisterCallback", true, "注册成功", account.ToRow());
        return account;
    }

    /// <summary>A report is kept as it came, within a bound far above the game's; a larger one closes the link.</summary>
    void KeepProgress(int account, ConveyToServerData report)
    {
        string kept = AccountStore.Format(report);
        int size = Encoding.UTF8.GetByteCount(kept);
        if (size > options.Limits.MaxProgressReport)
        {
            Link.Close($"its progress report takes {size} bytes, more than the {options.Limits.MaxProgressReport} that one may");
            return;
        }

        store.Accounts.SetProgress(account, kept);
    }

    /// <summary>The game asks for its mail once it has loaded a save, and logs in as a reconnection only after that.</summary>
    void EnterGame()
    {
        isInGame = true;
        DeliverOrders();
    }

    void Redeem(int account, string code)
    {
        if (store.Codes.Redeem(account, code) is { } row)
            Link.Call("GetLiBao", row);
        else
            Link.Call("FuWuQiGetItem", 0, 0L);
    }
}
