using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Cloudpeak.Net.Tests;

/// <summary>A fresh networking runtime on a simulated clock, in a folder of its own, with its log recorded.</summary>
public abstract class NetTest : IDisposable
{
    protected NetTest()
    {
        File.WriteAllText(Path.Combine(Folder, "network.config"), "");
        NetRuntime.Start(new NetEnvironment
        {
            Clock = Clock,
            PersistentFolder = Folder,
            PackagedFolder = Folder,
            EngineLog = (level, line) => EngineLog.Enqueue((level, line)),
        });
        NDebug.Output += (_, _, message) => Logged.Enqueue(message);
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2024, 1, 5, 13, 45, 2, TimeSpan.Zero));
    protected string Folder { get; } = Directory.CreateTempSubdirectory("cloudpeak-net").FullName;
    protected ConcurrentQueue<string> Logged { get; } = new();
    protected ConcurrentQueue<(LogType Level, string Line)> EngineLog { get; } = new();

    public virtual void Dispose()
    {
        NetRuntime.Reset();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static void WaitUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(30)), "Waited in vain.");

    protected void AssertLogged(string part) => Assert.Contains(Logged, line => line.Contains(part));
}
