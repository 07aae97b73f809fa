namespace Cloudpeak.Sect;

/// <summary>The sect's production chains, and the servants who are hired for food to staff them.</summary>
public sealed class ZongMenProduceManager : CommonInstance<ZongMenProduceManager>
{
    const int FoodPerHire = 50;

    static ZongMenProduceData Works => Live.Save.AllZongMenProduceData;

    public static ZongMenProduceSetting RowOf(SingleZongMenProduceData chain) => DataTable.zongMenProduceDic[chain.SettingId];

    public SingleZongMenProduceData? FindSingleZongMenProduceDataBySettingId(int id) =>
        Works.SingleZongMenProduceDataList.FirstOrDefault(chain => chain.SettingId == id);

    public SingleZongMenProduceData? FindProduceDataByItemId(int itemId) =>
        Works.SingleZongMenProduceDataList.FirstOrDefault(chain => RowOf(chain).outPut.ToInt32() == itemId);

    public int RecruitStudentCost() => (Works.TotalStudentNum + 1) * FoodPerHire;

    public void OnRecruitStudent()
    {
        if (!ItemManager.Instance.CheckIfItemEnough(ItemIdType.Food, RecruitStudentCost()))
        {
            Ui.Toast("食物不够");
            return;
        }

        ItemManager.Instance.LoseItem(ItemIdType.Food, RecruitStudentCost());
        Works.TotalStudentNum++;
        Works.FreeStudentNum++;
        EventCenter.Broadcast(TheEventType.RefreshZongMenProduceShow);
    }

    /// <summary>Sends a free servant to a chain, or frees one.</summary>
    public void OnAddStudent(int id, bool add)
    {
        if (FindSingleZongMenProduceDataBySettingId(id) is { } chain
            && (add ? chain.CurStudentNum < chain.CurStudentLimit && Works.FreeStudentNum > 0 : chain.CurStudentNum > 0))
        {
            int moved = add ? 1 : -1;
            chain.CurStudentNum += moved;
            Works.FreeStudentNum -= moved;
        }

        EventCenter.Broadcast(TheEventType.RefreshZongMenProduceShow);
    }

    /// <summary>How much of a chain's product is in the bag.</summary>
    public long ProductNum(SingleZongMenProduceData chain) =>
        (long)ItemManager.Instance.FindItemCount(RowOf(chain).outPut.ToInt32());

    /// <summary>The price of the next level, or -1 at the top.</summary>
    public int GetUpgradeNeedNum(SingleZongMenProduceData chain) =>
        IsAtTop(chain) ? -1 : RowOf(chain).upgradeCost.AtLevel(chain.CurLevel + 1);

    /// <summary>The estimate for a week. When the food would run out, the other chains stand still.</summary>
    public int CalcProduceSpeed(int id)
    {
        int netFood = Works.SingleZongMenProduceDataList
            .Sum(chain => RowOf(chain).oneStudentAddFood.ToInt32() * chain.CurStudentNum);
        if (id == ZongMenProduceSettingIdType.Food)
            return netFood;

        long stock = FindSingleZongMenProduceDataBySettingId(ZongMenProduceSettingIdType.Food) is { } food ? ProductNum(food) : 0;
        return netFood + stock < 0 ? 0 : FindSingleZongMenProduceDataBySettingId(id)?.CurStudentNum ?? 0;
    }

    public void OnUpgrade(int id)
    {
        if (FindSingleZongMenProduceDataBySettingId(id) is not { } chain)
            return;
        if (IsAtTop(chain))
        {
            Ui.Toast("已达最大等级");
            return;
        }

        var row = RowOf(chain);
        if (!ItemManager.Instance.TryPay(row.upgradeCostId.ToInt32(), GetUpgradeNeedNum(chain)))
            return;

        chain.CurLevel++;
        chain.CurStudentLimit = row.studentLimit.AtLevel(chain.CurLevel);
        chain.CurProductLimit = row.limitPerLevel.AtLevel(chain.CurLevel);
        EventCenter.Broadcast(TheEventType.UpgradeZongMenProduce, chain);
    }

    /// <summary>The calendar's weekly hook.</summary>
    public void OnProduceProcess()
    {
        // Chains yield nothing by themselves: the weekly figure is only an estimate.
    }

    static bool IsAtTop(SingleZongMenProduceData chain) => chain.CurLevel >= RowOf(chain).upgradeCost.LevelCount();
}
