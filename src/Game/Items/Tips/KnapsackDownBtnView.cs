namespace Cloudpeak.Items;

/// <summary>What a button under an item's tips does. The tips never offer <see cref="AddGem"/> or <see cref="UnEquip"/>.</summary>
public enum KnapsackDownBtnType { None, Intense, AddGem, Sell, Composite, Equip, UnEquip, Study, Use }

/// <summary>A button under an item's tips. Arguments: its <see cref="KnapsackDownBtnType"/> and the <see cref="ItemTipsPanel"/>.</summary>
public sealed class KnapsackDownBtnView : SingleViewBase
{
    readonly Button btn_main, btn_side;

    public KnapsackDownBtnView() => Add(PrimaryButton(out btn_main, "", "btn"), SecondaryButton(out btn_side, "", name: "btn"));

    public KnapsackDownBtnType btnType => Arg<KnapsackDownBtnType>(0);

    /// <summary>Amber for what the item is meant for, and jade for the rest.</summary>
    public Button btn => btnType is KnapsackDownBtnType.Sell or KnapsackDownBtnType.Intense ? btn_side : btn_main;

    ItemTipsPanel parentPanel => Arg<ItemTipsPanel>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        btn_main.Active = btn == btn_main;
        btn_side.Active = btn == btn_side;
        btn.Text = CommonUtil.Nth((int)btnType, "", "强化", "宝石", "出售", "合成", "装备", "卸下", "学习", "使用");
        addBtnListener(btn, () => Act(parentPanel, parentPanel.itemData));
    }

    static void Sell(ItemNeiCunData item)
    {
        if (item.count > 1)
            Ui.Open<SellSliderPanel>(item);
        else
            Ui.Confirm("确定出售吗？", () => ItemManager.Instance.SellItem(item, 1));
    }

    static void Equip(ItemTipsPanel tips)
    {
        // Pending: TaskManager.Instance.triggerGuide_Equip = false
        tips.Close();
        Ui.Open(ObjectPoolSingle.StudentHandlePanel, StudentBigTag.LianGong);
        // Pending: if (TaskManager.Instance.guide_equipEquip) it is switched off and the finger closed
    }

    static void Study(ItemTipsPanel tips)
    {
        // Pending: if (TaskManager.Instance.guide_studySkill) PanelManager.Instance.CloseTaskGuidePanel()
        tips.CloseAfter(() => Ui.Open(ObjectPoolSingle.StudentHandlePanel));
    }

    void Act(ItemTipsPanel tips, ItemNeiCunData item)
    {
        switch (btnType)
        {
            case KnapsackDownBtnType.Intense:
                tips.Close();
                Ui.Open(ObjectPoolSingle.EquipHandlePanel, item);
                break;
            case KnapsackDownBtnType.Sell:
                Sell(item);
                break;
            case KnapsackDownBtnType.Composite:
                if (!Ui.Refused(item.setting.param.IsBlank() ? "该宝石已经满级" : null))
                    JumpPageManager.Instance.JumpToGemBuilding();
                break;
            case KnapsackDownBtnType.Equip:
                Equip(tips);
                break;
            case KnapsackDownBtnType.Study:
                Study(tips);
                break;
            case KnapsackDownBtnType.Use:
                tips.CloseIf(() => ItemUse.Use(item));
                break;
        }
    }
}
