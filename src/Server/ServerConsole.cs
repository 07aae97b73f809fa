using System.CommandLine.Parsing;
using System.Globalization;

namespace Cloudpeak.Server;

/// <summary>The operator's commands, a line each.</summary>
public sealed class ServerConsole(GameServer server)
{
    public const string Help = """
        accounts                        list the accounts; ROLE below is the first column
        mail ROLE TITLE BODY [ITEMS]    ITEMS is like 10001|500$365001|20; quote texts that hold blanks
        notice ROLE TEXT                show a toast
        item ROLE ITEM COUNT            grant an item
        goods ROLE SHOP_ID              grant shop goods
        pay ROLE SHOP_ID                confirm a payment
        rebate ROLE SHOP_ID...          grant rebate vouchers
        ban ROLE DAYS                   lock an account out for 1 to 36500 whole days
        unban ROLE                      lift a ban
        code CODE ITEMS                 add a redeem code
        download HANDLE                 issue a code for an assisted cloud-save download
        quit
        """;

    /// <summary>A century: the longest ban, whose end every clock and date of the game can still show.</summary>
    public const int MostBanDays = 36_500;

    const string NoAccount = "No such account.", NotOnline = "That player is not online.";

    /// <summary>Runs a command, and answers what to print.</summary>
    public string Execute(string line)
    {
        try
        {
            return Run([.. CommandLineParser.SplitCommandLine(line)]);
        }
        catch (Exception error) when (error is FormatException or WrongWordException)
        {
            return error.Message;
        }
    }

    /// <summary>A whole number in its range, or the line that says what the word must be.</summary>
    static int Number(string text, string name, int least = 0, int most = int.MaxValue) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= least && value <= most
            ? value
            : throw new WrongWordException($"{name} is a whole number from {least} to {most}.");

    static int Role(string text) => Number(text, "ROLE");

    /// <summary>A ban of no days would end as it began, and the account could log in at once: that is refused.</summary>
    string Ban(string role, string days)
    {
        int account = Role(role);
        int length = days is "0" ? 0 : Number(days, "DAYS", least: 1, most: MostBanDays);
        return length == 0
            ? $"A ban of 0 days would end at once: DAYS is a whole number from 1 to {MostBanDays}; unban ROLE lifts a ban."
            : Report(server.Ban(account, TimeSpan.FromDays(length)), NoAccount);
    }

    static string Report(bool isDone, string otherwise) => isDone ? "Done." : otherwise;

    string Run(string[] words) => words switch
    {
        ["accounts"] => string.Join(Environment.NewLine, server.Accounts().Select(account => string.Join('\t', account.Id,
            $"zone {account.Zone}", ClientText.ForLog(account.Guid), server.IsOnline(account.Id) ? "online" : "away"))),
        ["mail", var role, var title, var body, .. { Length: <= 1 } items] =>
            Report(server.SendMail(Role(role), new Letter(title, body, [.. items.SelectMany(ItemStack.ParseList)])), NoAccount),
        ["notice", var role, var text] => Report(server.ShowNotice(Role(role), text), NotOnline),
        ["item", var role, var item, var count] =>
            Report(server.GrantItem(Role(role), Number(item, "ITEM"), Number(count, "COUNT")), NotOnline),
        ["goods", var role, var shopId] => Report(server.GrantShopItem(Role(role), Number(shopId, "SHOP_ID")), NotOnline),
        ["pay", var role, var shopId] => Report(server.ConfirmPayment(Role(role), Number(shopId, "SHOP_ID"), "补单"), NoAccount),
        ["rebate", var role, .. { Length: > 0 } ids] =>
            Report(server.GrantRebate(Role(role), [.. ids.Select(id => Number(id, "SHOP_ID"))]), NotOnline),
        ["ban", var role, var days] => Ban(role, days),
        ["unban", var role] => Report(server.Unban(Role(role)), NoAccount),
        ["code", var code, var items] => Report(server.AddRedeemCode(code, ItemStack.ParseList(items)), "That code exists."),
        ["download", var handle] => server.IssueDownloadCode(handle),
        _ => Help,
    };
}

/// <summary>A word of a command that is not what the command takes; its message says what is.</summary>
sealed class WrongWordException(string message) : Exception(message);
