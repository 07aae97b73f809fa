namespace Cloudpeak.Entry;

/// <summary>Names a feature that has just been unlocked, then makes way for the next one that waits. Opened with the name.</summary>
public sealed class UnlockFunctionPanel : PanelBase
{
    const float disappearTime = 1;

    readonly Node banner;
    readonly Label txt_functionName;

    public UnlockFunctionPanel() => this.Playing(Role.Passing).PassThrough().Add(
        Stack(Rays(640), Column(RedPlate(Label("新功能开启", TextStyle.Name)), Band(Label(out txt_functionName, TextStyle.Banner)).Height(132)))
            .As(out banner).Offset(0, 240));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        string name = txt_functionName.Text = Arg<string>(0);
        banner.PopIn(fromScale: 1.3f);
        this.After(disappearTime, () =>
        {
            PanelManager.Instance.CloseUnlockFunction(name);
            Close();
            PanelManager.Instance.ShowUnlockFunction();
        });
    }
}
