namespace Cloudpeak.Sect;

/// <summary>The short show of bankruptcy (pochan), when the upkeep has put the sect in debt.</summary>
public sealed class PoChanShowPanel : PanelBase
{
    const float animTime = 1.5f;

    readonly Figure anim;

    public PoChanShowPanel() => Overlay(
        new Figure("Ui/bankrupt").As(out anim),
        Label("灵石亏空", TextStyle.Banner)).WithoutClose();

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        anim.Play("lingshidonghua");
        this.After(animTime, Close);
    }
}
