namespace Cloudpeak.Entry;

/// <summary>A player's own face, or the avatar (touxiang) chosen instead, in the chosen frame (kuang). Give it a size.</summary>
public sealed class FramedHead : Node
{
    const float InnerShare = 0.8f;

    readonly Portrait portrait;
    readonly Image img_headIcon, img_kuangDi, img_kuang;

    public FramedHead() => Add(
        Image(out img_kuangDi).Bearing(Trait.Framing).Fill(),
        Stack(new Portrait().As(out portrait), Image(out img_headIcon).Fill()).Fill().Scaled(InnerShare).Clip(Stage.Width),
        Image(out img_kuang).Fill());

    /// <summary>The leader, who has no face until named.</summary>
    public void ShowLeader()
    {
        var (leader, role) = (Live.Leader, RoleManager.Instance);
        Show(leader.gender, leader.name.IsBlank() ? [] : leader.portraitIndexList, role.CurTouXiang, role.CurTouXiangKuang);
    }

    /// <summary>An id that is no avatar gives the face, and one that is no frame the default frame.</summary>
    public void Show(Gender gender, IReadOnlyList<int> face, int avatarId, int frameId)
    {
        bool hasAvatar = avatarId != ItemIdType.DefaultTouXiang && DataTable.itemDic.Find(avatarId) is { Type: ItemType.TouXiang };
        portrait.Active = !hasAvatar && face.Count >= Portrait.PartCount;
        portrait.Refresh(gender, face);
        img_headIcon.Active = !portrait.Active;
        img_headIcon.SetSprite(hasAvatar ? ConstantVal.ItemIconPath + RoleManager.Instance.TouXiangPath(avatarId) : "Icon/disciple");

        string[] pictures = DataTable.itemDic.Find(frameId) is { Type: ItemType.TouXiangKuang } frame
            ? frame.param.SplitCell('|')
            : [ConstantVal.commonTouXiangKuangDi, ConstantVal.commonTouXiangKuang];
        img_kuangDi.SetSprite(ConstantVal.ItemIconPath + pictures[0]);
        img_kuang.SetSprite(ConstantVal.ItemIconPath + pictures[^1]);
    }
}
