namespace Cloudpeak.Tools;

/// <summary>The sizes of enemy that the battle test has growth curves for.</summary>
public enum BaseEnemyModelType
{
    None,
    Small,
    Middle,
    Boss,
}

/// <summary>Straight-line growth of an enemy's properties, as a yardstick for the entries of a battle test.</summary>
public static class BaseEnemyModel
{
    /// <summary>By model, then by property from hit points to defence.</summary>
    static readonly (int Slope, int Base)[][] curves =
    [
        [(100, 2000), (1, 0), (20, 400), (20, 400)],
        [(40, 80), (1, 0), (10, 20), (10, 20)],
        [(133, 266), (1, 0), (15, 30), (10, 20)],
        [(300, 6000), (1, 0), (10, 200), (25, 500)],
    ];

    public static int SetProNum(PropertyIdType idType, BaseEnemyModelType enemyType, int curLevel)
    {
        bool hasCurve = Enum.IsDefined(enemyType) && idType is >= PropertyIdType.Hp and <= PropertyIdType.Defense;
        var (slope, start) = hasCurve ? curves[(int)enemyType][idType - PropertyIdType.Hp] : (1, 0);
        return slope * (curLevel - 1) + start;
    }
}
