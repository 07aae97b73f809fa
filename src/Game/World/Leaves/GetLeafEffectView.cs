namespace Cloudpeak.World;

/// <summary>The sparkle where a leaf was caught. Opened with the world position.</summary>
public sealed class GetLeafEffectView : FinishKillEffect
{
    public GetLeafEffectView() : base(0.6f)
    {
        anim = Add(new Figure("Effects/spark") { Skin = "green" }.Scaled(0.6f));
        animName = "play";
    }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        WorldPosition = Arg<Vector2>(0);
    }
}
