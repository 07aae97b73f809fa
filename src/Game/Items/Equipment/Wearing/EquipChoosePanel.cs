namespace Cloudpeak.Items;

/// <summary>A prompt to choose a piece. Nothing opens it yet, and it has no pool key.</summary>
public sealed class EquipChoosePanel : PanelBase
{
    public EquipChoosePanel() => Dialog("选择法器", EmptyCell(), PrimaryButton(out _, "选择", "btn_choose"));
}
