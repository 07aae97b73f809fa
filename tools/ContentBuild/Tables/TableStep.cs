using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Cloudpeak.ContentBuild.Pipeline;
using Cloudpeak.Framework;
using Cloudpeak.Framework.Data;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// Expands and checks the tables and the NPC records, then packages them: the tables enciphered, with their manifest.
/// </summary>
public sealed class TableStep : IBuildStep
{
    public const string ManifestFile = ConstantVal.versionFileName;

    // One slip in a family of rows can make hundreds.
    const int MostFaultsShown = 30;

    static readonly JsonSerializerOptions Unescaped = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string Name => "tables";

    // All of content/, as the rows are checked against the pictures, figures and sounds that the earlier steps have built,
    // and the game's rules for which figure a fighter wears and which pictures draw a face.
    public IReadOnlyList<string> Sources =>
    [
        "content", "tools/ContentBuild/Tables", "src/Game/Framework/Data", "src/Game/Framework/Kinds",
        "src/Game/Battle/Fighters/RoleAnim.cs", "src/Game/DiscipleUi/Portraits/Portrait.cs",
    ];

    // The recipes are the finished files.
    public IReadOnlyList<string> Code => [];

    public IEnumerable<BuildOutput> Plan(Workspace workspace)
    {
        var data = GameData.Load(workspace);
        if (Checker.Check(data, workspace.Output) is [_, ..] faults)
            throw new AggregateException(faults.Take(MostFaultsShown));

        var tables = DataTable.All.ToDictionary(
            table => $"{DataTable.Folder}/{table.FileName}",
            table => Encipher(ToJson(data[table.Stem].Select(row => row.FilledCells))));
        var manifest = tables.Select(table => Encipher($"{table.Key}:{Digest(table.Value)}") + "\n");
        return
        [
            .. tables.Select(table => BuildOutput.Text(table.Key, table.Value)),
            .. data.Npcs.Select(source => BuildOutput.Text($"{DataTable.NPCFolder}{source.Npc.id}.json", ToJson(source.Npc))),
            BuildOutput.Text(ManifestFile, string.Concat(manifest)),
        ];
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Unescaped);

    static string Encipher(string text) => CommonUtil.EncryptDES(text, ConstantVal.mm);

    static string Digest(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
