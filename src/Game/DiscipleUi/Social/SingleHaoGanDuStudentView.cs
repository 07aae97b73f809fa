/*
 * Draws one acquaintance as a row: a portrait, the name, and a bar whose length is the size of a
 * signed favour figure and whose colour, icon and caption tell its sign. The constructor lays out
 * the empty row, and opening it fills everything in from the two people passed.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>One person's favour (haogandu) or hatred towards another. Arguments: the one, the other.</summary>
public sealed class SingleHaoGanDuStudentView : SingleViewBase
{
    readonly Node trans_peopleGrid;
    readonly Label txt_name, txt_label, txt_num;
    readonly Image img_feeling, img_haoGanDuBar;

    public SingleHaoGanDuStudentView() => ListRow(
        Stack().As(out trans_peopleGrid),
        Lines(
            Row(Label(out txt_name, TextStyle.Name), Spacer(), Icon(out img_feeling, 44), Caption(out txt_label))
                .Gap(Metrics.SmallGap),
            Bar(out img_haoGanDuBar, out txt_num)));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var other = Arg<PeopleData>(1);
        var portrait = AddSingle<SingleStudentView>(trans_peopleGrid, other);
        portrait.Resize(132);
        portrait.obj_nameBg.Active = false;
        txt_name.Text = other.name;

        // The sign alone picks the wording, so 0 counts as favour. The number and the bar use the
        // absolute value: -30 shows as 30 on a red bar.
        int favour = StudentManager.Instance.FindHaoGanDu(Arg<PeopleData>(0), other);
        bool hates = favour < 0;
        txt_label.Text = hates ? "仇恨值" : "好感度";
        txt_num.Text = $"{Math.Abs(favour)}";
        img_feeling.Sprite = hates ? ConstantVal.ChouHenBg() : ConstantVal.HaoGanBg();
        img_haoGanDuBar.SetBarColor(hates ? BarColor.Red : BarColor.Green);
        img_haoGanDuBar.FillAmount = Math.Abs(favour) / (float)ConstantVal.fullHaoGanDu;
    }
}
