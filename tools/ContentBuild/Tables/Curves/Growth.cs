namespace Cloudpeak.ContentBuild.Tables;

/// <summary>How a fighter grows: the cost and the gains of realm steps, and the strength of equipment and skills.</summary>
static class Growth
{
    const int StepsPerRealm = 30;
    const double PillsPerStep = 4;

    /// <summary>The major realm, 1 to 5, of a step. It is also the rarity of what a player uses there.</summary>
    public static int Realm(int step) => Math.Min(5, step / StepsPerRealm + 1);

    /// <summary>The step at which a player has settled into things of a rarity.</summary>
    public static int TierStep(int rarity) => (rarity - 1) * StepsPerRealm + 10;

    /// <summary>The cultivation that one step takes.</summary>
    public static double StepCultivation(int step) => Arithmetic.Tidy(100 * (1 + 0.2 * step) * Math.Pow(1.035, step));

    /// <summary>The running total of cultivation needed to leave a step.</summary>
    public static double TotalCultivation(int step) => Enumerable.Range(0, step + 1).Sum(StepCultivation);

    /// <summary>The cultivation in a realm's pill of a quality.</summary>
    public static double PillCultivation(int realm, int quality) =>
        Arithmetic.Tidy(StepCultivation(realm * StepsPerRealm - StepsPerRealm / 2) / PillsPerStep * (1 + 0.25 * (quality - 1)));

    /// <summary>The attack, and as much defence, that the leader gains on reaching a step.</summary>
    public static double AttackGain(int step) => 16 + 1.2 * step;

    public static double HealthGain(int step) => 20 + 5 * AttackGain(step);

    /// <summary>The attack or defence of plain equipment at level 1. Hit points are five times as much.</summary>
    public static double GearBase(double rarity) => Arithmetic.Tidy(60 * Math.Pow(rarity, 2.2));

    /// <summary>What each level of strengthening adds to <see cref="GearBase"/>.</summary>
    public static double GearGain(double rarity) => Math.Round(GearBase(rarity) / 8);

    /// <summary>How many times stronger a skill is at a level than at level 1.</summary>
    public static double SkillPower(double level) => 1 + 0.04 * (level - 1);

    /// <summary>
    /// The experience that a working disciple needs to leave a level. The talent test counts on 120 at level 1.
    /// </summary>
    public static double WorkExperience(int level) => Arithmetic.Tidy(120 * Math.Pow(level, 0.85));
}
