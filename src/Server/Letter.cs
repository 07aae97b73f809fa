using System.Globalization;
using System.Text;

namespace Cloudpeak.Server;

/// <summary>
/// A mail that is yet to be sent. Its texts must each fit in one text of a call, or the player's whole list of mail could
/// not be sent.
/// </summary>
/// <exception cref="FormatException">The title or the body is too long.</exception>
public sealed record Letter(string Title, string Body, params ItemStack[] Items)
{
    /// <summary>The most that one text of a call can carry.</summary>
    public const int MaxTextBytes = ushort.MaxValue;

    public string Title { get; } = Fitting(Title, "title");

    public string Body { get; } = Fitting(Body, "body");

    static string Fitting(string text, string what) => Encoding.UTF8.GetByteCount(text) <= MaxTextBytes
        ? text
        : throw new FormatException($"The mail's {what} is longer than {MaxTextBytes} bytes of UTF-8.");
}

/// <summary>So many of one item. Lists of them are written as the game writes them: "id|count$id|count".</summary>
public readonly record struct ItemStack(int Id, long Count)
{
    public static string Format(IEnumerable<ItemStack> items) =>
        string.Join('$', items.Select(item => $"{item.Id}|{item.Count}"));

    /// <exception cref="FormatException">An entry is not two positive numbers.</exception>
    public static ItemStack[] ParseList(string text) => [.. text.Split('$', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

    static ItemStack Parse(string entry) =>
        entry.Split('|') is [var idText, var countText]
        && int.TryParse(idText, CultureInfo.InvariantCulture, out int id) && id > 0
        && long.TryParse(countText, CultureInfo.InvariantCulture, out long count) && count > 0
            ? new ItemStack(id, count)
            : throw new FormatException($"\"{entry}\" is not an item id and a count, such as 10001|500.");
}
