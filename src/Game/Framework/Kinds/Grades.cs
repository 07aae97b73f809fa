namespace Cloudpeak.Framework;

/// <summary>How rare a thing or a disciple is: mortal (凡), yellow (黄), mystic (玄), earth (地), heaven (天).</summary>
public enum Rarity
{
    None = 0,
    Fan = 1,
    Huang = 2,
    Xuan = 3,
    Di = 4,
    Tian = 5,
    End = 6,
}

/// <summary>How well an item or a property turned out, named after its colour.</summary>
public enum Quality
{
    None = 0,
    Green = 1,
    Blue = 2,
    Purple = 3,
    Orange = 4,
    Gold = 5,
    End = 6,
}
