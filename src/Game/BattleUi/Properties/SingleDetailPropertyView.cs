namespace Cloudpeak.BattleUi;

/// <summary>A property's row on a card, with what the property does written under it.</summary>
public sealed class SingleDetailPropertyView : SinglePropertyView
{
    readonly Label txt_des;

    public SingleDetailPropertyView() => Add(Card(line, Caption(out txt_des).FillWidth().Align(Anchor.Left)));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_des.SetText(propertySetting.des);
    }
}
