using Cloudpeak.Playtest.Driving;

namespace Cloudpeak.Tests;

/// <summary>Gives each test a fresh <see cref="Driver"/>, and fails it on any exception logged or picture missed.</summary>
public abstract class GameTest(DriverOptions? options = null) : IDisposable
{
    protected readonly Driver game = new(options);

    public void Dispose()
    {
        using (game)
            game.ThrowOnFault();
    }
}
