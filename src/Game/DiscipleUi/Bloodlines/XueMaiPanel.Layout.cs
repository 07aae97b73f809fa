/*
 * Lays out the bloodline panel: a ring of views around the person's element, a card with the
 * chosen bloodline's details and cost, and the two buttons. The constructor makes the views
 * without arguments; they get those when the panel opens.
 */
namespace Cloudpeak.DiscipleUi;

public sealed partial class XueMaiPanel
{
    const int KindCount = XueMaiType.End - XueMaiType.Xue;

    readonly SingleXueMaiView[] singleXueMaiViewList;
    readonly Label txt_person, txt_name, txt_des, txt_before, txt_after, needCondition;
    readonly Image img_curYuanSu, img_arrow;
    readonly Node trans_needMatGrid;
    readonly Button btn_intense;

    public XueMaiPanel()
    {
        Popup("血脉",
            ElementRing.Around(
                Column(Icon(out img_curYuanSu, 150), Label(out txt_person, TextStyle.Gilt)),
                Repeat(out singleXueMaiViewList, KindCount, _ => new SingleXueMaiView())),
            Card(
                Heading(out txt_name),
                Caption(out txt_des),
                Row(Label(out txt_before, TextStyle.Name), Icon("Kit/arrow", 44).As(out img_arrow),
                    Label(out txt_after, TextStyle.Name).Tint(Palette.Gain)),
                Slot(out trans_needMatGrid),
                Label(out needCondition, TextStyle.Warning)).Named("trans_curChoosedXueMai"),
            Row(SecondaryButton(out var btn_change, "更换灵根"), PrimaryButton(out btn_intense, "强化")).Gap(Metrics.SectionGap));
        // A property cannot be an out argument, so the button passes through a local.
        this.btn_change = btn_change;
        // Keeps the field from being null before the first choice.
        curChoosedXueMaiView = singleXueMaiViewList[0];
    }

    public Button btn_change { get; }
}
