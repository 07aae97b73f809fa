namespace Cloudpeak.Tasks;

/// <summary>The five chests that a day's activity points (huoyuedu) unlock.</summary>
public static class ActivityLadder
{
    public const int ChestCount = 5;
    public const int PointsPerChest = 20;

    public static int PointsFor(int chest) => PointsPerChest * (chest + 1);

    public static List<ItemNeiCunData> AwardsOf(int chest) => Awards.Group(ConstantVal.dailyTaskProcessAward, chest);
}
