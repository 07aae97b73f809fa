using System.Net;
using System.Security.Cryptography;
using System.Text;
using Cloudpeak.Server.Storage;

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

/// <summary>
/// The budgets of new accounts, kept in the database so that a restart gives no one a new share: each device may make a few
/// in a while, and all the devices of one address together their address's share. Both refill with time, so a flood of new
/// accounts only slows newcomers for a while; and the game that hosts the server is never held back. Used by the worker.
/// </summary>
sealed class Registrations(BudgetStore budgets, LinkLimits limits, LogLimiter log, string? hostDevice = null)
{
    /// <summary>The places that have been refused since they last made an account, each said in the log once.</summary>
    readonly HashSet<string> refused = [];

    DateTimeOffset Now => limits.Clock.GetUtcNow();

    /// <summary>
    /// Whether a new account may be made from the address by the device; an unknown address is held only by the device's
    /// budget. The first refusal of an address says so in the log, until it may make one again; those of devices are one kind.
    /// </summary>
    public bool MayRegister(IPAddress? address, string device)
    {
        if (device == hostDevice)
            return true;
        if (!budgets.Has(DeviceOf(device), limits.NewAccountsPerDevice, limits.NewAccountWindow, Now))
        {
            log.Warning("refused a device's new account", $"New accounts from a device are refused for now: it made "
                + $"{limits.NewAccountsPerDevice} in the last {limits.NewAccountWindow.TotalMinutes:0} min.");
            return false;
        }

        if (PlaceOf(address) is not { } place
            || budgets.Has(AddressOf(place), limits.NewAccountsPerAddress, limits.NewAccountWindow, Now))
            return true;
        if (refused.Count < limits.MaxLinks && refused.Add(AddressOf(place)))
            NDebug.LogWarning($"New accounts from {place} are refused for now: it made {limits.NewAccountsPerAddress} in the "
                + $"last {limits.NewAccountWindow.TotalMinutes:0} min.");
        return false;
    }

    public void Add(IPAddress? address, string device)
    {
        if (device == hostDevice)
            return;
        budgets.Spend(DeviceOf(device), limits.NewAccountsPerDevice, limits.NewAccountWindow, Now);
        if (PlaceOf(address) is not { } place)
            return;
        refused.Remove(AddressOf(place));
        budgets.Spend(AddressOf(place), limits.NewAccountsPerAddress, limits.NewAccountWindow, Now);
    }

    /// <summary>
    /// The address that stands for where a client is. Any process of this machine may bind any loopback address, so they all
    /// count as one; an IPv4 address counts the same in its IPv6 form.
    /// </summary>
    public static IPAddress? PlaceOf(IPAddress? address)
    {
        if (address is { IsIPv4MappedToIPv6: true })
            address = address.MapToIPv4();
        return address is not null && IPAddress.IsLoopback(address) ? IPAddress.Loopback : address;
    }

    /// <summary>Forgets the budgets that are whole again, and which places were refused.</summary>
    public void Sweep()
    {
        budgets.Sweep(Now);
        refused.RemoveWhere(place => budgets.Has(place, limits.NewAccountsPerAddress, limits.NewAccountWindow, Now));
    }

    static string AddressOf(IPAddress place) => $"address {place}";

    /// <summary>The server keeps only a hash of a device's id.</summary>
    static string DeviceOf(string device) =>
        $"device {Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(device)))}";
}
