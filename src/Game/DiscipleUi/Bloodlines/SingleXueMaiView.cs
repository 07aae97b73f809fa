/*
 * Shows one bloodline as a button and hands itself to the panel when clicked. The panel opens it
 * with its arguments, then decides which view is marked by calling OnChoosed on each. The level is
 * read from the person on each RefreshShow, so the panel must call that after an upgrade.
 */
namespace Cloudpeak.DiscipleUi;

/// <summary>One bloodline (xuemai) and its level. Arguments: the person, the <see cref="XueMaiType"/>, the panel.</summary>
public sealed class SingleXueMaiView : SingleViewBase
{
    readonly Image icon;
    readonly Label txt_curLevel, txt_name;
    readonly Node obj_choosed;
    readonly Button btn;

    public SingleXueMaiView() => Add(Button(out btn, Stack(Icon(out icon, 132)).Size(Metrics.CellSize)
        .Holding(Badge(out txt_curLevel).Float().Anchor(Anchor.BottomRight))
        .WithSelection(out obj_choosed).WithName(out txt_name)));

    public PeopleData p => Arg<PeopleData>(0);

    public XueMaiType xueMaiType => Arg<XueMaiType>(1);

    /// <summary>
    /// Throws for a type without a row, so a gap in the table shows up here and not as a blank
    /// icon.
    /// </summary>
    public XueMaiUpgradeSetting upgradeSetting => DataTable.FindXueMaiUpgradeSettingByType(xueMaiType)
        ?? throw new KeyNotFoundException($"The bloodline {xueMaiType} has no row.");

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        addBtnListener(btn, () => Arg<XueMaiPanel>(2).OnChoosedXueMai(this));
        // Opening clears the mark, so the panel chooses a view only after opening them all.
        OnChoosed(false);
        RefreshShow();
    }

    public void RefreshShow()
    {
        icon.SetSprite(ConstantVal.resCommonPath + upgradeSetting.icon);
        txt_name.Text = upgradeSetting.name;
        txt_curLevel.Text = $"{p.xueMai.LevelOf(xueMaiType)}";
    }

    public void OnChoosed(bool chosen) => obj_choosed.Active = chosen;
}
