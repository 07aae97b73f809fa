using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cloudpeak.Engine.Animation;

/// <summary>A built puppet: what a <see cref="Figure"/> plays. Shared between all figures of one path, so never changed.</summary>
/// <param name="Box">The room that it takes in layout, around its origin. Parts may reach beyond it.</param>
/// <param name="Parts">In drawing order, hindmost first.</param>
/// <param name="Skins">For each skin, the picture of each part; null for a bare joint.</param>
/// <param name="Clips">The animations by name.</param>
public sealed record FigureData(
    Rect Box, FigurePart[] Parts, Dictionary<string, PartPicture?[]> Skins, Dictionary<string, FigureClip> Clips)
{
    public const string Folder = "res/Figures";
    public const string Extension = ".json";
    public const string DefaultSkin = "";

    static readonly ConcurrentDictionary<string, FigureData> Loaded = [];

    static FigureData() => StaticState.OnReset(Loaded.Clear);

    /// <summary>The figure at a resource path, or null if there is none.</summary>
    public static FigureData? Load(string path)
    {
        var file = Path.Combine(Host.PackagedFolder, Folder, path + Extension);
        if (Loaded.TryGetValue(file, out var data))
            return data;
        return Host.Files.FileExists(file) ? Loaded[file] = FromBytes(Host.Files.ReadAllBytes(file, FileSystemExtensions.ContentLimit)) : null;
    }

    /// <summary>Reads a built figure. A damaged one is refused, as the walks up its joints would run wild or without end.</summary>
    public static FigureData FromBytes(byte[] bytes) =>
        Checked(JsonSerializer.Deserialize(bytes, FigureJson.Default.FigureData) ?? throw new JsonException("The figure is empty."));

    static FigureData Checked(FigureData data)
    {
        var parts = data.Parts ?? throw new JsonException("The figure has no parts.");
        // Fitting the figure into its place divides by the size of its box.
        if (!(data.Box.Width > 0 && data.Box.Height > 0))
            throw new JsonException($"The figure's box {data.Box} has no room.");
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i] is not { Parent: >= -1 and var parent } || parent >= parts.Length || parent == i)
                throw new JsonException($"Part {i} of the figure has no such parent.");
        }
        // Each walk from a part to its root passes at most every other part once; one that goes on lies in a loop.
        for (int i = 0; i < parts.Length; i++)
        {
            int steps = 0;
            for (int part = parts[i].Parent; part >= 0; part = parts[part].Parent)
            {
                if (++steps == parts.Length)
                    throw new JsonException($"Part {i} of the figure lies in a loop of parents.");
            }
        }
        if (data.Skins?.GetValueOrDefault(DefaultSkin) is null)
            throw new JsonException("The figure has no skin of its own.");
        foreach (var (skin, pictures) in data.Skins)
        {
            if (pictures?.Length != parts.Length)
                throw new JsonException($"The skin '{skin}' of the figure does not have a picture for each part.");
        }
        foreach (var (name, clip) in data.Clips ?? throw new JsonException("The figure has no clips."))
        {
            if (clip?.Tracks is not { } tracks || tracks.Any(track => track is null || (uint)track.Part >= parts.Length || track.Keys is not { Length: > 0 }))
                throw new JsonException($"The clip '{name}' of the figure has a track of no part of it, or one without keys.");
        }
        return data;
    }

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, FigureJson.Default.FigureData);
}

/// <summary>A joint of a puppet. It turns and scales about <paramref name="Pivot"/>; a root's parent is -1.</summary>
public sealed record FigurePart(string Name, int Parent, Vector2 Pivot, PartPose Rest);

/// <summary>A sprite, drawn at its native size with its middle at <paramref name="Center"/> of the part's space.</summary>
public sealed record PartPicture(string Sprite, Vector2 Center);

[JsonSourceGenerationOptions(
    IncludeFields = true, IgnoreReadOnlyProperties = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
    Converters = [typeof(FiniteNumber)])]
[JsonSerializable(typeof(FigureData))]
sealed partial class FigureJson : JsonSerializerContext;

/// <summary>
/// A number of a figure, which must be one that a float holds: one past them, which would be read as an infinity, is damage,
/// and a pose worked out from it would be no number at all.
/// </summary>
sealed class FiniteNumber : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetSingle() is var value && float.IsFinite(value) ? value : throw new JsonException($"{value} is no number of a figure.");

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
