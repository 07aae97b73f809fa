namespace Cloudpeak.Engine.Platform;

/// <summary>The world outside the game, as the window, the playtest driver or a test provides it.</summary>
public static class Host
{
    /// <summary>Replaced whole before a game starts. At first it touches nothing of the user's.</summary>
    public static HostServices Services { get; set; } = new();

    /// <summary>The device's clock and time zone.</summary>
    public static TimeProvider Clock => Services.Clock;

    public static IFileSystem Files => Services.Files;

    public static Prefs Prefs => Services.Prefs;

    public static HttpClient Web => Services.Web;

    public static IDevice Device => Services.Device;

    public static IMicrophone Microphone => Services.Microphone;

    /// <summary>Where saves, settings and the log are kept.</summary>
    public static string PersistentFolder => Services.PersistentFolder;

    /// <summary>The built content that ships with the game. Read only.</summary>
    public static string PackagedFolder => Services.PackagedFolder;

    /// <summary>What every random generator of a game starts from.</summary>
    public static int Seed => Services.Seed;
}
