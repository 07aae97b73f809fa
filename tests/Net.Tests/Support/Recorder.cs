namespace Cloudpeak.Net.Tests;

/// <summary>A call target that remembers what it was called with, and on which thread.</summary>
sealed class Recorder
{
    public List<int> Values { get; } = [];
    public HashSet<int> Threads { get; } = [];

    [Rpc(hash = 77)]
    void Take(int value)
    {
        Values.Add(value);
        Threads.Add(Environment.CurrentManagedThreadId);
    }

    [Rpc]
    void Fail(int value) => throw new InvalidOperationException($"failed with {value + Values.Count}");
}
