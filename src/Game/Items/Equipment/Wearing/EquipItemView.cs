namespace Cloudpeak.Items;

/// <summary>A piece with its level. Opened with its item and, in a list, the <see cref="EquipChangePanel"/> that it tells of a tap.</summary>
public sealed class EquipItemView : WithCountItemView
{
    readonly Node trans_tag, obj_choose;

    public EquipItemView() => btn.WithSelection(out obj_choose)
        .Add(Chip("已装备", Palette.Cinnabar).As(out trans_tag).Float().Anchor(Anchor.TopRight, 6, 8));

    public override void Init(params object?[] args)
    {
        base.Init(args);
        obj_choose.Active = false;
        addBtnListener(btn, () => Args.ArgOrDefault<EquipChangePanel>(1)?.OnChoosedItem(this));
        RegisterEvents(RefreshShow, TheEventType.EquipIntense, TheEventType.JingLianEquip);
    }

    public override void RefreshShow()
    {
        base.RefreshShow();
        trans_tag.Active = Args.Length > 1 && EquipmentManager.PieceOf(itemData).isEquipped;
    }

    public void OnChoose(bool chosen) => obj_choose.Active = chosen;
}
