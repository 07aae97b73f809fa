namespace Cloudpeak.Tasks;

/// <summary>A number for each of some ids, which the save holds as "id|value" texts in the order of their first report.</summary>
static class Tally
{
    public static int Find(IEnumerable<string> entries, int id) => Parse(entries).GetValueOrDefault(id);

    /// <summary>The value of the first entry whose id is written as <paramref name="id"/> is: "02" is not "2".</summary>
    public static int Find(IEnumerable<string> entries, string id) =>
        entries.FirstOrDefault(entry => entry.Split('|')[0] == id)?.SplitCfgOneDepth() is [_, var value, ..] ? value : 0;

    /// <summary>The entries after a change to one value. A new id starts at 0, and malformed entries are dropped.</summary>
    public static List<string> Change(IEnumerable<string> entries, int id, Func<int, int> change)
    {
        var values = Parse(entries);
        values[id] = change(values.GetValueOrDefault(id));
        return [.. values.Select(entry => $"{entry.Key}|{entry.Value}")];
    }

    static OrderedDictionary<int, int> Parse(IEnumerable<string> entries)
    {
        OrderedDictionary<int, int> values = [];
        foreach (string entry in entries)
        {
            if (entry.SplitCfgOneDepth() is [var id, var value, ..])
                values.TryAdd(id, value);
        }

        return values;
    }
}
