/*
 * Runs the buildings' day in two passes over Standing. OnProcessingDanFarm counts construction and
 * production down by one day and settles what falls due; StartProcessDanFarm then arms empty
 * timers and broadcasts the progress that the tiles draw. Stopping and restarting by hand go
 * through the same state change as the daily pass, with HandleStop telling a player's stop from a
 * shortage.
 */
namespace Cloudpeak.Sect;

// A building's day, and stopping and restarting it by hand.
public sealed partial class LianDanManager
{
    public void OnProcessingDanFarm()
    {
        foreach (var farm in Standing)
        {
            // Each building takes one branch a day: construction holds production up, and one that
            // restarts here counts its first day on the next pass.
            if (farm.IsUnderConstruction)
                AdvanceConstruction(farm);
            else if (farm.IsWorking)
                AdvanceCycle(farm);
            else if (farm is { State: DanFarmStatusType.Idling, NeedForeItemId: > 0, HandleStop: false } && HasInput(farm))
                ChangeFarmWorkStatus(farm, DanFarmStatusType.Working);
        }
    }

    /// <summary>At the end of the day: arms the cycles that have run out, and reports everyone's progress.</summary>
    public void StartProcessDanFarm()
    {
        foreach (var farm in Standing)
        {
            if (farm is { IsUnderConstruction: true, RemainTime: > 0 })
                EventCenter.Broadcast(TheEventType.DanFarmRebuildProcess, farm);
            if (!farm.IsWorking)
                continue;

            // Armed before the broadcast, because the tile empties its bar when it sees the timer
            // equal to ProcessSpeed.
            if (farm.ProcessDanTimer < 1)
                farm.ProcessDanTimer = CycleDays(farm);
            EventCenter.Broadcast(TheEventType.DanFarmProduceProcess, farm);
        }
    }

    public void OnStopProduct(SingleDanFarmData farm)
    {
        if (farm.Work != DanFarmWorkType.Common || farm.NeedForeItemId == 0 || RefusesWhileBuilding(farm))
            return;

        // This keeps the daily pass from restarting the building while its input is in stock; only
        // OnStartProduct clears it here.
        farm.HandleStop = true;
        ChangeFarmWorkStatus(farm, DanFarmStatusType.Idling);
    }

    public void OnStartProduct(SingleDanFarmData farm)
    {
        if (RefusesWhileBuilding(farm))
            return;
        if (!HasInput(farm))
        {
            Ui.Toast($"{DataTable.itemDic[farm.NeedForeItemId].name}不够，无法生产");
            return;
        }

        farm.HandleStop = false;
        ChangeFarmWorkStatus(farm, DanFarmStatusType.Working);
    }

    public void ChangeFarmWorkStatus(SingleDanFarmData farm, DanFarmStatusType status)
    {
        farm.State = status;
        EventCenter.Broadcast(TheEventType.ChangeLianDanStatus, farm);
    }

    /// <summary>The leader pours (du) up to a tenth of this step's cultivation (xiuwei) into the training room's pool.</summary>
    public void DuXiuWei(SingleDanFarmData farm)
    {
        var leader = Live.Leader;
        // Needs are running totals, so the previous step's need is the floor. With needs of 1000
        // and 3000 a tenth is 200: a leader at 2500 gives 200, one at 1150 only the 150 above the
        // floor.
        long floor = leader.trainIndex == 0 ? 0 : DataTable._trainList[leader.trainIndex - 1].xiuWeiNeed.ToInt64();
        long tenth = (DataTable._trainList[leader.trainIndex].xiuWeiNeed.ToInt64() - floor) / 10;
        // Caps the amount so that adding it to the pool cannot overflow an int.
        long room = int.MaxValue - farm.ProductRemainNum;
        int amount = (int)Math.Clamp(Math.Min((long)leader.curXiuwei - floor, tenth), 0, room);
        if (amount < 1)
            Ui.Toast("您的修为不足，无法再减少了");
        else if (RoleManager.Instance.DeXiuWei(leader, amount))
            farm.ProductRemainNum += amount;
    }

    /// <summary>
    /// Whole-number division: a speed of 10 gives 3 days in all-out mode. A speed below 3 gives 0,
    /// and the cycle then ends every day.
    /// </summary>
    static int CycleDays(SingleDanFarmData farm) => farm.OpenQuanLi ? farm.ProcessSpeed / QuanLiFactor : farm.ProcessSpeed;

    bool HasInput(SingleDanFarmData farm) =>
        farm.NeedForeItemId == 0 || Bag.CheckIfItemEnough(farm.NeedForeItemId, CalcDanPrice(farm));

    void AdvanceConstruction(SingleDanFarmData farm)
    {
        // Paying to finish sets RemainTime to 0, so the next day brings it to -1; the test must
        // therefore accept values below zero.
        if (--farm.RemainTime <= 0)
            CompleteConstruction(farm);
        else
            EventCenter.Broadcast(TheEventType.DanFarmRebuildProcess, farm);
    }

    void AdvanceCycle(SingleDanFarmData farm)
    {
        farm.ProcessDanTimer--;
        // Counted before the timer is armed again, so a cycle that starts as the mode ends gets
        // its full length. Idle buildings never get here and so use up no all-out days.
        if (farm.OpenQuanLi && --farm.QuanliRemainTime <= 0)
        {
            farm.QuanliRemainTime = 0;
            OnEndQuanLiDanFarm(farm);
        }

        if (farm.ProcessDanTimer > 0)
            return;

        farm.ProcessDanTimer = CycleDays(farm);
        if (farm.Work == DanFarmWorkType.NeedMat)
            FinishBatchUnit(farm);
        else if (farm.Work != DanFarmWorkType.Special)
            Produce(farm);
    }

    void Produce(SingleDanFarmData farm)
    {
        if (!HasInput(farm))
        {
            // HandleStop stays false, so the daily pass sets the building working again once the
            // input is there.
            ChangeFarmWorkStatus(farm, DanFarmStatusType.Idling);
            return;
        }

        int amount = CalcDanPrice(farm);
        // One unit of input goes for each unit made, and nothing is given if the input cannot be
        // taken.
        if (farm.NeedForeItemId != 0 && !Bag.LoseItem(farm.NeedForeItemId, amount))
            return;

        Bag.GetItem(farm.ProductSettingId, amount);
        EventCenter.Broadcast(TheEventType.DanFarmProduceAItem, farm);
    }
}
