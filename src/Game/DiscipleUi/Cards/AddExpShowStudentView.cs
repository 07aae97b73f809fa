/*
 * Counts a disciple's experience up from its earlier value to the present one, against the need of
 * its level.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>A disciple's card over a bar that counts up its experience. Arguments: the disciple, the experience before.</summary>
public sealed class AddExpShowStudentView : SingleStudentView
{
    const float Seconds = 1;

    readonly Image img_exp;
    readonly Label txt_exp;

    public AddExpShowStudentView() => card.Add(Bar(out img_exp, out txt_exp));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var p = peopleData;
        txt_lv.Text = $"Lv.{p.studentLevel}";
        // The level serves as an index into the table; past the last row there is nothing to count
        // towards, so the bar is full.
        if (DataTable._studentUpgradeList.ElementAtOrDefault(p.studentLevel) is not { } row)
        {
            img_exp.FillAmount = 1;
            txt_exp.Text = "Max";
            return;
        }

        (int beforeExp, int limit) = (Arg<int>(1), row.needExp.ToInt32());
        Show(beforeExp);
        this.TweenNumber(beforeExp, p.studentCurExp, Seconds, Show);

        void Show(float exp)
        {
            img_exp.FillAmount = exp / limit;
            // The tween may pass fractions, which the text cuts off: 30.7 reads as 30.
            txt_exp.Text = $"{(int)exp}/{limit}";
        }
    }
}
