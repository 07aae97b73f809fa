/*
 * Compares the building's present level with the next and sends the upgrade to LianDanManager.
 * OnOpenIng fills both columns through ShowLevel, then shows either the cost or the reason why
 * there is none. The button stays active in both cases, because DanFarmUpgrade makes its own
 * checks and refuses with a message. The panel also shows the task guide's pointer, and ends it on
 * closing.
 */
namespace Cloudpeak.Sect;

/// <summary>What a building's next level brings and costs. Opened with the building.</summary>
public sealed class DanFarmUpgradePanel : PanelBase
{
    readonly Image img_farm;
    readonly Label txt_beforeUpgradeLevel, txt_afterUpgradeLevel, txt_beforeUpgradeIncome, txt_afterUpgardeIncome;
    readonly Label txt_beforeUpgradeRent, txt_afterUpgradeRent, txt_needZongMenLevel;
    readonly Node trans_income, trans_upgradeConsume, trans_consumeGrid;
    readonly Node[] arrows;
    readonly Button btn_upgrade;

    public DanFarmUpgradePanel()
    {
        // The arrows must exist before Dialog is called, since its arguments place them one by
        // one.
        Repeat(out arrows, 3, _ => Icon("Kit/arrow", 44));
        Dialog("建筑升级",
            Icon(out img_farm, 280),
            Stat("等级", Value(out txt_beforeUpgradeLevel), arrows[0], Value(out txt_afterUpgradeLevel).Tint(Palette.Gain)),
            Stat("产出", Value(out txt_beforeUpgradeIncome), arrows[1], Value(out txt_afterUpgardeIncome).Tint(Palette.Gain))
                .As(out trans_income),
            Stat("灵石维护", Value(out txt_beforeUpgradeRent), arrows[2], Value(out txt_afterUpgradeRent).Tint(Palette.Cinnabar)),
            Label(out txt_needZongMenLevel, TextStyle.Warning with { Size = 36 }),
            Column(Section("升级消耗"), Slot(out trans_consumeGrid).Gap(Metrics.SectionGap)).FillWidth().As(out trans_upgradeConsume),
            PrimaryButton(out btn_upgrade, "升级"));
    }

    SingleDanFarmData singleDanFarmData => Arg<SingleDanFarmData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_upgrade, () => CloseAfter(() => LianDanManager.Instance.DanFarmUpgrade(singleDanFarmData)));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var farm = singleDanFarmData;
        int need = ZongMenManager.Instance.FarmNextLevelNeedZongMenLevel(farm);
        // NoFurtherLevel is a marker and not a sect level, so it is tested before need is compared
        // with anything.
        bool hasNext = need != ZongMenManager.NoFurtherLevel;
        img_farm.SetSprite(farm.Setting.Picture);
        trans_income.Active = farm.Work == DanFarmWorkType.Common;
        ShowLevel(farm.CurLevel, txt_beforeUpgradeLevel, txt_beforeUpgradeIncome, txt_beforeUpgradeRent);
        // At the top level the lists have no such entry and read as 0; the loop below hides those
        // labels.
        ShowLevel(farm.CurLevel + 1, txt_afterUpgradeLevel, txt_afterUpgardeIncome, txt_afterUpgradeRent);
        foreach (var node in arrows.Concat([txt_afterUpgradeLevel, txt_afterUpgardeIncome, txt_afterUpgradeRent]))
            node.Active = hasNext;

        // Cost and warning exclude each other. If the next level needs sect level 5 and the sect
        // has 4, the cost is hidden and the label names level 5.
        trans_upgradeConsume.Active = hasNext && Live.Save.AllZongMenData.ZongMenLevel >= need;
        txt_needZongMenLevel.Active = !trans_upgradeConsume.Active;
        txt_needZongMenLevel.Text = hasNext ? $"需要{need}级宗门" : LianDanManager.TopLevelMessage;
        if (trans_upgradeConsume.Active)
            trans_consumeGrid.ShowCost(CostOf(farm));

        // The pointer appears only on the very building that the task has marked, not on others of
        // its kind.
        if (TaskManager.Instance is { danFarmUpgrade: true } tasks && tasks.danFarmUpgradeOnlyId == farm.OnlyId)
            PanelManager.Instance.ShowTaskGuidePanel(btn_upgrade);
    }

    public override void OnClose()
    {
        base.OnClose();
        PanelManager.Instance.CloseTaskGuidePanel();
        // Cleared on closing whether or not the upgrade was made, so the pointer does not return
        // until the flag is set again.
        TaskManager.Instance.danFarmUpgrade = false;
    }

    /// <summary>
    /// Prices are listed under the level being left. A level without a material entry costs spirit
    /// stones only.
    /// </summary>
    static IEnumerable<(int Id, int Count)> CostOf(SingleDanFarmData farm)
    {
        if (farm.Setting.UpgradeMaterial(farm.CurLevel) is [var material, var count, ..])
            yield return (material, count);
        yield return (ItemIdType.LingShi, farm.Setting.upgradeCost.AtLevel(farm.CurLevel));
    }

    /// <summary>
    /// Levels count from 1, and a level beyond a list's end shows 0 rather than failing.
    /// </summary>
    void ShowLevel(int level, Label number, Label income, Label rent)
    {
        var row = singleDanFarmData.Setting;
        number.Text = $"Lv.{level}";
        income.Text = $"X{row.MonthlyIncome(level)}/月";
        rent.Text = $"X{row.upgradeRent.AtLevel(level)}/月";
    }
}
