/*
 * Shows one kind of building with its price, how many stand against the limit and, for some kinds,
 * its income. The row only draws the chosen mark: a tap hands the row to the panel it was opened
 * with, which records the choice and calls OnChoose on each row in its list.
 */
namespace Cloudpeak.Sect;

/// <summary>A kind of building on offer. Opened with its table row and the <see cref="NewDanFarmBuildPanel"/>.</summary>
public sealed class NewDanFarmSingleView : SingleViewBase
{
    readonly Surface img_bg;
    readonly Image img;
    readonly Label txt_name, txt_about, txt_des, txt_consume, txt_farmLimit;
    readonly Node obj_choose;

    public NewDanFarmSingleView()
    {
        btn = new Button(RowCard(
            Icon(out img, 180).Bearing(Trait.Spot),
            Lines(
                Row(Heading(out txt_name), Icon("Kit/tick", 44).As(out obj_choose)),
                Label(out txt_about, TextStyle.Small),
                Label(out txt_des, TextStyle.Gain)).Gap(4),
            Column(
                Row(Caption("已建"), Label(out txt_farmLimit, TextStyle.Name)).Gap(Metrics.SmallGap),
                Row(Icon("Icon/stone", 44), Label(out txt_consume, TextStyle.Name).NoWrap()).Gap(4))
                .MinWidth(170)).As(out img_bg))
        {
            Name = nameof(btn),
            PressedScale = 0.98f,
            Role = Role.TapArea,
        };
        this.FillWidth().Add(btn.FillWidth());
    }

    public Button btn { get; }

    /// <summary>
    /// Taken from the arguments of the opening, so it can be read only once the row has been
    /// initialised.
    /// </summary>
    public DanFarmSetting danFarmSetting => Arg<DanFarmSetting>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => Arg<NewDanFarmBuildPanel>(1).OnChoosedSingleNewDanFarm(this));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        var row = danFarmSetting;
        img.SetSprite(row.Picture);
        (txt_name.Text, txt_about.Text, txt_consume.Text) = (row.name, row.des, $"X{row.buildCost}");
        // Built against allowed for this kind alone, as 1/3; the panel's own count covers all
        // kinds together.
        txt_farmLimit.Text = $"{LianDanManager.Instance.FindMyFarmNum(row.Id)}/{ZongMenManager.Instance.GetFarmNumLimit(row.Id)}";
        // Only for Common work is param read here as the id of the item produced, so the line is
        // hidden and the lookup skipped for other kinds. The income shown is that of level 1.
        txt_des.Active = row.Work == DanFarmWorkType.Common;
        if (txt_des.Active)
            txt_des.Text = $"收益：{row.MonthlyIncome(level: 1)}{DataTable.itemDic[row.param.ToInt32()].name}/月";
    }

    public override void Clear()
    {
        base.Clear();
        // Takes the mark off when the row is cleared, so that it doesn't show as chosen before the
        // panel chooses it.
        OnChoose(false);
    }

    public void OnChoose(bool chosen)
    {
        obj_choose.Active = chosen;
        img_bg.ShowChosen(chosen);
    }
}
