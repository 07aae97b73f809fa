namespace Cloudpeak.DiscipleUi;

/// <summary>How the player is asked before a rare item is used on somebody.</summary>
static class Gifts
{
    public static void Confirm(string question, Action decided) =>
        PanelManager.Instance.OpenCommonHint(question, decided, okBtnTxt: "决定了", cancelBtnTxt: "再想想");

    /// <summary>Once the player has decided, hands the bag's stack of the item on, or says that there is none.</summary>
    public static void Offer(string question, ItemSetting item, Action<ItemNeiCunData> use) => Confirm(question, () =>
    {
        if (ItemManager.Instance.FindItemBySettingId(item.Id) is { count: > 0 } stack)
            use(stack);
        else
            Ui.Toast($"{item.name}不够");
    });

    public static void Give(PeopleData p, ItemNeiCunData stack) => SendManager.Instance.OnSend(p, stack, stack.setting);
}
