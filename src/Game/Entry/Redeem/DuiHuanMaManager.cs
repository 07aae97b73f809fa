namespace Cloudpeak.Entry;

/// <summary>Makes sure that the save has its record of redeem codes (duihuanma).</summary>
public sealed class DuiHuanMaManager : CommonInstance<DuiHuanMaManager>
{
    public override void Init()
    {
        base.Init();
        Live.Save.AllDuiHuanMaData ??= new AllDuiHuanMaData();
    }
}
