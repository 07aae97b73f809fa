/*
 * Draws the item on the leader's head, locks it if it is not owned and hands taps to
 * TouXiangChangePanel, while the two change events refresh only the selection mark.
 */
namespace Cloudpeak.Entry;

/// <summary>
/// An avatar (touxiang) or a frame to choose, as the leader would look with it. Opened with the item's row and the
/// <see cref="TouXiangChangePanel"/>.
/// </summary>
public sealed class SingleTouXiangView : SingleViewBase
{
    readonly Button btn;
    readonly FramedHead head;
    readonly Node obj_choose, obj_suo;
    readonly Label txt_name;

    public SingleTouXiangView() => Add(Column(
        Button(out btn, new FramedHead().Size(220).As(out head)).WithSelection(out obj_choose)
            .Holding(Icon("Kit/lock", 72).As(out obj_suo).Float().Anchor(Anchor.BottomRight)),
        Caption(out txt_name)).Gap(Metrics.SmallGap));

    ItemSetting Item => Arg<ItemSetting>(0);

    public override void OnOpenIng()
    {
        addBtnListener(btn, () => Arg<TouXiangChangePanel>(1).OnChoosedTouXiang(Item));
        RegisterEvents(RefreshStatusShow, TheEventType.ChangeTouXiang, TheEventType.ChangeTouXiangKuang);

        var (leader, role) = (Live.Leader, RoleManager.Instance);
        // The item takes its own slot and the leader's current choice fills the other: an avatar
        // is seen in the current frame, a frame around the current avatar.
        var (avatar, frame) = Item.Type == ItemType.TouXiang ? (Item.Id, role.CurTouXiangKuang) : (role.CurTouXiang, Item.Id);
        head.Show(leader.gender, leader.portraitIndexList, avatar, frame);
        txt_name.Text = Item.name;
        head.Grey = obj_suo.Active = !ItemManager.Instance.CheckIfHaveItemBySettingId(Item.Id);
        RefreshStatusShow();
    }

    /// <summary>
    /// The id is tried both as avatar and as frame, so the same check serves either kind of item
    /// without looking at its type.
    /// </summary>
    void RefreshStatusShow() =>
        obj_choose.Active = RoleManager.Instance.CheckIfHaveTouXiang(Item.Id) || RoleManager.Instance.CheckIfHaveTouXiangKuang(Item.Id);
}
