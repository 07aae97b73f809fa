/*
 * Runs a furnace's batch from payment to the last pill. ProductNeedMatItem takes the materials and
 * sets the counters, FinishBatchUnit counts off one unit, and OnJiaSuLianDan brews the rest at
 * once. Those two and OnStopLianDan finish through EndBatch, whose broadcast makes panels redraw.
 * BrewPill puts pills into ProductItemList, where they stay after the batch ends.
 */
namespace Cloudpeak.Sect;

// Batches of pills: paid for at the start, brewed a unit a cycle, and kept in the furnace until they are collected.
public sealed partial class LianDanManager
{
    /// <summary>The materials of one unit of a pill.</summary>
    public static List<(int Id, int Count)> RecipeOf(int itemId) => DataTable.itemDic.Find(itemId)?.param2.SplitPairs() ?? [];

    /// <summary>
    /// Multiplied as long and then held to the range of int, so a huge order asks for int.MaxValue
    /// and does not wrap round to a negative count.
    /// </summary>
    public static List<(int Id, int Count)> MaterialsFor(int itemId, int units) =>
        RecipeOf(itemId).ConvertAll(material => (material.Id, int.CreateSaturating((long)material.Count * units)));

    public void ProductNeedMatItem(SingleDanFarmData farm, int itemId, int num)
    {
        if (num < 1 || RefusesWhileBuilding(farm))
            return;

        farm.ProductSettingId = itemId;
        if (!Bag.TryPay(MaterialsFor(itemId, num)))
            return;

        // The timer starts at a full cycle, so the first unit takes as long as the others.
        farm.ProcessSpeed = farm.ProcessDanTimer = farm.Setting.processSpeed.AtLevel(1);
        farm.ProductRemainNum = farm.ProductTotalNum = num;
        farm.SingleDanPrice = 1;
        farm.State = DanFarmStatusType.Working;
        EventCenter.Broadcast(TheEventType.StartMatDanFarmProduce, farm);
    }

    /// <summary>Cancels a batch, and returns the materials of the units not yet brewed.</summary>
    public void OnStopLianDan(SingleDanFarmData farm)
    {
        if (!farm.IsBrewing)
            return;

        // Must come before the reset below, which clears the pill and the count it reads. With 10
        // ordered and 4 brewed, the materials of 6 come back.
        foreach (var (id, count) in MaterialsFor(farm.ProductSettingId, farm.ProductRemainNum))
            Bag.GetItem(id, count);

        farm.ProductSettingId = farm.ProductRemainNum = 0;
        // The total shrinks to what the first waiting stack holds, or 0 if nothing was brewed.
        farm.ProductTotalNum = (int)(farm.ProductItemList.FirstOrDefault()?.Count ?? 0);
        EndBatch(farm);
    }

    /// <summary>The stamina (tili) that hastens (jiasu) a batch to its end.</summary>
    public int JiaSuLianDanNeedTili(SingleDanFarmData farm) => StaminaToSkip(farm.ProductRemainNum * farm.ProcessSpeed);

    public void OnJiaSuLianDan(SingleDanFarmData farm)
    {
        // The cost is worked out from whole cycles: 4 units left at a speed of 30 count as 120,
        // however far the current one has run.
        int need = JiaSuLianDanNeedTili(farm);
        if (!farm.IsBrewing || !HasStamina(need))
            return;

        SpendStamina(need);
        if (farm is { SettingId: DanFarmIdType.LianDanLu, ProductSettingId: not 0 })
        {
            for (; farm.ProductRemainNum > 0; farm.ProductRemainNum--)
                BrewPill(farm);
        }

        EndBatch(farm);
    }

    public int GetFarmZuoZhenStudentTotalLianDanPro(SingleDanFarmData? farm) =>
        farm is null ? 0 : FindSingleFarmAllZuoZhenStudent(farm).Sum(p => p.propertyList.Total(PropertyIdType.JieDan));

    static void EndBatch(SingleDanFarmData farm)
    {
        // Set before the broadcast, because listeners such as the choice panel read the state to
        // pick their buttons.
        farm.State = DanFarmStatusType.Idling;
        EventCenter.Broadcast(TheEventType.StopMatDanFarmProduce, farm);
    }

    void FinishBatchUnit(SingleDanFarmData farm)
    {
        farm.ProductRemainNum--;
        // With no pill set there is nothing to brew, so the batch ends without adding to the
        // furnace or asking the player to collect.
        if (farm is { SettingId: DanFarmIdType.LianDanLu, ProductSettingId: 0 })
        {
            EndBatch(farm);
            return;
        }

        // Other kinds of farm count down without adding a pill here.
        if (farm.SettingId == DanFarmIdType.LianDanLu)
            BrewPill(farm);
        if (farm.ProductRemainNum > 0)
            return;

        EndBatch(farm);
        Ui.Confirm("丹药炼制完成，是否前往收获？", JumpPageManager.Instance.JumpToLianDanFang);
    }

    void BrewPill(SingleDanFarmData farm)
    {
        var pill = DataTable.itemDic[farm.ProductSettingId];
        // The skill is summed again for each pill, so a change of the students posted here counts
        // from the next one. A blank param4 means the pill has no grades and is brewed as itself.
        int skill = GetFarmZuoZhenStudentTotalLianDanPro(farm);
        int brewed = pill.param4.IsBlank()
            ? pill.Id
            : pill.param4.AtLevel((int)EquipmentManager.Instance.GetEquipQualityByPro(skill));

        // Stacks go by the id brewed, so grades of one recipe lie in separate stacks.
        if (farm.ProductItemList.FirstOrDefault(waiting => waiting.SettingId == brewed) is { } stack)
            stack.Count++;
        else
            farm.ProductItemList.Add(new ItemData { SettingId = brewed, Count = 1 });

        // Progress is counted under the recipe's id, whichever grade came out.
        TaskManager.Instance.GetAchievement(AchievementType.LianDan2, $"{pill.Id}");
        TaskManager.Instance.GetDailyAchievement(TaskType.LianDan2);
        TaskManager.Instance.TryAccomplishGuideBook(TaskType.LianDan2);
    }
}
