namespace Cloudpeak.Items;

/// <summary>What a piece's gems add to one property, as a line of text. Opened with the property's id and the sum.</summary>
public sealed class GemProTxtView : SingleViewBase
{
    readonly Label txt_proNum;

    public GemProTxtView() => this.FillWidth().Add(Label(out txt_proNum, TextStyle.Gain).FillWidth().Align(Anchor.Left));

    public override void OnOpenIng()
    {
        var id = Arg<PropertyIdType>(0);
        txt_proNum.Text = $"{DataTable.propertyDic[(int)id].name}+{GemFacts.Show(id, Arg<int>(1))}";
    }
}
