/*
 * Stacks a backing, a round face and a frame, which Refresh fills from the role manager and the
 * leader. Of the two face nodes just one is active at a time, the drawn portrait or the flat
 * image. Call Refresh after building the node and after a change of name, avatar or frame, as
 * nothing here listens for one.
 */
namespace Cloudpeak.Entry;

/// <summary>The leader's own face, or the avatar (touxiang) chosen instead, in the chosen frame (kuang).</summary>
public sealed class LeaderHead : Node
{
    const float InnerShare = 0.8f;

    readonly Portrait porTrait_head;
    readonly Image img_head, img_touXiangKuangDi, img_touXiangKuang;

    /// <summary>
    /// Clipping by half the face's side makes it a circle: at size 172 the side is 137.6 and the
    /// radius 68.8.
    /// </summary>
    public LeaderHead(float size) => this.Size(size).Add(
        Icon(out img_touXiangKuangDi, size),
        Stack(new Portrait().As(out porTrait_head), Image(out img_head).Fill()).Size(size * InnerShare).Clip(size * InnerShare / 2),
        Icon(out img_touXiangKuang, size));

    public void Refresh()
    {
        var role = RoleManager.Instance;
        bool hasOwnFace = role.CurTouXiang == ItemIdType.DefaultTouXiang;
        // A leader with a blank name gets no portrait, and the disciple icon below stands in.
        porTrait_head.Active = hasOwnFace && !Live.Leader.name.IsBlank();
        porTrait_head.Refresh(Live.Leader);
        img_head.Active = !porTrait_head.Active;
        img_head.SetSprite(hasOwnFace ? "Icon/disciple" : ConstantVal.ItemIconPath + role.TouXiangPath(role.CurTouXiang));

        // The frame item's param reads "backing|frame", and further pieces are ignored. An item
        // not found gives null, which fails the list pattern just as a param without a bar does,
        // and both fall back to the common pair.
        var (backing, frame) = DataTable.FindItemSetting(role.CurTouXiangKuang)?.param.Split('|') is [var first, var second, ..]
            ? (first, second)
            : (ConstantVal.commonTouXiangKuangDi, ConstantVal.commonTouXiangKuang);
        img_touXiangKuangDi.SetSprite(ConstantVal.ItemIconPath + backing);
        img_touXiangKuang.SetSprite(ConstantVal.ItemIconPath + frame);
    }
}
