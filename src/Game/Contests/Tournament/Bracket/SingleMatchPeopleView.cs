/*
 * Fills a portrait, a name plate and a badge for the player's own sect, all built once in the
 * constructor, from the sect that is passed to Init.
 */
namespace Cloudpeak.Contests;

/// <summary>A sect in the bracket, shown by its first member. Arguments: the sect.</summary>
public sealed class SingleMatchPeopleView : SingleViewBase
{
    public const float PortraitSize = 184;

    readonly PersonFace portrait = new();
    readonly Label txt_name;
    readonly Node obj_own;

    public SingleMatchPeopleView() => Add(Avatar(portrait, PortraitSize).Holding(
        Plate(Label(out txt_name, TextStyle.Gilt with { Size = 30 }).Shrink()).Width(232).Float().Anchor(Anchor.Bottom, 0, -48),
        Chip("本宗", Palette.Cinnabar).As(out obj_own).Float().Anchor(Anchor.Top, 0, 24)));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        var data = Arg<SingleOtherZongMenNeiCunData>(0);
        txt_name.Text = data.zongMenName;
        obj_own.Active = data.isPlayerZongMen;
        // The face is refreshed only if the sect has a Head; otherwise the portrait keeps what it
        // showed.
        if (data.Head is { } head)
            portrait.Refresh(head);
    }
}
