using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cloudpeak.Framework.Data;

// The authored NPC records, which are read where they are packaged, one file each.
public static partial class DataTable
{
    /// <summary>Where the NPC records lie, below the packaged folder.</summary>
    public const string NPCFolder = "res/" + ConstantVal.allNPCPath;

    /// <summary>In the order of their files, which is that of their ids: the narrator comes first.</summary>
    public static IReadOnlyList<NPC> NPCArr { get; internal set; } = [];

    public static void LoadSOData() => LoadSOData(ConstantVal.GetFileInStreamPath(NPCFolder));

    public static void LoadSOData(string folder) => NPCArr = ReadNpcs(folder).GetAwaiter().GetResult();

    /// <summary>
    /// Loads the tables and then the NPC records, as start-up does. The records are parsed while the tables are, as the
    /// first use of the parser costs about as much as all the tables.
    /// </summary>
    public static void LoadData()
    {
        var npcs = ReadNpcs(ConstantVal.GetFileInStreamPath(NPCFolder));
        LoadTableData();
        NPCArr = npcs.GetAwaiter().GetResult();
    }

    /// <summary>Reads the files at once and parses them on another thread.</summary>
    static Task<NPC[]> ReadNpcs(string folder)
    {
        byte[][] files = [.. Host.Files.ListFiles(folder).Select(file => Host.Files.ReadAllBytes(file, FileSystemExtensions.ContentLimit))];
        return Task.Run(() => files.Select(json => JsonSerializer.Deserialize(json, NpcJson.Default.NPC)).OfType<NPC>().ToArray());
    }

    public static NPC? FindNPCArrById(int id)
    {
        var npc = NPCArr.FirstOrDefault(npc => npc.id == id);
        if (npc is null)
            Log.Error(MissText(id, "npc"));
        return npc;
    }
}

/// <summary>Reads the records without the reflection that would otherwise double the time of the first load.</summary>
[JsonSerializable(typeof(NPC))]
sealed partial class NpcJson : JsonSerializerContext;
