namespace Cloudpeak.World;

/// <summary>The foe who guards the better finds of a thorough search, as one exploring team faces it.</summary>
public sealed class Guardian(MapEventSetting row, ExploreTeamData team)
{
    const float EffortFactor = 1.5f, DefeatFactor = 2.5f;

    readonly int power = MapManager.Instance.CalcExploreTeamZhanDouLi(team);

    /// <summary>The odds of winning, in percent and not limited: 0 at half the recommended power, 100 at all of it.</summary>
    public int Chance => ChanceOf(power, RecommendedPower(row));

    /// <summary>What a win or a flight costs beyond the search itself.</summary>
    public int EffortSurcharge => Surcharge(EffortFactor);

    public int DefeatSurcharge => Surcharge(DefeatFactor);

    /// <summary>The team's power over the recommended power, up to 2: a stronger team finds more.</summary>
    public float Superiority => MathF.Min(2, (float)power / RecommendedPower(row));

    public static string Challenge(MapEventSetting row) => row.param2.SplitCell('|')[0];

    public static int RecommendedPower(MapEventSetting row) => row.param2.SplitCell('|').ElementAtOrDefault(1).ToInt32();

    /// <summary>The supplies that facing it is said to cost; the fraction is not charged.</summary>
    public static float ExpectedCost(MapEventSetting row) => row.Cost * EffortFactor;

    public static int ChanceOf(int power, int recommended)
    {
        int half = recommended / 2;
        return half == 0 ? int.MinValue : (int)((float)(power - half) / half * 100);
    }

    int Surcharge(float factor) => (int)(factor * row.Cost - row.Cost);
}
