using System.Text.Json;

namespace Cloudpeak.Framework.Data;

// The authored NPC records, which are read where they are packaged, one file each.
public static partial class DataTable
{
    /// <summary>Where the NPC records lie, below the packaged folder.</summary>
    public const string NPCFolder = "res/" + ConstantVal.allNPCPath;

    /// <summary>In the order of their files, which is that of their ids: the narrator comes first.</summary>
    public static IReadOnlyList<NPC> NPCArr { get; internal set; } = [];

    public static void LoadSOData() => LoadSOData(ConstantVal.GetFileInStreamPath(NPCFolder));

    public static void LoadSOData(string folder) => NPCArr =
    [
        .. Host.Files.ListFiles(folder).Select(Host.Files.ReadAllBytes)
            .Select(json => JsonSerializer.Deserialize<NPC>(json)).OfType<NPC>(),
    ];

    public static NPC? FindNPCArrById(int id)
    {
        var npc = NPCArr.FirstOrDefault(npc => npc.id == id);
        if (npc is null)
            Log.Error(MissText(id, "npc"));
        return npc;
    }
}
