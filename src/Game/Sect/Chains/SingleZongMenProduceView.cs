/*
 * Draws one row of the chain list and passes its buttons on to ZongMenProduceManager, which holds
 * the rules. The clicks change no label themselves: the manager broadcasts an event, and the row
 * answers by running OnOpenIng again. The figures are therefore read afresh from the save each
 * time.
 */
namespace Cloudpeak.Sect;

/// <summary>One production chain, with its servants and its upgrade. Opened with the chain's id.</summary>
public sealed class SingleZongMenProduceView : SingleViewBase
{
    readonly Image img_icon;
    readonly Label txt_name, txt_prductLimit, txt_des, txt_upgradeDes, txt_studentLimit, txt_produceSpeed;
    readonly Button btn_add, btn_de, btn_upgrade;

    public SingleZongMenProduceView() => ListRow(
        Icon(out img_icon, 120),
        Lines(
            Label(out txt_name, TextStyle.Name),
            Label(out txt_produceSpeed, TextStyle.Gain),
            Label(out txt_prductLimit, TextStyle.Small),
            Label(out txt_des, TextStyle.Small),
            Label(out txt_upgradeDes, TextStyle.Small)).Gap(2),
        Column(
            Stepper(out btn_de, Label(out txt_studentLimit, TextStyle.Name).MinWidth(96), out btn_add),
            SmallButton(out btn_upgrade, "升级")));

    int ChainId => Arg<int>(0);

    static ZongMenProduceManager Rules => ZongMenProduceManager.Instance;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn_add, () => Rules.OnAddStudent(ChainId, add: true));
        addBtnListener(btn_de, () => Rules.OnAddStudent(ChainId, add: false));
        addBtnListener(btn_upgrade, () => Rules.OnUpgrade(ChainId));
        // The row answers these events whichever chain caused them, because a servant moved
        // elsewhere changes the food balance and so perhaps this chain's estimate.
        RegisterEvents(OnOpenIng, TheEventType.UpgradeZongMenProduce, TheEventType.RefreshZongMenProduceShow);
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Without a save record for the id, the labels keep what they had.
        if (Rules.FindSingleZongMenProduceDataBySettingId(ChainId) is not { } chain)
            return;

        var row = ZongMenProduceManager.RowOf(chain);
        img_icon.ShowItemIcon(row.outPut.ToInt32());
        txt_name.Text = $"{row.name}lv.{chain.CurLevel}";
        txt_prductLimit.Active = ChainId != ZongMenProduceSettingIdType.LingShi;
        txt_prductLimit.Text = $"上限：{Rules.ProductNum(chain)}/{chain.CurProductLimit}";
        // The food figure is joined to the description as text, not added to anything.
        txt_des.Text = row.des + row.oneStudentAddFood;
        txt_upgradeDes.Text = $"升级需要{DataTable.itemDic[row.upgradeCostId.ToInt32()].name}{Rules.GetUpgradeNeedNum(chain)}";
        txt_studentLimit.Text = $"{chain.CurStudentNum}/{chain.CurStudentLimit}";
        // The sign is always shown, as in +12 or -3, except for a plain 0. The food chain shows
        // its net balance. Another chain shows its servants, or 0 when food would run out: a
        // balance of -30 with 20 in stock gives 0, but with 30 in stock the servants still count.
        txt_produceSpeed.Text = $"产量：{Rules.CalcProduceSpeed(ChainId):+0;-0;0}/周";
    }
}
