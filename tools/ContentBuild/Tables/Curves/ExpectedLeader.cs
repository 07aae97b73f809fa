namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// The leader of a player who pays nothing and keeps reasonably equipped, at a realm step. Enemies are measured against it.
/// </summary>
sealed class ExpectedLeader(int step)
{
    const double StartingHealth = 1200, StartingAttack = 100, StartingDefence = 240;
    const double ForgingQuality = 1.3;

    // Every fifth level of each of the four pieces adds one of seven side properties.
    const double SidePropertiesPerLevel = 4.0 / 5 / 7;

    public double Health => Total(StartingHealth, Growth.HealthGain, gearFactor: 5);

    public double Attack => Total(StartingAttack, Growth.AttackGain, gearFactor: 1);

    public double Defence => Total(StartingDefence, Growth.AttackGain, gearFactor: 1);

    /// <summary>
    /// The mean multiplier of a basic attack: it has the level of the equipment, and criticals grow with that too.
    /// </summary>
    public double Blow => Growth.SkillPower(GearLevel) * (1 + 0.3 * step / 149);

    double GearLevel => Math.Min(22, 1 + 0.4 * step);

    double GearRarity => Math.Clamp(1 + (step - 20) / 32.0, 1, 5);

    /// <summary>The share of the equipment slots that are filled: all of them by the end of the first chapter.</summary>
    double GearWorn => Math.Min(1, step / 10.0);

    /// <summary>What bloodlines, gems and sets multiply the bare property by.</summary>
    double Bonuses => 1 + 0.005 * Math.Max(0, step - 10);

    double Total(double start, Func<int, double> gain, double gearFactor)
    {
        var bare = start + Enumerable.Range(1, step).Sum(gain);
        var main = Growth.GearBase(GearRarity) + Growth.GearGain(GearRarity) * (GearLevel - 1);
        var side = SidePropertiesPerLevel * Math.Max(0, GearLevel - 3) * (69 + 120 * GearRarity);
        return bare * Bonuses + gearFactor * GearWorn * ForgingQuality * (main + side);
    }
}
