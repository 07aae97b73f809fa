namespace Cloudpeak.World;

/// <summary>The kinds of leaf, by their rows. A broken leaf is a trap.</summary>
public enum LeafIdType
{
    None = 0,
    LeafGreen = 10001,
    LeafBlue = 10002,
    LeafPurple = 10003,
    LeafYellow = 10004,
    LeafBroken = 10005,
    LeafInit = 10006,
}

/// <summary>The side towards which a leaf is swaying.</summary>
public enum Direction { None, Left, Right }

/// <summary>The manager of the leaf-catching game. It holds nothing: a game lives and ends with its panel.</summary>
public sealed class ReceiveLeafManager : CommonInstance<ReceiveLeafManager>;
