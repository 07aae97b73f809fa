namespace Cloudpeak.DiscipleUi;

/// <summary>The roster's tabs over a grid, which each tab empties for the owner to fill.</summary>
public sealed class StudentTagScrollView() : MultipleTagScrollView(["全部", "新人", "生产", "修武"], columns: 4)
{
    public override void OnTagBtnClick(int index)
    {
        base.OnTagBtnClick(index);
        trans_scrollGrid.CloseViews();
    }
}
