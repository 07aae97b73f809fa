namespace Cloudpeak.Items;

/// <summary>The line of a piece's main property. Opened with the property.</summary>
public class EquipMainPropertyView : SingleViewBase
{
    readonly Label txt_proName, txt_proNum;

    public EquipMainPropertyView() : this(TextStyle.Figure)
    {
    }

    protected EquipMainPropertyView(TextStyle figure) =>
        this.FillWidth().Add(Stat(Label(out txt_proName, TextStyle.Name), Label(out txt_proNum, figure)));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var pro = Arg<SinglePropertyNeiCunData>(0);
        txt_proName.Text = DataTable.propertyDic[(int)pro.id].name;
        txt_proNum.Text = RoleManager.Instance.GetPropertyShow(pro.id, pro.num);
    }
}

/// <summary>The line of a property that a breakthrough added.</summary>
public sealed class EquipVicePropertyView() : EquipMainPropertyView(TextStyle.Gain);
