/*
 * Gives the player one falling sun to press: Fall starts the drop, a press while canClick holds
 * goes to the panel's OnPickSun, and that calls FlyTo, which closes the sun at its goal. Init
 * makes the sun bright and pressable again.
 */
namespace Cloudpeak.Contests;

/// <summary>
/// A sun that falls during a timed round, pales where it lands, and is picked by a press. Arguments: the panel.
/// </summary>
public sealed class SunView : FinishKillEffect
{
    const float Lifetime = 6, fadeTime = 4, FlightSeconds = 0.5f;

    readonly Image img;

    public SunView() : base(Lifetime)
    {
        IgnoresPointer = false;
        var area = Add(new PointerArea().Size(168).Holding(Glow(240), Pulsing(Icon("Icon/sun", 136).As(out img))));
        area.Pressed += _ =>
        {
            if (canClick)
                Arg<XuanXiuPanel>(0).OnPickSun(this);
        };
    }

    public bool canClick { get; private set; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        canClick = true;
        img.Alpha = 1;
    }

    public void Fall(Vector2 from, float groundY)
    {
        Position = from;
        this.MoveYTo(groundY, fadeTime);
    }

    public void FlyTo(Vector2 worldPosition)
    {
        canClick = false;
        // The fall must end before the flight begins, or it would go on pulling the sun towards
        // the ground. Killing tweens after the next line would stop the flight as well.
        this.KillTweens();
        this.MoveWorldTo(worldPosition, FlightSeconds).OnComplete(Close);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (timer >= fadeTime)
            img.Alpha = 0.5f;
        base.OnUpdate(deltaTime);
    }
}
