namespace Cloudpeak.Framework;

/// <summary>
/// An answer in a dialogue. Arguments: its text, an action or a function that says whether to close, the dialogue box.
/// </summary>
public sealed class ChooseBtnView : SingleViewBase
{
    readonly Button btn;

    public ChooseBtnView() => Add(SecondaryButton(out btn, "").MinWidth(600).MaxWidth(960));

    PanelBase? parentPanel => Args.ArgOrDefault<PanelBase>(2);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        btn.Label?.SetText(Arg<string>(0));
        addBtnListener(btn, Answer);
    }

    void Answer()
    {
        if (Args.ArgOrDefault<Func<bool>>(1) is { } function)
        {
            if (parentPanel is { } box)
                box.CloseIf(function);
            else
                function();
            return;
        }
        var callBack = Args.ArgOrDefault<Action>(1);
        parentPanel?.Close();
        callBack?.Invoke();
    }
}
