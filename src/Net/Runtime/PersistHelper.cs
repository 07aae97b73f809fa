using System.Text.Json;

namespace Cloudpeak.Net.Runtime;

/// <summary>Keeps JSON files in the runtime's settings folder.</summary>
public static class PersistHelper
{
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string GetPath() => Config.BasePath + "/ProjectSettings/tarvex/";

    public static string GetFilePath(string name) => GetPath() + name;

    public static bool Exists(string name) => File.Exists(GetFilePath(name));

    public static T Deserialize<T>(string name) where T : new() => Deserialize(name, new T());

    public static T Deserialize<T>(string name, T defaultValue)
    {
        Directory.CreateDirectory(GetPath());
        string json = Exists(name) ? File.ReadAllText(GetFilePath(name)) : "";
        return string.IsNullOrWhiteSpace(json) ? defaultValue : JsonSerializer.Deserialize<T>(json, Options) ?? defaultValue;
    }

    public static void Serialize<T>(T obj, string name)
    {
        Directory.CreateDirectory(GetPath());
        File.WriteAllText(GetFilePath(name), JsonSerializer.Serialize(obj, Options));
    }
}
