namespace Cloudpeak.Contests;

/// <summary>What the audience can be bought to do in a timed round. Each costs more and does more than the one before.</summary>
/// <param name="Clip">Its flight in <see cref="FigurePath"/>.</param>
/// <param name="hitEnemy">Whether it lowers the rival's score rather than raising the player's.</param>
public sealed record XuanXiuSkill(int skillIndex, string Name, string Clip, bool hitEnemy)
{
    public const string FigurePath = "Ui/contest_skill";

    public static IReadOnlyList<XuanXiuSkill> All { get; } =
    [
        new(0, "扔鸡蛋", "jidan", hitEnemy: true),
        new(1, "献花", "hua", hitEnemy: false),
        new(2, "喝彩", "dacallbang", hitEnemy: false),
        new(3, "泼脏水", "hefeishui", hitEnemy: true),
    ];

    public int needSun => 25 * (skillIndex + 1);

    /// <summary>What it does to its target's score.</summary>
    public int Points => (hitEnemy ? -2 : 2) * (skillIndex + 1);

    public string PointsText => $"{Points:+0;-0}";

    public string HitClip => Clip + "1";
}
