namespace Cloudpeak.DiscipleUi;

/// <summary>The roster's tabs over a grid, which each tab empties for the owner to fill.</summary>
public sealed class StudentTagScrollView() : MultipleTagScrollView(StudentTexts.BigTags, columns: 4)
{
    public override void OnTagBtnClick(int index)
    {
        base.OnTagBtnClick(index);
        trans_scrollGrid.CloseViews();
    }
}
