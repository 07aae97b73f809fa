namespace Cloudpeak.Items;

/// <summary>Tabs for the recipes of each rarity of gem. The furnace lists them itself, so nothing opens or fills this.</summary>
public sealed class GemTagScrollView() : MultipleTagScrollView(["凡", "黄", "玄", "地", "天"])
{
    public override void OnTagBtnClick(int index)
    {
        base.OnTagBtnClick(index);
        trans_scrollGrid.CloseViews();
    }
}
