/*
 * Carries out the use of one bag item: Use picks a handler by the item's type, and the handler's
 * result tells the caller whether the tips can close. A dan only opens a panel and is not taken
 * here. The other handlers take the item through LoseItem and grant their effect only if that
 * succeeds. IsUsable does not guard Use; KnapsackPanel sorts its list by it.
 */
namespace Cloudpeak.Items;

/// <summary>What using an item from the bag does.</summary>
public static class ItemUse
{
    static ItemManager Items => ItemManager.Instance;

    /// <summary>The types that the bag lists first. A rebate voucher can be used too, but is not among them.</summary>
    public static bool IsUsable(ItemType type) =>
        type is ItemType.Dan or ItemType.YuanLi or ItemType.JieYinLing || Boxes.IsBox(type);

    /// <returns>Whether the player is done with the item, so that its tips can close.</returns>
    public static bool Use(ItemNeiCunData item) => item.setting.Type switch
    {
        ItemType.Dan => ChooseEater(),
        ItemType.YuanLi => RestoreStamina(item.setting),
        ItemType.JieYinLing => Invite(item.setting),
        ItemType.FanLiDaiJinQuan => Redeem(item.setting),
        var type => Boxes.IsBox(type) && OpenBoxes(item),
    };

    static bool ChooseEater()
    {
        Ui.Open<StudentHandlePanel>();
        return true;
    }

    /// <summary>
    /// Returns true only once no crystal is left: with three held, the first two uses return false
    /// and keep the tips open, and the third returns true.
    /// </summary>
    static bool RestoreStamina(ItemSetting crystal)
    {
        if (!Items.LoseItem(crystal.Id, 1))
            return false;

        RoleManager.Instance.AddProperty(PropertyIdType.Tili, crystal.param.ToInt32());
        Ui.Toast("已回复源力");
        return !Live.Inventory.Holds(crystal.Id);
    }

    static bool Invite(ItemSetting token)
    {
        var roster = Live.Roster;
        bool isFull = BuildingManager.Instance.CheckIfReachBuildingMaxNeiMenNumLimit();
        if (Ui.Refused(isFull ? "当前弟子人数已达上限，请提升宗门等级" : null))
            return false;
        if (roster.thisYearRecruitedStudentNum >= roster.thisYearRemainCanRecruitStudentNum)
        {
            Ui.Open<AddStudentRecruitNumADPanel>();
            return false;
        }
        // The token is taken after the checks for room and for the year's quota, so a refused
        // invitation costs nothing.
        if (!Items.LoseItem(token.Id, 1))
            return false;

        var gender = (Gender)RandomManager.Next(1, 3);
        int grade = token.param.ToInt32();
        // The one number in param serves as both rarity and quality, so a param of 3 asks for a
        // student with 3 in each.
        var recruit = StudentManager.Instance.RdmGenerateStudent((Rarity)grade, (Quality)grade, gender);
        StudentManager.Instance.RecruitStudent(recruit, RecruitStudentType.JieYinLing);
        return true;
    }

    static bool Redeem(ItemSetting voucher)
    {
        var clock = GameTimeManager.Instance;
        bool online = Game.Instance.OnlineWithNetworkTime;
        if (Ui.Refused(online ? null : "未连接到服务器，请重新登录后使用"))
            return false;

        // param holds a shop id here. It is resolved before the voucher is taken, so an id without
        // goods leaves the voucher in the bag.
        var goods = ShopManager.Instance.FindShopItemDataByShopId(voucher.param.ToInt32());
        if (goods is null || !Items.LoseItem(voucher.Id, 1))
            return false;

        ShopManager.Instance.OnRMBBuy(goods, clock.curFuWuQiTime);
        Ui.Toast("使用成功");
        return true;
    }

    static bool OpenBoxes(ItemNeiCunData stack)
    {
        // The whole stack is opened in one go. The contents are drawn first, but handed over only
        // if the stack could be taken.
        var contents = Boxes.Draw(stack.setting, (int)stack.count);
        // A GongFaShu is removed as the very entry tapped, by its onlyId; other boxes are removed
        // by setting id and count.
        bool taken = stack.setting.Type == ItemType.GongFaShu
            ? Items.LoseItem(stack.onlyId)
            : Items.LoseItem(stack.settingId, stack.count);
        if (taken)
            Items.GetItemWithAwardPanel(contents);
        return true;
    }
}
