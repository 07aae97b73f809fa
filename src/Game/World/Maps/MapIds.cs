namespace Cloudpeak.World;

/// <summary>The maps that rules name. An exploration grid has the id of its map.</summary>
public static class MapIdType
{
    public const int YunHaiZong = 10000;

    /// <summary>The last chapter that can be played.</summary>
    public const int LastOpen = 10004;
}

/// <summary>The levels that the story names.</summary>
public static class LevelIdType
{
    /// <summary>The fight against the rival sect's leader, which ends the opening chapter.</summary>
    public const int ShanHaiZongZhangMen = 1010;
}
