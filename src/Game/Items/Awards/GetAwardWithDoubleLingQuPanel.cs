namespace Cloudpeak.Items;

/// <summary>
/// Awards that are still to be claimed (lingqu), plainly or doubled by an advert. Two more arguments: the action that claims,
/// which also closes the panel, and the <see cref="ADType"/>.
/// </summary>
public sealed class GetAwardWithDoubleLingQuPanel : GetAwardWithStudentUpgradePanel
{
    readonly Button btn_lingQu, btn_double;

    public GetAwardWithDoubleLingQuPanel()
        : base([Row(PrimaryButton(out var btn_lingQu, "领取"), AdvertButton(out var btn_double, "双倍领取"))]) =>
        (this.btn_lingQu, this.btn_double) = (btn_lingQu, btn_double);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_lingQu, () => Args.ArgOrDefault<Action<bool>>(3)?.Invoke(false));
        addBtnListener(btn_double, () => ADManager.Instance.WatchAD(Arg(4, ADType.None)));
    }
}
