/*
 * Holds the rules for filling and emptying a piece's sockets. OnInlayGem and OnOffLayGem check the
 * socket, then hand their edit to ChangeSocket, which applies it and updates the wearer's battle
 * properties if the piece is worn. Their events go out last, so listeners read the finished state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Cloudpeak.Items;

public sealed partial class EquipmentManager
{
    /// <summary>A save fills an empty socket with a blank record.</summary>
    public static bool HoldsGem([NotNullWhen(true)] ItemNeiCunData? socket) => socket is { onlyId: not 0 };

    /// <summary>The first free socket, or -1.</summary>
    public int CheckIfEquipCanInlayGem(ItemNeiCunData itemData) => PieceOf(itemData).gemList.FindIndex(socket => !HoldsGem(socket));

    /// <summary>Sets a gem that the caller has taken out of the bag.</summary>
    public void OnInlayGem(PeopleData? p, EquipmentNeiCunData equipData, ItemNeiCunData gemItem, int index)
    {
        // An occupied socket is left as it is, with no task progress or event, so callers should
        // take the index from CheckIfEquipCanInlayGem.
        if (HoldsGem(equipData.gemList[index]))
            return;

        ChangeSocket(p, equipData, () =>
        {
            equipData.gemList[index] = gemItem;
            gemItem.gemNeiCunData?.isInlayed = true;
        });
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.InlayRarityGem);
        TaskManager.Instance.TryAccomplishAllTask();
        EventCenter.Broadcast(TheEventType.OnInlayGem);
    }

    /// <summary>Returns a socket's gem to the bag.</summary>
    public void OnOffLayGem(PeopleData? p, EquipmentNeiCunData equipData, int index)
    {
        var gem = equipData.gemList[index];
        if (!HoldsGem(gem))
            return;

        ChangeSocket(p, equipData, () =>
        {
            // The socket is emptied and the inlaid mark cleared before the gem enters the bag, so
            // it arrives there as a free gem.
            equipData.gemList[index] = null;
            gem.gemNeiCunData?.isInlayed = false;
            Items.AddANewItem(gem);
        });
        EventCenter.Broadcast(TheEventType.OnOffLayGem);
    }

    static void ChangeSocket(PeopleData? wearer, EquipmentNeiCunData piece, Action change)
    {
        // Read before the change runs, since afterwards the old power can't be worked out.
        long powerBefore = RoleManager.Instance.CalcZhanDouLi();
        change();
        // The edit has already been made here; a piece that nobody wears just has no battle
        // properties to refresh.
        if (!piece.isEquipped || wearer is null)
            return;

        RoleManager.Instance.RefreshBattlePro(wearer);
        ShowPowerChange(wearer, powerBefore);
    }
}
