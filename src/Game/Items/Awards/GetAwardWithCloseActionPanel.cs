namespace Cloudpeak.Items;

/// <summary>An award pop-up whose second argument is an action, which runs once the player has dismissed it.</summary>
public sealed class GetAwardWithCloseActionPanel : GetAwardPanel
{
    public override void Init(params object?[] args)
    {
        base.Init(args);
        var callBack = Args.ArgOrDefault<Action>(1);
        addBtnListener(btn_emptyClose, () =>
        {
            Close();
            callBack?.Invoke();
        });
    }
}
