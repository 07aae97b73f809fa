namespace Cloudpeak.World;

/// <summary>The portal of one secret realm (mijing), which opens its list of levels.</summary>
public sealed class SingleMiJingView : SingleViewBase
{
    readonly Button btn;

    public SingleMiJingView(int settingId)
    {
        this.settingId = settingId;
        var row = DataTable.miJingDic[settingId];
        Add(Button(out btn, Column(Image($"Outside/realm_{(int)row.Theme}"), Plate(row.name ?? "")).Gap(-30)));
    }

    public int settingId { get; }

    public override void Init(params object?[] args)
    {
        base.Init(args);
        addBtnListener(btn, () => Ui.Open<SingleMiJingChoosePanel>(MiJingManager.Instance.RealmOf(settingId)));
    }
}
