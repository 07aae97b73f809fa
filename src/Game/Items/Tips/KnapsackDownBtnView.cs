/*
 * Gives each action under an item's tips its label, its colour and its effect. Init shows one of
 * two ready-made buttons according to the action and binds it to Act, which picks the effect. Act
 * reaches the item through the parent panel and also decides when that panel closes, since most
 * actions lead to another screen. Equip and Study also close the task guide if it was pointing at
 * them.
 */
namespace Cloudpeak.Items;

/// <summary>
/// What a button under an item's tips does. The tips never offer <see cref="AddGem"/> or <see cref="UnEquip"/>.
/// </summary>
public enum KnapsackDownBtnType { None, Intense, AddGem, Sell, Composite, Equip, UnEquip, Study, Use }

/// <summary>
/// A button under an item's tips. Arguments: its <see cref="KnapsackDownBtnType"/> and the <see cref="ItemTipsPanel"/>.
/// </summary>
public sealed class KnapsackDownBtnView : SingleViewBase
{
    /// <summary>
    /// Both are built before the action is known; Init then shows the one that btn selects and
    /// hides the other.
    /// </summary>
    readonly Button btn_main, btn_side;

    public KnapsackDownBtnView() => Add(PrimaryButton(out btn_main, "", "btn"), SecondaryButton(out btn_side, "", name: "btn"));

    public KnapsackDownBtnType btnType => Arg<KnapsackDownBtnType>(0);

    /// <summary>Amber for what the item is meant for, and jade for the rest.</summary>
    public Button btn => btnType is KnapsackDownBtnType.Sell or KnapsackDownBtnType.Intense ? btn_side : btn_main;

    /// <summary>Whether a task's guide is leading the player to this action.</summary>
    public bool IsGuided => btnType switch
    {
        KnapsackDownBtnType.Equip => Guide.guide_equipEquip,
        KnapsackDownBtnType.Study => Guide.guide_studySkill,
        _ => false,
    };

    static TaskManager Guide => TaskManager.Instance;

    ItemTipsPanel parentPanel => Arg<ItemTipsPanel>(1);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        btn_main.Active = btn == btn_main;
        btn_side.Active = btn == btn_side;
        // The labels are picked by the enum's number, so they must stay in its order: Intense is 1
        // and takes the second text, Sell is 3 and takes the fourth. A new member needs a label at
        // the same place.
        btn.Text = CommonUtil.Nth((int)btnType, "", "强化", "宝石", "出售", "合成", "装备", "卸下", "学习", "使用");
        addBtnListener(btn, () => Act(parentPanel, parentPanel.itemData));
    }

    /// <summary>
    /// A stack opens a slider to choose how many to sell. A single item only asks for confirmation,
    /// and the sale happens in the callback.
    /// </summary>
    static void Sell(ItemNeiCunData item)
    {
        if (item.count > 1)
            Ui.Open<SellSliderPanel>(item);
        else
            Ui.Confirm("确定出售吗？", () => ItemManager.Instance.SellItem(item, 1));
    }

    /// <summary>
    /// Puts nothing on by itself: it closes the tips and opens the student panel at LianGong, where
    /// the player goes on.
    /// </summary>
    static void Equip(ItemTipsPanel tips)
    {
        Guide.triggerGuide_Equip = false;
        tips.Close();
        Ui.Open<StudentHandlePanel>(StudentBigTag.LianGong);
        // The guide is closed only if it was leading here. Its flag is cleared as well, so that
        // the next tips do not point at this button again.
        if (!Guide.guide_equipEquip)
            return;

        Guide.guide_equipEquip = false;
        PanelManager.Instance.CloseTaskGuidePanel();
    }

    static void Study(ItemTipsPanel tips)
    {
        if (Guide.guide_studySkill)
            PanelManager.Instance.CloseTaskGuidePanel();
        tips.CloseAfter(() => Ui.Open<StudentHandlePanel>());
    }

    /// <summary>
    /// Actions without a case do nothing when pressed.
    /// </summary>
    void Act(ItemTipsPanel tips, ItemNeiCunData item)
    {
        switch (btnType)
        {
            case KnapsackDownBtnType.Intense:
                tips.Close();
                Ui.Open<EquipHandlePanel>(item);
                break;
            case KnapsackDownBtnType.Sell:
                Sell(item);
                break;
            case KnapsackDownBtnType.Composite:
                // A blank param marks a gem that cannot be combined further. The player is then
                // told so and the jump is skipped; null lets it go ahead.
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
                // The result of using the item decides whether the tips close.
                tips.CloseIf(() => ItemUse.Use(item));
                break;
        }
    }
}
