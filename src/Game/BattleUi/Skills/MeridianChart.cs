namespace Cloudpeak.BattleUi;

/// <summary>A seated figure with its eight meridian points (jingmai), which a skill's route lights one after another.</summary>
sealed class MeridianChart : Image
{
    const int LevelsPerPoint = 10;
    const int PointsAtFirst = 2;

    /// <summary>By <see cref="JingMaiIDType"/>.</summary>
    public static readonly IReadOnlyList<Vector2> Places =
        [new(0, 132), new(-78, 48), new(78, 48), new(0, -44), new(-132, -108), new(132, -108), new(-50, -142), new(50, -142)];

    public MeridianChart() : base("Battle/meridians")
    {
    }

    /// <summary>All the points that a skill runs through, in order.</summary>
    public static List<JingMaiIDType> RouteOf(SingleSkillNeiCunData skill) =>
        [.. DataTable.skillDic[skill.skillId].jingMai.SplitCfgOneDepth().Select(point => (JingMaiIDType)point)];

    /// <summary>The start of the route that the skill's level has opened: two points, and one more for each ten levels.</summary>
    public static List<JingMaiIDType> OpenedRouteOf(SingleSkillNeiCunData skill) =>
        [.. RouteOf(skill).Take((skill.skillLevel - 1) / LevelsPerPoint + PointsAtFirst)];

    /// <summary>Puts a hidden picture on each point.</summary>
    public Image[] AddPoints(string sprite) =>
        [.. Places.Select(place => Add(Image(sprite).At(place.X, place.Y).Hidden()))];
}
