using System.Text.Json;

namespace Cloudpeak.Framework;

/// <summary>
/// Reads the <see cref="GameSettings"/> from settings.json in the data folder, and secrets from the environment.
/// </summary>
public static class SettingsFile
{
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
        var secrets = typeof(GameSettings).GetProperties().Where(setting => setting.PropertyType == typeof(Secret)).ToArray();
        var defaults = new GameSettings();
        if (secrets.Any(secret => secret.GetValue(settings) is Secret { IsSet: true } held && held != (Secret?)secret.GetValue(defaults)))
            keepPrivate?.Invoke(Path);
        foreach (var secret in secrets)
        {
            if (environment($"CLOUDPEAK_{JsonNamingPolicy.SnakeCaseUpper.ConvertName(secret.Name)}") is { Length: > 0 } value)
                secret.SetValue(settings, new Secret(value));
        }

        return settings;
    }

    static GameSettings? ReadFile()
    {
        try
        {
            if (Host.Files.ReadTextIfAny(Path) is not { } text)
                return null;
            return JsonSerializer.Deserialize<GameSettings>(text, new JsonSerializerOptions
            {
                PropertyNameCaseInsensitive = true,
                ReadCommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
                RespectNullableAnnotations = true,
            }) ?? throw new InvalidDataException($"Mend or delete {Path}: it holds no settings.");
        }
        catch (Exception error) when (error is JsonException || error.IsFileError())
        {
            // The parser's own message can quote the file, secrets and all.
            string reason = error is JsonException json ? $"line {json.LineNumber + 1} is not valid" : error.Message.TrimEnd('.');
            throw new InvalidDataException($"Mend or delete {Path}: {reason}.");
        }
    }
}
