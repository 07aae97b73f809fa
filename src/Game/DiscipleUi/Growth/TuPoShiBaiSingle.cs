namespace Cloudpeak.DiscipleUi;

/// <summary>
/// Tells, after a pause, that a breakthrough (tupo) has failed (shibai). Arguments: the cultivation lost, the chance gained.
/// </summary>
public sealed class TuPoShiBaiSingle : SingleViewBase
{
    const float showContentTime = 1.5f;

    readonly Surface trans_content;
    readonly Label txt_loseNum, txt_successAdd;
    readonly Button btn_close;

    public TuPoShiBaiSingle() => Add(Card(
        Section("突破失败"),
        Stat("损失修为", Value(out txt_loseNum)),
        Label(out txt_successAdd, TextStyle.Gain),
        SecondaryButton(out btn_close, "确定")).Width(640).As(out trans_content));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt_loseNum.Text = $"{Arg<int>(0)}";
        txt_successAdd.Text = $"下次突破成功率+{Arg<int>(1)}%";
        addBtnListener(btn_close, Close);
        trans_content.Active = false;
        this.After(showContentTime, () => trans_content.Active = true);
    }
}
