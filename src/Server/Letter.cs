using System.Globalization;

namespace Cloudpeak.Server;

/// <summary>A mail that is yet to be sent.</summary>
public sealed record Letter(string Title, string Body, params ItemStack[] Items);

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
