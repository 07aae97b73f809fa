/*
 * Sums up the sect's income and upkeep as the present monthly rates from RentManager times the
 * months in a year, then lists the buildings below. The figures are worked out on opening and stay
 * as they are while the panel is open.
 */
namespace Cloudpeak.Sect;

/// <summary>The sect's yearly income and upkeep in spirit stones, and a row for each building.</summary>
public sealed class EconomyPanel : PanelBase
{
    readonly Label txt_lingShiProductSpeed, txt_lingShiConsumeSpeed;
    readonly Node trans_grid;

    public EconomyPanel() => TallPopup("宗门收支",
        Grid(2,
            Total("灵石收入", Label(out txt_lingShiProductSpeed, TextStyle.Figure with { Color = Palette.Gain })),
            Total("灵石支出", Label(out txt_lingShiConsumeSpeed, TextStyle.Figure with { Color = Palette.Cinnabar }))),
        Section("建筑"),
        ScrollList(out trans_grid).WhenEmpty("还没有建筑"));

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Being long, it makes both products 64-bit, so a large monthly int doesn't overflow when
        // multiplied.
        const long Months = GameTimeManager.MonthsInYear;
        txt_lingShiProductSpeed.Text = $"+{Months * RentManager.Instance.CalcLingShiProductPerMonth()}/年";
        txt_lingShiConsumeSpeed.Text = $"-{Months * RentManager.Instance.CalcRentConsume()}/年";
        // Entries marked empty hold no building and get no row, as RentManager leaves them out of
        // its sums.
        Refill<SingleEconomyView>(trans_grid, Live.Save.AllDanFarmData.DanFarmList.Where(farm => !farm.IsEmpty));
    }

    static Node Total(string caption, Label amount) =>
        Card(Row(Icon("Icon/stone", 44), Caption(caption)).Gap(4), amount.Shrink());
}
