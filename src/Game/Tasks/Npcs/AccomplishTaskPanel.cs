namespace Cloudpeak.Tasks;

/// <summary>Flashes the news that an NPC's task is met.</summary>
public sealed class AccomplishTaskPanel : PanelBase
{
    const float animTime = 1.5f;

    readonly Node banner;

    public AccomplishTaskPanel() => this.PassThrough().Add(
        Stack(Rays(560), Band(Row(Icon("Kit/tick", 84), Label("任务完成", TextStyle.Banner))).Height(140)).As(out banner)
            .Offset(0, 650));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        banner.PopIn(fromScale: 1.4f);
        this.After(animTime, Close);
    }
}
