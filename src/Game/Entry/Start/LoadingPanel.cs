namespace Cloudpeak.Entry;

/// <summary>Covers the start screen while the login to a newly chosen zone runs.</summary>
public sealed class LoadingPanel : PanelBase
{
    public LoadingPanel() => Overlay(Rays(420), Pulsing(Label("正在前往……", TextStyle.OverArt))).WithoutClose();

    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvent(TheEventType.SuccessLogIn, Close);
    }
}
