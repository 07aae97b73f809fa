/*
 * Opens one database and hands that same object to each store, so a transaction begun on it can
 * span writes made through several of them, as Register does. Callers reach the tables through the
 * store properties. Disposing this object disposes the database under all the stores at once, so
 * none should be used after that.
 */
namespace Cloudpeak.Server.Storage;

/// <summary>Everything that the server remembers.</summary>
sealed class Store : IDisposable
{
    readonly Database database;

    public Store(string? path)
    {
        database = new Database(path);
        Accounts = new AccountStore(database);
        Identities = new IdentityStore(database);
        Mails = new MailStore(database);
        Codes = new CodeStore(database);
        Ranks = new RankStore(database);
        Orders = new OrderStore(database);
        Budgets = new BudgetStore(database);
        // Runs at each construction, not only for a new database, so Codes.Add has to cope with a
        // row that an earlier run left there.
        Codes.Add(StarterGifts.RedeemRow());
    }

    public AccountStore Accounts { get; }
    public IdentityStore Identities { get; }
    public MailStore Mails { get; }
    public CodeStore Codes { get; }
    public RankStore Ranks { get; }
    public OrderStore Orders { get; }
    public BudgetStore Budgets { get; }

    /// <summary>The connection itself, for the worker that groups its writes.</summary>
    public Database Database => database;

    /// <summary>Makes an account together with its welcome mail.</summary>
    public Account Register(int zone, string guid, long now) => database.InTransaction(() =>
    {
        var account = Accounts.Create(zone, guid);
        // Needs the id that Create has just given, so the account comes first.
        Mails.Add(account.Id, StarterGifts.WelcomeMail, now);
        return account;
    });

    public void Dispose() => database.Dispose();
}
