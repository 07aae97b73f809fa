/*
 * Runs the research queue, from payment to the new level. OnResearch charges the price, queues the
 * id and sets the timer; OnProcessingResearch then takes a day off the first entry only, and
 * raises the level when the time is up. The queue holds setting ids, while level and times live in
 * the SingleResearchData, so both must be kept in step.
 */
namespace Cloudpeak.Sect;

/// <summary>Research: paid for level by level, and worked through one at a time.</summary>
public sealed class ResearchManager : CommonInstance<ResearchManager>
{
    static AllResearchData Studies => Live.Save.AllResearchData;

    public static SingleResearchSetting RowOf(SingleResearchData data) => DataTable.singleResearchDic[data.SettingId];

    public static int PriceOf(SingleResearchData data) => RowOf(data).researchPrice.AtLevel(data.CurLevel);

    /// <summary>
    /// Levels count from 1 and the texts from 0, so level 3 reads the third text. A level without a
    /// text gives an empty string.
    /// </summary>
    public static string DescriptionOf(SingleResearchData data, int level) =>
        RowOf(data).des.SplitCfgStringOneDepth().ElementAtOrDefault(level - 1) ?? "";

    /// <summary>
    /// With 28 days in total and 21 left, this gives 7 / 28 = 0.25.
    /// </summary>
    public static float ProgressOf(SingleResearchData data) => (float)(data.TotalTime - data.RemainTime) / data.TotalTime;

    public SingleResearchData? FindSingleResearchDataById(int id) =>
        Studies.ResearchList.FirstOrDefault(data => data.SettingId == id);

    /// <summary>Whether there is a next level and the stones for it. If not, a toast says so.</summary>
    public bool CheckCanResearch(SingleResearchData data)
    {
        if (data.CurLevel < data.LevelLimit)
            return ItemManager.Instance.CheckCost([(ItemIdType.LingShi, PriceOf(data))]);

        Ui.Toast("已达等级上限");
        return false;
    }

    public void OnResearch(int id)
    {
        // The view has checked before asking for confirmation, but the stones may have been spent
        // since. The queue test prevents paying twice for one level.
        if (FindSingleResearchDataById(id) is not { } data || !CheckCanResearch(data) || Studies.ResearchingQueue.Contains(id))
            return;

        ItemManager.Instance.LoseItemWithTongZhi(ItemIdType.LingShi, PriceOf(data), "");
        Studies.ResearchingQueue.Add(id);
        data.IsResearching = true;
        // Price and time are both read at the level being left, as CurLevel rises only on
        // completion.
        data.TotalTime = data.RemainTime = RowOf(data).researchTime.AtLevel(data.CurLevel);
        EventCenter.Broadcast(TheEventType.ResearchProcess, 0f);

        string begun = $"{RowOf(data).name}Lv.{data.CurLevel}已经开始研究";
        int weeks = data.TotalTime / GameTimeManager.DaysInWeek;
        Ui.Alert($"{begun},研究将在{weeks}周后完成", () => RecordManager.Instance.AddTongZhi(begun));
    }

    /// <summary>A day's work on the research at the head of the queue.</summary>
    public void OnProcessingResearch()
    {
        // A research whose table row has gone must not hold up the others.
        Studies.ResearchingQueue.RemoveWhere(id => FindSingleResearchDataById(id) is null);
        if (Studies.ResearchingQueue is not [var first, ..] || FindSingleResearchDataById(first) is not { } data)
            return;
        // A three-day research reports progress on two days and completes on the third, when the
        // count reaches 0.
        if (--data.RemainTime > 0)
        {
            EventCenter.Broadcast(TheEventType.ResearchProcess, ProgressOf(data));
            return;
        }

        Studies.ResearchingQueue.RemoveAt(0);
        data.CurLevel++;
        data.IsResearching = false;
        EventCenter.Broadcast(TheEventType.AccomplishResearchProcess);
        // The level must already be raised here, because the unlock is looked up by the new level.
        OnResearchAccomplished(data);

        string done = $"{RowOf(data).name}{data.CurLevel}研究成功！";
        Ui.Alert(done, () => RecordManager.Instance.AddTongZhi(done));
    }

    public void OnResearchAccomplished(SingleResearchData data)
    {
        if (data.SettingId != ResearchSettingIdType.DanLuTypeResearch)
            return;

        int kindId = RowOf(data).param.AtLevel(data.CurLevel);
        // A limit of 0 means that this kind cannot be built yet; a kind with a limit is not
        // unlocked again.
        if (ZongMenManager.Instance.GetFarmNumLimit(kindId) == 0)
            LianDanManager.Instance.UnlockDanFarm(kindId);
    }
}
