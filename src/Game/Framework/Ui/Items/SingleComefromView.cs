/*
 * Shows one source from the item row's list and binds the button to the jump that JumpTo picks for
 * the item. The jump depends on the item alone, so all sources of one item lead to the same place.
 */
namespace Cloudpeak.Framework;

/// <summary>One way to obtain an item, which leads there. Arguments: the item, its row, the index of the source.</summary>
public sealed class SingleComefromView : SingleViewBase
{
    readonly Label txt;
    readonly Button btn;
    readonly Image img_arrow;

    public SingleComefromView() => this.FillWidth().Add(Button(out btn,
        Stat(Label(out txt), SignDisc(Sign.Right, 48).As(out img_arrow)).MinHeight(68)));

    ItemSetting itemSetting => Arg<ItemSetting>(1);

    public override void OnOpenIng()
    {
        var jump = JumpTo(itemSetting);
        // The sources share one cell, parted by '|'; an index past the last part gives a blank
        // line.
        txt.SetText(itemSetting.comeFrom.SplitCell('|').ElementAtOrDefault(Arg<int>(2)) ?? "");
        img_arrow.Active = jump is not null;
        addBtnListener(btn, jump);
    }

    /// <summary>
    /// The first matching arm wins: id 61003 leads to the world map whatever its type. Null means
    /// nowhere to go, which hides the arrow.
    /// </summary>
    static Action? JumpTo(ItemSetting item) => item switch
    {
        { Id: >= 61001 and <= 61005 } or { Type: ItemType.StudentBook } => JumpPageManager.Instance.JumpToWorldMap,
        { Type: ItemType.LingQuan or ItemType.XingChen or ItemType.SkillBook } => JumpPageManager.Instance.JumpToTaoFa,
        { Type: ItemType.YuanLi } or { Id: 161001 or 162001 or 163001 or 164001 or 165001 } =>
            JumpPageManager.Instance.JumpToWorldMap,
        _ => null,
    };
}
