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
        ban ROLE DAYS, unban ROLE
        code CODE ITEMS                 add a redeem code
        download HANDLE                 issue a code for an assisted cloud-save download
        quit
        """;

    const string NoAccount = "No such account.", NotOnline = "That player is not online.";

    /// <summary>Runs a command, and answers what to print.</summary>
    public string Execute(string line)
    {
        try
        {
            return Run([.. CommandLineParser.SplitCommandLine(line)]);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return error.Message;
        }
    }

    static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    static string Report(bool isDone, string otherwise) => isDone ? "Done." : otherwise;

    string Run(string[] words) => words switch
    {
        ["accounts"] => string.Join(Environment.NewLine, server.Accounts().Select(account =>
            $"{account.Id}\tzone {account.Zone}\t{account.Guid}\t{(server.IsOnline(account.Id) ? "online" : "away")}")),
        ["mail", var role, var title, var body, .. { Length: <= 1 } items] =>
            Report(server.SendMail(Number(role), new Letter(title, body, [.. items.SelectMany(ItemStack.ParseList)])), NoAccount),
        ["notice", var role, var text] => Report(server.ShowNotice(Number(role), text), NotOnline),
        ["item", var role, var item, var count] => Report(server.GrantItem(Number(role), Number(item), Number(count)), NotOnline),
        ["goods", var role, var shopId] => Report(server.GrantShopItem(Number(role), Number(shopId)), NotOnline),
        ["pay", var role, var shopId] => Report(server.ConfirmPayment(Number(role), Number(shopId), "补单"), NoAccount),
        ["rebate", var role, .. { Length: > 0 } ids] =>
            Report(server.GrantRebate(Number(role), [.. ids.Select(Number)]), NotOnline),
        ["ban", var role, var days] => Report(server.Ban(Number(role), TimeSpan.FromDays((double)Number(days))), NoAccount),
        ["unban", var role] => Report(server.Unban(Number(role)), NoAccount),
        ["code", var code, var items] => Report(server.AddRedeemCode(code, ItemStack.ParseList(items)), "That code exists."),
        ["download", var handle] => server.IssueDownloadCode(handle),
        _ => Help,
    };
}
