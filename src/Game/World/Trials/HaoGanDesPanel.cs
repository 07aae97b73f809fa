namespace Cloudpeak.World;

/// <summary>Explains what each of the three bands of favour (haogan) does in battle.</summary>
public sealed class HaoGanDesPanel : PanelBase
{
    const int Bands = 3;

    readonly Node grid;

    public HaoGanDesPanel() => Popup("好感度", ColumnSlot(out grid));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        for (int band = 0; band < Bands; band++)
            PanelManager.Instance.OpenSingle<SingleHaoGanDesView>(grid, band);
    }
}
