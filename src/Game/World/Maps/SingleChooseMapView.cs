/*
 * Shows one map's name on a card, with a lock and an explaining toast while its story is locked,
 * and takes a tint when OnChoose marks it as chosen.
 */
namespace Cloudpeak.World;

/// <summary>A map as an entry of a list. Opened with its <see cref="SingleMapData"/>; no panel lists maps yet.</summary>
public sealed class SingleChooseMapView : SingleViewBase
{
    readonly Label txt_mapName;
    readonly Surface img_bg;
    readonly Button btn;
    readonly Node trans_lock;

    public SingleChooseMapView() => this.FillWidth().Add(Button(out btn,
        RowCard(Icon("Icon/world", 88), Lines(Label(out txt_mapName, TextStyle.Name)), Icon("Kit/lock").As(out trans_lock))
            .As(out img_bg)));

    SingleMapData singleMapData => Arg<SingleMapData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        trans_lock.Active = singleMapData.StoryStatus == AccomplishStatus.Locked;
        // The choice between toast and null is made once, here, so a map unlocked later keeps its
        // lock and toast until Init runs again.
        addBtnListener(btn, trans_lock.Active ? () => Ui.Toast("通过上一个地图后解锁") : null);
    }

    public override void OnOpenIng()
    {
        txt_mapName.Text = singleMapData.Setting.name;
        // A reopened entry would otherwise keep the tint of its last choice.
        OnChoose(false);
    }

    public void OnChoose(bool choose) => img_bg.Color = choose ? ConstantVal.color_choosed : Color.White;
}
