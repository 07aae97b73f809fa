using static Cloudpeak.Framework.ItemIdType;

namespace Cloudpeak.Sect;

/// <summary>The five breakthrough pills (dan), one to a tab. Opened with the <see cref="LianDanBuildingPanel"/>.</summary>
public sealed class CommonDanTagScrollView() : MultipleTagScrollView(["凡级", "黄级", "玄级", "地级", "天级"], columns: 5)
{
    static readonly int[] commonDanIdList = [PoJingDan_Fan, PoJingDan_Huang, PoJingDan_Xuan, PoJingDan_Di, PoJingDan_Tian];

    public List<CommonDanPictureView> curShowPictureViewList { get; private set; } = [];

    LianDanBuildingPanel? parentPanel => Args.ArgOrDefault<LianDanBuildingPanel>(0);

    public override void OnTagBtnClick(int index)
    {
        base.OnTagBtnClick(index);
        var pill = ItemNeiCunData.ListOf([(commonDanIdList[index], 1)]);
        curShowPictureViewList = Refill<CommonDanPictureView>(trans_scrollGrid, pill, parentPanel);
    }
}

/// <summary>The cell of a pill in a <see cref="CommonDanTagScrollView"/>.</summary>
public sealed class CommonDanPictureView : ItemView
{
    public LianDanBuildingPanel? parentPanel => Args.ArgOrDefault<LianDanBuildingPanel>(1);
}
