using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Cloudpeak.Logging;

namespace Cloudpeak.Framework;

/// <summary>
/// Reads the <see cref="GameSettings"/> from settings.json in the data folder, and secrets from the environment.
/// </summary>
public static class SettingsFile
{
    /// <summary>What a file that is not one object of settings is told.</summary>
    const string Whole = "the file takes one object of settings, such as { \"OpenNewGuide\": false }";

    /// <summary>The longest name that the name service looks up, a final dot aside.</summary>
    const int LongestHostName = 253;

    const int LargestPort = 65535;

    /// <summary>Far more than every setting written out at length, so that a larger file is refused before it is read.</summary>
    public const int MaxBytes = 1 << 20;

    public static string Path => ConstantVal.GetFileInPersistentPath("settings.json");

    /// <summary>A setting that the file lacks keeps its default, and so do all when the file is missing.</summary>
    /// <exception cref="InvalidDataException">The file cannot be read or understood.</exception>
    /// <param name="environment">Gives a variable by name: CLOUDPEAK_LOGIN_KEY overrides the secret LoginKey.</param>
    /// <param name="keepPrivate">Given the file's path when the file itself holds a secret, to let only its owner read it.</param>
    public static GameSettings Load(Func<string, string?> environment, Action<string>? keepPrivate = null)
    {
        var settings = ReadFile() ?? new GameSettings();
        if (GameSettings.CheckInitPort(settings.InitPort, $"InitPort in {Path}") is { } problem)
            throw new InvalidDataException(problem);
        foreach (var address in typeof(GameSettings).GetProperties().Where(setting => setting.Name.EndsWith("Url", StringComparison.Ordinal)))
        {
            if (WebAddressFault((string)address.GetValue(settings)!) is { } fault)
                throw new InvalidDataException($"{address.Name} in {Path} {fault}.");
        }

        var secrets = typeof(GameSettings).GetProperties().Where(setting => setting.PropertyType == typeof(Secret)).ToArray();
        var defaults = new GameSettings();
        if (secrets.Any(secret => secret.GetValue(settings) is Secret { IsSet: true } held && held != (Secret?)secret.GetValue(defaults)))
            keepPrivate?.Invoke(Path);
        foreach (var secret in secrets)
        {
            if (environment(VariableOf(secret.Name)) is { Length: > 0 } value)
                secret.SetValue(settings, new Secret(value));
        }

        return CheckCipher(settings, environment);
    }

    /// <summary>Where a setting is taken from: the environment's variable when it gives a secret, else the file.</summary>
    public static string WhereSet(string setting, Func<string, string?> environment) =>
        typeof(GameSettings).GetProperty(setting)?.PropertyType == typeof(Secret) && environment(VariableOf(setting)) is { Length: > 0 }
            ? VariableOf(setting)
            : $"{setting} in {Path}";

    static string VariableOf(string setting) => $"CLOUDPEAK_{JsonNamingPolicy.SnakeCaseUpper.ConvertName(setting)}";

    /// <summary>
    /// Why an address cannot be one that a web request goes to, or null when it can; a blank one leaves its service out. One
    /// that begins as a web address is told what in it is wrong: a host name longer than the name service looks up can
    /// never be reached, whatever the rest of the address says.
    /// </summary>
    static string? WebAddressFault(string address)
    {
        if (address.IsBlank())
            return null;
        bool isWeb = Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
        if (isWeb)
            return HostLengthFault(uri!.IdnHost);
        if (WrittenAuthority(address) is not (var host, var port))
            return "takes a web address that begins with http:// or https://, or nothing";

        return HostLengthFault(host)
            ?? (host.Length == 0 ? "names no host, and a web address takes one after its \"//\"" : null)
            ?? (address.Any(char.IsWhiteSpace) ? "holds a space, and a web address takes none" : null)
            ?? (port is { Length: > 0 } && !(port.Length <= 5 && port.All(char.IsAsciiDigit) && port.ToInt32() <= LargestPort)
                ? $"names port {LogText.Quote(port)}, and a port takes a number up to {LargestPort}" : null)
            ?? $"names a host, \"{LogText.Quote(host)}\", that is neither a host name nor an address";
    }

    static string? HostLengthFault(string host) => host.TrimEnd('.') is { Length: > LongestHostName } name
        ? $"names a host {name.Length} characters long, and a host name takes at most {LongestHostName}"
        : null;

    /// <summary>
    /// The host and the port as an http or https address writes them, between its "//" and its path, without a login; null
    /// for an address that does not begin so.
    /// </summary>
    static (string Host, string? Port)? WrittenAuthority(string address)
    {
        var found = Regex.Match(address, @"^https?://(?:[^/?#@]*@)?(?<host>\[[^\]]*\]|[^:/?#]*)(?::(?<port>[^/?#]*))?", RegexOptions.IgnoreCase);
        return found.Success ? (found.Groups["host"].Value, found.Groups["port"].Success ? found.Groups["port"].Value : null) : null;
    }

    /// <summary>The cipher takes a key of eight bytes and an initialisation vector of eight, written as hexadecimal digits.</summary>
    static GameSettings CheckCipher(GameSettings settings, Func<string, string?> environment)
    {
        const int Bytes = 8;
        if (Encoding.UTF8.GetByteCount(settings.DataKey.Value) != Bytes)
            throw new InvalidDataException($"{WhereSet(nameof(GameSettings.DataKey), environment)} takes {Bytes} letters or digits, those "
                + "that the game's data files are enciphered with; remove it to use the game's own.");
        if (settings.DataIv.Value.Length != 2 * Bytes || !settings.DataIv.Value.All(char.IsAsciiHexDigit))
            throw new InvalidDataException($"{WhereSet(nameof(GameSettings.DataIv), environment)} takes {2 * Bytes} hexadecimal digits, "
                + "those that the game's data files are enciphered with; remove it to use the game's own.");
        return settings;
    }

    static GameSettings? ReadFile()
    {
        try
        {
            if (Host.Files.ReadTextIfAny(Path, MaxBytes) is not { } text)
                return null;
            return JsonSerializer.Deserialize<GameSettings>(text, new JsonSerializerOptions
            {
                PropertyNameCaseInsensitive = true,
                ReadCommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
                RespectNullableAnnotations = true,
            }) ?? throw new InvalidDataException($"Mend or delete {Path}: line 1 is not valid: {Whole}.");
        }
        catch (JsonException error)
        {
            // The parser's own message can quote the file, secrets and all, so the line says only where and what is wanted.
            string wanted = WhatItTakes(error.Path) is { } takes ? $": {takes}" : "";
            throw new InvalidDataException($"Mend or delete {Path}: line {error.LineNumber + 1} is not valid{wanted}.");
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new InvalidDataException($"Mend or delete {Path}: {error.Message.TrimEnd('.')}.");
        }
    }

    /// <summary>What the setting at a value's path takes, or null for a key that names no setting.</summary>
    static string? WhatItTakes(string? path)
    {
        if (path is null or "$")
            return Whole;
        if (Regex.Match(path, @"^\$(?:\.([^.\[]+)|\['([^']+)'\])") is not { Success: true } found)
            return null;

        string key = found.Groups[1].Success ? found.Groups[1].Value : found.Groups[2].Value;
        var setting = typeof(GameSettings).GetProperty(key, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        return setting switch
        {
            null => null,
            { Name: nameof(GameSettings.InitPort) } => $"{setting.Name} takes a port from 1 to {GameSettings.HighestInitPort}",
            _ when setting.PropertyType == typeof(bool) => $"{setting.Name} takes true or false",
            _ when setting.PropertyType == typeof(int) => $"{setting.Name} takes a whole number",
            _ => $"{setting.Name} takes a text in double quotes",
        };
    }
}
