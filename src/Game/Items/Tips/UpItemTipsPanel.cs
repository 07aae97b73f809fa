namespace Cloudpeak.Items;

/// <summary>An item's details on a card that fills its parent, without actions: one side of a comparison of equipment.</summary>
public sealed class UpItemTipsPanel() : ItemTipsPanel(asCard: true)
{
    public override void Init(params object?[] args)
    {
        base.Init(args);
        RegisterEvents(Close, TheEventType.OnEquip, TheEventType.CloseHandleItemTipsPanel);
    }

    public override void RefreshDownBtnShow()
    {
    }
}
