namespace Cloudpeak.Entry;

/// <summary>
/// Covers the start screen while the login to a newly chosen zone runs, until it lets the player in or, without the server,
/// turns the zone's banned save away: the screen then says why.
/// </summary>
public sealed class LoadingPanel : PanelBase
{
    public LoadingPanel() => Overlay(Rays(420), Pulsing(Label("正在前往……", TextStyle.OverArt))).WithoutClose();

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.SuccessLogIn, Close);
        RegisterEvent(TheEventType.StartLogin, () =>
        {
            if (Game.Instance.Login.State.Line == StartLine.BannedOffline)
                Close();
        });
    }
}
