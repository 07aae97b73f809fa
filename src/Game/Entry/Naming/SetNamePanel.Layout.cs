/*
 * Builds the pop-up's controls on construction and ties the gender toggles and text fields to
 * Female and Fits; the buttons get their listeners later, in Init.
 */
namespace Cloudpeak.Entry;

public sealed partial class SetNamePanel
{
    readonly Portrait portrait;
    readonly Toggle toggle_male, toggle_female;
    readonly TextField input_name, input_zongMenName;
    readonly Button btn_rdmName, btn_rdmZongMenName, btn_rdmFace, btn_confirm;
    /// <summary>
    /// These exist before the constructor body runs, which sets them out in the grid; Init must
    /// open each one before its RefreshShow can reach this panel.
    /// </summary>
    readonly SingleChangeFaceView[] arr = [.. Enum.GetValues<FaceIndexType>().Select(part => new SingleChangeFaceView(part))];

    public SetNamePanel()
    {
        Popup("初入仙途",
            Row(
                PortraitArch(new Portrait().As(out portrait), 400),
                Column(
                    CheckBox(out toggle_male, "男修"),
                    CheckBox(out toggle_female, "女修"),
                    // Standing from the arch's top, the choices leave its lower part clear for a toast of two lines.
                    SecondaryButton(out btn_rdmFace, "随机容貌")).Gap(Metrics.WideGap).Anchor(Anchor.Top)).Gap(72),
            Grid(2, arr).Gap(Metrics.SectionGap, 0),
            Divider(),
            Row(Heading("道号"), TextField(out input_name, "至多四字").Grow(), SignButton(out btn_rdmName, Sign.Refresh)),
            Row(Heading("宗门"), TextField(out input_zongMenName, "至多四字").Grow(), SignButton(out btn_rdmZongMenName, Sign.Refresh)),
            PrimaryButton(out btn_confirm, "确定")).WithoutClose();

        _ = new ToggleGroup(toggle_male, toggle_female);
        // Listening to one toggle is enough, since the group ties the two: male switching off
        // arrives as Female(true).
        toggle_male.Changed += isMale => Female(!isMale);
        input_name.Accepts = input_zongMenName.Accepts = Fits;
    }
}
