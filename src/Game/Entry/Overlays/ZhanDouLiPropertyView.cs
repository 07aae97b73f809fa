namespace Cloudpeak.Entry;

/// <summary>A person's combat power (zhandouli). Opened with the person.</summary>
public sealed class ZhanDouLiPropertyView : SingleViewBase
{
    readonly Label txt;

    public ZhanDouLiPropertyView() => Add(Plate(Icon("Icon/swords", 44), Label(out txt, TextStyle.Gilt)));

    public override void OnOpenIng() => txt.Text = $"{RoleManager.Instance.CalcZhanDouLi(Arg<PeopleData>(0))}";
}
