using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cloudpeak.Framework;

/// <summary>A key or a password among the settings. It prints as stars, so it cannot reach the log by accident.</summary>
[JsonConverter(typeof(Converter))]
public sealed record Secret(string Value)
{
    public static readonly Secret None = new("");

    public bool IsSet => !Value.IsBlank();

    public override string ToString() => IsSet ? "***" : "";

    sealed class Converter : JsonConverter<Secret>
    {
        public override Secret Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString() ?? "");

        public override void Write(Utf8JsonWriter writer, Secret secret, JsonSerializerOptions options) =>
            writer.WriteStringValue(secret.ToString());
    }
}
