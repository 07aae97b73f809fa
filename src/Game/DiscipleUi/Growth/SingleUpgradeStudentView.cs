/*
 * Counts a person's gain up from an old value to the one they hold now. The constructor builds the
 * row, and OnOpenIng fills it from the two arguments and then lets a one-second tween call Show
 * with a share that runs from 0 to 1. A person at the last level gets a full bar, with neither
 * numbers nor animation.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>A row that counts up a person's experience or cultivation. Arguments: the value before, the person.</summary>
public sealed class SingleUpgradeStudentView : SingleViewBase
{
    const float Seconds = 1;

    readonly Node trans_studentGrid, trans_max, obj_canTuPo;
    readonly Label txt_studentName, txt_lv, txt_exp;
    readonly Image imgBar;

    public SingleUpgradeStudentView() => ListRow(
        Stack().As(out trans_studentGrid),
        Lines(
            Row(Label(out txt_studentName, TextStyle.Name), Caption(out txt_lv), Spacer(),
                Chip("已满", Palette.GoldDark).As(out trans_max), Chip("可突破", Palette.Cinnabar).As(out obj_canTuPo)).Gap(12),
            Bar(out imgBar, out txt_exp)));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        (long before, var p) = (Arg<long>(0), Arg<PeopleData>(1));
        var portrait = AddSingle<SingleStudentView>(trans_studentGrid, p);
        portrait.Resize(132);
        portrait.obj_nameBg.Active = portrait.txt_lv.Active = false;
        txt_studentName.Text = p.name;
        txt_lv.Text = StudentTexts.Level(p);
        obj_canTuPo.Active = StudentManager.Instance.CheckIfCanTuPo(p);

        var progress = Progress.Of(p);
        txt_exp.Active = !progress.IsLast;
        trans_max.Active = !progress.IsLast && before >= progress.Need;
        imgBar.FillAmount = 1;
        if (progress.IsLast)
            return;

        // Draws the starting value at once, in place of the full bar set above, without waiting
        // for the tween's first step.
        Show(0);
        this.TweenNumber(0, 1, Seconds, Show);

        void Show(float share)
        {
            // Only the gain is scaled: from 100 to 300, a share of 0.5 gives 100 + 100 = 200. The
            // cast drops the fraction.
            long value = before + (long)((progress.Value - before) * (double)share);
            imgBar.FillAmount = progress.FillAt(value);
            txt_exp.Text = $"{value}/{progress.Need}";
        }
    }
}
