/*
 * Plans one build output for each clip of the scores and sound recipes, and leaves the synthesis
 * until an output's function is called. Plan reads the JSON and pairs each clip with its packaged
 * path, its source as JSON text and a function that calls Orchestra or Foley. Reading and
 * synthesis both run inside Blame, so a mistake in the content surfaces as a ContentException that
 * carries the file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.Engine.Audio;

namespace Cloudpeak.ContentBuild.Audio;

/// <summary>Synthesises the scores and sound recipes of content/audio into WAV files.</summary>
public sealed class AudioStep : IBuildStep
{
    static readonly JsonSerializerOptions json = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
    };

    public string Name => "audio";

    public IReadOnlyList<string> Sources => ["content/audio"];

    public IReadOnlyList<string> Code => ["tools/ContentBuild/Audio"];

    public IEnumerable<BuildOutput> Plan(Workspace workspace)
    {
        var music =
            from file in workspace.Files("content/audio/music")
            let score = Read<Score>(file)
            from clip in score.Clips
            select Output(file, clip, score, () => Orchestra.Perform(score));
        // A recipe without variants is made once, at pitch 1. Variants of 1 and 0.9 for a clip
        // "hit#" give "hit1" at pitch 1 and "hit2" at pitch 0.9.
        var effects =
            from file in workspace.Files("content/audio/effects")
            from recipe in Read<SoundRecipe[]>(file)
            from variant in (recipe.Variants ?? [1]).Index()
            select Output(file, recipe.Clip.Replace("#", $"{variant.Index + 1}"), recipe, () => Foley.Make(recipe, variant.Item));
        return music.Concat(effects);
    }

    /// <summary>The resource paths of the clips that the scores make, which loop as music.</summary>
    public static IEnumerable<string> MusicClips(Workspace workspace) =>
        workspace.Files("content/audio/music").SelectMany(file => Read<Score>(file).Clips);

    static BuildOutput Output(string file, string clip, object source, Func<Wave> make) =>
        new(AudioClip.PackagedFile(clip), JsonSerializer.Serialize(source, json), () => Blame(file, make).ToBytes());

    static T Read<T>(string file) =>
        Blame(file, () => JsonSerializer.Deserialize<T>(File.ReadAllText(file), json) ?? throw new InvalidDataException("it is empty"));

    /// <summary>
    /// Rewraps only malformed JSON and the InvalidDataException that the synthesis throws for bad
    /// notation, names or layers; other exceptions pass through unchanged.
    /// </summary>
    static T Blame<T>(string file, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is JsonException or InvalidDataException)
        {
            throw new ContentException(file, error.Message);
        }
    }
}
