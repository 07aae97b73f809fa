/*
 * Sets the sect's current level beside the next one and starts the upgrade. OnOpenIng reads the
 * saved level and ZongMenManager's rows once; no event refreshes the panel while it stands open,
 * and the button hands the upgrade to CloseAfter.
 */
namespace Cloudpeak.Sect;

/// <summary>What the sect's next level unlocks and costs.</summary>
public sealed class ZongMenUpgradePanel : PanelBase
{
    readonly Label txt_lvBeforeUpgrade, txt_lvAfterUpgrade, txt_rent;
    readonly Node obj_arrow, trans_next, trans_desGrid, trans_consumeGrid;
    readonly Button btn_upgrade;

    public ZongMenUpgradePanel() => Popup("宗门升级",
        Stack(Rays(480), Image("Mountain/hall").Height(320)),
        Row(
            Label(out txt_lvBeforeUpgrade, TextStyle.Title with { Color = Palette.Ink }),
            Icon("Kit/arrow", 64).As(out obj_arrow),
            Label(out txt_lvAfterUpgrade, TextStyle.Title with { Color = Palette.Gain })).Gap(Metrics.WideGap),
        Column(
            Section("升级解锁"),
            Well(ScrollList(out trans_desGrid).MaxHeight(420)),
            Section("升级消耗"),
            GridSlot(out trans_consumeGrid, 3),
            Label(out txt_rent, TextStyle.Warning)).FillWidth().As(out trans_next),
        PrimaryButton(out btn_upgrade, "升级"));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // The button stays active at the top level, where UpgradeZongMen returns without doing
        // anything.
        addBtnListener(btn_upgrade, () => CloseAfter(ZongMenManager.Instance.UpgradeZongMen));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var (sect, level) = (ZongMenManager.Instance, Live.Save.AllZongMenData.ZongMenLevel);
        txt_lvBeforeUpgrade.Text = $"Lv.{level}";
        // Set both ways before the early return, so a panel opened again shows the right pieces
        // whatever it showed last.
        txt_lvAfterUpgrade.Active = obj_arrow.Active = trans_next.Active = sect.NextRow is not null;
        btn_upgrade.Text = sect.NextRow is null ? "已满级" : "升级";
        if (sect.NextRow is not { } nextSetting)
            return;

        txt_lvAfterUpgrade.Text = $"Lv.{level + 1}";
        // Unlocks and rent come from the next row, but the cost below from the current one, which
        // holds the price of leaving its level. Blank lines are dropped: "a$$b" gives two.
        Refill<UpgradeDesTxtView>(trans_desGrid, nextSetting.unlockDes.SplitCell('$').Where(line => !line.IsBlank()));
        trans_consumeGrid.ShowCost([(ItemIdType.LingShi, sect.CurrentRow.cost.ToInt32()), .. sect.UpgradeMaterials()]);
        txt_rent.Text = $"每月灵石消耗：-{nextSetting.rent}";
    }
}
