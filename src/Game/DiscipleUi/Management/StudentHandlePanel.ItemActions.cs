/*
 * Wires the buttons that spend an item on the chosen person or open a screen for one. Each Ask
 * method works out a refusal text first, where null means allowed, and only then shows a
 * confirmation or an offer. Gifts.Give hands the item over, either straight from the offer or when
 * a spoken line ends. The callbacks hold on to the person they were opened for, so a later change
 * of choice doesn't redirect the item.
 */
namespace Cloudpeak.DiscipleUi;

// The buttons that remake the chosen person with an item, or open a screen that does.
public sealed partial class StudentHandlePanel
{
    const int GiftLines = 8;
    const string SoulDamaged = "请等待元神恢复";

    void BindItemActions()
    {
        BindToChosen(btn_removeTalent, AskToRemoveTalent);
        BindToChosen(btn_xiSui, AskToXiSui);
        BindToChosen(btn_changeXingGe, AskToChangeXingGe);
        BindToChosen(btn_zhengRong, p => Ui.Open<ZhengRongPanel>(p));
        BindToChosen(btn_changeName, p => Ui.Open<ChangeNamePanel>(ChangeNameType.StudentName, p));
        BindToChosen(btn_xueMai, p => Ui.Open<XueMaiPanel>(p));
    }

    static void AskToRemoveTalent(PeopleData p)
    {
        if (!Ui.Refused(p.isPlayer ? "掌门无需重修" : p.yuanShenShouSunTime >= 1 ? SoulDamaged : null))
            Gifts.Confirm("使用沉魄净赋丹将重置弟子天赋，其修为，等级，感悟，道具也将清空,请慎重。", () => RemoveTalent(p));
    }

    static void RemoveTalent(PeopleData p)
    {
        // The pill is looked up after the confirmation, and an empty list ends in the toast.
        // AcceptWithALine is evaluated before AddChat, so the dialogue starts before its line
        // enters the chat.
        if (Bag.FindItemListByType(ItemType.RemoveTalent) is not [var pill, ..])
            Ui.Toast("沉魄净赋丹不够");
        else if (!Ui.Refused(WhyNotRemoveTalent(p)))
            ChatManager.Instance.AddChat(p, AcceptWithALine(p, pill));
    }

    /// <summary>
    /// The first obstacle found is the one shown, and null means there is none.
    /// </summary>
    static string? WhyNotRemoveTalent(PeopleData p) =>
        Students.JudgeIfAtCangKu(p) ? SendManager.InTrainingRoom
        : p.curEquipItemList.Any(item => item is not null) ? "请先将弟子身上的装备取下"
        : SendManager.WhyNotRemoveTalent(p);

    /// <summary>Washing the marrow (xisui) may raise a disciple's rarity.</summary>
    static void AskToXiSui(PeopleData p)
    {
        // The leader is tested first, so a leader of top rarity still gets the leader's text.
        string? obstacle = p switch
        {
            { isPlayer: true } => "掌门无需洗髓",
            { studentRarity: >= Rarity.Tian } => "该弟子已是最高品级，无需洗髓",
            { yuanShenShouSunTime: >= 1 } => SoulDamaged,
            _ => null,
        };
        if (Ui.Refused(obstacle) || DataTable.FindValidXiSuiDanSetting(p.studentRarity) is not { } pill)
            return;

        // A param2 of 30 and a xiSuiRate of 5 are shown as 35%.
        int rate = pill.param2.ToInt32() + p.xiSuiRate;
        Gifts.Offer($"使用{pill.name}一旦成功将洗根伐髓，提升弟子品级，但其修为和感悟将清空,请慎重。(当前成功率：{rate}%)",
            pill, stack => Gifts.Give(p, stack));
    }

    static void AskToChangeXingGe(PeopleData p)
    {
        if (Ui.Refused(p.isPlayer ? "掌门无需改变性格" : Students.JudgeIfAtCangKu(p) ? SendManager.InTrainingRoom : null))
            return;
        var item = DataTable.itemDic[ItemIdType.ChangeXingGe];
        Gifts.Offer($"使用{item.name}将随机重置弟子的性格，确定吗？", item, stack => AcceptWithALine(p, stack));
    }

    /// <summary>The disciple says something, which is returned, and takes the item when the dialogue ends.</summary>
    static string AcceptWithALine(PeopleData p, ItemNeiCunData item)
    {
        string line = DataTable.FindDialogSettingListByType(GiftLines).PickRandom().content ?? "";
        p.Say(line, then: () => Gifts.Give(p, item));
        return line;
    }
}
