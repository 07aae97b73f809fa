namespace Cloudpeak.Player;

/// <summary>Brings the lists of a save into line with the tables of this version of the game.</summary>
static class Reconciler
{
    /// <summary>
    /// Drops the records whose id has gone, and appends one for each id that is new. The rest keep their order.
    /// </summary>
    public static void Reconcile<TRecord, TId>(
        this IList<TRecord> saved, IEnumerable<TId> ids, Func<TRecord, TId> idOf, Func<TId, TRecord> create)
    {
        List<TId> wanted = [.. ids];
        saved.RemoveWhere(record => !wanted.Contains(idOf(record)));
        foreach (var id in wanted.Except(saved.Select(idOf)).ToList())
            saved.Add(create(id));
    }

    /// <summary>The same for a list of ids with a parallel list of statuses.</summary>
    public static void Reconcile(IList<int> savedIds, IList<int> statuses, IEnumerable<int> ids, int newStatus)
    {
        var pairs = savedIds.Select((id, i) => (Id: id, Status: i < statuses.Count ? statuses[i] : newStatus)).ToList();
        pairs.Reconcile(ids, pair => pair.Id, id => (id, newStatus));
        savedIds.ReplaceWith(pairs.Select(pair => pair.Id));
        statuses.ReplaceWith(pairs.Select(pair => pair.Status));
    }

    /// <summary>Cuts a list that the game indexes by position to its length, or fills it up with a value.</summary>
    public static void Resize<T>(this IList<T> saved, int length, T filler)
    {
        while (saved.Count > length)
            saved.RemoveAt(saved.Count - 1);
        while (saved.Count < length)
            saved.Add(filler);
    }

    public static void SortLike<TRecord, TId>(this IList<TRecord> saved, IEnumerable<TId> ids, Func<TRecord, TId> idOf)
    {
        List<TId> order = [.. ids];
        saved.ReplaceWith(saved.OrderBy(record => order.IndexOf(idOf(record))));
    }

    public static IEnumerable<int> Ids(this IEnumerable<SettingRow> rows) => rows.Select(row => row.Id);
}
