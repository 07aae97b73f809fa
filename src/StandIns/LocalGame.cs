using Cloudpeak.Engine.Text;

namespace Cloudpeak.StandIns;

/// <summary>The game on the stage, with local stand-ins for all that a phone and its vendors would give it.</summary>
public sealed class LocalGame : IDisposable
{
    LocalGame()
    {
    }

    /// <summary>Starts on the present <see cref="Engine.Platform.Host"/>. Throws <see cref="LaunchException"/> if it cannot.</summary>
    public static LocalGame Start(LaunchOptions options)
    {
        if (Fonts.FamilyName is null)
            throw new LaunchException("No font with Chinese characters is installed; LXGW WenKai (fonts-lxgw-wenkai) suits best.");

        // Pending: Game (read the settings, start the stand-ins and the server, load the game's scene)
        return new LocalGame();
    }

    public void Dispose()
    {
    }
}
