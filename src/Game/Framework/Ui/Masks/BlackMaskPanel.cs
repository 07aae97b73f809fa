namespace Cloudpeak.Framework;

/// <summary>From black to clear, from clear to black, or there and back.</summary>
public enum BlackMaskType { None, Open, Close, PingPong }

/// <summary>
/// A fade that hides a switch of scene or panel. Arguments: a <see cref="BlackMaskType"/>, the action for the end of the fade
/// (for a ping-pong, its black midpoint), and the action for after a ping-pong. Only a ping-pong closes itself.
/// </summary>
public sealed class BlackMaskPanel : PanelBase
{
    const float changeTime = 0.5f;

    readonly Node img;
    BlackMaskType blackMaskType;
    Action? finishCB, pingPongCloseFinishCB;

    /// <summary>
    /// The mask stops every tap on its way to black. On its way back its scrim stops them only while it hides more than it
    /// shows (<see cref="Node.StopsWhileHiding"/>): from then the player sees what he taps, and the screen beneath takes it.
    /// </summary>
    public BlackMaskPanel() => Add(Scrim(Palette.Scrim.WithAlpha(1)).Blocking().As(out img).With(scrim => scrim.StopsWhileHiding = true));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        if (args.Length == 0)
            return;
        blackMaskType = Arg<BlackMaskType>(0);
        finishCB = args.ArgOrDefault<Action>(1);
        pingPongCloseFinishCB = args.ArgOrDefault<Action>(2);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        bool darkens = blackMaskType is BlackMaskType.Close or BlackMaskType.PingPong;
        bool returns = blackMaskType == BlackMaskType.PingPong;
        BlocksPointer = darkens;
        img.Alpha = darkens ? 0 : 1;
        img.FadeTo(darkens ? 1 : 0, returns ? changeTime / 2 : changeTime).OnComplete(() =>
        {
            // The way back starts first, so that an action that fails cannot leave the screen black.
            if (returns)
            {
                BlocksPointer = false;
                img.FadeTo(0, changeTime / 2).OnComplete(Finish);
            }
            finishCB?.Invoke();
        });
    }

    void Finish()
    {
        Close();
        pingPongCloseFinishCB?.Invoke();
    }
}
