namespace Cloudpeak.Tasks;

/// <summary>How near the player is to a goal. The default, shown as "0/0", is a goal that nothing meets.</summary>
public readonly record struct Progress(long Current, long Target, bool IsMet)
{
    public Progress(long current, long target) : this(current, target, current >= target)
    {
    }

    public static Progress YesOrNo(bool isMet) => new(isMet ? 1 : 0, 1);

    public override string ToString() => $"{Math.Min(Current, Target)}/{Target}";
}
