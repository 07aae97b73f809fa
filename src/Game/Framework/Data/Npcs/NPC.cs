namespace Cloudpeak.Framework.Data;

/// <summary>A story character and its chain of tasks, as authored in content/npcs. The save keeps only the progress.</summary>
public sealed class NPC
{
    public int id { get; init; }
    public string Name { get; init; } = "";

    /// <summary>Every save gets this NPC when it is loaded, unless it was removed for good.</summary>
    public bool initAdd { get; init; }

    public Gender gender { get; init; }

    /// <summary>A fixed portrait; blank for a generated face.</summary>
    public string porTraitName { get; init; } = "";

    /// <summary>
    /// The face parts that draw the same person as the fixed portrait, one index a layer as a person holds them; empty for a
    /// random face. The battle screen and the people's cards show an NPC by its face.
    /// </summary>
    public IReadOnlyList<int> face { get; init; } = [];

    /// <summary>The picture of the small figure that stands on a map.</summary>
    public string smallPeopleTextureName { get; init; } = "";

    /// <summary>Shown before a fight with an enemy NPC.</summary>
    public string des { get; init; } = "";

    public NPCType npcType { get; init; }

    /// <summary>The enemy row that gives the NPC its fighting values; 0 for none.</summary>
    public int enemyId { get; init; }

    public IReadOnlyList<SingleTask> tasks { get; init; } = [];
}

public enum NPCType
{
    /// <summary>An NPC of the main line.</summary>
    None,
    BranchLine,
    Enemy,

    /// <summary>The fortune-teller.</summary>
    ShenSuanZi,
}

/// <summary>The NPCs that the code names.</summary>
public static class NPCIDType
{
    /// <summary>The narrator.</summary>
    public const int PangBai = 10000;

    /// <summary>The thug of the first fight.</summary>
    public const int HunHun = 10001;

    /// <summary>The mysterious girl, who teaches the game.</summary>
    public const int ShenMiShaoNv = 10002;

    public const int HunHunTouZi = 10003;

    /// <summary>A member of the rival sect.</summary>
    public const int ShanHaiZongMenRen = 10004;

    /// <summary>The elder of the rival sect.</summary>
    public const int ShanHaiZongZhangLao = 10005;

    /// <summary>The girl again, once her name is known.</summary>
    public const int DiShu = 10006;

    public const int ShenSuanZi = 10007;

    /// <summary>The bandit who gives a skill away.</summary>
    public const int SongJiNengShanZei = 10008;

    /// <summary>She leads the main line after the first chapter.</summary>
    public const int SuMengLan = 10009;

    /// <summary>The merchant.</summary>
    public const int QianZhangGui = 10010;
}
