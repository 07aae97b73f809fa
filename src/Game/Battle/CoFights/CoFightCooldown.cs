namespace Cloudpeak.Battle;

/// <summary>The rounds until a partner can join a fighter's attack again. Everyone starts a battle ready.</summary>
public sealed class CoFightCooldown(int rounds)
{
    public int Full => rounds;

    public int Remaining { get; private set; }

    public void Restart() => Remaining = rounds;

    public void PassRound() => Remaining = Math.Max(0, Remaining - 1);
}
