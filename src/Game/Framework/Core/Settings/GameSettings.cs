namespace Cloudpeak.Framework;

/// <summary>
/// What differs between installations: switches, addresses, and the ids and keys of outside services.
/// With the defaults, everything works on one machine without the internet.
/// </summary>
public sealed record GameSettings
{
    static GameSettings() => StaticState.OnReset(() => Current = new());

    /// <summary>Set by the host before the game starts; see <see cref="SettingsFile"/>.</summary>
    public static GameSettings Current { get; set; } = new();

    public bool OpenGame { get; init; } = true;

    /// <summary>Whether to connect to the game server (fuwuqi).</summary>
    public bool UseFuWuQi { get; init; } = true;

    /// <summary>An internal test (neice) offers only its own zone.</summary>
    public bool NeiCeFu { get; init; }

    /// <summary>Runs the calendar four times as fast.</summary>
    public bool GameSpeedAdd { get; init; }

    /// <summary>Whether the tutorial runs.</summary>
    public bool OpenNewGuide { get; init; } = true;

    public string ServerHost { get; init; } = "127.0.0.1";

    /// <summary>The server's port for zone 0; each further zone has the next port.</summary>
    public int InitPort { get; init; } = 6670;

    /// <summary>The highest port of zone 0 that leaves a port for every zone.</summary>
    public static int HighestInitPort => System.Net.IPEndPoint.MaxPort - (ArchiveManager.SlotCount - 1);

    /// <summary>Null when <paramref name="port"/> can be zone 0's port; else one line that names the setting and its range.</summary>
    public static string? CheckInitPort(int port, string setting) =>
        port >= 1 && port <= HighestInitPort
            ? null
            : $"{setting} takes a port from 1 to {HighestInitPort}, since the {ArchiveManager.SlotCount} zones take it and the "
                + $"next {ArchiveManager.SlotCount - 1}; {port} will not do.";

    /// <summary>A web server whose Date header gives the network time. When blank, the device's clock does.</summary>
    public string NetworkTimeUrl { get; init; } = "";

    /// <summary>Where a player whose version is too old is sent.</summary>
    public string AppStoreUrl { get; init; } = "";

    public string ForumUrl { get; init; } = "";

    public string RemoteAddress { get; init; } = "";

    /// <summary>The eight characters with which the data files are enciphered.</summary>
    public Secret DataKey { get; init; } = new("92481507");

    /// <summary>The initialisation vector of that cipher, as sixteen hexadecimal digits.</summary>
    public Secret DataIv { get; init; } = new("5a3c9e17b2d4f608");

    /// <summary>Signs the answers of the account service.</summary>
    public Secret LoginKey { get; init; } = Secret.None;

    /// <summary>Lets a player into the chat group, until the server sends another.</summary>
    public Secret ChatGroupKey { get; init; } = Secret.None;

    public string AdvertAppId { get; init; } = "";

    public Secret AdvertAppKey { get; init; } = Secret.None;

    /// <summary>The advertising service's placement for rewarded videos.</summary>
    public string AdvertPlacementId { get; init; } = "";

    public string AnalyticsAppId { get; init; } = "";

    public string AnalyticsChannel { get; init; } = "desktop";

    public string CloudRegion { get; init; } = "ap-guangzhou";

    public string CloudBucket { get; init; } = "zelvane-4093716625";

    public Secret CloudSecretId { get; init; } = Secret.None;

    public Secret CloudSecretKey { get; init; } = Secret.None;

    /// <summary>The cloud account's chat-bot. When blank, the disciples answer from the dialogue table.</summary>
    public string ChatBotUrl { get; init; } = "";

    /// <summary>The speech account's dialogue bot, which also issues its tokens.</summary>
    public string SpeechBotUrl { get; init; } = "";

    public string SpeechRecognitionUrl { get; init; } = "";

    public string SpeechSynthesisUrl { get; init; } = "";

    public string SpeechBotServiceId { get; init; } = "";

    public string SpeechBotActionId { get; init; } = "";

    public Secret SpeechApiKey { get; init; } = Secret.None;

    public Secret SpeechSecretKey { get; init; } = Secret.None;
}
