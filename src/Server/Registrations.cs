using System.Net;

namespace Cloudpeak.Server;

/// <summary>
/// How many new accounts have been made lately, by one link or from one address. Each new account costs the server rows for
/// good, while a game registers once in a zone; so a stranger who makes one after another is held to a few in a while.
/// </summary>
sealed class RecentCount(LinkLimits limits)
{
    /// <summary>When each was made, oldest first; only those within the window.</summary>
    readonly Queue<long> times = [];

    public int Count
    {
        get
        {
            while (times.TryPeek(out long made) && limits.Clock.GetElapsedTime(made) >= limits.NewAccountWindow)
                times.Dequeue();
            return times.Count;
        }
    }

    public void Add() => times.Enqueue(limits.Clock.GetTimestamp());
}

/// <summary>The new accounts from each address, so that more links make no more of them. Used under the server's lock.</summary>
sealed class Registrations(LinkLimits limits)
{
    readonly Dictionary<IPAddress, RecentCount> byAddress = [];

    /// <summary>The addresses that have been refused since they last made an account, each said in the log once.</summary>
    readonly HashSet<IPAddress> refused = [];

    /// <summary>
    /// Whether a new account may be made from the address; an unknown one is not held back. The first refusal of an address
    /// says so in the log, until it may make one again.
    /// </summary>
    public bool MayRegister(IPAddress? address)
    {
        if (address is null || !byAddress.TryGetValue(address, out var recent) || recent.Count < limits.NewAccountsPerAddress)
            return true;
        if (refused.Add(address))
            NDebug.LogWarning($"New accounts from {address} are refused for now: it made {limits.NewAccountsPerAddress} in the "
                + $"last {limits.NewAccountWindow.TotalMinutes:0} min.");
        return false;
    }

    public void Add(IPAddress? address)
    {
        if (address is null)
            return;
        refused.Remove(address);
        if (!byAddress.TryGetValue(address, out var recent))
            byAddress[address] = recent = new RecentCount(limits);
        recent.Add();
    }

    /// <summary>Forgets the addresses that have made no account within the window.</summary>
    public void Sweep()
    {
        foreach (var (address, recent) in byAddress.Where(entry => entry.Value.Count == 0).ToArray())
        {
            byAddress.Remove(address);
            refused.Remove(address);
        }
    }
}
