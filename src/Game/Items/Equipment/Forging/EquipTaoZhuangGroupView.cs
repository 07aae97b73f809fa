namespace Cloudpeak.Items;

/// <summary>The designs of one set (taozhuang), or of none. Opened with the set, their ids and the <see cref="NewEquipPreparePanel"/>.</summary>
public sealed class EquipTaoZhuangGroupView : SingleViewBase
{
    readonly Label txt_taoZhuangName, txt_taoZhuangDes;
    readonly Node grid;

    public EquipTaoZhuangGroupView() => this.FillWidth().Add(Card(
        Row(Label(out txt_taoZhuangName, TextStyle.Name).NoWrap(), Label(out txt_taoZhuangDes, TextStyle.Small).Align(Anchor.Left).Grow())
            .Gap(Metrics.WideGap),
        GridSlot(out grid, columns: 4)));

    public override void OnOpenIng()
    {
        var type = Arg<EquipTaoZhuangType>(0);
        txt_taoZhuangName.Text = type == default ? "普通法器" : DataTable.equipTaoZhuangDic[(int)type].name;
        txt_taoZhuangDes.Text = type == default ? "无套装效果" : EquipmentManager.TaoZhuangDes(type);
        Refill<EquipPictureView>(grid, Arg<List<int>>(1).Select(id => ItemNeiCunData.Of(id, 0)), Args[2]);
    }
}
