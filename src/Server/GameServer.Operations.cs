using Cloudpeak.Server.Storage;

namespace Cloudpeak.Server;

// What an operator, or the payment service, can do. An account is named by its role id. Mails, bans and orders wait for a
// player who is away; the other pushes reach only a player who is online, and answer whether they did. Each command runs on
// the worker, and returns once what it wrote is on disk.
public sealed partial class GameServer
{
    long Now => options.Clock.GetUtcNow().ToUnixTimeSeconds();

    public IReadOnlyList<Account> Accounts() => OnWorker(store.Accounts.All);

    public Account? FindAccount(int zone, string guid) => OnWorker(() => store.Accounts.Find(zone, guid));

    public bool IsOnline(int account) => OnWorker(() => SessionsOf(account).Count > 0);

    /// <summary>The last key-progress report of an account.</summary>
    public ConveyToServerData? ProgressOf(int account) => OnWorker(() => store.Accounts.ProgressOf(account));

    /// <summary>Answers false when there is no such account.</summary>
    public bool SendMail(int account, Letter letter) => WithAccount(account, () =>
    {
        store.Mails.Add(account, letter, Now);
        Push(account, "ReceiveMail");
    });

    /// <summary>Answers false when there is no such account.</summary>
    public bool Ban(int account, TimeSpan duration) => WithAccount(account, () =>
    {
        store.Accounts.SetBan(account, Now + (long)duration.TotalSeconds);
        RankAnswers.Forget();
        Push(account, "FengHao");
        SessionsOf(account).ForEach(session => session.LogOut());
    });

    public bool Unban(int account) => WithAccount(account, () =>
    {
        store.Accounts.SetBan(account, 0);
        RankAnswers.Forget();
    });

    /// <summary>
    /// Records a payment; the game is told once, now or when it next enters a save. False for an unknown account.
    /// </summary>
    public bool ConfirmPayment(int account, int shopId, string orderName) => WithAccount(account, () =>
    {
        store.Orders.Add(account, shopId, orderName, Now);
        SessionsOf(account).ForEach(session => session.DeliverOrders());
    });

    public bool ConfirmPayment(int zone, string guid, int shopId, string orderName) =>
        FindAccount(zone, guid) is { } account && ConfirmPayment(account.Id, shopId, orderName);

    public bool ShowNotice(int account, string text) => Push(account, "OpenFloatWindowFromServer", text);

    public bool GrantItem(int account, int itemId, long count) => Push(account, "FuWuQiGetItem", itemId, count);

    public bool GrantShopItem(int account, int shopId) => Push(account, "FuWuQiSendShopItem", shopId);

    /// <summary>Gives a voucher for each of the shop's goods that was bought during the internal test.</summary>
    public bool GrantRebate(int account, params int[] shopIds) =>
        Push(account, "ReceiveSearchNeiCeChargeFanHuan", string.Join('|', shopIds));

    /// <summary>Answers false when the code exists already.</summary>
    public bool AddRedeemCode(string code, IEnumerable<ItemStack> award, DuiHuanMaType type = DuiHuanMaType.Fixed, int batch = 0)
    {
        var row = new DuihuanmaData { Ma = code, Type = (int)type, PiCi = batch, AwardItem = ItemStack.Format(award) };
        return OnWorker(() => store.Codes.Add(row));
    }

    /// <summary>A code that lets a player download the cloud save named <paramref name="handle"/>, once.</summary>
    public string IssueDownloadCode(string handle) => OnWorker(() => store.Codes.IssueDownloadCode(handle));

    List<Session> SessionsOf(int account) =>
        [.. sessions.Keys.Where(session => session.AccountId == account && !session.Link.IsClosed)];

    bool Push(int account, string method, params object[] arguments) =>
        OnWorker(() => SessionsOf(account).Count(session => session.Link.Call(method, arguments)) > 0);

    bool WithAccount(int account, Action change) => OnWorker(() =>
    {
        if (store.Accounts.Find(account) is null)
            return false;
        change();
        return true;
    });

    T OnWorker<T>(Func<T> work) => Worker.Do(work);
}
