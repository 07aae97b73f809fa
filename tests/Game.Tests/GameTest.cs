using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests;

/// <summary>Gives each test a fresh <see cref="Driver"/>, and fails it on any exception logged or picture missed.</summary>
public abstract class GameTest(DriverOptions? options = null) : IDisposable
{
    protected readonly Driver game = new(options);

    /// <summary>Points the network's clock at a server that does not answer.</summary>
    protected static void LoseNetworkTime()
    {
        GameSettings.Current = GameSettings.Current with { NetworkTimeUrl = "https://time.invalid/" };
        Host.Services = Host.Services with { Web = new HttpClient(new Unreachable()) };
    }

    sealed class Unreachable : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            throw new HttpRequestException();
    }

    public void Dispose()
    {
        using (game)
            game.ThrowOnFault();
    }
}
