namespace Cloudpeak.DiscipleUi;

/// <summary>
/// A property (pro) that has risen: the gain drops in beside it, then it counts up. Arguments: before and after.
/// </summary>
public sealed class StudentProAddShowView : SingleViewBase
{
    const float Seconds = 1;

    static readonly Vector2 MoveStart = new(0, 48);

    readonly Label txt_Val, txt_studentAdd;

    public StudentProAddShowView() => Add(Row(Value(out txt_Val), Label(out txt_studentAdd, TextStyle.Gain)).Gap(12));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        (int initVal, int finalVal) = (Arg<int>(0), Arg<int>(1));
        txt_Val.Text = $"{initVal}";
        // What is compared with a lower start may fall short of it: a loss takes its own sign.
        txt_studentAdd.Text = $"{finalVal - initVal:+0;-0;+0}";
        txt_studentAdd.Shift = MoveStart;
        txt_studentAdd.ShiftTo(Vector2.Zero, Seconds)
            .OnComplete(() => txt_Val.TweenNumber(initVal, finalVal, Seconds, value => txt_Val.Text = $"{(int)value}"));
    }
}
