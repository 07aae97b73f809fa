namespace Cloudpeak.ContentBuild.Tables;

/// <summary>
/// The common enemy met at a realm step, worked back from the damage rule, attack² / (defence + attack), so that it stands
/// and hurts the <see cref="ExpectedLeader"/> by set amounts. An enemy row is a multiple of it; its level is the step plus one.
/// </summary>
static class Foes
{
    /// <summary>Its defence, as a share of the leader's attack.</summary>
    const double Armour = 0.6;

    public static double FoeDefence(int step) => Armour * new ExpectedLeader(step).Attack;

    public static double FoeHealth(int step)
    {
        var leader = new ExpectedLeader(step);
        return BlowsToFell(step) * leader.Blow * leader.Attack / (1 + Armour);
    }

    public static double FoeAttack(int step)
    {
        var leader = new ExpectedLeader(step);
        var skillLevel = Math.Max(1, (step + 1) / 3.0);
        var damage = WoundPerBlow(step) * leader.Health / Growth.SkillPower(skillLevel);
        return (damage + Math.Sqrt(damage * damage + 4 * damage * leader.Defence)) / 2;
    }

    /// <summary>The combat power that the game shows for the expected leader.</summary>
    public static double LeaderPower(int step)
    {
        var leader = new ExpectedLeader(step);
        return 6 * leader.Attack + leader.Health + leader.Defence;
    }

    /// <summary>
    /// Basic attacks of the leader that it takes. It rises as the team gains skills, reactions and co-fighters.
    /// </summary>
    static double BlowsToFell(int step) => 4 + 2.5 * Ramp(step) + 1.5 * LateRamp(step);

    /// <summary>The share of the leader's hit points that its basic attack takes.</summary>
    static double WoundPerBlow(int step) => 0.05 + 0.015 * Ramp(step);

    static double Ramp(int step) => Math.Min(1, step / 90.0);

    /// <summary>Beyond the hundredth step foes stand longer still, so that the last lands take longest.</summary>
    static double LateRamp(int step) => Math.Clamp((step - 100) / 45.0, 0, 1);
}
