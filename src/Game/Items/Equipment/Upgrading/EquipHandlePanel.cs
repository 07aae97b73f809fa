/*
 * Holds three tabs over one shared area, where each tab opens its own panel. Switch clears the
 * area, runs the tab's opening action and then shows the note about a missing forge if nothing was
 * opened.
 */
namespace Cloudpeak.Items;

/// <summary>The three ways to improve a piece: strengthening, refining and gems. Opened with its item.</summary>
public sealed class EquipHandlePanel : PanelBase
{
    readonly TabButton btn_intense, btn_jingLian, btn_gem;
    readonly Node trans_sonParent, obj_noForge;

    public EquipHandlePanel() => TallPopup("装备养成",
        Tabs(Tab(out btn_intense, "强化"), Tab(out btn_jingLian, "精炼"), Tab(out btn_gem, "宝石")),
        Stack(EmptyNote("建造炼器房后方可强化").As(out obj_noForge), Layer(out trans_sonParent)).FillWidth().Grow());

    ItemNeiCunData item => Arg<ItemNeiCunData>(0);

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // Strengthening alone goes through a forge; when none is handed over, no panel opens and
        // the note appears.
        addBtnListener(btn_intense, () => Switch(() => Forges.WithFirst(forge => Show<EquipIntensePanel>(forge, item))));
        addBtnListener(btn_jingLian, () => Switch(() => Show<EquipJingLianPanel>(item)));
        addBtnListener(btn_gem, () => Switch(() => Show<EquipAddGemPanel>(item)));
    }

    public override void OnOpenIng()
    {
        base.OnOpenIng();
        // Goes through the button's own listener, so Init must have registered it first.
        btn_intense.Click();
    }

    void Switch(Action open)
    {
        // Must come first, as the child count below is meant to tell whether the new tab opened
        // anything.
        PanelManager.Instance.CloseAllPanel(trans_sonParent);
        open();
        obj_noForge.Active = trans_sonParent.ChildCount == 0;
    }

    void Show<T>(params object[] args) where T : PanelBase, new() => PanelManager.Instance.OpenPanel<T>(trans_sonParent, args);
}
