namespace Cloudpeak.World;

/// <summary>
/// The harvest of disciples dispatched (paiqian) to a secret realm's level, whose record is the argument. No one can be
/// dispatched, so it is always empty.
/// </summary>
public sealed class PaiQianHarvestPanel : PanelBase
{
    readonly Label txt_level;

    public PaiQianHarvestPanel() => Popup("派遣收获",
        Heading(out txt_level),
        ScrollGrid(out var trans_grid).WhenEmpty("尚无弟子派驻此处").Height(360),
        Row(SecondaryButton(out var btn_zhaohui, "召回").With(Disable), PrimaryButton(out var btn_harvest, "收获").With(Disable)));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        txt_level.Text = DataTable.miJingLevelDic[Arg<SingleMiJingLevelData>(0).LevelId].des;
    }

    static void Disable(Button button) => button.Interactable = false;
}
