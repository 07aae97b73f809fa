namespace Cloudpeak.Server.Storage;

/// <summary>
/// Budgets that refill with time, each of a place such as an address or a device, kept across restarts. A budget of n in a
/// window refills one every window/n; each is kept as the moment at which it would be full again, and forgotten once it is.
/// </summary>
sealed class BudgetStore(Database database)
{
    /// <summary>Whether the place has at least one left.</summary>
    public bool Has(string place, int size, TimeSpan window, DateTimeOffset now) =>
        size > 0 && FullAt(place) - now.ToUnixTimeMilliseconds() <= Milliseconds(window) - Milliseconds(window) / size;

    /// <summary>Spends one of the place's budget.</summary>
    public void Spend(string place, int size, TimeSpan window, DateTimeOffset now)
    {
        long at = now.ToUnixTimeMilliseconds();
        long fullAt = Math.Max(FullAt(place), at) + Milliseconds(window) / Math.Max(size, 1);
        database.Execute($"INSERT OR REPLACE INTO budgets (place, full_at) VALUES ({place}, {fullAt})");
    }

    /// <summary>Forgets the budgets that are full again.</summary>
    public void Sweep(DateTimeOffset now) =>
        database.Execute($"DELETE FROM budgets WHERE full_at <= {now.ToUnixTimeMilliseconds()}");

    long FullAt(string place) =>
        database.Query($"SELECT full_at FROM budgets WHERE place = {place}", row => row.GetInt64(0)).FirstOrDefault();

    static long Milliseconds(TimeSpan span) => (long)span.TotalMilliseconds;
}
