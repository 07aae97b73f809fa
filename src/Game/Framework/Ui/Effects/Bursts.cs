namespace Cloudpeak.Framework;

/// <summary>The spark of a hit. Arguments: its world position.</summary>
public sealed class HitEffect : FinishKillEffect
{
    public HitEffect() : base(0.35f) => Add(new Burst(Palette.Full, 130, totalTime));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        WorldPosition = Arg<Vector2>(0);
    }
}

/// <summary>The flash of a level gained, at its parent's centre.</summary>
public sealed class levelupp : FinishKillEffect
{
    public levelupp() : base(0.9f) => Add(new Burst(Palette.GoldLight, 260, totalTime), new Burst(Palette.Full, 150, totalTime));
}

/// <summary>A soft green burst. Arguments: its position in its parent.</summary>
public sealed class MagicSoftExplosionGreen : FinishKillEffect
{
    public MagicSoftExplosionGreen() : base(0.8f) => Add(new Burst(Palette.Health, 220, totalTime));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Position = Arg<Vector2>(0);
    }
}
