using System.Net.Sockets;
using Cloudpeak.Engine.Text;
using Cloudpeak.Net.Client;

namespace Cloudpeak.StandIns;

/// <summary>The game on the stage, with local stand-ins for all that a phone and its vendors would give it.</summary>
public sealed class LocalGame : IDisposable
{
    LocalGame(GameServer? server) => Server = server;

    /// <summary>The built-in server; null when another, or none, is in use.</summary>
    public GameServer? Server { get; }

    /// <summary>Starts on the present <see cref="Host"/>. Throws <see cref="LaunchException"/> if it cannot.</summary>
    public static LocalGame Start(LaunchOptions options) => Start(options, Prepare(options));

    /// <summary>
    /// Checks all that a start needs and settles the settings, so that a host can stop before it shows anything. Throws
    /// <see cref="LaunchException"/> with the line that tells what to mend.
    /// </summary>
    public static GameSettings Prepare(LaunchOptions options)
    {
        CheckMachine();
        Scenes.Register(Game.SceneName, Game.LoadScene);
        DeveloperScenes.Register();
        string scene = options.Scene ?? Game.SceneName;
        if (!Scenes.Names.Contains(scene))
            throw new LaunchException($"There is no scene {scene}; there are {string.Join(", ", Scenes.Names)}.");

        var settings = GameSettings.Current = ReadSettings(options, LocalAccount.Load());

        // Without it the game's scene stays empty: a window with nothing in it and no way on.
        if (!settings.OpenGame && scene == Game.SceneName)
            throw new LaunchException($"OpenGame in {SettingsFile.Path} is false, which leaves the game's window empty; remove it to play.");

        // A key that does not open the data files would leave the start screen waiting for tables that never load.
        if (DataFiles.CipherFault() is { } setting)
            throw new LaunchException($"{SettingsFile.WhereSet(setting, Environment.GetEnvironmentVariable)} does not open the game's data "
                + $"files in {Host.PackagedFolder}; remove it to use the game's own.");
        return settings;
    }

    /// <summary>Starts with the settings that <see cref="Prepare"/> gave.</summary>
    public static LocalGame Start(LaunchOptions options, GameSettings settings)
    {
        var account = LocalAccount.Load();
        GameSettings.Current = settings;
        bool hostsServer = settings.UseFuWuQi && options.Server is null && settings.ServerHost == new GameSettings().ServerHost;
        var game = new LocalGame(hostsServer ? StartServer(settings.InitPort) : null);
        Analytics.Service = new LoggedAnalytics();
        UpLoadFiles.Storage = new FolderCloudStorage(ConstantVal.GetFileInPersistentPath("cloud"));
        AddQQManager.Instance.Activity = new LocalPhone(account, game.Server);

        Scenes.Load(options.Scene ?? Game.SceneName);
        if (options.GameMaster)
            GMPanel.Place();

        // The client must not wander into whatever has taken the built-in server's ports.
        if (hostsServer)
            ClientManager.Instance?.RoutePort = port => game.Server?.PortOf(port - settings.InitPort) ?? 0;
        return game;
    }

    /// <summary>Throws <see cref="LaunchException"/> if this machine lacks what every start needs, so that no window opens in vain.</summary>
    public static void CheckMachine()
    {
        if (Fonts.FamilyName is null)
            throw new LaunchException("No font with Chinese characters is installed; LXGW WenKai (fonts-lxgw-wenkai) suits best.");
        if (!Host.Files.FileExists(ConstantVal.GetVersionStreamPath()))
            throw new LaunchException($"The game's content is not in {Host.PackagedFolder}; ./play builds it.");
    }

    /// <summary>
    /// Keeps what was played since the last save as the player closes the window: the game saves at a month's end and after
    /// its larger deeds, and a closing window would otherwise lose the rewards and the days since. Before a game is played it
    /// writes nothing.
    /// </summary>
    public void Close()
    {
        ArchiveManager.Instance.SaveArchive();
        FinishWriting();
    }

    /// <summary>Waits for every save taken so far to be written, as when the program ends otherwise than by a close.</summary>
    public static void FinishWriting() => ArchiveManager.Instance.FinishWriting();

    public void Dispose()
    {
        ClientManager.Instance?.Dispose();
        Server?.Dispose();
    }

    static GameSettings ReadSettings(LaunchOptions options, LocalAccount account)
    {
        try
        {
            var settings = SettingsFile.Load(Environment.GetEnvironmentVariable, path => PrivateFile.KeepPrivate(Host.Files, path));
            return settings with
            {
                UseFuWuQi = options.Server is not null || (settings.UseFuWuQi && !options.Offline),
                ServerHost = options.Server ?? settings.ServerHost,
                InitPort = options.Port ?? settings.InitPort,
                LoginKey = settings.LoginKey.IsSet ? settings.LoginKey : account.LoginKey,
            };
        }
        catch (InvalidDataException error)
        {
            throw new LaunchException(error.Message);
        }
    }

    /// <summary>
    /// On the standard ports when they are free, else on any free ones, which the client is routed to; null if it cannot run
    /// at all, which the game then tells the player as it would of any absent server.
    /// </summary>
    static GameServer? StartServer(int basePort)
    {
        string database = ConstantVal.GetFileInPersistentPath("server.db");
        try
        {
            PlainFile.CheckIfAny(database);
        }
        catch (NotPlainFileException error)
        {
            throw new LaunchException($"The built-in server's database {error.Message}; remove it, or choose another folder with --data-dir.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder on the way to it that may not be entered, say.
            throw new LaunchException($"The built-in server's database {database} cannot be opened ({error.Message}); remove it, or choose another folder with --data-dir.");
        }

        int[] tries = basePort == 0 ? [0] : [basePort, 0];
        foreach (int port in tries)
        {
            GameServer? server = null;
            try
            {
                server = new GameServer(new ServerOptions
                {
                    BasePort = port, DatabasePath = database, Clock = Host.Clock, HostDevice = Host.Device.Id,
                });
                server.Start();
                if (port != basePort)
                    Log.Info($"The built-in server listens on port {server.PortOf(0)}, since {basePort} was taken.");
                return server;
            }
            catch (SocketException error) when (port != 0)
            {
                Log.Info($"The built-in server could not take port {port} ({error.Message}); it takes free ports instead.");
                server?.Dispose();
            }
            catch (Exception error) when (error is SocketException or System.Data.Common.DbException)
            {
                Log.Warning($"The built-in server did not start: {error.Message}");
                server?.Dispose();
                return null;
            }
        }

        return null;
    }
}
