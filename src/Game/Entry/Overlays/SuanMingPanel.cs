namespace Cloudpeak.Entry;

/// <summary>The fortune-teller's (suanming) stall. It knows which fortunes there are, but tells none; no screen opens it yet.</summary>
public sealed class SuanMingPanel : PanelBase
{
    public SuanMingPanel() => Popup("算命",
        PortraitArch(Image(ConstantVal.specialPortraitFolderPath + "portrait_shensuanzi").Fill()),
        Caption("天机不可泄露，掌门改日再来。"));

    public IReadOnlyList<BuffSetting> Fortunes { get; private set; } = [];

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Fortunes = [.. DataTable._buffList.Where(buff => buff.suanMingAppear.IsFlag())];
    }
}
