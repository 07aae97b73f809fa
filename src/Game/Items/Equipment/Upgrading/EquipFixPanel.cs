namespace Cloudpeak.Items;

/// <summary>The place for pieces under repair. Nothing wears out yet, so nothing opens it.</summary>
public sealed class EquipFixPanel : PanelBase
{
    public EquipFixPanel() => Dialog("修理法器",
        Well(ScrollGrid(out _, columns: 4, "trans_itemGrid").WhenEmpty("没有需要修理的法器").Height(360)),
        Caption(out _, "txt_process"));
}
