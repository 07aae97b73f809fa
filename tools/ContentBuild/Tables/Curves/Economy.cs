using static Cloudpeak.ContentBuild.Tables.Arithmetic;

namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// What the sect earns and what its growth costs. A game day lasts a second, and a building yields every three.
/// </summary>
static class Economy
{
    const int SectLevelsPerTier = 8;

    /// <summary>
    /// The spirit stones that a sect earns in some minutes when its leader is at a step: the unit of prices and rewards.
    /// </summary>
    public static double Income(int step, double minutes) => Tidy((400 + 55 * Math.Pow(step, 1.67)) * minutes);

    /// <summary>Spirit stones from one cycle of a spirit field.</summary>
    public static double FieldYield(int level) => Math.Round(20 + 8 * (level - 1) + 0.4 * (level - 1) * (level - 1));

    /// <summary>Materials from one cycle of a mine, a garden, a tree or a library.</summary>
    public static double MaterialYield(int level) => 2 + level;

    /// <summary>Spirit stones to take a spirit field out of a level. Other buildings cost a multiple.</summary>
    public static double BuildingCost(int level) => Tidy(150 * Math.Pow(level, 1.7) * Math.Pow(1.04, level - 1));

    /// <summary>Spirit stones to take the sect out of a level.</summary>
    public static double SectCost(int level) => Tidy(300 * Math.Pow(level, 1.8) * Math.Pow(1.06, level - 1));

    /// <summary>The sect level that opens the buildings and recipes of a rarity.</summary>
    public static int TierSectLevel(int rarity) => 1 + (rarity - 1) * SectLevelsPerTier;

    /// <summary>The highest rarity that a sect of a level can make.</summary>
    public static int SectTier(int level) => Math.Min(5, 1 + (level - 1) / SectLevelsPerTier);

    /// <summary>The highest level of the alchemy furnace, which has three to a rarity.</summary>
    public static int FurnaceLimit(int sectLevel) => Math.Min(15, 1 + (sectLevel - 1) * 3 / SectLevelsPerTier);

    public static int PlotLimit(int sectLevel) => Math.Min(43, 3 + sectLevel + Math.Min(sectLevel - 1, 5));

    /// <summary>It is 5 in a new game, and soon enough for a secret realm, which costs 20.</summary>
    public static int StaminaLimit(int sectLevel) => sectLevel == 1 ? 5 : Math.Min(10 * sectLevel, 36 + 4 * sectLevel);
}
