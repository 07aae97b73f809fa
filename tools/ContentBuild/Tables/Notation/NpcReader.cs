/*
 * Edits an NPC's JSON as a tree before turning it into an object. Read fills in the tasks, Expand
 * passes every text through a Template, and only then does the serializer build the NPC, with
 * LineConverter splitting the lines of dialogue. A line is therefore split after its braces are
 * expanded, and the marks that split it can come from them.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Cloudpeak.Framework.Data;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// Reads a file of content/npcs: lays its <c>taskDefaults</c> under each task and expands the braces of its texts.
/// </summary>
sealed class NpcReader(IReadOnlyDictionary<string, string[]> words)
{
    public const string Folder = "content/npcs";

    /// <summary>
    /// The strict options refuse a member that the type lacks, so a misspelt key faults instead of
    /// being dropped.
    /// </summary>
    static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Strict)
    {
        Converters = { new JsonStringEnumConverter(), new LineConverter() },
    };

    readonly Template template = new(words, new Dictionary<string, string>(), []);

    public NPC Read(string json)
    {
        var npc = JsonNode.Parse(json) as JsonObject ?? throw new FormatException("An NPC is an object.");
        npc.Remove("taskDefaults", out var defaults);
        foreach (var task in (npc[nameof(NPC.tasks)] as JsonArray ?? []).OfType<JsonObject>())
        {
            // A value that the task gives itself stays. The clone is needed because a JSON node
            // can have only one parent, and a default may go to several tasks.
            foreach (var (name, value) in defaults as JsonObject ?? [])
                task.TryAdd(name, value?.DeepClone());
            if (!task.ContainsKey(nameof(SingleTask.theId)))
                throw new FormatException($"{task.GetPath()} has no theId, by which saves refer to it.");
        }
        return Expand(npc).Deserialize<NPC>(Options) ?? new NPC();
    }

    JsonNode? Expand(JsonNode? node) => node switch
    {
        JsonObject members => new JsonObject(members.Select(member => KeyValuePair.Create(member.Key, Expand(member.Value)))),
        JsonArray entries => new JsonArray([.. entries.Select(Expand)]),
        JsonValue value when value.TryGetValue(out string? text) => template.Expand(text),
        _ => node?.DeepClone(),
    };

    /// <summary>Reads a line written as "npc: words", "me: words" or plain narration, with any answers after " => ".</summary>
    sealed class LineConverter : JsonConverter<DialogEditorData>
    {
        public override DialogEditorData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var parts = (reader.GetString() ?? "").Split(" => ");
            // Only the first colon splits: "npc: Well: go => Yes | No" gives the NPC the words
            // "Well: go" and two answers. Narration that holds a colon and a blank faults, as its
            // start is taken for a speaker.
            var (speaker, content) = parts[0].Split(": ", 2) switch
            {
                ["npc", var said] => (TaskDialogBelongType.Self, said),
                ["me", var said] => (TaskDialogBelongType.Player, said),
                [var narration] => (TaskDialogBelongType.None, narration),
                _ => throw new FormatException($"The speaker of '{parts[0]}' is neither 'npc' nor 'me'."),
            };
            string[] answers = parts is [_, var list] ? list.Split(" | ") : [];
            return new() { type = speaker, content = content, ifPlayerAnswer = answers.Length > 0, answerList = answers };
        }

        public override void Write(Utf8JsonWriter writer, DialogEditorData value, JsonSerializerOptions options) =>
            throw new NotSupportedException("The short form of a line is only read.");
    }
}
