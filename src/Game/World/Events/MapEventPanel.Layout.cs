namespace Cloudpeak.World;

public sealed partial class MapEventPanel
{
    /// <summary>How large an enemy who waits at the event stands in its picture.</summary>
    const float EnemyScale = 0.5f, EnemyFeetY = -180;

    readonly Image img_scene, img_mark;
    readonly Figure ske_enemy;
    readonly Node trans_nameGrid, trans_dangerouse, trans_first, trans_finish;
    readonly Label txt_dangerouse, txt_des;
    readonly Button btn1, btn2, btn_leave, btn_close;

    public MapEventPanel() => btn_close = Popup("奇遇",
        Stack(
                Backdrop(null).Playing(Role.Picture).As(out img_scene), Glow(420), Bobbing(Image(out img_mark).Height(230)),
                new Figure().As(out ske_enemy).Scaled(EnemyScale).At(0, EnemyFeetY))
            .FillWidth().Height(400)
            .Clip(20),
        Slot(out trans_nameGrid).Gap(Metrics.SmallGap),
        Row(Caption("危险程度"), Label(out txt_dangerouse, TextStyle.Name)).As(out trans_dangerouse),
        Well(Paragraph(out txt_des)).MinHeight(170),
        Column(PrimaryButton(out btn1, "").Width(720), SecondaryButton(out btn2, "").Width(720)).As(out trans_first),
        Stack(PrimaryButton(out btn_leave, "离开")).As(out trans_finish)).CloseButton;

    /// <summary>The land in which the event lies, as its fight will show it.</summary>
    string ScenePicture => Arena.Of(eventData).Backdrop;
}
