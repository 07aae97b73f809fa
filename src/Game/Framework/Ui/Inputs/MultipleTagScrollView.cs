/*
 * Init binds the tabs, and both a tap and the opening end in OnTagBtnClick, which marks the tab
 * and returns the list to its start. The content comes from the subclass's override.
 */
namespace Cloudpeak.Framework;

/// <summary>Tabs over one list, which a subclass refills in <see cref="OnTagBtnClick"/>.</summary>
public abstract class MultipleTagScrollView : SingleViewBase
{
    protected readonly TabButton[] tagBtnList;
    protected readonly ListView rectTrans_scroll;
    protected readonly Node trans_scrollGrid;

    protected MultipleTagScrollView(string[] tabs, int columns = 1) => this.Fill().Add(Column(
        SmallTabs(out tagBtnList, tabs),
        ScrollGrid(out trans_scrollGrid, columns).WhenEmpty("空空如也").As(out rectTrans_scroll)).Gap(Metrics.SmallGap).Fill());

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(tagBtnList, OnTagBtnClick);
    }

    /// <summary>
    /// Goes through the virtual handler, so a subclass's override also fills the first tab without
    /// a tap.
    /// </summary>
    public override void OnOpenIng() => OnTagBtnClick(0);

    public virtual void OnTagBtnClick(int index)
    {
        tagBtnList[index].IsOn = true;
        rectTrans_scroll.ScrollToStart();
    }

    public override void Clear() => trans_scrollGrid.CloseViews();
}
