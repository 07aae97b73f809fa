namespace Cloudpeak.Items;

/// <summary>Strengthening and dissolving are done in the sect's first forge.</summary>
static class Forges
{
    public static void WithFirst(Action<SingleDanFarmData> work)
    {
        if (ZongMenManager.Instance.FindTypeFarmList(DanFarmType.LianQi) is [var forge, ..])
            work(forge);
        else
            Ui.Toast("您没有炼器房，请造一个");
    }
}
