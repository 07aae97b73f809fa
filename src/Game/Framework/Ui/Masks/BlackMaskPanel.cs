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

    public BlackMaskPanel() => Add(Scrim(Palette.Scrim.WithAlpha(1)).As(out img));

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
        BlocksPointer = true;
        img.Alpha = darkens ? 0 : 1;
        if (!darkens)
            ClearUp(changeTime);
        img.FadeTo(darkens ? 1 : 0, returns ? changeTime / 2 : changeTime).OnComplete(() =>
        {
            BlocksPointer = darkens;

            // The way back starts first, so that an action that fails cannot leave the screen black.
            if (returns)
            {
                BlocksPointer = true;
                ClearUp(changeTime / 2);
                img.FadeTo(0, changeTime / 2).OnComplete(Finish);
            }
            finishCB?.Invoke();
        });
    }

    /// <summary>
    /// On the way from black the screen beneath takes taps again once it shows more than the black does: the player can see
    /// what is tapped by then, and a mask that lingers over a screen already in sight would swallow the tap.
    /// </summary>
    void ClearUp(float fadeSeconds) => this.After(fadeSeconds / 2, () => BlocksPointer = false);

    void Finish()
    {
        Close();
        pingPongCloseFinishCB?.Invoke();
    }
}
