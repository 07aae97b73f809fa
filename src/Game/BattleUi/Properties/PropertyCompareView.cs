namespace Cloudpeak.BattleUi;

/// <summary>A property before and after a change. Arguments: its id, then the two values as texts.</summary>
public sealed class PropertyCompareView : SingleViewBase
{
    readonly Label txt_name, txt_num1, txt_num2;

    public PropertyCompareView() => this.FillWidth().Add(Row(
        Label(out txt_name, TextStyle.Name).Shrink().Align(Anchor.Left).Grow(),
        Label(out txt_num1, TextStyle.Name).Shrink().Grow(),
        Icon("Kit/arrow", 44),
        Label(out txt_num2, TextStyle.Gain with { Size = 34 }).Shrink().Grow()).FillWidth().Height(56));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        txt_name.Text = DataTable.propertyDic[Arg<int>(0)].name;
        txt_num1.Text = Arg<string>(1);
        txt_num2.Text = Arg<string>(2);
    }
}
